/*
 * Turns the argument list into one LaunchOptions or throws at the first mistake found. Parse walks
 * the list once by index; Value and Profile take that index by reference and move it onto the word
 * they consume, and the loop then steps past it. Each value is checked by the helper for its kind
 * as it is read, while rules between flags wait until the loop is done, so flags may come in any
 * order. A repeated flag replaces its earlier setting.
 */
using System.Globalization;
using Engine.Logging;
using Game.Autoplay;
using Game.Scenes;

namespace App;

/// <summary>Parses the flags of the command-line contract; any mistake is a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// UsageText is a plain raw string, not an interpolated one, so its {Keys} marker stays literal
    /// until this replaces it with the shipped keys. Renaming the marker in only one of the two
    /// places would show it to the user.
    /// </summary>
    public static string Usage => UsageText.Replace("{Keys}", string.Join(", ", ShippedMiniGames.Keys()), StringComparison.Ordinal);

    private const int MaxShownChars = 80;
    private const string UsageText = """
        Usage: dotnet run --project src/App -- [flags]

          (no flags)              open the window and play
          --headless              no window, no audio; run on a fixed clock as fast as possible
          --frames N              stop after N frames and exit 0
          --autoplay [PROFILE]    a built-in player drives the menus and the mini-games; PROFILE is skilled
                                  (the default) or newcomer (a first-time player's reaction time and aim)
          --seed S                seed the game's random draws (an integer)
          --data-dir DIR          keep preferences, log and analytics in DIR
          --remote-settings FILE  read remote settings from FILE
          --screenshot FILE       write a PNG of the window (needs --at-frame, window mode)
          --at-frame N            the frame the screenshot is taken at
          --game KEY              play only this mini-game, three rounds a day (keys: {Keys})
          --practice KEY          practice rounds of this mini-game, one after another; nothing of the day changes
                                  (the mini-game must be open in the TRIALS gallery)
          --party N               open the party lobby for N players (2 to 4); with --autoplay, N built-in
                                  players play parties one after another; nothing of the day changes
          --stats                 at exit, print frames, frame times, allocations (all and in play), GC count,
                                  rounds, wins, losses and scene
          --show SCREEN           once the first round is up, open the shop, the trials gallery or a result side:
                                  shop, trials, win, lose;
                                  ragdoll shows the ragdoll stage instead of the game
          --version               print the version and the commit it was built from
          --write-icon FILE       write the game's 256 px icon as a PNG and exit
          --help                  show this text
        """;

    /// <summary>
    /// --help and --version only set an option here and do not end the parse, so a later mistake
    /// still throws: `--help --frames 0` fails on the 0.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Kept before a helper can advance i, so that error messages name the flag and not its
            // value.
            string flag = args[i];
            switch (flag)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true, AutoplayProfile = Profile(args, ref i) }; break;
                case "--stats": options = options with { Stats = true }; break;
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--write-icon": options = options with { WriteIcon = Path(flag, Value(args, ref i)) }; break;
                case "--frames": options = options with { Frames = PositiveCount(flag, Value(args, ref i)) }; break;
                case "--at-frame": options = options with { AtFrame = PositiveCount(flag, Value(args, ref i)) }; break;
                case "--seed": options = options with { Seed = Integer(flag, Value(args, ref i)) }; break;
                case "--data-dir": options = options with { DataDir = Path(flag, Value(args, ref i)) }; break;
                case "--remote-settings": options = options with { RemoteSettings = Path(flag, Value(args, ref i)) }; break;
                case "--screenshot": options = options with { Screenshot = Path(flag, Value(args, ref i)) }; break;
                case "--show": options = options with { Show = Screen(flag, Value(args, ref i)) }; break;
                case "--game": options = options with { Game = MiniGame(flag, Value(args, ref i)) }; break;
                case "--practice": options = options with { Practice = MiniGame(flag, Value(args, ref i)) }; break;
                case "--party": options = options with { Party = Players(flag, Value(args, ref i)) }; break;
                default: throw new CommandLineException($"unknown flag '{Shown(flag)}'");
            }
        }
        // This check and the next make the two flags a pair: both given or neither.
        if (options.Screenshot is not null && options.AtFrame is null) throw new CommandLineException("--screenshot needs --at-frame N");
        if (options.AtFrame is not null && options.Screenshot is null) throw new CommandLineException("--at-frame needs --screenshot FILE");
        if (options.Screenshot is not null && options.Headless) throw new CommandLineException("--screenshot needs the window; drop --headless");
        if (options.Practice is not null && options.Show is not null) throw new CommandLineException("--practice and --show cannot be used together");
        if (options.Party is not null && (options.Practice is not null || options.Show is not null))
            throw new CommandLineException("--party cannot be used with --practice or --show");
        // Naming the same mini-game with both flags is allowed; only two different keys clash,
        // since the day would then hold no round of the practised one.
        if (options.Practice is { } practice && options.Game is { } game && practice != game)
            throw new CommandLineException($"--practice {practice}: the day of --game {game} has no such round");
        // Only this file has to exist already. The other paths are not looked up here. The path is
        // already absolute, so the message shows where the file was looked for.
        if (options.RemoteSettings is not null && !File.Exists(options.RemoteSettings))
            throw new CommandLineException($"--remote-settings: no file at '{Shown(options.RemoteSettings)}'");
        return options;
    }

    // A value quoted back is escaped and cut, so a stray terminal escape or a pasted novel cannot flood the terminal.
    private static string Shown(string text) => LogText.Clean(text, MaxShownChars);
    /// <summary>The optional word after --autoplay.</summary>
    private static PlayerProfile Profile(IReadOnlyList<string> args, ref int i)
    {
        // With nothing after the flag there is no word to read, and the index must stay inside the
        // list.
        if (i + 1 >= args.Count) return PlayerProfile.Skilled;
        switch (args[i + 1])
        {
            case "newcomer": i++; return PlayerProfile.Newcomer;
            case "skilled": i++; return PlayerProfile.Skilled;
            // An unknown word is not consumed, so the main loop reads it next as a flag.
            // `--autoplay --stats` therefore works, while `--autoplay fast` ends in "unknown flag
            // 'fast'".
            default: return PlayerProfile.Skilled;
        }
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A next word starting with two dashes counts as a flag, so `--frames --stats` reports
        // that --frames needs a value. A single dash is let through, which is what makes `--seed
        // -5` possible.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{Shown(args[i])} needs a value");
        // Leaves i on the value itself; the loop's own i++ moves on to the next flag.
        return args[++i];
    }

    private static long PositiveCount(string flag, string text)
    {
        // NumberStyles.None takes digits only, so "+5", "-5", " 5" and "1,000" fail, as does a
        // number too large for a long. Zero parses and is refused by the second test.
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n <= 0)
            throw new CommandLineException($"{flag} expects a whole number above 0, not '{Shown(text)}'");
        return n;
    }

    private static int Integer(string flag, string text)
    {
        // Unlike the counts, a seed may carry a sign and may be zero. Values outside the int range
        // fail to parse and get the same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException($"{flag} expects an integer, not '{Shown(text)}'");
        return n;
    }

    private static int Players(string flag, string text)
    {
        // Digits only, then the range: "1" and "5" parse but are refused, and "+2" does not parse.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 2 || n > 4)
            throw new CommandLineException($"{flag} expects 2, 3 or 4 players, not '{Shown(text)}'");
        return n;
    }

    private static string Screen(string flag, string text)
    {
        // The match is exact, including case, so "Shop" is refused where "shop" passes. The
        // message lists the same array that is searched, so a screen added there is accepted and
        // named without a change here.
        if (Array.IndexOf(ScreenShowcase.Screens, text) < 0)
            throw new CommandLineException($"{flag} expects one of {string.Join(", ", ScreenShowcase.Screens)}, not '{Shown(text)}'");
        return text;
    }

    private static string MiniGame(string flag, string text)
    {
        // Checked at parse time so that code using the key later can look it up again and find an
        // entry.
        if (ShippedMiniGames.Find(text) is null)
            throw new CommandLineException($"{flag}: no mini-game '{Shown(text)}'; the keys are {string.Join(", ", ShippedMiniGames.Keys())}");
        return text;
    }

    private static string Path(string flag, string text)
    {
        // GetFullPath throws its own ArgumentException for an empty path or one with a null
        // character; testing first keeps the failure a CommandLineException that names the flag.
        if (string.IsNullOrWhiteSpace(text) || text.IndexOf('\0') >= 0) throw new CommandLineException($"{flag} expects a path");
        // A relative path is resolved against the working directory at parse time, so a later
        // change of directory does not move it. The full type name is needed because this method's
        // name hides System.IO.Path inside the class.
        return System.IO.Path.GetFullPath(text);
    }
}
