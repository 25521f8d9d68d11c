using System.Collections;
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Platform.Video;
using VANTIRO;

namespace Haymaker.CrossPromo;

/// <summary>
/// The cross-promotion panel: parses the promoted games from the remote list, caches their videos in the data
/// folder, and shows a random cached one wherever a screen asks for it.
/// </summary>
public sealed partial class CrossAdsManager : VANTIRO.Singleton<CrossAdsManager>
{
    public const string ViewPath = "CrossAds/CrossAdsView";
    public const string CanvasPath = "CrossAds/CrossAdsCanvas";
    public const string PanelPath = "CrossAds/CrossAds";

    /// <summary>How long the video frame takes to grow and fade in.</summary>
    public const float RevealSeconds = 0.35f;

    /// <summary>The pick's own random stream, so whether a panel was shown never changes how a level plays out.</summary>
    private const int RandomSalt = 0x43524F53;

#pragma warning disable IDE1006 // names the screens and tests share
    public CrossAdsPrefab? crossAdsPrefab;
    public VideoPlayer? videoPlayer;
    public SceneObject? viewFrame;
    public SceneObject? objCrossAds;
    public CanvasGroup? viewFrameCanvasGroup;
    public Text? textGameName;

    /// <summary>The entry shown last; what a tap opens.</summary>
    public CrossAdsInfo? input;

    /// <summary>Entries parsed from the remote list in this run; only ever appended to.</summary>
    public List<CrossAdsInfo> listCrossAdsInfo { get; } = [];
#pragma warning restore IDE1006

    private readonly List<CrossAdsInfo> _candidates = [];
    private XorShift32 _random;
    private Routine? _reveal;
    private Action? _loadLinkGame;

    /// <summary>Work for the main thread; drained completely every frame.</summary>
    public ActionQueue ExecuteOnMainThread { get; } = new();

    /// <summary>The panel's canvas, a child of the manager, where the panel waits before its first show.</summary>
    public SceneObject? Canvas { get; private set; }

    /// <summary>
    /// Shows a random cached game in <paramref name="containter"/>: the panel moves there at once, and the video
    /// frame grows in after <paramref name="delay"/> seconds of game time. With nothing cached the panel is there but
    /// shows nothing.
    /// </summary>
    public void ShowCrossAds(RectTransform containter, float delay)
    {
        containter.Transform.SetAsLastSibling();
        if (crossAdsPrefab is null || viewFrame is null)
        {
            return;
        }
        crossAdsPrefab.OnClickCross = _loadLinkGame ??= LoadLinkGame;

        Transform panel = crossAdsPrefab.Transform;
        panel.SetParent(containter.Transform, worldPositionStays: true);
        panel.LocalPosition = Vector2.Zero;
        panel.LocalRotation = 0f;
        if (crossAdsPrefab.SceneObject.GetComponent<RectTransform>() is { } panelRect)
        {
            panelRect.AnchoredPosition = Vector2.Zero;
        }

        // A reveal still waiting from an earlier show would pop the frame in the middle of this one's grow.
        StopRoutine(_reveal);
        _reveal = null;
        Engine.Tweens.Kill(viewFrame.Transform);
        if (viewFrameCanvasGroup is not null)
        {
            Engine.Tweens.Kill(viewFrameCanvasGroup);
            viewFrameCanvasGroup.Alpha = 0f;
        }
        viewFrame.Transform.LocalScale = Vector2.Zero;
        viewFrame.Transform.LocalPosition = Vector2.Zero;
        if (viewFrame.GetComponent<RectTransform>() is { } frameRect)
        {
            frameRect.AnchoredPosition = Vector2.Zero;
        }
        crossAdsPrefab.SceneObject.SetActive(true);

        CollectCandidates(_candidates);
        if (_candidates.Count == 0)
        {
            return;
        }
        CrossAdsInfo entry = _candidates[_random.Below(_candidates.Count)];
        input = entry;
        if (videoPlayer is not null)
        {
            videoPlayer.url = CachePath(entry.id);
        }
        _reveal = StartRoutine(Reveal(entry, delay));
    }

