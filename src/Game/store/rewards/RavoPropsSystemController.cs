using RavoView;

namespace RavoController;

/// <summary>
/// The runtime of the boost props: one whole-second countdown per running kind, the use of an owned prop, the time away
/// taken off running props, the props multiplier and the props' icons. The props themselves live in the account record and
/// change only through the user-data controller.
/// </summary>
public sealed class RavoPropsSystemController : Singleton<RavoPropsSystemController>
{
    /// <summary>Name of the scene object that holds the countdowns.</summary>
    public const string HostName = "RavoPropsSystemController";

    /// <summary>Running kind to the countdown that counts it down.</summary>
    public readonly Dictionary<TypeOfProp, CountDownUtil> mAllCountDownUtilDic = new();

    // The multiplier is read by the player state before any scene exists, so the controller is a plain service and only
    // its countdowns live in the scene, under one host object that survives scene loads.
    private GameObject? _host;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static RavoUserPropModel Props => Users.GetUserCommonData().UserPropModel;

    /// <summary>Starts the countdowns of the saved running props, once, after the save data and the offline seconds are loaded.</summary>
    public void Init() => StartUsingProps();

    /// <summary>A countdown for each running kind with time left, then the time away taken off them.</summary>
    public void StartUsingProps()
    {
        foreach (var (kind, left) in Props.UsingProps.ToList())
        {
            if (HasCountDown(kind)) continue;
            if (left > 0) CreatCountDown(kind, left);
            // Saved in the second between its last report and its finish: it is finished now, as its countdown would have.
            else Users.RemoveUseOutProp(kind);
        }
        ChangeRemainTimesAfterOffline();
    }

    /// <summary>Takes this launch's or resume's whole offline seconds off every countdown, never below 0.</summary>
    public void ChangeRemainTimesAfterOffline()
    {
        var away = RavoOfflineTimeController.Instance.OfflineTime;
        if (away <= 0) return;
        foreach (var cd in mAllCountDownUtilDic.Values)
        {
            var left = cd.GetRemainTime();
            // A countdown that already reported 0 is due to finish; moving it would report 0 a second time.
            if (left > 0) cd.SetRemainTime(Math.Max(0, left - away));
        }
    }

    /// <summary>Creates, wires and starts the countdown of a kind under the host object.</summary>
    public void CreatCountDown(TypeOfProp type, int seconds)
    {
        var go = new GameObject(type.ToString(), Host().Transform);
        var cd = go.AddComponent<CountDownUtil>();
        cd.OnCountDown += s => Users.ChangeUsingPropRemainTime(type, s);
        cd.OnCountDownFinish += () => FinishKind(type, cd);
        mAllCountDownUtilDic[type] = cd;
        cd.StartCountDown(seconds);
    }

    /// <summary>Adds seconds to a running kind's countdown.</summary>
    public void AddCountDownTime(TypeOfProp type, int seconds)
    {
        if (!mAllCountDownUtilDic.TryGetValue(type, out var cd)) return;
        cd.SetRemainTime(Math.Max(0, cd.GetRemainTime()) + seconds);
    }

    /// <summary>
    /// Uses one owned prop: instant cash pays the current market's idle income for its duration at once, any other kind
    /// runs (or runs longer). False, with nothing changed, when no such prop is owned.
    /// </summary>
    public bool UseProp(TypeOfProp type, int useTime)
    {
        // Only owned props can be used; this also keeps a second tap on a closing confirmation from paying again.
        if (!Props.AllNoUsedProps.TryGetValue(type, out var byTime) || !byTime.TryGetValue(useTime, out var count) || count <= 0)
        {
            Log.Warn("prop " + type + " of " + useTime.ToString(CultureInfo.InvariantCulture) + " s is not owned; not used");
            return false;
        }
        RavoZuBehaviorTrackHelper.TrackUseBoost((int)type, useTime); // a kind's number is its multiplier
        if (type == TypeOfProp.InstantCash)
        {
            Users.ChangeCash(true, IdleCashPerSecond() * useTime, -1);
            Users.ChangeNotUsedPropCount(false, type, useTime, 1);
            return true;
        }
        Users.AddUsingPropRemainTime(type, useTime);
        Users.ChangeNotUsedPropCount(false, type, useTime, 1);
        if (HasCountDown(type)) AddCountDownTime(type, useTime);
        else CreatCountDown(type, useTime);
        return true;
    }

