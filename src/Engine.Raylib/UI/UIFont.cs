using Engine.Logging;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>The UI's regular and bold faces, found with fontconfig and loaded large (drawn scaled, mipmapped), or
/// raylib's built-in font when no TrueType font can be loaded. Also the glyph metrics labels are laid out with.</summary>
internal sealed class UIFont : IGlyphMetrics, IDisposable
{
    private const int LoadSize = 96;

    /// <summary>Rasterises the faces on a worker thread; pass the task to the constructor once the window is open.</summary>
    public static Task<(FontRaster? Regular, FontRaster? Bold)> Prepare(Log log) => FontRaster.PrepareAsync(LoadSize, Codepoints(), log);

    public UIFont(Log log, Task<(FontRaster? Regular, FontRaster? Bold)>? prepared = null)
    {
        var (regular, bold) = (prepared ?? Prepare(log)).Result;
        Regular = Load(regular, log);
        Bold = bold is null ? Regular : Load(bold, log);
        log.Info($"UI font: {(regular is null || Regular.Font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id ? "built-in" : regular.Path)}");
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    public float Ascent => Bold.Ascent;
    public float LineHeight => 1.18f;

    public float Advance(int codepoint, bool bold) => Face(bold).Advance(codepoint);

    private static FontFace Load(FontRaster? raster, Log log)
    {
        if (raster is not null)
        {
            var font = raster.ToFont();
            if (Raylib_cs.Raylib.IsFontValid(font) && font.GlyphCount > 0) return new FontFace(font, owned: true);
            log.Warning($"font '{raster.Path}' could not be loaded; using the built-in font");
        }
        return new FontFace(Raylib_cs.Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Latin-1 and a few marks games like (quotes, dashes, ellipsis, arrows, bullets, the euro).</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (Bold != Regular) Bold.Dispose();
        Regular.Dispose();
    }
}
