using System.Numerics;

namespace Engine.Rendering;

/// <summary>A soft dark disc on the ground under its object: the cheap shadow of characters and props.
/// The ground is found through an <see cref="IGroundProbe"/> service when there is one, else it is <see cref="GroundHeight"/>.</summary>
public sealed class BlobShadow : Component, IRegistered
{
    private int _registryIndex = -1;

    public float Radius { get; set; } = 0.45f;
    /// <summary>Darkness at the centre, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.4f;
    /// <summary>Ground level used when no probe is registered or it finds nothing.</summary>
    public float GroundHeight { get; set; }
    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float FadeHeight { get; set; } = 5f;
    /// <summary>Where the shadow is cast from, relative to the object.</summary>
    public Vector3 Offset { get; set; }

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The disc to draw now; false when the object is too high above the ground (or below it).</summary>
    public bool TryGetDisc(out Vector3 centre, out float radius, out float opacity)
    {
        var from = Transform.Position + Offset;
        float ground = GroundHeight;
        var probe = IsInWorld ? World.Services.Get<IGroundProbe>() : null;
        if (probe is not null && probe.TryGetGround(from + new Vector3(0f, 0.05f, 0f), FadeHeight + 0.05f, out float found)) ground = found;
        float height = from.Y - ground;
        centre = new Vector3(from.X, ground, from.Z);
        if (height < -0.25f || height >= FadeHeight || FadeHeight <= 0f)
        {
            radius = opacity = 0f;
            return false;
        }
        float t = Math.Clamp(height / FadeHeight, 0f, 1f);
        radius = Radius * (1f - 0.4f * t);
        opacity = Math.Clamp(Opacity, 0f, 1f) * (1f - t);
        return opacity > 0.001f;
    }

    protected override void OnEnable() => World.Rendering.Add(this);
    protected override void OnDisable() => World.Rendering.Remove(this);
}
