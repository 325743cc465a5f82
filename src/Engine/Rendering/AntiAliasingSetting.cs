using Engine.Storage;

namespace Engine.Rendering;

/// <summary>The anti-aliasing choice kept in the preferences, and the renderer the last run drew with, which the
/// automatic choice follows.</summary>
public static class AntiAliasingSetting
{
    public const string ChoiceKey = "display.antialiasing";
    public const string RendererKey = "display.renderer";

    // Names OpenGL drivers give their CPU rasterisers.
    private static readonly string[] s_softwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "lavapipe", "software rasterizer", "software renderer", "gdi generic", "microsoft basic render"];

    public static AntiAliasing Read(IPreferenceStore preferences) => Parse(preferences.GetString(ChoiceKey, "auto"));

    public static void Write(IPreferenceStore preferences, AntiAliasing choice) => preferences.SetString(ChoiceKey, Format(choice));

    /// <summary>Whether the window about to open asks for 4× multisampling.</summary>
    public static bool WantsMultisampling(IPreferenceStore preferences) => Read(preferences) switch
    {
        AntiAliasing.Msaa4x => true,
        AntiAliasing.Off => false,
        // Nothing recorded yet (the first start) counts as a software rasteriser: off is the safe side.
        _ => preferences.GetString(RendererKey, "") is { Length: > 0 } renderer && !IsSoftwareRenderer(renderer),
    };

    /// <summary>Keeps the renderer this run draws with, for the next start's automatic choice; writes only on a change.</summary>
    public static void RecordRenderer(IPreferenceStore preferences, string renderer)
    {
        if (renderer.Length == 0 || preferences.GetString(RendererKey, "") == renderer) return;
        preferences.SetString(RendererKey, renderer);
    }

    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (string name in s_softwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>"auto", "off" or "4x"; anything else reads as auto.</summary>
    public static AntiAliasing Parse(string text) => text.Trim().ToLowerInvariant() switch
    {
        "off" => AntiAliasing.Off,
        "4x" => AntiAliasing.Msaa4x,
        _ => AntiAliasing.Auto,
    };

    public static string Format(AntiAliasing choice) => choice switch
    {
        AntiAliasing.Off => "off",
        AntiAliasing.Msaa4x => "4x",
        _ => "auto",
    };
}
