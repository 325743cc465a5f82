/*
 * Builds a run from the parsed options and owns it until disposal. Open resolves the data folder,
 * creates the log, preferences and world in that order, since each needs what came before,
 * installs the game's catalogue, then picks the opening scene. The runners step the world until
 * IsFinished is true, and Dispose closes the world and then the log.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Party;
using Game.Scenes;
using Game.Trials;

namespace App;

/// <summary>One run of the game: the data folder, the log, the preference store and the world, wired together.</summary>
public sealed class GameSession : IDisposable
{
    private GameSession(LaunchOptions options, string dataFolder, Log log, World world)
    {
        Options = options;
        DataFolder = dataFolder;
        Log = log;
        World = world;
    }

    public LaunchOptions Options { get; }
    public string DataFolder { get; }
    public Log Log { get; }
    public World World { get; }

    public static GameSession Open(LaunchOptions options)
    {
        string folder = App.DataFolder.Resolve(options.DataDir);
        var log = Log.ToDataFolder(folder);
        var preferences = new FilePreferenceStore(folder, log);
        // Without a given seed the tick count varies it from run to run; the log line below
        // records the value, so a run can be started again with the same seed.
        int seed = options.Seed ?? Environment.TickCount;
        var world = new World(log, preferences, seed);
        log.Info($"Arcade Trials starting (data folder '{folder}', seed {seed})");
        log.Info(AppVersion.Line);
        var catalog = options.Game is { } key ? GameCatalog.ForGame(ShippedMiniGames.Find(key)!) : ShippedMiniGames.Day;
        GameBootstrap.Install(world, new GameOptions { DataFolder = folder, RemoteSettingsPath = options.RemoteSettings, Autoplay = options.Autoplay, SavingOffNotice = preferences.SavingOffNotice, AutoplayProfile = options.AutoplayProfile }, catalog);
        // LockedPractice needs the RecordBook service, so this check follows the install. No
        // session exists yet to dispose, so the world and the log are closed here before the
        // throw, world first.
        if (options.Practice is { } practice && LockedPractice(world, practice) is { } locked)
        {
            world.Dispose();
            log.Dispose();
            throw new CommandLineException(locked);
        }
        // The ragdoll stage is loaded in place of scene 0, and the practice and party launchers
        // are not added with it.
        if (options.Show == ScreenShowcase.Ragdoll)
        {
            world.Scenes.Register(RagdollStage.SceneIndex, RagdollStage.Name, RagdollStage.Build);
            world.Scenes.LoadScene(RagdollStage.SceneIndex);
        }
        else
        {
            // These go into the persistent scene before scene 0 loads; the tests are independent,
            // so one run can add several.
            if (options.Show is { } screen) world.Scenes.Persistent.Add(ScreenShowcase.Create(screen));
            if (options.Practice is { } practised) world.Scenes.Persistent.Add(PracticeLauncher.Create(ShippedMiniGames.Find(practised)!));
            if (options.Party is { } players) world.Scenes.Persistent.Add(PartyLauncher.Create(players, options.Autoplay));
            world.Scenes.LoadScene(0);
        }
        return new GameSession(options, folder, log, world);
    }

    /// <summary>Why the mini-game of <paramref name="key"/> cannot be practised in this installation, or null.</summary>
    private static string? LockedPractice(World world, string key)
    {
        var book = world.Services.Require<RecordBook>();
        var game = GameCatalog.Find(book.Games, key);
        if (game is null) return $"--practice {key}: '{key}' is not a round of this day";
        return book.IsOpen(game) ? null : $"--practice {key}: '{key}' is locked; reach it in the day to unlock it";
    }

    /// <summary>True once the run should end: the frame budget is spent or the game asked to quit.</summary>
    public bool IsFinished => World.QuitRequested || (Options.Frames is long limit && World.Clock.FrameCount >= limit);

    public void Dispose()
    {
        World.Dispose();
        Log.Info("Arcade Trials stopped");
        Log.Dispose();
    }
}
