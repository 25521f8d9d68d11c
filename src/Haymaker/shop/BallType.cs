namespace Haymaker.Shop;

/// <summary>Balls: no item uses them yet, but the profile keeps an equipped ball and an owned list by these names.</summary>
public enum BallType
{
    None = 0,
    Normal = 1,
    Ball1 = 2,
    Ball2 = 3,
    Ball3 = 4,
    Ball4 = 5,
    Ball5 = 6,
    Ball6 = 7,
    Ball7 = 8,
    Ball8 = 9,
    Ball9 = 10,
    Ball10 = 11,
    Ball11 = 12,
}
