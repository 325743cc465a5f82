/*
 * Fills the gallery each time it is enabled and reacts to its buttons. OnEnable puts the day's
 * games from the RecordBook on the cards and chooses one through Choose, which a card click also
 * uses; Choose rewrites the rules card and sets the level to the highest one reached. The level
 * buttons go through SetLevel, and PRACTICE hides the gallery and starts a PracticeRun with the
 * chosen game and level. OnFrame rewrites the controls when the player switches to another input
 * device.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.Screens;
using Game.Services;

namespace Game.Trials;

/// <summary>The TRIALS gallery: a card per mini-game of the day in the day's order, and the rules card of the chosen
/// one (its rule, its controls for the device used last, its records, the level to practise at and PRACTICE). The
/// keyboard and gamepad focus starts on the card of the current round, which is chosen; pressing another card chooses
/// that one, so the focus can travel from a card to PRACTICE past the others.</summary>
public sealed class TrialsPanel : PanelBase
{
    /// <summary>
    /// May hold more cards than the day has games; OnEnable switches the spare ones off.
    /// </summary>
    internal TrialCard[] _cards = [];
    internal RectTransform _grid = null!;
    internal Label _title = null!;
    internal Label _rule = null!;
    internal Label _controls = null!;
    internal Label _records = null!;
    internal Label _levelCaption = null!;
    internal SceneObject _levelRow = null!;
    internal SceneObject _practiceButton = null!;
    internal SceneObject _lockedNote = null!;

    /// <summary>
    /// Shared by ShowControls and ShowRecords, so each clears it first and takes its string out
    /// before the other runs.
    /// </summary>
    private readonly StringBuilder _text = new();
    private RecordBook? _book;
    /// <summary>
    /// Index into _cards, or -1 while nothing is chosen.
    /// </summary>
    private int _selected = -1;
    private int _level;
    /// <summary>
    /// Highest level that may be practised for the chosen game, from 0; SetLevel clamps to it.
    /// </summary>
    private int _reachedLevel;
    /// <summary>
    /// The device the controls text was last written for.
    /// </summary>
    private InputDevice _controlsDevice;

    public IReadOnlyList<TrialCard> Cards => _cards;
    /// <summary>The chosen card's mini-game, or null.</summary>
    public IMiniGame? Selected => _selected >= 0 ? _cards[_selected].Game : null;
    /// <summary>The level PRACTICE will play, from 0.</summary>
    public int Level => _level;

    protected override void OnEnable()
    {
        _book = World.Services.Get<RecordBook>();
        if (_book is null)
        {
            Log.Error("No record book is registered; the gallery has nothing to show");
            return;
        }
        var pictures = World.Services.Get<TrialPictures>();
        // Without a scene the lookup uses -1. If the result matches none of the day's games, start
        // stays 0 and the first card is chosen.
        var current = _book.GameOfScene(SceneObject.Scene?.BuildIndex ?? -1);
        var games = _book.Games;
        // Has to come before the loop, which walks _cards and would leave out games that have no
        // card yet.
        if (games.Count > _cards.Length) TrialsLayout.LayCards(this, games.Count);
        int start = 0;
        for (int i = 0; i < _cards.Length; i++)
        {
            var card = _cards[i];
            bool used = i < games.Count;
            card.SceneObject.SetActive(used);
            if (!used) continue;
            card.Show(games[i], _book.IsOpen(games[i]), _book.Read(games[i]), pictures?.Ensure(games[i]) ?? SpriteLibrary.White);
            card.Button.DefaultFocus = games[i] == current;
            if (games[i] == current) start = i;
            card.Select(false);
        }
        // Every used card has just been deselected, so Choose has no earlier card to clear. It
        // runs after the loop because it reads the game from the card.
        _selected = -1;
        if (games.Count > 0) Choose(start);
    }

    protected override void OnFrame()
    {
        // ShowControls stores the device, so the text is rebuilt once per switch and not every
        // frame.
        if (Input.LastDevice != _controlsDevice && Selected is { } game) ShowControls(game);
    }

    /// <summary>A click, a tap, Enter or A on a card chooses it.</summary>
    public void Card_OnClick(int index)
    {
        Choose(index);
        ClickSound.Play();
    }

    public void LevelDown_OnClick()
    {
        SetLevel(_level - 1);
        ClickSound.Play();
    }

    public void LevelUp_OnClick()
    {
        SetLevel(_level + 1);
        ClickSound.Play();
    }

    public void Practice_OnClick()
    {
        // Does nothing, not even the click sound, when no card is chosen or the chosen one is
        // locked.
        if (_selected < 0 || !_cards[_selected].IsOpen || Selected is not { } game) return;
        ClickSound.Play();
        SceneObject.SetActive(false);
        PracticeRun.Begin(World, game, _level);
    }

    public void Close_OnClick()
    {
        SceneObject.SetActive(false);
        ClickSound.Play();
    }

    private void Choose(int index)
    {
        // Without a record book, with an index out of range or on a card with no game, the earlier
        // choice stays as it is.
        if (_book is null || index < 0 || index >= _cards.Length || _cards[index].Game is not { } game) return;
        if (_selected >= 0) _cards[_selected].Select(false);
        _selected = index;
        var card = _cards[index];
        card.Select(true);
        _title.Text = game.Title;
        _rule.Text = game.Rule;
        ShowControls(game);
        ShowRecords(game, _book.Read(game));
        // Must be set before SetLevel below, which would otherwise clamp to the limit of the game
        // chosen before.
        _reachedLevel = _book.ReachedLevel(game);
        // The level buttons appear only when the card is open and there is more than one level to
        // pick from.
        _levelRow.SetActive(card.IsOpen && game.Levels is { Count: > 1 });
        _practiceButton.SetActive(card.IsOpen);
        _lockedNote.SetActive(!card.IsOpen);
        SetLevel(_reachedLevel);
    }

    private void SetLevel(int level)
    {
        // Stepping past either end stays put: with level 2 reached, LevelUp asks for 3 and gets 2.
        // The reached level must not be negative, or Clamp throws.
        _level = Math.Clamp(level, 0, _reachedLevel);
        // Counts all the game's levels, not just those reached, so level 0 of five reads "LEVEL
        // 1/5"; a game without levels counts as one.
        int count = Selected?.Levels is { Count: > 0 } levels ? levels.Count : 1;
        _levelCaption.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}/{1}", _level + 1, count);
    }

    private void ShowControls(IMiniGame game)
    {
        _controlsDevice = Input.LastDevice;
        _text.Clear();
        _text.Append(_controlsDevice switch { InputDevice.Gamepad => "GAMEPAD", InputDevice.Keyboard => "KEYS", _ => "MOUSE" }).Append('\n');
        // A game with no bindings of its own is shown with the unbound set.
        var set = KeyBindings.Of(World)?.Find(game.Key) ?? BindingSet.Unbound;
        foreach (var control in game.Controls)
        {
            _text.Append(control.Action).Append(": ");
            if (_controlsDevice == InputDevice.Pointer) _text.Append(control.Mouse);
            else control.AppendBound(_text, set, pad: _controlsDevice == InputDevice.Gamepad);
            _text.Append('\n');
        }
        // Drops the line break left after the last control.
        _controls.Text = _text.ToString().TrimEnd('\n');
    }

    private void ShowRecords(IMiniGame game, MiniGameRecord record)
    {
        var inv = CultureInfo.InvariantCulture;
        _text.Clear();
        _text.Append(inv, $"PLAYED {record.Played}   WON {record.Wins}   LOST {record.Losses}\n");
        _text.Append("BEST ").Append(game.Metric.Name).Append(": ");
        if (record.Best is { } best) _text.Append(game.Metric.Show(best.Figure)).Append(best.Practice ? " (in practice)" : "");
        else _text.Append("none yet");
        // This line appears only when there is an assisted best, whereas a missing ordinary best
        // is spelled out as "none yet".
        if (record.AssistedBest is { } assisted) _text.Append("\nASSISTED BEST: ").Append(game.Metric.Show(assisted.Figure)).Append(assisted.Practice ? " (in practice)" : "");
        _text.Append('\n').Append(inv, $"LONGEST RUN OF WINS {record.LongestRun}");
        _records.Text = _text.ToString();
    }
}
