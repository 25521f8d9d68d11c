using System.Globalization;
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.App.Tools;

/// <summary>
/// The drawing of one level on its own, without the HUD or any popup over it, drawn by the game's own scene
/// renderer, with the level's number on a badge big enough to read when the picture is shrunk to a contact sheet's cell.
/// </summary>
public static class LevelPicture
{
    private const float BadgeTextSize = 150f;

    private static readonly Vector2 BadgeAt = new(36f, 36f);

    /// <summary>Draws the level into <paramref name="list"/>; everything else in the game is switched off for good, so use a throwaway game.</summary>
    public static void Build(Engine engine, SceneObject? level, int number, DrawList list)
    {
        list.Clear();
        if (level is not null && Camera.Main is { } camera)
        {
            ShowOnly(engine, level);
            new SceneRenderer().Build(engine, camera, list);
        }
        else
        {
            list.Text("did not load", ReferenceView.Center, Theme.HeadingSize, Theme.Danger, TextAnchor.MiddleCenter);
        }
        Badge(number, list);
    }

    /// <summary>Switches off every object that is not the level, one of its parents, or inside it.</summary>
    private static void ShowOnly(Engine engine, SceneObject level)
    {
        var keep = new HashSet<SceneObject>();
        for (Transform? t = level.Transform; t is not null; t = t.Parent)
        {
            keep.Add(t.SceneObject);
        }
        foreach (SceneObject root in engine.ActiveScene.Roots.Concat(engine.PersistentScene.Roots).ToList())
        {
            Prune(root, level, keep);
        }
    }

    private static void Prune(SceneObject target, SceneObject level, HashSet<SceneObject> keep)
    {
        if (target == level)
        {
            return;
        }
        if (!keep.Contains(target))
        {
            target.SetActive(false);
            return;
        }
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            Prune(target.Transform.GetChild(i).SceneObject, level, keep);
        }
    }

    private static void Badge(int number, DrawList list)
    {
        string text = number.ToString(CultureInfo.InvariantCulture);
        float width = (BadgeTextSize * 0.62f * text.Length) + 80f;
        float height = BadgeTextSize + 40f;
        list.SortKey = SceneRenderer.NamesSortKey;
        list.RoundedRectangle(BadgeAt.X, BadgeAt.Y, width, height, Theme.PanelCornerRadius, Theme.Outline);
        list.Text(text, BadgeAt + new Vector2(width / 2f, height / 2f), BadgeTextSize, Theme.Panel, TextAnchor.MiddleCenter);
    }
}
