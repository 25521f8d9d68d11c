namespace Haymaker.Core;

/// <summary>Adding to what the player accumulates: a sum past the int range stops at its end instead of wrapping.</summary>
public static class Amount
{
    /// <summary>
    /// <paramref name="total"/> + <paramref name="amount"/>, held within [<paramref name="floor"/>, int.MaxValue].
    /// Balances keep the default floor (spenders check them first); counts pass 0.
    /// </summary>
    public static int Add(int total, int amount, int floor = int.MinValue)
        => (int)Math.Clamp((long)total + amount, floor, int.MaxValue);
}
