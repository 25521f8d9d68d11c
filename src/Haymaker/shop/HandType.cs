namespace Haymaker.Shop;

/// <summary>The fists. The profile stores these names, so they never change.</summary>
public enum HandType
{
    None = 0,
    Hand1 = 1,
    Hand2 = 2,
    Hand3 = 3,
    Hand4 = 4,
    Hand5 = 5,
    Hand6 = 6,
    Hand7 = 7,
    Hand8 = 8,
    Hand9 = 9,
    Hand10 = 10,
    Hand11 = 11,
    Hand12 = 12,
    Hand13 = 13,
    Hand14 = 14,
}
