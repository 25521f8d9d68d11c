using Haymaker.Platform.Ads;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

/// <summary>The house adverts in rotation, so one video after another does not always show the same game.</summary>
public static class AdvertCards
{
    public static readonly AdvertCard TumbleTower = new(
        "Tumble Tower", "Stack it to the sky!", AdvertArt.TumbleTower,
        Color.FromHex("#7EC8FF"), Color.FromHex("#D6F0FF"), Color.FromHex("#FF8A00"), Color.FromHex("#C85F00"));

    public static readonly AdvertCard RocketHop = new(
        "Rocket Hop", "Hop from moon to moon", AdvertArt.RocketHop,
        Color.FromHex("#2B2F66"), Color.FromHex("#6A4FB3"), Color.FromHex("#FF4D4D"), Color.FromHex("#C22F2F"));

    public static readonly AdvertCard PondParty = new(
        "Pond Party", "Catch every jumping fish", AdvertArt.PondParty,
        Color.FromHex("#8FE3C8"), Color.FromHex("#E4FAF0"), Color.FromHex("#3DB2FF"), Color.FromHex("#1F7FC4"))
    { Stars = 4 };

    public static readonly AdvertCard BoltKart = new(
        "Bolt Kart", "Drift past the finish line", AdvertArt.BoltKart,
        Color.FromHex("#FFB86B"), Color.FromHex("#FFE7C2"), Color.FromHex("#39C36B"), Color.FromHex("#24884A"));

    public static readonly IReadOnlyList<AdvertCard> All = [TumbleTower, RocketHop, PondParty, BoltKart];

    /// <summary>The card for the <paramref name="n"/>th advert of a run (any whole number, negative included).</summary>
    public static AdvertCard At(int n) => All[((n % All.Count) + All.Count) % All.Count];

    /// <summary>
    /// The card for a network's advert: its game's name, line and colour on one of our scenes, picked by the name so
    /// the same game always plays the same scene. A game of our own rotation keeps its own card.
    /// </summary>
    public static AdvertCard For(AdCreative creative)
    {
        ArgumentNullException.ThrowIfNull(creative);
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Name == creative.GameName)
            {
                return All[i];
            }
        }
        AdvertCard look = All[(int)(StableHash(creative.GameName) % (uint)All.Count)];
        return look with
        {
            Name = creative.GameName,
            Tagline = creative.Tagline,
            Accent = creative.Accent,
            AccentEdge = Darker(creative.Accent),
            Stars = 4 + (int)(StableHash(creative.Tagline) % 2),
        };
    }

    private static Color Darker(Color color) => new((byte)(color.R * 0.75f), (byte)(color.G * 0.75f), (byte)(color.B * 0.75f), color.A);

    /// <summary>FNV-1a over the characters: the same in every run, unlike string hash codes.</summary>
    private static uint StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }
        return hash;
    }
}
