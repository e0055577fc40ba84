using System.Text.Json.Serialization;

namespace RavoModel;

/// <summary>
/// A daily-delivery pack bought in the store. The first four fields are what the game server keeps; what was paid stays
/// on this device only, so a record that comes from the server knows nothing of its payouts.
/// </summary>
public sealed class RavoStoreDelivery
{
    /// <summary>The paid-day count of a record whose payouts are not known here (from the server, or an older save).</summary>
    public const int PaidDaysUnknown = -1;

    /// <summary>Seconds of a UTC day.</summary>
    public const long DaySeconds = 86400;

    /// <summary>UTC seconds at which the pack ends.</summary>
    [SaveField("DeliveryEndTime")] public long DeliveryEndTime;

    /// <summary>UTC seconds of the start of the purchase day.</summary>
    [SaveField("DeliveryStartTime")] public long DeliveryStartTime;

    /// <summary>Diamonds granted each day.</summary>
    [SaveField("RewardEachDay")] public int RewardEachDay;

    /// <summary>The product's title.</summary>
    [SaveField("DeliveryName")] public string DeliveryName = "";

    /// <summary>Days paid so far; <see cref="PaidDaysUnknown"/> until the record is first looked at on this device.</summary>
    [SaveField("PaidDays"), JsonIgnore] public int PaidDays = PaidDaysUnknown;

    /// <summary>The UTC day (days since 1970) of the last payout; 0 when none.</summary>
    [SaveField("LastPaidUtcDay"), JsonIgnore] public long LastPaidUtcDay;

    /// <summary>The local calendar day (days since 0001-01-01) an older save last paid on; read only to carry it over.</summary>
    [SaveField("LastPaidDay"), JsonIgnore] public long LegacyLastPaidDay;

    /// <summary>The days the pack pays in all.</summary>
    [JsonIgnore]
    public int TotalDays => (int)Math.Clamp((DeliveryEndTime - DeliveryStartTime) / DaySeconds, 0, int.MaxValue);
}
