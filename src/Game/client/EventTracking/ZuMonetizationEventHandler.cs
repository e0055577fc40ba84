using System.Text.Json;

namespace ZuEventSystem;

/// <summary>The monetization stream: session launches, ad impressions and clicks, purchases; uploaded at every record.</summary>
public sealed class ZuMonetizationEventHandler
{
    public ZuMonetizationEventHandler() => Controller = new ZuEventsSendController<ZuMonetizationEventModel>(TriggerCount, new ZuMonetizationEventSender());

    public int TriggerCount { get; private set; } = 1;

    public ZuEventsSendController<ZuMonetizationEventModel> Controller { get; }

    public void ConfigSendingInterval(int count)
    {
        TriggerCount = count;
        Controller.TriggerCount = count;
    }

    public void TrackAppFirstLaunchEvent() => Add(new ZuMonetizationEventModel { event_name = "first_launch" });

    public void TrackAppSessionLaunchEvent() => Add(new ZuMonetizationEventModel { event_name = "launch" });

    public void TrackAdEvent(ZuMonetizationEventEnum e, ZuEventAdPlatformEnum platform, string? key, string? id, string? scenario, bool reward) =>
        Add(new ZuMonetizationEventModel
        {
            event_name = e.ToString(), ad_platform = platform.ToString(), placement_key = key ?? "", placement_id = id ?? "", place = scenario ?? "",
            received_reward = reward,
        });

    /// <summary>A purchase; a receipt that cannot be read leaves the receipt members out and still makes the record.</summary>
    public void TrackPurchaseEvent(ZuMonetizationEventEnum type, string? productName, string? productId, double price, string? currencyCode, string? receipt)
    {
        var record = new ZuMonetizationEventModel
        {
            event_name = type.ToString(), price = price, currency_code = currencyCode ?? "", product_id = productId ?? "", product_name = productName ?? "",
        };
        if (!string.IsNullOrEmpty(receipt))
        {
            record.service = "google";
            try
            {
                if (type == ZuMonetizationEventEnum.subscription)
                {
                    record.receipt = new SubReceipt(receipt).ToJson();
                }
                else
                {
                    var iap = ZuEventJson.Read<ZuMonetizationIAPReceipt>(receipt);
                    record.receipt = iap?.Payload ?? "";
                    record.order_number = iap?.TransactionID ?? "";
                }
            }
            catch (JsonException)
            {
                Log.Warn("ZuEventSystemLogger: a purchase receipt is not JSON; the record goes without it");
            }
        }
        Add(record);
    }

    public void AppEnterBackground() => Controller.SendCurrentEvents(true);

    public void SubmitRecords() => Controller.SendCurrentEvents(false);

    private void Add(ZuMonetizationEventModel record) => ZuEventTracker.Instance.AddRecord(Controller, record);

    public sealed class ZuMonetizationEventSender : ZuEventsSendController<ZuMonetizationEventModel>.ZuEventsSender
    {
        public void SendEventsData(string batchJson, Action<bool> result) =>
            ZuEventUpload.Send<ZuMonetizationEventOperation, ZuMonetizationEventInput, ZuMonetizationEventOutput>(batchJson, result);

        public void SendWireData(byte[] batchJson, Action<bool> result) =>
            ZuEventUpload.Send<ZuMonetizationEventOperation, ZuMonetizationEventInput, ZuMonetizationEventOutput>(batchJson, result);
    }
}
