using Engine.Logging;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>A TrueType face rasterised on the CPU (glyphs and their packed atlas image), ready to become a raylib font
/// once the window's GL context exists. Made off the main thread while the window opens.</summary>
internal sealed unsafe class FontRaster
{
    private const int GlyphPadding = 4;

    private FontRaster(string path, int size, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Path = path;
        Size = size;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
    }

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly Image _atlas;

    public string Path { get; }
    public int Size { get; }

    /// <summary>The regular and bold faces, found with fontconfig and rasterised, on a worker thread.</summary>
    public static Task<(FontRaster? Regular, FontRaster? Bold)> PrepareAsync(int size, int[] codepoints, Log log) => Task.Run(() =>
    {
        var regularPath = FontLocator.Find("DejaVu Sans", log);
        var boldPath = FontLocator.Find("DejaVu Sans:bold", log);
        var regularTask = Task.Run(() => TryRasterise(regularPath ?? boldPath, size, codepoints));
        var bold = boldPath is null || boldPath == (regularPath ?? boldPath) ? null : TryRasterise(boldPath, size, codepoints);
        return (regularTask.Result, bold);
    });

    private const long MaxFontBytes = 64 * 1024 * 1024;

    private static FontRaster? TryRasterise(string? path, int size, int[] codepoints)
    {
        if (path is null) return null;
        // Far above any real face; a pipe or a link to a device in its place is refused rather than read for ever.
        if (Engine.Storage.RegularFile.TryRead(path, MaxFontBytes, out byte[] file, out _) != Engine.Storage.FileReadOutcome.Read) return null;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs is null) return null;
            Rectangle* recs = null;
            var atlas = WithMipmaps(Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0));
            return new FontRaster(path, size, glyphs, recs, codepoints.Length, atlas);
        }
    }

    /// <summary>The atlas with its mipmap levels made here, on the worker, rather than by the GL thread.</summary>
    private static Image WithMipmaps(Image atlas)
    {
        int channels = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : atlas.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 0;
        if (channels == 0 || atlas.Mipmaps != 1) return atlas;
        int total = MipChain.TotalBytes(atlas.Width, atlas.Height, channels);
        var chain = (byte*)Raylib_cs.Raylib.MemAlloc((uint)total);
        var span = new Span<byte>(chain, total);
        new Span<byte>(atlas.Data, atlas.Width * atlas.Height * channels).CopyTo(span);
        MipChain.Fill(span, atlas.Width, atlas.Height, channels);
        Raylib_cs.Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = MipChain.LevelCount(atlas.Width, atlas.Height);
        return atlas;
    }

    /// <summary>Uploads the atlas (with mipmaps) and hands over the glyph data to the font, which then owns it.</summary>
    public Font ToFont()
    {
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(_atlas);
        Raylib_cs.Raylib.UnloadImage(_atlas);
        if (texture.Mipmaps == 1) Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = Size, GlyphCount = _count, GlyphPadding = GlyphPadding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
    }
}
