/*
 * Checks templates, which pair a path with a builder and give a new object tree at each
 * Instantiate. A tree is built asleep under a temporary holder and moved to its parent only when
 * finished, so components wake with their references already wired. Prepare builds one tree ahead
 * of time, PrepareStep does the same a part at a time, and the next Instantiate takes the waiting
 * tree. The tests see this through WiredView, which records its state on waking, and through the
 * count of root objects, which shows whether a holder was left behind. The registry is static, so
 * the fixture clears it before and after each test.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

/// <summary>Notes, when it wakes, whether the builder had already wired its reference.</summary>
public sealed class WiredView : Behaviour
{
    /// <summary>
    /// Set by the builder only after the component has been added, so a null seen in Awake means
    /// the tree woke too early.
    /// </summary>
    public GameObject? Button;
    public bool SawButtonInAwake;
    public bool SawButtonInEnable;
    /// <summary>
    /// A count rather than a flag, so that waking twice shows up.
    /// </summary>
    public int Awakes;

    protected internal override void Awake()
    {
        Awakes++;
        SawButtonInAwake = Button != null;
    }

    protected internal override void OnEnable() => SawButtonInEnable = Button != null;
}

public sealed class TemplateTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();

    public TemplateTests() => Templates.Clear();

    public void Dispose()
    {
        Templates.Clear();
        _log.Dispose();
    }

    private static GameObject BuildView(Transform? parent)
    {
        var root = GameObject.CreateUI("RavoStoreView", parent);
        // The parent passed in must be inactive for this order to work: in a live tree the
        // component could wake on being added, while Button is still null.
        var view = root.AddComponent<WiredView>();
        view.Button = GameObject.CreateUI("m_BtnClose", root.Transform); // wired after the component exists
        return root;
    }

    [Fact]
    public void BuildsInactiveThenWakesUnderTheParentWithFieldsSet()
    {
        Templates.Register("StoreView/RavoStoreView", BuildView);
        var layer = GameObject.CreateUI("Layer60");
        // Counted after the layer is made, so that only a leftover holder or a stray tree could
        // change the number.
        var rootsBefore = _host.Runtime.Roots.Count;

        var made = Templates.Instantiate("StoreView/RavoStoreView", layer.Transform)!;

        var view = made.GetComponent<WiredView>()!;
        Assert.True(view.SawButtonInAwake);
        Assert.True(view.SawButtonInEnable);
        Assert.Equal(1, view.Awakes);
        Assert.Same(layer.Transform, made.Transform.Parent);
        Assert.True(made.ActiveInHierarchy);
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count); // the building holder is gone

        // With no parent the tree becomes a root of its own, and it is a new tree, not the one
        // handed out before.
        var second = Templates.Get("StoreView/RavoStoreView")!.Instantiate(null)!;
        Assert.NotSame(made, second);
        Assert.Null(second.Transform.Parent);
    }

    [Fact]
    public void UnderAnInactiveParentItWakesOnlyWhenActivated()
    {
        Templates.Register("MainView/RavoMainView", BuildView);
        var hidden = GameObject.CreateUI("Hidden", active: false);
        var made = Templates.Instantiate("MainView/RavoMainView", hidden.Transform)!;
        // Being instantiated is not enough to wake: the tree is inactive in the hierarchy until
        // its parent is switched on.
        Assert.Equal(0, made.GetComponent<WiredView>()!.Awakes);
        hidden.SetActive(true);
        Assert.True(made.GetComponent<WiredView>()!.SawButtonInAwake);
    }

    [Fact]
    public void APreparedTreeSleepsUntilTheNextInstantiateTakesIt()
    {
        var builds = 0;
        // The wrapper counts builds, which tells a reused tree from a new one.
        Templates.Register("GameView/RavoGameView", parent => { builds++; return BuildView(parent); });
        var template = Templates.Get("GameView/RavoGameView")!;
        var layer = GameObject.CreateUI("Layer40");
        var rootsBefore = _host.Runtime.Roots.Count;

        Assert.True(template.Prepare());
        // A second call succeeds without building, since a tree is already waiting.
        Assert.True(template.Prepare()); // one tree waits at a time
        Assert.Equal(1, builds);
        Assert.True(template.IsPrepared);
        // The search must include inactive objects to find the waiting tree; the plain search
        // below must miss it, as game code would.
        var waiting = GameObject.FindObjectOfType<WiredView>(includeInactive: true)!;
        Assert.Equal(0, waiting.Awakes);
        Assert.Null(GameObject.FindObjectOfType<WiredView>());

        var made = template.Instantiate(layer.Transform)!;
        Assert.Equal(1, builds);
        // Instantiate hands over the very tree that waited, and only now does it wake.
        Assert.Same(waiting.GameObject, made);
        Assert.True(waiting.SawButtonInAwake);
        Assert.Equal(1, waiting.Awakes);
        Assert.Same(layer.Transform, made.Transform.Parent);
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count); // the holder it waited under is gone
        Assert.False(template.IsPrepared);

        Assert.NotSame(made, template.Instantiate(layer.Transform)); // the next one is built afresh
        Assert.Equal(2, builds);
    }

    // A view in three parts; the list names the parts built so far.
    private static IEnumerable<GameObject?> BuildViewInParts(Transform? parent, List<string> built, bool failSecond = false)
    {
        // Each yield ends one step. A null says that more is to come, and the root given last says
        // that the tree is finished.
        var root = GameObject.CreateUI("RavoGameView", parent);
        built.Add("root");
        yield return null;
        // Thrown in the second step, when the root already exists, so there is a half-built tree
        // to clear away.
        if (failSecond) throw new InvalidOperationException("boom");
        var view = root.AddComponent<WiredView>();
        built.Add("view");
        yield return null;
        view.Button = GameObject.CreateUI("m_BtnClose", root.Transform);
        built.Add("button");
        yield return root;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void ATreeInPartsIsBuiltAPartAStepAsleepAndInstantiateTakesItFinished(int steps)
    {
        // The rows cover the states Instantiate can meet: nothing built (0), only the root built
        // (1), a finished tree (3), and a finished tree that was asked for one more step (4).
        var built = new List<string>();
        Templates.RegisterInParts("GameView/RavoGameView", parent => BuildViewInParts(parent, built));
        var template = Templates.Get("GameView/RavoGameView")!;
        var layer = GameObject.CreateUI("Layer40");
        var rootsBefore = _host.Runtime.Roots.Count;

        for (var i = 0; i < steps; i++)
        {
            Assert.True(template.PrepareStep());
            // Steps one to four leave 1, 2, 3 and 3 parts: a step after the last part succeeds but
            // builds nothing.
            Assert.Equal(Math.Min(i + 1, 3), built.Count); // one tree waits at a time
            // The tree counts as prepared from the third step, where i is 2 and the root is
            // yielded.
            Assert.Equal(i >= 2, template.IsPrepared);
        }
        Assert.Null(GameObject.FindObjectOfType<WiredView>());
        // Null after 0 or 1 steps, because the view is added in the second part. The identity
        // check below therefore applies only to the rows with 3 and 4.
        var waiting = GameObject.FindObjectOfType<WiredView>(includeInactive: true);

        var made = template.Instantiate(layer.Transform)!;
        // The exact list shows that Instantiate goes on from where the steps stopped and repeats
        // no part.
        Assert.Equal(["root", "view", "button"], built);
        var view = made.GetComponent<WiredView>()!;
        if (waiting != null) Assert.Same(waiting, view);
        Assert.True(view.SawButtonInAwake);
        Assert.Equal(1, view.Awakes);
        Assert.True(made.ActiveInHierarchy);
        Assert.Same(layer.Transform, made.Transform.Parent);
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count); // the holder it waited under is gone
        Assert.False(template.IsPrepared);
    }

    [Fact]
    public void AFailingPartLeavesNothingBehind()
    {
        var built = new List<string>();
        Templates.RegisterInParts("Bad/RavoBad", parent => BuildViewInParts(parent, built, failSecond: true));
        var template = Templates.Get("Bad/RavoBad")!;
        var rootsBefore = _host.Runtime.Roots.Count;
        Assert.True(template.PrepareStep());
        // The builder's exception becomes a false result and a log line. The root built in the
        // first step goes away with its holder, as the unchanged root count shows.
        Assert.False(template.PrepareStep());
        Assert.False(template.IsPrepared);
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count);
        Assert.Equal(1, _log.Count("boom"));
    }

    [Fact]
    public void AFailingPrepareLeavesNothingBehind()
    {
        Templates.Register("Bad/RavoBad", _ => throw new InvalidOperationException("boom"));
        var rootsBefore = _host.Runtime.Roots.Count;
        // The builder throws before making anything, so what must be cleared away is the holder
        // made for it.
        Assert.False(Templates.Get("Bad/RavoBad")!.Prepare());
        Assert.False(Templates.Get("Bad/RavoBad")!.IsPrepared);
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count);
        Assert.Equal(1, _log.Count("boom"));
    }

    [Fact]
    public void UnknownPathLogsOnceAndFailingBuilderGivesNull()
    {
        Assert.Null(Templates.Instantiate("Nope/RavoNope", null));
        // The second call for the unknown path gives null again but no second line.
        Assert.Null(Templates.Instantiate("Nope/RavoNope", null));
        Assert.Equal(1, _log.Count("resource not found: Nope/RavoNope"));

        var rootsBefore = _host.Runtime.Roots.Count;
        Templates.Register("Bad/RavoBad", _ => throw new InvalidOperationException("boom"));
        // A throwing builder looks to the caller like an unknown path, null in both cases; only
        // the log tells them apart.
        Assert.Null(Templates.Instantiate("Bad/RavoBad", null));
        Assert.Equal(rootsBefore, _host.Runtime.Roots.Count);
        Assert.Equal(1, _log.Count("boom"));
    }

    [Fact]
    public void StoreLoadsTemplatesByPath()
    {
        Templates.Register("Prefabs/Game/RavoCustomer", BuildView);
        // The test writes no file, so the template comes from the registry and the root folder
        // plays no part.
        var store = new ResourceStore(Path.GetTempPath(), work => work());
        Assert.NotNull(store.Load<Template>("Prefabs/Game/RavoCustomer"));
        Assert.Null(store.Load<Template>("Prefabs/Game/RavoNobody"));
        Assert.Equal(1, _log.Count("resource not found: Prefabs/Game/RavoNobody"));
    }
}
