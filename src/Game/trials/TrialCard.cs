/*
 * Fills one gallery card from a mini-game and its record. The widget fields start out null and are
 * assigned from outside, which must happen before Show or Select, as both use them unchecked.
 * Select changes only the selection marker, independently of whether the card is open.
 */
using Engine;
using Engine.UI;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>One card of the gallery: the mini-game's picture, title and best; locked, its silhouette and how to open it.</summary>
public sealed class TrialCard : Behaviour
{
    public const string LockedNote = "Reach it in the day to unlock";

    private static readonly Color s_silhouette = new(0.2f, 0.18f, 0.34f, 1f);

    internal Button _button = null!;
    internal Image _picture = null!;
    internal Label _title = null!;
    internal Label _best = null!;
    internal SceneObject _lock = null!;
    internal SceneObject _selected = null!;

    public IMiniGame? Game { get; private set; }
    public bool IsOpen { get; private set; }
    public Button Button => _button;

    internal void Show(IMiniGame game, bool open, MiniGameRecord record, string picture)
    {
        Game = game;
        IsOpen = open;
        _picture.Sprite = picture;
        // The locked card uses the same sprite; only this colour turns it into a silhouette.
        _picture.Color = open ? Color.White : s_silhouette;
        _title.Text = game.Title;
        _title.Color = open ? Color.White : Color.White.WithAlpha(0.55f);
        _lock.SetActive(!open);
        // The first match decides: an unassisted best hides an assisted one even if that is
        // better, and three losses with no best give "no win yet".
        _best.Text = !open ? LockedNote : record.Best is { } best ? "BEST " + game.Metric.Show(best.Figure)
            : record.AssistedBest is { } assisted ? "BEST " + game.Metric.Show(assisted.Figure) + " assisted" : record.Played > 0 ? "no win yet" : "not played yet";
    }

    internal void Select(bool selected) => _selected.SetActive(selected);
}
