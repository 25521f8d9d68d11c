using System.Diagnostics;

namespace Haymaker.Tests.Ci;

/// <summary>The closing line of <c>.ci/run</c>, read from the trx files a test run leaves.</summary>
public sealed class CiSummaryTests : IDisposable
{
    private readonly string _results = Directory.CreateTempSubdirectory("haymaker-ci-").FullName;

    public void Dispose() => Directory.Delete(_results, recursive: true);

    // aborted.trx: the test host crashed after four tests had passed and one had failed; its counters still read as a
    // finished run, so only the abort notice in the file tells.
    [Theory]
    [InlineData("aborted", 1, "test run aborted after 4 passed", 1)]
    [InlineData("aborted", 0, "test run aborted after 4 passed", 1)]
    [InlineData("failed", 1, "5 passed, 1 failed", 1)]
    [InlineData("passed", 0, "4 passed, 0 failed, 1 skipped", 0)]
    // The test command failed with no failed test (a build error, a host that died before writing its notice).
    [InlineData("passed", 1, "test run aborted after 4 passed", 1)]
    // No results at all.
    [InlineData(null, 1, "test run aborted after 0 passed", 1)]
    public void TheLastLineTellsHowTheRunEnded(string? fixture, int testStatus, string expected, int exitCode)
    {
        if (fixture is not null)
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Ci", "Fixtures", fixture + ".trx"), Path.Combine(_results, "results.trx"));
        }

        (int code, string output) = RunSummary(_results, testStatus);

        Assert.Equal(expected, output.TrimEnd('\n').Split('\n')[^1]);
        Assert.Equal(exitCode, code);
    }

    private static (int ExitCode, string Output) RunSummary(string results, int status)
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(RepositoryRoot(), ".ci", "summary"));
        info.ArgumentList.Add(results);
        info.ArgumentList.Add(status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using Process process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, ".ci", "summary")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no .ci/summary above {AppContext.BaseDirectory}");
    }
}
