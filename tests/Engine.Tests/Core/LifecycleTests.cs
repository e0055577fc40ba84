/*
 * Checks when objects and components are awakened, started, disabled, destroyed and found. Many
 * tests attach Probe components that write entries such as "root:Awake" to a shared journal, clear
 * the set-up entries and compare what follows in order. Activation callbacks run inside the call
 * that causes them, while Start and a deferred Destroy wait for host.Step. Each test creates its
 * HeadlessHost before any GameObject.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Hands AddComponent a finished instance instead of letting it create one: on an active object
    /// Awake and OnEnable run during that call and already need the journal and tag.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal, string tag)
    {
        // Added to an inactive object so the journal is set before Awake runs.
        var p = new Probe { Journal = journal, Tag = tag };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void InstantiateRunsAwakeAndEnableAtOnceAndStartOnTheNextFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var root = new GameObject("root", active: false);
        // The child is active itself but sits under an inactive root, so neither probe awakes yet.
        var child = new GameObject("child", root.Transform);
        AddProbe(root, journal, "root");
        AddProbe(child, journal, "child");
        Assert.Empty(journal);

        root.SetActive(true);
        // The parent gets both of its callbacks before the child gets its first.
        Assert.Equal(new[] { "root:Awake", "root:OnEnable", "child:Awake", "child:OnEnable" }, journal);

        host.Step();
        // Skips the four activation entries. The two Starts bring the journal to 6, and the next
        // frame must add nothing, as Start runs once.
        Assert.Equal(new[] { "root:Start", "child:Start" }, journal.Skip(4));
        host.Step();
        Assert.Equal(6, journal.Count);
    }

    [Fact]
    public void AStartWatcherHearsOfEachComponentOfItsTypeRightAfterItsStartOnce()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var before = AddProbe(new GameObject("before"), journal, "before");
        host.Step(); // started before anyone watched: not reported
        host.Runtime.WhenStarted<Probe>(p => journal.Add(p.Tag + ":watched"));
        var inactive = new GameObject("later", active: false);
        AddProbe(inactive, journal, "later");
        AddProbe(new GameObject("now"), journal, "now");
        new GameObject("other").AddComponent<Quiet>(); // another type: not reported
        // Drops the Awake and OnEnable that "now" wrote while being added; its Start is still to
        // come.
        journal.Clear();

        host.Step(3);
        Assert.Equal(new[] { "now:Start", "now:watched" }, journal);
        // The watch stays in force, so a component that first starts several frames later is
        // reported too.
        inactive.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "now:Start", "now:watched", "later:Awake", "later:OnEnable", "later:Start", "later:watched" }, journal);
        Assert.DoesNotContain("before:watched", journal);
    }

    [Fact]
    public void DeactivateAndReactivateCallDisableAndEnableButNotAwakeOrStartAgain()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var p = AddProbe(child, journal, "c");
        host.Step();
        journal.Clear();

        // Switching off the parent changes the child's state in the hierarchy but leaves its own
        // ActiveSelf flag true.
        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.False(p.IsActiveAndEnabled);
        host.Step();
        // Taken after a first frame while off; five more frames must not raise it.
        var updatesWhileOff = p.Updates;
        host.Step(5);
        Assert.Equal(updatesWhileOff, p.Updates);

        root.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c:OnDisable", "c:OnEnable" }, journal);
    }

    [Fact]
    public void ComponentOnInactiveObjectAwakesOnlyWhenFirstActivated()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("off", active: false);
        AddProbe(go, journal, "p");
        host.Step(3);
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var p = AddProbe(child, journal, "c");
        host.Step();
        journal.Clear();

        // Destroy only marks the child. Until the frame has run it is alive, still listed under
        // its parent, and has had no callback.
        GameObject.Destroy(child);
        Assert.True(child.IsAlive);
        Assert.True(child.IsDestroyPending);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
        Assert.Empty(journal);

        host.Step();
        Assert.False(child.IsAlive);
        Assert.False(p.IsAlive);
        Assert.Equal(0, parent.Transform.ChildCount);
        // OnDisable comes before OnDestroy, so a component can rely on being switched off first.
        Assert.Equal(new[] { "c:OnDisable", "c:OnDestroy" }, journal);
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildren()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        AddProbe(parent, journal, "p");
        AddProbe(child, journal, "c");
        GameObject.Destroy(parent);
        host.Step();
        Assert.False(child.IsAlive);
        Assert.Contains("c:OnDestroy", journal);
        // The destroyed parent also leaves the runtime's list of root objects.
        Assert.DoesNotContain(parent, host.Runtime.Roots);
    }

    [Fact]
    public void ApplicationCallbacksReachLiveComponentsOnly()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        AddProbe(new GameObject("on"), journal, "on");
        AddProbe(new GameObject("off", active: false), journal, "off");
        host.Step();
        journal.Clear();
        host.Pause();
        host.Resume();
        host.Focus(false);
        host.Quit();
        // The inactive probe gets none of the four callbacks, and the live one gets each once, in
        // the order they were raised.
        Assert.Equal(new[] { "on:Pause=True", "on:Pause=False", "on:Focus=False", "on:Quit" }, journal);
    }

    [Fact]
    public void ApplicationCallbacksFollowEnableDisableAndReachNotYetStartedComponents()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // Three probes cover three states: one disabled by its own flag, one moved under an
        // inactive parent, and one live but not yet started. Only the last may hear the pause.
        var disabled = AddProbe(new GameObject("disabled"), journal, "disabled");
        var moved = AddProbe(new GameObject("moved"), journal, "moved");
        var hidden = new GameObject("hidden", active: false);
        host.Step();
        disabled.Enabled = false;
        moved.Transform.SetParent(hidden.Transform); // goes inactive with its new parent
        AddProbe(new GameObject("fresh"), journal, "fresh"); // live, Start not run yet
        journal.Clear();
        host.Pause();
        Assert.Equal(new[] { "fresh:Pause=True" }, journal);
        hidden.SetActive(true);
        disabled.Enabled = true;
        // Switching the two back on writes OnEnable entries, which must go before the callbacks
        // are counted.
        journal.Clear();
        host.Resume();
        // Three entries and three expected lines mean one callback each; the order among the
        // probes is left open.
        Assert.Equal(3, journal.Count);
        Assert.All(new[] { "disabled", "moved", "fresh" }, t => Assert.Contains(t + ":Pause=False", journal));
    }

    [Fact]
    public void SceneLoadKeepsOnlyObjectsMarkedToSurvive()
    {
        var host = new HeadlessHost();
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild", kept.Transform);
        // Marking the child also saves its parent, so the mark works for the whole tree it belongs
        // to.
        GameObject.KeepOnSceneLoad(keptChild);
        var dropped = new GameObject("dropped");
        // The unmarked object is gone as soon as this returns, without a step.
        host.Runtime.LoadScene();
        Assert.True(kept.IsAlive);
        Assert.False(dropped.IsAlive);
        Assert.Same(kept, GameObject.Find("kept"));
    }

    [Fact]
    public void FindByNameAndTypeSkipInactiveObjectsUnlessAsked()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a", active: false);
        var p = a.AddComponent<Probe>();
        Assert.Null(GameObject.Find("a"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        // The component can be found by type although its object has never been active.
        Assert.Same(p, GameObject.FindObjectOfType<Probe>(includeInactive: true));
        a.SetActive(true);
        Assert.Same(a, GameObject.Find("a"));
        Assert.Same(p, GameObject.FindObjectOfType<Probe>());
        host.Step();
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        var c = new GameObject("c", parent.Transform);
        // Starting from a, b, c, this gives c, a, b, and moving a to the end gives c, b, a, which
        // leaves b at index 1.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, parent.Transform.Children.Select(t => t.Name));
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        Assert.Same(b.Transform, parent.Transform.Find("b"));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesTheObject()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var off = new GameObject("off", active: false);
        var go = new GameObject("go");
        AddProbe(go, journal, "g");
        host.Step();
        journal.Clear();
        // OnDisable runs inside SetParent, so the journal is checked without a step.
        go.Transform.SetParent(off.Transform);
        Assert.False(go.ActiveInHierarchy);
        Assert.Equal(new[] { "g:OnDisable" }, journal);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        void Sink(LogLevel l, string m)
        {
            if (l == LogLevel.Error) errors.Add(m);
        }
        // Log is shared by the whole process, so the sink is removed in the finally block even
        // when an assertion fails; otherwise it would go on collecting from later tests.
        Log.AddSink(Sink);
        try
        {
            new GameObject("bad").AddComponent<Thrower>();
            var ok = new GameObject("ok").AddComponent<Probe>();
            // The thrower fails in its Update, yet the probe created after it must still be
            // updated in both frames.
            host.Step(2);
            Assert.Equal(2, ok.Updates);
            Assert.Contains(errors, e => e.Contains("Update of Thrower"));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// Has no callbacks and serves only as a type other than Probe, to show that a start watcher
    /// filters by type.
    /// </summary>
    private sealed class Quiet : Behaviour
    {
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
