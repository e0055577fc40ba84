/*
 * Plays thousands of random steps on a StateWorld and keeps a second set of books beside the
 * game's own. Each action changes the game through its controllers and records the expected cash
 * change in _ledger, and income also in _credited. Check then compares both with the account after
 * each step and tests that amounts are finite and not negative. A restart also compares a text
 * snapshot of the state from before and after loading. At the end the test makes sure that the
 * important actions really took place.
 */
using System.Globalization;
using System.Text;
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Economy;

/// <summary>Plays a market for many simulated hours with random actions and checks the books after every step.</summary>
public sealed class EconomySoakTests : IDisposable
{
    private readonly StateWorld _w = new();
    /// <summary>
    /// The fixed seed makes a run repeatable. Adding, removing or reordering a draw changes the
    /// whole play that follows, so the checks at the end of the test may then need another look.
    /// </summary>
    private readonly Random _rng = new(20261226);
    /// <summary>
    /// Expected cash by area. An action that moves cash must book it here too, or the next Check
    /// fails.
    /// </summary>
    private readonly Dictionary<int, double> _ledger = new();
    /// <summary>
    /// Sum of all income, compared with AllGetCash. Spending does not lower it, and the opening
    /// cash is not part of it.
    /// </summary>
    private double _credited;
    /// <summary>
    /// Counts how often an action really succeeded, as opposed to being rolled and turned down.
    /// </summary>
    private readonly Dictionary<string, int> _done = new();

    private void Done(string what) => _done[what] = _done.GetValueOrDefault(what) + 1;

    public EconomySoakTests()
    {
        foreach (var (area, cash) in _w.A.CashList) _ledger[area] = cash;
        _w.C.ChangeCash(true, 0, -1);
    }

    public void Dispose() => _w.Dispose();

    private RavoUserDataController C => _w.C;

    /// <summary>
    /// A negative area means the current one, which the ledger needs as a real key. The area must
    /// already be in the ledger, since adding to a missing key throws.
    /// </summary>
    private void Credit(double amount, int area = -1)
    {
        var a = area < 0 ? _w.A.AreaIndex : area;
        C.ChangeCash(true, amount, area);
        _ledger[a] += amount;
        _credited += amount;
    }

    private bool Debit(double price)
    {
        // Written as a negated comparison so that NaN is refused too; "price < 0" would let it
        // through. A false result means nothing was charged, so callers must not go on with the
        // purchase.
        if (!(price >= 0) || _w.A.GetCurrentCash() < price) return false;
        C.ChangeCash(false, price, -1);
        _ledger[_w.A.AreaIndex] -= price;
        return true;
    }

    private void Sale()
    {
        var b = RavoBuffDataController.Instance;
        var goods = _rng.Next(1, 50) * (double)(_w.M.CustomerDataModel.CustomerData.CustomerLevel);
        // The same amount goes to the game and to the ledger, so this tests the bookkeeping under
        // realistic sums and not whether the factors are right.
        Credit(goods * b.GetToolsFactor() * b.GetADFactor() * b.GetIapCashFactor() * b.GetSkillIncomeFactor(_w.A.CurrentIndex) * b.GetSubscribeIncomeFactor());
    }

