using Haymaker.CrossPromo;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Video;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The cross-promotion panel where the game shows it: `crossads-menu` under the menu's buttons, `crossads-win` under
/// the win popup, `crossads-footer` at the end of the level list, and `crossads-still` the menu's card as a machine
/// without ffmpeg shows it. Each first stores one cached game (a short clip of a made-up game) in the run's own
/// profile, as a finished download leaves it; the frame grows in half a second after the screen asks for it.
/// </summary>
public sealed partial class ScreenPreview
{
    public const string PreviewClip = "CrossAds/Preview/TumbleTower.mp4";
    public const int PreviewGameId = 901;

    private static IEnumerable<Entry> CrossAdsScreens() =>
    [
        new("crossads-menu", preview => { preview.CacheGame(); OpenMenu(); }),
        new("crossads-win", preview => { preview.CacheGame(); WinWithStars(3); }),
        new("crossads-footer", preview =>
        {
            preview.CacheGame();
            OpenLevelList();
            if (UIController.Instance.SelectLevel?.Scroller?.Scroller is { } view)
            {
                view.SetPosition(view.MaxPosition);
            }
        }),
        new("crossads-still", preview =>
        {
            FfmpegLocator.Override = Path.Combine(Path.GetTempPath(), "haymaker-no-ffmpeg", "ffmpeg");
            preview.CacheGame();
            OpenMenu();
        }),
    ];

    /// <summary>One promoted game stored as a completed download stores it: its entry, then its video in the cache.</summary>
    private void CacheGame()
    {
        var game = new CrossAdsInfo(PreviewGameId, "https://example.com/tumble-tower.mp4", "https://example.com/tumble-tower", "Tumble Tower");
        string clip = Path.Combine(Engine.Resources.ContentRoot, PreviewClip);
        try
        {
            File.Copy(clip, CrossAdsManager.CachePath(game.id), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotImplementedException)
        {
            Log.Warning($"preview: the promoted game's clip could not be cached: {e.Message}");
            return;
        }
        IKeyValueStore store = Engine.Store;
        store.SetInt(CrossAdsManager.TotalKey, 1);
        store.SetString(CrossAdsManager.InfoKeyPrefix + "0", game.ToJson());
    }
}
