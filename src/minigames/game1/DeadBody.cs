using Engine.Animation;

/// <summary>The dead look of a runner: each time it is shown the figure topples over and a pool of blood spreads under
/// it; a bot's body then sinks out of the way, so the field stays readable.</summary>
public sealed class DeadBody : Behaviour
{
    internal Animator? _figure;
    internal Transform? _pool;
    internal float _poolSize = 1.6f;
    /// <summary>Seconds the body lies before it sinks; 0 leaves it lying.</summary>
    internal float _sinkAfter;
    internal float _sinkSeconds = 1.5f;
    internal float _sinkDepth = 2f;
    private Vector3 _lying;

    protected override void OnCreate() => _lying = Transform.LocalPosition;

    protected override void OnEnable()
    {
        _figure?.Play("Dead", 0f);
        if (_sinkAfter > 0f)
        {
            Transform.KillTweens();
            Transform.LocalPosition = _lying;
            Transform.LocalMoveTo(_lying - new Vector3(0f, _sinkDepth, 0f), _sinkSeconds, Ease.InQuad).SetDelay(_sinkAfter);
        }
        if (_pool is null) return;
        _pool.LocalScale = new Vector3(0.2f, 1f, 0.2f);
        _pool.ScaleTo(new Vector3(_poolSize, 1f, _poolSize), 0.9f, Ease.OutQuad);
    }
}
