namespace RavoModel;

/// <summary>A daily-delivery pack bought in the store.</summary>
public sealed class RavoStoreDelivery
{
    /// <summary>UTC seconds at which the pack ends.</summary>
    [SaveField("DeliveryEndTime")] public long DeliveryEndTime;

    /// <summary>UTC seconds of the purchase.</summary>
    [SaveField("DeliveryStartTime")] public long DeliveryStartTime;

    /// <summary>Diamonds granted each day.</summary>
    [SaveField("RewardEachDay")] public int RewardEachDay;

    /// <summary>The product's title.</summary>
    [SaveField("DeliveryName")] public string DeliveryName = "";

    /// <summary>Local calendar day (days since 0001-01-01) the delivery last paid; 0 when it never paid.</summary>
    [SaveField("LastPaidDay")] public long LastPaidDay;
}
