/*
 * Checks that Text with TabularDigits on draws one command for each character, centred in cells of
 * equal width. A label is drawn straight into a DrawList, and the position of each command is
 * compared with a row of cells that starts where the anchor puts it.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class TabularTextTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The label spans 100 to 400 across. Four centred characters start two cells left of 250, and
    /// two right-aligned ones start two cells left of 400. The minus sign takes a full cell too.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleLeft, "1111", 100f)]
    [InlineData(TextAnchor.MiddleLeft, "8888", 100f)]
    [InlineData(TextAnchor.MiddleCenter, "-305", 250f - (2 * 60f * Text.DigitCell))]
    [InlineData(TextAnchor.MiddleRight, "42", 400f - (2 * 60f * Text.DigitCell))]
    public void EveryCharacterSitsInACellOfTheSameWidthAlignedAsTheTextIs(TextAnchor anchor, string value, float firstCellLeft)
    {
        Text text = UiBuilder.Rect("Label", new UiRect(100f, 500f, 300f, 80f)).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 60f;
        text.Anchor = anchor;
        text.TabularDigits = true;
        var list = new DrawList();

        text.Draw(list, null!);

        float cell = 60f * Text.DigitCell;
        Assert.Equal(value.Length, list.Count);
        for (int i = 0; i < value.Length; i++)
        {
            DrawCommand command = list.Commands[i];
            Assert.Equal(value[i].ToString(), command.Text);
            Assert.Equal(firstCellLeft + (cell * (i + 0.5f)), command.A.X, 3);
            Assert.Equal(540f, command.A.Y, 3);
            Assert.Equal(TextAnchor.MiddleCenter, command.Anchor);
        }
    }
}
