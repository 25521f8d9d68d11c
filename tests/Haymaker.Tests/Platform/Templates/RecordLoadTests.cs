/*
 * Checks how LoadRecord and TryLoadRecord turn a JSON file into a plain settings object. The tests
 * on made-up records write their files through TemplateFiles, open an EngineScope on that folder,
 * and then look at the result and at the errors the scope collected. The advert settings test
 * opens the scope without a folder and reads the shipped content instead.
 */
using Haymaker.Platform.Ads;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Templates;

public sealed class RecordLoadTests
{
    [Fact]
    public void ARecordIsReadFieldByFieldAndEachLoadIsAFreshCopy()
    {
        using var files = new TemplateFiles().With("Settings/Net", """{ "FillRate": 0.5, "LoadSeconds": [1, 2], "Sources": ["A", "B"] }""");
        using var scope = new EngineScope(files.Root);

        AdNetworkProfile first = scope.Engine.Resources.LoadRecord<AdNetworkProfile>("Settings/Net")!;
        // If both loads handed out one shared object, this addition would show up in the second
        // record's Sources.
        first.Sources.Add("changed");
        AdNetworkProfile second = scope.Engine.Resources.LoadRecord<AdNetworkProfile>("Settings/Net")!;

        Assert.Equal((0.5f, 1f, 2f), (second.FillRate, second.LoadSeconds.X, second.LoadSeconds.Y));
        Assert.Equal(["A", "B"], second.Sources);
        // The JSON leaves Revenue out, so the value a new AdNetworkProfile starts with has to
        // survive the load.
        Assert.Equal(new AdNetworkProfile().Revenue, second.Revenue);
    }

    /// <summary>
    /// A misspelt key, a wrong value type and a top-level array are placed by their JSON path. Text
    /// that breaks off cannot be parsed, so its place begins with "line " instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "FilRate": 0.5 }""", "$.FilRate")]
    [InlineData("""{ "FillRate": "lots" }""", "$.FillRate")]
    [InlineData("""[1, 2]""", "$")]
    [InlineData("""{ "FillRate": """, "line ")]
    public void ABrokenRecordNamesItsFileAndPlaceAndLoadsAsNothing(string json, string jsonPath)
    {
        using var files = new TemplateFiles().With("Settings/Net", json);
        using var scope = new EngineScope(files.Root);

        Assert.False(scope.Engine.Resources.TryLoadRecord("Settings/Net", out AdNetworkProfile? _, out TemplateLoadException? error));
        Assert.StartsWith(jsonPath, error.JsonPath, StringComparison.Ordinal);
        Assert.Null(scope.Engine.Resources.LoadRecord<AdNetworkProfile>("Settings/Net"));
        // TryLoadRecord hands its error to the caller, so the two failed calls together must leave
        // a single logged error.
        Assert.Contains("Net.json", Assert.Single(scope.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingRecordIsAnError()
    {
        using var files = new TemplateFiles();
        using var scope = new EngineScope(files.Root);

        Assert.Null(scope.Engine.Resources.LoadRecord<AdNetworkProfile>("Settings/None"));
        Assert.Contains("no such template", Assert.Single(scope.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedAdvertSettingsLoadWithTheirIdentifiers()
    {
        using var scope = new EngineScope();
        Resources resources = scope.Engine.Resources;

        Assert.NotEmpty(resources.LoadRecord<VANTIRO.MAXSettings>(VANTIRO.MAXSettings.Path)!.androidRewardedAdUnitID);
        Assert.NotEmpty(resources.LoadRecord<VANTIRO.IronSourceSettings>(VANTIRO.IronSourceSettings.Path)!.androidAppKey);
        Assert.NotEmpty(resources.LoadRecord<VANTIRO.AdmobSettings>(VANTIRO.AdmobSettings.Path)!.androidRewardedAdUnitID);
        VANTIRO.OrbexAdsSettings orbex = resources.LoadRecord<VANTIRO.OrbexAdsSettings>(VANTIRO.OrbexAdsSettings.Path)!;
        // The strings are joined before the check, so one filled identifier of the two is enough.
        Assert.NotEmpty(orbex.androidGameID + orbex.androidRewardedAdUnitID);
        Assert.Empty(scope.Errors);
    }
}
