/*
 * Turns the argument array into a GameOptions, or into null and the exit code to end with. Parse
 * makes a fresh instance whose fields are the option objects; Build registers those same objects
 * on a root command and adds the rules that span or narrow them, and Read looks their values up
 * again by object. The custom parsers run during the parse, and report a bad value with AddError
 * and return null. ParseOrEnd then separates the three endings: errors, a request such as --help
 * that the library answers itself, and a result to read. ParseOrEnd and WholeNumber use no
 * instance fields, so they work with any root command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Time;

namespace Haymaker.App;

/// <summary>Parses the options; bad arguments print the problem and the usage and give exit code 2.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Differs from the 1 that GameApp.Run returns for its own failures, so a script can tell a
    /// mistyped command from a run that went wrong.
    /// </summary>
    public const int UsageExitCode = 2;

    private readonly Option<bool> Headless = new("--headless") { Description = $"Run without a window at a fixed {GameClock.StepsPerSecond} frames a second" };
    /// <summary>
    /// Null when left out, which GameApp keeps apart from a number: a headless run then takes its
    /// default length, a screenshot its own default, and a plain window gets no limit.
    /// </summary>
    private readonly Option<int?> Frames = new("--frames")
    {
        Description = "Run this many frames, then stop",
        HelpName = "N",
        CustomParser = WholeNumber(1, int.MaxValue, "a positive number of frames"),
    };
    /// <summary>
    /// The help text, the accepted range and the error all read LevelContent.Count, so they move
    /// together when levels are added.
    /// </summary>
    private readonly Option<int?> Level = new("--level")
    {
        Description = $"Start at level N (1 to {LevelContent.Count})",
        HelpName = "N",
        CustomParser = WholeNumber(1, LevelContent.Count, $"a number from 1 to {LevelContent.Count}"),
    };
    private readonly Option<string?> Profile = new("--profile") { Description = "Keep the player's data in this folder", HelpName = "DIR" };
    private readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the window's picture as a PNG after the frames (default 480, past the loading screen) and exit", HelpName = "FILE" };
    private readonly Option<bool> FrameStats = new("--frame-stats") { Description = "Print the window's frame times (p50, p99, worst) when it closes" };
    private readonly Option<List<System.Numerics.Vector2>?> Punch = new("--punch")
    {
        Description = $"Play the level by punching at each point in turn (view pixels of {ReferenceView.Width}x{ReferenceView.Height}, origin top-left), then print the result",
        HelpName = "X,Y[;X,Y...]",
        CustomParser = ReadPoints,
    };
    /// <summary>
    /// The accepted names are attached in Build, not here. Without --profile, GameApp gives such a
    /// run a temporary profile.
    /// </summary>
    private readonly Option<string?> Screen = new("--screen")
    {
        Description = "Open this screen over the level once it has loaded, to look at it (with --frames and --screenshot)",
        HelpName = "NAME",
    };
    private readonly Option<RewardedScript?> Rewarded = new("--rewarded")
    {
        Description = "What the simulated viewer does with every rewarded video: watch it to the end, close it early, or the networks fail to fill (headless default: watch)",
        HelpName = "watch|close|fail",
        CustomParser = ReadRewarded,
    };
    private readonly Option<DateTime?> Date = new("--date")
    {
        Description = "Play as if the local time were this moment; the game's clock runs on from it",
        HelpName = "YYYY-MM-DD[THH:MM]",
        CustomParser = ReadDate,
    };
    /// <summary>
    /// Hidden keeps an option out of the help, but it is parsed like the others.
    /// </summary>
    private readonly Option<bool> SoakStore = new("--soak-store") { Hidden = true };
    private readonly Option<bool> MemoryStats = new("--memory-stats") { Hidden = true };
    private readonly Option<bool> StartupStats = new("--startup-stats") { Hidden = true };
    private readonly Option<bool> Bot = new("--bot") { Description = "Play the whole game headless as a player would, from the profile's progress, checking the game's rules every frame" };
    private readonly Option<int?> Days = new("--days")
    {
        Description = "With --bot: play across this many days of the game's clock",
        HelpName = "N",
        CustomParser = WholeNumber(1, 3650, "a number of days from 1 to 3650"),
    };
    private readonly Option<int?> BotSeed = new("--bot-seed")
    {
        Hidden = true,
        CustomParser = WholeNumber(0, int.MaxValue, "a seed from 0 up"),
    };
    private readonly Option<int?> BotLevels = new("--bot-levels")
    {
        Hidden = true,
        CustomParser = WholeNumber(1, 100, "a number of levels from 1 to 100"),
    };
    private readonly Option<int?> KillAtFrame = new("--kill-at-frame")
    {
        Hidden = true,
        CustomParser = WholeNumber(1, int.MaxValue, "a positive frame number"),
    };

    /// <summary>The forms --date takes: a day (the run starts at its midnight) or a day and a time of day.</summary>
    internal static readonly string[] DateFormats = ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm"];

    /// <summary>The options, or none with the exit code to end with (0 after --help, 2 after a bad argument).</summary>
    public static GameOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode) =>
        new CommandLine().Read(args, output, error, out exitCode);

    /// <summary>
    /// A new option needs three steps: a field, its registration in Build, and its copy here. With
    /// the last one missing, the argument is accepted and has no effect.
    /// </summary>
    private GameOptions? Read(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        if (ParseOrEnd(Build(), args, output, error, out exitCode) is not { } result)
        {
            return null;
        }
        return new GameOptions
        {
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Level = result.GetValue(Level),
            Profile = result.GetValue(Profile),
            Screenshot = result.GetValue(Screenshot),
            FrameStats = result.GetValue(FrameStats),
            // A list option left out reads as an empty list; left out means no script.
            Punches = result.GetResult(Punch) is null ? null : result.GetValue(Punch),
            Rewarded = result.GetValue(Rewarded),
            SoakStore = result.GetValue(SoakStore),
            MemoryStats = result.GetValue(MemoryStats),
            StartupStats = result.GetValue(StartupStats),
            Screen = result.GetValue(Screen),
            Date = result.GetValue(Date),
            Bot = result.GetValue(Bot),
            Days = result.GetValue(Days),
            KillAtFrame = result.GetValue(KillAtFrame),
            BotSeed = result.GetValue(BotSeed),
            BotLevels = result.GetValue(BotLevels),
        };
    }

    private RootCommand Build()
    {
        var root = new RootCommand("Haymaker: press, aim and punch the stickmen off the level.")
        {
            Headless, Frames, Level, Profile, Screenshot, FrameStats, Punch, Rewarded, SoakStore, Screen, Date, Bot, Days, KillAtFrame, BotSeed, BotLevels,
        };
        GameVersion.PrintsLine(root);
        // A name outside ScreenPreview.Names becomes a parse error, so it ends with code 2 before
        // a session exists.
        Screen.AcceptOnlyFromAmong([.. ScreenPreview.Names]);
        foreach (Option<string?> path in new[] { Profile, Screenshot })
        {
            // An empty or blank path, as in --profile " ", is refused here, before it can reach
            // the code that opens folders and files.
            path.Validators.Add(r =>
            {
                if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
                {
                    r.AddError($"{path.Name} needs a path.");
                }
            });
        }
        root.Options.Add(MemoryStats);
        root.Options.Add(StartupStats);
        // These rules sit on the root because each needs two options, and they hold in whatever
        // order the options were typed. GetValue asks what --headless is set to, while GetResult
        // asks whether the other option was given: "--headless false --screenshot a.png" passes.
        root.Validators.Add(r =>
        {
            if (r.GetValue(Headless) && r.GetResult(Screenshot) is not null)
            {
                r.AddError("--screenshot needs the window; leave out --headless.");
            }
            if (r.GetValue(Headless) && r.GetResult(FrameStats) is not null)
            {
                r.AddError("--frame-stats times the window; leave out --headless.");
            }
        });
        return root;
    }

    /// <summary>The points of --punch, read once; a bad one is an error of the option.</summary>
    private static List<System.Numerics.Vector2>? ReadPoints(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
        List<System.Numerics.Vector2>? points = PunchScript.ParsePoints(text, out string? why);
        // A null list is ParsePoints' sign of failure, and its reason is worded into the error.
        if (points is null)
        {
            r.AddError($"--punch: {why}.");
        }
        return points;
    }

    private static RewardedScript? ReadRewarded(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
        // The match is exact and case-sensitive: "Watch" falls to the error.
        switch (text)
        {
            case "watch": return RewardedScript.Watch;
            case "close": return RewardedScript.Close;
            case "fail": return RewardedScript.Fail;
            default:
                r.AddError($"--rewarded takes watch, close or fail, not \"{text}\".");
                return null;
        }
    }

    /// <summary>A local date, or a date and time to the minute; anything else (30 February, 25:00) is an error of the option.</summary>
    private static DateTime? ReadDate(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
        // The digits must fill the format: 2031-04-09 is read, while 2031-4-9, or a time with
        // seconds, is refused.
        if (DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date))
        {
            // The parse leaves the kind unspecified; this marks the value as local without
            // shifting the hour.
            return DateTime.SpecifyKind(date, DateTimeKind.Local);
        }
        r.AddError($"--date takes a local date as YYYY-MM-DD or YYYY-MM-DDTHH:MM, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// Reads a whole number from <paramref name="min"/> to <paramref name="max"/>; anything else is an error of the
    /// option that says what it <paramref name="takes"/>, in a player's words.
    /// </summary>
    internal static Func<ArgumentResult, int?> WholeNumber(int min, int max, string takes) => r =>
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
        // A sign and surrounding spaces are allowed, but "2.5" and "1,000" are not. A number too
        // large for an int, such as 3000000000, fails TryParse and gets the same message as one
        // out of range.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
        {
            return n;
        }
        // The name comes from the parent result, so one parser serves many options. The cast holds
        // only while the parser is attached to an option, not to a command's own argument.
        r.AddError($"{((OptionResult)r.Parent!).Option.Name} takes {takes}, not \"{text}\".");
        return null;
    };

    /// <summary>
    /// The parsed arguments to read options from, or none with the exit code to end with: bad arguments print their
    /// problems and the usage (2); --help and --version print and end (0).
    /// </summary>
    internal static ParseResult? ParseOrEnd(RootCommand root, string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        ParseResult result = root.Parse(args);
        exitCode = 0;
        // Errors must be handled before the action: the library gives a failed parse an action of
        // its own, which the branch below would run with its own exit code.
        if (result.Errors.Count > 0)
        {
            foreach (ParseError e in result.Errors)
            {
                error.WriteLine(e.Message);
            }
            error.WriteLine();
            // The help is written to the error stream, leaving standard output empty after a bad
            // argument. Its own exit code is dropped in favour of 2.
            root.Parse("--help").Invoke(new InvocationConfiguration { Output = error, Error = error });
            exitCode = UsageExitCode;
            return null;
        }
        // An ordinary run has no action, because Build sets none on the root. A root with one
        // would be invoked here, and the caller would get null instead of its options.
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        return result;
    }
}
