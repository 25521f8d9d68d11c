namespace Haymaker.Ui;

/// <summary>One entry of the level list.</summary>
public class Data
{
}
