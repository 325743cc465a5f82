/*
 * Puts a damaged, oversized or extreme settings file in a temporary folder, starts a headless
 * world on it and checks that the fetch ends with a clear message and usable values. Start wires
 * the service, the platform check and the control; each test writes its file first, then advances
 * two simulated seconds so that the check and the fetch can run. Cache seeds the preferences,
 * which supply the values in force when a fetch fails. The log belongs to the test instance, so
 * line counts cover just that case.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Analytics;

/// <summary>Remote-settings files that are broken in ways a parser or a reader can trip on.</summary>
public sealed class RemoteSettingsBadFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("arcade-remote-bad-").FullName;
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public RemoteSettingsBadFileTests() => _log.AddSink(_lines);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, RemoteSettingsFile.FileName);

    /// <summary>
    /// Done is a function because the counter is a captured local that grows after this method
    /// returns; a plain int in the tuple would stay at 0.
    /// </summary>
    private (World World, HeadlessHost Host, RemoteConfigControl Control, Func<int> Done) Start(IPreferenceStore preferences)
    {
        GameStatics.ResetForNewRun();
        var world = new World(_log, preferences);
        world.Services.Register<IRemoteSettingsService>(new LocalRemoteSettingsService(world, SettingsPath));
        world.Services.Register<IServicesPlatform>(new LocalServicesPlatform(world));
        var holder = new SceneObject("Remote");
        var control = holder.AddComponent(new RemoteConfigControl());
        int done = 0;
        control.OnFetchDone = () => done++;
        world.Spawn(holder);
        var manager = new SceneObject("Services");
        manager.AddComponent(new ServicesManager());
        world.Spawn(manager);
        return (world, new HeadlessHost(world), control, () => done);
    }

    private static MemoryPreferenceStore Cache(int appOpenAds, int timeLoadStartapp)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PrefKey.AppOpenAds, appOpenAds);
        preferences.SetInt(PrefKey.TimeLoadStartapp, timeLoadStartapp);
        return preferences;
    }

    /// <summary>
    /// The escapes are plain ASCII in the file, so the bad text appears only when the parser
    /// decodes it. It sits in a name, in a used value and in an unrelated setting, and each one
    /// fails the whole fetch.
    /// </summary>
    [Theory]
    [InlineData("""{"\ud800": 1, "appOpenAds": 0}""")]
    [InlineData("""{"appOpenAds": "\udfff", "time_load_startapp": 1}""")]
    [InlineData("""{"time_load_startapp": 1, "x": "a\ud800b"}""")]
    public void A_lone_surrogate_is_a_failed_fetch_with_a_clear_message(string json)
    {
        File.WriteAllText(SettingsPath, json);
        var run = Start(Cache(appOpenAds: 1, timeLoadStartapp: 3));

        run.Host.Advance(2f);

        Assert.Equal(1, run.Done());
        Assert.True(_lines.Contains("Fetch encountered an error."));
        Assert.True(_lines.Contains("Fetch failed for unknown reason"));
        Assert.Equal(1, _lines.Count("holds text that is not valid Unicode"));
        // A bad file is reported without any error-level line.
        Assert.Equal(0, _lines.Count("[ERROR]"));
        // In the first case the file also holds a valid appOpenAds of 0; the cached 1 shows that
        // nothing from a failed fetch is applied.
        Assert.Equal((1, 3), (run.Control.appOpenAds, run.Control.time_load_startapp));
    }

    /// <summary>
    /// The bound is 10: 11 is cut, 10 passes without a message, and -2 is left alone because only
    /// the upper side is limited. 1e9 fits an int, so it is cut and not rejected.
    /// </summary>
    [Theory]
    [InlineData("2147483647", 10, true)]
    [InlineData("1e9", 10, true)]
    [InlineData("11", 10, true)]
    [InlineData("10", 10, false)]
    [InlineData("-2", -2, false)]
    public void A_fetched_start_up_wait_beyond_the_bound_is_cut_and_said_so(string fetched, int expected, bool cut)
    {
        File.WriteAllText(SettingsPath, $$"""{"time_load_startapp": {{fetched}}}""");
        var preferences = new MemoryPreferenceStore();
        var run = Start(preferences);

        run.Host.Advance(2f);

        Assert.Equal(expected, run.Control.time_load_startapp);
        // The cut value is what gets stored, so the next start does not read back the huge one.
        Assert.Equal(expected, preferences.GetInt(PrefKey.TimeLoadStartapp, 6));
        Assert.Equal(cut ? 1 : 0, _lines.Count("the start-up wait is cut to 10 s"));
    }

    [Fact]
    public void A_huge_cached_start_up_wait_is_cut_even_when_the_remote_file_is_broken()
    {
        File.WriteAllText(SettingsPath, "{ broken");
        // The broken file supplies nothing, so the value must come from the preferences; the bound
        // has to hold on that path as well.
        var run = Start(Cache(appOpenAds: 1, timeLoadStartapp: int.MaxValue));

        run.Host.Advance(2f);

        Assert.Equal(RemoteConfigControl.MaxTimeLoadStartapp, run.Control.time_load_startapp);
        Assert.True(_lines.Contains("'time_load_startapp' = 2147483647 s is longer than a player would wait"));
        Assert.True(_lines.Contains("is not valid JSON"));
    }

    /// <summary>
    /// Opening a pipe that has no writer can block, and /dev/zero never reaches an end, so reading
    /// either like an ordinary file could hang the game.
    /// </summary>
    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("too large")]
    public void A_settings_file_that_is_not_a_small_regular_file_fails_the_fetch_without_blocking(string kind)
    {
        switch (kind)
        {
            case "named pipe":
                NamedPipe.Create(SettingsPath);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(SettingsPath, "/dev/zero");
                break;
            default:
                // This is valid JSON with appOpenAds at 0, so reading it despite its 2 MiB of
                // padding would replace the cached 1.
                File.WriteAllText(SettingsPath, "{\"appOpenAds\": 0, \"pad\": \"" + new string('x', 2 * 1024 * 1024) + "\"}");
                break;
        }

        var run = Start(Cache(appOpenAds: 1, timeLoadStartapp: 3));

        // The 20 seconds are real time, unlike the 2 simulated ones, so a blocked read becomes a
        // failed assertion.
        Assert.True(NamedPipe.Finishes(SettingsPath, () => run.Host.Advance(2f), TimeSpan.FromSeconds(20)), "the fetch blocked on the file");
        Assert.Equal(1, run.Done());
        Assert.True(_lines.Contains("Fetch failed for unknown reason"));
        Assert.True(_lines.Contains(kind == "too large" ? "larger than" : "not a regular file"));
        Assert.Equal((1, 3), (run.Control.appOpenAds, run.Control.time_load_startapp));
    }

    [Fact]
    public void Thousands_of_odd_settings_give_a_few_warnings_and_a_count()
    {
        var json = new StringBuilder("{\"appOpenAds\": 0");
        // Each odd setting is an array, which has no numeric form.
        for (int i = 0; i < 5000; i++) json.Append(CultureInfo.InvariantCulture, $", \"odd{i}\": [{i}]");
        File.WriteAllText(SettingsPath, json.Append('}').ToString());
        var run = Start(new MemoryPreferenceStore());

        run.Host.Advance(2f);

        Assert.Equal(0, run.Control.appOpenAds);
        // Five settings get a warning of their own and the other 5000 - 5 = 4995 are summed up in
        // one line.
        Assert.Equal(5, _lines.Count("is not a number; ignored"));
        Assert.Equal(1, _lines.Count("4995 more remote settings in"));
        // The limit covers the ordinary progress lines too, so no other message may repeat per
        // setting.
        Assert.True(_lines.Lines.Count < 20, $"{_lines.Lines.Count} lines from one fetch");
    }
}
