using NuboClient;

namespace RavoView;

/// <summary>
/// Sends airships across the market on two schedules of game time, both switched on by market 1's floor count. Scene
/// two sends one only while some next upgrade is out of reach. At most one airship flies and one airship popup is
/// open; a scene whose airship cannot go now waits one more period. A loop counter alternates high and low rewards.
/// </summary>
public sealed class RavoAirshipAdCreator : MonoSingleton<RavoAirshipAdCreator>
{
    /// <summary>Horizontal start (and, negated, end) of a flight.</summary>
    public const float EdgeX = 650f;

    /// <summary>Floors of market 1 from which scene one runs.</summary>
    public int mSceneOneLevel;
    /// <summary>Floors of market 1 from which scene two runs.</summary>
    public int mSceneTwoLevel;
    /// <summary>Seconds of game time between scene one's airships.</summary>
    public int mSceneOneTime;
    /// <summary>Seconds of game time between scene two's airships.</summary>
    public int mSceneTwoTime;
    /// <summary>Low reward multiple range, max exclusive.</summary>
    public int mLowRewardMin, mLowRewardMax;
    /// <summary>High reward multiple range, max exclusive.</summary>
    public int mHighRewardMin, mHighRewardMax;
    /// <summary>Seconds a flight across the screen takes.</summary>
    public int MoveXTime;
    /// <summary>The settings were read.</summary>
    public bool mFinishInit;
    /// <summary>Scene one's schedule started.</summary>
    public bool mStartedOne;
    /// <summary>Scene two's schedule started.</summary>
    public bool mStartedTwo;
    /// <summary>The airship's template.</summary>
    public Template? m_AirshipPrefab;
    /// <summary>The airship in flight, or null.</summary>
    public RavoAirshipEntrance? mAirshipObj;
    /// <summary>Loop counter 0 to 3: 1 and 3 draw from the high range.</summary>
    public int mCurLoopTimes;
    private ScheduledCall _timerOne;
    private ScheduledCall _timerTwo;

    /// <summary>The scheduler of the game view, or null when none is placed.</summary>
    public static RavoAirshipAdCreator? Placed
    {
        get
        {
            if (HasInstance) return Instance;
            var all = GameObject.FindObjectsOfType<RavoAirshipAdCreator>();
            return all.Count > 0 ? Instance : null;
        }
    }

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Start()
    {
        ReadSettings();
        if (mFinishInit) CheckToStartAirship();
    }

    private void ReadSettings()
    {
        var c = NuboConfigCache.Instance.RemoteConfig.ads_display_config?.airship;
        if (c == null) return;
        mSceneOneLevel = c.scene_one?.level ?? 0;
        mSceneOneTime = c.scene_one?.time ?? 0;
        mSceneTwoLevel = c.scene_two?.level ?? 0;
        mSceneTwoTime = c.scene_two?.time ?? 0;
        mLowRewardMin = c.low_reward_min;
        mLowRewardMax = c.low_reward_max;
        mHighRewardMin = c.high_reward_min;
        mHighRewardMax = c.high_reward_max;
        MoveXTime = c.move_x_time;
        // An airship that crosses in no time cannot be tapped; such settings send none.
        if (MoveXTime <= 0)
        {
            Log.Warn("airship settings without a flight time; no airship is sent");
            return;
        }
        mFinishInit = true;
    }

    /// <summary>Starts each scene's schedule once market 1 has its floor count; nothing before the settings were read.</summary>
    public void CheckToStartAirship()
    {
        if (!mFinishInit) return;
        var floors = Users.GetWorkerLayerCount(1);
        // A scene without a period would send airships without pause; it stays off.
        if (!mStartedOne && mSceneOneTime > 0 && floors >= mSceneOneLevel)
        {
            mStartedOne = true;
            Arm(TypeOfAirship.SceneOne);
        }
        if (!mStartedTwo && mSceneTwoTime > 0 && floors >= mSceneTwoLevel)
        {
            mStartedTwo = true;
            Arm(TypeOfAirship.SceneTwo);
        }
    }

