using Engine;

namespace Game.Services;

/// <summary>The pending timed hides of a pool service, checked once a frame without allocating.</summary>
internal sealed class TimedHideList
{
    private readonly List<TimedHide> _pending = new(64);

    public int Count => _pending.Count;

    public void Add(SceneObject target, double due) => _pending.Add(new TimedHide(target, due));

    /// <summary>Hides every copy whose wait has ended by <paramref name="now"/>.</summary>
    public void Update(double now)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var hide = _pending[i];
            if (hide.Due > now) continue;
            _pending[i] = _pending[^1];
            _pending.RemoveAt(_pending.Count - 1);
            if (!hide.Target.IsDestroyed) hide.Target.SetActive(false);
        }
    }
}
