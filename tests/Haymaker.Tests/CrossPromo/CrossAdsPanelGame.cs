using System.Text.Json;
using Haymaker.CrossPromo;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Platform.Video;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.CrossPromo;

/// <summary>
/// The game booted headless with promoted games cached as a finished download leaves them: the entry under
/// "CROSS_ADS_INFO" + index, "CROSS_ADS_TOTAL", and the video in a cache folder of the test's own.
/// </summary>
internal sealed class CrossAdsPanelGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public CrossAdsPanelGame(bool ffmpeg = true)
    {
        FfmpegLocator.Override = ffmpeg ? null : VideoDecoding.Missing;
        VideoPlayer.ResetForTests();
        Game = new UiGame().Started();
        // The run's data folder is the test's own, so cached videos stay in it.
        DataFolder.Current = _folder.Path;
    }

    public UiGame Game { get; }

    public CrossAdsManager Manager => CrossAdsManager.Instance!;

    public CrossAdsPrefab Panel => Manager.crossAdsPrefab!;

    public string CacheFile(int id) => Path.Combine(_folder.Path, $"cache{id}.mp4");

    /// <summary>Stores the entry at <paramref name="index"/> and its video, and counts the entries up to it.</summary>
    public void CacheGame(int index, int id, string name)
    {
        File.Copy(VideoDecoding.Clip, CacheFile(id), overwrite: true);
        var store = Game.Game.Scope.Engine.Store;
        store.SetString(CrossAdsManager.InfoKeyPrefix + index, JsonSerializer.Serialize(new StoredEntry(id, $"https://example.com/{id}.mp4", $"https://example.com/game{id}", name)));
        store.SetInt(CrossAdsManager.TotalKey, Math.Max(store.GetInt(CrossAdsManager.TotalKey), index + 1));
    }

    /// <summary>A container of the test's own on the main canvas, with the placeholder picture screens give theirs.</summary>
    public RectTransform NewContainer(string name, float x = 0f, float y = 0f)
    {
        var holder = new SceneObject(name, Game.Find("GamePlay").Transform.Parent);
        RectTransform rect = holder.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(900, 160);
        rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        holder.AddComponent<Image>();
        return rect;
    }

    /// <summary>Whether the video frame can be seen: its panel shown, the frame grown in and faded up.</summary>
    public bool FrameShowing =>
        Panel.SceneObject.ActiveInHierarchy && Manager.viewFrame!.ActiveInHierarchy
        && Manager.viewFrame.Transform.LocalScale.X > 0.99f && Manager.viewFrameCanvasGroup!.Alpha > 0.99f;

    public void Dispose()
    {
        Game.Dispose();
        DataFolder.Current = null;
        FfmpegLocator.Override = null;
        VideoPlayer.ResetForTests();
        _folder.Dispose();
    }

#pragma warning disable IDE1006 // the stored members' names
    private sealed record StoredEntry(int id, string? videoUrl, string? gameUrl, string? gameName);
#pragma warning restore IDE1006
}
