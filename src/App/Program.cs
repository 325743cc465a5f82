using App;

LaunchOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException ex)
{
    Console.Error.WriteLine($"arcade-trials: {ex.Message}");
    Console.Error.WriteLine("Try --help for the list of flags.");
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

GameSession opened;
try
{
    opened = GameSession.Open(options);
}
catch (CommandLineException ex)
{
    Console.Error.WriteLine($"arcade-trials: {ex.Message}");
    return 2;
}

using var session = opened;
return options.Headless ? HeadlessRunner.Run(session) : WindowRunner.Run(session);
