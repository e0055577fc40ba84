using RavoView;

namespace RavoController;

/// <summary>Owns the balancing tables and drives the data side of the game's life: start-up, pause and quit saves, rebuilds, table lookups.</summary>
public sealed class RavoGameDataController : MonoSingleton<RavoGameDataController>
{
    /// <summary>Answer for a text key the table does not hold.</summary>
    public const string UnknownKeyText = "Unknown Localization key!";

    /// <summary>Seconds of real time between two saves while playing, so a crash loses at most this much.</summary>
    public const float AutoSaveSeconds = 60f;

    /// <summary>Least seconds of real time between two saves that progress asks for: a held buy button writes a few times a second, not every frame.</summary>
    public const float ProgressSaveSeconds = 0.25f;

    // Interface atlases read in one frame of the start-up.
    private const int AtlasesPerFrame = 4;

    private RavoGameDataHelper mGameData = new();
    private bool _hasTables;
    private bool _userDataReady;
    // Paused away from the game (not for a video or a purchase): the play period ended at that pause.
    private bool _awayFromPlay;
    private Routine? _autoSave;
    private Routine? _progressSave;
    private bool _progressToSave;

    /// <summary>Raised on every pause and resume once loading has finished.</summary>
    public event Action<bool>? OnApplicationPauseAction;

    /// <summary>The tables of the running game; an empty set before start-up makes them (see <see cref="HasCurrentTables"/>).</summary>
    public static RavoGameDataHelper CurrentTables => HasInstance ? Instance.mGameData : Game.GameRoot.Scoped<RavoGameDataHelper>();

    /// <summary>True once start-up (or a test) has given the running game its table set; the rows arrive while it loads.</summary>
    public static bool HasCurrentTables => HasInstance && Instance._hasTables;

    /// <summary>True once <see cref="Init"/> (or a test) has made the table set; before that the tables read empty.</summary>
    public bool HasTables => _hasTables;

    /// <summary>True once the start-up chain has loaded the tables and the user data.</summary>
    public bool IsReady => _userDataReady;

    /// <summary>True when the save at quit could not be written: the session's progress is lost, the files on disk are as before.</summary>
    public bool QuitSaveFailed { get; private set; }

    /// <summary>The tables; empty before <see cref="Init"/>.</summary>
    public RavoGameDataHelper GetGameData() => mGameData;

    // Lets tests hand in tables loaded on their own, without the user data.
    internal void SetGameData(RavoGameDataHelper data)
    {
        mGameData = data;
        _hasTables = true;
    }

    /// <summary>The start-up chain: tables, user data, offline time, manager skills, ad boosts, manager pools; then <paramref name="afterInit"/>.</summary>
    public void Init(Action? afterInit)
    {
        NumberUnit.InitSuffixes();
        mGameData = new RavoGameDataHelper();
        _hasTables = true;
        mGameData.Init();
        var atlases = StartRoutine(PreloadAtlases());
        StartRoutine(ReadSaveFile());
        StartRoutine(StartUp(atlases, afterInit));
    }

    // The interface atlases, a few a frame from the next one on, while the tables are read.
    private static IEnumerator PreloadAtlases()
    {
        foreach (var atlases in SpriteLoadHelper.PreloadedAtlases.Chunk(AtlasesPerFrame))
        {
            yield return null;
            SpriteLoadHelper.Preload(atlases);
        }
    }

    // The save file read into memory in the next frame, while the tables are read: the records' frame, the heaviest of
    // the start-up and two frames later at the soonest, then finds it there. Nothing writes the file before the records
    // are in.
    private static IEnumerator ReadSaveFile()
    {
        yield return null;
        EasyDataHelper.Instance.GetES3Helper();
    }

