using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Minigames;

/// <summary>One shipped mini-game on the headless host with the window's own pause menu, driven by a script: what the
/// tests of fair play need of every mini-game alike.</summary>
internal sealed class FairRound : IDisposable
{
    private readonly SceneObject _pauseObject;

    public FairRound(string key, Engine.Storage.IPreferenceStore? preferences = null)
    {
        Entry = global::App.ShippedMiniGames.Find(key) ?? throw new ArgumentException($"no mini-game '{key}'");
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = true };
        Game = new GameTestWorld(new GameCatalog(TestScenes.BuildResult, [Entry]), preferences, options: options, beforeLoad: world => world.Input.Source = Input);
        _pauseObject = new SceneObject("PauseOverlay");
        Pause = _pauseObject.AddComponent(new PauseOverlay());
        World.Spawn(_pauseObject);
        World.Scenes.MakePersistent(_pauseObject);
    }

    public IMiniGame Entry { get; }
    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public PauseOverlay Pause { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;
    public GamePlayControl Control => GameMaster.I!.GamePlayControl!;

    public void ShowLobby() => Game.RunUntilShown(Entry.Key);

    /// <summary>Holds keys for a few frames and lets them go, as a quick press does.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Input.KeyDown(key);
        Host.StepFrames(2);
        foreach (var key in keys) Input.KeyUp(key);
        Host.StepFrame();
    }

    /// <summary>The gamepad's A (the window sends it as Enter and Space together).</summary>
    public void PressPadA()
    {
        Input.GamepadConnected = true;
        Input.PadDown(Key.Enter);
        Input.PadDown(Key.Space);
        Host.StepFrames(2);
        Input.PadUp(Key.Enter);
        Input.PadUp(Key.Space);
        Host.StepFrame();
    }

    /// <summary>A finger down at a window pixel for a few frames, then up.</summary>
    public void Click(Vector2 at)
    {
        Input.Press(at);
        Host.StepFrames(2);
        Input.Release();
        Host.StepFrame();
    }

    public static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;

    /// <summary>What the round shows: every active object of the game scene with its place, and every text and fill
    /// of its interface, plus the state of the round. Two equal dumps mean that nothing in the round moved.</summary>
    public string Dump()
    {
        var text = new StringBuilder();
        text.Append(State).Append('\n');
        var roots = World.Scenes.ActiveScene!.RootObjects;
        for (int i = 0; i < roots.Count; i++) Dump(roots[i], text, 0);
        return text.ToString();
    }

    private static void Dump(SceneObject obj, StringBuilder text, int depth)
    {
        if (!obj.ActiveSelf) return;
        var p = obj.Transform.Position;
        text.Append(' ', depth).Append(obj.Name).Append(' ')
            .Append(string.Create(CultureInfo.InvariantCulture, $"{p.X:F4} {p.Y:F4} {p.Z:F4}"));
        if (obj.GetComponent<Label>() is { } label) text.Append(" '").Append(label.Text).Append('\'');
        if (obj.GetComponent<Image>() is { } image) text.Append(string.Create(CultureInfo.InvariantCulture, $" fill={image.FillAmount:F4}"));
        text.Append('\n');
        for (int i = 0; i < obj.Transform.ChildCount; i++) Dump(obj.Transform.GetChild(i).SceneObject, text, depth + 1);
    }

    public void Dispose() => Game.Dispose();
}
