namespace Haymaker.Platform.Input;

/// <summary>The keyboard keys the game listens to; hosts map their own key codes onto these.</summary>
public enum Key
{
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
}
