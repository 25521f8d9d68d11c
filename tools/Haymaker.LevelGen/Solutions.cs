using System.Globalization;

namespace Haymaker.LevelGen;

/// <summary>
/// The solver's winning punches ("12: 540,800;300,600", points in the 1080×1920 reference view). A level with a
/// known solution shows its hints where those punches land, so the hints always show a way that works.
/// </summary>
public static class Solutions
{
    public static Dictionary<int, List<(float X, float Y)>> Read(string path)
    {
        var result = new Dictionary<int, List<(float X, float Y)>>();
        if (!File.Exists(path))
        {
            return result;
        }
        foreach (string raw in File.ReadAllLines(path))
        {
            string line = raw.Trim();
            int colon = line.IndexOf(':');
            if (colon <= 0 || !int.TryParse(line[..colon], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            {
                continue;
            }
            var points = new List<(float X, float Y)>();
            foreach (string pair in line[(colon + 1)..].Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                string[] xy = pair.Split(',');
                if (xy.Length == 2
                    && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float px)
                    && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float py))
                {
                    points.Add(ToWorld(px, py));
                }
            }
            if (points.Count > 0)
            {
                result[level] = points;
            }
        }
        return result;
    }

    /// <summary>The camera shows 10 m over 1920 px, centred on the origin.</summary>
    public static (float X, float Y) ToWorld(float px, float py) => ((px - 540f) / 192f, (960f - py) / 192f);
}
