/*
 * Turns launches, ad events and purchases into monetization records and hands each to the
 * inherited AddRecord. Event and platform names come from the text of the enum members, and null
 * strings become empty ones. Only purchases branch: the event type decides how the receipt is
 * parsed, and the record is added once that parsing has succeeded or been given up.
 */
using System.Text.Json;

namespace ZuEventSystem;

/// <summary>The monetization stream: session launches, ad impressions and clicks, purchases; uploaded at every record.</summary>
public sealed class ZuMonetizationEventHandler : ZuEventStreamHandler<ZuMonetizationEventModel>
{
    public ZuMonetizationEventHandler() : base(1, new ZuMonetizationEventSender())
    {
    }

    public void TrackAppFirstLaunchEvent() => AddRecord(new ZuMonetizationEventModel { event_name = "first_launch" });

    public void TrackAppSessionLaunchEvent() => AddRecord(new ZuMonetizationEventModel { event_name = "launch" });

    public void TrackAdEvent(ZuMonetizationEventEnum e, ZuEventAdPlatformEnum platform, string? key, string? id, string? scenario, bool reward) =>
        AddRecord(new ZuMonetizationEventModel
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
            // Set before parsing, so a record whose receipt turns out not to be JSON still carries
            // the service.
            record.service = "google";
            try
            {
                // Subscriptions go through SubReceipt and leave order_number untouched; every
                // other type is read as an IAP receipt, which supplies both values.
                if (type == ZuMonetizationEventEnum.subscription)
                {
                    record.receipt = new SubReceipt(receipt).ToJson();
                }
                else
                {
                    var iap = ZuEventJson.Read<ZuMonetizationIAPReceipt>(receipt);
                    // Receipt text that is the JSON literal null parses to a null object without
                    // throwing, so both members become empty.
                    record.receipt = iap?.Payload ?? "";
                    record.order_number = iap?.TransactionID ?? "";
                }
            }
            catch (JsonException)
            {
                Log.Warn("ZuEventSystemLogger: a purchase receipt is not JSON; the record goes without it");
            }
        }
        AddRecord(record);
    }

    public sealed class ZuMonetizationEventSender
        : ZuEventStreamSender<ZuMonetizationEventModel, ZuMonetizationEventOperation, ZuMonetizationEventInput, ZuMonetizationEventOutput>
    {
    }
}
