using Game.Screens;

namespace Game9;

/// <summary>The cloud display: the clock in the top-left corner, rows climbed with "current/total" in the top-right,
/// the one-line hint at the bottom, and the revive offer.</summary>
internal static class CloudHud
{
    public const int SortOrder = 10;

    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        var hud = ClockProgressHud.Build("CloudHud", SortOrder, CloudTuning.Hud);
        var panel = hud.InGame.AddComponent(new PanelInGame { _fillProgress = hud.Fill, _tmpProgressValue = hud.Progress, _tmpTimeCounter = hud.Clock, _hint = hud.HintCard });
        hud.InGame.SetActive(false);
        revive = hud.Revive;
        scene.Add(hud.Canvas);
        return panel;
    }
}
