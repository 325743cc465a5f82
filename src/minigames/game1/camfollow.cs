// The game's own name for this role, kept as it stands; the compiler flags all-lower-case type names.
#pragma warning disable CS8981
/// <summary>Keeps the camera at its starting offset from the player, easing toward it; after a win it also looks at
/// the player.</summary>
public sealed class camfollow : Behaviour
{
    public SceneObject? playercContainer;
    /// <summary>Camera position minus player position, taken when the scene starts.</summary>
    public Vector3 offset;
    /// <summary>Follow rate: the share of the gap closed per second.</summary>
    public float speed;
    public PlayerController? playercont;
    internal bool _isLookAtTarget;
    /// <summary>Every player's runner when several play at once: the camera follows their middle and pulls back to keep
    /// them all in view.</summary>
    internal PlayerController[] _group = [];
    private float _widen = 1f;
    private Camera? _camera;

    protected override void OnStart()
    {
        playercont = World.FindFirst<PlayerController>();
        playercContainer = playercont?.SceneObject;
        if (playercContainer is not null) offset = Transform.Position - playercContainer.Transform.Position;
        _camera = GetComponent<Camera>();
        if (_group.Length > 1)
        {
            var middle = GroupMiddle(out var reach);
            offset = Transform.Position - middle;
            _widen = Widening(reach);
            Transform.Position = middle + offset * _widen;
        }
    }

    protected override void OnFrame()
    {
        if (_group.Length > 1)
        {
            FollowGroup();
            return;
        }
        if (playercContainer is null || playercContainer.IsDestroyed) return;
        var player = playercContainer.Transform.Position;
        var position = Transform.Position;
        float k = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        Transform.Position = position + (player + offset - position) * k;
        if (_isLookAtTarget) Transform.LookAt(player + Vector3.UnitY);
    }

    public void ActiveLookAtTarget()
    {
        _isLookAtTarget = true;
        offset.Y -= 1f;
    }

    private void FollowGroup()
    {
        var middle = GroupMiddle(out var reach);
        float k = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        _widen += (Widening(reach) - _widen) * k;
        var position = Transform.Position;
        Transform.Position = position + (middle + offset * _widen - position) * k;
    }

    /// <summary>The middle of the runners' spread, and how far the spread reaches from it across and along the field.</summary>
    private Vector3 GroupMiddle(out Vector2 reach)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < _group.Length; i++)
        {
            var p = _group[i].Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        reach = new Vector2(max.X - min.X, max.Z - min.Z) * 0.5f;
        return (min + max) * 0.5f;
    }

    /// <summary>How far the camera's offset stretches so a spread of <paramref name="reach"/> stays in view: across,
    /// the nearest runner within the sides of the view; along, the rearmost runner stays in front of the camera.</summary>
    private float Widening(Vector2 reach)
    {
        const float margin = 1.5f;
        float aspect = World.Screen.Aspect;
        float halfFov = (_camera?.FieldOfView ?? 60f) * 0.5f * (MathF.PI / 180f);
        float tanAcross = MathF.Tan(halfFov) * aspect;
        float depth = MathF.Max(1f, -offset.Z);
        float across = ((reach.X + margin) / tanAcross + reach.Y) / depth;
        float along = (reach.Y + margin + depth * 0.5f) / depth;
        return MathF.Max(1f, MathF.Max(across, along));
    }
}
