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
    /// <summary>Every player's runner when several play at once: the camera follows the rearmost of those still in play
    /// and pulls back to keep them all in view.</summary>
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
            var anchor = GroupAnchor(out float reach);
            offset = Transform.Position - anchor;
            _widen = Widening(reach);
            Transform.Position = anchor + offset * _widen;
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
        var anchor = GroupAnchor(out float reach);
        float k = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        _widen += (Widening(reach) - _widen) * k;
        var position = Transform.Position;
        Transform.Position = position + (anchor + offset * _widen - position) * k;
    }

    /// <summary>The point the camera keeps its offset from: the middle of the runners still in play across the field,
    /// level with the rearmost of them. The one furthest back stands where a lone runner would, and everyone ahead of them is further
    /// up the view, which looks down the whole field to the doll. Also how far the runners reach across from the
    /// middle.</summary>
    private Vector3 GroupAnchor(out float reach)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A caught runner has nothing left to steer: the view stays with those still in play, all of them once none is.
        bool anyInPlay = false;
        for (int i = 0; i < _group.Length; i++) anyInPlay |= !_group[i].die;
        for (int i = 0; i < _group.Length; i++)
        {
            if (anyInPlay && _group[i].die) continue;
            var p = _group[i].Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        reach = (max.X - min.X) * 0.5f;
        return new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, min.Z);
    }

    /// <summary>How far the camera's offset stretches so runners <paramref name="reach"/> to either side of the middle
    /// stay within the sides of the view where it is narrowest, at the rearmost runner.</summary>
    private float Widening(float reach)
    {
        const float margin = 1.5f;
        float halfFov = (_camera?.FieldOfView ?? 60f) * 0.5f * (MathF.PI / 180f);
        float tanAcross = MathF.Tan(halfFov) * World.Screen.Aspect;
        float depth = MathF.Max(1f, -offset.Z);
        return MathF.Max(1f, (reach + margin) / (tanAcross * depth));
    }
}
