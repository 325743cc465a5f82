using System.Security.Cryptography;
using System.Text;
using Engine.Logging;
using Engine.Storage;

namespace Engine.UI;

/// <summary>Rasterised sprites kept on disk between runs, so a start does not paint every procedural sprite again.
/// A sprite's file is named by a hash of what draws it: its name, size and border and the builds of the code that
/// paints it; a change there, or a file that is unreadable or fails its checksum, paints the sprite again. Files are read
/// only when regular and never past their expected size, and written whole or not at all.</summary>
public sealed class SpritePixelCache
{
    private const int FormatVersion = 1;
    private const int ChecksumLength = ChecksummedContent.ChecksumLength;
    private const string Extension = ".rgba";

    private readonly string _folder;
    private readonly Log? _log;
    private int _writeFailed;
    private int _warnedInTheWay;
    private int _written;
    private int _dropped;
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

    /// <summary>The sprite's pixels: from its file when that is current, else painted now and stored.
    /// Safe to call from several threads at once.</summary>
    public byte[] PixelsOf(SpriteDefinition sprite)
    {
        if (sprite.HasPixels) return sprite.Pixels;
        string path = Path.Combine(_folder, FileNameOf(sprite));
        if (TryRead(path, sprite.Width * sprite.Height * 4, out var stored, out bool inTheWay))
        {
            Interlocked.Increment(ref _hits);
            sprite.AdoptPixels(stored);
            return stored;
        }
        Interlocked.Increment(ref _misses);
        var pixels = sprite.Pixels;
        if (!inTheWay) Store(path, pixels);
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

    /// <summary>The file of a sprite: the build of the code that paints it, then its key.</summary>
    public static string FileNameOf(SpriteDefinition sprite) => $"{BuildOf(sprite.Pixel.Method.Module.ModuleVersionId)}-{KeyOf(sprite)}{Extension}";

    /// <summary>Once a run has stored a sprite (so a new build is running), removes the files of builds that are not
    /// loaded: without this every build would leave its sprites behind for ever.</summary>
    public void DropOtherBuilds()
    {
        if (Volatile.Read(ref _written) == 0 || Interlocked.Exchange(ref _dropped, 1) == 1) return;
        var current = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic) current.Add(BuildOf(assembly.ManifestModule.ModuleVersionId));
        }
        int dropped = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(_folder))
            {
                string name = Path.GetFileName(file);
                int dash = name.IndexOf('-', StringComparison.Ordinal);
                bool ours = name.EndsWith(Extension, StringComparison.Ordinal) || name.EndsWith(Extension + AtomicFile.TempSuffix, StringComparison.Ordinal);
                if (!ours || (dash > 0 && current.Contains(name[..dash]))) continue;
                File.Delete(file);
                dropped++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Sprites of earlier builds cannot be removed from '{_folder}' ({e.Message})");
        }
        if (dropped > 0) _log?.Info($"Removed {dropped} cached sprites of earlier builds from '{_folder}'");
    }

    // The engine's build is part of every key, so it is part of the build tag too.
    private static string BuildOf(Guid paintingModule)
    {
        string text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{paintingModule}|{typeof(SpriteDefinition).Module.ModuleVersionId}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 8));
    }

    private bool TryRead(string path, int length, out byte[] pixels, out bool inTheWay)
    {
        pixels = [];
        inTheWay = false;
        switch (RegularFile.TryRead(path, ChecksumLength + length, out var bytes, out string problem))
        {
            case FileReadOutcome.Read:
                break;
            case FileReadOutcome.NotRegular:
                // Never replaced: whoever put it there may want it. The sprite is painted and kept in memory.
                inTheWay = true;
                if (Interlocked.Exchange(ref _warnedInTheWay, 1) == 0)
                    _log?.Warning($"Sprite cache file '{path}' is {problem}; it is left alone and its sprite is painted at every start");
                return false;
            default:
                return false;
        }
        if (bytes.Length != ChecksumLength + length || !ChecksummedContent.IsWhole(bytes)) return false;
        pixels = ChecksummedContent.BodyOf(bytes).ToArray();
        return true;
    }

    private void Store(string path, byte[] pixels)
    {
        if (Volatile.Read(ref _writeFailed) == 1) return;
        var content = ChecksummedContent.Allocate(pixels.Length);
        pixels.CopyTo(ChecksummedContent.BodyOf(content));
        ChecksummedContent.Seal(content);
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.Write(path, content, _log);
            Interlocked.Increment(ref _written);
        }
        catch (NotRegularFileException e)
        {
            // Came into place since the read; that one sprite goes uncached.
            if (Interlocked.Exchange(ref _warnedInTheWay, 1) == 0)
                _log?.Warning($"Sprite cache file {e.Message}; it is left alone and its sprite is painted at every start");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _log?.Warning($"Sprites cannot be cached in '{_folder}' ({e.Message}); they are painted at every start");
        }
    }
}
