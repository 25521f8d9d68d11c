using System.Globalization;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;

namespace Haymaker.Ui;

/// <summary>
/// The level selection screen: the 100 levels in rows of three, in a recycling list that ends with a closing card.
/// Opening it shows the row of the level being played (or the last one reached), with the cells as the profile
/// says now; a cell starts its level behind the screen fade, and a locked one first asks for a rewarded video.
/// </summary>
public sealed class ListLevel : Singleton<ListLevel>, IRecyclingListSource
{
    public const float CellSize = Theme.LevelRowSize;

    /// <summary>The name the footer's object takes.</summary>
    public const string FooterName = "[Cross Ads]";

    [Authored]
    private SceneObject? _container;

    [Authored]
    private RecyclingList? _scroller;

    [Authored]
    private Template? _rowCellViewPrefab;

    [Authored]
    private Template? _footerCellViewPrefab;

    /// <summary>"12/100" in the header: the levels passed.</summary>
    [Authored]
    private Text? _progressText;

    private readonly List<Data> _data = [];

    // Made once, so naming a reused row as it scrolls in allocates nothing.
    private string[] _rowNames = [];
    private bool _loaded;
    private bool _leaving;

    /// <summary>Level numbers opened by a rewarded video; loaded from the profile and written back after each addition.</summary>
    public List<int> ListLevelUnlockByAds = [];

    public int numberOfCellsPerRow = 3;

    public bool showing;

    public RecyclingList? Scroller => _scroller;

    public IReadOnlyList<Data> Entries => _data;

    private static UIController UI => UIController.Instance;

    /// <summary>Builds the entries and becomes the list's source.</summary>
    public void LoadData()
    {
        _data.Clear();
        int rows = (SectionSettings.TotalLevel + numberOfCellsPerRow - 1) / numberOfCellsPerRow;
        _rowNames = new string[rows];
        for (int i = 1; i <= rows; i++)
        {
            _data.Add(new RowData(i));
            int first = (i - 1) * numberOfCellsPerRow;
            _rowNames[i - 1] = "Cell " + first.ToString(CultureInfo.InvariantCulture) + " to "
                + (first + numberOfCellsPerRow - 1).ToString(CultureInfo.InvariantCulture);
        }
        _data.Add(new FooterData());
        _scroller?.ReloadData();
    }

    public void OnOpen(bool scrollToFirst, bool firstOpen)
    {
        EnsureLoaded();
        SoundManager sound = SoundManager.Instance;
        sound.PlayBackgroundSound(sound.listMusicSelectLevel);
        SceneObject.SetActive(true);
        if (_container is not null)
        {
            _container.SetActive(true);
            _container.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        }
        UI.GamePlay?.OnClose();
        UI.CoinContainer?.Hide();
        _leaving = false;
        _scroller?.ReloadData();
        ShowProgress();
        ScrollToOpeningRow(scrollToFirst, firstOpen);
        showing = true;
    }

    public void OnClose()
    {
        showing = false;
        _container?.SetActive(false);
    }

    /// <summary>Bound to the list's drag start: the page-turn sound.</summary>
    public void OnBeginDrag() => SoundManager.Instance.PlayNextPageLevel();

    public void OnClickBackToMainMenu()
    {
        if (!BeginLeaving())
        {
            return;
        }
        UI.StartFadeScreen(() =>
        {
            UI.MainMenu?.OnOpen();
            OnClose();
        });
    }

    /// <summary>
    /// True once per stay on the screen: the first tap that leaves it (a level, or back) wins, so a second tap during
    /// the fade does not start another.
    /// </summary>
    public bool BeginLeaving()
    {
        if (_leaving || !showing)
        {
            return false;
        }
        _leaving = true;
        return true;
    }

    public int GetNumberOfCells(RecyclingList scroller) => _data.Count;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => CellSize;

    public RecyclingCellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        if (_data[cellIndex] is RowData && _rowCellViewPrefab is not null)
        {
            RecyclingCellView view = scroller.GetCellView(_rowCellViewPrefab);
            view.SceneObject.Name = _rowNames[cellIndex];
            if (view is LevelRowCellView row)
            {
                row.SetData(_data, cellIndex);
            }
            return view;
        }
        RecyclingCellView footer = scroller.GetCellView(_footerCellViewPrefab ?? _rowCellViewPrefab!);
        footer.SceneObject.Name = FooterName;
        return footer;
    }

    /// <summary>The row a level stands in, counted from 0.</summary>
    public int RowOf(int level) => (level - 1) / numberOfCellsPerRow;

    protected override void Start()
    {
        EnsureLoaded();
        SoundManager.Instance.IsSelectLevelActive ??= () => showing;
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        if (_scroller is not null)
        {
            _scroller.Delegate = this;
        }
        ListLevelUnlockByAds = SectionSettings.GetListLevelUnlockByAds;
        LoadData();
    }

    private void ScrollToOpeningRow(bool scrollToFirst, bool firstOpen)
    {
        if (_scroller is null)
        {
            return;
        }
        int lastRow = _rowNames.Length - 1;
        int level;
        if (firstOpen)
        {
            level = SectionSettings.LastLevel;
        }
        else if (scrollToFirst)
        {
            _scroller.JumpToDataIndex(0, 0.5f, 0.5f);
            return;
        }
        else
        {
            level = GameController.Instance.CurrentLevelID;
        }
        int row = Math.Clamp(RowOf(Math.Max(1, level)), 0, lastRow);
        if (lastRow - row < 3)
        {
            _scroller.JumpToDataIndex(lastRow, 1f, 1f);
        }
        else
        {
            _scroller.JumpToDataIndex(row, 0.5f, 0.5f);
        }
    }

    private void ShowProgress()
    {
        if (_progressText is null)
        {
            return;
        }
        int passed = 0;
        List<LevelData> levels = GameController.Instance.Levels;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i].State == LevelState.Pass)
            {
                passed++;
            }
        }
        _progressText.Value = passed.ToString(CultureInfo.InvariantCulture) + "/" + SectionSettings.TotalLevel.ToString(CultureInfo.InvariantCulture);
    }
}
