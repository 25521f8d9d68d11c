/*
 * Checks how the event dispatcher registers, removes and runs listeners by name. Its tables are
 * static, so the tests share them and must clear up around each case. Listeners write to a list as
 * they run, and comparing that list shows which ones ran, how often and in what order.
 */
using Haymaker.Core;

namespace Haymaker.Tests.Core;

public sealed class EventDispacherTests : IDisposable
{
    private const string Name = "On_Test_Event";
    private readonly List<string> _calls = [];

    /// <summary>
    /// Clearing before as well as after keeps listeners left by other tests out of the first
    /// dispatch.
    /// </summary>
    public EventDispacherTests() => EventDispacher.Clear();

    public void Dispose() => EventDispacher.Clear();

    private void First() => _calls.Add("first");

    private void Second() => _calls.Add("second");

    [Fact]
    public void TheSameListenerAddedTwiceRunsTwiceAndOneRemovalLeavesOne()
    {
        EventDispacher.AddListener(Name, First);
        EventDispacher.AddListener(Name, First);
        EventDispacher.Dispatch(Name);
        Assert.Equal(["first", "first"], _calls);

        // A freshly built callback naming the same target and method removes a registration.
        EventDispacher.RemoveListener(Name, new Callback(First));
        _calls.Clear();
        EventDispacher.Dispatch(Name);
        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void RemovingTheLastListenerRemovesTheEntry()
    {
        EventDispacher.AddListener(Name, First);
        EventDispacher.RemoveListener(Name, First);

        Assert.False(EventDispacher.HasEntry(Name));
        EventDispacher.Dispatch(Name);
        // Neither dispatching an emptied name nor removing from an unknown one may throw.
        EventDispacher.RemoveListener("never-registered", First);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ChangesMadeDuringADispatchTakeEffectFromTheNextOne()
    {
        // Changes the list from inside a running dispatch: Second, already removed, still runs in
        // that round, and First, just added, waits for the next.
        void Remover()
        {
            _calls.Add("remover");
            EventDispacher.RemoveListener(Name, Second);
            EventDispacher.AddListener(Name, First);
        }

        EventDispacher.AddListener(Name, Remover);
        EventDispacher.AddListener(Name, Second);

        EventDispacher.Dispatch(Name);
        Assert.Equal(["remover", "second"], _calls);

        _calls.Clear();
        // Remover has to go first, or it would run again and add First once more. What remains is
        // the single First added during the dispatch.
        EventDispacher.RemoveListener(Name, Remover);
        EventDispacher.Dispatch(Name);
        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void AFailingListenerEndsTheDispatchAndReachesTheCaller()
    {
        EventDispacher.AddListener(Name, () => throw new InvalidOperationException("boom"));
        EventDispacher.AddListener(Name, Second);

        // The exception arrives with its own type, not wrapped. Second was added after the failing
        // listener, so it is never reached.
        Assert.Throws<InvalidOperationException>(() => EventDispacher.Dispatch(Name));
        Assert.Empty(_calls);
    }

    [Fact]
    public void EachArgumentFamilyHasItsOwnTable()
    {
        var seen = new List<string>();
        EventDispacher<int>.AddListener(Name, v => seen.Add($"int {v}"));
        EventDispacher<string>.AddListener(Name, v => seen.Add($"string {v}"));
        EventDispacher<int, string>.AddListener(Name, (a, b) => seen.Add($"pair {a} {b}"));

        // All three tables use the same name, yet the int dispatch leaves the string listener
        // silent.
        EventDispacher<int>.Dispatch(Name, 7);
        EventDispacher<int, string>.Dispatch(Name, 1, "x");
        // The table without arguments has no listener under this name, so this call adds nothing.
        EventDispacher.Dispatch(Name);

        Assert.Equal(["int 7", "pair 1 x"], seen);
    }
}
