using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay.Art;

/// <summary>The colours of the level props that the main palette has no name for: steel, water, the carousel's paint.</summary>
public static class MoverColors
{
    public static readonly Color Steel = Color.FromHex("#E4EAF0");
    public static readonly Color SteelShade = Color.FromHex("#A9B6C3");
    public static readonly Color WaterTop = Color.FromHex("#5CC4FFE0");
    public static readonly Color WaterBottom = Color.FromHex("#1F7FC4EB");
    public static readonly Color Foam = Color.FromHex("#D8F2FF");
    public static readonly Color Glint = Color.FromHex("#FFFFFFA0");
    public static readonly Color Stripe = Color.FromHex("#FFF4E0");
}
