/*
 * Builds the popups of the rewarded-video offers in code and hands their controls to the view
 * components that drive them. RegisterVideo ties each template path to a builder; a builder makes
 * the root and panel, adds widgets, stores the ones its view works with in the view's m_ fields
 * and ends in Finish. The bus and VIP offers share OfferFrame for their common face, and the boost
 * popup takes its bar and separator from Bar and BuildBoostLine. Widgets are laid out by fixed
 * positions and, where they overlap, by order of creation, since later siblings draw on top.
 */
namespace RavoView;

// The rewarded-video offers: the ad-boost popup with its watch box, the bus offer, the VIP offer and its tap game.
public static partial class StoreTemplates
{
    /// <summary>Path of a separator of the boost bar.</summary>
    public const string BoostLinePath = "Prefabs/Item/RavoBoostLine";

    /// <summary>
    /// Also colours the backdrop of the VIP tap game's timer, so a change here shows in both
    /// popups.
    /// </summary>
    private static readonly Color BarBack = new(0.35f, 0.27f, 0.2f);
    /// <summary>
    /// Fill of the front bar, the one that draws over the BarNext fill.
    /// </summary>
    private static readonly Color BarNow = new(0.3f, 0.75f, 1f);
    /// <summary>
    /// Paler fill of the bar behind; it shows only where that bar reaches further than the front
    /// one.
    /// </summary>
    private static readonly Color BarNext = new(0.7f, 0.9f, 1f);

