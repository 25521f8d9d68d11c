/*
 * Checks the order in which the engine calls a component's lifecycle methods, and what activation,
 * destruction and a scene change do to objects. A test opens an EngineScope, builds SceneObjects,
 * steps the host by whole frames and, where call order matters, compares the log kept by Recorder
 * with the full expected sequence. That log and the label for the next recorder are static, so the
 * constructor resets both; xUnit builds a new instance of the class for each test case.
 */
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static so that all recorders write to one list, which lets a test assert how the calls
        /// of different objects interleave.
        /// </summary>
        public static List<string> Calls { get; } = [];

        /// <summary>
        /// Read by the Label initializer of the next Recorder built. It stays in force until it is
        /// set again.
        /// </summary>
        public static string NextLabel { get; set; } = "r";

        // Taken at construction, since Awake runs inside AddComponent.
        public string Label = NextLabel;

        /// <summary>
        /// Runs after the update entry is logged, so whatever it triggers comes later in the list
        /// than this component's own update.
        /// </summary>
        public Action<Recorder>? OnUpdate;

        protected internal override void Awake() => Calls.Add($"{Label}.awake");

        protected internal override void OnEnable() => Calls.Add($"{Label}.enable");

        protected internal override void Start() => Calls.Add($"{Label}.start");

        protected internal override void Update()
        {
            Calls.Add($"{Label}.update");
            OnUpdate?.Invoke(this);
        }

        protected internal override void LateUpdate() => Calls.Add($"{Label}.late");

        protected internal override void OnDisable() => Calls.Add($"{Label}.disable");

        protected internal override void OnDestroy() => Calls.Add($"{Label}.destroy");
    }

    public LifecycleTests()
    {
        Recorder.Calls.Clear();
        Recorder.NextLabel = "r";
    }

    /// <summary>
    /// Sets the label before AddComponent, because awake and enable are logged within that call.
    /// Setting Label on the returned component would be too late for them.
    /// </summary>
    private static Recorder Add(SceneObject target, string label)
    {
        Recorder.NextLabel = label;
        return target.AddComponent<Recorder>();
    }

    [Fact]
    public void CreationComesBeforeEnableBeforeFirstFrame()
    {
        using var scope = new EngineScope();
        new SceneObject("a").AddComponent<Recorder>();
        // No frame has run yet: start is still missing because it waits for the first one.
        Assert.Equal(["r.awake", "r.enable"], Recorder.Calls);

        scope.Host.RunFrames(2);
        Assert.Equal(["r.awake", "r.enable", "r.start", "r.update", "r.late", "r.update", "r.late"], Recorder.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var scope = new EngineScope();
        var victim = new SceneObject("victim");
        Add(victim, "v");
        var killer = Add(new SceneObject("killer"), "k");
        scope.Host.Step();
        // Drops awake, enable, start and the first frame, so the list below holds just the frame
        // in which the destroy is asked for.
        Recorder.Calls.Clear();
        killer.OnUpdate = _ => Component.Destroy(victim);

        scope.Host.Step();

        Assert.True(victim.IsDestroyed);
        // The victim still takes its full frame, then is disabled and destroyed.
        Assert.Equal(["v.update", "k.update", "v.late", "k.late", "v.disable", "v.destroy"], Recorder.Calls);
        scope.Host.Step();
        // The first six entries are the frame above, which has a v.update of its own; only what
        // follows them is searched.
        Assert.DoesNotContain("v.update", Recorder.Calls.Skip(6));
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        using var scope = new EngineScope();
        var holder = new SceneObject("holder");
        var spawner = Add(holder, "s");
        spawner.OnUpdate = self =>
        {
            // Unhooks itself first, or the second step would spawn another object and log a second
            // n.awake.
            self.OnUpdate = null;
            Add(new SceneObject("late"), "n");
        };
        scope.Host.Step();
        // The new component wakes in the middle of the update pass, yet gets neither an update nor
        // a late update in that frame.
        Assert.Equal(["s.awake", "s.enable", "s.start", "s.update", "n.awake", "n.enable", "s.late"], Recorder.Calls);

        Recorder.Calls.Clear();
        scope.Host.Step();
        // n.start comes before s.update although s is older: waiting starts run ahead of the
        // update pass.
        Assert.Equal(["n.start", "s.update", "n.update", "s.late", "n.late"], Recorder.Calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivationDoesNotWakeTwice()
    {
        using var scope = new EngineScope();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        Add(child, "c");

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and ignores the parent; ActiveInHierarchy also needs
        // the parents to be active.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        scope.Host.Step();

        Assert.Equal(["c.awake", "c.enable", "c.disable", "c.enable", "c.start", "c.update", "c.late"], Recorder.Calls);
    }

    [Fact]
    public void ComponentsOnAnInactiveObjectWakeWhenItIsFirstActivated()
    {
        using var scope = new EngineScope();
        var holder = new SceneObject("holder");
        // Has to come before AddComponent, which would otherwise wake the recorder at once.
        holder.SetActive(false);
        var recorder = holder.AddComponent<Recorder>();
        scope.Host.Step();
        Assert.Empty(Recorder.Calls);

        holder.SetActive(true);
        Assert.Equal(["r.awake", "r.enable"], Recorder.Calls);
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameCalls()
    {
        using var scope = new EngineScope();
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        recorder.Enabled = false;
        scope.Host.RunFrames(3);
        // Start is missing as well, since the component was disabled before its first frame.
        Assert.Equal(["r.awake", "r.enable", "r.disable"], Recorder.Calls);
    }

    [Fact]
    public void ObjectsKeptAcrossScenesSurviveASceneChange()
    {
        using var scope = new EngineScope();
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var dropped = new SceneObject("dropped");

        scope.Engine.LoadScene("Next");
        scope.Host.Step();

        Assert.True(kept.IsAlive);
        Assert.True(dropped.IsDestroyed);
        Assert.Same(kept, scope.Engine.Find("kept"));
        Assert.Null(scope.Engine.Find("dropped"));
    }

    [Fact]
    public void FindsByTypeAndByPath()
    {
        using var scope = new EngineScope();
        var root = new SceneObject("UI");
        var hud = new SceneObject("Hud", new SceneObject("Canvas", root.Transform).Transform);
        var recorder = hud.AddComponent<Recorder>();
        // Lookup by path still finds the inactive object, while lookup by type skips it unless
        // told otherwise.
        hud.SetActive(false);

        Assert.Same(hud, scope.Engine.Find("UI/Canvas/Hud"));
        Assert.Null(scope.Engine.FindObjectOfType<Recorder>());
        Assert.Same(recorder, scope.Engine.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
