/*
 * Puts pipes, device links, link loops and folders at the paths used by the preference store, the
 * sprite cache and the atomic writer. The theories combine each path with each kind from s_kinds,
 * and Place creates the obstacle before the code under test runs. NamedPipe.Finishes runs the call
 * under a time limit, so a hang becomes a failed assertion; afterwards the tests check the result,
 * the number of warnings and what is left at the path.
 */
using System.Diagnostics;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Storage;

/// <summary>Whatever a person or a tool leaves at a path the engine reads or writes, start-up neither hangs nor reads
/// without end, and no progress is lost.</summary>
public sealed class SpecialFilesTests : IDisposable
{
    /// <summary>
    /// Serves both as the limit for the call and as the bound on the measured time.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(1);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();

    public SpecialFilesTests()
    {
        _log.AddSink(_logLines);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Four names times five kinds gives 20 cases: the store, its backup and the temporary file of
    /// each.
    /// </summary>
    public static TheoryData<string, string> StorePaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in new[] { "prefs.json", "prefs.backup.json", "prefs.json.tmp", "prefs.backup.json.tmp" })
        {
            foreach (var kind in s_kinds)
            {
                data.Add(path, kind);
            }
        }

        return data;
    }

    /// <summary>
    /// The cached file's name depends on the sprite, so {sprite} is a marker that the test replaces
    /// once it has built the definition.
    /// </summary>
    public static TheoryData<string, string> CachePaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in new[] { "{sprite}", "{sprite}.tmp" })
        {
            foreach (var kind in s_kinds)
            {
                data.Add(path, kind);
            }
        }

        return data;
    }

    private static readonly string[] s_kinds = ["named pipe", "link to /dev/zero", "link to /dev/urandom", "loop of links", "folder"];

    [Theory]
    [MemberData(nameof(StorePaths))]
    public void The_store_opens_and_saves_whatever_stands_at_its_paths(string name, string kind)
    {
        // Level 41 has to survive in a file other than the one being replaced. For the other three
        // names that is the store itself; for the store's own name it is the backup. The path must
        // also be free, because a link or folder cannot be created where a file stands.
        new FilePreferenceStore(_folder.Path, Log.Null).SetInt("level", 41);
        if (name == FilePreferenceStore.FileName)
        {
            // The progress then lives in the backup, which a clean load has written.
            _ = new FilePreferenceStore(_folder.Path, Log.Null);
            File.Delete(_folder.File(name));
        }

        var path = _folder.File(name);
        Place(path, kind);

        FilePreferenceStore? store = null;
        var watch = Stopwatch.StartNew();
        var finished = NamedPipe.Finishes(path, () => store = new FilePreferenceStore(_folder.Path, _log), s_patience);

        Assert.True(finished, $"opening hung on {kind} at {name}");
        Assert.True(watch.Elapsed < s_patience, $"opening took {watch.Elapsed}");
        Assert.Equal(41, store!.GetInt("level"));
        // Opening is half of the matter: the save must get past the obstacle too, and a fresh
        // store proves that 42 reached the disk.
        store.SetInt("level", 42);
        Assert.True(store.IsPersisting, string.Join('\n', _logLines.Lines));
        Assert.Equal(42, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
        // A pipe or a link at a temporary name is the writer's own leftover and goes without a word; the rest is said.
        var quiet = name.EndsWith(".tmp", StringComparison.Ordinal) && kind != "folder";
        // A folder at prefs.json.tmp must give one or two warnings, while a pipe there may give
        // none.
        Assert.InRange(_logLines.Lines.Count(line => line.Contains("[WARN]", StringComparison.Ordinal)), quiet ? 0 : 1, 2);
    }

    [Theory]
    [MemberData(nameof(CachePaths))]
    public void The_sprite_cache_paints_and_goes_on_whatever_stands_at_its_paths(string name, string kind)
    {
        // The colour varies with u and v, so misplaced or missing pixels would show in the
        // comparison.
        var sprite = new SpriteDefinition("badge", 8, 8, (u, v) => new Color(u, v, 0.5f, 1f));
        var path = _folder.File(name.Replace("{sprite}", SpritePixelCache.FileNameOf(sprite)));
        Place(path, kind);

        byte[]? pixels = null;
        var watch = Stopwatch.StartNew();
        var finished = NamedPipe.Finishes(path, () => pixels = new SpritePixelCache(_folder.Path, _log).PixelsOf(sprite), s_patience);

        Assert.True(finished, $"the cache hung on {kind} at {name}");
        Assert.True(watch.Elapsed < s_patience, $"the cache took {watch.Elapsed}");
        // The caller gets the same pixels as from painting directly, whether or not the cache file
        // could be used.
        Assert.Equal(sprite.Rasterize(), pixels);
        Assert.True(_logLines.Lines.Count(line => line.Contains("[WARN]", StringComparison.Ordinal)) <= 1, string.Join('\n', _logLines.Lines));
        if (name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            // An obstacle at the temporary name must be cleared so that the sprite gets saved. The
            // proof is a second cache that scores a hit for a new definition with the same name,
            // size and pixel function.
            Assert.Null(RegularFile.SpecialFileAt(path));
            var again = new SpritePixelCache(_folder.Path);
            again.PixelsOf(new SpriteDefinition("badge", 8, 8, sprite.Pixel));
            Assert.Equal(1, again.Hits);
        }
        else
        {
            // Left as it was: it is not the cache's to remove.
            Assert.NotNull(RegularFile.SpecialFileAt(path));
            Assert.Single(_logLines.Lines, line => line.Contains("[WARN]", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Unlike the temporary name, the target itself is not the writer's to clear. The write throws,
    /// the exception names the same kind that SpecialFileAt reports, the obstacle stays, and no
    /// temporary file is left beside it.
    /// </summary>
    [Theory]
    [InlineData("named pipe", "a named pipe")]
    [InlineData("link to /dev/zero", "a character device")]
    [InlineData("loop of links", "a loop of symbolic links")]
    [InlineData("folder", "a folder")]
    public void The_atomic_writer_never_replaces_a_special_file(string kind, string phrase)
    {
        var path = _folder.File("target");
        Place(path, kind);

        var refused = Assert.Throws<NotRegularFileException>(() => AtomicFile.Write(path, "new"u8));

        Assert.Equal(phrase, refused.Kind);
        Assert.Equal(phrase, RegularFile.SpecialFileAt(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    private static void Place(string path, string kind)
    {
        switch (kind)
        {
            case "named pipe":
                NamedPipe.Create(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "loop of links":
                // Each link points at the other, so following either one never reaches a file.
                // This kind leaves a second entry, ending in .other, in the folder.
                File.CreateSymbolicLink(path, path + ".other");
                File.CreateSymbolicLink(path + ".other", path);
                break;
            // Takes "folder", and also any text without a case above.
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
