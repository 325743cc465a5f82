/*
 * Checks a disk cache for the pixels of sprites that are painted by code. PixelsOf returns the
 * stored pixels when a sound file exists, and otherwise paints the sprite and stores the result.
 * Painter counts its calls, which shows whether a result was read or painted. A fresh
 * SpritePixelCache over the same temporary folder plays the part of a later run, with hit and miss
 * counts of its own. The last test covers the order needed for clearing out files: store a new
 * sprite first, then call DropOtherBuilds.
 */
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class SpritePixelCacheTests
{
    private sealed class Painter
    {
        public int Calls;
        public Color Paint(float u, float v)
        {
            // The atomic increment keeps the count exact even if pixels are painted on several
            // threads.
            Interlocked.Increment(ref Calls);
            return new Color(u, v, 0.5f, u > 0.5f ? 1f : 0.25f);
        }
        /// <summary>
        /// Gives a second paint method for the key to tell apart; it does not add to Calls.
        /// </summary>
        public Color Other(float u, float v) => Color.Red;
    }

    [Fact]
    public void ALaterRunReadsThePixelsBackWithoutPaintingAgain()
    {
        using var folder = new TempFolder();
        var painter = new Painter();
        var first = new SpriteDefinition("badge", 16, 8, painter.Paint);
        var painted = new SpritePixelCache(folder.Path).PixelsOf(first);
        // Compared again after the second run: the count must not have moved, since the pixels
        // came from disk.
        int callsAfterFirst = painter.Calls;
        Assert.True(callsAfterFirst > 0);

        // A new run: a fresh definition of the same sprite and a fresh cache over the same folder.
        var again = new SpriteDefinition("badge", 16, 8, painter.Paint);
        var cache = new SpritePixelCache(folder.Path);
        var read = cache.PixelsOf(again);
        Assert.Equal(painted, read);
        Assert.Equal(callsAfterFirst, painter.Calls);
        Assert.Equal((1, 0), (cache.Hits, cache.Misses));
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("empty")]
    public void ADamagedFileIsPaintedAgainAndReplaced(string damage)
    {
        using var folder = new TempFolder();
        var painter = new Painter();
        var sprite = new SpriteDefinition("badge", 16, 8, painter.Paint);
        var good = new SpritePixelCache(folder.Path).PixelsOf(sprite);
        // One sprite makes exactly one file, and Single fails if there are more or none.
        string file = Directory.GetFiles(folder.Path).Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // Changes one bit near the end and keeps the length, so the damage shows only if the
            // content is checked.
            case "flip": bytes[^10] ^= 0x40; break;
            case "truncate": bytes = bytes[..^4]; break;
            default: bytes = []; break;
        }
        File.WriteAllBytes(file, bytes);

        int before = painter.Calls;
        var cache = new SpritePixelCache(folder.Path);
        Assert.Equal(good, cache.PixelsOf(new SpriteDefinition("badge", 16, 8, painter.Paint)));
        Assert.True(painter.Calls > before, "the damaged file was trusted");
        // A damaged file counts as a miss, not as a hit that failed.
        Assert.Equal((0, 1), (cache.Hits, cache.Misses));

        // The file written in its place is good again.
        var next = new SpritePixelCache(folder.Path);
        next.PixelsOf(new SpriteDefinition("badge", 16, 8, painter.Paint));
        Assert.Equal(1, next.Hits);
    }

    /// <summary>
    /// The key depends on the name, the size, the border and the paint method, but not on which
    /// Painter object the method belongs to. Without that last point, a later run with new objects
    /// would never find its files.
    /// </summary>
    [Fact]
    public void TheKeyFollowsWhatPaintsTheSprite()
    {
        var painter = new Painter();
        string key = SpritePixelCache.KeyOf(new SpriteDefinition("badge", 16, 8, painter.Paint));
        Assert.Equal(key, SpritePixelCache.KeyOf(new SpriteDefinition("badge", 16, 8, new Painter().Paint)));
        Assert.NotEqual(key, SpritePixelCache.KeyOf(new SpriteDefinition("badge", 16, 8, painter.Other)));
        Assert.NotEqual(key, SpritePixelCache.KeyOf(new SpriteDefinition("badge", 16, 16, painter.Paint)));
        Assert.NotEqual(key, SpritePixelCache.KeyOf(new SpriteDefinition("badge2", 16, 8, painter.Paint)));
        Assert.NotEqual(key, SpritePixelCache.KeyOf(new SpriteDefinition("badge", 16, 8, painter.Paint, border: 2)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillGivesThePixels()
    {
        using var folder = new TempFolder();
        // The cache is pointed at a plain file instead of a folder, so nothing can be stored; the
        // pixels must still equal a direct Rasterize.
        string blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "x");
        var log = new Engine.Logging.Log();
        var cache = new SpritePixelCache(blocked, log);
        var sprite = new SpriteDefinition("badge", 4, 4, new Painter().Paint);
        Assert.Equal(sprite.Rasterize(), cache.PixelsOf(sprite));
        Assert.Equal(0, cache.Hits);
    }

    [Fact]
    public void AfterStoringANewSpriteTheFilesOfOtherBuildsGo()
    {
        using var folder = new TempFolder();
        var painter = new Painter();
        var kept = new SpriteDefinition("badge", 8, 8, painter.Paint);
        new SpritePixelCache(folder.Path).PixelsOf(kept);
        string keptFile = folder.File(SpritePixelCache.FileNameOf(kept));
        // Three name shapes that the clean-up must recognise: a prefix with a key, a key alone,
        // and a temporary file. The text file written below fits none of them and has to survive.
        string[] otherBuilds =
        [
            folder.File("0123456789abcdef-" + new string('a', 64) + ".rgba"),
            folder.File(new string('b', 64) + ".rgba"),
            folder.File("fedcba9876543210-" + new string('c', 64) + ".rgba.tmp"),
        ];
        foreach (var file in otherBuilds) File.WriteAllBytes(file, new byte[300]);
        File.WriteAllText(folder.File("notes.txt"), "not the cache's");

        // A run where every sprite is found on disk is no new build: it removes nothing.
        var unchanged = new SpritePixelCache(folder.Path);
        unchanged.PixelsOf(new SpriteDefinition("badge", 8, 8, painter.Paint));
        // This cache only read from disk and stored nothing, so the call has to leave the folder
        // alone.
        unchanged.DropOtherBuilds();
        Assert.All(otherBuilds, file => Assert.True(File.Exists(file)));

        var log = new Engine.Logging.Log();
        var lines = new Engine.Logging.MemoryLogSink();
        log.AddSink(lines);
        var cache = new SpritePixelCache(folder.Path, log);
        // A sprite not yet on disk makes this cache store a file, which is what lets the next call
        // remove anything.
        cache.PixelsOf(new SpriteDefinition("ribbon", 8, 8, painter.Other));
        cache.DropOtherBuilds();

        Assert.All(otherBuilds, file => Assert.False(File.Exists(file), file));
        // This cache never asked for the badge, so files are not removed merely for being unused
        // in the current run.
        Assert.True(File.Exists(keptFile));
        Assert.True(File.Exists(folder.File("notes.txt")));
        // The badge, the ribbon and the text file remain.
        Assert.Equal(3, Directory.GetFiles(folder.Path).Length);
        // The count includes the temporary file, and the whole clean-up is logged as one line.
        Assert.Contains("Removed 3 cached sprites", lines.Lines.Single());
    }
}
