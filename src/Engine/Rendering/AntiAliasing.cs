namespace Engine.Rendering;

/// <summary>The display's multisampling choice. The window takes it when it opens, so a change shows at the next start.</summary>
public enum AntiAliasing
{
    /// <summary>Off on the first start and on a software rasteriser (where 4× costs more than a whole frame); 4× on a GPU.</summary>
    Auto,
    Off,
    Msaa4x,
}
