using Engine.Animation;
using Engine.Rendering;

namespace Engine.Characters;

/// <summary>Sits on the root of a humanoid figure built by <see cref="HumanoidFigure"/>: its parts, colours and hat slot.</summary>
public sealed class CharacterFigure : Component
{
    private readonly List<(MeshRenderer Renderer, BodyPart Part)> _parts = new(16);
    private MeshRenderer[] _renderers = [];

    public CharacterLook Look { get; private set; } = CharacterLook.Neutral;
    public Transform Model { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    /// <summary>Hats are parented here: the top of the head, facing forward.</summary>
    public Transform HatSlot { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    /// <summary>Every renderer of the figure's body (not of its hat).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    /// <summary>The object in the hat slot, if any.</summary>
    public SceneObject? Hat { get; private set; }

    internal void Setup(CharacterLook look, Transform model, Transform head, Transform hatSlot, Animator animator)
    {
        Look = look;
        Model = model;
        Head = head;
        HatSlot = hatSlot;
        Animator = animator;
    }

    internal void AddPart(MeshRenderer renderer, BodyPart part)
    {
        _parts.Add((renderer, part));
        _renderers = [.. _renderers, renderer];
    }

    /// <summary>Recolours every part.</summary>
    public void ApplyLook(CharacterLook look)
    {
        Look = look;
        foreach (var (renderer, part) in _parts) renderer.Material.Color = ColorOf(look, part);
    }

    /// <summary>Puts <paramref name="hat"/> in the slot (null: bare head). The previous hat is destroyed.</summary>
    public void SetHat(SceneObject? hat)
    {
        if (Hat is not null && Hat != hat)
        {
            if (Hat.World is not null) Hat.World.Destroy(Hat);
            else Hat.Transform.SetParent(null, keepWorldPose: false);
        }
        Hat = hat;
        if (hat is not null) hat.Transform.SetParent(HatSlot, keepWorldPose: false);
        // A figure drawn coarser far away takes the new hat into its group.
        if (SceneObject.GetComponent<LevelOfDetail>() is { IsActiveAndEnabled: true } detail) detail.Refresh();
    }

    internal static Color ColorOf(CharacterLook look, BodyPart part) => part switch
    {
        BodyPart.Skin => look.Skin,
        BodyPart.Shirt => look.Shirt,
        BodyPart.Pants => look.Pants,
        BodyPart.Shoes => look.Shoes,
        BodyPart.Hair => look.Hair,
        _ => Color.FromHex(0x1E1E24),
    };
}