    /// <summary>Hides the panel wherever it is. A reveal still waiting goes on inside the hidden panel.</summary>
    public void HideCrossAds()
    {
        if (crossAdsPrefab is null)
        {
            return;
        }
        crossAdsPrefab.SceneObject.SetActive(false);
        viewFrame?.SetActive(false);
        objCrossAds?.SetActive(false);
    }

    /// <summary>Builds the one panel in the manager's own canvas, hidden, with its frame shrunk away.</summary>
    protected override void Start()
    {
        if (!IsRegisteredInstance)
        {
            return;
        }
        _random = XorShift32.FromSeed(Engine.Ads.Seed ^ RandomSalt);

        videoPlayer = SceneObject.GetComponent<VideoPlayer>() ?? SceneObject.AddComponent<VideoPlayer>();
        videoPlayer.isLooping = true;
        videoPlayer.audioOutputMode = VideoAudioOutputMode.AudioSource;
        videoPlayer.targetTexture = (Engine.Resources.LoadRecord<VideoTextureSize>(ViewPath) ?? new VideoTextureSize()).Create();

        // The canvas draws in the view's pixels like every screen, so it needs no camera of its own.
        Canvas = Engine.Resources.Instantiate(CanvasPath, Transform);
        if (Canvas is null || Engine.Resources.Instantiate(PanelPath, Canvas.Transform) is not { } panel)
        {
            Log.Error("The cross-promotion panel could not be made; no promoted game will show.");
            return;
        }
        Log.Info("Init CrossAdsPrefab");
        crossAdsPrefab = panel.GetComponent<CrossAdsPrefab>();
        if (crossAdsPrefab is null)
        {
            Log.Error($"{PanelPath} has no CrossAdsPrefab; no promoted game will show.");
            return;
        }
        textGameName = crossAdsPrefab.textGameName;
        viewFrame = crossAdsPrefab.viewFrame;
        objCrossAds = crossAdsPrefab.objCrossAds;
        viewFrameCanvasGroup = viewFrame?.GetComponent<CanvasGroup>();
        if (viewFrame?.GetComponent<VideoImage>() is { } image)
        {
            image.Texture = videoPlayer.targetTexture;
            image.SetNativeSize();
        }
        if (viewFrame is not null)
        {
            viewFrame.Transform.LocalScale = Vector2.Zero;
        }
        if (viewFrameCanvasGroup is not null)
        {
            viewFrameCanvasGroup.Alpha = 0f;
        }
        HideCrossAds();
    }

    protected override void Update()
    {
        ExecuteOnMainThread.Drain();
        if (videoPlayer is not null && viewFrame is not null)
        {
            // Out of sight (hidden, or on a screen that closed) the video waits instead of decoding for nobody.
            videoPlayer.Paused = !viewFrame.ActiveInHierarchy;
        }
    }

    private IEnumerator Reveal(CrossAdsInfo entry, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        _reveal = null;
        if (objCrossAds is not null)
        {
            objCrossAds.SetActive(true);
            objCrossAds.Transform.LocalScale = Vector2.One;
        }
        if (viewFrame is not null)
        {
            viewFrame.SetActive(true);
            Tween grow = Engine.Tweens.Scale(viewFrame.Transform, Vector2.One, RevealSeconds);
            if (crossAdsPrefab?.curveIn is { Keys.Count: > 0 } curve)
            {
                grow.SetEase(curve.AsEase());
            }
        }
        if (viewFrameCanvasGroup is not null)
        {
            Engine.Tweens.Fade(viewFrameCanvasGroup, 1f, RevealSeconds).SetEase(Ease.InQuad);
        }
        videoPlayer?.Play();
        if (textGameName is not null)
        {
            textGameName.Value = entry.gameName ?? string.Empty;
        }
    }
}
