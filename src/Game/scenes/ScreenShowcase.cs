using Engine;
using Game.Screens;

namespace Game.Scenes;

/// <summary>A developer aid behind the --show flag, for screenshots: once the first game scene is up and touches are
/// back, it opens the shop, the trials gallery, the party lobby (four players seated), a page of OPTIONS or the controls help, or goes to the win or the lose side of the result scene as a finished round would.
/// Nothing is granted or counted; the result shows the day stored in the data folder.</summary>
public sealed class ScreenShowcase : Behaviour
{
    public const string Shop = "shop";
    public const string Trials = "trials";
    public const string Win = "win";
    public const string Lose = "lose";
    /// <summary>The first page of OPTIONS; <see cref="OptionsPages"/> names the others by their tab.</summary>
    public const string Options = "options";
    public static readonly string[] OptionsPages = ["options-display", "options-controls", "options-assists", "options-comfort"];
    /// <summary>The controls help, as F1 shows it.</summary>
    public const string Help = "help";
    /// <summary>Not a screen of the game: the ragdoll stage, loaded instead of the game (see <see cref="RagdollStage"/>).</summary>
    public const string Ragdoll = "ragdoll";
    /// <summary>The party lobby with four players seated, one on each kind of device.</summary>
    public const string Party = "party";

    public static readonly string[] Screens = [Shop, Trials, Win, Lose, Options, .. OptionsPages, Help, Party, .. Game.Party.PartyShowcase.Stages, Ragdoll];

    internal string _screen = "";

    /// <summary>A root object to add to the persistent scene, so it outlives the loading scene.</summary>
    public static SceneObject Create(string screen)
    {
        if (Array.IndexOf(Game.Party.PartyShowcase.Stages, screen) >= 0) return Game.Party.PartyShowcase.Create(screen);
        if (Array.IndexOf(Screens, screen) < 0 || screen == Ragdoll) throw new ArgumentException($"no screen '{screen}' to show; use {string.Join(", ", Screens)}", nameof(screen));
        var obj = new SceneObject("ScreenShowcase");
        obj.AddComponent(new ScreenShowcase { _screen = screen });
        return obj;
    }

    protected override void OnFrame()
    {
        if (UIAllGame.I is not { IsBusy: false } || GameMaster.I is not { GamePlayControl: { } control } master) return;
        int optionsPage = _screen == Options ? 0 : Array.IndexOf(OptionsPages, _screen) is int later and >= 0 ? later + 1 : -1;
        switch (_screen)
        {
            case var _ when optionsPage >= 0 && Game.Options.OptionsScreen.Of(World) is { } options:
                options.Open(optionsPage);
                break;
            case Help:
                World.FindFirst<ControlsHelp>()?.Show();
                break;
            case Shop:
                (control.PanelStart as PanelStart)?.Shop_OnClick();
                break;
            case Trials:
                (control.PanelStart as PanelStart)?.Trials_OnClick();
                break;
            case Party:
                ShowParty(control.PanelStart as PanelStart);
                break;
            default:
                Static.TypeGameResult = _screen == Win ? TypeGameResult.Win : TypeGameResult.Lose;
                master.LoadResult();
                break;
        }
        Log.Info($"Showing the {_screen} screen (--show)");
        Destroy(SceneObject);
    }

    private static void ShowParty(PanelStart? start)
    {
        if (start?._panelParty is not Game.Party.PartyLobby lobby) return;
        start.Party_OnClick();
        Game.Party.PartyShowcase.SeatFour(lobby);
    }
}