    /// <summary>
    /// Buys one to three levels for a floor, the elevator or the checkout. The price is worked out
    /// from the tables and paid through Debit, and the upgrade follows only if that succeeded. It
    /// gives up when the table has too few levels left.
    /// </summary>
    private void UpgradeSomething()
    {
        var m = _w.M;
        var n = _rng.Next(1, 4);
        switch (_rng.Next(3))
        {
            // With no floor open the guard fails and a roll of 0 falls through to the default
            // case, the checkout upgrade.
            case 0 when m.WorkerDataModle.WorkerDataList.Count > 0:
            {
                // Layers count from one while the lists count from zero, hence the "layer - 1"
                // below.
                var layer = _rng.Next(1, m.WorkerDataModle.WorkerDataList.Count + 1);
                var level = m.WorkerDataModle.WorkerDataList[layer - 1].WorkerLevel;
                var rows = _w.T.WorkerDataList[layer - 1];
                if (level + n > rows.Count) return;
                // Level L sits at index L - 1, so rows[level] is the price of the next level. From
                // level 3 with n = 2 this adds rows 3 and 4, the costs of levels 4 and 5, each
                // scaled for its own level.
                var price = Enumerable.Range(level, n).Sum(l => rows[l].UpgradeCost * RavoGameDataCalculater.GetScaledDifficulty(layer, l + 1));
                if (Debit(price)) C.WorkerUpgrade(layer, n);
                break;
            }
            case 1:
            {
                var level = m.ElevatorDataModel.ElevatorData.ElevatorLevel;
                if (level + n > _w.T.ElevatorDataList.Count) return;
                // For the elevator and the checkout one difficulty factor applies to the whole
                // sum, unlike the floors, which scale each level.
                var price = Enumerable.Range(level, n).Sum(l => _w.T.ElevatorDataList[l].UpgradeCost) * RavoGameDataCalculater.GetDifficulty();
                if (Debit(price)) C.ElevatorUpgrade(n);
                break;
            }
            default:
            {
                var level = m.CustomerDataModel.CustomerData.CustomerLevel;
                if (level + n > _w.T.CustomerDataList.Count) return;
                var price = Enumerable.Range(level, n).Sum(l => _w.T.CustomerDataList[l].UpgradeCost) * RavoGameDataCalculater.GetDifficulty();
                if (Debit(price)) C.CustomerUpgrade(n);
                break;
            }
        }
    }

    private void UnlockFloor()
    {
        var floors = _w.M.WorkerDataModle.WorkerDataList;
        if (floors.Count >= StateTables.FloorCount) return;
        // The number of open floors is also the index of the next one, and its first row holds the
        // unlock price.
        var row = _w.T.WorkerDataList[floors.Count][0];
        if (!Debit(row.UpgradeCost)) return;
        // The floor has to be in the list before WorkerUnlocked is called, because the new count
        // is passed on as its one-based number.
        floors.Add(row);
        C.WorkerUnlocked(floors.Count);
        Done("unlock");
    }

    private void Hire()
    {
        var type = (ManagerType)_rng.Next(3);
        // Worked out before the hire and used for the ledger afterwards. HireManager charges the
        // account itself, so going through Debit would take the money twice.
        var price = RavoGameDataCalculater.CalculateManagerCost(type);
        if (!double.IsFinite(price) || _w.A.GetCurrentCash() < price) return;
        var pos = C.HireManager(type, false);
        // A negative position means nobody was hired, so nothing may be booked.
        if (pos < 0) return;
        Done("hire");
        _ledger[_w.A.AreaIndex] -= price;
        var mm = _w.M.ManagerDataModel;
        switch (type)
        {
            case ManagerType.Worker:
                // Finds the first open floor without a manager, or -1 if there is none, in which
                // case the new one stays on the bench. The posts are keyed from zero, while the
                // call takes the floor from one.
                var free = Enumerable.Range(0, _w.M.WorkerDataModle.WorkerDataList.Count).FirstOrDefault(k => mm.AssignWorkerManagerDataList[k] == null, -1);
                if (free >= 0) C.ChangeWorkerManager(true, mm.HiredWorkerManagerData[pos], free + 1);
                break;
            case ManagerType.Elevator:
                if (mm.AssignElevatorManagerData == null) C.ChangeElevatorManager(true, mm.HiredElevatorManagerData[pos]);
                break;
            default:
                if (mm.AssignCustomerManagerData == null) C.ChangeCustomerManager(true, mm.HiredCustomerManagerData[pos]);
                break;
        }
    }

    private void SellOrSwap()
    {
        var mm = _w.M.ManagerDataModel;
        // The hired lists hold only managers without a post; assigning one moves him out of them.
        // Check relies on this when it looks for duplicates.
        var bench = mm.HiredWorkerManagerData.Concat(mm.HiredElevatorManagerData).Concat(mm.HiredCustomerManagerData).ToList();
        if (bench.Count == 0) return;
        var m = bench[_rng.Next(bench.Count)];
        if (_rng.Next(2) == 0)
        {
            var refund = C.DeleteManager(m, _rng.Next(2) == 0);
            // A refund counts as income, so it is added to the area and to the earned total alike.
            _ledger[_w.A.AreaIndex] += refund;
            _credited += refund;
            if (refund > 0) Done("sell");
            return;
        }

        switch (m.MType)
        {
            // Sends the manager to a random floor, taken or not, so occupied posts get swapped as
            // well. With no floor open nothing happens.
            case ManagerType.Worker when _w.M.WorkerDataModle.WorkerDataList.Count > 0:
                C.ChangeWorkerManager(true, m, _rng.Next(1, _w.M.WorkerDataModle.WorkerDataList.Count + 1));
                break;
            case ManagerType.Elevator:
                C.ChangeElevatorManager(true, m);
                break;
            case ManagerType.Customer:
                C.ChangeCustomerManager(true, m);
                break;
        }
    }

