namespace Haymaker.Ui;

/// <summary>The card that closes the level list.</summary>
public sealed class FooterData : Data
{
}
