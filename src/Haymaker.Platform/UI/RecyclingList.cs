using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.UI;

/// <summary>
/// A long list shown through a <see cref="ScrollView"/> with only as many cell views as can be seen at once: a view
/// that scrolls out of sight goes to a pool and comes back as the next cell that scrolls in, so a list of any length
/// holds at most the cells that fit in the viewport plus one, and scrolling makes and frees nothing. The cells are
/// laid one under the other, <see cref="Spacing"/> apart, as children of <see cref="Container"/> (stretched across it).
/// </summary>
public sealed class RecyclingList : Component
{
    /// <summary>The view it scrolls in; the one on the same object when not set.</summary>
    public ScrollView? Scroller;

    /// <summary>The parent of the cells, whose top is the viewport's top; this object when not set.</summary>
    public RectTransform? Container;

    public float Spacing;

    public float PaddingTop;

    public float PaddingBottom;

    private readonly List<RecyclingCellView> _active = new(16);
    private readonly List<RecyclingCellView> _pool = new(16);
    private readonly List<RecyclingCellView> _made = new(16);
    private float[] _tops = new float[64];
    private float[] _sizes = new float[64];
    private int _count;
    private Action? _layout;
    private bool _laying;

    /// <summary>Where the cells come from; set before <see cref="ReloadData"/>.</summary>
    public IRecyclingListSource? Delegate { get; set; }

    public int NumberOfCells => _count;

    /// <summary>The views on screen now, in the order of their cells.</summary>
    public IReadOnlyList<RecyclingCellView> ActiveCellViews => _active;

    /// <summary>Every view made so far, on screen or pooled.</summary>
    public IReadOnlyList<RecyclingCellView> CellViews => _made;

    public float ScrollPosition => View?.Position ?? 0f;

    private ScrollView? View => Scroller ??= GetComponent<ScrollView>();

    /// <summary>
    /// Asks the delegate again for the number and sizes of the cells, puts the view back at the start, and asks for
    /// the view of every visible cell anew, so they show what the data says now.
    /// </summary>
    public void ReloadData()
    {
        Hook();
        _count = Delegate is null ? 0 : Math.Max(0, Delegate.GetNumberOfCells(this));
        if (_tops.Length < _count)
        {
            _tops = new float[_count * 2];
            _sizes = new float[_count * 2];
        }
        float y = PaddingTop;
        for (int i = 0; i < _count; i++)
        {
            _sizes[i] = Math.Max(0f, Delegate!.GetCellViewSize(this, i));
            _tops[i] = y;
            y += _sizes[i] + (i < _count - 1 ? Spacing : 0f);
        }
        RecycleAll();
        if (View is { } view)
        {
            view.ContentHeight = y + PaddingBottom;
            view.SetPosition(0f);
        }
        Layout();
    }

    /// <summary>
    /// Scrolls at once so that the point <paramref name="cellOffset"/> of the way down cell <paramref name="dataIndex"/>
    /// sits <paramref name="scrollerOffset"/> of the way down the viewport (0.5 and 0.5 centre it; 1 and 1 put its
    /// bottom at the viewport's bottom), kept within the ends of the list.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f)
    {
        if (View is not { } view || _count == 0)
        {
            return;
        }
        view.SetPosition(GetScrollPositionForDataIndex(dataIndex, scrollerOffset, cellOffset));
        Layout();
    }

    /// <summary>The position <see cref="JumpToDataIndex"/> goes to, before it is kept within the ends.</summary>
    public float GetScrollPositionForDataIndex(int dataIndex, float scrollerOffset, float cellOffset)
    {
        if (_count == 0)
        {
            return 0f;
        }
        int i = Math.Clamp(dataIndex, 0, _count - 1);
        return _tops[i] + (cellOffset * _sizes[i]) - (scrollerOffset * (View?.ViewportHeight ?? 0f));
    }

    /// <summary>The top of cell <paramref name="dataIndex"/> in the content, from the content's top.</summary>
    public float CellTop(int dataIndex) => _tops[Math.Clamp(dataIndex, 0, Math.Max(0, _count - 1))];

