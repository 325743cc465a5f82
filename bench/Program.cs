/*
 * Picks what to run from the first argument and ends with exit code 0 when the request was served,
 * or 2 when the name is missing or unknown. The special verbs are tested first and return at once,
 * so only benchmark names and `all` reach the two loops at the end. Both loops print the line each
 * Run returns.
 */
using Bench;
using Bench.Benchmarks;
using Bench.Difficulty;
using Game.Scenes;

// Every benchmark, in the order `all` runs them.
IBenchmark[] benchmarks =
[
    new FrameLoopBenchmark(),
    new TweenBenchmark(),
    new PhysicsBenchmark(),
    new DrawBenchmark(),
    new PooledEffectBenchmark(),
    new RagdollBenchmark(),
    new DrawRedLightBenchmark(),
    new StartupBenchmark(),
    new StartupNativeBenchmark(),
    new Bots1000Benchmark(),
    new PhysicsTriggersBenchmark(),
    new WindowAllBenchmark(),
    new TrialPicturesBenchmark(),
];
// Each window run on its own, by name; `all` runs them through window-all.
IBenchmark[] single = [.. App.ShippedMiniGames.Keys().Select(key => (IBenchmark)new WindowPlayBenchmark(key)), new WindowPlayBenchmark(null), new WindowTogetherBenchmark()];

if (args.Length == 1 && args[0] == StartupBenchmark.BareFlag) return StartupBenchmark.RunBareWindow();

// The difficulty curve prints a table, not one result line, and is no part of `all`.
if (args.Length >= 1 && args[0] == DifficultyCurve.Name)
{
    if (DifficultyCurve.Run(args.Length > 1 ? args[1] : null)) return 0;
    Console.Error.WriteLine($"bench: no mini-game named '{args[1]}'");
    return 2;
}
// The six words match what DifficultyCurve.RunWorker passes: verb, game, level, profile, first
// seed, seed count. The parent process reads this one's standard output, so the order here and
// there must change together.
if (args.Length == 6 && args[0] == DifficultyCurve.WorkerVerb)
    return DifficultyCurve.Work(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), args[3],
        int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[5], System.Globalization.CultureInfo.InvariantCulture));

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- --list | NAME | all | difficulty [GAME]");
    // A bare call is a usage mistake and gives 2; asking for help gives 0.
    return args.Length == 0 ? 2 : 0;
}
if (args[0] == "--list")
{
    foreach (var b in benchmarks.Concat(single)) Console.WriteLine(b.Name);
    Console.WriteLine(DifficultyCurve.Name);
    return 0;
}
// Set by either loop once a name matches, so a name found in neither ends in the error below.
bool any = false;
foreach (var b in benchmarks)
{
    if (args[0] != "all" && args[0] != b.Name) continue;
    any = true;
    Console.WriteLine(b.Run());
}
foreach (var b in single)
{
    if (args[0] != b.Name) continue;
    any = true;
    Console.WriteLine(b.Run());
}
if (!any)
{
    Console.Error.WriteLine($"bench: no benchmark named '{args[0]}'; --list names them");
    return 2;
}
return 0;