    private void CollectOfflineReward()
    {
        var offline = RavoOfflineTimeController.Instance;
        var b = _w.A.GetCurrentBaseData();
        // Absences of nine seconds or less bring no reward.
        if (b.OfflineTime <= 9) return;
        var amount = offline.BaseIncome + offline.ToolsIncome;
        if (amount <= 0) return;
        Credit(amount);
        // Clears the times after the payment. Left as they were, the same absence would be paid
        // again on the next call.
        offline.InitOfflineTimes();
        Done("offline reward");
    }

    private void PauseAndResume()
    {
        _w.Host.Pause();
        // Saves as a real pause would before the clock moves on. The absence lasts from 0 to 7199
        // seconds, since the upper bound of Next is excluded.
        C.Offline();
        RavoBuffDataController.Instance.Save();
        _w.Away(_rng.Next(0, 7200));
        _w.Host.Resume();
        RavoOfflineTimeController.Instance.ProcessResume();
        CollectOfflineReward();
    }

    private void SwitchMarket()
    {
        var owned = _w.A.BaseDataList.Keys.Where(k => k != _w.A.CurrentIndex).ToList();
        // Market 2 is offered as a target when no other market is owned, and otherwise in about
        // one case out of three. Changing to it is how the player comes to own it.
        if (owned.Count == 0 || _rng.Next(3) == 0)
        {
            if (!_w.A.BaseDataList.ContainsKey(2)) owned.Add(2);
        }

        if (owned.Count == 0) return;
        var target = owned[_rng.Next(owned.Count)];
        // Saving and stopping the manager skills must happen while the old market is still
        // current; the data is loaded again only after the index has changed.
        C.Save();
        _w.M.ManagerDataModel.StopAllManagerSkillCorutine();
        C.ChangeMarketIndex(target);
        RavoGameDataController.Instance.ReinitUserData();
        // Adds areas that are new to the ledger and leaves known ones alone. Overwriting them
        // would hide a difference that Check ought to find.
        foreach (var area in _w.A.CashList.Keys) _ledger.TryAdd(area, _w.A.CashList[area]);
        Done("switch");
        CollectOfflineReward();
    }

    private void BuyNewArea()
    {
        if (_w.A.BaseDataList.ContainsKey(6)) return;
        if (!Debit(500)) return;
        C.AddNewAreaMarket(6);
        // Market 6 belongs to area 1, which is expected to open with 10 cash. The 500 is paid from
        // the current area, and the purchase happens once at most.
        _ledger.TryAdd(1, 10);
    }

    private void Prestige()
    {
        if (!C.CanPrestige()) return;
        var b = _w.A.GetCurrentBaseData();
        // The price comes from the row of the next prestige level. First throws if there is none,
        // so CanPrestige has to be asked beforehand.
        var row = _w.T.FactorDataList.First(r => r.Index == b.Index && r.PrestigeLevel == b.PrestigeLevel + 1);
        var price = row.UnlockCost * RavoBuffDataController.Instance.GetSkillFactor(SkillType.PrestigeCost);
        if (_w.A.GetCurrentCash() < price) return;
        C.Save();
        _w.M.ManagerDataModel.StopAllManagerSkillCorutine();
        C.DoPrestige();
        // DoPrestige takes the price from the account itself, so only the ledger is updated here.
        _ledger[_w.A.AreaIndex] -= price;
        RavoGameDataController.Instance.DoPrestige();
        Done("prestige");
    }

    private void Props()
    {
        var kinds = new[] { TypeOfProp.X2Prop, TypeOfProp.X4Prop, TypeOfProp.X10Prop };
        var k = kinds[_rng.Next(kinds.Length)];
        // No cash moves here. The removal may also hit a prop that is not in use, which must do no
        // harm to the books or the remaining times.
        if (_rng.Next(2) == 0) C.AddUsingPropRemainTime(k, _rng.Next(60, 3600));
        else C.RemoveUseOutProp(k);
    }

