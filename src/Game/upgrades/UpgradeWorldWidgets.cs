namespace RavoView;

/// <summary>
/// Builds a station's world widgets (upgrade button with its badge, manager slot with its figure, skill button) and puts
/// them on the station views of the market as those appear.
/// </summary>
public static class UpgradeWorldWidgets
{
    private static readonly Color Dark = new(0.1f, 0.15f, 0.3f, 0.85f);

    /// <summary>The size of a manager's figure on its seat, against the workers'.</summary>
    public const float ManagerFigureScale = 0.7f;

    /// <summary>Upgrade button of a station under a parent; a floor button is told its floor before it wakes.</summary>
    public static RavoUpgradeButton BuildUpgradeButton(Transform parent, ManagerType type, int layer, Vector2 pos)
    {
        var root = WidgetRoot(parent, "UpgradeButton", pos, new Vector2(190, 110));
        RavoUpgradeButton button = type switch
        {
            ManagerType.Customer => root.AddComponent<CustomerUpgradeButton>(),
            ManagerType.Elevator => root.AddComponent<ElevatorUpgradeButton>(),
            _ => root.AddComponent<WorkerUpgradeButton>(),
        };
        var bg = ViewKit.Art(root.Transform, "BtnUpgrade", Vector2.Zero, new Vector2(190, 110), ViewKit.Green, "rv_btn_green");
        var btn = ViewKit.Clickable(bg);
        button.m_BtnUpgrade = btn;
        var normal = GameObject.CreateUI("Normal", bg.Transform);
        normal.RectTransform.Stretch();
        UpgradeKit.Icon(normal.Transform, "Arrow", new Vector2(-52, 8), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_arrow_up");
        var lv = UpgradeKit.Label(normal.Transform, "TxtUpgrade", new Vector2(22, 0), new Vector2(130, 70), "Lv.1", 38, Color.White, true);
        lv.OutlineWidth = 3;
        lv.OutlineColor = new Color(0, 0, 0, 0.4f);
        button.m_TxtUpgrade = lv;
        var badge = UpgradeKit.Icon(root.Transform, "ImgUpgrade", new Vector2(80, 60), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_red_dot");
        badge.GameObject.SetActive(false);
        button.m_ImgUpgrade = badge;
        if (button is RavoAdStationUpgradeButton ad)
        {
            ad.m_ImgUpgradeBG = bg;
            ad.m_GONormal = normal;
            var ads = GameObject.CreateUI("Ads", bg.Transform);
            ads.RectTransform.Stretch();
            var adBtnImg = ViewKit.Art(ads.Transform, "BtnAdsUpgrade", Vector2.Zero, new Vector2(190, 110), ViewKit.Gold, "rv_btn_yellow");
            ad.m_BtnAdsUpgrade = ViewKit.Clickable(adBtnImg);
            UpgradeKit.Icon(ads.Transform, "Video", new Vector2(-60, 0), new Vector2(50, 50), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
            ad.m_TxtAdsUpgrade = UpgradeKit.Label(ads.Transform, "TxtAdsUpgrade", new Vector2(20, 0), new Vector2(150, 70), "", 32, Color.White, true);
            ads.SetActive(false);
            ad.m_GOAds = ads;
            var shine = GameObject.CreateUI("Shine", ads.Transform);
            shine.RectTransform.Stretch();
            var flash = shine.AddComponent<ZNBtnFlashAnimation>();
            var line = UpgradeKit.Icon(shine.Transform, "Line", new Vector2(-180, 0), new Vector2(30, 110), SpriteLoadHelper.Atl_UIBase, "rv_white");
            line.Color = new Color(1, 1, 1, 0.5f);
            flash.line = line.GameObject;
            flash.posX = 180;
            shine.SetActive(false);
            ad.m_BFA = flash;
        }
        if (button is WorkerUpgradeButton w) w.CurrentLayer = layer;
        root.SetActive(true);
        return button;
    }

    /// <summary>Manager slot of a station: empty-slot button, a figure, and (floors) a placeholder.</summary>
    public static RavoManagerButton BuildManagerButton(Transform parent, ManagerType type, int layer, Vector2 pos, params Image?[] seat)
    {
        var root = WidgetRoot(parent, "ManagerButton", pos, new Vector2(130, 150));
        RavoManagerButton slot = type switch
        {
            ManagerType.Customer => root.AddComponent<CustomerManagerButton>(),
            ManagerType.Elevator => root.AddComponent<ElevatorManagerButton>(),
            _ => root.AddComponent<WorkerManagerButton>(),
        };
        foreach (var art in seat)
            if (art != null) slot.SeatArt.Add(art.GameObject);
        var img = UpgradeKit.Icon(root.Transform, "BtnManager", Vector2.Zero, new Vector2(120, 120), SpriteLoadHelper.Atl_ManagerView, "rv_manager_avator_0");
        img.RaycastTarget = true;
        var btn = ViewKit.Clickable(img);
        slot.m_BtnUpgrade = btn;
        UpgradeKit.Icon(img.Transform, "Plus", new Vector2(0, 0), new Vector2(50, 50), SpriteLoadHelper.Atl_UIBase, "rv_plus_icon");
        var fig = GameObject.CreateUI("Figure", root.Transform);
        // A manager stands on the seat a little smaller than the workers, so it stays inside its station.
        fig.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(100, 150));
        fig.RectTransform.LocalScale = new Vector3(ManagerFigureScale, ManagerFigureScale, 1f);
        var sg = fig.AddComponent<SkeletonGraphic>();
        sg.RaycastTarget = false;
        fig.SetActive(false);
        slot.mSkeletonGraphic = sg;
        if (slot is WorkerManagerButton w)
        {
            w.CurrentLayer = layer;
            var holder = UpgradeKit.Icon(root.Transform, "Holder", Vector2.Zero, new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_plus_icon");
            holder.GameObject.SetActive(false);
            w.m_ImgHolder = holder.GameObject;
        }
        root.SetActive(true);
        return slot;
    }

    /// <summary>Skill button of a station, following its manager slot.</summary>
    public static RavoManagerSkillButton BuildSkillButton(Transform parent, ManagerType type, int layer, Vector2 pos, RavoManagerButton? slot)
    {
        var root = WidgetRoot(parent, "SkillButton", pos, new Vector2(96, 96));
        var b = root.AddComponent<RavoManagerSkillButton>();
        b.mManagerType = type;
        b.WorkerLayer = layer;
        b.m_RavoManagerButton = slot;
        var bg = ViewKit.Image(root.Transform, "BtnSkill", Vector2.Zero, new Vector2(96, 96), UpgradeKit.Sky, "rv_circle_mask");
        var btn = ViewKit.Clickable(bg);
        b.m_BtnSkill = btn;
        var group = GameObject.CreateUI("GOSkill", bg.Transform);
        group.RectTransform.Stretch();
        b.m_SkillIcon = UpgradeKit.Icon(group.Transform, "Icon", Vector2.Zero, new Vector2(80, 80), SpriteLoadHelper.Atl_ManagerView, "rv_manager_skill_tab_1");
        group.SetActive(false);
        b.m_GOSkill = group;
        var front = ViewKit.Image(bg.Transform, "BGFront", Vector2.Zero, new Vector2(96, 96), Dark, "rv_circle_mask");
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Vertical;
        front.FillAmount = 0;
        front.RaycastTarget = false;
        b.m_BGFront = front;
        var time = ViewKit.Image(root.Transform, "GOTime", new Vector2(0, -64), new Vector2(120, 40), Dark, "rv_tip_bg");
        time.RaycastTarget = false;
        b.m_TxtTime = UpgradeKit.Label(time.Transform, "TxtTime", Vector2.Zero, new Vector2(116, 38), "", 28, Color.White, true);
        time.GameObject.SetActive(false);
        b.m_GOTime = time.GameObject;
        root.SetActive(true);
        if (type == ManagerType.Worker) b.InitView();
        return b;
    }

    // A widget's root, built inactive so that it is wired whole before it wakes.
    private static GameObject WidgetRoot(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), pos, size);
        return root;
    }

    /// <summary>All three widgets of one station, placed around an anchor point of the station view; the seat pictures follow the slot.</summary>
    public static void AttachStation(Transform view, ManagerType type, int layer, Vector2 anchor, params Image?[] seat)
    {
        BuildUpgradeButton(view, type, layer, anchor + new Vector2(-170, 0));
        var slot = BuildManagerButton(view, type, layer, anchor, seat);
        // The skill button sits where the station has room: below a floor's seat, beside the elevator's, above the checkout's.
        var skill = type switch
        {
            ManagerType.Worker => new Vector2(0, -120),
            ManagerType.Elevator => new Vector2(140, 0),
            _ => new Vector2(0, 120),
        };
        BuildSkillButton(view, type, layer, anchor + skill, slot);
    }
}
