using NuboClient;
using RavoView;

namespace RavoController;

/// <summary>
/// The weekly subscription: the offer switch, the purchase, the subscriber's reward chain, the heads-up entry, and
/// whether the subscription still runs. The purchase service tells when a paid period ends; that end is stored and
/// checked at launch and on each return to the game, and the subscriber's factors stop at it.
/// </summary>
public sealed class RavoSubscribeManager : Singleton<RavoSubscribeManager>
{
    /// <summary>The price shown when the product list has no weekly subscription.</summary>
    public const double DefaultPrice = 4.99;

    private const int RewardSeconds = 3600;
    private const int RewardDiamonds = 100;

    private bool _showMainEntry = true;

    /// <summary>Raised when the main-screen entry is shown or hidden.</summary>
    public event Action? OnChangeMainEntry;

    private static RavoSubscribeModel Model => RavoUserDataController.Instance.GetUserCommonData().SubscribeModel;

    /// <summary>True when the remote configuration enables the subscription.</summary>
    public static bool CanShowSubscriptionView() => NuboConfigCache.Instance.RemoteConfig?.misc_config?.subscribe_config?.enable == true;

    /// <summary>The weekly subscription's product, or null when the product list has none.</summary>
    public static NuboIAPInfo? WeeklyProduct() =>
        RavoPurchaseManager.Instance.SubscribeDic.TryGetValue(RavoPurchaseManager.SkuSubscribeForWeek, out var p) ? p : null;

    /// <summary>The weekly price shown: the product's, or <see cref="DefaultPrice"/>.</summary>
    public static double WeeklyPrice() => WeeklyProduct()?.price ?? DefaultPrice;

    /// <summary>
    /// True while the subscriber's factors apply: subscribed, and the stored end of the paid period (when one is
    /// known) not reached. The flag itself is cleared at the next check.
    /// </summary>
    public static bool IsActive()
    {
        var m = Model;
        return m.IsSubscription && (m.ExpiresAt == 0 || TimeUtils.GetCurrentUTSeconds() < m.ExpiresAt);
    }

    /// <summary>True while the main-screen entry may show.</summary>
    public bool CanShowMainEntry()
    {
        if (!_showMainEntry) return false;
        var users = RavoUserDataController.Instance;
        var common = users.GetUserCommonData();
        var market = common.CurrentIndex;
        var prestige = common.BaseDataList.TryGetValue(market, out var b) ? b.PrestigeLevel : 0;
        return market != 1 || prestige > 0 || users.GetWorkerLayerCount(1) > 4;
    }

    /// <summary>Shows or hides the main-screen entry, only while it may show; once hidden it stays so for the run.</summary>
    public void ChangeShowMainEntry(bool show)
    {
        if (!CanShowMainEntry()) return;
        _showMainEntry = show;
        OnChangeMainEntry?.Invoke();
    }

    /// <summary>Buys the weekly subscription; onSuccess runs once it is granted. Nothing without a product.</summary>
    public void DoSubscribe(NuboIAPInfo? product, Action? onSuccess)
    {
        if (product == null) return;
        RavoPurchaseManager.Instance.Purchase(product, result =>
        {
            if (result.State == PurchaseState.Success) onSuccess?.Invoke();
        });
    }

    /// <summary>A subscription purchase was granted: subscribed, until the end of the period the service tells (unknown: 0).</summary>
    public void Subscribed(SubscriptionStatus? status)
    {
        var m = Model;
        m.ExpiresAt = status?.ExpiresAt ?? 0;
        m.IsSubscription = true;
    }

    /// <summary>
    /// Asks the purchase service where the subscription stands and follows it: a running period is stored with its end,
    /// an ended one ends the subscription. When the service knows nothing of it, a stored end that has passed ends it,
    /// and a subscription without a stored end stays as it is.
    /// </summary>
    public void CheckSubscription()
    {
        var m = Model;
        var now = TimeUtils.GetCurrentUTSeconds();
        var product = WeeklyProduct()?.product_id;
        var status = product == null ? null : RavoPurchaseManager.Instance.Service.GetSubscriptionStatus(product);
        bool active;
        if (status != null)
        {
            m.ExpiresAt = status.ExpiresAt;
            active = status.IsActiveAt(now);
        }
        else active = m.IsSubscription && (m.ExpiresAt == 0 || now < m.ExpiresAt);

        if (active == m.IsSubscription) return;
        m.IsSubscription = active;
        RavoGameDataController.Instance.SavePoint(false);
    }

    /// <summary>
    /// A subscriber's new day: the day's gifts are granted and saved in one write now, and their popups wait in the popup
    /// queue, so a stop before they are claimed loses none of them and the next launch of the day grants nothing again.
    /// </summary>
    public void GetSubscriptionReward()
    {
        GrantSubscriptionReward();
        RavoGameDataController.Instance.SavePoint(false);
        RavoActionQueue.Enqueue(() => ShowSubscriptionReward(RavoActionQueue.Dequeue));
    }

    /// <summary>
    /// Grants the subscriber's gifts: an owned one-hour double-income prop, an owned one-hour instant-cash prop and 100
    /// diamonds. Nothing shows; <see cref="ShowSubscriptionReward"/> announces them.
    /// </summary>
    public void GrantSubscriptionReward()
    {
        var users = RavoUserDataController.Instance;
        users.ChangeNotUsedPropCount(true, TypeOfProp.X2Prop, RewardSeconds, 1);
        users.ChangeNotUsedPropCount(true, TypeOfProp.InstantCash, RewardSeconds, 1);
        users.ChangeSuperCash(true, RewardDiamonds);
    }

    /// <summary>
    /// Shows the subscriber's gifts, already granted, one popup after the other; finish runs after the last claim. The
    /// diamonds count up to what is held from that less the gift: the balance before the grant.
    /// </summary>
    public void ShowSubscriptionReward(Action? finish)
    {
        var props = RavoPropsSystemController.Instance;
        Step(RavoRewardViewController.ShowSubscriptionRewardView(props.GetStorePropIcon(TypeOfProp.X2Prop, RewardSeconds), "prop", RewardSeconds,
            Cash, 0, TypeOfProp.X2Prop), Cash);

        void Cash()
        {
            var icon = props.GetStorePropIcon(TypeOfProp.InstantCash, RewardSeconds);
            Step(RavoRewardViewController.ShowSubscriptionRewardView(icon, "cash", RewardSeconds, Diamonds, 0, TypeOfProp.InstantCash), Diamonds);
        }

        void Diamonds()
        {
            var before = Math.Max(0, RavoUserDataController.Instance.GetUserCommonData().SuperCash - RewardDiamonds);
            var icon = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_diamond_icon");
            Step(RavoRewardViewController.ShowSubscriptionRewardView(icon, "diamond", RewardDiamonds, finish, before, TypeOfProp.InstantCash), finish);
        }
    }

    // Without a window to show it in, the chain goes on at once instead of waiting for a claim that never comes.
    private static void Step(RavoBoughtOrUseView? view, Action? next)
    {
        if (view == null) next?.Invoke();
    }
}
