/*
 * Starts a UI game and writes the centre and local scale of GamePlay/BtnHint to the test output,
 * without asserting anything.
 */
using Xunit.Abstractions;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Ads;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = new UiGame().Started();
        output.WriteLine(game.CenterOf("GamePlay/BtnHint").ToString());
        output.WriteLine(game.Find("GamePlay/BtnHint").Transform.LocalScale.ToString());
    }
}
