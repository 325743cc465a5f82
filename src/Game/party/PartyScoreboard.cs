/*
 * Builds the ranking card once from the state of the PartyRun and turns the players' answer into
 * the party's next step. Create reads places, scores and points while it builds, and nothing here
 * refreshes the texts later, so the run must have scored the round before it calls Create. Buttons
 * and device input meet in Next and End, which ask Press first, destroy the card and then hand
 * control back to the run.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.UI;

namespace Game.Party;

/// <summary>After each round: the round's ranking with the figure each player scored and the points it gave, and the
/// points so far. Any player's action, or the button, goes on; a player's leave key (B, Q, Backspace) or END ends the
/// party on the podium with the points so far.</summary>
public sealed class PartyScoreboard : PartyCard
{
    /// <summary>
    /// Distance from one row to the next; the row panel is 20 shorter, which leaves the gap between
    /// rows. Rows 0 to 3 sit at -360, -530, -700 and -870.
    /// </summary>
    private const float RowHeight = 170f;

    public static SceneObject Create(PartyRun run)
    {
        var board = new PartyScoreboard();
        var canvas = NewCanvas("PartyScoreboard", board, run);
        UiKit.Backdrop(canvas.Transform, "Dim", Palette.Dim, blocksTouches: true);
        var panel = UiKit.Panel(canvas.Transform, "Card", colour: Palette.Night, anchor: UiKit.Center, position: new Vector2(0f, 40f), size: new Vector2(1000f, 1300f)).Transform;
        string caption = string.Format(CultureInfo.InvariantCulture, "ROUND {0}/{1}", run.Round + 1, run.Games.Count);
        UiKit.Text(panel, "Round", caption, fontSize: 44f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -70f), size: new Vector2(900f, 60f));
        UiKit.Title(panel, "Game", run.Game.Title, fontSize: 72f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -150f), size: new Vector2(900f, 90f));
        UiKit.Text(panel, "RoundHead", "ROUND", fontSize: 30f, colour: Palette.Cream.WithAlpha(0.6f), anchor: UiKit.TopRight, position: new Vector2(-240f, -240f), size: new Vector2(140f, 44f), bold: false);
        UiKit.Text(panel, "TotalHead", "TOTAL", fontSize: 30f, colour: Palette.Cream.WithAlpha(0.6f), anchor: UiKit.TopRight, position: new Vector2(-120f, -240f), size: new Vector2(140f, 44f), bold: false);

        // Holds seats in ranking order, with ties in seat order: places [2, 1, 1, 4] give seats 1,
        // 2, 0, 3.
        var order = PartyScoring.Order(run.LastPlaces);
        for (int row = 0; row < order.Length; row++)
            AddRow(panel, run, order[row], row);

        // Round counts from 0, so with three games the last is Round 2 (2 + 1 >= 3).
        bool last = run.Round + 1 >= run.Games.Count;
        var next = UiKit.Button(panel, "Next", last ? "SEE THE PODIUM" : "NEXT ROUND", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(last ? 0f : -120f, 120f), size: new Vector2(last ? 680f : 560f, 160f), fontSize: 64f, onClick: board.Next);
        // After the last round the main button already leads to the podium, so END is left out and
        // the main button is wider and centred.
        if (!last)
        {
            var end = UiKit.Button(panel, "EndParty", "END", colour: Palette.Red, anchor: UiKit.Bottom, position: new Vector2(320f, 120f), size: new Vector2(220f, 160f), fontSize: 56f, onClick: board.End);
            end.Navigable = false;
        }
        UiKit.MarkForAutoplay(next, AutoPlayRole.Continue);
        CardButtonHold.Add(next);
        next.Navigable = false;
        return canvas;
    }

    private static void AddRow(Transform panel, PartyRun run, int seat, int row)
    {
        // Players, scores and places are all indexed by seat; row only sets the line's height on
        // the card and its name.
        var player = run.Players[seat];
        var score = run.Scores[seat];
        int place = run.LastPlaces[seat];
        var line = UiKit.Panel(panel, "Row" + row.ToString(CultureInfo.InvariantCulture), colour: Palette.Pill, anchor: UiKit.Top, position: new Vector2(0f, -360f - row * RowHeight), size: new Vector2(920f, RowHeight - 20f)).Transform;
        UiKit.Text(line, "Place", PartyPlaces.Name(place), fontSize: 50f, colour: place == 1 ? Palette.Gold : Palette.Cream, anchor: UiKit.Left, position: new Vector2(70f, 0f), size: new Vector2(120f, 70f));
        PartyBadge.Build(line, "Badge", player, UiKit.Left, new Vector2(230f, 0f), 90f);
        UiKit.Text(line, "Name", player.Name, fontSize: 52f, colour: player.Look.Colour, anchor: UiKit.Left, position: new Vector2(480f, 22f), size: new Vector2(260f, 64f), align: HorizontalAlignment.Left);
        // A missing, NaN or infinite figure leaves just CLEARED or OUT, matching Compare, which
        // treats such a figure as none.
        string figure = (score.Won ? "CLEARED" : "OUT") + (score.Figure is float f && float.IsFinite(f) ? " · " + run.Game.Metric.Show(f) : "");
        UiKit.Text(line, "Figure", figure, fontSize: 34f, colour: Palette.Cream.WithAlpha(0.85f), anchor: UiKit.Left, position: new Vector2(480f, -32f), size: new Vector2(260f, 48f), bold: false, align: HorizontalAlignment.Left);
        string gained = "+" + PartyScoring.PointsFor(place).ToString(CultureInfo.InvariantCulture);
        UiKit.Text(line, "Gained", gained, fontSize: 48f, colour: Palette.Mint, anchor: UiKit.Right, position: new Vector2(-200f, 0f), size: new Vector2(110f, 64f));
        // ScoreRound adds the round's points before it creates the board, so this total already
        // includes the gain shown beside it.
        UiKit.Title(line, "Total", player.Points.ToString(CultureInfo.InvariantCulture), fontSize: 70f, colour: Color.White, anchor: UiKit.Right, position: new Vector2(-80f, 0f), size: new Vector2(120f, 84f));
    }

    protected override void OnAction(PartyPlayer player) => Next();

    protected override void OnLeave(PartyPlayer player) => End();

    /// <summary>Ends the party here: the podium with the points so far.</summary>
    public void End()
    {
        if (!Press()) return;
        Destroy(SceneObject);
        // EndEarly jumps to the last round index before calling NextRound, so the podium follows
        // whatever round was just scored.
        Run.EndEarly();
    }

    public void Next()
    {
        // Stops here when Press refuses; a repeated call that reached NextRound would advance the
        // round twice and skip a mini-game.
        if (!Press()) return;
        Destroy(SceneObject);
        Run.NextRound();
    }
}
