using System.CommandLine;
using System.CommandLine.Parsing;

namespace Haymaker.App;

/// <summary>Parses the options; bad arguments print the problem and the usage and give exit code 2.</summary>
public sealed class CommandLine
{
    public const int UsageExitCode = 2;

    private readonly Option<bool> Headless = new("--headless") { Description = "Run without a window at a fixed 60 frames a second" };
    private readonly Option<int?> Frames = new("--frames") { Description = "Run this many frames, then stop", HelpName = "N" };
    private readonly Option<int?> Level = new("--level") { Description = "Start at level N (1 to 100)", HelpName = "N" };
    private readonly Option<string?> Profile = new("--profile") { Description = "Keep the player's data in this folder", HelpName = "DIR" };
    private readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the window's picture as a PNG after the frames (default 480, past the loading screen) and exit", HelpName = "FILE" };
    private readonly Option<List<System.Numerics.Vector2>?> Punch = new("--punch")
    {
        Description = "Play the level by punching at each point in turn (view pixels of 1080x1920, origin top-left), then print the result",
        HelpName = "X,Y[;X,Y...]",
        CustomParser = ReadPoints,
    };
    private readonly Option<bool> SoakStore = new("--soak-store") { Hidden = true };

    /// <summary>The options, or none with the exit code to end with (0 after --help, 2 after a bad argument).</summary>
    public static GameOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode) =>
        new CommandLine().Read(args, output, error, out exitCode);

    private GameOptions? Read(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        RootCommand root = Build();
        ParseResult result = root.Parse(args);
        exitCode = 0;
        if (result.Errors.Count > 0)
        {
            foreach (ParseError e in result.Errors)
            {
                error.WriteLine(e.Message);
            }
            error.WriteLine();
            ShowHelp(root, error);
            exitCode = UsageExitCode;
            return null;
        }
        if (result.Action is not null)
        {
            // --help or --version: let the library print and end.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        return new GameOptions
        {
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Level = result.GetValue(Level),
            Profile = result.GetValue(Profile),
            Screenshot = result.GetValue(Screenshot),
            // A list option left out reads as an empty list; left out means no script.
            Punches = result.GetResult(Punch) is null ? null : result.GetValue(Punch),
            SoakStore = result.GetValue(SoakStore),
        };
    }

    private RootCommand Build()
    {
        var root = new RootCommand("Haymaker: press, aim and punch the stickmen off the level.")
        {
            Headless, Frames, Level, Profile, Screenshot, Punch, SoakStore,
        };
        Frames.Validators.Add(r => Positive(r, "--frames"));
        Level.Validators.Add(r =>
        {
            if (Number(r) is int n && n is < 1 or > 100)
            {
                r.AddError($"--level must be between 1 and 100, not {n}.");
            }
        });
        foreach (Option<string?> path in new[] { Profile, Screenshot })
        {
            path.Validators.Add(r =>
            {
                if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
                {
                    r.AddError($"{path.Name} needs a path.");
                }
            });
        }
        root.Validators.Add(r =>
        {
            if (r.GetValue(Headless) && r.GetResult(Screenshot) is not null)
            {
                r.AddError("--screenshot needs the window; leave out --headless.");
            }
        });
        return root;
    }

    /// <summary>The points of --punch, read once; a bad one is an error of the option.</summary>
    private static List<System.Numerics.Vector2>? ReadPoints(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
        List<System.Numerics.Vector2>? points = PunchScript.ParsePoints(text, out string? why);
        if (points is null)
        {
            r.AddError($"--punch: {why}.");
        }
        return points;
    }

    private static void Positive(OptionResult r, string name)
    {
        if (Number(r) is int n && n <= 0)
        {
            r.AddError($"{name} must be a positive number of frames, not {n}.");
        }
    }

    /// <summary>The option's number, or none when it is not one (the parser reports that itself).</summary>
    internal static int? Number(OptionResult r) =>
        r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n
            : null;

    private static void ShowHelp(RootCommand root, TextWriter to) =>
        root.Parse("--help").Invoke(new InvocationConfiguration { Output = to, Error = to });
}
