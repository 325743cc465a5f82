using Engine.Raylib.Rendering;

namespace App;

/// <summary>Writes the game's icon as a PNG, or as a Windows .ico holding that PNG (the format allows it from Vista on).</summary>
public static class IconFile
{
    /// <summary>Null when written, else what went wrong.</summary>
    public static string? Write(string path)
    {
        var png = PngFile.Encode(GameIcon.Size, GameIcon.Size, GameIcon.Paint());
        if (png is null) return "the icon could not be encoded";
        byte[] bytes = path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase) ? WrapInIco(png) : png;
        try
        {
            File.WriteAllBytes(path, bytes);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    // One image: the 6-byte header, one 16-byte directory entry (0 stands for 256 px), then the PNG itself.
    private static byte[] WrapInIco(byte[] png)
    {
        const int headerSize = 6 + 16;
        var ico = new byte[headerSize + png.Length];
        var span = ico.AsSpan();
        BitConverter.TryWriteBytes(span[2..], (ushort)1);
        BitConverter.TryWriteBytes(span[4..], (ushort)1);
        BitConverter.TryWriteBytes(span[10..], (ushort)1);
        BitConverter.TryWriteBytes(span[12..], (ushort)32);
        BitConverter.TryWriteBytes(span[14..], (uint)png.Length);
        BitConverter.TryWriteBytes(span[18..], (uint)headerSize);
        png.CopyTo(span[headerSize..]);
        return ico;
    }
}
