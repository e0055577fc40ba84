namespace RavoView;

/// <summary>The elevator cabin picture with its load indicator.</summary>
public sealed class RavoElevatorObject : Behaviour
{
    /// <summary>The cabin frame.</summary>
    public Image? m_ImgFrame;

    /// <summary>The load points, in order.</summary>
    public Image[] mImgPoints = [];

    /// <summary>Shadows under the load points.</summary>
    public Image[] mImgPointsShadow = [];

    /// <summary>Goods picture inside the cabin, one per load level.</summary>
    public Image? mImgLoad;

    /// <summary>Last point index shown; -1 at creation.</summary>
    public int m_LastPointIndex = -1;

    /// <summary>Last load level shown; -1 at creation.</summary>
    public int m_LastLoadLevel = -1;

    private static readonly string[] LoadNames = ["rv_elevator_load_0", "rv_elevator_load_1", "rv_elevator_load_2", "rv_elevator_load_3", "rv_elevator_load_4"];

    // The first is the empty cabin's, which hides the goods picture instead.
    private static readonly string[] FilledLoadNames = LoadNames[1..];

    protected override void Awake()
    {
        RavoWorldSprites.SetCity(m_ImgFrame, "rv_elevator_img");
        // The cabin fills in the middle of play: its goods pictures are loaded with the elevator.
        RavoWorldSprites.LoadCityAhead(FilledLoadNames);
        foreach (var s in mImgPointsShadow) RavoWorldSprites.SetCity(s, "rv_elevator_point_shadow");
        RavoUserDataController.Instance.OnStartAdsBoostEffect += OnStartAdsBoostEffect;
        RavoUserDataController.Instance.OnFinishAdsBoostEffect += OnFinishAdsBoostEffect;
    }

    protected override void OnDestroy()
    {
        RavoUserDataController.Instance.OnStartAdsBoostEffect -= OnStartAdsBoostEffect;
        RavoUserDataController.Instance.OnFinishAdsBoostEffect -= OnFinishAdsBoostEffect;
    }

    /// <summary>Shows how full the cabin is: red points up to the index, and the goods picture of the load level.</summary>
    public void UpdateLoadPoint(int pointIndex, int loadLevel)
    {
        var count = mImgPoints.Length;
        pointIndex = Math.Clamp(pointIndex, 0, count);
        loadLevel = Math.Clamp(loadLevel, 0, count);
        if (pointIndex != m_LastPointIndex)
        {
            m_LastPointIndex = pointIndex;
            for (var i = 0; i < count; i++)
                RavoWorldSprites.SetCity(mImgPoints[i], i < pointIndex ? "rv_elevator_point_red" : "rv_elevator_point_green");
        }
        if (loadLevel == m_LastLoadLevel) return;
        m_LastLoadLevel = loadLevel;
        if (mImgLoad == null) return;
        if (loadLevel == 0)
        {
            mImgLoad.GameObject.SetActive(false);
            return;
        }
        mImgLoad.GameObject.SetActive(true);
        RavoWorldSprites.SetCity(mImgLoad, loadLevel < LoadNames.Length ? LoadNames[loadLevel] : "rv_elevator_load_" + loadLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The fast-elevator boost makes the frame glow.</summary>
    public void OnStartAdsBoostEffect(RewardAdsType type, int time)
    {
        if (type == RewardAdsType.FAST_ELEVATOR && m_ImgFrame != null)
            m_ImgFrame.Material = new Material(Material.FlowLight) { Name = "Material/Shader/FlowLight" };
    }

    /// <summary>The fast-elevator boost ended.</summary>
    public void OnFinishAdsBoostEffect(RewardAdsType type)
    {
        if (type == RewardAdsType.FAST_ELEVATOR && m_ImgFrame != null) m_ImgFrame.Material = null;
    }
}
