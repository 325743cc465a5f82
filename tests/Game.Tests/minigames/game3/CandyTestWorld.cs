using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game3;

namespace Game.Tests.Minigames.Game3;

/// <summary>A game world whose only round is candy carving, followed by the test result scene; scripted input holds
/// Space for the needle and presses keys for the case choice.</summary>
public sealed class CandyTestWorld : IDisposable
{
    public CandyTestWorld(int wins = 0, bool instantAdverts = false)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new CandyMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (wins != 0) world.Preferences.SetInt(global::Game3.CandyMiniGame.WinKey, wins);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game3Control Control => Game3Control.I!;
    public NeedleControl Needle => Control.NeedleControl!;
    public PlayerControl Player => Control._playerControl!;
    public PanelInGame Panel => Control.MyPanelInGame!;
    public Dalgona Plate => Needle._dalgona!;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    public void Frames(int n) => Host.StepFrames(n);

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Shows the lobby and presses start.</summary>
    public void StartPlay()
    {
        Game.RunUntilShown("candy");
        GameMaster.I!.StartGame();
    }

    /// <summary>Plays up to the open choice.</summary>
    public void ToChoice()
    {
        StartPlay();
        RunUntil(() => Player._isActive, "the case choice opens");
    }

    /// <summary>Opens case <paramref name="index"/> (from 0) with its number key and Enter, and waits for the needle.</summary>
    public void OpenCase(int index)
    {
        ToChoice();
        Tap(Key.Digit1 + index);
        Tap(Key.Enter);
        RunUntil(() => Needle.IsWaitToActive, "the needle stands ready");
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Input.KeyDown(key);
        Frames(2);
        Input.KeyUp(key);
        Frames(1);
    }

    public void Hold() => Input.KeyDown(Key.Space);

    public void Release() => Input.KeyUp(Key.Space);

    /// <summary>Puts the chosen plate in place of the random draw (every plate but <paramref name="index"/> is dropped).</summary>
    public void UsePlate(int index) => Control._allDalgonas = [Control._allDalgonas[index]];

    /// <summary>Screen pixel of a world point from the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = World.Rendering.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Sets how steady the needle stays on the plate about to be (or being) carved.</summary>
    public void Steadiness(float stable, float unstable)
    {
        foreach (var plate in Control._allDalgonas)
        {
            plate._stableTime = stable;
            plate._unStableTime = unstable;
        }
    }

    /// <summary>Holds Space for <paramref name="seconds"/>, then lets go for a frame.</summary>
    public void HoldFor(float seconds)
    {
        Hold();
        Seconds(seconds);
        Release();
        Frames(1);
    }

    /// <summary>Angle in degrees (0 to 360, counter-clockwise from +X seen from above) of a piece's collider round the
    /// plate's centre: where along the outline the needle meets it.</summary>
    public static float AngleOf(DalgonaPart part, Dalgona plate)
    {
        var collider = part.GetComponent<Engine.Physics.SphereCollider>()!;
        var at = part.Transform.TransformPoint(collider.Center) - plate.Transform.Position;
        float a = MathF.Atan2(at.Z, at.X) * 180f / MathF.PI;
        return a < 0f ? a + 360f : a;
    }

    public int Sounds(string clip)
    {
        int n = 0;
        foreach (var (_, name, _) in Game.Audio.Played) if (name == clip) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();
}
