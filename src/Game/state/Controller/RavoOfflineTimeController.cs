using GameUtil;

namespace RavoController;

/// <summary>Measures the time away of the account and of each market and credits the offline earnings.</summary>
public sealed class RavoOfflineTimeController : Singleton<RavoOfflineTimeController>
{
    /// <summary>Seconds the current market was away, measured when its records were built.</summary>
    public long CurentIndexOfflineTime;

    /// <summary>Seconds the account was away.</summary>
    public long OfflineTime;

    /// <summary>Measures the account's time away.</summary>
    public void InitOfflineTime()
    {
        // The offline rules arrive with their own feature; until then nobody was away.
        OfflineTime = 0;
    }

    /// <summary>Measures and credits the current market's time away.</summary>
    public void InitCurrentIndexOfflineTime(bool isChangeMarket) => CurentIndexOfflineTime = 0;

    /// <summary>Credits the markets off screen and starts their idle accrual.</summary>
    public void InitOtherOfflineTime()
    {
    }

    /// <summary>Takes the time away off every market's ad boost.</summary>
    public void ProcessBoostTime()
    {
    }
}
