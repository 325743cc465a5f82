/*
 * Parses the flags and runs one session, headless or windowed. Exit code 2 means bad arguments, 0
 * help, otherwise the runner's own result.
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

using var session = GameSession.Open(options);
return options.Headless ? HeadlessRunner.Run(session) : WindowRunner.Run(session);
