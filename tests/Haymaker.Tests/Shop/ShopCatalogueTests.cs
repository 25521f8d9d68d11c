/*
 * Checks the shop's record files, the grid built from them and the choice of random prizes. The
 * record tests list the JSON files on disk and load each one through the engine's resources, so a
 * new file is covered without changing the test. The grid and prize tests use a ShopStage, which
 * brings up the shop inside a running game. One test supplies its own broken template to see how a
 * missing record is reported.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Shop;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Shop;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// Turns each file into the path that LoadRecord expects, without folder root or extension:
    /// Hand3.json in Fists becomes Shop/Fists/Hand3.
    /// </summary>
    private static string[] RecordsIn(string folder) =>
        [.. Directory.GetFiles(Path.Combine(EngineScope.ContentRoot, "Shop", folder), "*.json").Select(f => $"Shop/{folder}/{Path.GetFileNameWithoutExtension(f)}")];

    [Fact]
    public void TheFistRecordsLoadAndHoldEveryFistOnceWithItsIcon()
    {
        using var scope = new EngineScope();
        Resources resources = scope.Engine.Resources;

        List<ShopData> fists = [.. RecordsIn("Fists").Select(path => resources.LoadRecord<ShopData>(path)!)];

        // Each enum value appears once on the left, so a missing fist, an extra one or two records
        // for the same fist all fail. File order does not matter because both sides are sorted.
        Assert.Equal(Enum.GetValues<HandType>().Order(), fists.Select(f => f.HandID).Order());
        Assert.All(fists, f =>
        {
            Assert.Equal(ShopItemType.Hand, f.Type);
            Assert.False(string.IsNullOrWhiteSpace(f.DisplayName));
            Assert.StartsWith(ShopData.IconFolder, f.IconUnlockPath, StringComparison.Ordinal);
            ShopIcon icon = resources.LoadRecord<ShopIcon>(f.IconUnlockPath)!;
            // The icon is a record of its own that names its fist again, and the two must agree or
            // a cell would show the wrong picture.
            Assert.Equal((ShopItemType.Hand, f.HandID), (icon.Type, icon.HandID));
        });
        Assert.Contains(fists, f => f.UnlockType == ShopItemUnlockType.Coin);
        Assert.Contains(fists, f => f.UnlockType == ShopItemUnlockType.Video);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void TheVehicleRecordsLoadWithTheirClipsAndIcons()
    {
        using var scope = new EngineScope();
        Resources resources = scope.Engine.Resources;

        List<ShopData> vehicles = [.. RecordsIn("Vehicles").Select(path => resources.LoadRecord<ShopData>(path)!)];

        Assert.Equal([VehicleType.Normal, VehicleType.Vehicle2, VehicleType.Vehicle3], vehicles.Select(v => v.VehicleID).Order());
        Assert.All(vehicles, v =>
        {
            Assert.Equal(ShopItemType.Vehicle, v.Type);
            Assert.NotEmpty(v.IdleAnim);
            Assert.NotEmpty(v.MoveAnim);
            Assert.Equal(v.VehicleID, resources.LoadRecord<ShopIcon>(v.IconUnlockPath)!.VehicleID);
        });
    }

    [Fact]
    public void TheShopGridShowsTheFistsInOrderWithTheStarterFirst()
    {
        using var stage = new ShopStage();

        // Compared without sorting, so this checks the order of the cells as well as their
        // content.
        Assert.Equal(Enum.GetValues<HandType>(), stage.Shop.ShopItems.Select(i => i.Data!.HandID));
        Assert.Equal(ShopItemUnlockType.Bonus, stage.Shop.ShopItems[0].Data!.UnlockType);
        Assert.All(stage.Shop.ShopItems, i => Assert.Equal(ShopItemType.Hand, i.Data!.Type));
    }

    [Fact]
    public void ATemplateNamingAMissingRecordLoadsWithoutItsItemAndSaysWhich()
    {
        using var content = new ContentFixture().With("Tests/BadCell", """
            { "name": "Cell", "components": [{ "type": "ShopItem", "Data": "Shop/Fists/Hand99" }] }
            """);
        using var scope = new EngineScope(content.Root);

        // The template itself must still load. Only the reference is dropped, leaving the item's
        // Data null and one error that names the path.
        Assert.True(scope.Engine.Resources.TryLoad("Tests/BadCell", out Template? template, out _));
        Assert.Null(template.Instantiate().GetComponent<ShopItem>()!.Data);
        Assert.Single(scope.Errors, e => e.Contains("Shop/Fists/Hand99", StringComparison.Ordinal) && e.Contains("left out", StringComparison.Ordinal));
    }

    [Fact]
    public void RandomPrizesAreOnlyFistsStillToBeWonAndNeverBonusOrVehicles()
    {
        using var stage = new ShopStage();
        ShopPopup shop = stage.Shop;
        // A vehicle is put among the shop's items to prove that the prize choice filters by type
        // and does not rely on the list holding only fists.
        var vehicle = new SceneObject("Vehicle").AddComponent<ShopItem>();
        vehicle.Data = stage.Game.Game.Scope.Engine.Resources.LoadRecord<ShopData>("Shop/Vehicles/Vehicle2");
        shop.ShopItems.Add(vehicle);
        shop.ChangeHand(HandType.Hand3);
        shop.ChangeHand(HandType.Hand4);
        // A bonus fist somehow not owned is still never a prize.
        shop.ListHandActives.Remove(HandType.Hand1);

        List<HandType> prizes = [.. shop.GetAllItemAvailableForRandom().Select(i => i.Data!.HandID)];

        // What remains is Hand5 and up. Hand3 and Hand4 drop out because they were just taken, and
        // Hand1 drops out although it is no longer owned.
        HandType[] expected = [.. Enum.GetValues<HandType>().Where(h => h > HandType.Hand4)];
        Assert.Equal(expected, prizes);
        Assert.True(shop.IsHandTypeCoinOrBonus(HandType.Hand1));
        Assert.True(shop.IsHandTypeCoinOrBonus(HandType.Hand3));
        Assert.False(shop.IsHandTypeCoinOrBonus(HandType.Hand4));
    }
}
