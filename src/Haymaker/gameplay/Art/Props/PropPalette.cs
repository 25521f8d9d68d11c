using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay.Art;

/// <summary>The props' colours and strokes, beside the game's palette: wood, stone, iron, porcelain, rope, fur.</summary>
public static class PropPalette
{
    /// <summary>Outline of every prop, in metres; a touch heavier than the fist's so small props still read.</summary>
    public const float Outline = 0.045f;

    /// <summary>Where a prop's soft shadow falls: a little right and down, whatever way the prop is turned.</summary>
    public static readonly System.Numerics.Vector2 ShadowOffset = new(0.05f, -0.06f);

    public static readonly Color Shadow = Color.FromHex("#1E243038");

    public static readonly Color Wood = Color.FromHex("#E3A35F");
    public static readonly Color WoodDark = Color.FromHex("#B8783A");
    public static readonly Color WoodLight = Color.FromHex("#F4C58C");

    public static readonly Color Stone = Color.FromHex("#A9B4C0");
    public static readonly Color StoneDark = Color.FromHex("#7D8A98");
    public static readonly Color StoneLight = Color.FromHex("#CFD7E0");

    public static readonly Color Marble = Color.FromHex("#E8E2D6");
    public static readonly Color MarbleDark = Color.FromHex("#C2B8A6");

    public static readonly Color Iron = Color.FromHex("#4B5563");
    public static readonly Color IronLight = Color.FromHex("#7A8594");

    public static readonly Color Porcelain = Color.FromHex("#F7FBFF");
    public static readonly Color PorcelainBlue = Color.FromHex("#2F7FD8");
    public static readonly Color Gold = Color.FromHex("#FFC400");

    public static readonly Color Rope = Color.FromHex("#D9B27A");
    public static readonly Color RopeDark = Color.FromHex("#A9824B");

    public static readonly Color BallRed = Color.FromHex("#FF4D4D");
    public static readonly Color BallYellow = Color.FromHex("#FFD23F");
    public static readonly Color BallBlue = Color.FromHex("#3DB2FF");

    public static readonly Color Plate = Color.FromHex("#5B6B7C");
    public static readonly Color PlateLight = Color.FromHex("#7B8C9F");

    public static readonly Color Highlight = Color.FromHex("#FFFFFF70");
}