    /// <summary>
    /// The boost popup's builder asks Templates for BoostLinePath, so the separator has to be
    /// registered by the time that popup is built.
    /// </summary>
    private static void RegisterVideo()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BOOSTVIEW, BuildBoostView);
        Templates.Register(BoostLinePath, BuildBoostLine);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BUS_ADS_VIEW, BuildBusView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_VIP_ADS_VIEW, BuildVipView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW, BuildVipTapView);
    }

    // ------------------------------------------------------------------ the ad-boost popup

    private static GameObject BuildBoostView(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoBoostView>(parent, "RavoBoostView", new Vector2(946, 1300));
        view.m_BackgroundRect = p;
        view.m_TxtTitle = ViewKit.TitleBanner(p, 610, 760, 700, "");
        view.m_BackBtn = Back(p, new Vector2(430, 610));
        ViewKit.StaticIcon(p, "TvIcon", new Vector2(0, 400), new Vector2(220, 220), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");

        // AwardInfo and ProgressInfo below have the same position and size and are meant as
        // alternatives: this one starts visible, the other hidden. Showing both would print them
        // over each other.
        var award = ViewKit.Rect(p, "AwardInfo", new Vector2(0, 170), new Vector2(860, 200));
        view.m_ObjAwardinfo = award.GameObject;
        view.m_CashIcon1Img = ViewKit.StaticIcon(award, "CashIcon", new Vector2(-300, 40), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_TxtIncomeRateWatching = ViewKit.StaticLabel(award, "TxtRate", new Vector2(40, 40), new Vector2(560, 100), "", 64, Ink, true);
        view.m_TxtOnceBoostTimeWatching = ViewKit.StaticLabel(award, "TxtOnce", new Vector2(0, -60), new Vector2(700, 80), "", 54, Blue, true);

        var progress = ViewKit.Rect(p, "ProgressInfo", new Vector2(0, 170), new Vector2(860, 200));
        view.m_ObjProgressInfo = progress.GameObject;
        // The two bars lie exactly on each other, so their order matters: this one brings the dark
        // track and the pale fill, and the next one, with a clear track, draws only its own fill
        // on top. With values of 0.6 here and 0.4 there, the pale colour shows between 40 and 60
        // percent.
        view.m_SliderWillProgress = Bar(progress, "SliderWill", BarBack, BarNext);
        view.m_SliderCurrentProgress = Bar(progress, "SliderCurrent", Color.Clear, BarNow);
        // Same offset and size as the bars, and created after them, so separators placed in it
        // line up with the track and draw over both fills.
        var lines = ViewKit.Rect(progress, "Lines", new Vector2(0, 30), new Vector2(800, 60));
        var layout = lines.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // Without this the group would share its spare width among the separators instead of
        // letting them follow one another from the left.
        layout.ChildForceExpandWidth = false;
        view.m_HorizontalLayoutGroupLine = layout;
        view.m_LineTemplate = Templates.Get(BoostLinePath);
        view.m_TxtProgress = ViewKit.StaticLabel(progress, "TxtProgress", new Vector2(0, -60), new Vector2(700, 80), "", 54, Ink, true);
        progress.GameObject.SetActive(false);

        view.m_BtnWatch = ViewKit.Button(p, "BtnWatch", new Vector2(0, -60), new Vector2(560, 170), ViewKit.Green, "rv_btn_green", "", out _);
        var w = view.m_BtnWatch.Transform;
        ViewKit.StaticIcon(w, "VideoIcon", new Vector2(-200, 0), new Vector2(100, 100), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        view.m_CashIcon2Img = ViewKit.StaticIcon(w, "CashIcon", new Vector2(-110, 30), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_TxtIncomeRateWatched = ViewKit.StaticLabel(w, "TxtRate", new Vector2(70, 30), new Vector2(300, 70), "", 46, Color.White, true);
        view.m_TxtOnceBoostTimeWatched = ViewKit.StaticLabel(w, "TxtOnce", new Vector2(60, -40), new Vector2(380, 70), "", 44, Color.White, true);

        var box = ViewKit.Rect(p, "WatchBox", new Vector2(0, -330), new Vector2(860, 220));
        ViewKit.StaticLabel(box, "TxtBox", new Vector2(-120, 60), new Vector2(560, 70), Text("View_Static_Boost_View_Tip1"), 40, Ink, true);
        // The length comes from the view's own constant, so the markers and the steps the view
        // counts cannot drift apart.
        var markers = new GameObject?[RavoBoostView.BoxSteps];
        for (var i = 0; i < markers.Length; i++)
        {
            // Steps stand 180 apart: index 0 at -300, 1 at -120, 2 at 60. Index 3 would be centred
            // on 240 and its 110-wide star would run into the chest, which begins at 200, so a
            // higher BoxSteps needs a new layout.
            var x = -300 + i * 180;
            // The empty star stays visible for good; the filled one is created after it at the
            // same spot and starts hidden, so activating the marker alone turns the step on.
            ViewKit.StaticIcon(box, "Step" + i + "Bg", new Vector2(x, -30), new Vector2(110, 110), SpriteLoadHelper.Atl_UIBase, "rv_star_empty");
            var on = ViewKit.StaticIcon(box, "Step" + i, new Vector2(x, -30), new Vector2(110, 110), SpriteLoadHelper.Atl_UIBase, "rv_star");
            on.GameObject.SetActive(false);
            markers[i] = on.GameObject;
        }
        view.m_RewardProcessObj = markers;
        var chest = ViewKit.Art(box, "BtnBox", new Vector2(300, -10), new Vector2(200, 200), ViewKit.Gold, "rv_store_chest", SpriteLoadHelper.Atl_StoreView);
        var chestBtn = ViewKit.Clickable(chest);
        // The chest cannot be pressed until the view enables it.
        chestBtn.Interactable = false;
        view.m_GetRewardBtn = chestBtn;

        var sub = ViewKit.Rect(p, "Subscription", new Vector2(0, -560), new Vector2(860, 140));
        view.m_SubscriptionObj = sub.GameObject;
        var enter = Button(sub, "BtnSubscription", Vector2.Zero, new Vector2(820, 130), Blue, "rv_btn_blue", "Subscription_View_3", 40);
        view.m_SubscriptionEnterObj = enter.GameObject;
        // Hides the container, and the button with it; activating only the button's own object
        // would not make it appear.
        sub.GameObject.SetActive(false);
        return Finish(root, p, dim);
    }

    // A bar that only shows a value: a dark track and the fill the value stretches.
    private static Slider Bar(Transform parent, string name, Color back, Color fill)
    {
        var track = ViewKit.Image(parent, name, new Vector2(0, 30), new Vector2(800, 60), back, "rv_progress_bg");
        // A clear track loses its sprite as well, so that nothing but the fill covers the bar
        // lying underneath.
        if (back == Color.Clear) track.Sprite = null;
        track.RaycastTarget = false;
        var fillImg = GameObject.CreateUI("Fill", track.Transform).AddComponent<Image>();
        fillImg.RectTransform.Stretch();
        fillImg.Color = fill;
        fillImg.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        // Display only: the value is set from code and the player cannot drag it.
        slider.Interactable = false;
        slider.FillRect = fillImg.RectTransform;
        // Starts empty without raising the slider's change event.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    private static GameObject BuildBoostLine(Transform? parent)
    {
        var root = new GameObject("RavoBoostLine", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6, 60));
        var img = root.AddComponent<Image>();
        img.Color = Color.White;
        img.RaycastTarget = false;
        // Repeats the width of the rectangle for the layout group, which takes preferred widths
        // from layout elements.
        root.AddComponent<LayoutElement>().PreferredWidth = 6;
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ the bus and VIP offers

    // An offer's face: title, close, picture, and two choices: a video for the one amount, diamonds for the other.
    private static (GameObject Root, Transform Panel, Button Back, Button Watch, Text WatchText, Button Diamond, Text DiamondCost, Text DiamondText, Func<GameObject> Finish)
        OfferFrame(Transform? parent, string name, string titleKey, string picture)
    {
        // The dim layer is not part of the returned tuple; only the Finish delegate at the end
        // still holds it.
        var (root, dim, panel) = ViewKit.Popup(parent, name, new Vector2(900, 1100));
        var p = panel.Transform;
        ViewKit.TitleBanner(p, 510, 720, 660, Text(titleKey));
        var back = Back(p, new Vector2(410, 510));
        ViewKit.StaticIcon(p, "Picture", new Vector2(0, 250), new Vector2(320, 320), SpriteLoadHelper.Atl_RewardAdsView, picture);
        var watch = ViewKit.Button(p, "BtnWatch", new Vector2(-200, -380), new Vector2(360, 160), ViewKit.Green, "rv_btn_green", "", out _);
        ViewKit.StaticIcon(watch.Transform, "VideoIcon", new Vector2(-100, 0), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        var watchText = ViewKit.StaticLabel(watch.Transform, "TxtAds", new Vector2(50, 0), new Vector2(200, 100), "", 56, Color.White, true);
        var diamond = ViewKit.Button(p, "BtnDiamond", new Vector2(200, -380), new Vector2(360, 160), Blue, "rv_btn_blue", "", out _);
        ViewKit.StaticIcon(diamond.Transform, "DiamondIcon", new Vector2(-100, 20), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        var cost = ViewKit.StaticLabel(diamond.Transform, "TxtCost", new Vector2(50, 20), new Vector2(200, 80), "", 52, Color.White, true);
        var diamondText = ViewKit.StaticLabel(diamond.Transform, "TxtAmount", new Vector2(0, -45), new Vector2(320, 60), "", 38, Color.White, true);
        // Finishing is left to the caller because the view component and the offer's own labels
        // are added after the frame. Call the delegate last, once those are in place, and return
        // its result.
        return (root, p, back, watch, watchText, diamond, cost, diamondText, () => Finish(root, panel, dim));
    }

    private static GameObject BuildBusView(Transform? parent)
    {
        var f = OfferFrame(parent, "RavoRewardBusView", "View_Static_Reward_Ads_Tip1", "rv_rewardads_bus");
        // The view sits on the popup's root, next to what OfferFrame built, and receives the
        // frame's controls through the assignment below.
        var view = f.Root.AddComponent<RavoBusAdsView>();
        view.m_TxtTip = ViewKit.StaticLabel(f.Panel, "TxtTip", new Vector2(0, -30), new Vector2(800, 140), "", 56, Ink, true);
        (view.m_BackBtn, view.m_WatchAdBtn, view.m_TxtAdsTip, view.m_DiamondBtn, view.m_TxtDiamondCost, view.m_TxtDiamondTip) =
            (f.Back, f.Watch, f.WatchText, f.Diamond, f.DiamondCost, f.DiamondText);
        return f.Finish();
    }

    private static GameObject BuildVipView(Transform? parent)
    {
        var f = OfferFrame(parent, "RavoVipAdsView", "View_Static_Reward_Ads_Tip2", "rv_rewardads_vip");
        var view = f.Root.AddComponent<RavoVipAdsView>();
        ViewKit.StaticLabel(f.Panel, "TxtEachTip", new Vector2(0, 10), new Vector2(800, 80), Text("View_Static_Reward_Ads_Tip3"), 46, Ink, true);
        view.m_cashIconImg = ViewKit.StaticIcon(f.Panel, "CashIcon", new Vector2(-110, -90), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_EachTapCountText = ViewKit.StaticLabel(f.Panel, "TxtEachTap", new Vector2(100, -90), new Vector2(300, 100), "", 64, Ink, true);
        // Left-aligned so the number starts beside the icon whatever its length: the icon ends at
        // -110 + 45 = -65 and the label begins at 100 - 150 = -50.
        view.m_EachTapCountText.Alignment = TextAnchor.MiddleLeft;
        view.m_DiamondDurationText = f.DiamondText;
        (view.m_BackBtn, view.m_WatchAdBtn, view.m_AdsDurationText, view.m_DiamondBtn, view.m_DiamondCostText) = (f.Back, f.Watch, f.WatchText, f.Diamond, f.DiamondCost);
        return f.Finish();
    }

    // ------------------------------------------------------------------ the VIP tap game

    private static GameObject BuildVipTapView(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoVipTapRewardView>(parent, "RavoVipTapRewardView", new Vector2(900, 1300));
        ViewKit.TitleBanner(p, 610, 720, 660, Text("View_Static_Reward_Ads_Tip2"));
        view.m_ClickCountTxt = ViewKit.StaticLabel(p, "TxtClicks", new Vector2(-200, 470), new Vector2(400, 80), "", 46, Ink, true);
        view.m_cashIconImg = ViewKit.StaticIcon(p, "CashIcon", new Vector2(80, 470), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_CashCountTxt = ViewKit.StaticLabel(p, "TxtCash", new Vector2(250, 470), new Vector2(260, 80), "", 50, Ink, true);
        view.m_CashCountTxt.Alignment = TextAnchor.MiddleLeft;
        // A disc of 170 behind one of 160 leaves a rim of 5 units and shows the dark colour
        // wherever the timer has run out.
        var timerBg = ViewKit.StaticIcon(p, "TimerBg", new Vector2(0, 330), new Vector2(170, 170), SpriteLoadHelper.Atl_UIBase, "rv_circle_mask");
        timerBg.Color = BarBack;
        var timer = ViewKit.StaticIcon(p, "Timer", new Vector2(0, 330), new Vector2(160, 160), SpriteLoadHelper.Atl_UIBase, "rv_circle_mask");
        timer.Color = ViewKit.Gold;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        // Starts as a full disc; lowering the amount towards 0 cuts away a growing wedge.
        timer.FillAmount = 1f;
        view.m_CountDownImg = timer;
        view.m_StartTxt = ViewKit.StaticLabel(p, "TxtStart", new Vector2(0, 330), new Vector2(600, 150), "", 80, Color.White, true);
        view.m_StartTxt.OutlineWidth = 3f;
        view.m_StartTxt.OutlineColor = new Color(0.55f, 0.28f, 0.05f);

        // The whole middle of the panel is the VIP to tap.
        var area = ViewKit.Image(p, "TapArea", new Vector2(0, -150), new Vector2(820, 760), Color.Clear);
        // Reacts to the press itself, not to a completed click, so each touch counts as soon as it
        // goes down. The image is clear and serves only to receive it.
        EventTriggerListener.Get(area.GameObject).onDown = _ => view.TapAction(null);
        var vip = GameObject.CreateUI("Vip", area.Transform).AddComponent<SkeletonGraphic>();
        // The pivot is at the bottom centre, so the scale of 1.8 below enlarges the figure upwards
        // and sideways while its feet stay 340 under the area's centre.
        vip.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -340), new Vector2(500, 700), new Vector2(0.5f, 0f));
        vip.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        // The scaled rectangle is 700 * 1.8 = 1260 high and rises past the 760-high area, so the
        // figure takes no touches and the area's bounds decide what counts as a tap.
        vip.RaycastTarget = false;
        // Without a current runtime the skeleton is left unloaded, but the component still exists
        // and is handed to the view.
        if (Runtime.HasCurrent)
        {
            vip.Atlas = RavoWorldSprites.AreaAtlas();
            vip.SkeletonData = RavoAreaResLoadHelper.Instance.GetSkeletonDataAsset("vip_SkeletonData");
            vip.StartingAnimation = "daiji";
            // Comes after the atlas, the data and the starting animation, because initialising
            // builds the skeleton from them.
            vip.Initialize(true);
        }
        view.m_SkeletonGraphic = vip;
        view.m_CashAniTra = ViewKit.Rect(area.Transform, "CashAni", new Vector2(0, 150), new Vector2(10, 10));

        // Created after the tap area, whose lower edge at -530 overlaps the button's upper edge at
        // -490; being on top, the button gets the touches in that strip.
        view.m_StartBtn = Button(p, "BtnStart", new Vector2(0, -560), new Vector2(440, 140), ViewKit.Green, "rv_btn_green", "View_Static_Reward_Ads_Tip4");
        return Finish(root, p, dim);
    }
}
