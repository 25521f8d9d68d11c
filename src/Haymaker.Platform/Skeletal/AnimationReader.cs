/*
 * Turns the "animations" object of a skeleton file into clips, checking as it goes and throwing
 * SkeletonDataException with the JSON path of the offending value. ReadAll hands each entry to
 * Read, which gathers bone timelines through ReadBone, ReadKeys and ReadKey, then the events and
 * the slots to show or hide. Bone and slot names are resolved to indices here, so both arrays must
 * be complete before the call. The class keeps no state; the path and the clip's default ease are
 * passed down as arguments.
 */
using System.Text.Json;
using static Haymaker.Platform.Skeletal.JsonFields;

namespace Haymaker.Platform.Skeletal;

/// <summary>Reads the "animations" of a skeleton file: keys are arrays, [time, value..., "ease"].</summary>
internal static class AnimationReader
{
    /// <summary>
    /// A file without "animations" gives an empty list; otherwise clips come in file order.
    /// </summary>
    public static List<SkeletonAnimationClip> ReadAll(JsonElement root, BoneData[] bones, SlotData[] slots)
    {
        var clips = new List<SkeletonAnimationClip>();
        if (!root.TryGetProperty("animations", out JsonElement map))
        {
            return clips;
        }
        RequireObject(map, "$.animations");
        foreach (JsonProperty entry in map.EnumerateObject())
        {
            clips.Add(Read(entry.Name, entry.Value, $"$.animations.{entry.Name}", bones, slots));
        }
        return clips;
    }

    private static SkeletonAnimationClip Read(string name, JsonElement item, string path, BoneData[] bones, SlotData[] slots)
    {
        RequireObject(item, path);
        OnlyKnown(item, path, "face", "duration", "ease", "bones", "events", "show", "hide");
        FaceExpression face = ReadFace(item, path);
        // This ease applies to each key of the clip that does not end in an ease of its own.
        KeyEase ease = item.TryGetProperty("ease", out JsonElement easeValue) ? ReadEase(easeValue, $"{path}.ease") : KeyEase.Smooth;
        var timelines = new List<BoneTimeline>();
        if (item.TryGetProperty("bones", out JsonElement boneMap))
        {
            RequireObject(boneMap, $"{path}.bones");
            foreach (JsonProperty bone in boneMap.EnumerateObject())
            {
                ReadBone(bone, $"{path}.bones.{bone.Name}", bones, ease, timelines);
            }
        }
        SkeletonEvent[] events = ReadEvents(item, path);
        float last = 0f;
        foreach (BoneTimeline timeline in timelines)
        {
            // The last key is the latest because ReadKeys refuses empty lists and times that do
            // not rise.
            last = Math.Max(last, timeline.Keys[^1].Time);
        }
        // Events need not be in time order, so all of them are compared, not just the last.
        foreach (SkeletonEvent e in events)
        {
            last = Math.Max(last, e.Time);
        }
        // Without a "duration" the clip ends at its last key or event. With a last key at 0.8 and
        // an event at 1.2 that is 1.2; a written duration of 1.0 would be refused, while 2.0
        // leaves a tail after the last key.
        float duration = Number(item, "duration", path, last);
        if (duration < last)
        {
            throw new SkeletonDataException($"{path}.duration", $"{duration} ends before the last key or event ({last})");
        }
        return new SkeletonAnimationClip(name, duration, face, [.. timelines], events,
            ReadSlotList(item, "show", path, slots), ReadSlotList(item, "hide", path, slots));
    }

    /// <summary>
    /// A missing face and "none" mean the same; a new face needs an arm here and a place in the
    /// error text.
    /// </summary>
    private static FaceExpression ReadFace(JsonElement item, string path) => OptionalString(item, "face", path) switch
    {
        null or "none" => FaceExpression.None,
        "calm" => FaceExpression.Calm,
        "afraid" => FaceExpression.Afraid,
        "happy" => FaceExpression.Happy,
        "sad" => FaceExpression.Sad,
        "ko" => FaceExpression.KnockedOut,
        "dizzy" => FaceExpression.Dizzy,
        "ouch" => FaceExpression.Ouch,
        string other => throw new SkeletonDataException($"{path}.face",
            $"unknown face \"{other}\" (none, calm, afraid, happy, sad, ko, dizzy, ouch)"),
    };

    private static KeyEase ReadEase(JsonElement value, string path) => AsString(value, path) switch
    {
        "linear" => KeyEase.Linear,
        "smooth" => KeyEase.Smooth,
        "in" => KeyEase.In,
        "out" => KeyEase.Out,
        "back" => KeyEase.Back,
        "step" => KeyEase.Step,
        string other => throw new SkeletonDataException(path, $"unknown ease \"{other}\" (linear, smooth, in, out, back, step)"),
    };

