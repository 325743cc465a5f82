using System.Diagnostics;
using System.Globalization;
using Game.Autoplay;

namespace Bench.Difficulty;

/// <summary>The difficulty curve: every mini-game at every level of its table, played by the newcomer and the skilled
/// built-in player over <see cref="Seeds"/> seeds, one line per mini-game, level and profile. The game's singletons
/// allow one world per process, so the seeds are split over worker processes of this program.</summary>
public static class DifficultyCurve
{
    public const string Name = "difficulty";
    /// <summary>The worker's verb: plays a run of seeds and prints "won seconds" per seed.</summary>
    public const string WorkerVerb = "difficulty-seeds";
    public const int Seeds = 100;
    private const int SeedsPerWorker = 10;

    private static readonly PlayerProfile[] s_profiles = [PlayerProfile.Newcomer, PlayerProfile.Skilled];

    private sealed record Job(string Game, int Level, PlayerProfile Profile, int FirstSeed)
    {
        public readonly List<DifficultyRound.Outcome> Outcomes = [];
        public int Errors;
    }

    /// <summary>Runs the curve for one mini-game, or all when <paramref name="game"/> is null; false for an unknown key.</summary>
    public static bool Run(string? game)
    {
        var jobs = new List<Job>();
        foreach (var entry in App.ShippedMiniGames.All)
        {
            if (game is not null && entry.Key != game) continue;
            for (int level = 1; level <= (entry.Levels?.Count ?? 1); level++)
                foreach (var profile in s_profiles)
                    for (int seed = 1; seed <= Seeds; seed += SeedsPerWorker) jobs.Add(new Job(entry.Key, level, profile, seed));
        }
        if (jobs.Count == 0) return false;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, RunWorker);
        for (int i = 0; i < jobs.Count; i += Seeds / SeedsPerWorker) Console.WriteLine(Line(jobs, i));
        return true;
    }

    /// <summary>The worker: plays <paramref name="count"/> seeds from <paramref name="firstSeed"/> in this process.</summary>
    public static int Work(string game, int level, string profile, int firstSeed, int count)
    {
        var parsed = profile == "newcomer" ? PlayerProfile.Newcomer : PlayerProfile.Skilled;
        for (int seed = firstSeed; seed < firstSeed + count; seed++)
        {
            var outcome = DifficultyRound.Play(game, level, parsed, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(outcome.Won ? 1 : 0)} {outcome.Seconds:F2}"));
        }
        return 0;
    }

    private static void RunWorker(Job job)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(DifficultyCurve).Assembly.Location);
        foreach (var arg in new[] { WorkerVerb, job.Game, job.Level.ToString(CultureInfo.InvariantCulture), ProfileName(job.Profile),
                     job.FirstSeed.ToString(CultureInfo.InvariantCulture), SeedsPerWorker.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var process = new Process { StartInfo = start };
        // The rounds' log goes to stderr: only its error lines matter here.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("[ERROR]", StringComparison.Ordinal) == true) Interlocked.Increment(ref job.Errors);
        };
        process.Start();
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            var parts = line.Split(' ');
            if (parts.Length != 2 || !float.TryParse(parts[1], CultureInfo.InvariantCulture, out float seconds)) continue;
            job.Outcomes.Add(new DifficultyRound.Outcome(parts[0] == "1", seconds));
        }
        process.WaitForExit();
    }

    private static string Line(List<Job> jobs, int first)
    {
        var head = jobs[first];
        int won = 0, played = 0, errors = 0;
        var seconds = new List<float>();
        for (int i = first; i < first + Seeds / SeedsPerWorker; i++)
        {
            errors += jobs[i].Errors;
            foreach (var outcome in jobs[i].Outcomes)
            {
                played++;
                if (outcome.Won) won++;
                seconds.Add(outcome.Seconds);
            }
        }
        seconds.Sort();
        float median = seconds.Count == 0 ? 0f : seconds[seconds.Count / 2];
        float rate = played == 0 ? 0f : (float)won / played;
        return string.Create(CultureInfo.InvariantCulture,
            $"difficulty game={head.Game} level={head.Level} profile={ProfileName(head.Profile)} win_rate={rate:F2} median_round_s={median:F1}{(errors > 0 ? $" errors={errors}" : "")}");
    }

    private static string ProfileName(PlayerProfile profile) => profile == PlayerProfile.Newcomer ? "newcomer" : "skilled";
}
