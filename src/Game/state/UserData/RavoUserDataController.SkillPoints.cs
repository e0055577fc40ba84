using RavoGameData;

namespace RavoController;

// Skill points per area and the merge board's prices and levels.
public sealed partial class RavoUserDataController
{
    /// <summary>Adds or spends skill points of an area.</summary>
    public void ChangeSkillPoint(bool add, int index, int changeNum)
    {
        var s = GetUserCommonData().SkillPointModel;
        s.SkillPointCount.TryGetValue(index, out var old);
        int now;
        if (add) now = old + changeNum;
        else
        {
            s.UsedSkillPointCount.TryGetValue(index, out var used);
            s.UsedSkillPointCount[index] = used + changeNum;
            now = old - changeNum;
        }

        s.SkillPointCount[index] = now;
        OnSkillPointCountChanged?.Invoke(index, old, now);
    }

    /// <summary>Resets every research skill and gives each area its spent points back.</summary>
    public void DoResetSkillPoint()
    {
        var s = GetUserCommonData().SkillPointModel;
        RavoBuffDataController.Instance.ResetSkillBuffData();
        var areas = s.SkillPointCount.Count;
        for (var k = 0; k < areas; k++)
        {
            s.UsedSkillPointCount.TryGetValue(k, out var used);
            ChangeSkillPoint(true, k, used);
            s.UsedSkillPointCount[k] = 0;
        }
    }

    /// <summary>Counts the skill points of an area bought with cash.</summary>
    public void ChangeCashSkillPointIndex(bool add, int index, int changeNum)
    {
        var s = GetUserCommonData().SkillPointModel;
        s.CashSkillPointIndexDic.TryGetValue(index, out var n);
        s.CashSkillPointIndexDic[index] = add ? n + changeNum : n - changeNum;
    }

    /// <summary>A skill point was bought with cash.</summary>
    public void PurchaseCashSkillPoint() => OnPurchaseCashSkillPoint?.Invoke();

    /// <summary>The store's skill-point display changed.</summary>
    public void ChangeStoreSkillPointUi(int areaIndex, int value) => OnSkillPointUiChanged?.Invoke(areaIndex, value);

    private RavoMergeData? MergeRow(int index, int level)
    {
        var tables = RavoStateTables.Tables;
        if (!tables.MergeDataDict.TryGetValue(index + 1, out var rows) || level < 1 || level > rows.Count) return null;
        return rows[level - 1];
    }

    private Dictionary<int, double>? MergePrices(int index)
    {
        var w = GetUserData().WorkerDataModle;
        if (index < 0) return null;
        // The price list is kept in memory only, one entry per floor, filled as floors are first priced.
        while (w.MergeBuyPriceList.Count <= index) w.MergeBuyPriceList.Add(new Dictionary<int, double>());
        return w.MergeBuyPriceList[index];
    }

    /// <summary>The price of the next merge item of a level on a floor (0-based).</summary>
    public double GetBuyMergeItemCost(int index, int level)
    {
        var row = MergeRow(index, level);
        if (row == null) return 0;
        return LastMergePrice(index, level, row) is { } last ? last * row.Coefficient : row.BaseCost;
    }

    // The prices are not saved, the counts are: after a restart the last price follows from the count bought.
    private double? LastMergePrice(int index, int level, RavoMergeData row)
    {
        var prices = MergePrices(index);
        if (prices == null) return null;
        if (prices.TryGetValue(level, out var p)) return p;
        var counts = GetUserData().WorkerDataModle.MergeBuyDataList;
        if (index >= counts.Count || counts[index] == null || !counts[index].TryGetValue(level, out var n) || n < 1) return null;
        return prices[level] = row.BaseCost * Math.Pow(row.Coefficient, n - 1);
    }

    /// <summary>Counts a bought merge item and raises its next price.</summary>
    public void AddBuyMergeItemNum(int index, int level)
    {
        var w = GetUserData().WorkerDataModle;
        var row = MergeRow(index, level);
        var prices = MergePrices(index);
        if (row == null || prices == null) return;
        while (w.MergeBuyDataList.Count <= index) w.MergeBuyDataList.Add(new Dictionary<int, int>());
        var counts = w.MergeBuyDataList[index];
        prices[level] = LastMergePrice(index, level, row) is { } last ? last * row.Coefficient : row.BaseCost;
        counts[level] = counts.GetValueOrDefault(level) + 1;
    }

    /// <summary>Sets a floor's active merge level (0 or less = none) and refreshes the income.</summary>
    public void ChangMergeActiveLevel(int index, int level)
    {
        var w = GetUserData().WorkerDataModle;
        if (index < 0) return;
        var row = level <= 0 ? null : MergeRow(index, level);
        while (w.MergeDataList.Count <= index) w.MergeDataList.Add(null);
        w.MergeDataList[index] = row;
        OnMergeActiveLevelChanged?.Invoke(index, row);
        ChangeIdleCash();
    }
}
