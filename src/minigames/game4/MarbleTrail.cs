namespace Game4;

/// <summary>The streak behind a thrown marble: fading copies of the marble laid along the path it took over the last
/// few frames. The path restarts wherever the marble is when the trail is switched on.</summary>
public sealed class MarbleTrail : Behaviour
{
    /// <summary>The copies, nearest first.</summary>
    internal Transform[] _ghosts = [];
    /// <summary>Frames of path between two copies.</summary>
    internal int _spacing = 2;

    private Vector3[] _path = [];
    private int _head;

    private int PathLength => _ghosts.Length * _spacing + 1;

    // Made when the marble is, so switching the trail on allocates nothing.
    protected override void OnCreate() => _path = new Vector3[PathLength];

    protected override void OnEnable()
    {
        if (_path.Length != PathLength) _path = new Vector3[PathLength];
        Transform? owner = Transform.Parent;
        var at = owner?.Position ?? Transform.Position;
        for (int i = 0; i < _path.Length; i++) _path[i] = at;
        _head = 0;
        Place();
    }

    protected override void OnLateFrame()
    {
        if (_path.Length == 0) return;
        _head = (_head + 1) % _path.Length;
        _path[_head] = Transform.Parent?.Position ?? Transform.Position;
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < _ghosts.Length; i++)
        {
            int back = (i + 1) * _spacing;
            int index = ((_head - back) % _path.Length + _path.Length) % _path.Length;
            _ghosts[i].Position = _path[index];
        }
    }
}
