using System.Numerics;
using Engine;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.Fixtures;

/// <summary>A booted player state with a market scene built on it, stepped on a fixed 60 fps frame.</summary>
internal sealed class WorldFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public StateWorld State { get; }
    public RavoWorldScene Scene { get; }

    /// <param name="floors">floors unlocked at level 1 of the small test tables (2 workers, capacity 5, speed 10)</param>
    /// <param name="setup">changes to the saved state before the scene is built</param>
    public WorldFixture(int floors, Action<WorldFixture>? setup = null, StateTables? tables = null)
    {
        RavoDice.Instance.Customers = new Random(5);
        State = new StateWorld(tables);
        var a = State.A;
        a.GuideOnceDataModel.SetGuidState("RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER", GuideState.Complete);
        a.GuideOnceDataModel.SetGuidState("RAVO_GUIDE_KEY_FOURTH_100_Cash", GuideState.Complete);
        var list = M.WorkerDataModle.WorkerDataList;
        list.Clear();
        for (var f = 0; f < floors; f++) list.Add(State.T.WorkerDataList[f][0]);
        M.WorkerDataModle.WorkerStoreCashList.Clear();
        M.ElevatorDataModel.ElevatorData = State.T.ElevatorDataList[0];
        M.ElevatorDataModel.ElevatorStoreCash = 0;
        M.CustomerDataModel.CustomerData = State.T.CustomerDataList[0];
        // Every test starts with no station managed, whatever an earlier run left in the save.
        var mm = M.ManagerDataModel;
        mm.AssignElevatorManagerData = null;
        mm.AssignCustomerManagerData = null;
        mm.AssignWorkerManagerDataList.Clear();
        setup?.Invoke(this);
        Scene = WorldSamples.BuildScene();
        Step(1);
    }

    public RavoUserDataController C => State.C;
    public RavoUserDataModel M => State.M;
    public RavoUserCommonDataModel A => State.A;
    public HeadlessHost Host => State.Host;
    public RavoElevator Elevator => Scene.ElevatorView.m_Elevator!;
    public double Cash => A.GetCurrentCash();

    public void Step(int frames) => Host.Step(frames, Dt);

    public void Run(double seconds) => Host.Step((int)Math.Round(seconds / Dt), Dt);

    /// <summary>Steps until a condition holds; false when it does not within the limit.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds = 60)
    {
        for (var i = 0; i < maxSeconds / Dt; i++)
        {
            if (done()) return true;
            Host.Step(1, Dt);
        }
        return done();
    }

    /// <summary>Taps a rect where it shows on screen (its centre, moved inside the screen when the rect reaches past it).</summary>
    public void TapOn(RectTransform rt)
    {
        var r = rt.WorldRect;
        var x = Math.Clamp(r.X + r.Width / 2, Math.Max(r.X + 1, 1), Math.Min(r.X + r.Width - 1, 1079));
        var y = Math.Clamp(r.Y + r.Height / 2, Math.Max(r.Y + 1, 1), Math.Min(r.Y + r.Height - 1, 1919));
        Host.Tap(new Vector2(x, y));
    }

    public void TapFloor(int i) => TapOn((RectTransform)Scene.Floors[i].m_WorkingBtn!.Transform);
    public void TapElevator() => TapOn((RectTransform)Scene.ElevatorView.m_WorkingBtn!.Transform);
    public void TapMarket() => TapOn((RectTransform)Scene.CustomerView.m_WorkingBtn!.Transform);

    /// <summary>Hires a manager of a station through the controller and assigns it (floors are 1-based).</summary>
    public RavoManagerData Assign(ManagerType type, int layer = 1)
    {
        var m = M.ManagerDataModel;
        var hired = type switch
        {
            ManagerType.Worker => m.HiredWorkerManagerData,
            ManagerType.Elevator => m.HiredElevatorManagerData,
            _ => m.HiredCustomerManagerData,
        };
        C.ChangeCash(true, 1e9, -1);
        m.HiredWorkerManagerNum = m.HiredElevatorManagerNum = m.HiredCustomerManagerNum = 0;
        var at = C.HireManager(type, true);
        RavoManagerData manager;
        if (at >= 0) manager = hired[at];
        else
        {
            // The pools of the small tables run dry over many tests; a bench manager of our own does as well.
            manager = new RavoManagerData { Id = 7000 + hired.Count, Name = "test", MType = type, SkillValueX = 2, SkillActiveTime = 30, SkillCooldown = 60, SkillEffectId = 4 };
            hired.Add(manager);
        }
        switch (type)
        {
            case ManagerType.Worker: C.ChangeWorkerManager(true, manager, layer); break;
            case ManagerType.Elevator: C.ChangeElevatorManager(true, manager); break;
            default: C.ChangeCustomerManager(true, manager); break;
        }
        return manager;
    }

    public List<RavoCustomer> Customers => Scene.CustomerView.mCustomersList;

    public void Dispose() => State.Dispose();
}
