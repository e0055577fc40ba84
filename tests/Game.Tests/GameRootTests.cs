/*
 * Follows a game root through its life: each runtime has its own root with its own services, Start
 * replaces the root and ends the previous one, and End disposes the services in reverse order of
 * their making. Static accessors such as RavoUserDataController.Instance answer for the current
 * runtime, so the order of NewHost, MakeCurrent and Start decides which objects a test sees. The
 * small services at the bottom record their disposal in one shared list. The last two tests follow
 * the player records from defaults to loaded data.
 */
using System.Globalization;
using Engine;
using GameUtil;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests;

public sealed class GameRootTests
{
    [Fact]
    public void EachRuntimeHasItsOwnRootAndItsOwnServices()
    {
        var first = GameWorld.NewHost();
        var root = GameRoot.Current;
        var user = RavoUserDataController.Instance;
        // Two reads must give the same object first; otherwise the NotSame checks below would also
        // pass for an accessor that makes a new one each time.
        Assert.Same(user, RavoUserDataController.Instance);
        Assert.Same(root, GameRoot.Current);

        var second = GameWorld.NewHost();
        Assert.NotSame(root, GameRoot.Current);
        Assert.NotSame(user, RavoUserDataController.Instance);

        // Going back to the first runtime brings back the very objects it had, so switching
        // neither rebuilds nor loses state.
        first.Runtime.MakeCurrent();
        Assert.Same(root, GameRoot.Current);
        Assert.Same(user, RavoUserDataController.Instance);
        second.Runtime.MakeCurrent();
    }

    [Fact]
    public void StartGivesTheRuntimeANewRootWithFreshState()
    {
        var host = GameWorld.NewHost();
        var user = RavoUserDataController.Instance;
        var heard = 0;
        // The listener and the queued action belong to the old root. After Start the queue is
        // empty and the broadcast finds no listener, so heard stays 0.
        Messenger.AddListener("k", () => heard++);
        RavoActionQueue.Enqueue(() => { });

        GameRoot.Start(host.Runtime);

        Assert.NotSame(user, RavoUserDataController.Instance);
        Assert.Equal(0, RavoActionQueue.Count);
        Messenger.Broadcast("k");
        Assert.Equal(0, heard);
    }

    [Fact]
    public void ScenePiecesOfAnOldRootAreNotHandedOut()
    {
        var host = GameWorld.NewHost();
        var view = RavoLoadingView.Instance;
        // Start replaces the root but leaves the scene standing, so the loading view outlives the
        // root that first handed it out.
        GameRoot.Start(host.Runtime);
        // The new root finds the live component already in the scene rather than making a second one.
        Assert.Same(view, RavoLoadingView.Instance);
        Assert.Single(GameObject.FindObjectsOfType<RavoLoadingView>());
    }

    [Fact]
    public void TheScenePiecesTheBootScreenBuildsAreStoredAsTheyAreMade()
    {
        using var w = new GameWorld();
        // HasInstance is asked because reading Instance could itself find and store the view,
        // which would hide whether the builder had done so.
        Assert.False(RavoLoadingView.HasInstance);
        BootScreen.Build();
        // Stored by the builder: known without a lookup that would search the scene for them.
        Assert.True(RavoLoadingView.HasInstance);
        Assert.True(ZNGameSetUp.HasInstance);
        Assert.True(RavoGameWindowController.HasInstance);
        Assert.Same(GameObject.FindObjectsOfType<RavoLoadingView>().Single(), RavoLoadingView.Instance);
    }

