using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.UI;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;

namespace RavoView;

/// <summary>The floor column: creates the floor views in blocks of five as floors are bought.</summary>
public sealed class RavoGameBottomView : Behaviour
{
    /// <summary>Template of one floor view.</summary>
    public Template? m_WorkerViewPrefabObj;

    /// <summary>Parent of the floor views.</summary>
    public Transform? _WorkerViewsTransform;

    /// <summary>Floor views created so far.</summary>
    public int mShowCount;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Number of floor views for n bought floors and B unlocked blocks.</summary>
    public static int FloorViewEnd(int n, int barrierCount)
    {
        var c = n % 5 != 0 ? n : n - n / 5 + barrierCount;
        var end = (int)Math.Ceiling(c / 5f) * 5 + 1;
        return Math.Clamp(end, 6, 30);
    }

    protected override void Awake() => Users.OnWorkerUnlocked += OnWorkerUnlocked;

    protected override void OnDestroy() => Users.OnWorkerUnlocked -= OnWorkerUnlocked;

    protected override void Start() => CreatWorkerViews();

    /// <summary>A bought floor: the fifth of a block opens the next block's views.</summary>
    public void OnWorkerUnlocked(int layer)
    {
        if (layer % 5 != 0) return;
        Users.ChangeUnlockBarrierCount(1);
        CreatWorkerViews();
    }

    /// <summary>Creates the floor views that are missing for the floors bought; existing views stay.</summary>
    public void CreatWorkerViews()
    {
        var model = Users.GetUserData();
        var tables = RavoGameDataController.CurrentTables;
        if (model == null || tables == null || _WorkerViewsTransform == null) return;
        var n = model.WorkerDataModle.WorkerDataList.Count;
        var end = FloorViewEnd(n, model.WorkerDataModle.UnlockBarrierCount);
        var fourth = RavoGameView.OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        for (var i = mShowCount; i < end; i++)
        {
            var floor = CreateFloorView(i);
            var lockView = floor.GetComponentInChildren<RavoWorkerLockView>(true);
            var index = i;
            if (i < n && (i == 0 || fourth == GuideState.Complete))
            {
                lockView?.GameObject.SetActive(false);
            }
            else if (lockView != null)
            {
                lockView.CurFloorIndex = i;
                lockView.GameObject.SetActive(true);
                lockView.SetUnlockUi(n == i && (i == 0 || fourth == GuideState.Complete));
                lockView.OnUnlockSuccess = () =>
                {
                    lockView.GameObject.SetActive(false);
                    if (index == 0 && RavoGameView.OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash) == GuideState.NotStart) return;
                    if (index + 1 < _WorkerViewsTransform.ChildCount)
                        _WorkerViewsTransform.GetChild(index + 1).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)?.SetUnlockUi(true);
                };
            }
            mShowCount++;
        }
        var column = (RectTransform)_WorkerViewsTransform;
        column.SizeDelta = new Vector2(column.SizeDelta.X, mShowCount * RavoGameView.FloorHeight);
        if (column.Parent is RectTransform section)
            section.SizeDelta = new Vector2(section.SizeDelta.X, column.SizeDelta.Y + 217);
        RavoGameViewTemplates.LayoutContent(Transform);
    }

    /// <summary>The unlock hint on a floor view (the hints arrive with the floor views).</summary>
    public static bool ShowUnlockHint(GameObject floor) => false;

    // Until the production line's floor template is in, a floor is a plain slab with its lock panel.
    private GameObject CreateFloorView(int i)
    {
        var parent = _WorkerViewsTransform!;
        var floor = m_WorkerViewPrefabObj?.Instantiate(parent) ?? RavoGameViewTemplates.BuildPlainFloor(parent, i);
        var rt = floor.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, RavoGameView.FloorHeight);
        rt.AnchoredPosition = new Vector2(0, -i * RavoGameView.FloorHeight);
        floor.Name = "Floor" + (i + 1).ToString(CultureInfo.InvariantCulture);
        return floor;
    }
}
