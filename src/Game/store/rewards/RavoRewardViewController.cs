using RavoView;

namespace RavoController;

/// <summary>
/// The entries of the shared reward popup, one per kind of announcement. They grant nothing: callers change the player's
/// state first and pass the value from before the grant, so a counter can count up from it once the popup is claimed.
/// </summary>
public static class RavoRewardViewController
{
    /// <summary>Coins of every currency fly.</summary>
    public const int FlyCoins = 15;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>A prop was used; instant cash flies into the heads-up cash counter.</summary>
    public static RavoBoughtOrUseView? ShowUsePropRewardView(Sprite? icon, TypeOfProp type, int useTime, double lastCount, double addCount)
    {
        var instant = type == TypeOfProp.InstantCash;
        var view = Open(Text("Store_Tip_3"), icon,
            instant
                ? Format(Text("Store_Tip_4"), NumberUnit.MinifyFormat(RavoPropsSystemController.IdleCashPerSecond() * useTime))
                : Format(Text("Store_Tip_19"), (int)type));
        if (view == null || !instant) return view;
        var (txt, target) = HudCashCounter();
        if (txt != null) txt.Value = NumberUnit.MinifyFormat(lastCount);
        view.OnCloseView = () => Fly(false, txt, target, view.ParticleContainerTra, lastCount, addCount, null);
        return view;
    }

    /// <summary>A bought offer's bonus prop; the template's icon stays.</summary>
    public static RavoBoughtOrUseView? ShowGetBonusRewardView(Sprite? icon, TypeOfProp type) =>
        Open(Text("Store_Tip_5"), null, Format(Text("Store_Tip_1"), type.ToString()));

    /// <summary>Cash bought in the store flies into the store's cash counter.</summary>
    public static RavoBoughtOrUseView? ShowGetCashRewardView(Sprite? icon, double addCount, double lastCount)
    {
        var view = Open(Text("Store_Tip_6"), icon, Format(Text("Store_Tip_4"), NumberUnit.MinifyFormat(addCount)));
        if (view == null) return null;
        var (txt, target) = StoreCounter(false);
        if (txt != null) txt.Value = NumberUnit.FloorMinifyFormat(lastCount);
        view.OnCloseView = () => Fly(false, txt, target, view.ParticleContainerTra, lastCount, addCount, null);
        return view;
    }

    /// <summary>A daily delivery or an offer was bought.</summary>
    public static RavoBoughtOrUseView? ShowDeliveryOfferRewardView(string name, Sprite? icon, bool haveBonus) =>
        Open(Text("Store_Tip_6"), icon, Format(Text("Store_Tip_1"), Text("Store_" + name.Replace(" ", "_", StringComparison.Ordinal))));

    /// <summary>Diamonds from the store fly into the store's diamond counter.</summary>
    public static RavoBoughtOrUseView? ShowGetDiamondRewardView(int addCount, Sprite? icon, bool haveBonus, double lastCount, string? title)
    {
        var view = Open(string.IsNullOrEmpty(title) ? Text("Store_Tip_6") : title, icon, Format(Text("Store_Tip_2"), addCount));
        if (view == null) return null;
        var (txt, target) = StoreCounter(true);
        if (txt != null) txt.Value = NumberUnit.MinifyFormat(lastCount);
        view.OnCloseView = () => Fly(true, txt, target, view.ParticleContainerTra, lastCount, addCount, null);
        return view;
    }

    /// <summary>A boost prop bought with diamonds; claiming offers to use it now. The caller may replace the close action.</summary>
    public static RavoBoughtOrUseView? ShowGetIncomeRewardView(Sprite? icon, TypeOfProp type, int useTime, Action? onClickUse)
    {
        var view = Open(Text("Store_Tip_6"), icon, Format(Text("Store_Tip_7"), (int)type, NumberUnit.TimeFormat(useTime)));
        if (view != null) view.OnCloseView = () => RavoPropsSystemController.Instance.ShowUsePropView(type, useTime, icon, onClickUse);
        return view;
    }

