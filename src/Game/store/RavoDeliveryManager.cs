namespace RavoView;

/// <summary>
/// Pays the owned daily-delivery packs. A pack pays its purchase day at the purchase, then at most once per UTC day
/// until all its days are paid, a missed day coming on a later one; it is removed once every day is paid and its time
/// is over. One popup and one diamond flight per delivery, one after the other.
/// </summary>
public sealed class RavoDeliveryManager : MonoSingleton<RavoDeliveryManager>
{
    // A record from the server with more than ten years of days, or a daily amount beyond this, is not a delivery this game sold.
    private const int MostDays = 3650;
    private const int MostPerDay = 100_000;

    private static Dictionary<string, RavoStoreDelivery> Deliveries =>
        RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.StoreDeliveries;

    /// <summary>The UTC day (days since 1970) of a UTC time.</summary>
    public static long DayOf(long utcSeconds) => Math.Max(0, utcSeconds) / RavoStoreDelivery.DaySeconds;

    /// <summary>True when any delivery is recorded.</summary>
    public bool CheckToShowDelivery() => Deliveries.Count > 0;

    /// <summary>True when a delivery has a day to pay at curTime.</summary>
    public bool CheckToShowDelivery(long curTime) => Deliveries.Values.Any(d => IsDue(d, curTime));

    /// <summary>
    /// Records a bought delivery and pays its purchase day; a second purchase of a product whose delivery runs adds its
    /// days to that one (today is then already paid or paid now, never twice).
    /// </summary>
    public static void AddDelivery(string productId, int days, int perDay, string title, long now)
    {
        if (days <= 0) return;
        var all = Deliveries;
        var today = DayOf(now);
        if (all.TryGetValue(productId, out var running))
        {
            Settle(running, now);
            running.DeliveryEndTime += days * RavoStoreDelivery.DaySeconds;
        }
        else
        {
            running = new RavoStoreDelivery
            {
                DeliveryStartTime = today * RavoStoreDelivery.DaySeconds,
                DeliveryEndTime = (today + days) * RavoStoreDelivery.DaySeconds,
                RewardEachDay = perDay,
                DeliveryName = title,
                PaidDays = 0,
            };
            all[productId] = running;
        }

        if (IsDue(running, now)) PayDay(running, now);
    }

    /// <summary>
    /// Adds the server's deliveries this device lacks; a record already here stays as it is. An added record's days
    /// before today count as paid (this device cannot know them), so a restore never pays a day this device paid.
    /// Returns how many were added.
    /// </summary>
    public static int Restore(Dictionary<string, RavoStoreDelivery?>? fromServer)
    {
        if (fromServer == null) return 0;
        var all = Deliveries;
        var added = 0;
        foreach (var (id, d) in fromServer)
        {
            if (string.IsNullOrEmpty(id) || d == null || all.ContainsKey(id) || !Plausible(d)) continue;
            all[id] = new RavoStoreDelivery
            {
                DeliveryStartTime = d.DeliveryStartTime,
                DeliveryEndTime = d.DeliveryEndTime,
                RewardEachDay = d.RewardEachDay,
                DeliveryName = d.DeliveryName ?? "",
            };
            added++;
        }

        return added;
    }

    private static bool Plausible(RavoStoreDelivery d) =>
        d.DeliveryStartTime > 0 && d.DeliveryEndTime > d.DeliveryStartTime && d.TotalDays <= MostDays && d.RewardEachDay is > 0 and <= MostPerDay;

    // A record whose payouts are unknown here takes the days before today as paid, and today as well when an older
    // save of this device noted it.
    private static void Settle(RavoStoreDelivery d, long now)
    {
        if (d.PaidDays >= 0) return;
        var today = DayOf(now);
        var before = (int)Math.Clamp(today - DayOf(d.DeliveryStartTime), 0, d.TotalDays);
        d.PaidDays = before;
        var localToday = DateOnly.FromDateTime(RavoStateClock.LocalDateOf(now)).DayNumber;
        if (d.LegacyLastPaidDay == localToday && d.PaidDays < d.TotalDays)
        {
            d.PaidDays++;
            d.LastPaidUtcDay = today;
        }
    }

    private static bool IsDue(RavoStoreDelivery d, long now)
    {
        Settle(d, now);
        var today = DayOf(now);
        return today >= DayOf(d.DeliveryStartTime) && d.PaidDays < d.TotalDays && d.LastPaidUtcDay < today;
    }

    private static bool IsOver(RavoStoreDelivery d, long now) =>
        d.PaidDays >= d.TotalDays && now >= d.DeliveryEndTime;

    // Noted before the credit, so the save that follows a diamond change already holds the day.
    private static void PayDay(RavoStoreDelivery d, long now)
    {
        d.PaidDays++;
        d.LastPaidUtcDay = DayOf(now);
        RavoUserDataController.Instance.ChangeSuperCash(true, d.RewardEachDay);
    }

    /// <summary>Pays every delivery due at curTime, removes those that are over, then runs afterFinish.</summary>
    public void ShowDelivery(long curTime, Action? afterFinish) => StartRoutine(DeliveryRoutine(curTime, afterFinish));

    private IEnumerator DeliveryRoutine(long curTime, Action? afterFinish)
    {
        var all = Deliveries;
        foreach (var (_, delivery) in all.ToList())
        {
            // A day pays once, whoever asks: the start-up queue, a purchase restore or a second launch.
            if (!IsDue(delivery, curTime)) continue;
            var done = false;
            Pay(delivery, curTime, () => done = true);
            while (!done) yield return null;
        }

        var over = all.Where(p => IsOver(p.Value, curTime)).Select(p => p.Key).ToList();
        foreach (var key in over) all.Remove(key);
        if (over.Count > 0)
        {
            RavoGameDataController.Instance.SavePoint(false);
            RavoPurchaseManager.Instance.StorePurchase();
        }

        afterFinish?.Invoke();
    }

    private static void Pay(RavoStoreDelivery delivery, long now, Action landed)
    {
        var users = RavoUserDataController.Instance;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_WIN_RESOURCE, 1f, false, 0f);
        PayDay(delivery, now);
        var main = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW);
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(main);
        var total = users.GetUserCommonData().SuperCash;
        if (counter?.TxtCurrentCash != null) counter.TxtCurrentCash.Value = NumberUnit.MinifyFormat(total - delivery.RewardEachDay);
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, RavoGameView.Localized("Store_Tip_2"), delivery.RewardEachDay);
        // There is no bought-or-used popup: a tip names the delivery and the diamonds fly at once.
        RavoMessageBoxManager.ShowLabelTips(delivery.DeliveryName + ": " + text);
        if (counter == null)
        {
            landed();
            return;
        }
        CashAnimController.SuperCashFlyAnim(counter.TxtCurrentCash, counter.TransIcon?.GameObject, new Vector2(540, 960), total - delivery.RewardEachDay, delivery.RewardEachDay, 15, landed);
    }
}
