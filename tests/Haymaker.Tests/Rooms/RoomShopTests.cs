/*
 * Runs the vehicle shop inside a started game and checks which vehicles are owned, which one is
 * ridden and what the grid's cells show. Each test builds its own RoomScreenStage, and the
 * rewarded script given to it decides how the video ends. Results are read from the shop popup,
 * from SectionSettings and from the scene, so screen and profile are checked against each other.
 */
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Platform.Storage;

namespace Haymaker.Tests.Rooms;

public sealed class RoomShopTests
{
    private const string Grid = "RoomShopPopup/Panel/Vehicles/";

    [Fact]
    public void AFreshProfileOwnsAndRidesTheStarterAndShowsTheOthersForAVideo()
    {
        using var stage = new RoomScreenStage();

        Assert.Equal([VehicleType.Normal], stage.Shop.ListVehicleActives);
        Assert.Equal(VehicleType.Normal, stage.Shop.CurrentVehicle!.Data!.VehicleID);
        Assert.Equal([VehicleType.Normal], SectionSettings.GetListVehicleActives);
        Assert.True(stage.Find(Grid + "Cell_Normal/Equipped").ActiveSelf);
        Assert.True(stage.Find(Grid + "Cell_Vehicle2/Video").ActiveSelf);
        Assert.True(stage.Find(Grid + "Cell_Vehicle3/Video").ActiveSelf);
    }

    [Fact]
    public void AVehicleIsBoughtByAVideoSwitchedBackForNothingAndBothOutliveTheRun()
    {
        // The folder outlives both stages. The inner block ends, and its stage is disposed, before
        // the store is opened again, so the second run can only know what the first one saved.
        using var folder = new TempFolder();
        int changes = 0;
        // Kept in a variable so that the delegate removed at the end is the very one that was
        // added.
        Callback counted = () => changes++;
        using (var stage = new RoomScreenStage(ProfileStore.Open(folder.Path), RewardedScript.Watch))
        {
            EventDispacher.AddListener(EventName.On_Vehicle_Changed, counted);
            stage.Opened(1);
            stage.Tap("RoomPopup/Shop");
            stage.Host.RunSeconds(0.6);

            stage.Tap(Grid + "Cell_Vehicle2");
            // The wait for the video to appear comes first; without it the wait for its end would
            // pass at once, before anything had been shown.
            Assert.True(stage.Host.RunUntil(() => stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 10), "no video showed");
            Assert.True(stage.Host.RunUntil(() => !stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 31));
            stage.Host.RunFrames(5);

            Assert.Equal(1, changes);
            Assert.Equal(VehicleType.Vehicle2, SectionSettings.CurrentVehicleActive);
            Assert.Equal([VehicleType.Normal, VehicleType.Vehicle2], SectionSettings.GetListVehicleActives);
            Assert.True(stage.Find(Grid + "Cell_Vehicle2/Equipped").ActiveSelf);
            Assert.Equal("Skateboard", stage.Find("RoomShopPopup/Panel/Preview/Name").GetComponent<Haymaker.Platform.UI.Text>()!.Value);

            stage.Tap("RoomShopPopup/Panel/Close");
            Assert.Equal(Haymaker.Platform.UI.UiIconKind.VehicleSkateboard, stage.Find("RoomPopup/Shop/Icon").GetComponent<Haymaker.Platform.UI.UiIcon>()!.Kind);
            stage.Tap("RoomPopup/Shop");
            stage.Host.RunSeconds(0.6);

            // The starter is already owned, so going back to it raises the change event a second
            // time without a video.
            stage.Tap(Grid + "Cell_Normal");
            stage.Host.RunFrames(5);
            Assert.Equal(2, changes);
            Assert.False(stage.Game.Scope.Engine.Ads.Viewer.IsShowing);
            Assert.Equal(VehicleType.Normal, SectionSettings.CurrentVehicleActive);

            // Tapping the vehicle already ridden changes nothing, so the count stays at 2.
            stage.Tap(Grid + "Cell_Normal");
            Assert.Equal(2, changes);
            EventDispacher.RemoveListener(EventName.On_Vehicle_Changed, counted);
        }

        using var again = new RoomScreenStage(ProfileStore.Open(folder.Path));
        Assert.Equal([VehicleType.Normal, VehicleType.Vehicle2], again.Shop.ListVehicleActives);
        Assert.Equal(VehicleType.Normal, again.Shop.CurrentVehicle!.Data!.VehicleID);
        Assert.False(again.Find(Grid + "Cell_Vehicle2/Video").ActiveSelf);
    }

    [Fact]
    public void AClosedVideoGivesNoVehicle()
    {
        using var stage = new RoomScreenStage(rewarded: RewardedScript.Close);
        stage.Opened(1);
        stage.Shop.OnOpen();
        stage.Host.RunSeconds(0.6);

        stage.Tap(Grid + "Cell_Vehicle3");
        Assert.True(stage.Host.RunUntil(() => stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 10), "no video showed");
        Assert.True(stage.Host.RunUntil(() => !stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 31));
        stage.Host.RunFrames(5);

        // The video ran and went away as in a purchase, yet without its reward the list, the
        // ridden vehicle and the cell's video mark stay as they were.
        Assert.Equal([VehicleType.Normal], stage.Shop.ListVehicleActives);
        Assert.Equal(VehicleType.Normal, SectionSettings.CurrentVehicleActive);
        Assert.True(stage.Find(Grid + "Cell_Vehicle3/Video").ActiveSelf);
    }
}
