using Haymaker.Platform;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>
/// Picks the fist a free offer shows: one of those not yet owned that are won by a video, each as likely. The
/// offers draw from a stream of their own, so a level's own random numbers (its movers, its poses) come out the
/// same whether or not an offer was chosen as it loaded, and a replay still plays out as the first try did.
/// </summary>
public static class OfferChoice
{
    private static readonly HandType[] Hands = Enum.GetValues<HandType>();

    // Reused by every pick: offers are chosen on the main thread only.
    private static readonly List<HandType> Candidates = new(Hands.Length);

    /// <summary>The fists that could be offered now, in declaration order.</summary>
    public static IReadOnlyList<HandType> CandidatesOf(ShopPopup shop)
    {
        Candidates.Clear();
        foreach (HandType hand in Hands)
        {
            if (!shop.ListHandActives.Contains(hand) && !shop.IsHandTypeCoinOrBonus(hand) && shop.FindHand(hand) is not null)
            {
                Candidates.Add(hand);
            }
        }
        return Candidates;
    }

    /// <summary>The cell of a random fist to offer, or none when every video fist is owned (or there is no shop).</summary>
    public static ShopItem? Pick(ref XorShift32 random)
    {
        if (UIController.Instance.ShopPopup is not { } shop)
        {
            return null;
        }
        IReadOnlyList<HandType> candidates = CandidatesOf(shop);
        return candidates.Count == 0 ? null : shop.FindHand(candidates[random.Below(candidates.Count)]);
    }

    /// <summary>The fist a cell shows, as its icon record names it; the cell's own fist when the record is missing.</summary>
    public static HandType IconOf(ShopItem item)
    {
        ShopData data = item.Data!;
        return Engine.Current?.Resources.TryLoadRecord(data.IconUnlockPath, out ShopIcon? icon, out _) == true && icon.Type == ShopItemType.Hand
            ? icon.HandID
            : data.HandID;
    }
}
