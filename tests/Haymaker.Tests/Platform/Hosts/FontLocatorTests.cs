/*
 * Checks how a font file is chosen: by extension first, then by the first candidate that both
 * exists and can be loaded.
 */
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class FontLocatorTests
{
    /// <summary>
    /// The extension is matched without regard to case, as the .OTF row shows.
    /// </summary>
    [Theory]
    [InlineData("/fonts/Sans-Bold.ttf", true)]
    [InlineData("/fonts/Sans-Bold.OTF", true)]
    [InlineData("/fonts/Sans-Bold.ttc", false)]
    [InlineData("/fonts/Sans-Bold.pcf.gz", false)]
    [InlineData("/fonts/Sans-Bold", false)]
    public void OnlyFormatsTheRendererReadsAreTaken(string path, bool loadable)
    {
        Assert.Equal(loadable, FontLocator.HasLoadableExtension(path));
    }

    [Fact]
    public void FirstExistingSkipsMissingFilesAndUnreadableFormats()
    {
        string[] candidates = ["/a/missing.ttf", "/b/collection.ttc", "/c/present.otf", "/d/present.ttf"];
        var present = new HashSet<string> { "/b/collection.ttc", "/c/present.otf", "/d/present.ttf" };

        // The first candidate is absent and the second exists in a format that is not taken, so
        // the third wins; list order puts it ahead of the .ttf after it.
        Assert.Equal("/c/present.otf", FontLocator.FirstExisting(candidates, present.Contains));
        Assert.Null(FontLocator.FirstExisting(candidates, _ => false));
    }
}
