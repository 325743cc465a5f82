using Engine;

namespace Game.Trials;

/// <summary>Stands in for the analytics service while a practice round runs, or while the scenes of the cards'
/// pictures are loaded: the day's events of the round (level start, complete, fail, checkpoints, the level property)
/// are not sent, so neither reads as play of the day. The practice events go to the real service directly.</summary>
internal sealed class PracticeAnalytics : IAnalyticsService
{
    public void LogEvent(string name) { }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) { }

    public void SetUserProperty(string name, string value) { }
}
