/*
 * Builds the lobby's panel and hands the parts that change to a PartyLobby. Build makes the lobby
 * object first, because the buttons bind to its handlers, then fills its fields, attaches it to
 * the panel and returns it with the panel hidden. AddChips is a second step that needs the chip
 * root Build stored and the number of mini-games. Labels created with empty text are written by
 * PartyLobbyView.Show, which also calls ChipAt to move the focus ring, so both sides must work
 * from the same chip count.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.UI;

namespace Game.Party;

/// <summary>The lobby's layout: four seats two by two, the set of mini-games with the form each takes, the level, and
/// START. Its buttons take no keyboard focus: the players' devices are read seat by seat, and the mouse clicks.</summary>
public static class PartyLobbyLayout
{
    /// <summary>
    /// Positions below are centres measured from the anchor, so half a width or height is added
    /// wherever an edge matters.
    /// </summary>
    private const float SlotWidth = 500f;
    private const float SlotHeight = 470f;
    /// <summary>
    /// Three chips and two gaps make a row 3 * 330 + 2 * 14 = 1018 wide; widening a chip or a gap
    /// widens the whole row.
    /// </summary>
    private const float ChipWidth = 330f;
    private const float ChipHeight = 78f;
    private const float ChipColumnGap = 14f;
    private const float ChipRowGap = 12f;
    private const int ChipColumns = 3;
    /// <summary>The rows the band between the set's heading and its caption holds at the full chip height.</summary>
    private const int FullRows = 3;
    /// <summary>
    /// Top edge of the chip band. The heading is centred at -1290 and 50 high, so it ends at -1315;
    /// the band is 258 high and ends at -1579, above the caption's top edge at -1590. Moving any
    /// one of these means checking the others.
    /// </summary>
    private const float ChipBandTop = -1321f;
    /// <summary>
    /// Indexed by the value of LobbyLine, so the order must match that enum. The length also sets
    /// how many line labels each seat gets.
    /// </summary>
    private static readonly string[] s_lineNames = ["NAME", "HAT", "COLOUR", "SET", "LEVEL"];
    /// <summary>The levels' names, in the order of <see cref="PartyLevel"/>.</summary>
    public static readonly string[] LevelNames = ["EASY", "NORMAL", "HARD"];

    /// <summary>
    /// Creates the whole panel except the chips, which AddChips adds later under the same root.
    /// </summary>
    public static PartyLobby Build(Transform canvas)
    {
        var root = UiKit.Fill(canvas, "PanelParty");
        UiKit.Backdrop(root, "Backdrop", Palette.Night, blocksTouches: true);
        var lobby = new PartyLobby();
        UiKit.Title(root, "Title", "PARTY", fontSize: 104f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -110f), size: new Vector2(600f, 130f));
        var close = UiKit.RoundButton(root, "Close", "cross", colour: Palette.Red, anchor: UiKit.Top, position: new Vector2(430f, -110f), side: 120f, onClick: lobby.Close_OnClick);
        close.Navigable = false;
        UiKit.Text(root, "Join", "2 TO 4 PLAYERS: JOIN WITH A ON A PAD, SPACE (LEFT KEYS) OR ENTER (RIGHT KEYS)", fontSize: 34f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -215f), size: new Vector2(1020f, 50f), bold: false);

        var slots = new LobbySlot[PartyLobby.MaxPlayers];
        for (int i = 0; i < slots.Length; i++)
        {
            // Even seats go left and odd ones right, 262 from the middle, which leaves a gap of
            // 24. Integer division picks the row: seats 0 and 1 are centred at -515, seats 2 and 3
            // at -1009.
            var position = new Vector2((i % 2 == 0 ? -1f : 1f) * (SlotWidth * 0.5f + 12f), -280f - SlotHeight * 0.5f - (i / 2) * (SlotHeight + 24f));
            slots[i] = Slot(root, i, position, lobby);
        }

        UiKit.Text(root, "SetHead", "SET · EACH ROUND IN TURNS OR TOGETHER", fontSize: 36f, colour: Palette.Cream.WithAlpha(0.75f), anchor: UiKit.Top, position: new Vector2(0f, -1290f), size: new Vector2(1000f, 50f));
        lobby._setCaption = UiKit.Text(root, "SetCaption", "", fontSize: 30f, colour: Palette.Cream.WithAlpha(0.7f), anchor: UiKit.Top, position: new Vector2(0f, -1612f), size: new Vector2(1000f, 44f), bold: false);

        var levels = new Image[3];
        for (int i = 0; i < levels.Length; i++)
        {
            // Declared inside the loop so each button's handler captures its own level; capturing
            // i would leave all three handlers with its final value, 3. The cast and LevelNames[i]
            // both rely on the enum running from 0 in the order of the names.
            var level = (PartyLevel)i;
            var button = UiKit.Button(root, "Level" + LevelNames[i], LevelNames[i], colour: Palette.Blue, anchor: UiKit.Top, position: new Vector2((i - 1) * 250f, -1698f), size: new Vector2(230f, 90f), fontSize: 40f, onClick: () => lobby.SetLevel(level));
            button.Navigable = false;
            // Kept at the level's own index, because the view finds the chosen level's button by
            // comparing that index with the lobby's level.
            levels[i] = button.GetComponent<Image>()!;
        }

        var start = UiKit.Button(root, "Start", "START", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(640f, 130f), fontSize: 64f, onClick: lobby.Start_OnClick);
        UiKit.MarkForAutoplay(start, AutoPlayRole.Start);
        start.Navigable = false;
        start.DefaultFocus = false;

        lobby._slots = slots;
        lobby._chipRoot = root;
        lobby._levelFaces = levels;
        lobby._start = start;
        lobby._startCaption = start.GetComponentInChildren<Label>()!;
        // Attached after its fields are set, so the component enters the scene object with its
        // parts in place. The panel is then switched off, and whoever opens the lobby has to
        // activate it.
        root.SceneObject.AddComponent(lobby);
        root.SceneObject.SetActive(false);
        return lobby;
    }

    /// <summary>
    /// Builds one seat as two layers of the same size, Empty with the invitation to join and Joined
    /// with the player's card. Both are made here, and the view switches between them instead of
    /// building anything when a player joins or leaves.
    /// </summary>
    private static LobbySlot Slot(RectTransform root, int seat, Vector2 position, PartyLobby lobby)
    {
        var node = UiKit.Node(root, "Seat" + (seat + 1).ToString(CultureInfo.InvariantCulture), UiKit.Top, position, new Vector2(SlotWidth, SlotHeight));
        var slot = new LobbySlot();
        var empty = UiKit.Fill(node, "Empty");
        UiKit.Image(empty, "Frame", sprite: "panel_outline", colour: Palette.Cream.WithAlpha(0.35f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(SlotWidth, SlotHeight));
        UiKit.Text(empty, "Press", "PRESS A, SPACE\nOR ENTER TO JOIN", fontSize: 40f, colour: Palette.Cream.WithAlpha(0.7f), anchor: UiKit.Center, position: new Vector2(0f, 60f), size: new Vector2(SlotWidth - 40f, 130f));
        var mouse = UiKit.Button(empty, "MouseJoins", "MOUSE JOINS", colour: Palette.Violet, anchor: UiKit.Center, position: new Vector2(0f, -110f), size: new Vector2(320f, 90f), fontSize: 36f, onClick: lobby.JoinMouse_OnClick);
        mouse.Navigable = false;

        var joined = UiKit.Fill(node, "Joined");
        UiKit.Image(joined, "Card", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(SlotWidth, SlotHeight));
        // The coloured stripe, not the card's background, is what the slot keeps as Card: it takes
        // the player's colour while the panel behind keeps its own.
        slot.Card = UiKit.Image(joined, "Stripe", sprite: "panel", colour: Palette.Teal, anchor: UiKit.Top, position: new Vector2(0f, -30f), size: new Vector2(SlotWidth, 60f));
        slot.Device = UiKit.Text(joined, "Device", "", fontSize: 32f, colour: Palette.Ink, anchor: UiKit.Top, position: new Vector2(0f, -30f), size: new Vector2(SlotWidth - 40f, 48f));
        slot.Shape = UiKit.Image(joined, "Shape", sprite: "circle", colour: Color.White, anchor: UiKit.TopLeft, position: new Vector2(80f, -130f), size: new Vector2(110f, 110f));
        slot.Seat = UiKit.Text(slot.Shape.Transform, "Seat", (seat + 1).ToString(CultureInfo.InvariantCulture), fontSize: 56f, colour: Palette.Ink, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(80f, 80f));
        slot.Hat = UiKit.Image(joined, "Hat", sprite: "panel", colour: Color.White, anchor: UiKit.TopRight, position: new Vector2(-80f, -130f), size: new Vector2(110f, 110f));
        var lines = new Label[s_lineNames.Length];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = UiKit.Text(joined, s_lineNames[i], "", fontSize: 34f, colour: Palette.Cream, anchor: UiKit.Top, position: new Vector2(0f, -215f - i * 44f), size: new Vector2(SlotWidth - 40f, 42f), bold: false);
        slot.Lines = lines;
        slot.Hint = UiKit.Text(joined, "Hint", "", fontSize: 24f, colour: Palette.Cream.WithAlpha(0.6f), anchor: UiKit.Bottom, position: new Vector2(0f, 22f), size: new Vector2(SlotWidth - 30f, 34f), bold: false);
        slot.Joined = joined.SceneObject;
        slot.Empty = empty.SceneObject;
        return slot;
    }

    /// <summary>A chip per mini-game of the set, three to a row, each toggling its mini-game (built once the lobby
    /// knows the day). Past three rows the chips get lower so every row stays between the heading and the caption.</summary>
    internal static void AddChips(PartyLobby lobby, int count)
    {
        // Nothing here removes earlier chips, so call it once per lobby. With a count of 0 both
        // arrays are empty and the ring is still made, but the view keeps it hidden.
        var chips = new Label[count];
        var faces = new Image[count];
        float height = ChipHeightFor(count);
        // Behind the chips: the ring round the one the first player's keys are on.
        var focus = UiKit.Image(lobby._chipRoot, "ChipFocus", sprite: "panel", colour: Palette.Gold, anchor: UiKit.Top, position: ChipAt(0, count), size: new Vector2(ChipWidth + 16f, height + 16f));
        // The ring reaches past its chip, so it is kept from catching clicks.
        focus.RaycastTarget = false;
        focus.SceneObject.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            var chip = UIObject.Create("Chip" + (i + 1).ToString(CultureInfo.InvariantCulture), lobby._chipRoot, UiKit.Top, ChipAt(i, count), new Vector2(ChipWidth, height));
            faces[i] = chip.AddComponent(new Image { Sprite = "panel", Color = Palette.Teal });
            var button = chip.AddComponent(new Button { PressedScale = 0.95f, Navigable = false });
            // A for loop has one i shared by all the handlers; without this copy each chip would
            // toggle the index the loop ended on.
            int game = i;
            button.OnClick += () => lobby.ToggleGame(game);
            // The text shrinks with the chip once 55% of its height falls below 30: at 55.5 high
            // it is still 30, at 42 high it is 23.1.
            chips[i] = UiKit.Text(chip.Transform, "Caption", "", fontSize: MathF.Min(30f, height * 0.55f), colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(ChipWidth - 20f, height - 12f));
        }
        lobby._chips = chips;
        lobby._chipFaces = faces;
        lobby._chipFocus = focus.SceneObject.Rect();
    }

    /// <summary>Where the chip of the <paramref name="game"/>th of <paramref name="count"/> mini-games sits, three to a row.</summary>
    internal static Vector2 ChipAt(int game, int count)
    {
        float height = ChipHeightFor(count);
        // The column, 0 to 2, less 1 puts the middle column at x = 0. Of 9 chips, game 4 is in
        // column 1 of row 1, at (0, -1321 - 39 - 90) = (0, -1450).
        return new((game % ChipColumns - 1) * (ChipWidth + ChipColumnGap), ChipBandTop - height * 0.5f - (game / ChipColumns) * (height + ChipRowGap));
    }

    /// <summary>The full height up to three rows; lower chips for more, so the rows fill the same band.</summary>
    private static float ChipHeightFor(int count)
    {
        // Adding ChipColumns - 1 rounds the division up, so 10 chips need (10 + 2) / 3 = 4 rows.
        // Max keeps a small set, or none, at the full height instead of stretching it.
        int rows = Math.Max(FullRows, (count + ChipColumns - 1) / ChipColumns);
        float band = FullRows * ChipHeight + (FullRows - 1) * ChipRowGap;
        // The gaps come off the band first and the rows share the rest. Three rows give (258 - 24)
        // / 3 = 78, four give (258 - 36) / 4 = 55.5.
        return (band - (rows - 1) * ChipRowGap) / rows;
    }

    /// <summary>The name a line shows before its value.</summary>
    public static string LineName(LobbyLine line) => s_lineNames[(int)line];
}
