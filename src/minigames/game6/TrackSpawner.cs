namespace Game6;

/// <summary>Keeps only the stretch of track near the runner alive: a small pool of objects per piece is placed ahead of
/// the runner from the layout and taken back once the runner has passed, so a long track costs what a short one does.
/// Pooled objects wait parked far behind the start, switched on, so placing one costs nothing. Candies spin.</summary>
public sealed class TrackSpawner : Behaviour
{
    internal Transform? _runner;
    /// <summary>The layout, ordered by distance along the track.</summary>
    internal TrackItem[] _items = [];
    /// <summary>The pooled objects of each piece, indexed by <see cref="TrackPiece"/>.</summary>
    internal SceneObject[][] _pools = [];
    /// <summary>Pieces are placed this far ahead of the runner...</summary>
    internal float _ahead = 48f;
    /// <summary>...and taken back this far behind it.</summary>
    internal float _behind = 6f;
    /// <summary>Degrees per second of a candy's spin.</summary>
    internal float _spin = 120f;

    /// <summary>Index of the next layout entry not placed yet.</summary>
    internal int _next;
    private float _angle;
    private bool _dryLogged;

    public IReadOnlyList<SceneObject> Pool(TrackPiece piece) => _pools[(int)piece];

    /// <summary>Where pooled object number <paramref name="index"/> waits until it is needed: far behind the start,
    /// spaced out so parked triggers never meet.</summary>
    public static Vector3 Parking(int piece, int index) => new(index * 4f, -40f, ParkingZ - piece * 6f);

    /// <summary>Anything at or behind this is parked.</summary>
    public const float ParkingZ = -400f;

    protected override void OnStart() => Spawn();

    protected override void OnFrame()
    {
        ParkPassed();
        Spawn();
        _angle = (_angle + _spin * Time.DeltaTime) % 360f;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * (MathF.PI / 180f));
        var candies = _pools[(int)TrackPiece.Candy];
        for (int i = 0; i < candies.Length; i++)
        {
            var candy = candies[i];
            if (candy.ActiveSelf && candy.Transform.Position.Z > ParkingZ && candy.Transform.ChildCount > 0) candy.Transform.GetChild(0).LocalRotation = spin;
        }
    }

    private void Spawn()
    {
        if (_runner is null) return;
        float z = _runner.Position.Z;
        while (_next < _items.Length && _items[_next].Z < z + _ahead)
        {
            var item = _items[_next++];
            var obj = Free(_pools[(int)item.Piece]);
            if (obj is null)
            {
                if (!_dryLogged) Log.Warning($"TrackSpawner: no free {item.Piece} at z {item.Z:0.#}; the pool is too small");
                _dryLogged = true;
                continue;
            }
            obj.Transform.Position = new Vector3(item.X, 0f, item.Z);
            obj.SetActive(true);
        }
    }

    /// <summary>Pieces the runner has left behind go back to the parking.</summary>
    private void ParkPassed()
    {
        if (_runner is null) return;
        float behind = _runner.Position.Z - _behind;
        for (int kind = 0; kind < _pools.Length; kind++)
        {
            var pool = _pools[kind];
            for (int i = 0; i < pool.Length; i++)
            {
                var t = pool[i].Transform;
                float z = t.Position.Z;
                if (z < behind && z > ParkingZ) t.Position = Parking(kind, i);
            }
        }
    }

    /// <summary>A parked object, else one that was switched off (picked up): moving a live one is free, switching one
    /// on again sets its collider up anew.</summary>
    private static SceneObject? Free(SceneObject[] pool)
    {
        for (int i = 0; i < pool.Length; i++)
        {
            var obj = pool[i];
            if (obj.ActiveSelf && obj.Transform.Position.Z <= ParkingZ) return obj;
        }
        for (int i = 0; i < pool.Length; i++)
            if (!pool[i].ActiveSelf) return pool[i];
        return null;
    }
}
