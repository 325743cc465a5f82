namespace Game9;

/// <summary>A drifting cloud: its speed is drawn when the scene starts; it moves along <see cref="_dir"/> and, past the
/// second x of <see cref="_clampRange"/>, comes back in at the first (y and z unchanged). A cloud drifting toward −x
/// wraps the mirrored way, so rows can drift against each other.</summary>
public sealed class CloudMove : Behaviour
{
    internal Vector2 _speedRange = new(1f, 2f);
    internal Vector3 _dir = Vector3.UnitX;
    internal Vector2 _clampRange = new(-13f, 13f);
    internal float _speed;
    /// <summary>Half the width a character can stand on, either side of the cloud's centre.</summary>
    internal float _halfWidth = 2f;

    public float Speed => _speed;
    public float HalfWidth => _halfWidth;

    protected override void OnStart() => _speed = Random.Range(_speedRange.X, _speedRange.Y);

    protected override void OnFrame()
    {
        var p = Transform.Position + _dir * (_speed * Time.DeltaTime);
        if (p.X > _clampRange.Y) p.X = _clampRange.X;
        else if (_dir.X < 0f && p.X < _clampRange.X) p.X = _clampRange.Y;
        Transform.Position = p;
    }

    /// <summary>Whether a character at world x stands on this cloud, or within <paramref name="grace"/> of its edge.</summary>
    public bool Covers(float x, float grace = 0f) => MathF.Abs(x - Transform.Position.X) <= _halfWidth + grace;

    /// <summary>Whether the cloud, drifting on, covers world x after <paramref name="seconds"/>.</summary>
    public bool WillCover(float x, float seconds, float grace) =>
        MathF.Abs(x - (Transform.Position.X + _dir.X * _speed * seconds)) <= _halfWidth + grace;
}
