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

    /// <summary>A hidden "WinConfetti" object at <paramref name="localPosition"/> that throws <paramref name="count"/>
    /// pieces from <paramref name="shards"/> each time it is shown.</summary>
    public static SceneObject Build(GlassShards shards, System.Numerics.Vector3 localPosition, int count)
    {
        var confetti = new SceneObject("WinConfetti");
        confetti.Transform.LocalPosition = localPosition;
        confetti.AddComponent(new ShardConfetti { _shards = shards, _count = count });
        confetti.SetActive(false);
        return confetti;
    }

    protected override void OnEnable() => _shards?.Confetti(Transform.Position, _count, EffectColours.ShardConfetti, _spread, _upSpeed);
}
