using Engine;

namespace Game.Core;

/// <summary>The colours of the pooled effects and of the glass the bridges are made of.</summary>
public static class EffectColours
{
    public static readonly Color Blood = Color.FromHex(0xB3202A);
    public static readonly Color Dust = Color.FromHex(0xC9B79C);
    /// <summary>See-through splash drops.</summary>
    public static readonly Color Water = new(0.55f, 0.8f, 1f, 0.75f);
    /// <summary>See-through glass shards.</summary>
    public static readonly Color Shard = new(0.75f, 0.92f, 1f, 0.7f);
    /// <summary>A resting glass pane's body and rim.</summary>
    public static readonly Color PaneBody = new(0.72f, 0.9f, 1f, 0.3f);
    public static readonly Color PaneRim = new(0.78f, 0.95f, 1f);
    /// <summary>The confetti thrown from a shard pool: bright and opaque, so it reads apart from the glass.</summary>
    public static readonly Color[] ShardConfetti =
    [
        Color.FromHex(0xFF4F8B), Palette.Sunshine, Color.FromHex(0x3BCEAC), Color.FromHex(0x4D9DE0), Color.FromHex(0xF7F7FF),
    ];
}
