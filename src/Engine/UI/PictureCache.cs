using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;
using Engine.Storage;

namespace Engine.UI;

/// <summary>Pictures made at run time (off-screen renders, say) kept on disk between runs, one file per name, checked
/// like the sprite cache: read only when regular and never past their size, a SHA-256 over the whole content, written
/// whole or not at all. Each file carries the build that made it; a picture of another build or size, or a damaged
/// file, is not handed back, and the log says so.</summary>
public sealed class PictureCache
{
    private const string Extension = ".picture";
    private const int ChecksumLength = ChecksummedContent.ChecksumLength;
    // Width, height, then the hash of the build text.
    private const int HeaderLength = 4 + 4 + 32;
    // The largest picture read: a file of another size is still told from a damaged one.
    private const int MaxPixels = 1024 * 1024;

    private readonly string _folder;
    private readonly Log? _log;
    private bool _writeFailed;

    public PictureCache(string folder, Log? log = null)
    {
        _folder = folder;
        _log = log;
    }

    public string PathOf(string name) => Path.Combine(_folder, name + Extension);

    /// <summary>The pixels stored under <paramref name="name"/> when <paramref name="build"/> made them at this size;
    /// otherwise null.</summary>
    public byte[]? Load(string name, int width, int height, string build)
    {
        string path = PathOf(name);
        int length = ChecksumLength + HeaderLength + width * height * 4;
        var outcome = RegularFile.TryRead(path, ChecksumLength + HeaderLength + Math.Max(MaxPixels, width * height) * 4L, out var bytes, out string problem);
        switch (outcome)
        {
            case FileReadOutcome.Read:
                break;
            case FileReadOutcome.Missing:
                return null;
            case FileReadOutcome.TooLarge:
                _log?.Warning($"Picture file '{path}' is damaged (longer than any picture); it is made again");
                return null;
            default:
                _log?.Warning($"Picture file '{path}' cannot be read ({problem}); it is made again");
                return null;
        }
        if (bytes.Length < ChecksumLength + HeaderLength || !ChecksummedContent.IsWhole(bytes))
        {
            _log?.Warning($"Picture file '{path}' is damaged; it is made again");
            return null;
        }
        var body = ChecksummedContent.BodyOf(bytes);
        int storedWidth = BinaryPrimitives.ReadInt32LittleEndian(body);
        int storedHeight = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        if (!body.Slice(8, 32).SequenceEqual(StampOf(build)) || storedWidth != width || storedHeight != height)
        {
            _log?.Info($"Picture '{name}' was made by another build or at another size; it is made again");
            return null;
        }
        if (bytes.Length != length)
        {
            _log?.Warning($"Picture file '{path}' is damaged; it is made again");
            return null;
        }
        return body[HeaderLength..].ToArray();
    }

    /// <summary>Keeps <paramref name="pixels"/> (RGBA, top row first) under <paramref name="name"/> for
    /// <paramref name="build"/>; false when they could not be written (said once in the log).</summary>
    public bool Store(string name, int width, int height, string build, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException($"picture '{name}' has {pixels.Length} bytes, not {width}x{height} RGBA", nameof(pixels));
        if (_writeFailed) return false;
        var content = ChecksummedContent.Allocate(HeaderLength + pixels.Length);
        var body = ChecksummedContent.BodyOf(content);
        BinaryPrimitives.WriteInt32LittleEndian(body, width);
        BinaryPrimitives.WriteInt32LittleEndian(body[4..], height);
        StampOf(build).CopyTo(body.Slice(8, 32));
        pixels.CopyTo(body[HeaderLength..]);
        ChecksummedContent.Seal(content);
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.Write(path, content, _log);
            return true;
        }
        catch (NotRegularFileException e)
        {
            _log?.Warning($"Picture file {e.Message}; it is left alone and the picture is made again at the next start");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            _log?.Warning($"Pictures cannot be kept in '{_folder}' ({e.Message}); they are made again at every start");
            return false;
        }
    }

    private static byte[] StampOf(string build) => SHA256.HashData(Encoding.UTF8.GetBytes(build));
}
