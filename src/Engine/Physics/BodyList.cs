namespace Engine.Physics;

/// <summary>The enabled bodies, grouped by their depth in the hierarchy so that parents are visited before children;
/// adding and removing take constant time (the last body of a depth takes a removed one's place).</summary>
internal sealed class BodyList
{
    private readonly List<List<RigidBody>> _byDepth = new(4);

    public int Count { get; private set; }

    /// <summary>One more than the deepest depth that has ever held a body.</summary>
    public int DepthCount => _byDepth.Count;

    public List<RigidBody> AtDepth(int depth) => _byDepth[depth];

    public void Add(RigidBody body)
    {
        if (body.ListIndex >= 0) return;
        while (_byDepth.Count <= body.Depth) _byDepth.Add(new List<RigidBody>(16));
        var list = _byDepth[body.Depth];
        body.ListIndex = list.Count;
        body.ListDepth = body.Depth;
        list.Add(body);
        Count++;
    }

    public void Remove(RigidBody body)
    {
        int index = body.ListIndex;
        if (index < 0) return;
        var list = _byDepth[body.ListDepth];
        int last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            moved.ListIndex = index;
        }
        list.RemoveAt(last);
        body.ListIndex = -1;
        Count--;
    }
}
