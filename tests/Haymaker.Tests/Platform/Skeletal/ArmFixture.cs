using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Platform.Templates;

namespace Haymaker.Tests.Platform.Skeletal;

/// <summary>
/// A one-metre arm on a root: "swing" turns it from 0 to 90 degrees over a second and loops, "once" slides it one
/// metre in half a second. Small enough that every expected pose can be worked out by hand.
/// </summary>
internal static class ArmFixture
{
    public const string Path = "Skeletons/Arm";

    public const string Json = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "length": 1 }
          ],
          "slots": [
            { "name": "arm", "bone": "arm", "type": "limb", "thickness": 0.1 },
            { "name": "hand", "bone": "arm", "type": "head", "x": 1, "radius": 0.2, "layer": 1 }
          ],
          "skins": { "Plain": { "body": "#FFFFFF", "outline": "#1E2430" } },
          "animations": {
            "swing": {
              "face": "calm",
              "bones": { "arm": { "rotate": [[0, 0, "linear"], [1, 90]] } },
              "events": [{ "name": "mid", "time": 0.5 }]
            },
            "once": {
              "face": "sad",
              "bones": { "arm": { "translate": [[0, 0, 0, "linear"], [0.5, 1, 0]] } },
              "events": [{ "name": "start", "time": 0 }, { "name": "end", "time": 0.5 }]
            },
            "implied": { "bones": { "arm": { "scale": [[0, 1], [0.75, 2]] } } },
            "long": { "duration": 2, "bones": { "arm": { "rotate": [[0, 0], [1, 10]] } } }
          }
        }
        """;

    public static SkeletonData Data() => SkeletonDataReader.Read(Path, Json);

    public static TemplateFiles Content() => new TemplateFiles().With(Path, Json);
}
