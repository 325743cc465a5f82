/*
 * Turns the arguments into one action, the first that applies of help, version, icon and a game
 * run. The exit code is 2 for a rejected command line, 1 for a failed icon write, and otherwise 0
 * or the runner's result.
 */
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

if (options.Version)
{
    Console.WriteLine(AppVersion.Line);
    return 0;
}

if (options.WriteIcon is { } iconPath)
{
    if (IconFile.Write(iconPath) is not { } problem) return 0;
    Console.Error.WriteLine($"arcade-trials: the icon could not be written to '{iconPath}': {problem}");
    return 1;
}

GameSession opened;
try
{
    // Open rejects a locked practice with the same exception as the parser.
    opened = GameSession.Open(options);
}
catch (CommandLineException ex)
{
    Console.Error.WriteLine($"arcade-trials: {ex.Message}");
    return 2;
}

using var session = opened;
return options.Headless ? HeadlessRunner.Run(session) : WindowRunner.Run(session);
