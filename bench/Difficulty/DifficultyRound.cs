using App;
using Engine;
using Game.Autoplay;

namespace Bench.Difficulty;

/// <summary>One round of one mini-game at one level, played headless in this process by the built-in player of a
/// profile, from the start button to its first outcome (a revive is not counted as a second chance).</summary>
public static class DifficultyRound
{
    /// <summary>A round that has not ended after this long counts as lost.</summary>
    private const int MaxFrames = 60 * 150;

    public readonly record struct Outcome(bool Won, float Seconds);

    public static Outcome Play(string game, int level, PlayerProfile profile, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"arcade-difficulty-{Environment.ProcessId}-{seed}");
        try
        {
            var options = new LaunchOptions
            {
                Headless = true,
                Autoplay = true,
                AutoplayProfile = profile,
                Seed = seed,
                Game = game,
                DataDir = folder,
            };
            using var session = GameSession.Open(options);
            var descriptor = ShippedMiniGames.Find(game)!;
            if (descriptor.Levels is { Count: > 1 } levels) session.World.Preferences.SetInt(levels.Key, level - 1);
            var host = new HeadlessHost(session.World);
            float startedAt = -1f;
            for (int frame = 0; frame < MaxFrames; frame++)
            {
                host.StepFrame();
                var state = GameMaster.I?.TypeStateGame;
                float now = session.World.Clock.UnscaledTime;
                if (state == TypeStateGame.Playing && startedAt < 0f) startedAt = now;
                if (startedAt < 0f) continue;
                if (state == TypeStateGame.GameWin) return new Outcome(true, now - startedAt);
                if (state == TypeStateGame.GameOver) return new Outcome(false, now - startedAt);
            }
            return new Outcome(false, startedAt < 0f ? 0f : session.World.Clock.UnscaledTime - startedAt);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
