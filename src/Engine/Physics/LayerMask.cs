/*
 * Packs a set of layers into one int so that tests and edits are single bit operations. Contains,
 * With and Without pass over a layer outside 0 to 31, while FromLayers throws for one; the
 * unsigned comparison turns away negative numbers as well.
 */
namespace Engine.Physics;

/// <summary>A set of layers as a 32-bit mask (bit n is layer n). Converts to and from int.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int Everything = -1;
    public const int Nothing = 0;
    /// <summary>
    /// Every bit except bit 1, so the value is ~2, or -3.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << LayerTable.IgnoreRaycastLayer);

    public static LayerMask FromLayers(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(layers), layer, "layers are 0 to 31");
            mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public bool Contains(int layer) => (uint)layer < LayerTable.Count && (Value & (1 << layer)) != 0;
    public LayerMask With(int layer) => (uint)layer < LayerTable.Count ? new LayerMask(Value | (1 << layer)) : this;
    public LayerMask Without(int layer) => (uint)layer < LayerTable.Count ? new LayerMask(Value & ~(1 << layer)) : this;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}
