
namespace RavoController;

/// <summary>The one entry point for progress changes: cash, diamonds, stations, managers, props, boosts, markets, prestige; each change raises its event after the state changed.</summary>
/// <remarks>
/// This file holds the start-up, the record accessors, the sound switches and the 39 events; each concern's operations
/// live in their own part: Stations (cash, diamonds, levels, piles), Managers, Props (props and ad-boost time),
/// Offers (reward-ad tips and the free-levels offer with its gates), Markets (switch, new markets, prestige, offline,
/// save), SkillPoints (skill points and the merge board) and RewardTasks.
/// </remarks>
public sealed partial class RavoUserDataController : Singleton<RavoUserDataController>
{
    /// <summary>A boosted floor worker's goods count this many times.</summary>
    public const int BoostWorkerMultiple = 5;

    /// <summary>Seconds of VIP tapping after a video.</summary>
    public const int VipCustomerDuration = 10;

    /// <summary>Seconds of VIP tapping after paying diamonds.</summary>
    public const int VipCustomerDiamondDuration = 30;

    /// <summary>Seconds of a special boost after a video.</summary>
    public const int BoostEffectDuration = 30;

    /// <summary>Seconds of a special boost after paying diamonds.</summary>
    public const int BoostEffectDiamondDuration = 120;

    private RavoUserDataHelper mUserDataHelper = new();

    /// <summary>A special-boost tip is pending.</summary>
    public bool HasBoostAds;

    /// <summary>A VIP tip is pending.</summary>
    public bool HasVipAds;

    /// <summary>The floors' special boost is running.</summary>
    public bool IsBoostWorkerOn;

    /// <summary>The elevator's special boost is running.</summary>
    public bool IsBoostElevatorOn;

    /// <summary>The checkout's special boost is running.</summary>
    public bool IsBoostCustomerOn;

    /// <summary>The idle income was recomputed.</summary>
    public event Action? OnIdleCashChanged;
    /// <summary>Cash of an area was credited or debited.</summary>
    public event Action? OnCashChanged;
    /// <summary>Diamonds changed.</summary>
    public event Action? OnSuperCashChanged;
    /// <summary>A floor was bought (1-based floor number).</summary>
    public event Action<int>? OnWorkerUnlocked;
    /// <summary>A barrier was unlocked.</summary>
    public event Action? OnBarrierUnlocked;
    /// <summary>A floor pile changed.</summary>
    public event Action? OnGoodsStored;
    /// <summary>A skill point was bought with cash.</summary>
    public event Action? OnPurchaseCashSkillPoint;
    /// <summary>The store's skill-point display changed (area, value).</summary>
    public event Action<int, int>? OnSkillPointUiChanged;
    /// <summary>The elevator pile changed (old, new).</summary>
    public event Action<double, double>? OnElevatorStoreCashChanged;
    /// <summary>An area's skill points changed (area, old, new).</summary>
    public event Action<int, int, int>? OnSkillPointCountChanged;
    /// <summary>Ad-boost time was added after a video.</summary>
    public event Action? OnWatchVideoAds;
    /// <summary>The first market of a new area was added.</summary>
    public event Action? OnAddNewAreaMarket;
    /// <summary>A manager was hired (its position in the hired list).</summary>
    public event Action<int>? OnHireManager;
    /// <summary>A manager of a station type was hired.</summary>
    public event Action<ManagerType>? OnManagerHired;
    /// <summary>A manager skill started.</summary>
    public event Action? OnManagerSkillUsed;
    /// <summary>A manager was sold (its id).</summary>
    public event Action<int>? OnDeleteManager;
    /// <summary>A floor's manager changed (floor, index that went back, former index of the new one).</summary>
    public event Action<int, int, int>? OnWorkerManagerChanged;
    /// <summary>The elevator's manager changed (index that went back, former index of the new one).</summary>
    public event Action<int, int>? OnElevatorManagerChanged;
    /// <summary>The checkout's manager changed (index that went back, former index of the new one).</summary>
    public event Action<int, int>? OnCustomerManagerChanged;
    /// <summary>A running prop ran out.</summary>
    public event Action<TypeOfProp>? OnUseOutProp;
    /// <summary>Props were added to the stock.</summary>
    public event Action<TypeOfProp>? OnAddNewNotUsedProp;
    /// <summary>A prop kind started running.</summary>
    public event Action? OnAddNewUsingProp;
    /// <summary>A running prop's remaining time changed.</summary>
    public event Action<TypeOfProp>? OnPropRemainTimeChange;
    /// <summary>The elevator's free-levels offer shows.</summary>
    public event Action? OnElevatorUpgradeAdsShow;
    /// <summary>The checkout's free-levels offer shows.</summary>
    public event Action? OnCustomerUpgradeAdsShow;
    /// <summary>A reward-ad tip shows.</summary>
    public event Action<RewardAdsType>? OnRewardWidgetAdsShow;
    /// <summary>A special boost started (kind, seconds).</summary>
    public event Action<RewardAdsType, int>? OnStartAdsBoostEffect;
    /// <summary>A special boost ended.</summary>
    public event Action<RewardAdsType>? OnFinishAdsBoostEffect;
    /// <summary>A bus brings customers.</summary>
    public event Action<int>? OnDoAddBusCustomers;
    /// <summary>The reward-task view should show.</summary>
    public event Action? OnShowRewardTaskView;
    /// <summary>A paying customer left.</summary>
    public event Action? OnCustomerCheckout;
    /// <summary>Point the player to the current task's station (floor, task type).</summary>
    public event Action<int, RewardTaskType>? OnMoveToCurrentTaskShowArrow;
    /// <summary>The current reward task's progress was recomputed.</summary>
    public event Action? OnRewardTaskStateUpdate;
    /// <summary>A floor was upgraded (floor, old level, new level).</summary>
    public event Action<int, int, int>? OnWorkerUpgrade;
    /// <summary>The elevator was upgraded.</summary>
    public event Action? OnElevatorUpgrade;
    /// <summary>The checkout was upgraded.</summary>
    public event Action? OnCustomerUpgrade;
    /// <summary>A five-floor block was opened.</summary>
    public event Action? OnWorkerBarrierUnlocked;
    /// <summary>An upgrade panel stepped to another station (floor layer).</summary>
    public event Action<int>? OnUpgradeViewChanged;
    /// <summary>A floor's active merge level changed (floor index, row or none).</summary>
    public event Action<int, RavoMergeData?>? OnMergeActiveLevelChanged;