    /// <summary>
    /// Adds one timeline per animated property to the shared list, tied to the bone by its index.
    /// The name must match exactly, as the comparison is case-sensitive.
    /// </summary>
    private static void ReadBone(JsonProperty bone, string path, BoneData[] bones, KeyEase ease, List<BoneTimeline> timelines)
    {
        BoneData data = Array.Find(bones, b => b.Name == bone.Name)
            ?? throw new SkeletonDataException(path, $"no bone named \"{bone.Name}\"");
        RequireObject(bone.Value, path);
        OnlyKnown(bone.Value, path, "rotate", "translate", "scale");
        foreach (JsonProperty property in bone.Value.EnumerateObject())
        {
            // The last arm stands for "scale" and relies on the OnlyKnown list above; a property
            // added there needs its own arm here, or it would be read as a scale.
            TimelineProperty kind = property.Name switch
            {
                "rotate" => TimelineProperty.Rotate,
                "translate" => TimelineProperty.Translate,
                _ => TimelineProperty.Scale,
            };
            timelines.Add(new BoneTimeline(data.Index, kind, ReadKeys(property.Value, $"{path}.{property.Name}", kind, ease)));
        }
    }

    private static Keyframe[] ReadKeys(JsonElement list, string path, TimelineProperty kind, KeyEase fallback)
    {
        RequireArray(list, path);
        var keys = new List<Keyframe>();
        foreach (JsonElement key in list.EnumerateArray())
        {
            // Each pass adds a key or throws, so the count equals the index of the element being
            // read.
            string at = $"{path}[{keys.Count}]";
            Keyframe frame = ReadKey(key, at, kind, fallback);
            // Times must rise strictly: 0, 0.5, 0.5 fails at index 2. The first key may start
            // later than 0.
            if (frame.Time < 0f || (keys.Count > 0 && frame.Time <= keys[^1].Time))
            {
                throw new SkeletonDataException(at, $"time {frame.Time} must not be negative and must come after the key before it");
            }
            keys.Add(frame);
        }
        // Read takes the last key of each timeline, which would fail on an empty array.
        if (keys.Count == 0)
        {
            throw new SkeletonDataException(path, "a timeline needs at least one key");
        }
        return [.. keys];
    }

    private static Keyframe ReadKey(JsonElement key, string path, TimelineProperty kind, KeyEase fallback)
    {
        RequireArray(key, path);
        int length = key.GetArrayLength();
        KeyEase ease = fallback;
        // A string at the end is the key's ease. It is taken off the length so that the shape
        // check counts numbers only: [0.5, 30, "out"] goes from 3 to 2 and fits a rotation.
        if (length > 0 && key[length - 1].ValueKind == JsonValueKind.String)
        {
            ease = ReadEase(key[length - 1], $"{path}[{length - 1}]");
            length--;
        }
        // Rotations take one value; translations two; scales one (both axes) or two.
        bool fits = kind switch
        {
            TimelineProperty.Rotate => length == 2,
            TimelineProperty.Translate => length == 3,
            _ => length is 2 or 3,
        };
        if (!fits)
        {
            string shape = kind switch
            {
                TimelineProperty.Rotate => "[time, degrees]",
                TimelineProperty.Translate => "[time, x, y]",
                _ => "[time, scale] or [time, scaleX, scaleY]",
            };
            throw new SkeletonDataException(path, $"expected {shape}, optionally followed by an ease");
        }
        float time = AsNumber(key[0], $"{path}[0]");
        float x = AsNumber(key[1], $"{path}[1]");
        // A single scale value serves both axes, so [0.5, 1.2] gives x and y of 1.2; a rotation
        // has no second value and stores 0 for y.
        float y = length == 3 ? AsNumber(key[2], $"{path}[2]") : kind == TimelineProperty.Scale ? x : 0f;
        return new Keyframe(time, x, y, ease);
    }

    /// <summary>
    /// Events keep their file order, which may differ from their time order; one without a "time"
    /// falls at 0.
    /// </summary>
    private static SkeletonEvent[] ReadEvents(JsonElement item, string path)
    {
        if (!item.TryGetProperty("events", out JsonElement list))
        {
            return [];
        }
        RequireArray(list, $"{path}.events");
        var events = new List<SkeletonEvent>();
        foreach (JsonElement e in list.EnumerateArray())
        {
            string at = $"{path}.events[{events.Count}]";
            RequireObject(e, at);
            OnlyKnown(e, at, "name", "time");
            float time = Number(e, "time", at, 0f);
            if (time < 0f)
            {
                throw new SkeletonDataException($"{at}.time", "must not be negative");
            }
            events.Add(new SkeletonEvent(RequiredString(e, "name", at), time));
        }
        return [.. events];
    }

    /// <summary>
    /// Resolves slot names to indices in the order written; a missing field gives an empty array,
    /// and a name listed twice appears twice. The count of indices so far doubles as the position
    /// named in errors.
    /// </summary>
    private static int[] ReadSlotList(JsonElement item, string field, string path, SlotData[] slots)
    {
        if (!item.TryGetProperty(field, out JsonElement list))
        {
            return [];
        }
        string at = $"{path}.{field}";
        RequireArray(list, at);
        var indices = new List<int>();
        foreach (JsonElement name in list.EnumerateArray())
        {
            string slotName = AsString(name, $"{at}[{indices.Count}]");
            SlotData slot = Array.Find(slots, s => s.Name == slotName)
                ?? throw new SkeletonDataException($"{at}[{indices.Count}]", $"no slot named \"{slotName}\"");
            indices.Add(slot.Index);
        }
        return [.. indices];
    }
}