    /// <summary>The use-now-or-later popup after a prop was bought; "Later" leaves it owned.</summary>
    public RavoStoreUsePropView? ShowUsePropView(TypeOfProp type, int useTime, Sprite? icon, Action? onClickUse)
    {
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREUSEPROPVIEW)?.GetComponent<RavoStoreUsePropView>();
        if (view == null) return null;
        var text = Format(Localized("Store_Tip_17"), (int)type, NumberUnit.TimeFormat(useTime));
        view.OnClickUse = () =>
        {
            if (!UseProp(type, useTime)) return;
            view.ExitView();
            onClickUse?.Invoke();
        };
        view.OnClickLater = () =>
        {
            if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW) is { } store)
                RavoMessageBoxManager.ShowLabelTips(Localized("Base_Tip_1"), store);
        };
        view.Init(text, icon);
        return view;
    }

    /// <summary>The use confirmation of an owned prop; its use shows the use reward popup.</summary>
    public RavoConfirmUseView? ShowConfirmUseView(TypeOfProp type, int useTime, Sprite? icon, Action? onClickUse)
    {
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_CONFIRMUSEVIEW)?.GetComponent<RavoConfirmUseView>();
        if (view == null) return null;
        // Both taken now, so the reward popup counts up from what the player saw when confirming.
        var cash = IdleCashPerSecond() * useTime;
        var lastCash = Users.GetUserCommonData().GetCurrentCash();
        var text = type == TypeOfProp.InstantCash
            ? Format(Localized("Base_Tip_15"), NumberUnit.TimeFormat(useTime), NumberUnit.MinifyFormat(cash))
            : Format(Localized("Base_Tip_16"), (int)type, NumberUnit.TimeFormat(useTime));
        view.OnClickUse = () =>
        {
            if (!UseProp(type, useTime)) return;
            onClickUse?.Invoke();
            view.ExitView();
            RavoRewardViewController.ShowUsePropRewardView(icon, type, useTime, lastCash, cash);
        };
        view.Init(type, text, icon);
        return view;
    }

    /// <summary>Props multiplier of the running kinds: the sum of their values, at least 1.</summary>
    public float GetBoostNum() => Math.Max(1f, Props.UsingProps.Keys.Sum(k => (float)(int)k));

    /// <summary>Sum of the given kinds' values; a sum below 2 gives 1.</summary>
    public int GetBoostNum(List<TypeOfProp> kinds)
    {
        var sum = kinds.Sum(k => (int)k);
        return sum < 2 ? 1 : sum;
    }

    /// <summary>True when the current market's combined idle-cash factor is above 1.</summary>
    public bool HasBoost() => RavoBuffDataController.Instance.GetAllIdleCashFactor() > 1;

    /// <summary>The icon of a kind in the props bar; instant cash shows the current continent's cash.</summary>
    public Sprite? GetGamePropIcon(TypeOfProp type) =>
        type == TypeOfProp.InstantCash
            ? SpriteLoadHelper.GetCashIconSprite()
            : SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_game_prop_" + Value(type));

    /// <summary>The store icon of a prop; its size word follows the duration.</summary>
    public Sprite? GetStorePropIcon(TypeOfProp type, int useTime)
    {
        if (type == TypeOfProp.InstantCash)
            return SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_cash" + Users.GetUserCommonData().AreaIndex.ToString(CultureInfo.InvariantCulture));
        return SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_store_prop_" + Value(type) + "_" + StoreIconSize(useTime));
    }

    /// <summary>"low" up to an hour, "high" above a day, else "middle".</summary>
    public static string StoreIconSize(int useTime) => useTime <= 3600 ? "low" : useTime > 86400 ? "high" : "middle";

    /// <summary>The large icon of a kind's use animation.</summary>
    public Sprite? GetAnimPropIcon(TypeOfProp type) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_anim_prop_" + Value(type));

    /// <summary>The current market's idle income per second.</summary>
    public static double IdleCashPerSecond() => Users.GetUserData().CashData.IdleCash;

    private bool HasCountDown(TypeOfProp type) =>
        mAllCountDownUtilDic.TryGetValue(type, out var cd) && cd.IsAlive && cd.GameObject.IsAlive && !cd.GameObject.IsDestroyPending;

    private void FinishKind(TypeOfProp type, CountDownUtil cd)
    {
        Users.RemoveUseOutProp(type);
        if (mAllCountDownUtilDic.TryGetValue(type, out var stored) && ReferenceEquals(stored, cd)) mAllCountDownUtilDic.Remove(type);
        GameObject.Destroy(cd.GameObject);
    }

    private GameObject Host()
    {
        if (_host is { IsAlive: true } && _host.Runtime == Runtime.Current) return _host;
        _host = new GameObject(HostName);
        GameObject.KeepOnSceneLoad(_host);
        return _host;
    }

    private static string Value(TypeOfProp type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    private static string Localized(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    private static string Format(string text, params object[] args) => string.Format(CultureInfo.InvariantCulture, text, args);
}