    /// <summary>Builds and loads all user data; once per run, during loading.</summary>
    public void Init()
    {
        mUserDataHelper = new RavoUserDataHelper();
        mUserDataHelper.Init();
    }

    /// <summary>Loads the records of the market that just became current.</summary>
    public void ReinitUserData() => mUserDataHelper.ReinitUserData();

    /// <summary>The live account record (defaults that nothing saves before <see cref="Init"/>).</summary>
    public RavoUserCommonDataModel GetUserCommonData() => mUserDataHelper.UserCommonDataModel;

    /// <summary>The live records of the current market (defaults that nothing saves before <see cref="Init"/>); replaced at every market change.</summary>
    public RavoUserDataModel GetUserData() => mUserDataHelper.UserDataModel;

    /// <summary>The holder of both record objects.</summary>
    public RavoUserDataHelper GetUserDataHelper() => mUserDataHelper;

    /// <summary>Recomputes the current market's idle income, then raises <see cref="OnIdleCashChanged"/>.</summary>
    public void ChangeIdleCash()
    {
        RavoGameDataCalculater.CalculateIdleCash();
        OnIdleCashChanged?.Invoke();
    }

    /// <summary>The settings panel's music switch.</summary>
    public void ChangeMusicState(bool isOn)
    {
        var a = GetUserCommonData();
        KWSound.setMusicMute(!isOn);
        if (isOn && !a.IsMusicOn) KWSound.PlayMusic(RavoAudioNames.RAVO_AUDIONAME_BGM, 0.8f, true, 0f);
        else if (!isOn) KWSound.StopAudio(RavoAudioNames.RAVO_AUDIONAME_BGM); // the background music is the game's only music
        a.IsMusicOn = isOn;
    }

    /// <summary>The settings panel's sound-effect switch.</summary>
    public void ChangeSoundState(bool isOn)
    {
        var a = GetUserCommonData();
        a.IsSoundOn = isOn;
        KWSound.setSoundMute(!isOn);
    }
}
