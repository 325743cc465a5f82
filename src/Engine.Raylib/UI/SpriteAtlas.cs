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

    public SpriteAtlas(SpritePixelCache? cache = null) => _cache = cache;

    public int Version { get; private set; } = -1;
    public Texture2D Texture => _texture;
    public int WhiteIndex { get; private set; }

    public AtlasSprite this[int index] => _sprites[index];

    public bool TryFind(string name, out int index) => _indexByName.TryGetValue(name, out index);

    /// <summary>Packs the library again when it changed since the last build.</summary>
    public void EnsureCurrent()
    {
        if (Version == SpriteLibrary.Version) return;
        var definitions = SpriteLibrary.Snapshot(out int version);
        Build(definitions);
        Version = version;
    }

    private unsafe void Build(SpriteDefinition[] definitions)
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

        var pixels = new byte[AtlasWidth * height * 4];
        var rasters = new byte[definitions.Length][];
        var cache = _cache;
        Parallel.For(0, definitions.Length, i => rasters[i] = cache is null ? definitions[i].Pixels : cache.PixelsOf(definitions[i]));
        _indexByName.Clear();
        _sprites.Clear();
        for (int i = 0; i < definitions.Length; i++)
        {
            var d = definitions[i];
            var (px, py) = placements[i];
            Blit(pixels, rasters[i], d.Width, d.Height, px, py);
            _indexByName[d.Name] = _sprites.Count;
            _sprites.Add(new AtlasSprite((float)px / AtlasWidth, (float)py / height, (float)(px + d.Width) / AtlasWidth,
                (float)(py + d.Height) / height, d.Width, d.Height, d.Border));
        }
        WhiteIndex = _indexByName.TryGetValue(SpriteLibrary.White, out int white) ? white : 0;

        if (_texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(_texture);
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref _texture);
        Raylib_cs.Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    /// <summary>Copies a sprite in and repeats its edge pixels into the padding, so filtering never reaches a neighbour.</summary>
    private static void Blit(byte[] atlas, byte[] sprite, int width, int height, int left, int top)
    {
        for (int row = -Padding; row < height + Padding; row++)
        {
            int sy = Math.Clamp(row, 0, height - 1);
            for (int col = -Padding; col < width + Padding; col++)
            {
                int sx = Math.Clamp(col, 0, width - 1);
                int src = (sy * width + sx) * 4;
                int dst = ((top + row) * AtlasWidth + left + col) * 4;
                atlas[dst] = sprite[src];
                atlas[dst + 1] = sprite[src + 1];
                atlas[dst + 2] = sprite[src + 2];
                atlas[dst + 3] = sprite[src + 3];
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