    /// <summary>True while the scene's timer runs.</summary>
    public bool IsArmed(TypeOfAirship scene) => (scene == TypeOfAirship.SceneOne ? _timerOne : _timerTwo).IsPending;

    /// <summary>(Re)starts a scene's wait for its next airship.</summary>
    public void Arm(TypeOfAirship scene)
    {
        if (!IsAlive) return;
        if (scene == TypeOfAirship.SceneOne)
        {
            _timerOne.Cancel();
            _timerOne = Schedule(Delay.Seconds(mSceneOneTime), () => Send(TypeOfAirship.SceneOne));
        }
        else
        {
            _timerTwo.Cancel();
            _timerTwo = Schedule(Delay.Seconds(mSceneTwoTime), () =>
            {
                if (CanNotAffordSomeUpgrade()) Send(TypeOfAirship.SceneTwo);
                else Arm(TypeOfAirship.SceneTwo);
            });
        }
    }

    /// <summary>
    /// True when the current cash does not pay the next level of the elevator, the checkout or the market's last floor
    /// (a station at its last level does not count).
    /// </summary>
    public static bool CanNotAffordSomeUpgrade()
    {
        var cash = Users.GetUserCommonData().GetCurrentCash();
        var m = Users.GetUserData();
        if (m.ElevatorDataModel.ElevatorData is { } e && Short(ManagerType.Elevator, 0, e.ElevatorLevel, cash)) return true;
        if (m.CustomerDataModel.CustomerData is { } c && Short(ManagerType.Customer, 0, c.CustomerLevel, cash)) return true;
        var floors = m.WorkerDataModle.WorkerDataList;
        var last = floors.Count;
        return last > 0 && Short(ManagerType.Worker, last, floors[last - 1].WorkerLevel, cash);
    }

    private static bool Short(ManagerType type, int layer, int level, double cash) =>
        level < UpgradePricing.TableLength(type, layer) && cash < UpgradePricing.StepCost(type, layer, level, null);

    /// <summary>True while an airship flies.</summary>
    public bool IsFlying => mAirshipObj != null && mAirshipObj.IsAlive;

    private void Send(TypeOfAirship scene)
    {
        if (!IsAlive) return;
        if (IsFlying || RavoWindowManager.GetView(RavoViewPrefabName.RAVO_AIRSHIP_ADS_VIEW) != null || !(Users.GetUserData().CashData.IdleCash > 0))
        {
            Arm(scene);
            return;
        }
        var ship = m_AirshipPrefab?.Instantiate(Transform)?.GetComponent<RavoAirshipEntrance>();
        if (ship == null)
        {
            Log.Error("RavoAirshipAdCreator: no airship template");
            return;
        }
        EventLogger.LogEvent("ad_airship", "action", "show");
        RavoZuBehaviorTrackHelper.TrackZuAirship("show", 0);
        mAirshipObj = ship;
        ship.StartFlight(this, RavoDice.Instance.Airship.Next(-350, 350), () => Arm(scene));
    }

    /// <summary>One more popup opened: 0 → 1 → 2 → 3 → 1.</summary>
    public void AddShowTimes() => mCurLoopTimes = mCurLoopTimes >= 3 ? 1 : mCurLoopTimes + 1;

    /// <summary>A reward was collected: the next popup starts the loop again.</summary>
    public void ClearShowTimes() => mCurLoopTimes = 0;

    /// <summary>The reward of a popup now opening: the market's idle income per second times a drawn multiple.</summary>
    public double GetReward()
    {
        var high = mCurLoopTimes is 1 or 3;
        var m = high ? Draw(mHighRewardMin, mHighRewardMax) : Draw(mLowRewardMin, mLowRewardMax);
        return Users.GetUserData().CashData.IdleCash * m;
    }

    // A range with nothing above its minimum gives the minimum (the draw itself would refuse it).
    private int Draw(int min, int max) => max > min ? RavoDice.Instance.Airship.Next(min, max) : min;

    protected override void OnDestroy()
    {
        _timerOne.Cancel();
        _timerTwo.Cancel();
    }
}
