using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The daily quests: the rows' three looks and the bars.</summary>
public static partial class Theme
{
    /// <summary>A row that can be claimed now glows warm; a claimed one goes quiet.</summary>
    public static readonly Color QuestRowReady = Color.FromHex("#FFF1C2");
    public static readonly Color QuestRowDone = Color.FromHex("#F3F6F9");
    public static readonly Color QuestBarTrack = Color.FromHex("#D3DBE4");
}