    /// <summary>
    /// Writes the state as one line of text, so two moments can be compared with a plain string
    /// check. Doubles use the round-trip format, which shows even the smallest loss, and
    /// dictionaries are sorted by key because loading may change their order. State that must
    /// survive a restart belongs in here.
    /// </summary>
    private string Snapshot()
    {
        var a = _w.A;
        var m = _w.M;
        var s = new StringBuilder();
        void Add(string name, object? v) => s.Append(name).Append('=').Append(Convert.ToString(v, CultureInfo.InvariantCulture)).Append(';');
        Add("market", a.CurrentIndex);
        Add("area", a.AreaIndex);
        foreach (var (k, v) in a.CashList.OrderBy(p => p.Key)) Add("cash" + k, v.ToString("R", CultureInfo.InvariantCulture));
        Add("diamonds", a.SuperCash);
        Add("all", a.AllGetCash.ToString("R", CultureInfo.InvariantCulture));
        Add("tools", a.ToolsIncomeRate);
        foreach (var (k, b) in a.BaseDataList.OrderBy(p => p.Key))
            Add("base" + k, string.Join(",", b.Index, b.AreaIndex, b.PrestigeLevel, b.Factor, b.mIdleCash.ToString("R", CultureInfo.InvariantCulture),
                b.HasIdleCash.ToString("R", CultureInfo.InvariantCulture), b.HasBoostIdleCash.ToString("R", CultureInfo.InvariantCulture), b.BoostTime, b.OfflineTime));
        foreach (var (k, v) in a.UserPropModel.UsingProps.OrderBy(p => p.Key)) Add("prop" + k, v);
        Add("floors", string.Join(",", m.WorkerDataModle.WorkerDataList.Select(f => f.WorkerLevel)));
        Add("elevator", m.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Add("checkout", m.CustomerDataModel.CustomerData.CustomerLevel);
        Add("idle", m.CashData.IdleCash.ToString("R", CultureInfo.InvariantCulture));
        var mm = m.ManagerDataModel;
        // An empty post becomes "-"; otherwise the id, effect time, skill state and price are
        // written out.
        string Who(RavoManagerData? x) => x == null ? "-" : x.Id + ":" + x.SkillEffectTime + ":" + x.isSkillOn + ":" + x.buyCost.ToString("R", CultureInfo.InvariantCulture);
        Add("bench", string.Join(",", mm.HiredWorkerManagerData.Concat(mm.HiredElevatorManagerData).Concat(mm.HiredCustomerManagerData).Select(Who)));
        Add("posts", Who(mm.AssignCustomerManagerData) + "|" + Who(mm.AssignElevatorManagerData) + "|" +
                     string.Join(",", mm.AssignWorkerManagerDataList.OrderBy(p => p.Key).Select(p => p.Key + "=" + Who(p.Value))));
        Add("hires", mm.HiredWorkerManagerNum + "," + mm.HiredElevatorManagerNum + "," + mm.HiredCustomerManagerNum);
        var r = m.RewardTaskDataModel;
        Add("task", r.CurrentTaskIndex + "," + r.CurrentTaskState + "," + r.CompletedNum + "," + string.Join(",", r.TasksData.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value)));
        return s.ToString();
    }

    private void SaveAndLoad()
    {
        C.Offline();
        RavoBuffDataController.Instance.Save();
        // Taken after saving, so it describes what was written. The restart, zero to seven seconds
        // later, must bring back exactly the same text.
        var before = Snapshot();
        _w.Restart(_rng.Next(0, 8));
        Assert.Equal(before, Snapshot());
        Done("restart");
    }

