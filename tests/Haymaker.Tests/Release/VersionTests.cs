using Haymaker.App;

namespace Haymaker.Tests.Release;

public sealed class VersionTests
{
    /// <summary>Parsed in the test host, whose own version the library would print: the game's must come out.</summary>
    [Fact]
    public void TheVersionOptionPrintsTheGamesNameAndVersionPlainly()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        GameOptions? options = CommandLine.Parse(["--version"], output, error, out int exitCode);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(string.Empty, error.ToString());
        Version project = typeof(GameApp).Assembly.GetName().Version!;
        Assert.Equal($"Haymaker {project.ToString(3)}", output.ToString().Trim());
    }
}
