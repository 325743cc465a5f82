using Engine;
using Game.Core;

namespace Game.Services;

/// <summary>Throws a handful of confetti from a shard pool each time its object is shown (a win view, a goal).</summary>
public sealed class ShardConfetti : Behaviour
{
    internal GlassShards? _shards;
    internal int _count = 70;
    internal float _spread = 2.5f;
    internal float _upSpeed = 6f;

    protected override void OnEnable() => _shards?.Confetti(Transform.Position, _count, EffectColours.ShardConfetti, _spread, _upSpeed);
}
