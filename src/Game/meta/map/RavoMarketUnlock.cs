namespace RavoView;

/// <summary>Buying a market from the world map: what it costs, from which continent's cash, and the purchase itself.</summary>
public static class RavoMarketUnlock
{
    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>The number of owned markets.</summary>
    public static int Owned => Users.GetUserCommonData().BaseDataList.Count;

    /// <summary>The continent whose cash pays for market <paramref name="market"/> (its own when the table has no row).</summary>
    public static int CashType(int market) => RavoGameDataController.Instance.GetRavoIdentifierData(market)?.UnlockCashType ?? (market - 1) / 5;

    /// <summary>The unlock cost of market <paramref name="market"/> (its level-0 row); infinite without one, so it is never affordable.</summary>
    public static double Cost(int market) => RavoGameDataController.Instance.GetRavoFactorData(market, 0)?.UnlockCost ?? double.PositiveInfinity;

    /// <summary>The balance of the continent that pays for the market covers its cost.</summary>
    public static bool CanPay(int market) =>
        Users.GetUserCommonData().CashList.TryGetValue(CashType(market), out var cash) && cash >= Cost(market);

    /// <summary>The name the behaviour event gives a market: its continent, a comma, its city.</summary>
    public static string TrackName(int market)
    {
        var area = RavoGameDataController.Instance.GetRavoIdentifierData(market)?.AreaIndex ?? (market - 1) / 5;
        return RavoMapNames.GetMapAreaName(area) + "," + RavoMapNames.GetMapCityName(market - 1);
    }

    /// <summary>
    /// Pays for market <paramref name="market"/> and owns it, and writes both in one save, so that no stop of the game
    /// can keep the payment without the market. Refused (false, nothing changes) when the market is owned already,
    /// is not the next one, or the balance does not cover its cost at this moment.
    /// </summary>
    public static bool Buy(int market)
    {
        var owned = Owned;
        if (market != owned + 1 || RavoGameDataController.Instance.GetRavoIdentifierData(market) == null || !CanPay(market)) return false;
        RavoZuBehaviorTrackHelper.TrackUnlockMarket(TrackName(market));
        Users.ChangeCash(false, Cost(market), CashType(market));
        Users.AddNewAreaMarket(market);
        if (!Users.Save()) Log.Warn("map: market " + market.ToString(CultureInfo.InvariantCulture) + " bought but the save failed; it is written at the next save point");
        return true;
    }
}
