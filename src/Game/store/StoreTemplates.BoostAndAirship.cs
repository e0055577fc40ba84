namespace RavoView;

// The special boost popup, the airship popup and the airship, and the heads-up areas of the ad offers: the tips and
// the running special boosts.
public static partial class StoreTemplates
{
    /// <summary>Path of an offer's heads-up tip.</summary>
    public const string RewardTipPath = "Prefabs/Item/RavoVideoRewardTipWidget";

    /// <summary>Path of a running special boost's heads-up item.</summary>
    public const string AdsBoostItemPath = "Prefabs/Item/RavoAdsBoostItem";

    /// <summary>Path of the flying airship.</summary>
    public const string AirshipPath = "Prefabs/Item/RavoAirshipEntrance";

    /// <summary>The airship's sprite in the reward-ads atlas.</summary>
    public const string AirshipSprite = "rv_rewardads_airship";

    private static readonly Color SkyBlue = new(0.55f, 0.8f, 0.98f);

    /// <summary>Registers the boost and airship templates.</summary>
    public static void RegisterBoostAndAirship()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BOOST_ADS_VIEW, BuildBoostAds);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_AIRSHIP_ADS_VIEW, BuildAirshipAds);
        Templates.Register(RewardTipPath, BuildRewardTip);
        Templates.Register(AdsBoostItemPath, BuildAdsBoostItem);
        Templates.Register(AirshipPath, BuildAirship);
    }

    /// <summary>Side of an offer's tip and of a running boost's item on the heads-up display.</summary>
    public const float HudIconSize = 92f;

    /// <summary>
    /// Adds the offers' tip column and the running boosts' row to the heads-up view. The heads-up view is drawn over the
    /// game's popups and panels, so both keep out of their way: the tips stand in a narrow column at the left edge, below
    /// the round buttons and above the elevator's resting place, where every panel has only its frame; the running
    /// boosts sit in the top bar, right of the income counter.
    /// </summary>
    public static void AddRewardAdsHud(Transform mainView)
    {
        var tips = GameObject.CreateUI("RavoVideoRewardTipContent", mainView).RectTransform;
        tips.Place(new Vector2(0, 1), new Vector2(HudIconSize / 2 + 12, -760), new Vector2(HudIconSize, 0), new Vector2(0.5f, 1f));
        ViewKit.Column(tips, 14);
        tips.GameObject.AddComponent<RavoVideoRewardTipContent>().m_TipObj = Templates.Get(RewardTipPath);
        var boosts = GameObject.CreateUI("RavoAdsBoostContent", mainView).RectTransform;
        // Room for the three kinds side by side, right-aligned against the screen's edge.
        boosts.Place(new Vector2(1, 1), new Vector2(-12, -RavoGameViewTemplates.TopBarHeight + HudIconSize / 2 + 6), new Vector2(3 * HudIconSize + 2 * 12, HudIconSize), new Vector2(1f, 0.5f));
        var row = boosts.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleRight;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        boosts.GameObject.AddComponent<RavoAdsBoostContent>().m_AdsBoostItemObj = Templates.Get(AdsBoostItemPath);
    }

    /// <summary>Adds the airship scheduler at the centre of the game view's frame, above the scrolling market.</summary>
    public static void AddAirshipCreator(Transform frame)
    {
        var rt = GameObject.CreateUI("RavoAirshipAdCreator", frame).RectTransform;
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Game.GameRoot.Current.Adopt(rt.GameObject.AddComponent<RavoAirshipAdCreator>()).m_AirshipPrefab = Templates.Get(AirshipPath);
    }

    private static GameObject BuildBoostAds(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoBoostAdsView>(parent, "RavoBoostAdsView", new Vector2(860, 1000));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 470, 700, Text("View_Static_Boost_Ads_Tip1"), 390);
        view.m_BoostIconImg = ViewKit.StaticIcon(p, "Icon", new Vector2(0, 200), new Vector2(280, 280), SpriteLoadHelper.Atl_RewardAdsView, "rv_rewardads_boost_worker");
        view.m_DescriptionText = ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -50), new Vector2(760, 150), "", 46, Ink, true);

        view.m_WatchAdBtn = ViewKit.Button(p, "BtnWatch", new Vector2(-200, -310), new Vector2(340, 180), ViewKit.Green, "rv_btn_green", "", out _);
        var w = view.m_WatchAdBtn.Transform;
        ViewKit.StaticIcon(w, "VideoIcon", new Vector2(-80, 0), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        view.m_AdsDurationText = ViewKit.StaticLabel(w, "TxtAdsDuration", new Vector2(60, 0), new Vector2(180, 90), "", 58, Color.White, true);
        Outline(view.m_AdsDurationText);

        view.m_DiamondBtn = ViewKit.Button(p, "BtnDiamond", new Vector2(200, -310), new Vector2(340, 180), Blue, "rv_btn_blue", "", out _);
        var d = view.m_DiamondBtn.Transform;
        view.m_DiamondDurationText = ViewKit.StaticLabel(d, "TxtDiamondDuration", new Vector2(0, 38), new Vector2(300, 70), "", 50, Color.White, true);
        Outline(view.m_DiamondDurationText);
        ViewKit.StaticIcon(d, "DiamondIcon", new Vector2(-50, -40), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        view.m_DiamondCostText = ViewKit.StaticLabel(d, "TxtDiamondCost", new Vector2(40, -40), new Vector2(140, 64), "", 46, Color.White, true);
        Outline(view.m_DiamondCostText);
        return Finish(root, p, dim);
    }

    private static GameObject BuildAirshipAds(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoAirshipAdsView>(parent, "RavoAirshipAdsView", new Vector2(860, 960));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 450, 700, Text("View_Static_Airship_Ads_Tip1"), 390);
        var sky = ViewKit.Image(p, "Sky", new Vector2(0, 190), new Vector2(700, 300), SkyBlue, "rv_panel_item_bg_blue");
        sky.RaycastTarget = false;
        ViewKit.StaticIcon(p, "Airship", new Vector2(0, 190), new Vector2(390, 255), SpriteLoadHelper.Atl_RewardAdsView, AirshipSprite);
        ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -20), new Vector2(760, 80), Text("View_Static_Airship_Ads_Tip2"), 42, Ink, true);
        view.m_cashIconImg = ViewKit.StaticIcon(p, "CashIcon", new Vector2(-150, -120), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_RewardText = ViewKit.StaticLabel(p, "TxtReward", new Vector2(60, -120), new Vector2(340, 100), "", 70, Ink, true);
        view.m_RewardText.Alignment = TextAnchor.MiddleLeft;
        view.m_WatchAdBtn = ViewKit.Button(p, "BtnWatch", new Vector2(0, -320), new Vector2(480, 150), ViewKit.Green, "rv_btn_green", "", out _);
        var w = view.m_WatchAdBtn.Transform;
        ViewKit.StaticIcon(w, "VideoIcon", new Vector2(-170, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        Outline(ViewKit.StaticLabel(w, "TxtWatch", new Vector2(40, 0), new Vector2(360, 90), Text("Base_Watch"), 48, Color.White, true));
        return Finish(root, p, dim);
    }

    private static void Outline(Text t)
    {
        t.OutlineWidth = 3f;
        t.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
    }

    private static GameObject BuildRewardTip(Transform? parent)
    {
        var root = new GameObject("RavoVideoRewardTipWidget", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(HudIconSize, HudIconSize), new Vector2(0.5f, 1f));
        var tip = root.AddComponent<RavoVideoRewardTipWidget>();
        var icon = ViewKit.Image(root.Transform, "Icon", Vector2.Zero, new Vector2(HudIconSize, HudIconSize), ViewKit.Gold);
        if (icon.Sprite == null) icon.Color = Color.White;
        var button = ViewKit.Clickable(icon);
        tip.m_IconImg = icon;
        tip.m_ResponseBtn = button;
        tip.mCountDownUtil = root.AddComponent<CountDownUtil>();
        return ViewKit.Activate(root);
    }

    private static GameObject BuildAdsBoostItem(Transform? parent)
    {
        var root = new GameObject("RavoAdsBoostItem", parent, rect: true, active: false);
        var size = new Vector2(HudIconSize, HudIconSize);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, size, new Vector2(0.5f, 1f));
        var item = root.AddComponent<RavoAdsBoostItem>();
        item.m_IconImg = ViewKit.StaticIcon(root.Transform, "Icon", Vector2.Zero, size, SpriteLoadHelper.Atl_RewardAdsView, "rv_rewardads_FAST_WORKER");
        var countDown = ViewKit.StaticIcon(root.Transform, "CountDown", Vector2.Zero, size, SpriteLoadHelper.Atl_RewardAdsView, "rv_rewardads_countdown");
        countDown.Type = ImageType.Filled;
        countDown.FillMethod = FillMethod.Radial360;
        countDown.FillAmount = 1f;
        item.m_CountDownImg = countDown;
        return ViewKit.Activate(root);
    }

    private static GameObject BuildAirship(Transform? parent)
    {
        var root = new GameObject("RavoAirshipEntrance", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270, 176));
        var img = ViewKit.StaticIcon(root.Transform, "Airship", Vector2.Zero, new Vector2(270, 176), SpriteLoadHelper.Atl_RewardAdsView, AirshipSprite);
        img.RaycastTarget = true;
        var entrance = root.AddComponent<RavoAirshipEntrance>();
        var button = ViewKit.Clickable(img);
        entrance.m_EnterBtn = button;
        return ViewKit.Activate(root);
    }
}
