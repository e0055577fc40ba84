namespace RavoView;

/// <summary>Pays the running daily-delivery packs: one popup and one diamond flight per delivery, one after the other.</summary>
public sealed class RavoDeliveryManager : MonoSingleton<RavoDeliveryManager>
{
    private static Dictionary<string, RavoStoreDelivery>? Deliveries =>
        RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.StoreDeliveries;

    /// <summary>The local calendar day of a UTC time, as a day number.</summary>
    public static long DayOf(long utcSeconds) => DateOnly.FromDateTime(RavoStateClock.LocalDateOf(utcSeconds)).DayNumber;

    /// <summary>True when any delivery is recorded.</summary>
    public bool CheckToShowDelivery() => Deliveries is { Count: > 0 };

    /// <summary>True when a delivery runs at curTime and has not paid on that day yet.</summary>
    public bool CheckToShowDelivery(long curTime)
    {
        var day = DayOf(curTime);
        return Deliveries is { } all && all.Values.Any(d => curTime >= d.DeliveryStartTime && d.DeliveryEndTime >= curTime && d.LastPaidDay != day);
    }

    /// <summary>Pays every delivery due at curTime, then runs afterFinish.</summary>
    public void ShowDelivery(long curTime, Action? afterFinish) => StartRoutine(DeliveryRoutine(curTime, afterFinish));

    private IEnumerator DeliveryRoutine(long curTime, Action? afterFinish)
    {
        var ended = new List<string>();
        var day = DayOf(curTime);
        var all = Deliveries;
        if (all != null)
        {
            foreach (var (key, delivery) in all.ToList())
            {
                if (curTime < delivery.DeliveryStartTime) continue;
                if (delivery.DeliveryEndTime >= curTime)
                {
                    // A day pays once, whoever asks: the start-up queue, a purchase restore or a second launch.
                    if (delivery.LastPaidDay == day) continue;
                    var done = false;
                    Pay(delivery, day, () => done = true);
                    while (!done) yield return null;
                }
                else ended.Add(key);
            }
        }
        foreach (var key in ended) all?.Remove(key);
        afterFinish?.Invoke();
    }

    private static void Pay(RavoStoreDelivery delivery, long day, Action landed)
    {
        var users = RavoUserDataController.Instance;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_WIN_RESOURCE, 1f, false, 0f);
        // Noted before the credit, so the save that follows a diamond change already holds the day.
        delivery.LastPaidDay = day;
        users.ChangeSuperCash(true, delivery.RewardEachDay);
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
