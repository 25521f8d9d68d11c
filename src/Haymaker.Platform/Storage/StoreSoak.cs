using System.Globalization;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Storage;

/// <summary>
/// Crash-test load for the durable store (the game's --soak-store option). Each frame first prints "ack M" for the
/// latest frame M whose values the store reports on disk, then sets the values of its own frame.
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
    private long _frameOfCommit = long.MinValue;
    private int _acked = -1;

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
        if (_frameOfCommit == long.MinValue)
        {
            // This frame's values go out with the next commit call, and one call ends every frame.
            _frameOfCommit = frame - (_store.Commits + 1);
            _acked = frame - 1;
        }
        int saved = (int)(_store.SavedThrough + _frameOfCommit);
        if (saved > _acked)
        {
            _acked = saved;
            Console.Out.Write("ack ");
            Console.Out.WriteLine(saved);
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
