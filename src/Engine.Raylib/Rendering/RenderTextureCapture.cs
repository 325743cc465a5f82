using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Draws the scene into a render texture twice the asked size and reads it back, averaging each 2 × 2 block:
/// render textures have no multisampling, and the picture would otherwise keep every jagged edge.</summary>
internal sealed class RenderTextureCapture : ISceneCapture
{
    private const int Supersample = 2;
    private const int MaxSide = 1024;

    private readonly SceneRenderer _scene;

    public RenderTextureCapture(SceneRenderer scene) => _scene = scene;

    public unsafe byte[] Capture(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"a capture is 1 to {MaxSide} pixels on each side, not {width}x{height}");
        int w = width * Supersample, h = height * Supersample;
        var target = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        if (!Raylib_cs.Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException($"no {w}x{h} render texture could be made");
        try
        {
            Raylib_cs.Raylib.BeginTextureMode(target);
            _scene.Draw(w, h);
            Raylib_cs.Raylib.EndTextureMode();
            var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                return Downsample(new ReadOnlySpan<byte>(image.Data, w * h * 4), width, height);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>GL rows run bottom up: row 0 of the texture is the bottom of the picture. Alpha is set opaque, since
    /// blended draws leave the target's alpha below one where they overlap.</summary>
    private static byte[] Downsample(ReadOnlySpan<byte> source, int width, int height)
    {
        int sourceWidth = width * Supersample;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int sourceRow = (height - 1 - y) * Supersample;
            for (int x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0;
                for (int dy = 0; dy < Supersample; dy++)
                    for (int dx = 0; dx < Supersample; dx++)
                    {
                        int i = ((sourceRow + dy) * sourceWidth + x * Supersample + dx) * 4;
                        r += source[i];
                        g += source[i + 1];
                        b += source[i + 2];
                    }
                const int samples = Supersample * Supersample;
                int o = (y * width + x) * 4;
                pixels[o] = (byte)((r + samples / 2) / samples);
                pixels[o + 1] = (byte)((g + samples / 2) / samples);
                pixels[o + 2] = (byte)((b + samples / 2) / samples);
                pixels[o + 3] = 255;
            }
        }
        return pixels;
    }
}
