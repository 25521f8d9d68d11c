/*
 * Parses the command line, then runs the game or returns the parser's exit code.
 */
using Haymaker.App;

namespace Haymaker;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions? options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        return options is null ? exitCode : GameApp.Run(options);
    }
}
