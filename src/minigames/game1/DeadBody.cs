using System.Numerics;
using Engine;
using Engine.Animation;

/// <summary>The dead look of a runner: each time it is shown the figure topples over and a pool of blood spreads under it.</summary>
public sealed class DeadBody : Behaviour
{
    internal Animator? _figure;
    internal Transform? _pool;
    internal float _poolSize = 1.6f;

    protected override void OnEnable()
    {
        _figure?.Play("Dead", 0f);
        if (_pool is null) return;
        _pool.LocalScale = new Vector3(0.2f, 1f, 0.2f);
        _pool.ScaleTo(new Vector3(_poolSize, 1f, _poolSize), 0.9f, Ease.OutQuad);
    }
}
