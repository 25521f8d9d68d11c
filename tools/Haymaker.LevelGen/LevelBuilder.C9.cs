namespace Haymaker.LevelGen;

/// <summary>Pieces the space station's levels name by id.</summary>
public sealed partial class LevelBuilder
{
    /// <summary>A target frozen in a snowball whose stickman a held rope or a dog can name: <paramref name="man"/> is his id.</summary>
    public LevelBuilder SnowBall(float x, float bottom, out string man)
    {
        Place("Prefabs/Traps/SnowBall", "f", x, bottom, out string id);
        man = id + "/man";
        AddStickman($"#{man}/stickman", win: true);
        return this;
    }
}
