/*
 * Checks the steps a remote config value goes through: a default is set, a fetch brings in new
 * values, and activation puts them into use. The source is a JSON file in a temporary folder, so
 * no network is involved. FetchAsync takes the age up to which an earlier fetch still counts as
 * fresh, and ActivateAsync tells whether there was anything new to apply.
 */
using Haymaker.Platform.Services;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public async Task FetchedValuesReplaceTheDefaultsOnlyOnceActivated()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "config.json"), """{ "b": "fetched", "c": 7, "flag": true }""");
        var config = new RemoteConfig("config.json", TimeSpan.FromSeconds(5), folder.Path);
        await config.SetDefaultsAsync([new("a", "1"), new("b", "default"), new("flag", false)]);

        await config.FetchAsync(TimeSpan.Zero);
        // Fetched but not yet activated, so the default still shows.
        Assert.Equal("default", config.GetValue("b").StringValue);
        Assert.True(await config.ActivateAsync());

        // Defaults come first in the order they were given, then c, which only the file has.
        Assert.Equal(["a", "b", "flag", "c"], config.Keys);
        Assert.Equal("1", config.GetValue("a").StringValue);
        Assert.Equal("fetched", config.GetValue("b").StringValue);
        Assert.Equal("7", config.GetValue("c").StringValue);
        Assert.True(config.GetValue("flag").BooleanValue);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        // Nothing was fetched since the last activation.
        Assert.False(await config.ActivateAsync());
    }

    [Fact]
    public async Task ACachedFetchIsNotFetchedAgainUntilItExpires()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "config.json");
        File.WriteAllText(file, """{ "a": "first" }""");
        var config = new RemoteConfig(file, TimeSpan.FromSeconds(5), folder.Path);
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        File.WriteAllText(file, """{ "a": "second" }""");

        // The earlier fetch is well under an hour old, so the changed file is not picked up and
        // there is nothing to activate.
        await config.FetchAsync(TimeSpan.FromHours(1));
        Assert.False(await config.ActivateAsync());
        // With an allowed age of zero the earlier fetch no longer counts.
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();

        Assert.Equal("second", config.GetValue("a").StringValue);
    }
}
