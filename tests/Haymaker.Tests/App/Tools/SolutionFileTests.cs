/*
 * Checks the solutions text file, which holds one "level: script" line for each level. Merge is
 * run on a real file in a temporary folder and the whole text is compared afterwards, so order and
 * untouched lines both count. FindSource is tried from several starting folders, to show that it
 * climbs towards the root until the file at SourcePath exists.
 */
using Haymaker.App.Tools;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.App.Tools;

public sealed class SolutionFileTests
{
    [Theory]
    // New levels go in order, solved ones are replaced, the others are kept as they were.
    [InlineData("2: 10,10\n9: 20,20\n", "5=30,30", "2: 10,10\n5: 30,30\n9: 20,20\n")]
    [InlineData("2: 10,10\n9: 20,20\n", "9=1,2;3,4", "2: 10,10\n9: 1,2;3,4\n")]
    [InlineData("10: 1,1\n9: 2,2\n", "1=3,3", "1: 3,3\n9: 2,2\n10: 1,1\n")]
    [InlineData("", "12=540,800;300,600", "12: 540,800;300,600\n")]
    public void MergingKeepsOtherLevelsAndSortsByLevel(string before, string solved, string after)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "solutions.txt");
        File.WriteAllText(file, before);
        // Entries are split at spaces and then at the equals sign, so "9=1,2;3,4" becomes key 9
        // with the script "1,2;3,4", its commas and semicolon intact.
        Dictionary<int, string> found = solved.Split(' ').Select(s => s.Split('=')).ToDictionary(p => int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), p => p[1]);

        SolutionFile.Merge(file, found);

        Assert.Equal(after, File.ReadAllText(file).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void TheSourceFileIsFoundFromAnyFolderBelowTheRepository()
    {
        using var folder = new TempFolder();
        string source = Path.Combine(folder.Path, SolutionFile.SourcePath);
        // WriteAllText does not create missing folders, so the parents of the source file have to
        // be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(source)!);
        File.WriteAllText(source, "1: 5,5\n");
        string deep = Directory.CreateDirectory(Path.Combine(folder.Path, "src", "Haymaker", "bin", "Debug")).FullName;

        Assert.Equal(Path.GetFullPath(source), SolutionFile.FindSource(deep));
        Assert.Equal(Path.GetFullPath(source), SolutionFile.FindSource(folder.Path));
        // With no source file in the starting folder or above it, the result is null and not an
        // exception.
        Assert.Null(SolutionFile.FindSource(Path.GetTempPath()));
    }
}
