using Haymaker.Platform.Physics;

namespace Haymaker.Tests.Support;

/// <summary>The game's own layer table, read from the shipped content as every engine on it reads it.</summary>
internal static class ShippedLayers
{
    public static PhysicsLayers Table { get; } = PhysicsLayers.Load(EngineScope.ContentRoot);

    public static int Of(string name) => Table.NameToLayer(name);

    public static LayerMask Mask(params string[] names) => Table.GetMask(names);
}
