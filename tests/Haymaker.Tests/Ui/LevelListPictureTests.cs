using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Platform.UI;
using Haymaker.Tests.Support;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.LevelListDriver;
using Color = Haymaker.Platform.Rendering.Color;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Ui;

/// <summary>The level list as the window draws it, at half and at full reference size.</summary>
public sealed class LevelListPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCellsShowTheirLooksOnTheirChaptersColours(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        for (int i = 0; i < 9; i++)
        {
            game.Controller.Levels[i].State = LevelState.Pass;
        }
        game.Controller.Levels[9].State = LevelState.Unlock;
        SectionSettings.LastLevel = 10;
        Open(game, scrollToFirst: true);
        // Halfway down a row, so the top row runs under the header.
        View(game).SetPosition(139f);
        game.Host.Step();

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        AssertFace(picture, box, Cell(game, 5)!, Theme.PrimaryFace);
        AssertFace(picture, box, Cell(game, 10)!, Theme.SecondaryFace);
        AssertFace(picture, box, Cell(game, 11)!, Theme.LevelLocked);
        UiRect tile = Cell(game, 11)!.chapterTile!.GetComponent<RectTransform>()!.Rect;
        AssertColor(picture, box.ViewToWindow(new Vector2(tile.X + 12f, tile.Bottom - 8f)), Theme.ChapterTint(Chapters.ForLevel(11)));
        AssertColor(picture, box.ViewToWindow(new Vector2(540f, 40f)), Theme.Outline);
    }

    /// <summary>A picture bigger than its scroll view shows only inside the viewport, drawn through kept layers (the small window) or straight (the large one).</summary>
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheWindowCutsAScrollViewsContentToItsViewport(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var scope = new EngineScope();
        var red = new Color(0xFF, 0x4D, 0x4D);
        var green = new Color(0x39, 0xC3, 0x6B);
        UiBuilder.Rect("Back", new UiRect(0f, 0f, 1080f, 1920f)).SceneObject.AddComponent<Image>().Color = green;
        RectTransform viewport = UiBuilder.Rect("Viewport", new UiRect(200f, 600f, 600f, 500f));
        viewport.SceneObject.AddComponent<ScrollView>();
        Image content = UiBuilder.Rect("Content", new UiRect(-100f, -300f, 900f, 1200f), viewport.Transform).SceneObject.AddComponent<Image>();
        content.Color = red;
        content.SortingOrder = 1100;
        // Unclipped corners in the same steady run stretch its rectangle over the view, so only the scissor can cut the content.
        foreach (UiRect corner in new[] { new UiRect(0f, 0f, 40f, 40f), new UiRect(1040f, 1880f, 40f, 40f) })
        {
            Image mark = UiBuilder.Rect("Corner", corner).SceneObject.AddComponent<Image>();
            mark.Color = green;
            mark.SortingOrder = 1100;
        }
        _ = new SceneObject("Camera").AddComponent<Haymaker.Platform.Rendering.Camera>();

        string path = Path.Combine(new TempFolder().Path, "clip.png");
        Assert.Equal(0, new WindowHost(scope.Engine, new WindowOptions { Width = width, Height = height }).Run(8, path));
        using var picture = new PngPicture(path);

        Letterbox box = Letterbox.Fit(width, height);
        AssertColor(picture, box.ViewToWindow(new Vector2(500f, 850f)), red);
        AssertColor(picture, box.ViewToWindow(new Vector2(220f, 620f)), red);
        AssertColor(picture, box.ViewToWindow(new Vector2(780f, 1080f)), red);
        AssertColor(picture, box.ViewToWindow(new Vector2(500f, 560f)), green);
        AssertColor(picture, box.ViewToWindow(new Vector2(500f, 1140f)), green);
        AssertColor(picture, box.ViewToWindow(new Vector2(160f, 850f)), green);
        AssertColor(picture, box.ViewToWindow(new Vector2(840f, 850f)), green);
    }

    /// <summary>The face just inside its left edge, clear of the number and the marks.</summary>
    private static void AssertFace(PngPicture picture, Letterbox box, LevelCellView cell, Color face)
    {
        UiShots.AssertFace(picture, box, cell.bgImage!.GetComponent<RectTransform>()!.Rect, face, 0.5f);
    }
}
