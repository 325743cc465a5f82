using Engine.Storage;

namespace Engine;

public sealed partial class World
{
    /// <summary>Plays on <paramref name="overlay"/> until <see cref="DropPreferenceOverlay"/>: what is written meanwhile,
    /// but for the keys it writes through, is forgotten then.</summary>
    public void OverlayPreferences(OverlayPreferenceStore overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (!ReferenceEquals(overlay.Below, Preferences)) throw new InvalidOperationException("an overlay goes over the store the world plays on");
        Preferences = overlay;
    }

    /// <summary>Back to the store below the overlay, if one is laid; the overlay's writes are gone.</summary>
    public void DropPreferenceOverlay()
    {
        if (Preferences is OverlayPreferenceStore overlay) Preferences = overlay.Below;
    }

    /// <summary>The store below any overlay: the one that lasts.</summary>
    public IPreferenceStore LastingPreferences => Preferences is OverlayPreferenceStore overlay ? overlay.Below : Preferences;
}