    // One part of the start-up a frame, so that the loading screen never stands still for long: the tables (read on
    // other threads) while the atlases load, the player's records with the time away, then the market's art and the rest.
    private IEnumerator StartUp(Routine atlases, Action? afterInit)
    {
        yield return mGameData.AsyncLoadData(null);
        var users = RavoUserDataController.Instance;
        users.Init();
        RavoOfflineTimeController.Instance.InitOfflineTime();
        users.GetUserData().ManagerDataModel.InitAllManagerSkillEffect(this);
        users.GetUserCommonData().InitAllBoost(this);
        mGameData.InitManagerData();
        do yield return null;
        while (atlases.IsRunning);
        LoadMarketResources();
        _userDataReady = true;

        // Diamonds are bought with real money: a change is written at once rather than at the next save point.
        users.OnSuperCashChanged -= SaveAfterPremiumChange;
        users.OnSuperCashChanged += SaveAfterPremiumChange;
        WatchProgress(users, true);
        if (_autoSave is not { IsRunning: true }) _autoSave = StartRoutine(AutoSave());
        afterInit?.Invoke();
    }

    /// <summary>Rebuilds the data after the current market changed: fresh roster, the new market's records, its manager skills and pools.</summary>
    public void ReinitUserData()
    {
        if (!_hasTables) return;
        mGameData.ReInit();
        RavoUserDataController.Instance.ReinitUserData();
        LoadMarketResources();
        RavoUserDataController.Instance.GetUserData().ManagerDataModel.InitAllManagerSkillEffect(this);
        mGameData.InitManagerData();
    }

    // The current market's continent art first, then its own.
    private static void LoadMarketResources()
    {
        var index = RavoUserDataController.Instance.GetUserCommonData().CurrentIndex;
        RavoAreaResLoadHelper.Instance.Init(index);
        RavoCityResLoadHelper.Instance.Init(index);
    }

    /// <summary>Refreshes the roster and the pools after the user data's prestige.</summary>
    public void DoPrestige()
    {
        if (!_hasTables) return;
        mGameData.ReInit();
        mGameData.InitManagerData();
    }

    /// <summary>The localised text of a key, with each backslash-n turned into a line break; unknown keys give "Unknown Localization key!".</summary>
    public string GetLocalizationText(string? key)
    {
        if (key == null || !mGameData.LocalizationList.TryGetValue(key, out var text)) return UnknownKeyText;
        return text.Replace("\\n", "\n");
    }

    /// <summary>Start factor of market <paramref name="index"/> (its level-0 factor row); 1 for markets above 20 or without a row.</summary>
    public int GetFactorData(int index)
    {
        if (index > RavoUserCommonDataModel.MarketCount) return 1;
        var rows = mGameData.FactorDataList;
        return index >= 1 && index <= rows.Count ? rows[index - 1].Factor : 1;
    }

    /// <summary>The factor row of a market at a prestige level, or null.</summary>
    public RavoFactorData? GetRavoFactorData(int index, int prestigeLevel)
    {
        // Asked at every payment: a plain walk, no closure to collect.
        foreach (var r in mGameData.FactorDataList)
            if (r.Index == index && r.PrestigeLevel == prestigeLevel) return r;
        return null;
    }

    /// <summary>A new list of the identifier rows of a continent, in table order.</summary>
    public List<RavoIdentifierData> GetRavoIdentifierDataList(int areaIndex) =>
        mGameData.IdentifierDataList.Where(r => r.AreaIndex == areaIndex).ToList();

    /// <summary>The identifier row of a market, or null.</summary>
    public RavoIdentifierData? GetRavoIdentifierData(int index)
    {
        foreach (var r in mGameData.IdentifierDataList)
            if (r.Index == index) return r;
        return null;
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!RavoLoadingView.LoadingFinished) return;
        if (paused)
        {
            var goesOffline = !RavoAdsShowController.Instance.IsVideoShow && !RavoPurchaseManager.Instance.IsPurchasing;
            if (goesOffline)
            {
                EventLogger.LogEvent("play_game", "action", "exit");
                RavoZuBehaviorTrackHelper.Offline();
            }

            _awayFromPlay = goesOffline;
            SavePoint(goesOffline);
        }
        else _awayFromPlay = false;

