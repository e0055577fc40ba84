/*
 * Checks how the two singleton bases create, find, keep and replace their instances.
 * CountedService and FailingService are plain singletons whose static counters show how often a
 * constructor ran, while SceneService is a component that is looked up in the scene. The
 * constructor opens a new host before each test, and the last test shows that instances belong to
 * that host, so one test does not inherit another's objects. The counters are static and outlive a
 * host, so tests that assert on them reset them first.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Core;

public class SingletonTests
{
    public SingletonTests() => GameWorld.NewHost();

    public sealed class CountedService : Singleton<CountedService>
    {
        public static int Constructed;
        public static int Started;

        public CountedService()
        {
            // Counts constructor runs, so a second instance shows up even when the callers happen
            // to compare equal references.
            Constructed++;
            // Slow the constructor a little so racing threads really overlap.
            Thread.SpinWait(20000);
        }

        public override void OnStart() => Started++;
    }

    public sealed class FailingService : Singleton<FailingService>
    {
        public static int Attempts;

        public FailingService()
        {
            // The increment comes before the check, so attempt 1 throws and attempt 2 passes until
            // a test sets the counter back to 0.
            if (++Attempts == 1) throw new InvalidOperationException("first try fails");
        }
    }

    public sealed class SceneService : MonoSingleton<SceneService>
    {
    }

    [Fact]
    public void PlainSingletonIsBuiltOnceAndNotStarted()
    {
        CountedService.Constructed = 0;
        CountedService.Started = 0;
        var a = CountedService.Instance;
        var b = CountedService.Instance;
        Assert.Same(a, b);
        Assert.Equal(1, CountedService.Constructed);
        // Reading Instance runs the constructor only; OnStart is left uncalled.
        Assert.Equal(0, CountedService.Started);
    }

    [Fact]
    public void RacingThreadsGetTheSameObject()
    {
        CountedService.Constructed = 0;
        var seen = new CountedService[8];
        // The gate holds the threads until they have been started, so their first reads of
        // Instance fall close together.
        var go = new ManualResetEventSlim();
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            go.Wait();
            seen[i] = CountedService.Instance;
        })).ToList();
        threads.ForEach(t => t.Start());
        go.Set();
        threads.ForEach(t => t.Join());
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, CountedService.Constructed);
    }

    [Fact]
    public void ThrowingConstructorPassesItsOwnErrorAndTheNextAccessRetries()
    {
        FailingService.Attempts = 0;
        // Assert.Throws accepts only this exact type, so a wrapper such as
        // TargetInvocationException would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => FailingService.Instance);
        Assert.Equal("first try fails", e.Message);
        Assert.NotNull(FailingService.Instance);
        // One failed and one successful attempt make 2; a remembered failure would have left it at
        // 1.
        Assert.Equal(2, FailingService.Attempts);
    }

    [Fact]
    public void FoundComponentIsReturnedAndNotKept()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Holder");
        var placed = go.AddComponent<SceneService>();
        Assert.Same(placed, SceneService.Instance);
        // Being found does not mark the holder as persistent, which is why the scene load below
        // removes it.
        Assert.False(go.SurvivesSceneLoad);
        host.Runtime.LoadScene();
        Assert.False(placed.IsAlive);
        // The next access finds none and creates one of its own.
        var made = SceneService.Instance;
        Assert.NotSame(placed, made);
        Assert.Equal("SceneService", made.GameObject.Name);
    }

    [Fact]
    public void CreatedComponentLivesOnAnObjectNamedAfterTheTypeAndSurvivesSceneLoads()
    {
        var host = new HeadlessHost();
        var made = SceneService.Instance;
        Assert.Equal("SceneService", made.GameObject.Name);
        Assert.True(made.GameObject.SurvivesSceneLoad);
        host.Runtime.LoadScene();
        host.Step();
        Assert.True(made.IsAlive);
        Assert.Same(made, SceneService.Instance);
        // A duplicate made after the load would make this search return two.
        Assert.Single(GameObject.FindObjectsOfType<SceneService>());
    }

    [Fact]
    public void AnExistingObjectOfTheTypesNameTakesTheComponent()
    {
        var host = new HeadlessHost();
        var named = new GameObject("SceneService");
        var made = SceneService.Instance;
        // The lookup reuses an object with the type's name instead of adding a second one, and
        // marks it to survive scene loads.
        Assert.Same(named, made.GameObject);
        Assert.True(named.SurvivesSceneLoad);
        host.Runtime.LoadScene();
        Assert.True(made.IsAlive);
    }

    [Fact]
    public void WithTwoLiveComponentsTheFirstIsTakenAndNothingIsMade()
    {
        _ = new HeadlessHost();
        var first = new GameObject("A").AddComponent<SceneService>();
        var second = new GameObject("B").AddComponent<SceneService>();
        Assert.Same(first, SceneService.Instance);
        Assert.Equal(2, GameObject.FindObjectsOfType<SceneService>().Count);
        Assert.False(first.GameObject.SurvivesSceneLoad);
        Assert.False(second.GameObject.SurvivesSceneLoad);
        // An object of this name would mean that a third component had been created.
        Assert.Null(GameObject.Find("SceneService"));
    }

    [Fact]
    public void DestroyedInstanceIsSearchedForAgain()
    {
        var host = new HeadlessHost();
        var made = SceneService.Instance;
        GameObject.Destroy(made.GameObject);
        // Destruction is deferred, so a step is run before the next lookup.
        host.Step();
        var spare = new GameObject("Spare").AddComponent<SceneService>();
        Assert.Same(spare, SceneService.Instance);
        GameObject.Destroy(spare.GameObject);
        host.Step();
        var again = SceneService.Instance;
        Assert.True(again.IsAlive);
        // With the spare gone too, the lookup creates a persistent instance again.
        Assert.True(again.GameObject.SurvivesSceneLoad);
    }

    [Fact]
    public void AFreshRootHasInstancesOfItsOwn()
    {
        var a = CountedService.Instance;
        var scene = SceneService.Instance;
        // Replacing the host replaces both the plain and the component instance.
        GameWorld.NewHost();
        Assert.NotSame(a, CountedService.Instance);
        Assert.NotSame(scene, SceneService.Instance);
    }
}
