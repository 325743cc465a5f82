using Game.Screens;
using Game.UI;

namespace Game7;

/// <summary>The hammer display: the clock in the top-left corner, the hits bar with "current/goal" in the top-right,
/// the one-line hint at the bottom, each hole's key over it while keys are in use, and the revive offer.</summary>
internal static class HammerHud
{
    public const int SortOrder = 10;

    public static PanelInGame Build(Scene scene, Camera camera, Hole[] holes, out HoleKeyLabels keyLabels, out PannelReviveNew revive)
    {
        var hud = ClockProgressHud.Build("HammerHud", SortOrder, HammerTuning.Hud);
        var labels = new Label[holes.Length];
        for (int i = 0; i < labels.Length; i++)
            labels[i] = UiKit.Title(hud.InGame.Transform, $"HoleKey{i}", PlayerControl.KeyName(i), HammerTuning.HoleKeySize, HammerTuning.HoleKey, Vector2.Zero, Vector2.Zero, new Vector2(90f, 90f));
        keyLabels = hud.InGame.AddComponent(new HoleKeyLabels { _canvas = hud.Canvas.GetComponent<Canvas>(), _camera = camera, _holes = holes, _labels = labels, _lift = HammerTuning.HoleKeyLift });
        var panel = hud.InGame.AddComponent(new PanelInGame { _fillProgress = hud.Fill, _tmpProgressValue = hud.Progress, _tmpTimeCounter = hud.Clock, _hint = hud.HintCard });
        hud.InGame.SetActive(false);
        revive = hud.Revive;
        scene.Add(hud.Canvas);
        return panel;
    }
}
