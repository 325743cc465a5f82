using System.Numerics;
using Engine;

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

    protected override void OnStart()
    {
        playercont = World.FindFirst<PlayerController>();
        playercContainer = playercont?.SceneObject;
        if (playercContainer is not null) offset = Transform.Position - playercContainer.Transform.Position;
    }

    protected override void OnFrame()
    {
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
}
