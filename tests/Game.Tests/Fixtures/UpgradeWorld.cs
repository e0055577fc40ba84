/*
 * Boots a headless game on the default small tables and gives upgrade tests short ways to set up
 * cash, levels and milestones, open a window and work its buttons. Levels, milestones and
 * difficulty are written straight into the loaded data, while cash goes through the controller. A
 * pointer press reaches the view only with the next frame, so a test follows it with Frames.
 * Disposing this object also disposes the StateWorld it made.
 */
using System.Numerics;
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

    /// <summary>
    /// ChangeCash takes a direction and an amount, so the target is reached by the difference: from
    /// 500 to 200 it takes away 300. An equal amount changes nothing.
    /// </summary>
    public void SetCash(double cash)
    {
        var now = W.A.GetCurrentCash();
        if (cash > now) C.ChangeCash(true, cash - now, -1);
        else if (cash < now) C.ChangeCash(false, now - cash, -1);
    }

    public void SetDifficulty(double d) => T.DifficultyDataList[0].Difficulty = d;

    /// <summary>
    /// Levels are 1-based, so level 5 marks index 4. For workers only the first floor's table is
    /// marked.
    /// </summary>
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

    /// <summary>
    /// Skips the controller, so no upgrade is paid for. Worker floors are 1-based and must already
    /// be unlocked, because an existing entry is replaced: floor 2 at level 5 puts row [1][4] into
    /// entry 1.
    /// </summary>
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

    /// <summary>
    /// The window must open, and the requested type must be a component on the object that comes
    /// back.
    /// </summary>
    public T Open<T>(string path) where T : Behaviour
    {
        var go = RavoWindowManager.ShowGameUpgradeView(path);
        Assert.NotNull(go);
        return go!.GetComponent<T>()!;
    }

    /// <summary>
    /// Opening does not tell the view which floor it shows; Init does, so it has to follow before
    /// the view is used.
    /// </summary>
    public RavoWorkerUpgradeView OpenFloor(int floor)
    {
        var v = Open<RavoWorkerUpgradeView>(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW);
        v.Init(floor);
        return v;
    }

    /// <summary>The pointer goes down on the button's centre (delivered with the next frame), as a finger does.</summary>
    public void Press(Button b) => Host.PointerDown(RavoWorldScene.ScreenPointOf(b.GameObject.RectTransform));

    /// <summary>The pointer comes up where it went down.</summary>
    public void Release(Button b) => Host.PointerUp(RavoWorldScene.ScreenPointOf(b.GameObject.RectTransform));

    /// <summary>The held pointer slides off the button, well past its edge.</summary>
    public void SlideOff(Button b) => Host.PointerMove(OffTheButton(b));

    /// <summary>A point beside the button, outside it.</summary>
    public static Vector2 OffTheButton(Button b) => RavoWorldScene.ScreenPointOf(b.GameObject.RectTransform) + new Vector2(b.GameObject.RectTransform.WorldRect.Width, 0);

    /// <summary>
    /// The short default frame lets a test stop between events: 50 frames make half a second.
    /// </summary>
    public void Frames(int n, float dt = 0.01f) => Host.Step(n, dt);

    public void Dispose()
    {
        W.Dispose();
    }
}
