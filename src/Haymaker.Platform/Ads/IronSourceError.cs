/*
 * Pairs an ironSource failure's code with its description and prints both on one line.
 */
namespace Haymaker.Platform.Ads;

public sealed record IronSourceError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
