/*
 * Applies the theme to whatever a scene object draws, choosing colours, sizes and outlines from a
 * role. Awake passes its own object and Role to Apply, which looks for an Image, a Text and a
 * UiIcon and hands each one found to the matching Style overload. Those overloads pick the theme
 * values and leave shared settings to Button, Outlined, Light, Dark and Icon. A role that an
 * overload has no case for leaves that component as it was, so a role styles at most one kind of
 * component.
 */
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>
/// Gives the image, text or icon on its object the theme's look for <see cref="Role"/> when it wakes, so templates
/// name a role instead of repeating colours and sizes. Values authored on the element for the same properties are replaced.
/// </summary>
public sealed class UiStyle : Component
{
    /// <summary>
    /// Read once, in Awake; a later change shows only after another call to Apply.
    /// </summary>
    public UiRole Role;

    protected override void Awake() => Apply(SceneObject, Role);

    public static void Apply(SceneObject target, UiRole role)
    {
        if (target.GetComponent<Image>() is { } image)
        {
            // Corner radii are worked out from the height at this moment, so a later resize keeps
            // the old radius until Apply runs again. The image's own size serves only when the
            // object has no RectTransform.
            Style(image, role, target.GetComponent<RectTransform>()?.LocalSize.Y ?? image.Size.Y);
        }
        if (target.GetComponent<Text>() is { } text)
        {
            Style(text, role);
        }
        if (target.GetComponent<UiIcon>() is { } icon)
        {
            Style(icon, role);
        }
    }

    private static void Style(Image image, UiRole role, float height)
    {
        // Cases write only the properties they name: going from PrimaryButton to Pill would keep
        // the button's outline, edge and raycast setting.
        switch (role)
        {
            case UiRole.PrimaryButton:
                Button(image, Theme.PrimaryFace, Theme.PrimaryEdge, height);
                break;
            case UiRole.SecondaryButton:
                Button(image, Theme.SecondaryFace, Theme.SecondaryEdge, height);
                break;
            case UiRole.DangerButton:
                Button(image, Theme.Danger, Theme.DangerEdge, height);
                break;
            case UiRole.Panel:
                Outlined(image, Theme.Panel, Theme.PanelCornerRadius);
                break;
            case UiRole.Band:
                image.Color = Theme.PanelBand;
                image.CornerRadius = Theme.PanelCornerRadius * 0.6f;
                break;
            case UiRole.Dim:
                image.Color = Theme.Dim;
                image.RaycastTarget = true;
                break;
            case UiRole.Badge:
                Outlined(image, Theme.Danger, height / 2f);
                break;
            case UiRole.Pill:
                image.Color = Theme.Pill;
                // Half the height rounds the ends fully: a pill 60 high gets a radius of 30.
                image.CornerRadius = height / 2f;
                break;
            case UiRole.Toast:
                image.Color = Theme.ToastBack;
                image.CornerRadius = height / 2f;
                break;
        }
    }

    /// <summary>
    /// The radius is a fraction of the height, so tall and short buttons keep the same proportions.
    /// </summary>
    private static void Button(Image image, Color face, Color edge, float height)
    {
        Outlined(image, face, height * Theme.ButtonCornerFraction);
        image.EdgeColor = edge;
        image.EdgeHeight = Theme.ButtonEdge;
        image.RaycastTarget = true;
    }

    private static void Outlined(Image image, Color face, float radius)
    {
        image.Color = face;
        image.CornerRadius = radius;
        image.OutlineColor = Theme.Outline;
        image.OutlineWidth = Theme.UiOutline;
    }

    private static void Style(Text text, UiRole role)
    {
        switch (role)
        {
            case UiRole.TitleLabel: Light(text, Theme.TitleSize); break;
            case UiRole.HeadingLabel: Light(text, Theme.HeadingSize); break;
            case UiRole.ButtonLabel: Light(text, Theme.ButtonTextSize); break;
            case UiRole.BodyLabel: Light(text, Theme.BodySize); break;
            case UiRole.SmallLabel: Light(text, Theme.SmallSize); break;
            case UiRole.DarkHeading: Dark(text, Theme.TextDark, Theme.HeadingSize); break;
            case UiRole.DarkBody: Dark(text, Theme.TextMuted, Theme.BodySize); break;
            case UiRole.CoinLabel:
                Light(text, Theme.HeadingSize);
                // Must follow Light, which has just set the colour to Theme.Panel.
                text.Color = Theme.Coin;
                break;
        }
    }

    private static void Light(Text text, float size)
    {
        text.FontSize = size;
        text.Color = Theme.Panel;
        text.OutlineColor = Theme.Outline;
        text.OutlineWidth = Theme.TextOutline;
    }

    private static void Dark(Text text, Color color, float size)
    {
        text.FontSize = size;
        text.Color = color;
        // Zero width drops the outline, so OutlineColor can stay as it was.
        text.OutlineWidth = 0f;
    }

    private static void Style(UiIcon icon, UiRole role)
    {
        switch (role)
        {
            case UiRole.CoinIcon: Icon(icon, Theme.Coin, Theme.CoinEdge); break;
            case UiRole.StarIcon: Icon(icon, Theme.Coin, Theme.StarOff); break;
            case UiRole.WhiteIcon: Icon(icon, Theme.Panel, Theme.Outline); break;
            case UiRole.DarkIcon: Icon(icon, Theme.TextDark, Theme.Danger); break;
        }
    }

    /// <summary>
    /// Leaves Kind alone, so WinPopup can switch a star between StarEmpty and Star without styling
    /// it again.
    /// </summary>
    private static void Icon(UiIcon icon, Color main, Color detail)
    {
        icon.Color = main;
        icon.DetailColor = detail;
        icon.OutlineColor = Theme.Outline;
        icon.OutlineWidth = Theme.IconOutline;
    }
}
