/*
 * Entry point that turns parsed options into one tool run and hands that tool's result back as the
 * process exit code. When parsing yields no options, the exit code it set is returned and nothing
 * runs.
 */
namespace Haymaker.App.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        ToolOptions? options = ToolCommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        return options is null ? exitCode : Run(options);
    }

    /// <summary>
    /// Arms are tried from the top, so the child forms must stay above the plain ones, which match
    /// the same range and would make a worker run the parent's command.
    /// </summary>
    public static int Run(ToolOptions options) => options switch
    {
        { CheckLevels: { } range } => CheckLevelsCommand.Run(range, Console.Out),
        { Solve: { } range, SolveChild: true } => SolveCommand.RunChild(range.First, Console.Out),
        { Solve: { } range } => SolveCommand.Run(range, options, Console.Out, Console.Error),
        { Direct: { } range, DirectChild: true } => DirectPunch.RunChild(range.First, Console.Out),
        { Direct: { } range } => DirectPunch.Run(range, options, Console.Out, Console.Error),
        { ContactSheet: { } file } => ContactSheetCommand.Run(file, options.Levels ?? LevelRange.All, Console.Out, Console.Error),
        _ => throw new InvalidOperationException("The command line lets no run through without a tool."),
    };
}
