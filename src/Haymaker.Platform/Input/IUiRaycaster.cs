using System.Numerics;

namespace Haymaker.Platform.Input;

/// <summary>Something drawn on the UI that can tell whether a screen point (reference pixels) lands on it.</summary>
public interface IUiRaycaster
{
    bool Hits(Vector2 screenPoint);
}
