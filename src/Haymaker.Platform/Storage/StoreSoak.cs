using System.Globalization;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Storage;

/// <summary>
/// Crash-test load for the durable store (the game's --soak-store option). Each frame N first prints "ack N-1",
/// since the values of frame N-1 were committed when that frame ended, then sets the values of frame N.
/// A test kills the process at any moment and checks that the file holds one whole frame at or after the last ack.
/// </summary>
public sealed class StoreSoak : Component
{
    public const string FrameKey = "soak.frame";
    public const string FloatKey = "soak.f";
    public const string IntListKey = "soak.ints";
    public const string NameListKey = "soak.names";
    public const string EvenKey = "soak.even";
    public const int StringSlots = 50;

    private static readonly string[] StringKeys = Enumerable.Range(0, StringSlots).Select(i => "soak.s." + i).ToArray();

    private SqliteKeyValueStore? _store;

    public static string StringKey(int slot) => StringKeys[slot];

    public static string StringFor(int frame) => "frame " + frame.ToString(CultureInfo.InvariantCulture);

    public static float FloatFor(int frame) => frame / 7f;

    public static int[] IntsFor(int frame) => [frame, -frame, frame * 31];

    public static string[] NamesFor(int frame) => ["f" + frame.ToString(CultureInfo.InvariantCulture), "x"];

    protected internal override void Start()
    {
        _store = Engine.Store as SqliteKeyValueStore;
        if (_store is null)
        {
            // No acks at all: nothing this run sets would survive, and the test must see that.
            Console.Error.WriteLine("soak: the profile store is not durable; no acknowledgements");
        }
    }

    protected internal override void Update()
    {
        if (_store is null)
        {
            return;
        }
        int frame = (int)Clock.FrameCount;
        if (!_store.LastCommitFailed)
        {
            Console.Out.Write("ack ");
            Console.Out.WriteLine(frame - 1);
            Console.Out.Flush();
        }
        _store.SetInt(FrameKey, frame);
        _store.SetString(StringKey(frame % StringSlots), StringFor(frame));
        _store.SetFloat(FloatKey, FloatFor(frame));
        _store.SetIntArray(IntListKey, IntsFor(frame));
        _store.SetStringArray(NameListKey, NamesFor(frame));
        if (frame % 2 == 0)
        {
            _store.SetInt(EvenKey, frame);
        }
        else
        {
            _store.DeleteKey(EvenKey);
        }
    }
}
