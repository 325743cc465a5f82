using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>All sprites of the library packed into one mipmapped texture, so most of the UI draws in one batch.
/// Rebuilt when the library gains sprites.</summary>
internal sealed class SpriteAtlas : IDisposable
{
    private const int AtlasWidth = 1024;
    private const int Padding = 6;

    private readonly SpritePixelCache? _cache;
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);
    private readonly List<AtlasSprite> _sprites = new();
    private Texture2D _texture;

    private Task<Packed>? _prepared;

    public SpriteAtlas(SpritePixelCache? cache = null) => _cache = cache;

    public int Version { get; private set; } = -1;
    public Texture2D Texture => _texture;
    public int WhiteIndex { get; private set; }

    public AtlasSprite this[int index] => _sprites[index];

    public bool TryFind(string name, out int index) => _indexByName.TryGetValue(name, out index);

    /// <summary>Starts packing the library's sprites on a worker thread, so that only the upload is left for the
    /// window's thread; a library that changes meanwhile is packed again there.</summary>
    public void Prepare() => _prepared = Task.Run(() => Pack(SpriteLibrary.Snapshot(out int version), version, _cache));

    /// <summary>Packs the library again when it changed since the last build. The first build is waited for; later
    /// ones (a scene registering its sprites while the loading card shows) are packed on a worker while the current
    /// atlas keeps drawing, and swapped in when ready.</summary>
    public void EnsureCurrent()
    {
        if (Version == SpriteLibrary.Version) return;
        if (_prepared is null) Prepare();
        if (Version >= 0 && !_prepared!.IsCompleted) return;
        FinishPending();
    }

    /// <summary>Waits for the packing under way, if any (a sprite is asked for that only the new atlas has); true when
    /// the atlas changed. Draws that use the old texture must have been flushed.</summary>
    public bool FinishPending()
    {
        var prepared = _prepared;
        if (prepared is null) return false;
        _prepared = null;
        var packed = prepared.Result;
        if (packed.Version != SpriteLibrary.Version) packed = Pack(SpriteLibrary.Snapshot(out int version), version, _cache);
        Upload(packed);
        Version = packed.Version;
        return true;
    }

    private sealed record Packed(int Version, SpriteDefinition[] Definitions, (int X, int Y)[] Placements, bool[] ClearCentres, int Height, byte[] Pixels);

    private static Packed Pack(SpriteDefinition[] definitions, int version, SpritePixelCache? cache)
    {
        // Shelf packing, tallest first.
        var order = new int[definitions.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => definitions[b].Height.CompareTo(definitions[a].Height));
        var placements = new (int X, int Y)[definitions.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = definitions[i].Width + Padding * 2, h = definitions[i].Height + Padding * 2;
            if (x + w > AtlasWidth) { x = 0; y += shelf; shelf = 0; }
            placements[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        int height = 64;
        while (height < y + shelf) height *= 2;

        var pixels = new byte[MipChain.TotalBytes(AtlasWidth, height, 4)];
        var clearCentres = new bool[definitions.Length];
        Parallel.For(0, definitions.Length, i =>
        {
            var d = definitions[i];
            var raster = cache is null ? d.Pixels : cache.PixelsOf(d);
            Blit(pixels, raster, d.Width, d.Height, placements[i].X, placements[i].Y);
            clearCentres[i] = IsCentreClear(raster, d.Width, d.Height, d.Border);
        });
        MipChain.Fill(pixels, AtlasWidth, height, 4);
        cache?.DropOtherBuilds();
        return new Packed(version, definitions, placements, clearCentres, height, pixels);
    }

    private unsafe void Upload(Packed packed)
    {
        var definitions = packed.Definitions;
        int height = packed.Height;
        _indexByName.Clear();
        _sprites.Clear();
        for (int i = 0; i < definitions.Length; i++)
        {
            var d = definitions[i];
            var (px, py) = packed.Placements[i];
            _indexByName[d.Name] = _sprites.Count;
            _sprites.Add(new AtlasSprite((float)px / AtlasWidth, (float)py / height, (float)(px + d.Width) / AtlasWidth,
                (float)(py + d.Height) / height, d.Width, d.Height, d.Border, packed.ClearCentres[i]));
        }
        WhiteIndex = _indexByName.TryGetValue(SpriteLibrary.White, out int white) ? white : 0;

        if (_texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(_texture);
        fixed (byte* data = packed.Pixels)
        {
            // The levels were made with the packing, off this thread.
            var image = new Raylib_cs.Image { Data = data, Width = AtlasWidth, Height = height, Mipmaps = MipChain.LevelCount(AtlasWidth, height), Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    /// <summary>True when a sliced sprite has a middle and every pixel of it, and of the ring of pixels around it that
    /// filtering reaches, is fully transparent.</summary>
    internal static bool IsCentreClear(byte[] raster, int width, int height, int border)
    {
        if (border <= 0 || width <= border * 2 || height <= border * 2) return false;
        int x0 = border - 1, y0 = border - 1, x1 = width - border + 1, y1 = height - border + 1;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (raster[(y * width + x) * 4 + 3] != 0) return false;
        return true;
    }

    /// <summary>Copies a sprite in and repeats its edge pixels into the padding, so filtering never reaches a neighbour.
    /// Rows are copied whole: the atlas of a full game is megabytes.</summary>
    private static void Blit(byte[] atlas, byte[] sprite, int width, int height, int left, int top)
    {
        int rowBytes = width * 4;
        for (int row = -Padding; row < height + Padding; row++)
        {
            int sy = Math.Clamp(row, 0, height - 1);
            int dst = ((top + row) * AtlasWidth + left) * 4;
            sprite.AsSpan(sy * rowBytes, rowBytes).CopyTo(atlas.AsSpan(dst, rowBytes));
            var first = atlas.AsSpan(dst, 4);
            var last = atlas.AsSpan(dst + rowBytes - 4, 4);
            for (int p = 1; p <= Padding; p++)
            {
                first.CopyTo(atlas.AsSpan(dst - p * 4, 4));
                last.CopyTo(atlas.AsSpan(dst + rowBytes + (p - 1) * 4, 4));
            }
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(_texture);
        _texture = default;
        Version = -1;
    }
}
