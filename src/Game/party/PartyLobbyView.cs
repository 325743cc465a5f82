/*
 * Copies the state of a PartyLobby onto the parts PartyLobbyLayout built and keeps no state of its
 * own. Show redraws seats, chips, focus ring, captions, levels and START in one pass, so any
 * change to the lobby needs just this one call. ShowPlayer fills a joined seat, with SetName and
 * Hint supplying the texts that depend on the set and on the device. Slots, chips and level faces
 * are matched to the lobby's data by index, so their order must stay the same on both sides.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Game.Screens.Hats;

namespace Game.Party;

/// <summary>Puts the lobby's state on its labels; runs on each change, never per frame.</summary>
internal static class PartyLobbyView
{
    /// <summary>A chip left out: grey half over the night, opaque so the focus ring behind it stays a ring.</summary>
    private static readonly Color s_offChip = Color.Lerp(Palette.Night, Palette.Grey, 0.5f);

    /// <summary>
    /// Each value is written afresh and not compared with the old one, as one change can touch
    /// several parts: a player joining can alter the chips' TOGETHER or TURNS as well as the START
    /// caption.
    /// </summary>
    public static void Show(PartyLobby lobby)
    {
        var players = lobby.Players;
        for (int i = 0; i < lobby._slots.Length; i++)
        {
            var slot = lobby._slots[i];
            bool joined = i < players.Count;
            slot.Joined.SetActive(joined);
            // Just the next free seat invites a player. With two joined, seats 0 and 1 show cards,
            // seat 2 the invitation, and seat 3 nothing.
            slot.Empty.SetActive(!joined && i == players.Count);
            if (joined) ShowPlayer(lobby, slot, players[i]);
        }
        int chosen = 0;
        // Bounded by both lists, as the chips are built separately from the games and either may
        // be shorter.
        for (int i = 0; i < lobby._chips.Length && i < lobby.Games.Count; i++)
        {
            bool on = lobby.IsChosen(i);
            if (on) chosen++;
            lobby._chips[i].Text = lobby.Games[i].Title + (PartyRun.PlaysTogether(lobby.Games[i], players) ? " · TOGETHER" : " · TURNS");
            lobby._chipFaces[i].Color = on ? Palette.Teal : s_offChip;
        }
        // The first player alone picks the set, so the ring follows seat 0. The player count is
        // tested first, so LineOf is not asked about an empty seat.
        bool picking = players.Count > 0 && lobby.LineOf(0) == LobbyLine.Set && lobby._chips.Length > 0;
        // No chips when the lobby found no mini-games to offer; it said so when it opened.
        lobby._chipFocus?.SceneObject.SetActive(picking);
        // The chip count passed here equals the one AddChips used, so the ring lands exactly on
        // its chip even when the rows are lowered.
        if (picking) lobby._chipFocus!.AnchoredPosition = PartyLobbyLayout.ChipAt(lobby.SetFocus, lobby._chips.Length);
        lobby._setCaption.Text = string.Format(CultureInfo.InvariantCulture, "{0} OF {1} MINI-GAMES · IN TURNS, OR ALL TOGETHER", chosen, lobby.Games.Count);
        for (int i = 0; i < lobby._levelFaces.Length; i++)
            lobby._levelFaces[i].Color = (int)lobby.Level == i ? Palette.Gold : Palette.Blue;
        lobby._start.Interactable = lobby.CanStart;
        // Missing players are named before a missing mini-game: one player with nothing chosen
        // reads TWO PLAYERS TO START.
        lobby._startCaption.Text = lobby.CanStart ? "START" : players.Count < 2 ? "TWO PLAYERS TO START" : "PICK A MINI-GAME";
    }

    private static void ShowPlayer(PartyLobby lobby, LobbySlot slot, PartyPlayer player)
    {
        var look = player.Look;
        slot.Card.Color = look.Colour;
        slot.Device.Text = player.Device.Label;
        slot.Shape.Sprite = look.Shape;
        slot.Shape.Color = look.Colour;
        slot.Hat.Sprite = HatCatalog.IconSprite(player.Hat);
        var current = lobby.LineOf(player.Seat);
        for (int l = 0; l < slot.Lines.Length; l++)
        {
            var line = (LobbyLine)l;
            // The set and the level belong to the whole party, so they appear on the first
            // player's card alone; the others stop at the colour. The comparison relies on Set and
            // Level coming after Colour in LobbyLine.
            bool shown = player.Seat == 0 || l <= (int)LobbyLine.Colour;
            slot.Lines[l].SceneObject.SetActive(shown);
            if (!shown) continue;
            // While the first player is on the set's line it shows the mini-game in focus with IN
            // or OUT, and otherwise a summary of the set. The count check keeps an empty list from
            // being indexed and falls through to SetName, which answers NONE. Hats count from 0,
            // so hat 2 reads HAT 3.
            string value = line switch
            {
                LobbyLine.Name => player.Name,
                LobbyLine.Hat => "HAT " + (player.Hat + 1).ToString(CultureInfo.InvariantCulture),
                LobbyLine.Colour => look.Name,
                LobbyLine.Set when line == current && lobby.Games.Count > 0 => lobby.Games[lobby.SetFocus].Title + (lobby.IsChosen(lobby.SetFocus) ? " IN" : " OUT"),
                LobbyLine.Set => SetName(lobby),
                _ => PartyLobbyLayout.LevelNames[(int)lobby.Level],
            };
            bool on = line == current;
            // The arrows mark the line the player is on: level NORMAL reads "< LEVEL: NORMAL >"
            // when current and "LEVEL: NORMAL" when not.
            slot.Lines[l].Text = (on ? "< " : "") + PartyLobbyLayout.LineName(line) + ": " + value + (on ? " >" : "");
            slot.Lines[l].Color = on ? Palette.Gold : Palette.Cream;
        }
        slot.Hint.Text = Hint(player, current);
    }

    private static string SetName(PartyLobby lobby)
    {
        // last is read just when exactly one game is chosen, so its starting -1 never reaches the
        // index.
        int chosen = 0, last = -1;
        for (int i = 0; i < lobby.Games.Count; i++)
            if (lobby.IsChosen(i)) { chosen++; last = i; }
        // Tested before ALL, because with no games 0 chosen equals 0 offered.
        if (lobby.Games.Count == 0) return "NONE";
        if (chosen == lobby.Games.Count) return "ALL";
        return chosen == 1 ? lobby.Games[last].Title : chosen.ToString(CultureInfo.InvariantCulture) + " CHOSEN";
    }

    private static string Hint(PartyPlayer player, LobbyLine line)
    {
        // On the set's line the first player's action takes the mini-game in or out instead of starting.
        string start = player.Seat != 0 ? "" : line == LobbyLine.Set ? " · {0} IN OR OUT" : " · {0} START";
        // The start text is joined on before formatting, so its {0} becomes the device's own key.
        // For other seats it is empty, the format has no placeholder and the argument goes unused.
        return player.Device.Kind switch
        {
            PartyDeviceKind.Pad => string.Format(CultureInfo.InvariantCulture, "D-PAD PICK AND CHANGE · B LEAVE" + start, "A"),
            PartyDeviceKind.LeftKeys => string.Format(CultureInfo.InvariantCulture, "WASD PICK AND CHANGE · Q LEAVE" + start, "SPACE"),
            PartyDeviceKind.RightKeys => string.Format(CultureInfo.InvariantCulture, "ARROWS PICK AND CHANGE · BACKSPACE LEAVE" + start, "ENTER"),
            PartyDeviceKind.Mouse => "PLAYS WITH THE MOUSE",
            _ => "BUILT-IN PLAYER",
        };
    }
}
