namespace Haymaker.Ui;

/// <summary>The looks a UI element can take from the theme; see <see cref="UiStyle"/>.</summary>
public enum UiRole
{
    None,
    PrimaryButton,
    SecondaryButton,
    DangerButton,
    Panel,
    Band,
    Dim,
    Badge,
    Pill,
    Toast,
    TitleLabel,
    HeadingLabel,
    ButtonLabel,
    BodyLabel,
    SmallLabel,
    DarkHeading,
    DarkBody,
    CoinLabel,
    CoinIcon,
    StarIcon,
    WhiteIcon,
    DarkIcon,
}
