namespace Haymaker.LevelGen;

public sealed partial class LevelBuilder
{
    /// <summary>A turntable as <see cref="Carousel(float, float, bool, bool, float, float)"/>, naming its two riders so a switch or button can work on one.</summary>
    public LevelBuilder Carousel(float x, float floor, bool win0, bool win1, out string rider0, out string rider1, float a = 1.2f, float speed = 1.5f)
    {
        rider0 = "s" + _stickmen.Count;
        rider1 = "s" + (_stickmen.Count + 1);
        return Carousel(x, floor, win0, win1, a, speed);
    }
}