    /// <summary>Instant cash from a chest or an expedition.</summary>
    public static RavoBoughtOrUseView? ShowExplorCashRewardView(Sprite? icon, int useTime, Action? onClose) =>
        WithClose(Open(Text("Store_Tip_9"), icon, Format(Text("Store_Tip_8"), NumberUnit.TimeFormat(useTime))), onClose);

    /// <summary>Diamonds from an expedition or the rating bonus.</summary>
    public static RavoBoughtOrUseView? ShowExplorDiamondRewardView(int addCount, Sprite? icon, Action? onClose) =>
        WithClose(Open(Text("Store_Tip_9"), icon, Format(Text("Store_Tip_2"), addCount)), onClose);

    /// <summary>A boost prop from a chest or an expedition.</summary>
    public static RavoBoughtOrUseView? ShowExplorBoostRewardView(Sprite? icon, TypeOfProp type, int useTime, Action? onClose) =>
        WithClose(Open(Text("Store_Tip_9"), icon, Format(Text("Store_Tip_7"), (int)type, NumberUnit.TimeFormat(useTime))), onClose);

    /// <summary>The prestige is done (and paid): its diamonds fly into the heads-up diamond counter.</summary>
    public static void ShowPrestigeSuccessfulView()
    {
        var a = Users.GetUserCommonData();
        var level = a.GetCurrentBaseData().PrestigeLevel;
        var row = RavoGameDataController.Instance.GetRavoFactorData(a.CurrentIndex, level);
        var reward = row?.SuperCashReward ?? 0;
        var view = Open(Text("Store_Tip_10"), SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_PrestigeView, "rv_prestige_icon"), null);
        if (view == null) return;
        view.PrestigeSuccessful(row?.Factor ?? 1, reward);
        var before = a.SuperCash - reward;
        var (txt, target) = HudDiamondCounter();
        if (txt != null) txt.Value = NumberUnit.MinifyFormat(before);
        view.OnCloseView = () => Fly(true, txt, target, view.PrestigeDiamondTrans, before, reward, null);
    }

    /// <summary>
    /// One reward of the daily calendar (already granted). Diamonds fly into the store's counter when the store is open, else
    /// the heads-up one, and the after-action runs when they have landed; a prop runs it at once.
    /// </summary>
    public static RavoBoughtOrUseView? ShowDailyRewardView(SingleDailyRewardInfo rewardInfo, Sprite? icon, Action? onClose, double lastCount)
    {
        var diamond = rewardInfo.Type == TypeOfDailyRewardItem.Diamond;
        var description = diamond
            ? Format("Get {0} Diamonds", rewardInfo.Count)
            : Format("Get {0}x income boost \nfor {1}", rewardInfo.IncomeFactor, NumberUnit.TimeFormat(rewardInfo.IncomeDuration));
        var view = Open("Daily Reward", icon, description, sound: false);
        if (view == null)
        {
            // Without its popup the reward is still paid; the chain behind it must not stop here.
            onClose?.Invoke();
            return null;
        }
        if (!diamond)
        {
            view.OnCloseView = onClose;
            return view;
        }
        var (txt, target) = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW) != null ? StoreCounter(true) : HudDiamondCounter();
        if (txt != null) txt.Value = NumberUnit.FloorMinifyFormat(lastCount);
        view.OnCloseView = () => Fly(true, txt, target, view.ParticleContainerTra, lastCount, rewardInfo.Count, onClose);
        return view;
    }

    /// <summary>One reward of the subscriber's daily chain: "cash", "prop" or "diamond".</summary>
    public static RavoBoughtOrUseView? ShowSubscriptionRewardView(Sprite? icon, string? type, int amount, Action? onClose, double lastCount, TypeOfProp kind)
    {
        var description = type switch
        {
            "cash" => Format(Text("Store_Tip_8"), NumberUnit.TimeFormat(amount)),
            "prop" => Format(Text("Store_Tip_7"), (int)kind, NumberUnit.TimeFormat(amount)),
            "diamond" => Format(Text("Store_Tip_2"), amount),
            _ => "",
        };
        var view = Open(Text("Subscription_Reward_1"), icon, description);
        if (view == null) return null;
        if (type != "diamond")
        {
            // An unknown kind still closes into the rest of the chain, which would otherwise wait for ever.
            if (type is not ("cash" or "prop")) Log.Warn("subscriber reward of unknown kind " + (type ?? "(none)"));
            view.OnCloseView = onClose;
            return view;
        }
        var (txt, target) = HudDiamondCounter();
        if (txt != null) txt.Value = NumberUnit.MinifyFormat(lastCount);
        view.OnCloseView = () =>
        {
            Fly(true, txt, target, view.PrestigeDiamondTrans, lastCount, amount, null);
            onClose?.Invoke();
        };
        return view;
    }

    /// <summary>A newly unlocked market is entered.</summary>
    public static RavoBoughtOrUseView? ShowMarketUnlockedView(int index, Action? onClose)
    {
        var factor = RavoGameDataController.Instance.GetRavoFactorData(index, 0)?.Factor ?? 1;
        var sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MarketUnlocked, MarketUnlockedSprite(index));
        var title = Format(Text("Map_Tip_5"), RavoMapNames.GetMapCityName(index - 1));
        return WithClose(Open(title, sprite, Format(Text("Map_Tip_6"), factor * 100, factor * 100)), onClose);
    }

    /// <summary>The picture of an unlocked market: five pictures, in turn.</summary>
    public static string MarketUnlockedSprite(int index) => "Rv_market_unlocked" + ((index - 1) % 5 + 1).ToString(CultureInfo.InvariantCulture);

    private static RavoBoughtOrUseView? Open(string title, Sprite? icon, string? description, bool sound = true)
    {
        if (sound) KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_WIN_RESOURCE, false, 1f, 0f);
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)?.GetComponent<RavoBoughtOrUseView>();
        if (view == null) return null;
        view.SetTitle(title);
        view.SetImage(icon);
        view.SetParticle(TypeOfParticle.Prop);
        if (description != null) view.SetDescriptionText(description);
        return view;
    }

    private static RavoBoughtOrUseView? WithClose(RavoBoughtOrUseView? view, Action? onClose)
    {
        if (view != null) view.OnCloseView = onClose;
        else onClose?.Invoke();
        return view;
    }

    // A counter that is not on screen flies nothing, but what waits for the landing still runs.
    private static void Fly(bool diamonds, Text? txt, GameObject? target, Transform? from, double last, double add, Action? after)
    {
        if (txt == null || target == null || !txt.IsAlive || !target.IsAlive)
        {
            after?.Invoke();
            return;
        }
        var p = from != null && from.IsAlive ? from.Position : new Vector3(540, 960, 0);
        var at = new Vector2(p.X, p.Y);
        if (diamonds) CashAnimController.SuperCashFlyAnim(txt, target, at, last, add, FlyCoins, after);
        else CashAnimController.CashFlyAnim(txt, target, at, last, add, FlyCoins, after);
    }

    private static (Text?, GameObject?) HudCashCounter()
    {
        var c = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        return (c?.TxtCurrentCash, c?.TransIcon?.GameObject);
    }

    private static (Text?, GameObject?) HudDiamondCounter()
    {
        var c = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        return (c?.TxtCurrentCash, c?.TransIcon?.GameObject);
    }

    // The open store's header counters; without the store the heads-up ones.
    private static (Text?, GameObject?) StoreCounter(bool diamonds)
    {
        var store = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>();
        if (store != null) return diamonds ? (store.TxtSuperCashNum, store.TransSuperCashIcon) : (store.TxtCashNum, store.TransCashIcon);
        return diamonds ? HudDiamondCounter() : HudCashCounter();
    }

    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    private static string Format(string text, params object[] args) => string.Format(CultureInfo.InvariantCulture, text, args);
}