    [Fact]
    public void AnAdoptedPieceDoesNotTakeTheStoredLiveOnesPlace()
    {
        using var w = new GameWorld();
        var first = GameRoot.Current.Adopt(new GameObject("first").AddComponent<RavoLoadingView>());
        var second = GameRoot.Current.Adopt(new GameObject("second").AddComponent<RavoLoadingView>());
        Assert.Same(first, RavoLoadingView.Instance);
        GameObject.Destroy(first.GameObject);
        // The frame lets the destruction take effect before the next Adopt. Instance is not read
        // in between, since a lookup could find the second view in the scene and store that one.
        w.Step();
        var third = GameRoot.Current.Adopt(new GameObject("third").AddComponent<RavoLoadingView>());
        // The second view is older and still in the scene, yet it was turned away when adopted and
        // does not move up later; the next one adopted takes the free place.
        Assert.Same(third, RavoLoadingView.Instance);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void EndingTheGameDisposesItsServicesTheLastMadeFirstAndOnlyOnce()
    {
        var host = GameWorld.NewHost();
        var root = GameRoot.Current;
        Disposed.Order.Clear();
        // Services come into being when first asked for, so these three calls fix the order that
        // the disposal must reverse.
        var first = root.Get<FirstService>();
        root.Get<FaultyService>();
        root.Get<LastService>();
        // Fetched before the end, so the test still holds the closed transport afterwards.
        var transport = NuboUnityNetwork.NetworkManager.Instance;

        GameRoot.End(host.Runtime);
        // The second call must add nothing: the list below has three names, not six.
        GameRoot.End(host.Runtime);

        // The one that fails is logged, and the one made before it still gives back what it holds.
        Assert.Equal(new[] { "last", "faulty", "first" }, Disposed.Order);
        // An ended root still answers with the disposed service and does not make a new one that
        // nobody would dispose.
        Assert.Same(first, root.Get<FirstService>());
        var errors = new List<NuboUnityNetwork.NetworkError>();
        transport.Get("http://127.0.0.1:9/", _ => { }, errors.Add);
        // The error arrives with a frame. Its text shows that the closed transport refused the
        // request, as opposed to a connection that failed.
        host.Step();
        Assert.Equal("Request Finished with Error! the transport is closed", Assert.Single(errors).message);
    }

    [Fact]
    public void EndingTheGameWritesTheSettingsStillWaitingForTheWorker()
    {
        using var w = new GameWorld();
        GameSettings.Instance.WriteInBackground();
        // Each call must report success at once although the worker may not have written yet. Only
        // the last value, 19, has to reach the file.
        for (var i = 0; i < 20; i++) Assert.True(GameSettings.SetString("k", i.ToString(CultureInfo.InvariantCulture)));

        GameRoot.End(w.Host.Runtime);

        var path = Path.Combine(w.DataDir, Engine.Storage.DataFolder.SettingsFileName);
        // A separate store reads the file from disk, so the value cannot come from the memory of
        // the one just ended.
        Assert.Equal("19", new Engine.Storage.SettingsStore(path).GetString("k"));
    }

    [Fact]
    public void ANewRootEndsTheOneTheRuntimeHadBefore()
    {
        var host = GameWorld.NewHost();
        Disposed.Order.Clear();
        GameRoot.Current.Get<FirstService>();
        GameRoot.Start(host.Runtime);
        Assert.Equal(new[] { "first" }, Disposed.Order);
        // FirstService was never requested from the new root, so ending that root leaves the list
        // as it was.
        GameRoot.End(host.Runtime);
        Assert.Equal(new[] { "first" }, Disposed.Order);
    }

    private static class Disposed
    {
        /// <summary>
        /// Static, so each test that reads it clears it first. xUnit runs the tests of one class
        /// one after another, which keeps their entries apart.
        /// </summary>
        public static readonly List<string> Order = new();
    }

    private sealed class FirstService : IDisposable
    {
        public void Dispose() => Disposed.Order.Add("first");
    }

    private sealed class FaultyService : IDisposable
    {
        public void Dispose()
        {
            // The name is noted before the throw, so the list proves the call was made even though
            // it failed.
            Disposed.Order.Add("faulty");
            throw new InvalidOperationException("a service that fails to close");
        }
    }

    private sealed class LastService : IDisposable
    {
        public void Dispose() => Disposed.Order.Add("last");
    }

    [Fact]
    public void ThePlayerRecordsReadAsDefaultsBeforeStartUpAndNothingIsSaved()
    {
        using var w = new GameWorld();
        // StartGame has not been called, so these are the defaults that code sees when it asks too
        // early.
        var records = w.C.GetUserDataHelper();
        Assert.False(records.IsAccountLoaded);
        Assert.Equal(1, w.C.GetUserCommonData().CurrentIndex);
        Assert.Equal(RavoUserCommonDataModel.StartingAreaCash, w.C.GetUserCommonData().GetCurrentCash());
        Assert.Empty(w.C.GetUserData().WorkerDataModle.WorkerDataList);

        // A save at this point would put defaults where the player's progress belongs, so it must
        // report false and leave both the key store and the disk empty.
        Assert.False(w.C.Save());
        Assert.Empty(w.File.Keys);
        Assert.False(File.Exists(EasyDataHelper.SavePath));

        var buffs = RavoBuffDataController.Instance;
        Assert.Equal(1f, buffs.GetInviteFactor());
        Assert.Empty(buffs.GetBuffCommonData().SkillBuffDataDict);
        // This Save is called without a result to check, so the missing key is the evidence that
        // nothing was stored.
        buffs.Save();
        Assert.DoesNotContain(RavoConstKey.RavoBuffDataKey.RAVO_BUFFDATA_KEY_IAP, w.File.Keys);
    }

    [Fact]
    public void StartUpReplacesTheDefaultsWithTheLoadedRecords()
    {
        using var w = new GameWorld();
        // Kept to show that start-up swaps in new objects: a reference taken earlier goes on
        // pointing at the defaults, so records must be fetched again after loading.
        var before = w.C.GetUserCommonData();
        var market = w.C.GetUserData();
        w.StartGame();
        Assert.True(w.C.GetUserDataHelper().IsAccountLoaded);
        Assert.True(w.C.GetUserDataHelper().IsMarketLoaded);
        Assert.NotSame(before, w.C.GetUserCommonData());
        Assert.NotSame(market, w.C.GetUserData());
        // With account and market loaded, the same call that was refused before start-up now
        // succeeds.
        Assert.True(w.C.Save());
    }
}
