using Engine;

namespace Game.Services;

/// <summary>Throws a handful of confetti from a shard pool each time its object is shown (a win view, a goal).</summary>
public sealed class ShardConfetti : Behaviour
{
    private static readonly Color[] s_colors =
    [
        Color.FromHex(0xFF4F8B), Color.FromHex(0xFFD23F), Color.FromHex(0x3BCEAC), Color.FromHex(0x4D9DE0), Color.FromHex(0xF7F7FF),
    ];

    internal GlassShards? _shards;
    internal int _count = 70;
    internal float _spread = 2.5f;
    internal float _upSpeed = 6f;

    protected override void OnEnable() => _shards?.Confetti(Transform.Position, _count, s_colors, _spread, _upSpeed);
}