        OnApplicationPauseAction?.Invoke(paused);
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        // Before the user data exists there is nothing of the player's to write, and writing would store an empty file.
        if (!_userDataReady) return;
        // A desktop quit comes without a pause first: the play period ends here, and its seconds join the total play
        // time in this save. Quitting while paused away from the game adds nothing: that pause already ended the period.
        if (!_awayFromPlay && RavoLoadingView.LoadingFinished) RavoZuBehaviorTrackHelper.Offline();
        QuitSaveFailed = !SavePoint();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (RavoUserDataController.Instance is not { } users) return;
        users.OnSuperCashChanged -= SaveAfterPremiumChange;
        WatchProgress(users, false);
    }

    /// <summary>
    /// A save point: the offline stamps (unless <paramref name="stampOffline"/> is false), the player's records and the buff
    /// record go into the file, which is then written once, so the backup copy always holds the save point before this one.
    /// Stamping at every write means a game that is killed later credits only the time since this save. False when the write failed.
    /// </summary>
    public bool SavePoint(bool stampOffline = true)
    {
        var users = RavoUserDataController.Instance;
        if (!users.GetUserDataHelper().IsAccountLoaded) return false;
        if (stampOffline) users.StampOffline();
        users.GetUserDataHelper().SaveRecords();
        RavoBuffDataController.Instance.SaveBuffCommonData();
        return EasyDataHelper.Instance.SaveAllToFile();
    }

    private void SaveAfterPremiumChange()
    {
        if (_userDataReady) SavePoint();
    }

    // A level bought, a floor unlocked and a manager hired, posted or sold are what a player misses first after a crash, and
    // a milestone's diamonds are written at once, before the level that pays them: the rest follows a frame later.
    private void WatchProgress(RavoUserDataController users, bool on)
    {
        // Each handler is dropped first, so watching twice never saves twice.
        users.OnCustomerUpgrade -= SaveAfterProgress;
        users.OnElevatorUpgrade -= SaveAfterProgress;
        users.OnWorkerUpgrade -= SaveAfterProgress;
        users.OnWorkerUnlocked -= SaveAfterProgress;
        users.OnWorkerBarrierUnlocked -= SaveAfterProgress;
        users.OnHireManager -= SaveAfterProgress;
        users.OnDeleteManager -= SaveAfterProgress;
        users.OnCustomerManagerChanged -= SaveAfterProgress;
        users.OnElevatorManagerChanged -= SaveAfterProgress;
        users.OnWorkerManagerChanged -= SaveAfterProgress;
        if (!on) return;
        users.OnCustomerUpgrade += SaveAfterProgress;
        users.OnElevatorUpgrade += SaveAfterProgress;
        users.OnWorkerUpgrade += SaveAfterProgress;
        users.OnWorkerUnlocked += SaveAfterProgress;
        users.OnWorkerBarrierUnlocked += SaveAfterProgress;
        users.OnHireManager += SaveAfterProgress;
        users.OnDeleteManager += SaveAfterProgress;
        users.OnCustomerManagerChanged += SaveAfterProgress;
        users.OnElevatorManagerChanged += SaveAfterProgress;
        users.OnWorkerManagerChanged += SaveAfterProgress;
    }

    private void SaveAfterProgress(int a, int b, int c) => SaveAfterProgress();

    private void SaveAfterProgress(int a, int b) => SaveAfterProgress();

    private void SaveAfterProgress(int a) => SaveAfterProgress();

    private void SaveAfterProgress()
    {
        if (!_userDataReady) return;
        _progressToSave = true;
        if (_progressSave is not { IsRunning: true }) _progressSave = StartRoutine(SaveProgress());
    }

    private IEnumerator SaveProgress()
    {
        // The next frame, so that one write holds all the change did (the price is taken after the level is raised).
        yield return null;
        while (_progressToSave)
        {
            _progressToSave = false;
            SavePoint();
            yield return new WaitRealSeconds(ProgressSaveSeconds);
        }
    }

    private IEnumerator AutoSave()
    {
        while (true)
        {
            yield return new WaitRealSeconds(AutoSaveSeconds);
            if (_userDataReady) SavePoint();
        }
    }
}
