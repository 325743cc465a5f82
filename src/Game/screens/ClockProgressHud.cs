using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Screens;

/// <summary>A round's display with the clock card in the top-left corner, the progress card in the top-right, the
/// one-line hint at the bottom and the revive offer. The in-game layer is left to the mini-game, which adds its panel
/// to it, hides it and adds the canvas to the scene.</summary>
public sealed class ClockProgressHud
{
    private ClockProgressHud(SceneObject canvas, SceneObject inGame, Label clock, Label progress, Image fill, Label hint, PannelReviveNew revive)
    {
        Canvas = canvas;
        InGame = inGame;
        Clock = clock;
        Progress = progress;
        Fill = fill;
        Hint = hint;
        Revive = revive;
    }

    public SceneObject Canvas { get; }
    public SceneObject InGame { get; }
    public Label Clock { get; }
    /// <summary>The "current/total" text over the bar.</summary>
    public Label Progress { get; }
    public Image Fill { get; }
    public Label Hint { get; }
    /// <summary>The hint's pill with the hint on it: what to hide to take the hint away.</summary>
    public SceneObject HintCard => Hint.Transform.Parent!.SceneObject;
    public PannelReviveNew Revive { get; }

    public static ClockProgressHud Build(string name, int sortOrder, ClockProgressLook look)
    {
        var canvas = HudKit.RoundCanvas(name, sortOrder, out var inGame);
        var clock = HudKit.ClockCard(inGame.Transform, look.Ink, look.Clock, width: look.ClockWidth, x: look.ClockX);
        var progress = HudKit.ProgressCard(inGame.Transform, look.Caption, look.Ink, look.Fill, out var fill, width: look.ProgressWidth, x: look.ProgressX);
        var hint = HudKit.Hint(inGame.Transform, look.Hint, look.HintSize, look.HintWidth, look.HintShadow);
        // The revive offer stands above the in-game layer, as the canvas's second child.
        var revive = PannelReviveNew.Build(canvas.Transform);
        return new ClockProgressHud(canvas, inGame, clock, progress, fill, hint, revive);
    }
}
