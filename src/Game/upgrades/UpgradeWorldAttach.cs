namespace RavoView;

/// <summary>
/// Puts the upgrade and manager widgets on every station view of the market world: the checkout, the elevator and each
/// floor get theirs once, as the view starts; a floor still locked then gets them when it is unlocked.
/// </summary>
public static class UpgradeWorldAttach
{
    /// <summary>Attaches the widgets from now on: to each station view as it starts, and to floors as they are unlocked.</summary>
    public static void Install(Runtime runtime)
    {
        var state = Game.GameRoot.Scoped<Floors>();
        if (state.Installed) return;
        state.Installed = true;
        runtime.WhenStarted<RavoWorkerView>(floor =>
        {
            if (!TryAttach(floor)) state.Waiting.Add(floor);
        });
        runtime.WhenStarted<RavoElevatorView>(elevator =>
        {
            var p = elevator.m_ImgBg != null ? elevator.m_ImgBg.Transform.LocalPosition : Vector3.Zero;
            UpgradeWorldWidgets.AttachStation(elevator.Transform, ManagerType.Elevator, 1, new Vector2(p.X + 420, p.Y), elevator.m_ImgManager);
        });
        runtime.WhenStarted<RavoCustomerView>(market =>
            UpgradeWorldWidgets.AttachStation(market.Transform, ManagerType.Customer, 1, new Vector2(470, -240), market.m_ImgManager));
        RavoController.RavoUserDataController.Instance.OnWorkerUnlocked += _ => state.AttachUnlocked();
    }

    // Only unlocked floors carry the widgets.
    private static bool TryAttach(RavoWorkerView floor)
    {
        if (floor.CurFloorIndex >= UnlockedFloors()) return false;
        UpgradeWorldWidgets.AttachStation(floor.Transform, ManagerType.Worker, floor.CurFloorIndex + 1, new Vector2(450, 130), floor.m_ImgManagerBg);
        // The slot draws the empty seat itself; the floor's own picture of it would show twice.
        floor.m_ImgManagerHolder?.GameObject.SetActive(false);
        return true;
    }

    private static int UnlockedFloors() => RavoController.RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;

    // The floor views of this run that started locked, until they are unlocked or gone.
    private sealed class Floors
    {
        public readonly List<RavoWorkerView> Waiting = new();
        public bool Installed;

        public void AttachUnlocked() => Waiting.RemoveAll(floor => !floor.IsAlive || TryAttach(floor));
    }
}
