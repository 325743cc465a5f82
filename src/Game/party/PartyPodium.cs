/*
 * Shows the final standing of a party and leads on to another party or back. Create takes the
 * totals from the run, ranks them through PartyScoring, and lays out a champion banner, a row per
 * player and two buttons. Players' devices arrive through OnAction and OnLeave, which call the
 * same handlers as the buttons, so each choice has one path: Press must allow it, Close removes
 * card and stage, then the run carries on.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.UI;

namespace Game.Party;

/// <summary>The end of a party: the podium stage with every player's figure, the standing with names and totals, and
/// PLAY AGAIN (any player's action) or BACK to the day (any player's leave key, B on a pad).</summary>
public sealed class PartyPodium : PartyCard
{
    /// <summary>
    /// Used for both the panel's height and the rows' positions, so the list grows with the number
    /// of players.
    /// </summary>
    private const float RowHeight = 92f;

    /// <summary>
    /// Handed over by the caller and destroyed in Close; the card owns it from Create on.
    /// </summary>
    private SceneObject _stage = null!;

    /// <param name="stage">The podium stage, already in the scene; it goes with the card.</param>
    public static SceneObject Create(PartyRun run, SceneObject stage)
    {
        // Totals and places are indexed by player, while order maps a row to a player's index. Go
        // through order[row] before reading the other two, or names and points will not match. At
        // least one player is needed, as order[0] is read below.
        var totals = run.Totals();
        var places = PartyScoring.Standing(totals);
        var order = PartyScoring.Order(places);
        var podium = new PartyPodium { _stage = stage };
        var canvas = NewCanvas("PartyPodium", podium, run);

        var top = UiKit.Panel(canvas.Transform, "Banner", colour: Palette.Pill, anchor: UiKit.Top, position: new Vector2(0f, -150f), size: new Vector2(980f, 190f)).Transform;
        UiKit.Text(top, "Caption", "PARTY CHAMPION", fontSize: 44f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -40f), size: new Vector2(900f, 60f));
        string champions = run.Players[order[0]].Name;
        // Adds everyone who shares first place and stops at the first player who does not, which
        // relies on order listing the winners first. With order [2, 0, 1] and places [1, 3, 1],
        // the banner names player 2 & player 0.
        for (int i = 1; i < order.Length && places[order[i]] == 1; i++) champions += " & " + run.Players[order[i]].Name;
        UiKit.Title(top, "Champion", champions, fontSize: 90f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 60f), size: new Vector2(940f, 100f));

        float height = 50f + RowHeight * order.Length;
        // Raising the centre by half the height pins the lower edge at 330 for any number of rows,
        // 50 above the buttons' top edge at 280. Four players give a height of 418 and a centre at
        // 539.
        var list = UiKit.Panel(canvas.Transform, "Standing", colour: Palette.Night.WithAlpha(0.9f), anchor: UiKit.Bottom, position: new Vector2(0f, 330f + height * 0.5f), size: new Vector2(980f, height)).Transform;
        for (int row = 0; row < order.Length; row++)
        {
            var player = run.Players[order[row]];
            // Half of the extra 50 is the margin above the first row and half the one below the
            // last. Row 0 is centred at -71 and row 3 at -347, whose lower edge, -393, leaves 25
            // of the 418.
            float y = -25f - RowHeight * 0.5f - row * RowHeight;
            UiKit.Text(list, "Place" + row.ToString(CultureInfo.InvariantCulture), PartyPlaces.Name(places[order[row]]), fontSize: 50f, colour: places[order[row]] == 1 ? Palette.Gold : Palette.Cream, anchor: UiKit.Top, position: new Vector2(-360f, y), size: new Vector2(140f, 70f));
            PartyBadge.Build(list, "Badge" + row.ToString(CultureInfo.InvariantCulture), player, UiKit.Top, new Vector2(-170f, y), 80f);
            UiKit.Text(list, "Name" + row.ToString(CultureInfo.InvariantCulture), player.Name, fontSize: 54f, colour: player.Look.Colour, anchor: UiKit.Top, position: new Vector2(90f, y), size: new Vector2(300f, 70f));
            string points = totals[order[row]].ToString(CultureInfo.InvariantCulture) + " PTS";
            UiKit.Text(list, "Points" + row.ToString(CultureInfo.InvariantCulture), points, fontSize: 50f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(340f, y), size: new Vector2(200f, 70f));
        }

        var again = UiKit.Button(canvas.Transform, "PlayAgain", "PLAY AGAIN", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(-250f, 200f), size: new Vector2(460f, 160f), fontSize: 64f, onClick: podium.PlayAgain_OnClick);
        UiKit.MarkForAutoplay(again, AutoPlayRole.Continue);
        CardButtonHold.Add(again);
        again.Navigable = false;
        var back = UiKit.Button(canvas.Transform, "Back", "BACK", colour: Palette.Blue, anchor: UiKit.Bottom, position: new Vector2(250f, 200f), size: new Vector2(460f, 160f), fontSize: 64f, onClick: podium.Back_OnClick);
        back.Navigable = false;
        return canvas;
    }

    /// <summary>
    /// Any player decides for the whole party, so the player passed in is ignored here and in
    /// OnLeave.
    /// </summary>
    protected override void OnAction(PartyPlayer player) => PlayAgain_OnClick();

    protected override void OnLeave(PartyPlayer player) => Back_OnClick();

    public void PlayAgain_OnClick()
    {
        // When Press refuses, nothing is closed and the run is not told; keep this check ahead of
        // both.
        if (!Press()) return;
        Close();
        Run.PlayAgain();
    }

    public void Back_OnClick()
    {
        if (!Press()) return;
        Close();
        Run.Back();
    }

    /// <summary>
    /// The stage is destroyed by name because it was made outside this card's canvas. Both ways out
    /// call this before handing control to the run, so the old podium is already given up when the
    /// run moves on.
    /// </summary>
    private void Close()
    {
        Destroy(_stage);
        Destroy(SceneObject);
    }
}
