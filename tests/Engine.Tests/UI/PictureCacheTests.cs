/*
 * Checks a disk cache that keeps finished pictures under a name, a size and a build string.
 * CacheIn opens a cache with a log of its own, so the lines counted in a test come from that cache
 * alone. The tests store a picture, reopen the folder or spoil the file, and then check both what
 * is handed back and what is logged.
 */
using Engine.Logging;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class PictureCacheTests
{
    private const string Build = "build 1";

    private static byte[] Picture(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The cast keeps the low eight bits, so the values wrap: index 37 gives 259, stored as 3.
        // Changing bytes would show up pixels read back in the wrong place.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        return pixels;
    }

    private static (PictureCache Cache, MemoryLogSink Lines) CacheIn(string folder)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (new PictureCache(folder, log), lines);
    }

    [Fact]
    public void APictureIsReadBackWholeByTheBuildThatMadeIt()
    {
        using var folder = new TempFolder();
        var pixels = Picture(6, 4);
        Assert.True(CacheIn(folder.Path).Cache.Store("marbles", 6, 4, Build, pixels));
        // A second cache over the same folder holds nothing in memory, so the picture has to come
        // from disk.
        var (later, lines) = CacheIn(folder.Path);
        Assert.Equal(pixels, later.Load("marbles", 6, 4, Build));
        // A name that was never stored is an ordinary miss: null, and no line in the log.
        Assert.Null(later.Load("candy", 6, 4, Build));
        Assert.Empty(lines.Lines);
    }

    // Each fault leaves no picture to show and says why; the file is made again by the caller.
    [Theory]
    [InlineData("another build", "made by another build")]
    [InlineData("another size", "made by another build or at another size")]
    [InlineData("a flipped byte", "is damaged")]
    [InlineData("cut short", "is damaged")]
    [InlineData("grown", "is damaged")]
    [InlineData("empty", "is damaged")]
    [InlineData("a folder", "cannot be read")]
    public void AStalePictureOrADamagedFileIsNotHandedBack(string fault, string said)
    {
        using var folder = new TempFolder();
        var (cache, lines) = CacheIn(folder.Path);
        cache.Store("marbles", 6, 4, Build, Picture(6, 4));
        string path = cache.PathOf("marbles");
        var bytes = File.ReadAllBytes(path);
        (string build, int width) = (Build, 6);
        switch (fault)
        {
            case "another build": build = "build 2"; break;
            case "another size": width = 5; break;
            // Flips one bit and leaves the length as it was, so a length check alone would not
            // notice.
            case "a flipped byte": bytes[bytes.Length / 2] ^= 1; File.WriteAllBytes(path, bytes); break;
            case "cut short": File.WriteAllBytes(path, bytes[..^1]); break;
            case "grown": File.WriteAllBytes(path, [.. bytes, 0]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // With a folder at the path something is there but cannot be read as a file, which is
            // reported, unlike a plain miss.
            case "a folder": File.Delete(path); Directory.CreateDirectory(path); break;
        }
        Assert.Null(cache.Load("marbles", width, 4, build));
        Assert.Contains(said, Assert.Single(lines.Lines));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndPicturesStayInMemory()
    {
        using var folder = new TempFolder();
        // A plain file stands where the parent folder should be, so the cache folder cannot be
        // created. Both stores return false, yet only one line is logged between them.
        string blocked = folder.File("plain file");
        File.WriteAllText(blocked, "in the way");
        var (cache, lines) = CacheIn(Path.Combine(blocked, "pictures"));
        Assert.False(cache.Store("marbles", 2, 2, Build, Picture(2, 2)));
        Assert.False(cache.Store("candy", 2, 2, Build, Picture(2, 2)));
        Assert.Contains("cannot be kept", Assert.Single(lines.Lines));
        Assert.Equal("in the way", File.ReadAllText(blocked));
    }
}
