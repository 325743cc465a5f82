/*
 * Hands pinned pixels to raylib's in-memory PNG encoder and copies the native result into a
 * managed array.
 */
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Encodes RGBA pixels as PNG bytes; needs no window.</summary>
public static class PngFile
{
    /// <summary>The PNG bytes, or null when raylib could not encode them.</summary>
    public static unsafe byte[]? Encode(int width, int height, byte[] rgba)
    {
        // Raylib reads through a bare pointer, so the length must match first: 2 x 3 pixels need
        // 24 bytes.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} RGBA pixels take {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        }

        // This level is global to raylib and stays set after the call.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* pixels = rgba)
        fixed (byte* fileType = ".png\0"u8)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            byte* encoded = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (encoded is null || size <= 0) return null;
            try
            {
                return new ReadOnlySpan<byte>(encoded, size).ToArray();
            }
            finally
            {
                // The native buffer is freed only after ToArray has copied it.
                Raylib_cs.Raylib.MemFree(encoded);
            }
        }
    }
}
