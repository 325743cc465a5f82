using Engine;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>A game world whose only round is red light, green light, followed by the test result scene; scripted
/// input drives the keys the stick reads. Given seats, the round is a race of several players at once.</summary>
public sealed class RedLightTestWorld : IDisposable
{
    public RedLightTestWorld(bool won = false, int countPlay = 0, bool instantAdverts = false, Func<World, HeadToHeadRound>? together = null, bool autoplay = false)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts, Autoplay = autoplay };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new RedLightMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (won) world.Preferences.SetInt(PrefKey.WinGame1, 1);
            if (countPlay != 0) world.Preferences.SetInt(RedLightMiniGame.CountPlayKey, countPlay);
            if (together is not null) world.Services.Register(together(world));
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public PlayerController Player => World.FindFirst<PlayerController>()!;
    public enemCtr Doll => World.FindFirst<enemCtr>()!;
    public UiManager Ui => UiManager.instance!;
    public aiplayer[] Bots => BotManager.I!._aiplayers;
    public RedLightRace Race => World.FindFirst<RedLightRace>()!;

    /// <summary>Runs until the round's lobby shows.</summary>
    public void ShowLobby() => Game.RunUntilShown("redlight");

    /// <summary>Shows the lobby and presses start.</summary>
    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    /// <summary>Holds the stick forward (the W key) until <see cref="Release"/>.</summary>
    public void Hold(Key key = Key.W) => Input.KeyDown(key);

    public void Release(Key key = Key.W) => Input.KeyUp(key);

    public float Now => World.Clock.Time;

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    /// <summary>Runs until the doll starts its next look (red light).</summary>
    public void RunUntilLook(float maxSeconds = 30f) => RunUntil(() => Doll.animcor, "the doll starts to look", maxSeconds);

    /// <summary>Runs until the doll has turned back and sings again (green light).</summary>
    public void RunUntilGreen(float maxSeconds = 30f) => RunUntil(() => !Doll.animcor, "the doll sings again", maxSeconds);

    /// <summary>The pitches the doll's song was started at, in order.</summary>
    public List<float> SongPitches()
    {
        var pitches = new List<float>();
        foreach (var e in Game.Audio.Events)
            if (e.Kind == Engine.Audio.AudioEventKind.Play && e.Clip == "enem") pitches.Add(e.Pitch);
        return pitches;
    }

    /// <summary>Named clips started so far, in order.</summary>
    public List<string> ClipsPlayed()
    {
        var clips = new List<string>();
        foreach (var (_, clip, _) in Game.Audio.Played) clips.Add(clip);
        return clips;
    }

    public void Dispose() => Game.Dispose();
}
