namespace Haymaker.Gameplay;

/// <summary>The scene a chapter plays in: its sky, scenery and ground. In the order the chapters travel.</summary>
public enum Backdrop
{
    Park,
    Rooftops,
    Beach,
    Desert,
    Castle,
    NightWoods,
    SnowPeaks,
    Factory,
    SpaceStation,
    Party,
}
