namespace RavoView;

/// <summary>
/// Puts the upgrade and manager widgets on every station view of the market world: the checkout, the elevator and each
/// floor get theirs once, as soon as the view exists.
/// </summary>
public static class UpgradeWorldAttach
{
    /// <summary>Seconds between looks for new station views.</summary>
    public const float ScanSeconds = 0.25f;

    private static readonly HashSet<GameObject> Done = new();
    private static float _wait;

    /// <summary>Starts watching for station views on a runtime.</summary>
    public static void Install(Runtime runtime)
    {
        Done.Clear();
        runtime.AddSystem(FramePhase.Layout, () =>
        {
            _wait -= Time.UnscaledDeltaTime;
            if (_wait > 0) return;
            _wait = ScanSeconds;
            Scan();
        });
    }

    /// <summary>Attaches widgets to station views that have none yet.</summary>
    public static void Scan()
    {
        Done.RemoveWhere(g => !g.IsAlive);
        // Only unlocked floors carry the widgets; a floor unlocked later gets them at the next look.
        var unlocked = RavoController.RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;
        foreach (var floor in GameObject.FindObjectsOfType<RavoWorkerView>())
            if (floor.CurFloorIndex < unlocked && Done.Add(floor.GameObject))
            {
                UpgradeWorldWidgets.AttachStation(floor.Transform, ManagerType.Worker, floor.CurFloorIndex + 1, new Vector2(450, 130), floor.m_ImgManagerBg);
                // The slot draws the empty seat itself; the floor's own picture of it would show twice.
                floor.m_ImgManagerHolder?.GameObject.SetActive(false);
            }
        foreach (var elevator in GameObject.FindObjectsOfType<RavoElevatorView>())
        {
            if (!Done.Add(elevator.GameObject)) continue;
            var p = elevator.m_ImgBg != null ? elevator.m_ImgBg.Transform.LocalPosition : Vector3.Zero;
            UpgradeWorldWidgets.AttachStation(elevator.Transform, ManagerType.Elevator, 1, new Vector2(p.X + 420, p.Y), elevator.m_ImgManager);
        }
        foreach (var market in GameObject.FindObjectsOfType<RavoCustomerView>())
            if (Done.Add(market.GameObject))
                UpgradeWorldWidgets.AttachStation(market.Transform, ManagerType.Customer, 1, new Vector2(470, -240), market.m_ImgManager);
    }
}
