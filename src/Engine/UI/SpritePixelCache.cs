using System.Security.Cryptography;
using System.Text;
using Engine.Logging;

namespace Engine.UI;

/// <summary>Rasterised sprites kept on disk between runs, so a start does not paint every procedural sprite again.
/// A sprite's file is named by a hash of what draws it: its name, size and border and the builds of the code that
/// paints it; a change there, or a file that is unreadable or fails its checksum, paints the sprite again.</summary>
public sealed class SpritePixelCache
{
    private const int FormatVersion = 1;
    private const int ChecksumLength = 32;

    private readonly string _folder;
    private readonly Log? _log;
    private bool _writeFailed;
    private int _hits;
    private int _misses;

    public SpritePixelCache(string folder, Log? log = null)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>Sprites read from disk and painted since this cache was made.</summary>
    public int Hits => _hits;
    public int Misses => _misses;

    /// <summary>The sprite's pixels: from its file when that is current, else painted now and stored.</summary>
    public byte[] PixelsOf(SpriteDefinition sprite)
    {
        if (sprite.HasPixels) return sprite.Pixels;
        string path = Path.Combine(_folder, KeyOf(sprite) + ".rgba");
        if (TryRead(path, sprite.Width * sprite.Height * 4, out var stored))
        {
            Interlocked.Increment(ref _hits);
            sprite.AdoptPixels(stored);
            return stored;
        }
        Interlocked.Increment(ref _misses);
        var pixels = sprite.Pixels;
        Store(path, pixels);
        return pixels;
    }

    /// <summary>Hex SHA-256 of what decides the sprite's pixels.</summary>
    public static string KeyOf(SpriteDefinition sprite)
    {
        var method = sprite.Pixel.Method;
        string text = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{FormatVersion}|{sprite.Name}|{sprite.Width}x{sprite.Height}|{sprite.Border}|{method.Module.ModuleVersionId}|{method.MetadataToken}|{typeof(SpriteDefinition).Module.ModuleVersionId}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    private static bool TryRead(string path, int length, out byte[] pixels)
    {
        pixels = [];
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length != ChecksumLength + length) return false;
            var body = bytes.AsSpan(ChecksumLength);
            if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, ChecksumLength))) return false;
            pixels = body.ToArray();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Store(string path, byte[] pixels)
    {
        if (_writeFailed) return;
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(SHA256.HashData(pixels));
                stream.Write(pixels);
            }
            // A rename, so a reader never sees half a file.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            _log?.Warning($"Sprites cannot be cached in '{_folder}' ({e.Message}); they are painted at every start");
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }
}
