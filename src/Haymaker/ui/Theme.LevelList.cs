using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The level list: the cells' looks and the chapter colours behind them.</summary>
public static partial class Theme
{
    public static readonly Color LevelLocked = Color.FromHex("#AEB8C4");
    public static readonly Color LevelLockedEdge = Color.FromHex("#7E8A99");
    public static readonly Color LevelLockedText = Color.FromHex("#EEF2F6");
    public static readonly Color LevelOpenText = Color.FromHex("#FFFFFF");
    public static readonly Color LevelPassedText = Color.FromHex("#FFFFFF");
    public static readonly Color LevelListHeader = Color.FromHex("#1E2430D9");

    /// <summary>A row's height, spacing included: three cells of about 220 px with room for a chapter's name above.</summary>
    public const float LevelRowSize = 278f;

    /// <summary>The colour behind each chapter's levels: its near hills under a touch of its sky, distinct from chapter to chapter.</summary>
    public static Color ChapterTint(Chapter chapter) => ChapterTints.All[chapter.Number - 1];

    private static class ChapterTints
    {
        internal static readonly Color[] All = Build();

        private static Color[] Build()
        {
            var tints = new Color[Chapters.Count];
            for (int i = 0; i < tints.Length; i++)
            {
                BackdropPalette palette = Palette(Chapters.All[i].Backdrop);
                tints[i] = palette.Near.Mix(palette.SkyTop, 0.3f);
            }
            return tints;
        }
    }
}
