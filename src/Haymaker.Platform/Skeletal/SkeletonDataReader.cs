/*
 * Turns the JSON text of a skeleton file into a SkeletonData, stopping at the first fault with an
 * exception that says where it is. Read parses the text and brings parser and field errors into
 * that one exception type; ReadRoot then reads the sections. Bones come first because slots name
 * them, and animations last because their reader is handed both finished arrays. An element's JSON
 * path is passed down with it so that a fault deep inside can name its place. No state is kept
 * between calls.
 */
using System.Text.Json;
using static Haymaker.Platform.Skeletal.JsonFields;

namespace Haymaker.Platform.Skeletal;

/// <summary>Reads a skeleton data file (the format is described in content/FORMAT.md) and checks it whole.</summary>
public static class SkeletonDataReader
{
    /// <summary>
    /// Without these settings the parser would refuse a comment or a trailing comma, and the file
    /// would be reported as not valid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The data in <paramref name="json"/>, or <see cref="SkeletonDataException"/> naming the first fault.</summary>
    public static SkeletonData Read(string name, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new SkeletonDataException($"line {(e.LineNumber ?? 0) + 1}", $"not valid JSON ({e.Message})", e);
        }
        // Elements can be read only until the document is disposed, so ReadRoot has to finish
        // building the data inside this block.
        using (document)
        {
            try
            {
                return ReadRoot(name, document.RootElement);
            }
            catch (Templates.TemplateError e)
            {
                // Rethrown as the one type that SkeletonDataLibrary.TryRead catches for bad data;
                // a TemplateError let through would escape it. The path is carried over and the
                // first error kept as the inner one.
                throw new SkeletonDataException(e.JsonPath, e.Message, e);
            }
        }
    }

    private static SkeletonData ReadRoot(string name, JsonElement root)
    {
        RequireObject(root, "$");
        OnlyKnown(root, "$", "outline", "bones", "slots", "skins", "face", "animations");
        BoneData[] bones = ReadBones(root);
        SlotData[] slots = ReadSlots(root, bones);
        SkinData[] skins = ReadSkins(root);
        float outline = Number(root, "outline", "$", SkeletonData.DefaultOutline);
        // Zero is allowed: the painter skips the slots' outline pass unless the width is above
        // zero.
        if (outline < 0f)
        {
            throw new SkeletonDataException("$.outline", "must not be negative");
        }
        FacePalette palette = ReadPalette(root);
        List<SkeletonAnimationClip> animations = AnimationReader.ReadAll(root, bones, slots);
        return new SkeletonData(name, bones, slots, skins, animations, outline, palette);
    }

    /// <summary>
    /// Reads the bones in file order, which must put a parent before its children. As a parent is
    /// sought only among the bones already read, no bone can be its own ancestor.
    /// </summary>
    private static BoneData[] ReadBones(JsonElement root)
    {
        if (!root.TryGetProperty("bones", out JsonElement list))
        {
            throw new SkeletonDataException("$", "\"bones\" is missing");
        }
        RequireArray(list, "$.bones");
        var bones = new List<BoneData>();
        int i = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            string path = $"$.bones[{i}]";
            RequireObject(item, path);
            OnlyKnown(item, path, "name", "parent", "x", "y", "rotation", "length", "scaleX", "scaleY", "upright");
            string name = RequiredString(item, "name", path);
            // Parents and slots refer to bones by name, so a name must be unique. The comparison
            // is exact: "Arm" and "arm" are two bones.
            if (bones.Exists(b => b.Name == name))
            {
                throw new SkeletonDataException($"{path}.name", $"a second bone named \"{name}\"");
            }
            BoneData? parent = null;
            // A parent on the first bone fails too, as nothing comes before it. With the check
            // below, bone 0 is therefore the one root.
            if (OptionalString(item, "parent", path) is { } parentName)
            {
                parent = bones.Find(b => b.Name == parentName)
                    ?? throw new SkeletonDataException($"{path}.parent", $"no bone named \"{parentName}\" comes before this one");
            }
            else if (i > 0)
            {
                throw new SkeletonDataException(path, "only the first bone may have no parent");
            }
            // The index given here must equal the bone's place in the array, since clips and the
            // painter look bones up by it. Omitted scales default to 1, as 0 would collapse the
            // bone.
            bones.Add(new BoneData(i, name, parent)
            {
                X = Number(item, "x", path, 0f),
                Y = Number(item, "y", path, 0f),
                Rotation = Number(item, "rotation", path, 0f),
                Length = Number(item, "length", path, 0f),
                ScaleX = Number(item, "scaleX", path, 1f),
                ScaleY = Number(item, "scaleY", path, 1f),
                Upright = Flag(item, "upright", path, false),
            });
            i++;
        }
        // An empty array runs through the loop without a fault, so it has to be caught here.
        if (bones.Count == 0)
        {
            throw new SkeletonDataException("$.bones", "a skeleton needs at least one bone");
        }
        return [.. bones];
    }

    /// <summary>
    /// Slots are optional, unlike bones and skins: a file without them gives an empty array.
    /// </summary>
    private static SlotData[] ReadSlots(JsonElement root, BoneData[] bones)
    {
        if (!root.TryGetProperty("slots", out JsonElement list))
        {
            return [];
        }
        RequireArray(list, "$.slots");
        var slots = new List<SlotData>();
        foreach (JsonElement item in list.EnumerateArray())
        {
            // The count is taken before the slot is added, so it is this item's own position, and
            // the list passed on holds just the slots before it.
            slots.Add(ReadSlot(item, $"$.slots[{slots.Count}]", slots, bones));
        }
        return [.. slots];
    }

    private static SlotData ReadSlot(JsonElement item, string path, List<SlotData> earlier, BoneData[] bones)
    {
        RequireObject(item, path);
        OnlyKnown(item, path, "name", "bone", "type", "layer", "x", "y", "rotation", "radius", "width", "height", "thickness",
            "color", "outlined", "hidden", "face");
        string name = RequiredString(item, "name", path);
        if (earlier.Exists(s => s.Name == name))
        {
            throw new SkeletonDataException($"{path}.name", $"a second slot named \"{name}\"");
        }
        string boneName = RequiredString(item, "bone", path);
        // The bones are complete by now, so a slot may name one from anywhere in the list.
        BoneData bone = Array.Find(bones, b => b.Name == boneName)
            ?? throw new SkeletonDataException($"{path}.bone", $"no bone named \"{boneName}\"");
        // The words are case-sensitive. A new kind needs its word here and in the message, a size
        // rule in CheckSize and a shape in SkeletonPainter.
        SlotKind kind = RequiredString(item, "type", path) switch
        {
            "limb" => SlotKind.Limb,
            "circle" => SlotKind.Circle,
            "ellipse" => SlotKind.Ellipse,
            "head" => SlotKind.Head,
            "star" => SlotKind.Star,
            "box" => SlotKind.Box,
            string other => throw new SkeletonDataException($"{path}.type", $"unknown slot type \"{other}\" (limb, circle, ellipse, head, star, box)"),
        };
        (SlotColor role, Rendering.Color fixedColor) = ReadSlotColor(item, path);
        // The number of earlier slots becomes the index, which the draw order and slot visibility
        // rely on. The cast drops a layer's fraction, so 1.7 becomes 1.
        var slot = new SlotData(earlier.Count, name, bone, kind)
        {
            Layer = (int)Number(item, "layer", path, 0f),
            X = Number(item, "x", path, 0f),
            Y = Number(item, "y", path, 0f),
            Rotation = Number(item, "rotation", path, 0f),
            Radius = Number(item, "radius", path, 0f),
            Width = Number(item, "width", path, 0f),
            Height = Number(item, "height", path, 0f),
            Thickness = Number(item, "thickness", path, 0f),
            Color = role,
            FixedColor = fixedColor,
            Outlined = Flag(item, "outlined", path, true),
            Hidden = Flag(item, "hidden", path, false),
            Face = ReadFace(item, path, kind),
        };
        // Checked once the slot is built, because the field that must be positive depends on its
        // kind.
        CheckSize(slot, path);
        return slot;
    }

    /// <summary>
    /// Gives a role that the skin colours later, or Fixed with a colour of the slot's own. A
    /// missing "color" counts as "body"; text other than the three role words is handed to AsColor
    /// as a literal colour.
    /// </summary>
    private static (SlotColor, Rendering.Color) ReadSlotColor(JsonElement item, string path)
    {
        string? text = OptionalString(item, "color", path);
        return text switch
        {
            null or "body" => (SlotColor.Body, default),
            "accent" => (SlotColor.Accent, default),
            "outline" => (SlotColor.Outline, default),
            _ => (SlotColor.Fixed, AsColor(item.GetProperty("color"), $"{path}.color")),
        };
    }

    private static FaceLayout ReadFace(JsonElement item, string path, SlotKind kind)
    {
        if (!item.TryGetProperty("face", out JsonElement face))
        {
            return FaceLayout.Default;
        }
        string at = $"{path}.face";
        // The mere presence of "face" on another kind is refused, even when the object is empty.
        if (kind != SlotKind.Head)
        {
            throw new SkeletonDataException(at, "only a head has a face");
        }
        RequireObject(face, at);
        OnlyKnown(face, at, "x", "y", "scale", "spacing", "mouth", "cheeks");
        // Offsets are in head radii, so an x of 0.1 moves the face by a tenth of the radius. The
        // defaults leave it centred at normal size.
        return new FaceLayout
        {
            X = Number(face, "x", at, 0f),
            Y = Number(face, "y", at, 0f),
            Scale = Number(face, "scale", at, 1f),
            Spacing = Number(face, "spacing", at, 1f),
            Mouth = Flag(face, "mouth", at, true),
            Cheeks = Flag(face, "cheeks", at, true),
        };
    }

    /// <summary>
    /// Picks the dimension the slot's kind is drawn from. For two-sided shapes the smaller side
    /// decides: width 0.3 with height 0 yields 0 and is refused. BoxPoints depends on this, as its
    /// clamp needs sides that aren't negative.
    /// </summary>
    private static void CheckSize(SlotData slot, string path)
    {
        (string field, float value) = slot.Kind switch
        {
            SlotKind.Limb => ("thickness", slot.Thickness),
            SlotKind.Ellipse or SlotKind.Box => ("width and height", Math.Min(slot.Width, slot.Height)),
            _ => ("radius", slot.Radius),
        };
        // Written as a negated test so that NaN is refused as well; "value <= 0" would let it
        // pass.
        if (!(value > 0f))
        {
            throw new SkeletonDataException(path, $"a {slot.Kind.ToString().ToLowerInvariant()} needs a positive {field}");
        }
    }

    /// <summary>
    /// Skins are an object keyed by name, read in the order written. The order matters: the first
    /// becomes the default skin, so moving entries changes it.
    /// </summary>
    private static SkinData[] ReadSkins(JsonElement root)
    {
        if (!root.TryGetProperty("skins", out JsonElement map))
        {
            throw new SkeletonDataException("$", "\"skins\" is missing");
        }
        RequireObject(map, "$.skins");
        var skins = new List<SkinData>();
        foreach (JsonProperty entry in map.EnumerateObject())
        {
            string path = $"$.skins.{entry.Name}";
            JsonElement item = entry.Value;
            RequireObject(item, path);
            OnlyKnown(item, path, "body", "outline", "accent", "halo");
            Rendering.Color body = OptionalColor(item, "body", path) ?? throw new SkeletonDataException(path, "\"body\" is missing");
            Rendering.Color outline = OptionalColor(item, "outline", path) ?? throw new SkeletonDataException(path, "\"outline\" is missing");
            // Without an accent the body colour is used; without a halo the value stays null and
            // the painter draws none.
            skins.Add(new SkinData(entry.Name, body, outline)
            {
                Accent = OptionalColor(item, "accent", path) ?? body,
                Halo = OptionalColor(item, "halo", path),
            });
        }
        // With no skin DefaultSkin would be null, and the painter draws nothing for a skeleton
        // that has no skin.
        if (skins.Count == 0)
        {
            throw new SkeletonDataException("$.skins", "a skeleton needs at least one skin");
        }
        return [.. skins];
    }

    private static FacePalette ReadPalette(JsonElement root)
    {
        var palette = new FacePalette();
        if (!root.TryGetProperty("face", out JsonElement face))
        {
            return palette;
        }
        RequireObject(face, "$.face");
        OnlyKnown(face, "$.face", "white", "cheek", "tongue", "tear");
        // Starts from the built-in palette and replaces just the colours the file gives.
        return palette with
        {
            White = OptionalColor(face, "white", "$.face") ?? palette.White,
            Cheek = OptionalColor(face, "cheek", "$.face") ?? palette.Cheek,
            Tongue = OptionalColor(face, "tongue", "$.face") ?? palette.Tongue,
            Tear = OptionalColor(face, "tear", "$.face") ?? palette.Tear,
        };
    }
}
