/*
 * Selects the symbol, colours and caption PrizeIcon draws for a prize.
 */
namespace Haymaker.Rewards;

public enum PrizeKind
{
    Coins,
    Hint,
    Skip,
    Nothing,
    Fist,
}
