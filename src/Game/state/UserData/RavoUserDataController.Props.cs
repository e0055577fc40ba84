using RavoGameData;
using RavoModel;

namespace RavoController;

// Props running and in stock, and the ad-boost time of markets.
public sealed partial class RavoUserDataController
{
    /// <summary>Runs a prop kind for some seconds; a running kind only gets the seconds added.</summary>
    public void AddUsingPropRemainTime(TypeOfProp propType, int useTime)
    {
        var a = GetUserCommonData();
        var props = a.UserPropModel.UsingProps;
        if (props.TryGetValue(propType, out var left))
        {
            props[propType] = left + useTime;
            return;
        }

        props[propType] = useTime;
        a.ToolsIncomeRate = RavoPropsSystemController.Instance.GetBoostNum();
        ChangeIdleCash();
        OnAddNewUsingProp?.Invoke();
    }

    /// <summary>Sets a running prop's remaining seconds.</summary>
    public void ChangeUsingPropRemainTime(TypeOfProp propType, long remainTime)
    {
        var props = GetUserCommonData().UserPropModel.UsingProps;
        if (props == null || !props.ContainsKey(propType)) return;
        props[propType] = (int)Math.Clamp(remainTime, 0, int.MaxValue);
        OnPropRemainTimeChange?.Invoke(propType);
    }

    /// <summary>A running prop ran out.</summary>
    public void RemoveUseOutProp(TypeOfProp propType)
    {
        var a = GetUserCommonData();
        if (!a.UserPropModel.UsingProps.Remove(propType)) return;
        a.ToolsIncomeRate = RavoPropsSystemController.Instance.GetBoostNum();
        ChangeIdleCash();
        OnUseOutProp?.Invoke(propType);
    }

    /// <summary>Adds props of a kind and duration to the stock, or takes them out.</summary>
    public void ChangeNotUsedPropCount(bool add, TypeOfProp propType, int usedTime, int ChangeNum)
    {
        var stock = GetUserCommonData().UserPropModel.AllNoUsedProps;
        if (stock == null) return;
        if (add)
        {
            if (!stock.TryGetValue(propType, out var byTime)) stock[propType] = byTime = new Dictionary<int, int>();
            byTime.TryGetValue(usedTime, out var count);
            byTime[usedTime] = count + ChangeNum;
            OnAddNewNotUsedProp?.Invoke(propType);
            return;
        }

        if (!stock.TryGetValue(propType, out var times) || !times.TryGetValue(usedTime, out var have)) return;
        have -= ChangeNum;
        if (have > 0)
        {
            times[usedTime] = have;
            return;
        }

        times.Remove(usedTime);
        if (times.Count == 0) stock.Remove(propType);
    }

    /// <summary>Adds ad-boost seconds for the current area after a video.</summary>
    public void AddADBoostTime(long addTime, long maxTime) => AddADBoostTime(addTime, maxTime, GetUserCommonData().AreaIndex);

    /// <summary>Adds ad-boost seconds for an area: every owned market of a complete area, else the current market when it lies in that area, else that area's owned markets.</summary>
    public void AddADBoostTime(long addTime, long maxTime, int areaIndex)
    {
        var a = GetUserCommonData();
        var marketsInArea = RavoStateTables.GetRavoIdentifierDataList(areaIndex).Count;
        var owned = a.BaseDataList.Values.Where(b => b.AreaIndex == areaIndex).ToList();
        List<RavoBaseData> chosen;
        var current = a.GetCurrentBaseData();
        if (owned.Count >= marketsInArea && owned.Count > 0) chosen = owned;
        else if (current.AreaIndex == areaIndex) chosen = new List<RavoBaseData> { current };
        // A video watched for another continent boosts that continent's own markets, not the market on screen elsewhere.
        else chosen = owned;
        foreach (var b in chosen)
        {
            var t = b.BoostTime + addTime;
            b.BoostTime = t < 0 ? 0 : Math.Min(t, maxTime);
            b.StartBoost(RavoStateTables.Host);
        }

        OnWatchVideoAds?.Invoke();
        ChangeIdleCash();
    }

    /// <summary>A market's ad boost ended; the current market's income is refreshed.</summary>
    public void OnADBoostOver(int index)
    {
        if (GetUserCommonData().CurrentIndex == index) ChangeIdleCash();
    }
}
