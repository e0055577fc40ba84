/*
 * Follows the game data controller through start-up, pause, quit, autosave, market switch and
 * prestige, checking what reaches storage and what the manager pools hold. Most tests set up
 * records, call StartGame, change the user data through w.A or a controller, trigger a save point
 * on w.Host and then read w.File. Records that start-up should find have to be saved before
 * StartGame. The progress tests use StateWorld instead, which can restart and kill the game to
 * show what storage kept.
 */
using Engine.Storage;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.State.Tables;

public sealed class GameDataControllerTests
{
    private static readonly DateTime Start = new(2026, 4, 10, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Whole seconds since the Unix epoch, with fractions cut off, which is the form the offline
    /// stamps are compared in.
    /// </summary>
    private static long Seconds(DateTime t) => (long)(t - DateTime.UnixEpoch).TotalSeconds;

    [Fact]
    public void StartUpBuildsTheUserDataAndFillsThePoolsWithoutTheMarketsManagers()
    {
        using var w = new GameWorld(Start);
        var owned = new RavoManagerDataModel(1);
        owned.HiredWorkerManagerData.Add(new RavoManagerData { Id = 1, MType = ManagerType.Worker });
        owned.AssignElevatorManagerData = new RavoManagerData { Id = 100, MType = ManagerType.Elevator };
        // The owned managers must be in storage before StartGame, because start-up reads them
        // there to decide whom to keep out of the pools.
        owned.Save();

        w.StartGame();

        Assert.True(w.Data.IsReady);
        Assert.Equal(1, w.A.CurrentIndex);
        var pooled = w.T.WorkerManManagerList.Concat(w.T.ElevatorManManagerList).Concat(w.T.ElevatorWomanManagerList).Select(m => m.Id);
        Assert.DoesNotContain(1, pooled);
        Assert.DoesNotContain(100, pooled);
        // An unowned id has to be present, since the two absences above would also hold for pools
        // that were never filled.
        Assert.Contains(2, pooled);
    }

    [Fact]
    public void PauseBeforeTheLoadingScreenFinishedDoesNothing()
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        // StartGame leaves the loading screen finished, so the flag is turned back to get the
        // state in which a pause is ignored: no event and no save.
        RavoLoadingView.Instance.FinishInit = false;
        var raised = 0;
        w.Data.OnApplicationPauseAction += _ => raised++;
        w.Host.Pause();
        Assert.Equal(0, raised);
        Assert.Empty(w.File.Keys);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void PauseSavesAlwaysButStampsTheOfflineMomentOnlyOutsideVideosAndPurchases(bool video, bool purchase, bool stamps)
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        RavoAdsShowController.Instance.IsVideoShow = video;
        RavoPurchaseManager.Instance.IsPurchasing = purchase;
        var seen = new List<bool>();
        w.Data.OnApplicationPauseAction += p => seen.Add(p);
        w.A.SuperCash = 17;

        w.Host.Pause();
        w.Host.Resume();

        // Subscribers hear true for the pause and false for the resume, even while a video or
        // purchase is open.
        Assert.Equal(new[] { true, false }, seen);
        Assert.Equal(17, w.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
        // Zero is the value of a moment that was not stamped. A video or a purchase also pauses
        // the game, and that time must not count as being away.
        var stamp = stamps ? Seconds(w.Host.WallClock.UtcNow) : 0;
        Assert.Equal(stamp, w.A.OfflineStartTime);
        // The moment is kept twice, in the common data and in the current market's base data, and
        // both must agree.
        Assert.Equal(stamp, w.A.GetCurrentBaseData().OfflineStartTime);
    }

    [Fact]
    public void QuitBeforeTheUserDataIsLoadedWritesNothing()
    {
        using var w = new GameWorld(Start);
        // Init only begins the start-up, and no frame runs before the quit, so there is no user
        // data yet that could be written.
        w.Data.Init(null);
        w.Host.Quit();
        Assert.Empty(w.File.Keys);
    }

    [Fact]
    public void QuitStampsTheOfflineMomentAndSaves()
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        w.Host.Quit();
        var now = Seconds(w.Host.WallClock.UtcNow);
        Assert.Equal(now, w.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_OFFLINE_STARTTIME, 0L));
        // The leading 1 is the number of the current market; keys common to all markets carry no
        // such prefix.
        Assert.Contains("1RAVO_USERDATA_KEY_IDLECASH", w.File.Keys);
    }

    [Fact]
    public void PlayingSavesEverySixtySecondsOfRealTime()
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        w.A.SuperCash = 40;
        // Nothing is saved after 50 s, but the value is there after 65 s, which brackets the
        // interval. Assigning SuperCash directly does not save by itself.
        w.Host.RunFor(50);
        Assert.False(w.File.HasKey(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH));
        w.Host.RunFor(15);
        Assert.Equal(40, w.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
    }

    [Fact]
    public void APremiumCurrencyChangeIsSavedAtOnce()
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        RavoUserDataController.Instance.ChangeSuperCash(true, 25);
        // No frame runs between the change and this read, so ChangeSuperCash has to save within
        // the call. The fallback of -1 cannot be mistaken for a real balance.
        Assert.Equal(25, w.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
        RavoUserDataController.Instance.ChangeSuperCash(false, 5);
        Assert.Equal(20, w.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
    }

    /// <summary>
    /// These names select the cases in DoProgress and Count, so a new one needs a branch in both;
    /// an unlisted name falls to selling there.
    /// </summary>
    public static TheoryData<string> Progress => new() { "checkout", "elevator", "floor", "unlock", "hire", "sell" };

    // What a player does in one frame: the change, then the price taken the way the panels take it, after the change.
    private static void DoProgress(StateWorld w, string change)
    {
        switch (change)
        {
            case "checkout": w.C.CustomerUpgrade(1); break;
            case "elevator": w.C.ElevatorUpgrade(1); break;
            case "floor": w.C.WorkerUpgrade(1, 1); break;
            case "unlock": w.UnlockFloor(); break;
            case "hire": w.C.HireManager(ManagerType.Worker, true); break;
            default: w.C.DeleteManager(w.M.ManagerDataModel.HiredWorkerManagerData[0], true); break;
        }
        // The payment follows the change, so a save made inside the change would store the new
        // level with the old cash. Saving a frame later catches both.
        w.C.ChangeCash(false, 100, -1);
    }

    /// <summary>
    /// Reads the number that the change moves. Hiring and selling share the last branch, as both
    /// alter the list of hired workers.
    /// </summary>
    private static int Count(StateWorld w, string change) => change switch
    {
        "checkout" => w.M.CustomerDataModel.CustomerData!.CustomerLevel,
        "elevator" => w.M.ElevatorDataModel.ElevatorData!.ElevatorLevel,
        "floor" => w.M.WorkerDataModle.WorkerDataList[0].WorkerLevel,
        "unlock" => w.M.WorkerDataModle.WorkerDataList.Count,
        _ => w.M.ManagerDataModel.HiredWorkerManagerData.Count,
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void ALevelAFloorOrAManagerIsOnStorageAFrameLaterSoAKillJustAfterLosesNothing(string change)
    {
        using var w = new StateWorld();
        w.C.ChangeCash(true, 1e9, -1);
        // A floor must be open before it can be upgraded, and three hires leave one manager after
        // the two sales.
        if (change == "floor") w.UnlockFloor();
        if (change == "sell")
            for (var i = 0; i < 3; i++) w.C.HireManager(ManagerType.Worker, true);
        w.Restart(0);

        // Twice, on two frames close together, as a held buy button does: the second change is kept as well.
        DoProgress(w, change);
        w.Host.Step(1, 1f / 60f);
        DoProgress(w, change);
        // The count and the cash are taken together, so storing one without the other fails the
        // comparison.
        var expected = (Count(w, change), w.A.GetCurrentCash());
        w.Step(2);

        // Two steps have given the deferred save its frame; from here the values must come from
        // storage, as no pause or quit was raised.
        w.Kill(0);
        Assert.Equal(expected, (Count(w, change), w.A.GetCurrentCash()));
    }

    [Theory]
    [InlineData("autosave")]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("diamonds")]
    public void EverySavePointWritesOnceSoTheBackupHoldsThePreviousSavePoint(string savePoint)
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        w.A.SuperCash = 1;
        // The first autosave puts 1 in the file. The next save point writes 2 and should leave 1
        // in the backup; a save point that wrote twice would push 2 into the backup too.
        w.Host.RunFor(RavoGameDataController.AutoSaveSeconds);
        switch (savePoint)
        {
            case "autosave":
                w.A.SuperCash = 2;
                w.Host.RunFor(RavoGameDataController.AutoSaveSeconds);
                break;
            case "pause":
                w.A.SuperCash = 2;
                w.Host.Pause();
                break;
            case "quit":
                w.A.SuperCash = 2;
                w.Host.Quit();
                break;
            default:
                // The call adds 1 to the existing 1 and saves on its own, so this case needs no
                // host event.
                RavoUserDataController.Instance.ChangeSuperCash(true, 1);
                break;
        }

        const string key = RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH;
        // New SaveFile objects read what is on disk, not what w.File holds in memory.
        Assert.Equal(2, new SaveFile(w.File.Path).Load(key, -1));
        Assert.Equal(1, new SaveFile(w.File.BackupPath).Load(key, -1));
    }

    [Fact]
    public void MarketSwitchRebuildsTheRecordsAndThePoolsForTheNewMarket()
    {
        using var w = new GameWorld(Start);
        var other = new RavoManagerDataModel(7);
        other.HiredCustomerManagerData.Add(new RavoManagerData { Id = 250, MType = ManagerType.Customer });
        other.Save();
        w.StartGame();
        var before = w.M;
        var pooledBefore = w.T.CustomerManManagerList.Concat(w.T.CustomerWomanManagerList).Select(m => m.Id).ToList();
        // Manager 250 belongs to market 7, so while market 1 is current it is still free for hire.
        Assert.Contains(250, pooledBefore);

        // The order matters: the old market is saved while its index is current, then the index
        // changes, and only then are the records rebuilt for it.
        RavoUserDataController.Instance.Save();
        w.A.CurrentIndex = 7;
        w.Data.ReinitUserData();

        Assert.NotSame(before, w.M);
        Assert.All(w.M.InSaveOrder(), r => Assert.Equal(7, r.mDataIndex));
        Assert.Equal((7, 1), (w.A.BaseDataList[7].Index, w.A.AreaIndex));
        Assert.Equal(w.Data.GetFactorData(7), w.A.BaseDataList[7].Factor);
        Assert.Equal(RavoUserCommonDataModel.StartingAreaCash, w.A.GetAreaCash(1));
        var pooled = w.T.CustomerManManagerList.Concat(w.T.CustomerWomanManagerList).Select(m => m.Id).ToList();
        Assert.DoesNotContain(250, pooled);
        // Exactly one customer manager fewer shows that the pools were rebuilt for market 7 and
        // that nobody else was lost.
        Assert.Equal(pooledBefore.Count - 1, pooled.Count);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, w.T.CustomerIndexList);
    }

    [Fact]
    public void PrestigeOfTheDataRefreshesRosterAndPools()
    {
        using var w = new GameWorld(Start);
        w.StartGame();
        // Moving a manager from the pool to floor 0 by hand gives the prestige something to
        // return.
        var taken = w.T.WorkerManManagerList[0];
        w.T.WorkerManManagerList.RemoveAt(0);
        w.M.ManagerDataModel.AssignWorkerManagerDataList[0] = taken;
        RavoUserDataController.Instance.GetUserDataHelper()!.DoPrestige();

        // This has to come after the user data's own prestige: the pools leave out owned managers,
        // so the ownership must be cleared before they are refilled.
        w.Data.DoPrestige();

        Assert.Contains(w.T.WorkerManManagerList, m => m.Id == taken.Id);
        Assert.Empty(w.M.ManagerDataModel.AllManagers());
    }
}
