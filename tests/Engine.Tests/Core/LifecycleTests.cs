/*
 * Checks which component hooks run, in what order, and when activation and destruction take
 * effect. Recorder writes its hooks into one static list, and the tests drive single frames of
 * chosen length and compare that list. The constructor clears it before each test, and some tests
 * clear it again after setup so that just the later hooks count. Two further components switch
 * themselves off or throw during Update.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineFixture
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Hooks log the Id they find when they run, so a test that expects a named Awake must set
        /// it first, by building inside a scene loader or on an inactive object.
        /// </summary>
        public string Id = "";

        protected internal override void Awake() { Calls.Add($"{Id}.Awake"); }
        protected internal override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Id}.Start");
        protected internal override void FixedUpdate() => Calls.Add($"{Id}.FixedUpdate");
        protected internal override void Update() => Calls.Add($"{Id}.Update");
        protected internal override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    private sealed class SelfSwitchOff : Component
    {
        /// <summary>
        /// Starts at -1 so that an Update that did not run cannot pass for one that allocated
        /// nothing.
        /// </summary>
        public long Allocated = -1;

        protected internal override void Update()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameObject.SetActive(false);
            Allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The list is static and outlives the test instance, so entries from an earlier test would
    /// otherwise leak into this one.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void AComponentSwitchingItselfOffInItsUpdateMakesNoGarbageOnceWarm()
    {
        var blinker = new GameObject("Blinker").AddComponent<SelfSwitchOff>();
        // The first switch-off warms the code; the object is then reactivated, and the second
        // frame overwrites the figure with the one checked.
        GameLoop.RunFrame(0.01f);
        blinker.GameObject.SetActive(true);
        GameLoop.RunFrame(0.01f);

        Assert.False(blinker.GameObject.ActiveSelf);
        Assert.Equal(0, blinker.Allocated);
    }

    [Fact]
    public void SceneObjectsAreAllCreatedBeforeAnyStartAndStartPrecedesFirstUpdate()
    {
        SceneManager.Register("Level", _ =>
        {
            new GameObject("A").AddComponent<Recorder>().Id = "A";
            new GameObject("B").AddComponent<Recorder>().Id = "B";
            // Hooks wait until the whole loader has run. That lets both Ids be set before Awake,
            // and lets an Awake find objects created later in the scene.
            Assert.Empty(Recorder.Calls);
        });
        SceneManager.LoadScene("Level");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, Recorder.Calls);

        // A frame of 0.021 s is long enough for exactly one fixed step. Hooks run phase by phase
        // across objects, not object by object.
        GameLoop.RunFrame(0.021f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start",
            "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void DestroyDisablesBeforeDestroyingAtEndOfFrame()
    {
        var go = new GameObject("A");
        go.AddComponent<Recorder>().Id = "A";
        var child = new GameObject("C");
        child.AddComponent<Recorder>().Id = "C";
        child.Transform.SetParent(go.Transform);
        GameLoop.RunFrame(0.01f);
        Recorder.Calls.Clear();

        EngineObject.Destroy(go);
        // Destroy just schedules the removal; the object stays usable until the frame has run.
        Assert.False(go.IsDestroyed);
        GameLoop.RunFrame(0.01f);

        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        var disable = Recorder.Calls.IndexOf("A.OnDisable");
        var destroy = Recorder.Calls.IndexOf("A.OnDestroy");
        // IndexOf gives -1 for a missing entry, so this demands that OnDisable was logged and came
        // before OnDestroy. If OnDestroy were missing, the upper bound would be -2 and the check
        // would fail.
        Assert.InRange(disable, 0, destroy - 1);
        Assert.Contains("C.OnDisable", Recorder.Calls);
        Assert.Contains("C.OnDestroy", Recorder.Calls);
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivationSkipsAwake()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.AddComponent<Recorder>().Id = "C";
        child.Transform.SetParent(parent.Transform);
        GameLoop.RunFrame(0.01f);
        Recorder.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // This frame must add nothing to the log, which shows that a child under an inactive
        // parent gets no updates.
        GameLoop.RunFrame(0.01f);
        parent.SetActive(true);

        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void InactiveObjectIsNotAwokenUntilActivated()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Recorder>().Id = "A";
        GameLoop.RunFrame(0.01f);
        Assert.Empty(Recorder.Calls);

        go.SetActive(true);
        // The two frames total 0.011 s, too short for a fixed step, so FixedUpdate is absent from
        // the expected list.
        GameLoop.RunFrame(0.001f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void TemplatesReceiveNoHooks()
    {
        // The template has a component and the frame is long enough for a fixed step, yet not even
        // Awake may run.
        var template = GameObject.CreateTemplate("T");
        template.AddComponent<Recorder>().Id = "T";
        GameLoop.RunFrame(0.05f);
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void ExceptionInOneUpdateDoesNotStopOthers()
    {
        // The throwing component is created first, so its Update comes before the recorder's, and
        // an escaping exception would keep "G.Update" out of the log.
        new GameObject("Bad").AddComponent<Throwing>();
        new GameObject("Good").AddComponent<Recorder>().Id = "G";
        GameLoop.RunFrame(0.001f);
        Assert.Contains("G.Update", Recorder.Calls);
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
