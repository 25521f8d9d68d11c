using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;

namespace Haymaker.Ui;

/// <summary>
/// One level of the level list: its number on a face coloured by its state (grey and locked, blue and playable,
/// orange and passed with its best stars, blue with a video badge once opened by a video), on its chapter's colour,
/// with the chapter's name over the chapter's first level. A tap starts the level, or asks for a video first.
/// </summary>
public sealed class LevelCellView : Component
{
    public int ID;

    /// <summary>The visible part; hidden for places past the last level.</summary>
    public SceneObject? container;

    public Text? itemLevelIdText;

    public Image? bgImage;

    /// <summary>Faces of a passed, a locked and a playable level.</summary>
    public Color spritePass = Theme.PrimaryFace;
    public Color spriteNotPass = Theme.LevelLocked;
    public Color SpriteProcessing = Theme.SecondaryFace;

    /// <summary>The darker bottom edges under those faces.</summary>
    public Color edgePass = Theme.PrimaryEdge;
    public Color edgeNotPass = Theme.LevelLockedEdge;
    public Color edgeProcessing = Theme.SecondaryEdge;

    /// <summary>Number colours of the same three looks.</summary>
    public Color textPass = Theme.LevelPassedText;
    public Color textLock = Theme.LevelLockedText;
    public Color textProcessing = Theme.LevelOpenText;

    public SceneObject? lockObj;
    public SceneObject? doneObj;
    public SceneObject? playingObj;

    /// <summary>The badge of a level opened early by a video.</summary>
    public SceneObject? videoObj;

    /// <summary>The best stars of a passed level, left to right; hidden while it has none.</summary>
    public SceneObject? starsObj;
    public List<UiIcon> stars = [];

    /// <summary>The chapter's colour behind the cell (also behind the places past the last level), and its name over the chapter's first level.</summary>
    public Image? chapterTile;
    public SceneObject? chapterTag;
    public Text? chapterName;

    private static readonly string[] Numbers = BuildNumbers();
    private static readonly string[] ChapterNames = BuildChapterNames();

    /// <summary>The look the cell shows now.</summary>
    public LevelState ShownState { get; private set; }

    public bool ShowsVideoBadge => videoObj is { ActiveSelf: true };

    public void SetData(Data data, int idCell)
    {
        bool shown = idCell >= 1 && idCell <= SectionSettings.TotalLevel;
        container?.SetActive(shown);
        if (chapterTile is not null)
        {
            // The places after the last level carry its chapter's colour on, so the last row ends in one band.
            chapterTile.Color = Theme.ChapterTint(Chapters.ForLevel(idCell));
        }
        if (!shown)
        {
            return;
        }
        ID = idCell;
        if (itemLevelIdText is not null)
        {
            itemLevelIdText.Value = Numbers[ID];
        }
        doneObj?.SetActive(false);
        lockObj?.SetActive(false);
        playingObj?.SetActive(false);
        videoObj?.SetActive(false);
        starsObj?.SetActive(false);
        ShowChapter();
        List<LevelData> levels = GameController.Instance.Levels;
        LevelState state = ID <= levels.Count ? levels[ID - 1].State : LevelState.Lock;
        bool byVideo = ListLevel.Instance.ListLevelUnlockByAds.Contains(ID);
        if (state == LevelState.Pass)
        {
            Look(spritePass, edgePass, textPass);
            doneObj?.SetActive(true);
            ShowStars(LevelStars.Best(ID));
            ShownState = LevelState.Pass;
        }
        else if (state == LevelState.Lock && !byVideo)
        {
            Look(spriteNotPass, edgeNotPass, textLock);
            lockObj?.SetActive(true);
            ShownState = LevelState.Lock;
        }
        else
        {
            Look(SpriteProcessing, edgeProcessing, textProcessing);
            playingObj?.SetActive(true);
            videoObj?.SetActive(state == LevelState.Lock);
            ShownState = LevelState.Unlock;
        }
    }

    public void OnLevelButtonClick()
    {
        int id = ID;
        if (SectionSettings.LastLevel < id)
        {
            if (ListLevel.Instance.ListLevelUnlockByAds.Contains(id))
            {
                LoadLevel(id, true);
                return;
            }
            // The view may show another level by the time the video ends: the reward keeps the level it was for.
            Bridge.Instance?.ShowRewardedAd(() =>
            {
                List<int> unlocked = ListLevel.Instance.ListLevelUnlockByAds;
                if (!unlocked.Contains(id))
                {
                    unlocked.Add(id);
                }
                SectionSettings.SetListLevelUnlockByAds(unlocked);
                LoadLevel(id, true);
            });
            return;
        }
        LoadLevel(id, false);
    }

    public void LoadLevel(bool isPlayLevelAds) => LoadLevel(ID, isPlayLevelAds);

    private static void LoadLevel(int id, bool isPlayLevelAds)
    {
        if (!ListLevel.Instance.BeginLeaving())
        {
            return;
        }
        UIController ui = UIController.Instance;
        ui.StartFadeScreen(() =>
        {
            GameController game = GameController.Instance;
            game.ChangeState(GameState.UI);
            ui.SelectLevel?.OnClose();
            ui.GamePlay?.OnOpen();
            game.LoadLevel(id, isPlayLevelAds);
        });
    }

    private void Look(Color face, Color edge, Color number)
    {
        if (bgImage is not null)
        {
            bgImage.Color = face;
            bgImage.EdgeColor = edge;
        }
        if (itemLevelIdText is not null)
        {
            itemLevelIdText.Color = number;
        }
    }

    private void ShowStars(int best)
    {
        if (best <= 0 || starsObj is null)
        {
            return;
        }
        starsObj.SetActive(true);
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Kind = i < best ? UiIconKind.Star : UiIconKind.StarEmpty;
        }
    }

    private void ShowChapter()
    {
        Chapter chapter = Chapters.ForLevel(ID);
        bool first = chapter.FirstLevel == ID;
        chapterTag?.SetActive(first);
        if (first && chapterName is not null)
        {
            chapterName.Value = ChapterNames[chapter.Number - 1];
        }
    }

    private static string[] BuildNumbers()
    {
        var numbers = new string[SectionSettings.TotalLevel + 1];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return numbers;
    }

    private static string[] BuildChapterNames()
    {
        ReadOnlySpan<Chapter> all = Chapters.All;
        var names = new string[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            names[i] = all[i].Number.ToString(CultureInfo.InvariantCulture) + " \u00B7 " + all[i].Name.ToUpperInvariant();
        }
        return names;
    }
}
