/*
 * Turns the arguments into a ToolOptions, or into no options and an exit code. Parse makes a fresh
 * instance whose fields are the option definitions; Build puts them into a root command, and Read
 * looks the values up by those same field objects. Checks run at two levels: parsers and path
 * validators judge one option's value, while Validate judges which options stand together.
 * Problems are recorded as errors on the parse result rather than thrown, so one run can report
 * several.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Haymaker.App.Tools;

/// <summary>The level tools' options; bad arguments print the problem and the usage and give exit code 2.</summary>
public sealed class ToolCommandLine
{
    /// <summary>
    /// The only range that may be left out: a bare --check-levels reaches ReadRange with no tokens
    /// and becomes LevelRange.All. It can't become null, because null in ToolOptions means the tool
    /// was not asked for.
    /// </summary>
    private readonly Option<LevelRange?> CheckLevels = new("--check-levels")
    {
        Description = "Check the levels (all of them when no range is given) and print one line per problem",
        HelpName = "A-B",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ReadRange(r, LevelRange.All),
    };
    private readonly Option<LevelRange?> Solve = new("--solve")
    {
        Description = "Search each level of the range for a winning sequence of up to three punches",
        HelpName = "A-B",
        CustomParser = r => ReadRange(r, null),
    };
    private readonly Option<LevelRange?> Direct = new("--direct")
    {
        Description = "Punch each target's chest in turn, left to right, on each level of the range and print won, lost or undecided",
        HelpName = "A-B",
        CustomParser = r => ReadRange(r, null),
    };
    /// <summary>
    /// Hidden keeps it out of the help text, but it still parses like the others, and Validate
    /// refuses it without --direct.
    /// </summary>
    private readonly Option<bool> DirectChild = new("--direct-child") { Hidden = true };
    private readonly Option<int?> Jobs = new("--jobs")
    {
        Description = "Levels solved (or punched directly) at once (default: one less than the cores)",
        HelpName = "N",
        CustomParser = CommandLine.WholeNumber(1, int.MaxValue, "a positive number of levels"),
    };
    private readonly Option<bool> Write = new("--write") { Description = "Merge the solutions found into the levels' solutions file" };
    /// <summary>
    /// The default named in the description is not filled in here: without the option the value
    /// stays null, and the reader of ToolOptions has to resolve it.
    /// </summary>
    private readonly Option<string?> Solutions = new("--solutions")
    {
        Description = "The solutions file --write merges into (default: src/Haymaker/content/Levels/solutions.txt above the working folder)",
        HelpName = "FILE",
    };
    private readonly Option<bool> SolveChild = new("--solve-child") { Hidden = true };
    private readonly Option<string?> ContactSheet = new("--contact-sheet") { Description = "Save every level one second after it starts as one picture, ten to a row, and exit", HelpName = "FILE" };
    /// <summary>
    /// Null stands for all levels here, since --contact-sheet itself says whether the tool was
    /// asked for.
    /// </summary>
    private readonly Option<LevelRange?> Levels = new("--levels")
    {
        Description = "The levels --contact-sheet shows (default: all)",
        HelpName = "A-B",
        CustomParser = r => ReadRange(r, null),
    };

    /// <summary>The options, or none with the exit code to end with (0 after --help, 2 after a bad argument).</summary>
    public static ToolOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode) =>
        new ToolCommandLine().Read(args, output, error, out exitCode);

    private ToolOptions? Read(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        // On a null result exitCode is already set, so the caller only has to end with it.
        if (CommandLine.ParseOrEnd(Build(), args, output, error, out exitCode) is not { } result)
        {
            return null;
        }
        return new ToolOptions
        {
            CheckLevels = result.GetValue(CheckLevels),
            Solve = result.GetValue(Solve),
            Direct = result.GetValue(Direct),
            DirectChild = result.GetValue(DirectChild),
            Jobs = result.GetValue(Jobs),
            Write = result.GetValue(Write),
            Solutions = result.GetValue(Solutions),
            SolveChild = result.GetValue(SolveChild),
            ContactSheet = result.GetValue(ContactSheet),
            Levels = result.GetValue(Levels),
        };
    }

    private RootCommand Build()
    {
        var root = new RootCommand("Haymaker level tools: check, solve and picture the levels.")
        {
            CheckLevels, Solve, Direct, DirectChild, Jobs, Write, Solutions, SolveChild, ContactSheet, Levels,
        };
        // An option's validators run only when it is given, so leaving out the path is fine, while
        // an empty or blank one is an error.
        foreach (Option<string?> path in new[] { Solutions, ContactSheet })
        {
            path.Validators.Add(r =>
            {
                if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
                {
                    r.AddError($"{path.Name} needs a path.");
                }
            });
        }
        root.Validators.Add(Validate);
        return root;
    }

    /// <summary>One tool at a time, and each tool's own options only with it.</summary>
    private void Validate(CommandResult r)
    {
        // This order, not the order typed, decides the names in the conflict message: "--direct
        // 1-3 --solve 4" reports "--solve and --direct". With three tools given, only the first
        // two are named.
        Option[] tools = [CheckLevels, Solve, Direct, ContactSheet];
        // Asks whether an option was given, not what its value is.
        List<Option> given = [.. tools.Where(o => r.GetResult(o) is not null)];
        // No check returns early, so messages add up: --write alone reports both the missing tool
        // and that it goes with --solve.
        if (given.Count == 0)
        {
            r.AddError("Name a tool: --check-levels, --solve, --direct or --contact-sheet.");
        }
        if (given.Count > 1)
        {
            r.AddError($"{given[0].Name} and {given[1].Name} cannot run together.");
        }
        if (r.GetResult(Jobs) is not null && r.GetResult(Solve) is null && r.GetResult(Direct) is null)
        {
            r.AddError("--jobs goes with --solve or --direct.");
        }
        if (r.GetResult(DirectChild) is not null && r.GetResult(Direct) is null)
        {
            r.AddError("--direct-child goes with --direct.");
        }
        foreach (Option option in new Option[] { Write, Solutions, SolveChild })
        {
            if (r.GetResult(option) is not null && r.GetResult(Solve) is null)
            {
                r.AddError($"{option.Name} goes with --solve.");
            }
        }
        if (r.GetResult(Levels) is not null && r.GetResult(ContactSheet) is null)
        {
            r.AddError("--levels goes with --contact-sheet.");
        }
    }

    private static LevelRange? ReadRange(ArgumentResult r, LevelRange? whenLeftOut)
    {
        if (r.Tokens.Count == 0)
        {
            return whenLeftOut;
        }
        LevelRange? range = LevelRange.Parse(r.Tokens[0].Value, out string? why);
        if (range is null)
        {
            // The cast holds because ReadRange is only used as an option's parser, so the
            // argument's parent is that option's result. The error fails the parse, which keeps
            // this null from passing for an option left out.
            r.AddError($"{((OptionResult)r.Parent!).Option.Name}: {why}.");
        }
        return range;
    }
}
