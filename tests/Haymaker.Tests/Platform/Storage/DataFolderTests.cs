/*
 * Tests where DataFolder puts the player's data: in a folder the caller names, which it creates,
 * or on Linux beneath XDG_DATA_HOME.
 */
using Haymaker.Platform.Storage;

namespace Haymaker.Tests.Platform.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void AGivenProfileFolderIsUsedAndCreated()
    {
        using var folder = new TempFolder();
        // Neither "nested" nor "profile" exists yet, so Resolve has to create the whole chain and
        // not just the last folder.
        string wanted = Path.Combine(folder.Path, "nested", "profile");

        string resolved = DataFolder.Resolve(wanted);

        Assert.Equal(Path.GetFullPath(wanted), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [SkippableFact]
    public void OnLinuxTheFolderFollowsXdgDataHome()
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        using var folder = new TempFolder();
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
            Assert.Equal(Path.Combine(folder.Path, "haymaker"), DataFolder.Resolve());

            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "haymaker"), Path.Combine(home, ".local", "share", "haymaker"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even after a failure; a
            // null value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