    /// <summary>A view for a cell of <paramref name="template"/>: one waiting in the pool, else a new one.</summary>
    public RecyclingCellView GetCellView(Template template)
    {
        for (int i = 0; i < _pool.Count; i++)
        {
            if (_pool[i].Source == template && _pool[i].IsAlive)
            {
                RecyclingCellView reused = _pool[i];
                _pool.RemoveAt(i);
                return reused;
            }
        }
        SceneObject made = template.Instantiate(ContainerTransform);
        RecyclingCellView view = made.GetComponent<RecyclingCellView>()
            ?? throw new InvalidOperationException($"The cell template '{template.Path}' has no RecyclingCellView on its root.");
        view.Source = template;
        _made.Add(view);
        return view;
    }

    protected internal override void Awake() => Hook();

    private Transform ContainerTransform => Container?.Transform ?? Transform;

    private void Hook()
    {
        if (View is { } view && view.PositionChanged is null)
        {
            view.PositionChanged = _layout ??= Layout;
        }
    }

    private void Layout()
    {
        // A delegate that scrolls from inside GetCellView would lay out again halfway through.
        if (_laying)
        {
            return;
        }
        _laying = true;
        try
        {
            LayOut();
        }
        finally
        {
            _laying = false;
        }
    }

    private void LayOut()
    {
        if (View is not { } view || Delegate is null || _count == 0)
        {
            RecycleAll();
            ParkPooled();
            return;
        }
        float position = view.Position;
        float bottom = position + view.ViewportHeight;
        int first = FirstEndingBelow(position);
        int last = LastStartingAbove(bottom);
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            RecyclingCellView cell = _active[i];
            if (cell.DataIndex < first || cell.DataIndex > last || !cell.IsAlive)
            {
                _active.RemoveAt(i);
                Recycle(cell);
            }
        }
        for (int index = first; index <= last; index++)
        {
            if (!Shows(index))
            {
                Show(index);
            }
        }
        for (int i = 0; i < _active.Count; i++)
        {
            Place(_active[i], position);
        }
        ParkPooled();
    }

    private void Show(int index)
    {
        RecyclingCellView view = Delegate!.GetCellView(this, index, index);
        if (view.IsInUse)
        {
            // The delegate handed back a view already on screen: it moves to this cell.
            _active.Remove(view);
        }
        _pool.Remove(view);
        if (!_made.Contains(view))
        {
            _made.Add(view);
        }
        view.DataIndex = index;
        view.IsInUse = true;
        if (view.Transform.Parent != ContainerTransform)
        {
            view.Transform.SetParent(ContainerTransform, worldPositionStays: false);
        }
        view.SceneObject.SetActive(true);
        int at = 0;
        while (at < _active.Count && _active[at].DataIndex < index)
        {
            at++;
        }
        _active.Insert(at, view);
    }

    private void Place(RecyclingCellView cell, float position)
    {
        if (cell.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, _tops[cell.DataIndex] - position);
        rect.SizeDelta = new Vector2(0f, _sizes[cell.DataIndex]);
    }

    private bool Shows(int index)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i].DataIndex == index)
            {
                return true;
            }
        }
        return false;
    }

    private void Recycle(RecyclingCellView cell)
    {
        cell.DataIndex = -1;
        cell.IsInUse = false;
        if (cell.IsAlive)
        {
            _pool.Add(cell);
        }
    }

    private void RecycleAll()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Recycle(_active[i]);
        }
        _active.Clear();
    }

    /// <summary>Views left in the pool after a layout are hidden; the ones reused in the same layout never blink.</summary>
    private void ParkPooled()
    {
        for (int i = 0; i < _pool.Count; i++)
        {
            if (_pool[i].SceneObject.ActiveSelf)
            {
                _pool[i].SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>The first cell whose bottom lies below <paramref name="y"/>; the count when none does.</summary>
    private int FirstEndingBelow(float y)
    {
        int low = 0;
        int high = _count;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (_tops[mid] + _sizes[mid] > y)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }
        return low;
    }

    /// <summary>The last cell whose top lies above <paramref name="y"/>; -1 when none does.</summary>
    private int LastStartingAbove(float y)
    {
        int low = 0;
        int high = _count;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (_tops[mid] < y)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low - 1;
    }
}
