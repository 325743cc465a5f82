using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.MiniGames;
using Game.Options;
using Game.Platform;
using Game.Scenes;
using Game.Screens;
using Game.Trials;
using Game.UI;

namespace Game.Scenes;

/// <summary>Wires the game into a world: resets the run's statics, registers the local platform services and the scenes
/// (0 loading, 1 result, game scenes from 2). The caller then loads scene 0.</summary>
public static class GameBootstrap
{
    public const int LoadingSceneIndex = 0;
    public const int ResultSceneIndex = 1;

    public static void Install(World world, GameOptions options, GameCatalog catalog)
    {
        GameStatics.ResetForNewRun();
        UtilGame.SeedNames(world.Random.Seed);
        RegisterServices(world, options);

        int[] ids = catalog.GameSceneIds();
        PlayerProfile? autoplay = options.Autoplay ? options.AutoplayProfile : null;
        bool firstStart = world.Preferences.GetInt(PrefKey.StartedBefore, 0) == 0;
        world.Preferences.SetInt(PrefKey.StartedBefore, 1);
        world.Services.Register(new RunStats { FirstStart = firstStart });
        // During a round the arrows, Enter and Space are the round's; the focus moves only over a menu or an advert.
        world.UI.PlayOwnsKeys = static () => GamePlayControl.IsRoundLive;
        var records = new RecordBook(world, catalog.Rounds, GameCatalog.FirstGameSceneIndex);
        world.Services.Register(records);
        world.Services.Register<IRoundWatcher>(records);
        world.Services.Register(new TrialPictures(world, options.DataFolder is { } data ? Path.Combine(data, "cache", "pictures") : null));
        InstallBindings(world, catalog);
        world.Scenes.SceneActivated += scene => world.Log.Info($"Scene {scene.Name} is active");
        world.Scenes.Persistent.Add(ControlsHelp.Create(catalog.Rounds, GameCatalog.FirstGameSceneIndex));
        if (options.SavingOffNotice is { } notice) world.Scenes.Persistent.Add(SavingOffNote.Create(notice));
        var optionsScreen = OptionsLayout.Build(OptionsPages.Create());
        optionsScreen.AddComponent(new OptionsApplier());
        world.Scenes.Persistent.Add(optionsScreen);
        world.Scenes.Persistent.Add(AssistBadge.Create());
        world.Scenes.Register(LoadingSceneIndex, LoadingScene.Name, scene => LoadingScene.Build(scene, ids, autoplay, catalog.Rounds));
        if (catalog.ResultScene is { } result)
        {
            world.Scenes.Register(ResultSceneIndex, ResultScene.Name, scene =>
            {
                GameSceneKit.AddGameMaster(scene, ids);
                result(scene);
            });
        }
        else world.Log.Warning("No result scene is built into this game");
        if (ids.Length == 0) world.Log.Warning("No game scenes are built into this game");
        var registered = new HashSet<IMiniGame>();
        for (int i = 0; i < catalog.Rounds.Count; i++)
        {
            var entry = catalog.Rounds[i];
            if (registered.Add(entry)) entry.RegisterScenes(world.Scenes);
            // In steps, so the window can spread a build over frames behind the loading card.
            world.Scenes.Register(ids[i], entry.Key,
                [scene => GameSceneKit.AddGameMaster(scene, ids), GameSceneKit.AddPools, _ => KeyBindings.Of(world)?.EnterRound(entry.Key), .. entry.BuildSteps]);
        }
    }

    /// <summary>The player's bindings for the menus and each mini-game: the interface's focus and the rounds read
    /// through them, pads included, so the pads press only the fixed keys themselves (Start is Esc, Back is F1).</summary>
    private static void InstallBindings(World world, GameCatalog catalog)
    {
        var contexts = new List<BindingContext> { MenuActions.Context };
        var seen = new HashSet<string>();
        foreach (var round in catalog.Rounds)
            if (seen.Add(round.Key)) contexts.Add(ContextOf(round));
        var bindings = new KeyBindings(world, contexts);
        world.Services.Register(bindings);
        world.UI.MenuKeys = bindings.Menus;
        var padKeys = world.Input.PadKeys;
        for (int b = 0; b < PadFrame.ButtonCount; b++)
        {
            var button = (PadButton)b;
            if (KeyBindings.IsFixed(button)) continue;
            var keys = padKeys.KeysOf(button);
            for (int k = keys.Count - 1; k >= 0; k--) padKeys.Unmap(button, keys[k]);
        }
    }

    /// <summary>A mini-game's actions, each once, in the order its controls name them.</summary>
    public static BindingContext ContextOf(IMiniGame game)
    {
        var actions = new List<BindableAction>();
        foreach (var control in game.Controls)
            foreach (var action in control.Actions)
                if (!actions.Contains(action)) actions.Add(action);
        return new BindingContext(game.Key, game.Title, actions);
    }

    private static void RegisterServices(World world, GameOptions options)
    {
        var services = world.Services;
        string? analyticsFile = options.DataFolder is null ? null : Path.Combine(options.DataFolder, LocalAnalyticsService.FileName);
        var reserve = options.DataFolder is null ? null : new DiskReserve(options.DataFolder);
        services.Register<IAnalyticsService>(new LocalAnalyticsService(analyticsFile, () => world.Clock.Now, world.Log, reserve: reserve));

        string? remoteFile = RemoteSettingsFile.Resolve(options.RemoteSettingsPath, options.DataFolder, options.ApplicationFolder);
        world.Log.Info(remoteFile is null ? "No remote-settings.json found; remote values keep their defaults" : $"Remote settings are read from '{remoteFile}'");
        services.Register<IRemoteSettingsService>(new LocalRemoteSettingsService(world, remoteFile));
        services.Register<IServicesPlatform>(new LocalServicesPlatform(world));

        var reachability = options.Reachability ?? new SystemReachability();
        services.Register(reachability);
        var adverts = new LocalAdvertSettings { CompleteAtOnce = options.Autoplay || options.InstantAdverts };
        services.Register<IAdvertNetwork>(new LocalAdvertNetwork(world, reachability, adverts));

        var haptics = new LocalHaptics();
        services.Register<IHaptics>(haptics);
        services.Register<IHapticLog>(haptics);
        services.Register<ILinkOpener>(new DesktopLinkOpener(world.Log));
        services.Register<IStoreReview>(new LocalStoreReview(world));
        services.Register(new PlayerOptions(world));
        // The pause menu flips the settings board's own switches, so the two always agree.
        // The result screen's own buttons lead on; a pause menu over it would only stand in their way.
        services.Register(new PauseMenuToggles { KeepClosed = () => world.Scenes.ActiveScene?.BuildIndex == ResultSceneIndex }
            .Add("SOUND", () => ToogleSettings.Read(TypeToogle.ToogleSound), () => ToogleSettings.Write(TypeToogle.ToogleSound, !ToogleSettings.Read(TypeToogle.ToogleSound)))
            .Add("MUSIC", () => ToogleSettings.Read(TypeToogle.TooggleMusic), () => ToogleSettings.Write(TypeToogle.TooggleMusic, !ToogleSettings.Read(TypeToogle.TooggleMusic)))
            .AddAction("OPTIONS", () => OptionsScreen.Of(world)?.Open()));
    }
}
