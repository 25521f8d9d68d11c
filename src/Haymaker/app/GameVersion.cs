using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Haymaker.App;

/// <summary>The game's name and version, as --version prints them and the window title could show them.</summary>
public static class GameVersion
{
    /// <summary>The version set in the project, without the build's commit that the compiler appends.</summary>
    public static string Number { get; } = Read();

    public static string Line => $"Haymaker {Number}";

    private static string Read()
    {
        string? text = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(text))
        {
            return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }
        int plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? text : text[..plus];
    }

    /// <summary>
    /// Makes the root command's --version print <see cref="Line"/>: the library's own prints the entry assembly's
    /// build string (the commit hash with it), and names the test host when the options are parsed in a test.
    /// </summary>
    internal static void PrintsLine(RootCommand root)
    {
        foreach (Option option in root.Options)
        {
            if (option is VersionOption version)
            {
                version.Action = new PrintLine();
            }
        }
    }

    private sealed class PrintLine : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Line);
            return 0;
        }
    }
}
