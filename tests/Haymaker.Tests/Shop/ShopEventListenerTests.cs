/*
 * Checks that a shop preview follows the equipped vehicle by playing that vehicle's idle clip. The
 * test loads two figures from a template, writes the new vehicle to the profile and then
 * dispatches the change events. The listeners take the vehicle from the profile, so it has to be
 * set before the event goes out.
 */
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Shop;

public sealed class ShopEventListenerTests
{
    /// <summary>Two vehicle previews of the room character, one of them only a picture that does not play the idle clip.</summary>
    private const string Previews = """
        {
          "name": "Previews",
          "children": [
            {
              "name": "Preview", "id": "preview",
              "components": [
                { "type": "SkeletonGraphic", "SkeletonDataAsset": "Skeletons/Stickman", "AnimationName": "idle" },
                { "type": "ShopEventListener", "_dataType": "Vehicle", "_isUIPreview": true, "_skeletonGraphic": "#preview" }
              ]
            },
            {
              "name": "Still", "id": "still",
              "components": [
                { "type": "SkeletonGraphic", "SkeletonDataAsset": "Skeletons/Stickman", "AnimationName": "idle" },
                { "type": "ShopEventListener", "_dataType": "Vehicle", "_skeletonGraphic": "#still" }
              ]
            }
          ]
        }
        """;

    /// <summary>A vehicle whose idle clip the stickman figure has, so a preview can be seen to play it.</summary>
    private const string Vehicle = """
        { "Type": "Vehicle", "UnlockType": "Video", "VehicleID": "Vehicle2", "DisplayName": "Test", "IconUnlockPath": "Shop/Icon/Vehicle2", "IdleAnim": "walk", "MoveAnim": "run" }
        """;

    [Fact]
    public void OnlyAPreviewPlaysTheEquippedVehiclesIdleClipWhenTheVehicleChanges()
    {
        // The fixture supplies its own Vehicle2 record, whose idle clip is walk. Both figures
        // start on idle, so a change of clip can be seen.
        using var content = new ContentFixture().With("Tests/Previews", Previews).With("Shop/Vehicles/Vehicle2", Vehicle);
        using var scope = new EngineScope(content.Root);
        SceneObject previews = scope.Engine.Resources.Instantiate("Tests/Previews")!;
        // One step lets the new components start and begin listening. An event dispatched before
        // that could pass them by.
        scope.Host.Step();

        SectionSettings.CurrentVehicleActive = VehicleType.Vehicle2;
        EventDispacher.Dispatch(EventName.On_Vehicle_Changed);
        // A hand change follows the vehicle change and must not disturb the clip already chosen.
        EventDispacher.Dispatch(EventName.On_Hand_Changed);

        Assert.Equal("walk", Playing(previews, "Preview"));
        // This figure's listener does not set _isUIPreview, so it hears the same event and keeps
        // its clip.
        Assert.Equal("idle", Playing(previews, "Still"));
        Component.Destroy(previews);
        // Destruction is completed by a step, which gives the listeners the chance to leave the
        // static dispatcher before the scope closes.
        scope.Host.Step();
    }

    private static string Playing(SceneObject root, string name) =>
        root.Transform.Find(name)!.SceneObject.GetComponent<SkeletonGraphic>()!.AnimationState.Current.Animation.Name;
}
