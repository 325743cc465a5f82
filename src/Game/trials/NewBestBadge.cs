using Engine;

namespace Game.Trials;

/// <summary>On the win side of the result screen: shows itself when the round just won set a new best of its
/// mini-game, with the figure, and says so when an assist was used.</summary>
public sealed class NewBestBadge : Behaviour
{
    /// <summary>After a best set with an assist, which is kept apart from the plain one.</summary>
    public const string AssistedMark = " (ASSISTED)";

    internal Engine.UI.Label _figure = null!;

    protected override void OnStart()
    {
        var last = World.Services.Get<RecordBook>()?.LastRound;
        bool show = last is { NewBest: true, Result: { Won: true, Practice: false, Figure: not null } } && Static.TypeGameResult == TypeGameResult.Win;
        SceneObject.SetActive(show);
        if (show) _figure.Text = "NEW BEST " + last!.Game.Metric.Show(last.Result.Figure!.Value) + (last.Result.Assisted ? AssistedMark : "");
    }
}
