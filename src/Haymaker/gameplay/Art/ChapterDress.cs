using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>Gives a level its chapter's look at load time: the backdrop and every block of ground in it, inactive ones too.</summary>
public static class ChapterDress
{
    public static void Apply(SceneObject level, Backdrop backdrop)
    {
        var skies = new List<SkyBackground>();
        level.GetComponentsInChildren(skies, includeInactive: true);
        foreach (SkyBackground sky in skies)
        {
            sky.Kind = backdrop;
        }
        var blocks = new List<GroundRenderer>();
        level.GetComponentsInChildren(blocks, includeInactive: true);
        foreach (GroundRenderer block in blocks)
        {
            block.Kind = backdrop;
        }
    }
}
