namespace Engine.UI;

/// <summary>A sprite built in code: a colour for every point of the unit square ((0, 0) lower left, (1, 1) upper
/// right), sampled several times per pixel so edges come out smooth. <see cref="Border"/> is the width in pixels of
/// the edge that nine-slice drawing keeps unstretched (0: the sprite always stretches whole).</summary>
public sealed class SpriteDefinition
{
    private const int SamplesPerAxis = 4;
    private const int BleedPasses = 4;

    public SpriteDefinition(string name, int width, int height, Func<float, float, Color> pixel, int border = 0)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (width <= 0 || height <= 0 || width > 512 || height > 512)
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' must be 1 to 512 pixels on each side, not {width}x{height}");
        if (border < 0 || border * 2 > Math.Min(width, height))
            throw new ArgumentOutOfRangeException(nameof(border), $"sprite '{name}' border {border} does not fit {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        Pixel = pixel ?? throw new ArgumentNullException(nameof(pixel));
    }

    /// <summary>A sprite of pixels made elsewhere (a picture read back from a render): RGBA bytes, top row first.</summary>
    public static SpriteDefinition FromPixels(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"sprite '{name}' has {rgba.Length} bytes, not {width}x{height} RGBA", nameof(rgba));
        // The nearest pixel: what the raster already holds, for anyone who samples it.
        var sprite = new SpriteDefinition(name, width, height, (u, v) =>
        {
            int x = Math.Clamp((int)(u * width), 0, width - 1), y = Math.Clamp((int)((1f - v) * height), 0, height - 1);
            int i = (y * width + x) * 4;
            return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
        });
        sprite._pixels = rgba;
        return sprite;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Border { get; }
    public Func<float, float, Color> Pixel { get; }

    private byte[]? _pixels;

    /// <summary>The rasterised pixels, made once and shared (atlases are rebuilt when sprites are added).</summary>
    internal byte[] Pixels => LazyInitializer.EnsureInitialized(ref _pixels, Rasterize);

    internal bool HasPixels => Volatile.Read(ref _pixels) is not null;

    /// <summary>Takes pixels painted by an earlier run (see <see cref="SpritePixelCache"/>).</summary>
    internal void AdoptPixels(byte[] pixels) => Interlocked.CompareExchange(ref _pixels, pixels, null);

    /// <summary>RGBA bytes, top row first. Fully transparent pixels take their neighbours' colour, so filtering
    /// at the edges does not darken them.</summary>
    public byte[] Rasterize()
    {
        var rgba = new float[Width * Height * 4];
        Parallel.For(0, Height, row => RasterizeRow(row, rgba));
        BleedColours(rgba);
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(rgba[i], 0f, 1f) * 255f);
        return bytes;
    }

    private void RasterizeRow(int row, float[] rgba)
    {
        const float step = 1f / SamplesPerAxis;
        for (int x = 0; x < Width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < SamplesPerAxis; sy++)
            {
                // Row 0 is the top of the picture; the unit square's v grows upward.
                float v = 1f - (row + (sy + 0.5f) * step) / Height;
                for (int sx = 0; sx < SamplesPerAxis; sx++)
                {
                    float u = (x + (sx + 0.5f) * step) / Width;
                    var c = Pixel(u, v);
                    float ca = Math.Clamp(c.A, 0f, 1f);
                    r += c.R * ca; g += c.G * ca; b += c.B * ca; a += ca;
                }
            }
            int i = (row * Width + x) * 4;
            if (a > 0f) { rgba[i] = r / a; rgba[i + 1] = g / a; rgba[i + 2] = b / a; }
            rgba[i + 3] = a / (SamplesPerAxis * SamplesPerAxis);
        }
    }

    private void BleedColours(float[] rgba)
    {
        var known = new bool[Width * Height];
        for (int p = 0; p < known.Length; p++) known[p] = rgba[p * 4 + 3] > 0f;
        var next = new bool[known.Length];
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            Array.Copy(known, next, known.Length);
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int p = y * Width + x;
                    if (known[p]) continue;
                    float r = 0, g = 0, b = 0; int n = 0;
                    Accumulate(x - 1, y); Accumulate(x + 1, y); Accumulate(x, y - 1); Accumulate(x, y + 1);
                    if (n == 0) continue;
                    rgba[p * 4] = r / n; rgba[p * 4 + 1] = g / n; rgba[p * 4 + 2] = b / n;
                    next[p] = true;

                    void Accumulate(int nx, int ny)
                    {
                        if ((uint)nx >= (uint)Width || (uint)ny >= (uint)Height) return;
                        int q = ny * Width + nx;
                        if (!known[q]) return;
                        r += rgba[q * 4]; g += rgba[q * 4 + 1]; b += rgba[q * 4 + 2]; n++;
                    }
                }
            Array.Copy(next, known, known.Length);
        }
    }
}
