namespace Haymaker.Platform.UI;

public enum UiIconKind
{
    Coin,
    Hint,
    Skip,
    Video,
    Replay,
    Levels,
    Shop,
    Star,
    StarEmpty,
    Close,
    Lock,
    Gift,
    Sound,
    Music,
    NoWifi,
    Play,
    Check,

    // Level list
    Back,
}
