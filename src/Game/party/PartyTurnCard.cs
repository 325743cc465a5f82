using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.UI;

namespace Game.Party;

/// <summary>Comes up in place of the start panel before each turn: whose turn it is, the mini-game and its rule, and
/// that player's controls. Only the player's own action starts the round; a built-in player's or the mouse's turn, and a
/// round together with a built-in player in it, has a GO button instead. While the round runs a small tag names whose it is.</summary>
public sealed class PartyTurnCard : PartyCard
{
    private SceneObject _card = null!;
    private SceneObject _tag = null!;

    public static SceneObject Create(PartyRun run)
    {
        var card = new PartyTurnCard();
        var canvas = NewCanvas("PartyTurnCard", card, run);
        var player = run.Current;
        var look = player.Look;
        var cardRoot = UiKit.Fill(canvas.Transform, "Turn");
        UiKit.Backdrop(cardRoot, "Dim", Palette.Dim, blocksTouches: true);
        var panel = UiKit.Panel(cardRoot, "Card", colour: Palette.Night, anchor: UiKit.Center, position: new Vector2(0f, 40f), size: new Vector2(960f, 1180f)).Transform;
        UiKit.Panel(panel, "Stripe", colour: run.IsTogether ? Palette.Teal : look.Colour, anchor: UiKit.Top, position: new Vector2(0f, -40f), size: new Vector2(960f, 80f));
        string round = run.IsTogether
            ? string.Format(CultureInfo.InvariantCulture, "PARTY · ROUND {0}/{1} · ALL TOGETHER", run.Round + 1, run.Games.Count)
            : string.Format(CultureInfo.InvariantCulture, "PARTY · ROUND {0}/{1} · TURN {2}/{3}", run.Round + 1, run.Games.Count, run.Turn + 1, run.Players.Count);
        UiKit.Text(panel, "Round", round, fontSize: 40f, colour: Palette.Ink, anchor: UiKit.Top, position: new Vector2(0f, -40f), size: new Vector2(880f, 60f));
        UiKit.Title(panel, "Game", run.Game.Title, fontSize: 72f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -150f), size: new Vector2(880f, 90f));
        UiKit.Text(panel, "Rule", run.Game.Rule, fontSize: 40f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -235f), size: new Vector2(880f, 60f), bold: false);
        if (run.IsTogether) Everyone(panel, run);
        else
        {
            PartyBadge.Build(panel, "Badge", player, UiKit.Top, new Vector2(0f, -400f), 160f);
            UiKit.Title(panel, "Whose", player.Name + "'s turn", fontSize: 110f, colour: look.Colour, anchor: UiKit.Top, position: new Vector2(0f, -560f), size: new Vector2(900f, 130f));
            UiKit.Text(panel, "Device", player.Device.Label, fontSize: 44f, colour: Palette.Cream.WithAlpha(0.8f), anchor: UiKit.Top, position: new Vector2(0f, -665f), size: new Vector2(880f, 60f));
            UiKit.Text(panel, "Controls", player.Device.ControlsLine, fontSize: 42f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -740f), size: new Vector2(880f, 60f));
        }
        if (run.IsTogether && !AnyBuiltIn(run))
        {
            var pill = UiKit.Image(panel, "Prompt", sprite: "panel", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 140f), size: new Vector2(820f, 150f));
            UiKit.Text(pill.Transform, "Caption", "ANYONE: YOUR ACTION TO GO", fontSize: 58f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(780f, 120f));
        }
        else if (run.IsTogether || player.Device.Kind is PartyDeviceKind.BuiltIn or PartyDeviceKind.Mouse)
        {
            var go = UiKit.Button(panel, "Go", "GO", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 140f), size: new Vector2(560f, 170f), fontSize: 86f, onClick: card.Go);
            UiKit.MarkForAutoplay(go, AutoPlayRole.Start);
            CardButtonHold.Add(go);
        }
        else
        {
            string prompt = string.Format(CultureInfo.InvariantCulture, "{0}: PRESS {1} TO GO", player.Name, player.Device.ActionName);
            var pill = UiKit.Image(panel, "Prompt", sprite: "panel", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 140f), size: new Vector2(820f, 150f));
            UiKit.Text(pill.Transform, "Caption", prompt, fontSize: 58f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(780f, 120f));
        }
        card._card = cardRoot.SceneObject;
        card._tag = PlayingTag(canvas.Transform, run);
        return canvas;
    }

    /// <summary>A built-in player has no action to press: a round with one in it starts on GO.</summary>
    private static bool AnyBuiltIn(PartyRun run)
    {
        foreach (var player in run.Players)
            if (player.Device.Kind == PartyDeviceKind.BuiltIn) return true;
        return false;
    }

    /// <summary>Every player at once: a line each with their badge, name and device's controls.</summary>
    private static void Everyone(Transform panel, PartyRun run)
    {
        UiKit.Title(panel, "Whose", "EVERYONE AT ONCE", fontSize: 88f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -345f), size: new Vector2(900f, 110f));
        for (int i = 0; i < run.Players.Count; i++)
        {
            var player = run.Players[i];
            float y = -470f - i * 130f;
            PartyBadge.Build(panel, "Badge" + i, player, UiKit.Top, new Vector2(-360f, y - 10f), 100f);
            UiKit.Text(panel, "Name" + i, player.Name, fontSize: 50f, colour: player.Look.Colour, anchor: UiKit.Top, position: new Vector2(110f, y + 8f), size: new Vector2(700f, 60f), align: HorizontalAlignment.Left);
            UiKit.Text(panel, "Controls" + i, player.Device.ControlsLine, fontSize: 32f, colour: Palette.Cream.WithAlpha(0.85f), anchor: UiKit.Top, position: new Vector2(110f, y - 44f), size: new Vector2(700f, 44f), bold: false, align: HorizontalAlignment.Left);
        }
    }

    /// <summary>Whose round is being played, in their colour under the HUD's top cards, while it runs. A round together
    /// has its tag at the left edge instead: centred, it would hide the doll's face in a wide window as the runners
    /// near her.</summary>
    private static SceneObject PlayingTag(Transform canvas, PartyRun run)
    {
        var player = run.Current;
        var pill = run.IsTogether
            ? UiKit.Image(canvas, "PlayingTag", sprite: "panel", colour: Palette.Pill, anchor: UiKit.TopLeft, position: new Vector2(260f, -262f), size: new Vector2(460f, 90f))
            : UiKit.Image(canvas, "PlayingTag", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Top, position: new Vector2(0f, -262f), size: new Vector2(560f, 90f));
        if (!run.IsTogether) UiKit.Image(pill.Transform, "Shape", player.Look.Shape, player.Look.Colour, UiKit.Left, new Vector2(50f, 0f), new Vector2(64f, 64f));
        string caption = run.IsTogether ? "ALL TOGETHER" : string.Format(CultureInfo.InvariantCulture, "{0} · TURN {1}/{2}", player.Name, run.Turn + 1, run.Players.Count);
        UiKit.Text(pill.Transform, "Caption", caption, fontSize: 44f, colour: run.IsTogether ? Palette.Cream : player.Look.Colour, anchor: UiKit.Center, position: new Vector2(run.IsTogether ? 0f : 30f, 2f), size: new Vector2(run.IsTogether ? 400f : 440f, 70f));
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>The card is up, waiting for the player to start.</summary>
    public bool IsWaiting => !IsPressed;

    protected override void OnStart()
    {
        // The card stands in for the start panel: its TAP TO PLAY would take anyone's press.
        GameMaster.I?.GamePlayControl?.PanelStart?.SceneObject.SetActive(false);
    }

    /// <summary>Only the player whose turn it is starts it; a round together, anyone.</summary>
    protected override void OnAction(PartyPlayer player)
    {
        if (Run.IsTogether || player == Run.Current) Go();
    }

    /// <summary>Starts the current player's round.</summary>
    public void Go()
    {
        if (!Press()) return;
        _card.SetActive(false);
        _tag.SetActive(true);
        GameMaster.I?.StartGame();
    }
}
