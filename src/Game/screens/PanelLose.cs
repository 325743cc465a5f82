using Game.Screens;
using Game.Services;
/// <summary>The in-scene lose panel of the cloud stage: play the round again.</summary>
public sealed class PanelLose : PanelBase
{
    public void PlayAgain_OnClick()
    {
        GameMaster.I?.LoadGame(0);
        ClickSound.Play();
    }
}
