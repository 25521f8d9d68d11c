using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Rewards;

/// <summary>
/// A page lent to another screen: moved under a slot there, centred in it at its own size, and put back exactly
/// where it was (parent, place among its siblings, anchors, shown or hidden) when it is returned. A screen shows
/// another's page this way so both work on the one set of objects and controllers.
/// </summary>
internal sealed class BorrowedPage
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private SceneObject? _page;
    private Transform? _home;
    private int _index;
    private bool _wasActive;
    private RectTransform? _rect;
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot;
    private Vector2 _position;
    private Vector2 _sizeDelta;

    public SceneObject? Page => _page;

    public bool IsLent => _page is not null;

    public void Borrow(SceneObject page, Transform slot)
    {
        if (_page == page)
        {
            return;
        }
        Return();
        if (page.Transform.Parent is not { } home || page.Transform == slot || slot.IsChildOf(page.Transform))
        {
            return;
        }
        _page = page;
        _home = home;
        _index = page.Transform.GetSiblingIndex();
        _wasActive = page.ActiveSelf;
        _rect = page.GetComponent<RectTransform>();
        Vector2 size = Vector2.Zero;
        if (_rect is not null)
        {
            size = _rect.LocalSize;
            _anchorMin = _rect.AnchorMin;
            _anchorMax = _rect.AnchorMax;
            _pivot = _rect.Pivot;
            _position = _rect.AnchoredPosition;
            _sizeDelta = _rect.SizeDelta;
        }
        page.Transform.SetParent(slot, false);
        if (_rect is not null)
        {
            _rect.AnchorMin = Middle;
            _rect.AnchorMax = Middle;
            _rect.Pivot = Middle;
            _rect.AnchoredPosition = Vector2.Zero;
            _rect.SizeDelta = size;
        }
        page.SetActive(true);
    }

    public void Return()
    {
        if (_page is not { } page)
        {
            return;
        }
        _page = null;
        if (!page.IsAlive || _home is not { } home || !home.SceneObject.IsAlive)
        {
            return;
        }
        page.Transform.SetParent(home, false);
        page.Transform.SetSiblingIndex(_index);
        if (_rect is not null)
        {
            _rect.AnchorMin = _anchorMin;
            _rect.AnchorMax = _anchorMax;
            _rect.Pivot = _pivot;
            _rect.AnchoredPosition = _position;
            _rect.SizeDelta = _sizeDelta;
        }
        page.SetActive(_wasActive);
        _home = null;
        _rect = null;
    }
}
