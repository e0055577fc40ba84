/*
 * Checks timed income props at the level of models and controller. A test adds owned props to the
 * model, uses them through the controller singleton and moves the StateWorld's time on. It then
 * reads the outcome from the running and owned dictionaries, the income rate and the controller's
 * table of countdowns. Launch replays a restart, so one run can be followed across it. Running
 * holds the last reported seconds: a prop of N seconds reports N at once, 0 after N seconds, and
 * ends one second later.
 */
using Engine;
using RavoController;
using RavoGameData;

namespace Game.Tests.Store;

public sealed class PropsSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each fact and each theory row, so every case starts with its
    /// own world and Dispose ends it.
    /// </summary>
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up at each use, so code after Launch does not hold on to an instance read before it.
    /// </summary>
    private static RavoPropsSystemController Props => RavoPropsSystemController.Instance;

    private Dictionary<TypeOfProp, int> Running => _w.A.UserPropModel.UsingProps;

    /// <summary>
    /// Kind, then duration in seconds, then count. Using the last prop of a kind removes the kind's
    /// key, so tests check ContainsKey and not a count of 0.
    /// </summary>
    private Dictionary<TypeOfProp, Dictionary<int, int>> Owned => _w.A.UserPropModel.AllNoUsedProps;

    private void Own(TypeOfProp kind, int seconds, int count = 1) => _w.C.ChangeNotUsedPropCount(true, kind, seconds, count);

    // What start-up does after the data load.
    private void Launch(double awaySeconds)
    {
        // The restart has to come first: Init resumes the countdowns from the running props that
        // are in the model by then.
        _w.Restart(awaySeconds);
        Props.Init();
    }

    [Fact]
    public void UsingASecondPropOfARunningKindExtendsItAndLeavesTheMultiplier()
    {
        Own(TypeOfProp.X2Prop, 100);
        Own(TypeOfProp.X2Prop, 3600);
        Props.UseProp(TypeOfProp.X2Prop, 100);
        Assert.Equal(2f, _w.A.ToolsIncomeRate);
        // Subscribed after the first use, so only an event raised by the second one would be
        // counted.
        var added = 0;
        _w.C.OnAddNewUsingProp += () => added++;

        Props.UseProp(TypeOfProp.X2Prop, 3600);
        _w.Run(1);
        Assert.Equal(0, added);
        // Still 2 and not 4: a second prop of the same kind adds time, while different kinds add
        // their multipliers.
        Assert.Equal(2f, _w.A.ToolsIncomeRate);
        // 100 reported at once, 99 left to report, 3600 added: the next report is 3699, one second after the first.
        Assert.Equal(3699, Running[TypeOfProp.X2Prop]);
        Assert.Single(Props.mAllCountDownUtilDic);
        Assert.False(Owned.ContainsKey(TypeOfProp.X2Prop));
    }

    [Fact]
    public void KindsRunningTogetherAddUpAndEachTakesItsValueWithItWhenItEnds()
    {
        Own(TypeOfProp.X2Prop, 10);
        Own(TypeOfProp.X4Prop, 20);
        var ended = new List<TypeOfProp>();
        _w.C.OnUseOutProp += ended.Add;
        Props.UseProp(TypeOfProp.X2Prop, 10);
        Props.UseProp(TypeOfProp.X4Prop, 20);
        // 2 + 4 = 6: multipliers of different kinds are summed, not multiplied to 8.
        Assert.Equal(6f, _w.A.ToolsIncomeRate);
        Assert.Equal(6f, Props.GetBoostNum());
        var host = GameObject.Find(RavoPropsSystemController.HostName)!;
        // Each running kind has one child under the host, named after the kind and in order of
        // use.
        Assert.Equal(new[] { "X2Prop", "X4Prop" }, host.Transform.Children.Select(c => c.GameObject.Name));

        // Reported 10, 9, ..., 0, then finished one second after the 0.
        _w.Run(10.5);
        Assert.Empty(ended);
        _w.Run(1);
        Assert.Equal(new[] { TypeOfProp.X2Prop }, ended);
        Assert.Equal(4f, _w.A.ToolsIncomeRate);
        // The clock is now at 21.5 s. X4 reported 0 at 20 s and ended at 21 s; the half second
        // keeps each check clear of a report's own moment.
        _w.Run(10);
        Assert.Equal(new[] { TypeOfProp.X2Prop, TypeOfProp.X4Prop }, ended);
        Assert.Equal(1f, _w.A.ToolsIncomeRate);
        Assert.Empty(Running);
        Assert.Empty(Props.mAllCountDownUtilDic);
        // The countdown objects are looked for one step after the end, when their removal has gone
        // through.
        _w.Step();
        Assert.Empty(host.Transform.Children);
    }

    /// <summary>
    /// The second report is the saved time less one second and less the time away: 500 - 1 - 100 =
    /// 399. Nine seconds away are not taken off, so 50 becomes 49, and 7200 away from 3600 stops at
    /// 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(7200, 3600, new long[] { 3600, 0 })]
    [InlineData(9, 50, new long[] { 50, 49 })]
    [InlineData(100, 500, new long[] { 500, 399 })]
    public void ALaunchTakesTheTimeAwayOffARunningPropOnce(double away, int left, long[] reports)
    {
        Own(TypeOfProp.X10Prop, left);
        Props.UseProp(TypeOfProp.X10Prop, left);
        Launch(away);
        var seen = new List<long>();
        Props.mAllCountDownUtilDic[TypeOfProp.X10Prop].OnCountDown += seen.Add;
        // The first report after a launch still shows the saved value; the time away comes off
        // with the next one.
        Assert.Equal(left, Running[TypeOfProp.X10Prop]);
        _w.Run(1);
        Assert.Equal(reports[1], Running[TypeOfProp.X10Prop]);
        if (reports[1] != 0) return;
        // Gone one second after reporting 0, with its multiplier.
        Assert.Equal(10f, _w.A.ToolsIncomeRate);
        _w.Run(1);
        Assert.False(Running.ContainsKey(TypeOfProp.X10Prop));
        Assert.Equal(1f, _w.A.ToolsIncomeRate);
    }

    [Fact]
    public void APropKeepsRunningAcrossARestartMidRunAndIsSavedAsLastReported()
    {
        Own(TypeOfProp.X20Prop, 600);
        Props.UseProp(TypeOfProp.X20Prop, 600);
        // 600 is reported at 0 s, so the report at 30 s is 570 and the extra half second changes
        // nothing.
        _w.Run(30.5);
        Assert.Equal(570, Running[TypeOfProp.X20Prop]);
        Launch(60);
        Assert.Equal(570, Running[TypeOfProp.X20Prop]);
        Assert.Equal(20f, _w.A.ToolsIncomeRate);
        // The away time credited is whole seconds, and the start-up's own frames may round it up by one.
        var away = RavoOfflineTimeController.Instance.OfflineTime;
        Assert.InRange(away, 60, 61);
        _w.Run(1);
        Assert.Equal(570 - 1 - away, Running[TypeOfProp.X20Prop]);
    }

    [Fact]
    public void AKindSavedWithNoTimeLeftIsFinishedAtLaunch()
    {
        Own(TypeOfProp.X4Prop, 5);
        Props.UseProp(TypeOfProp.X4Prop, 5);
        // Stops between the report of 0 at 5 s and the end at 6 s, the only stretch in which a
        // kind is saved with nothing left.
        _w.Run(5.5);
        Assert.Equal(0, Running[TypeOfProp.X4Prop]);
        Launch(0);
        Assert.Empty(Running);
        Assert.Equal(1f, _w.A.ToolsIncomeRate);
        Assert.Empty(Props.mAllCountDownUtilDic);
    }

    [Fact]
    public void InstantCashPaysTheIdleIncomeOfItsDurationAtOnceAndRunsNothing()
    {
        Own(TypeOfProp.InstantCash, 1800, 2);
        _w.M.CashData.IdleCash = 12.5;
        var cash = _w.A.GetCurrentCash();
        Assert.True(Props.UseProp(TypeOfProp.InstantCash, 1800));
        // 1800 s at 12.5 a second adds 22500 in the same call, with no time passing.
        Assert.Equal(cash + 1800 * 12.5, _w.A.GetCurrentCash());
        Assert.Empty(Running);
        Assert.Equal(1, Owned[TypeOfProp.InstantCash][1800]);
    }

    [Fact]
    public void EachUseTakesOneOwnedPropAndAPropNotOwnedIsRefused()
    {
        Own(TypeOfProp.X2Prop, 3600, 2);
        Props.UseProp(TypeOfProp.X2Prop, 3600);
        Assert.Equal(1, Owned[TypeOfProp.X2Prop][3600]);
        Props.UseProp(TypeOfProp.X2Prop, 3600);
        Assert.False(Owned.ContainsKey(TypeOfProp.X2Prop));
        // With an idle income set, a wrongly accepted InstantCash of 60 s would show as 600 more
        // cash.
        _w.M.CashData.IdleCash = 10;
        var cash = _w.A.GetCurrentCash();

        Assert.False(Props.UseProp(TypeOfProp.X2Prop, 3600));
        Assert.False(Props.UseProp(TypeOfProp.InstantCash, 60));
        Assert.False(Props.UseProp(TypeOfProp.X50Prop, 0));
        Assert.Equal(cash, _w.A.GetCurrentCash());
        // X2Prop is still there from its two valid uses; the refused calls added no kind.
        Assert.Equal(new[] { TypeOfProp.X2Prop }, Running.Keys);
        Assert.Equal(3, _w.Logs.Lines.Count(l => l.Contains("is not owned; not used", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both limits belong to the smaller size: 3600 is still "low" and 86400 still "middle".
    /// </summary>
    [Theory]
    [InlineData(3600, "low")]
    [InlineData(3601, "middle")]
    [InlineData(86400, "middle")]
    [InlineData(86401, "high")]
    public void TheStoreIconOfAPropFollowsItsDuration(int seconds, string size) =>
        Assert.Equal(size, RavoPropsSystemController.StoreIconSize(seconds));

    /// <summary>
    /// InstantCash brings no multiplier, so a list of it alone gives the same 1 as an empty list,
    /// while X4 and X10 give 4 + 10 = 14.
    /// </summary>
    [Fact]
    public void TheMultiplierOfAListOfKindsIsAtLeastOne()
    {
        Assert.Equal(1, Props.GetBoostNum(new List<TypeOfProp>()));
        Assert.Equal(1, Props.GetBoostNum(new List<TypeOfProp> { TypeOfProp.InstantCash }));
        Assert.Equal(14, Props.GetBoostNum(new List<TypeOfProp> { TypeOfProp.X4Prop, TypeOfProp.X10Prop }));
        Assert.Equal(1f, Props.GetBoostNum());
    }
}
