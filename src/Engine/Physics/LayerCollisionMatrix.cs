namespace Engine.Physics;

/// <summary>Which pairs of layers touch each other: solid contacts and trigger overlaps happen only between
/// colliders whose layers collide. Every pair collides until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _rows = new int[LayerTable.Count];

    public LayerCollisionMatrix() => Array.Fill(_rows, -1);

    public bool Collides(int layerA, int layerB)
        => (uint)layerA < LayerTable.Count && (uint)layerB < LayerTable.Count && (_rows[layerA] & (1 << layerB)) != 0;

    /// <summary>Sets both directions of the pair at once.</summary>
    public void Set(int layerA, int layerB, bool collide)
    {
        if ((uint)layerA >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(layerA), layerA, "layers are 0 to 31");
        if ((uint)layerB >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(layerB), layerB, "layers are 0 to 31");
        if (collide)
        {
            _rows[layerA] |= 1 << layerB;
            _rows[layerB] |= 1 << layerA;
        }
        else
        {
            _rows[layerA] &= ~(1 << layerB);
            _rows[layerB] &= ~(1 << layerA);
        }
    }

    /// <summary>The layers <paramref name="layer"/> collides with.</summary>
    public LayerMask GetMask(int layer) => (uint)layer < LayerTable.Count ? new LayerMask(_rows[layer]) : new LayerMask(0);
}
