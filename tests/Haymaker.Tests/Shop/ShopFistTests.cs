/*
 * Checks that a fist equipped in the shop is the one seen on the level and the one kept in the
 * stored profile. Each test changes the hand through the shop and reads the result from the
 * level's FistRenderer, either at once, after loading another level or after a second stage opens
 * the same profile folder.
 */
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Shop;

public sealed class ShopFistTests
{
    [Fact]
    public void TheLevelsFistAndArmWearTheFistJustEquipped()
    {
        using var stage = new ShopStage();
        Assert.Equal(HandType.None, stage.LevelFist().Hand);

        stage.Shop.ChangeHand(HandType.Hand6);

        FistRenderer fist = stage.LevelFist();
        Assert.Equal(HandType.Hand6, fist.Hand);
        Assert.Equal(FistPainter.ArmColor(HandType.Hand6), ArmOf(fist).Color);
    }

    [Fact]
    public void ALevelLoadedAfterTheChangeWearsItFromItsFirstFrame()
    {
        using var stage = new ShopStage();
        stage.Shop.ChangeHand(HandType.Hand8);

        stage.Game.Controller.LoadLevel(2, false);
        stage.Game.Host.Step();

        // Confirms that the new level is in place, so the fist read next is not the previous
        // level's.
        Assert.Equal("Level_2", stage.Game.Controller.CurrentLevelPrefab!.Name);
        Assert.Equal(HandType.Hand8, stage.LevelFist().Hand);
    }

    [Fact]
    public void WhatWasWonAndWornSurvivesARestart()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first stage before the second opens the same folder, as a
        // restart would.
        using (var first = new ShopStage(ProfileStore.Open(folder.Path)).Opened())
        {
            // Exactly one price is put in, so buying Hand5 must leave 0 coins after the restart.
            SectionSettings.Coin = ShopItem.Price;
            first.Tap(HandType.Hand5);
            first.Shop.ChangeHand(HandType.Hand2);
            // Hand5 is put on again last, so the restart must restore the fist worn last and not
            // the one gained last.
            first.Shop.ChangeHand(HandType.Hand5);
        }

        using var second = new ShopStage(ProfileStore.Open(folder.Path));

        Assert.Equal([HandType.None, HandType.Hand1, HandType.Hand2, HandType.Hand5], second.Shop.ListHandActives);
        Assert.Same(second.Cell(HandType.Hand5), second.Shop.CurrentHand);
        Assert.Equal(0, SectionSettings.Coin);
        Assert.Equal(HandType.Hand5, second.LevelFist().Hand);
    }

    /// <summary>
    /// The arm's line is not under the fist itself. The search goes two parents up and takes the
    /// first line renderer found from there down.
    /// </summary>
    private static LineRenderer ArmOf(FistRenderer fist) =>
        fist.SceneObject.Transform.Parent!.Parent!.SceneObject.GetComponentInChildren<LineRenderer>()!;
}
