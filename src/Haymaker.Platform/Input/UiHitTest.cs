using System.Numerics;

namespace Haymaker.Platform.Input;

/// <summary>The UI ray casters that are live now; the level asks it before it takes a press as aiming.</summary>
public sealed class UiHitTest
{
    private readonly List<IUiRaycaster> _raycasters = [];

    public void Add(IUiRaycaster raycaster) => _raycasters.Add(raycaster);

    public void Remove(IUiRaycaster raycaster) => _raycasters.Remove(raycaster);

    public bool IsOverUi(Vector2 screenPoint)
    {
        for (int i = 0; i < _raycasters.Count; i++)
        {
            if (_raycasters[i].Hits(screenPoint))
            {
                return true;
            }
        }
        return false;
    }
}
