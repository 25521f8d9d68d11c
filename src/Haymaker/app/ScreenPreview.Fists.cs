using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Shop;

namespace Haymaker.App;

/// <summary>The fist designs, laid out for a look: all of them on one sheet, or one of them on the level's fist.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> FistScreens() =>
    [
        new("fists", _ => new SceneObject("Fist Sheet").AddComponent<FistSheet>()),
        .. Enum.GetValues<HandType>().Select(hand => new Entry($"fist-{hand}", preview => DressFist(preview, hand), preview => DressFist(preview, hand))),
    ];

    /// <summary>Puts <paramref name="hand"/> on the level's fist and arm, every frame, so a level that starts again keeps it.</summary>
    private static void DressFist(ScreenPreview preview, HandType hand)
    {
        if (preview.Engine.FindObjectOfType<FistRenderer>() is not { } fist)
        {
            return;
        }
        fist.Hand = hand;
        // The rig's arm is a sibling of the hand the fist sits on.
        if (fist.Transform.Parent?.Parent?.Find("Arm")?.SceneObject.GetComponent<LineRenderer>() is { } arm)
        {
            arm.Color = FistPainter.ArmColor(hand);
        }
    }
}
