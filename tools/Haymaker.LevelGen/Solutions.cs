using System.Numerics;
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Platform.Rendering;

namespace Haymaker.LevelGen;

/// <summary>
/// The solver's winning punches, read with the game's own reader for the file and for <c>--punch</c> points. A level
/// with a known solution shows its hints where those punches land, so the hints always show a way that works.
/// </summary>
public static class Solutions
{
    public static Dictionary<int, List<(float X, float Y)>> Read(string path)
    {
        var result = new Dictionary<int, List<(float X, float Y)>>();
        foreach ((int level, string script) in SolutionFile.Read(path))
        {
            if (PunchScript.ParsePoints(script, out _) is { Count: > 0 } points)
            {
                result[level] = points.ConvertAll(ToWorld);
            }
        }
        return result;
    }

    public static (float X, float Y) ToWorld(Vector2 view)
    {
        Vector2 world = ReferenceView.ToWorld(view);
        return (world.X, world.Y);
    }
}