    private void Check(int step, string action)
    {
        var a = _w.A;
        foreach (var (area, expected) in _ledger)
        {
            var cash = a.GetAreaCash(area);
            // Allows a relative error of one part in a billion, and a fixed 1e-9 for amounts up to
            // one. With 5e12 in cash a difference of up to 5000 passes, which leaves room for
            // rounding in doubles.
            Assert.True(Math.Abs(cash - expected) <= 1e-9 * Math.Max(1, Math.Abs(expected)), $"step {step} ({action}): area {area} holds {cash}, the books say {expected}");
            Assert.True(double.IsFinite(cash) && cash >= 0, $"step {step} ({action}): area {area} cash {cash}");
        }

        // Equal counts catch an area that the game has opened but the ledger does not know.
        Assert.Equal(_ledger.Count, a.CashList.Count);
        Assert.True(Math.Abs(a.AllGetCash - _credited) <= 1e-9 * Math.Max(1, _credited), $"step {step} ({action}): earned total {a.AllGetCash} vs {_credited}");
        Assert.True(a.SuperCash >= 0);
        foreach (var b in a.BaseDataList.Values)
        {
            foreach (var v in new[] { b.mIdleCash, b.HasIdleCash, b.HasBoostIdleCash })
                Assert.True(double.IsFinite(v) && v >= 0, $"step {step} ({action}): market {b.Index} has {v}");
            Assert.True(b.BoostTime >= 0 && b.OfflineTime >= 0, $"step {step} ({action}): market {b.Index} boost {b.BoostTime} away {b.OfflineTime}");
        }

        Assert.True(double.IsFinite(_w.M.CashData.IdleCash) && _w.M.CashData.IdleCash >= 0);
        var mm = _w.M.ManagerDataModel;
        // Gathers the bench and all posts, leaving out the empty ones. An id found twice means
        // that an assignment copied a manager instead of moving him.
        var all = mm.HiredWorkerManagerData.Concat(mm.HiredElevatorManagerData).Concat(mm.HiredCustomerManagerData)
            .Concat(new[] { mm.AssignCustomerManagerData, mm.AssignElevatorManagerData }).Concat(mm.AssignWorkerManagerDataList.Values)
            .Where(x => x != null).Select(x => x!.Id).ToList();
        Assert.True(all.Count == all.Distinct().Count(), $"step {step} ({action}): a manager is in two places");
        Assert.All(a.UserPropModel.UsingProps.Values, v => Assert.True(v >= 0));
    }

    [Fact]
    public void ManyHoursOfPlayKeepTheBooksBalanced()
    {
        // Counts the seconds run by the "time" action only; absences during a pause or restart are
        // left out.
        var simulated = 0.0;
        for (var step = 0; step < 2500; step++)
        {
            var roll = _rng.Next(100);
            string action;
            // The roll picks the action by ranges out of a hundred: a sale takes 30 of them, time
            // 13, a new area just 1. An action may still do nothing, for example when the cash is
            // short.
            if (roll < 30) { action = "sale"; for (var i = 0; i < 5; i++) Sale(); }
            else if (roll < 45) { action = "upgrade"; UpgradeSomething(); }
            else if (roll < 52) { action = "unlock"; UnlockFloor(); }
            else if (roll < 60) { action = "hire"; Hire(); }
            else if (roll < 64) { action = "sell or swap"; SellOrSwap(); }
            else if (roll < 67) { action = "boost"; C.AddADBoostTime(RavoBuffDataController.Instance.GetADBoostOnceTime(), RavoBuffDataController.Instance.GetADBoostMaxTime()); }
            else if (roll < 70) { action = "props"; Props(); }
            else if (roll < 72) { action = "skill"; _w.M.ManagerDataModel.AssignElevatorManagerData?.StartSkillEffect(RavoGameDataController.Instance); }
            else if (roll < 85)
            {
                action = "time";
                var seconds = _rng.Next(1, 120);
                _w.Run(seconds);
                simulated += seconds;
            }
            else if (roll < 90) { action = "pause"; PauseAndResume(); }
            else if (roll < 93) { action = "restart"; SaveAndLoad(); }
            else if (roll < 97) { action = "switch"; SwitchMarket(); }
            else if (roll < 98) { action = "new area"; BuyNewArea(); }
            else { action = "prestige"; Prestige(); }

            // Checking after each step lets the message name the step and the action that first
            // broke the books.
            Check(step, action);
        }

        // Five hours are 18000 seconds. About 13 in 100 of the 2500 steps run time for 60 seconds
        // on average, roughly 19500 in all, so fewer steps or shorter runs would soon miss this
        // mark.
        Assert.True(simulated > 3600 * 5, "played " + simulated + " s");
        Assert.True(_w.A.BaseDataList.Count >= 2);
        var summary = string.Join(", ", _done.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value));
        // Guards against an empty success: the books would also balance if the random play had
        // never managed these actions. The summary lists what was done, to help choose new odds.
        foreach (var what in new[] { "hire", "sell", "offline reward", "switch", "prestige", "restart", "unlock" })
            Assert.True(_done.GetValueOrDefault(what) > 0, "never did " + what + ": " + summary);
    }
}
