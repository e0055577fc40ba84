
namespace RavoView;

/// <summary>Finds the live world element a guide placeholder stands over, so the cut-out, the click target and the arrow follow what they cover; views name theirs through <see cref="RavoGuideTriggers.AddTarget"/>.</summary>
public static class RavoGuideTargets
{
    /// <summary>The live element behind a placeholder, or null when none is on screen (the template's own place is used then).</summary>
    /// <param name="placeholder">The placeholder's field name.</param>
    /// <param name="unlockFloor">The floor (0-based) the unlock placeholder stands over.</param>
    public static RectTransform? Find(string placeholder, int unlockFloor)
    {
        if (!Runtime.HasCurrent) return null;
        if (RavoGuideTriggers.Target(placeholder) is { } registered)
        {
            var rt = Live(registered());
            if (rt != null) return rt;
        }
        return placeholder switch
        {
            "m_TFMarket" => Live(Market()?.RectTransformOrNull()),
            "m_TFCustomer" => Live(Market()?.m_ImgCashierDesk?.RectTransform),
            "m_TFCustomerClick" => Live(Market()?.m_WorkingBtn?.GameObject.RectTransformOrNull()),
            "m_TFCustomerManager" => Live(Market()?.m_ImgManager?.RectTransform),
            "m_TFElevator" => Live(Elevator()?.m_WorkingBtn?.GameObject.RectTransformOrNull()),
            "m_TFElevatorCab" => Live(Elevator()?.m_Elevator?.RectTransformOrNull()),
            "m_TFElevatorManager" => Live(Elevator()?.m_ImgManager?.RectTransform),
            "m_TFElevatorUpgrade" => Live(Elevator()?.m_ImgUpgradeBtn?.RectTransform),
            "m_TFUnlockFirstLayer" => Live(Lock(unlockFloor)?.RectTransformOrNull()) ?? Live(Floor(unlockFloor)?.RectTransformOrNull()),
            "m_TFUnlockNewMarket" => Live(Lock(0)?.RectTransformOrNull()) ?? Live(Floor(0)?.RectTransformOrNull()),
            "m_TFDoWork" => Live(Floor(0)?.m_WorkingBtn?.GameObject.RectTransformOrNull()),
            "m_TFWorker" => Live(Floor(0) is { mWorkersList.Count: > 0 } f ? f.mWorkersList[0].RectTransformOrNull() : null),
            "m_TFUnlockCashBtn" => Live(Lock(unlockFloor)?.m_UnlockWithCashBtn?.GameObject.RectTransformOrNull()),
            "m_TFWorkerStore" => Live(Floor(0)?._GoodsStoragePlace?.GameObject.RectTransformOrNull()),
            "m_TFManager" => Live(Floor(0)?.m_ImgManagerHolder?.RectTransform),
            _ => null,
        };
    }

    private static RavoCustomerView? Market() => GameObject.FindObjectOfType<RavoCustomerView>();

    private static RavoElevatorView? Elevator() => GameObject.FindObjectOfType<RavoElevatorView>();

    // An unlocked floor of that number first; a locked one only when no unlocked floor carries it.
    private static RavoWorkerView? Floor(int index)
    {
        RavoWorkerView? locked = null;
        foreach (var f in GameObject.FindObjectsOfType<RavoWorkerView>())
        {
            if (f.CurFloorIndex != index) continue;
            if (f.IsUnlocked) return f;
            locked ??= f;
        }
        return locked;
    }

    private static RavoWorkerLockView? Lock(int index)
    {
        foreach (var l in GameObject.FindObjectsOfType<RavoWorkerLockView>())
            if (l.CurFloorIndex == index && l.GameObject.ActiveInHierarchy) return l;
        return null;
    }

    private static RectTransform? RectTransformOrNull(this Component c) => c.GameObject.RectTransformOrNull();

    private static RectTransform? RectTransformOrNull(this GameObject go) => go.Transform as RectTransform;

    private static RectTransform? Live(RectTransform? rt) =>
        rt != null && rt.IsAlive && rt.GameObject.IsAlive && rt.GameObject.ActiveInHierarchy ? rt : null;

    private sealed class Registrations
    {
        public readonly Dictionary<string, Func<RectTransform?>> ByPlaceholder = new(StringComparer.Ordinal);
    }
}
