using Haymaker.Gameplay.Art;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Storage;
using Haymaker.Shop;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Shop;

/// <summary>The game started into its first level, with the fist shop at hand and its cells found by fist.</summary>
internal sealed class ShopStage : IDisposable
{
    public const string Grid = "ShopPopup/Panel/Fists/";

    public ShopStage(IKeyValueStore? store = null, RewardedScript? rewarded = null)
    {
        Game = new UiGame(store, rewarded).Started();
    }

    public UiGame Game { get; }

    public ShopPopup Shop => Game.UI.ShopPopup!;

    public IKeyValueStore Store => Game.Game.Scope.Engine.Store;

    public ShopItem Cell(HandType hand) => Shop.ShopItems.Single(item => item.Data!.HandID == hand);

    /// <summary>Opens the shop and waits for its fade, as a player sees it before tapping.</summary>
    public ShopStage Opened()
    {
        Shop.OnOpen();
        Game.Host.RunSeconds(0.6);
        return this;
    }

    /// <summary>A tap on the fist's cell, with frames enough for the cell's pop to finish.</summary>
    public void Tap(HandType hand) => Game.Tap(Grid + "Cell_" + hand);

    /// <summary>The level's fist now on screen.</summary>
    public FistRenderer LevelFist() =>
        Game.Game.Scope.Engine.FindObjectsOfType<FistRenderer>().Single(f => f.IsAlive);

    public bool Shows(ShopItem cell, string mark) => Game.Find(Grid + cell.Name + "/" + mark).ActiveSelf;

    public void Dispose() => Game.Dispose();
}
