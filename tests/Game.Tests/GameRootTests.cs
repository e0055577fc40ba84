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
        Assert.Same(user, RavoUserDataController.Instance);
        Assert.Same(root, GameRoot.Current);

        var second = GameWorld.NewHost();
        Assert.NotSame(root, GameRoot.Current);
        Assert.NotSame(user, RavoUserDataController.Instance);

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
        GameRoot.Start(host.Runtime);
        // The new root finds the live component already in the scene rather than making a second one.
        Assert.Same(view, RavoLoadingView.Instance);
        Assert.Single(GameObject.FindObjectsOfType<RavoLoadingView>());
    }

    [Fact]
    public void ThePlayerRecordsReadAsDefaultsBeforeStartUpAndNothingIsSaved()
    {
        using var w = new GameWorld();
        var records = w.C.GetUserDataHelper();
        Assert.False(records.IsAccountLoaded);
        Assert.Equal(1, w.C.GetUserCommonData().CurrentIndex);
        Assert.Equal(RavoUserCommonDataModel.StartingAreaCash, w.C.GetUserCommonData().GetCurrentCash());
        Assert.Empty(w.C.GetUserData().WorkerDataModle.WorkerDataList);

        Assert.False(w.C.Save());
        Assert.Empty(w.File.Keys);
        Assert.False(File.Exists(EasyDataHelper.SavePath));

        var buffs = RavoBuffDataController.Instance;
        Assert.Equal(1f, buffs.GetInviteFactor());
        Assert.Empty(buffs.GetBuffCommonData().SkillBuffDataDict);
        buffs.Save();
        Assert.DoesNotContain(RavoConstKey.RavoBuffDataKey.RAVO_BUFFDATA_KEY_IAP, w.File.Keys);
    }

    [Fact]
    public void StartUpReplacesTheDefaultsWithTheLoadedRecords()
    {
        using var w = new GameWorld();
        var before = w.C.GetUserCommonData();
        var market = w.C.GetUserData();
        w.StartGame();
        Assert.True(w.C.GetUserDataHelper().IsAccountLoaded);
        Assert.True(w.C.GetUserDataHelper().IsMarketLoaded);
        Assert.NotSame(before, w.C.GetUserCommonData());
        Assert.NotSame(market, w.C.GetUserData());
        Assert.True(w.C.Save());
    }
}
