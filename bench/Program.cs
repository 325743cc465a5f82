using Bench;
using Bench.Benchmarks;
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
    new Bots1000Benchmark(),
    new PhysicsTriggersBenchmark(),
    new WindowAllBenchmark(),
];
// Each window run on its own, by name; `all` runs them through window-all.
IBenchmark[] single = [.. GameCatalog.Keys().Select(key => (IBenchmark)new WindowPlayBenchmark(key)), new WindowPlayBenchmark(null)];

if (args.Length == 1 && args[0] == StartupBenchmark.BareFlag) return StartupBenchmark.RunBareWindow();

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- --list | NAME | all");
    return args.Length == 0 ? 2 : 0;
}
if (args[0] == "--list")
{
    foreach (var b in benchmarks.Concat(single)) Console.WriteLine(b.Name);
    return 0;
}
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
