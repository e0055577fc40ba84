using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Fixtures;

/// <summary>A booted headless game with the upgrade and manager templates registered.</summary>
internal sealed class UpgradeWorld : IDisposable
{
    public readonly StateWorld W;

    public UpgradeWorld()
    {
        W = new StateWorld();
        UpgradeTemplates.Register();
    }

    public RavoUserDataController C => W.C;
    public HeadlessHost Host => W.Host;
    public RavoGameDataHelper T => W.T;

    public void SetCash(double cash)
    {
        var now = W.A.GetCurrentCash();
        if (cash > now) C.ChangeCash(true, cash - now, -1);
        else if (cash < now) C.ChangeCash(false, now - cash, -1);
    }

    public void SetDifficulty(double d) => T.DifficultyDataList[0].Difficulty = d;

    public void Milestones(ManagerType type, params int[] levels)
    {
        foreach (var l in levels)
        {
            switch (type)
            {
                case ManagerType.Customer: T.CustomerDataList[l - 1].BoostCash = true; break;
                case ManagerType.Elevator: T.ElevatorDataList[l - 1].BoostCash = true; break;
                default: T.WorkerDataList[0][l - 1].BoostCash = true; break;
            }
        }
    }

    public void SetLevel(ManagerType type, int level, int floor = 1)
    {
        var m = W.M;
        switch (type)
        {
            case ManagerType.Customer: m.CustomerDataModel.CustomerData = T.CustomerDataList[level - 1]; break;
            case ManagerType.Elevator: m.ElevatorDataModel.ElevatorData = T.ElevatorDataList[level - 1]; break;
            default: m.WorkerDataModle.WorkerDataList[floor - 1] = T.WorkerDataList[floor - 1][level - 1]; break;
        }
    }

    public T Open<T>(string path) where T : Behaviour
    {
        var go = RavoWindowManager.ShowGameUpgradeView(path);
        Assert.NotNull(go);
        return go!.GetComponent<T>()!;
    }

    public RavoWorkerUpgradeView OpenFloor(int floor)
    {
        var v = Open<RavoWorkerUpgradeView>(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW);
        v.Init(floor);
        return v;
    }

    public static void Press(Button b) => EventTriggerListener.Get(b.GameObject).OnPointerDown(new PointerEventData());

    public static void Release(Button b) => EventTriggerListener.Get(b.GameObject).OnPointerUp(new PointerEventData());

    public static void SlideOff(Button b) => EventTriggerListener.Get(b.GameObject).OnPointerExit(new PointerEventData());

    public void Frames(int n, float dt = 0.01f) => Host.Step(n, dt);

    public void Dispose()
    {
        W.Dispose();
    }
}
