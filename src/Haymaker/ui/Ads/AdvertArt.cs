namespace Haymaker.Ui.Ads;

/// <summary>The little scene a house advert plays: each made-up game has its own.</summary>
public enum AdvertArt
{
    TumbleTower,
    RocketHop,
    PondParty,
    BoltKart,
}
