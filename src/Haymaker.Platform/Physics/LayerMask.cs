using System.Text.Json;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Physics;

/// <summary>A set of physics layers, one bit per layer. Templates write it as a list of layer names or as a number.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    public static implicit operator LayerMask(int value) => new(value);

    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>The template reader: <c>["Stickman", "Prop"]</c>, <c>"Prop"</c> or a number.</summary>
    internal static LayerMask Read(JsonElement json, string at)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Number when json.TryGetInt64(out long bits) && bits is >= int.MinValue and <= uint.MaxValue:
                return new LayerMask(unchecked((int)bits));
            case JsonValueKind.String:
                return new LayerMask(1 << LayerOf(json.GetString()!));
            case JsonValueKind.Array:
                int mask = 0;
                foreach (JsonElement name in json.EnumerateArray())
                {
                    if (name.ValueKind != JsonValueKind.String)
                    {
                        throw new TemplateValueException($"a layer mask lists layer names, not {name.GetRawText()}");
                    }
                    mask |= 1 << LayerOf(name.GetString()!);
                }
                return new LayerMask(mask);
            default:
                throw new TemplateValueException($"a layer mask is a list of layer names or a number, not {json.GetRawText()}");
        }
    }

    private static int LayerOf(string name)
    {
        int layer = PhysicsLayers.NameToLayer(name);
        return layer >= 0 ? layer : throw new TemplateValueException($"no physics layer is named \"{name}\"");
    }
}
