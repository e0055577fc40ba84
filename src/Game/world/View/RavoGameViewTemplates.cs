/*
 * Builds the user interface of the market screen in code: the scrolling game view, the main view
 * with the currency counters, and the bottom tab bar. Register hands the three builders to
 * Templates under their paths. A builder creates its root inactive, hangs the pictures, labels and
 * buttons on it, fills the fields of the view components, and activates the root last, because
 * code such as RavoGameView.Awake reads those fields as soon as it runs. Sprites are looked up
 * while building, and a missing one is replaced by a flat colour. The height constants are shared
 * by the layouts here and must agree with the scroll arithmetic in RavoGameView.
 */
namespace RavoView;

/// <summary>The game view and heads-up templates, built in code and registered by path.</summary>
public static class RavoGameViewTemplates
{
    /// <summary>Path of the game-view template.</summary>
    public const string GameViewPath = "GameView/RavoGameView";

    /// <summary>Path of the market template, when the production line provides one.</summary>
    public const string MarketViewPath = "GameView/RavoMarketView";

    /// <summary>Height of the market section above the floors.</summary>
    public const float MarketHeight = 1347f;

    /// <summary>Height below the last floor.</summary>
    public const float BottomMargin = 217f;

    private static readonly Color Ink = new(0.33f, 0.22f, 0.15f);

    /// <summary>Registers the game view, the main view and the bottom bar.</summary>
    public static void Register()
    {
        // BuildGameView is an iterator, hence the different call: it yields null at its two pauses
        // and the finished root as its last value. The two builders below return their root in one
        // go.
        Templates.RegisterInParts(GameViewPath, BuildGameView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAINVIEW, BuildMainView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAINBOTTOMVIEW, BuildBottomBar);
    }

    /// <summary>A sprite of the current continent's bundle atlas, or null.</summary>
    public static Sprite? AreaSprite(string name)
    {
        // The index is read on each call, so the result follows the continent of that moment: area
        // 2 loads "bundles/area2". A picture already assigned to an Image does not change when the
        // index does. The invariant culture keeps the path the same under every system language.
        var area = RavoUserDataController.Instance.GetUserCommonData().AreaIndex;
        return BundleSprite("bundles/area" + area.ToString(CultureInfo.InvariantCulture), name);
    }

    /// <summary>A sprite of the current market's bundle atlas, or null.</summary>
    public static Sprite? CitySprite(string name)
    {
        // Works like AreaSprite but is keyed by market, so market 3 loads "bundles/city3".
        var market = RavoUserDataController.Instance.GetUserCommonData().CurrentIndex;
        return BundleSprite("bundles/city" + market.ToString(CultureInfo.InvariantCulture), name);
    }

    /// <summary>
    /// Checks for a running Runtime before touching ResourceStore.Current, and also gives null when
    /// the atlas or the sprite in it is missing. Callers must accept null; here they fall back to a
    /// flat or clear colour.
    /// </summary>
    private static Sprite? BundleSprite(string path, string name) =>
        Runtime.HasCurrent ? ResourceStore.Current.Load<SpriteAtlas>(path)?.GetSprite(name) : null;

    /// <summary>Stacks the game view's content: the market on top, the floor column below, and sizes the content.</summary>
    public static void LayoutContent(Transform bottomSection)
    {
        // Does nothing unless both the section and its parent are RectTransforms. The section must
        // already have its final height, because that height is read below to size the content;
        // call this again after changing it.
        if (bottomSection is not RectTransform section || section.Parent is not RectTransform content) return;
        section.AnchoredPosition = new Vector2(0, -MarketHeight);
        // With six floors the section is 6 * 444 + 217 = 2881 high, so the content becomes 1347 +
        // 2881 = 4228. The width part is kept as it was.
        content.SizeDelta = new Vector2(content.SizeDelta.X, MarketHeight + section.SizeDelta.Y);
    }

    // Built in three parts (the scroll and the world's pieces, the top view, the buttons and the quest box), so a start-up
    // that builds it ahead under the loading screen spreads it over three frames.
    private static IEnumerable<GameObject?> BuildGameView(Transform? parent)
    {
        // The root stays inactive across both pauses, so the half-built view is not drawn and its
        // components do not wake before their fields are set.
        var root = new GameObject("RavoGameView", parent, rect: true, active: false);
        root.RectTransform.Stretch();
        // What hangs directly on this frame keeps its place on screen while the player scrolls:
        // arrows, top buttons, quest box. What hangs on ScrollContent moves with the market.
        // RavoGameView insets this frame by the safe area, which shifts both groups together.
        var frame = GameObject.CreateUI("Content", root.Transform).RectTransform;
        frame.Stretch();

        var scrollGo = GameObject.CreateUI("Scroll", frame);
        scrollGo.RectTransform.Stretch();
        // Fills the space behind the content, and unlike the decorative images its RaycastTarget
        // is not switched off, so a drag that starts on an empty spot still reaches the
        // ScrollRect.
        var catcher = scrollGo.AddComponent<Image>();
        catcher.Color = new Color(0.93f, 0.86f, 0.74f);
        var scroll = scrollGo.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scrollGo.AddComponent<RectMask>();
        var content = GameObject.CreateUI("ScrollContent", scrollGo.Transform).RectTransform;
        // Anchors and pivot sit on the top edge, so a larger height grows the content downwards
        // and the market stays at the top. With the anchors stretched from 0 to 1 in x, a
        // SizeDelta.X of 0 means the full width of the parent.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // Starting height for six floors: 1347 + 2664 + 217 = 4228. On a 1920-high screen the
        // scrollable distance for n floors is 1347 + 217 + n * 444 - 1920 = n * 444 - 356, which
        // is the divisor in RavoGameView's scroll targets. Changing the market height, the floor
        // height or the margin therefore means changing those formulas too.
        content.SizeDelta = new Vector2(0, MarketHeight + 6 * 444 + BottomMargin);
        scroll.Content = content;

        // Has to run before the worker view template is requested by its path further down.
        RavoWorldTemplates.RegisterAll();
        var market = GameObject.CreateUI("Market", content).RectTransform;
        market.AnchorMin = new Vector2(0, 1);
        market.AnchorMax = new Vector2(1, 1);
        market.Pivot = new Vector2(0.5f, 1);
        market.SizeDelta = new Vector2(0, MarketHeight);

        // This is the section LayoutContent works on: it must stay a direct child of
        // ScrollContent, since that method resizes the section's parent. The position and height
        // set here match what LayoutContent produces for six floors.
        var bottom = GameObject.CreateUI("Floors", content).RectTransform;
        bottom.AnchorMin = new Vector2(0, 1);
        bottom.AnchorMax = new Vector2(1, 1);
        bottom.Pivot = new Vector2(0.5f, 1);
        bottom.AnchoredPosition = new Vector2(0, -MarketHeight);
        bottom.SizeDelta = new Vector2(0, 6 * 444 + BottomMargin);
        // The floors are opaque and cover the column, so the ground fills only the margin below the last floor.
        var groundRect = GameObject.CreateUI("Ground", bottom).RectTransform;
        // Anchored to the section's bottom edge, so the strip stays below the last floor when the
        // section's height changes.
        groundRect.AnchorMin = Vector2.Zero;
        groundRect.AnchorMax = new Vector2(1, 0);
        groundRect.Pivot = new Vector2(0.5f, 0);
        groundRect.SizeDelta = new Vector2(0, BottomMargin);
        var ground = groundRect.GameObject.AddComponent<Image>();
        ground.Color = new Color(0.55f, 0.42f, 0.32f);
        // Lets touches pass through to the scroll area behind.
        ground.RaycastTarget = false;
        // Parent only floor views here. RavoGameView takes the child count as the number of floors
        // and uses the floor number as child index, so an extra child would shift the scroll
        // targets and the next-floor hint. That is why the ground and the bottom prestige button
        // are siblings of this group and not children.
        var group = GameObject.CreateUI("WorkerGroup", bottom).RectTransform;
        group.AnchorMin = new Vector2(0.5f, 1);
        group.AnchorMax = new Vector2(0.5f, 1);
        group.Pivot = new Vector2(0.5f, 1);
        group.SizeDelta = new Vector2(1080, 6 * 444);

        // Built in the first part because its result is needed as the floor column's
        // m_ElevatorView in the third.
        var world = RavoGameWorldPieces.Build(content, market, MarketHeight);
        yield return null;
        BuildTopView(market);
        yield return null;
        // Added while the root is still inactive, so the three fields below are set before the
        // component wakes.
        var column = bottom.GameObject.AddComponent<RavoGameBottomView>();
        column._WorkerViewsTransform = group;
        column.m_WorkerViewPrefabObj = RavoWorldTemplates.GameTemplate(RavoWorldTemplates.WorkerViewPath);
        column.m_ElevatorView = world;

        // The component goes on well before activation. Its Awake reads m_Content, both arrow
        // images and m_QuestView, and its Start hooks up the buttons, skipping null ones silently;
        // a field left unset here shows up as a dead button, not as an error.
        var view = Game.GameRoot.Current.Adopt(root.AddComponent<RavoGameView>());
        view.m_GameScrollRect = scroll;
        view.m_WorkerGroup = group;
        view.m_Content = frame;

        // The offsets count from the given corner to the arrow's centre. The down arrow is centred
        // 330 above the bottom edge and is 110 high, so it starts at 275 and clears the 210-high
        // bottom bar. The images are passed out because RavoGameView.Awake sets their sprites
        // again.
        view.m_GoUpBtn = Arrow(frame, "GoUp", new Vector2(-70, -420), "rv_game_arrow_icon_up", new Vector2(1, 1), out view.m_ImgUp);
        view.m_GoDowmBtn = Arrow(frame, "GoDown", new Vector2(-70, 330), "rv_game_arrow_icon_down", new Vector2(1, 0), out view.m_ImgDown);

        // The top buttons form columns along the left and right edges, with rows 150 apart at 330,
        // 480 and 630 below the top. The first row is centred at 330 with a 130-high picture, so
        // it begins at 265, under the 230-high top bar.
        view.m_GoCareerBtn = TopButton(frame, "Career", new Vector2(90, -330), "rv_main_btn_career", "Career");
        view.m_GoPrestigeBtn = TopButton(frame, "Prestige", new Vector2(-90, -330), "rv_main_btn_prestige", "Prestige", right: true);
        view.m_DailyRewardBtn = TopButton(frame, "DailyReward", new Vector2(90, -480), "rv_main_btn_daily", "Daily");
        view.m_ExplorBtn = TopButton(frame, "Explor", new Vector2(90, -630), "rv_main_btn_explor", "Explore");
        view.m_SubscriptionBtn = TopButton(frame, "Subscription", new Vector2(-90, -480), "rv_main_btn_research", "VIP", right: true);
        // Parented to the floor section and not to the frame, so it scrolls and comes into view
        // only near the end. Its picture spans 35 to 165 above the section's bottom edge, inside
        // the 217 margin below the last floor.
        view.m_BottomGoPrestigeBtn = TopButton(bottom, "BottomPrestige", new Vector2(0, 100), "rv_main_btn_prestige", "Prestige", bottomCenter: true);
        // Buttons that wait for a feature or a state start hidden; the view shows them when due.
        foreach (var hidden in new[] { view.m_GoPrestigeBtn, view.m_DailyRewardBtn, view.m_ExplorBtn, view.m_SubscriptionBtn, view.m_BottomGoPrestigeBtn })
            hidden.GameObject.SetActive(false);

        // A child of the market, so it scrolls away with it. On a 1080-wide screen the sign spans
        // -340 to 90 from the centre and the props bar of BuildTopView spans 95 to 345, which
        // leaves a gap of 5: widening or moving either one needs a matching change in the other.
        var sign = GameObject.CreateUI("MarketSign", market).RectTransform;
        // Below the quest box, left of the props bar: the top bar and the quest box cover the market's first 370 units.
        // While a step's lift carries it under them, it waits below them (RavoMarketSign).
        sign.Place(new Vector2(0.5f, 1), new Vector2(-125, -432), new Vector2(430, 90));
        var signBg = sign.GameObject.AddComponent<Image>();
        signBg.Color = new Color(0.98f, 0.55f, 0.32f);
        signBg.RaycastTarget = false;
        // Both sign labels start empty; RavoGameView.Start writes the market name, and the
        // prestige level only when it is above 0.
        view.m_MarketNameTxt = Label(sign, "MarketName", new Vector2(-25, 0), new Vector2(350, 84), "", 48, Color.White, bold: true);
        // Lets a long market name shrink to the label's width. FullFontSize repeats the 48 given
        // to the label, so change the two together.
        view.m_MarketNameTxt.GameObject.AddComponent<RavoTextFitter>().FullFontSize = 48;
        view.m_PrestigeLevelTxt = Label(sign, "PrestigeLevel", new Vector2(175, 0), new Vector2(70, 76), "", 42, ViewKit.Gold, bold: true);

        // The box switches itself on at the end of its builder, but RavoGameView.Awake hides it
        // again until the first-customer guide is complete or a reward task is shown. It is built
        // before the sign's keeper, which needs its rectangle.
        view.m_QuestView = BuildQuestWidget(frame);
        var keeper = sign.GameObject.AddComponent<RavoMarketSign>();
        keeper.m_Content = content;
        keeper.m_Frame = frame;
        keeper.m_Quest = view.m_QuestView.GameObject.RectTransform;
        StoreTemplates.AddAirshipCreator(frame);
        // The only value yielded that is not null, and the result of the whole build. Fields set
        // after this point would come too late for Awake.
        yield return ViewKit.Activate(root);
    }

    /// <summary>
    /// Builds the second part: the drifting cloud strip and the props bar on top of the market. It
    /// hangs on the market section, so it scrolls along with it.
    /// </summary>
    private static void BuildTopView(RectTransform market)
    {
        var go = new GameObject("RavoGameTopView", market, rect: true, active: false);
        go.RectTransform.Stretch();
        // Falls back to a clear colour, so a market without this sprite shows no cloud strip at
        // all instead of a coloured block.
        var cloud = Sprite(go.RectTransform, "BigCloud", CitySprite("rv_game_top_cloud3"), Color.Clear);
        cloud.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(1080, 220));
        // The cloud gets a Material object of its own, so a change made to its offset is not
        // shared with other pictures.
        cloud.Material = new Material(Material.ScrollOffset) { Name = "Cloud" };
        var star = GameObject.CreateUI("ParisStar", go.Transform);
        star.SetActive(false);

        var bar = GameObject.CreateUI("PropsBar", go.Transform).RectTransform;
        // Between the name sign and the buttons down the right side, whose captions reach 190 in from the edge.
        bar.Place(new Vector2(1, 1), new Vector2(-320, -420), new Vector2(250, 100));
        var banner = bar.GameObject.AddComponent<Image>();
        // A dark translucent tint stands in until a banner sprite is found. The colour must then
        // go back to white, because an Image multiplies its sprite by its colour and the tint
        // would darken the banner.
        banner.Color = new Color(0.2f, 0.16f, 0.14f, 0.6f);
        if (CitySprite("rv_game_prop_banner") is { } b) { banner.Sprite = b; banner.Color = Color.White; }
        var button = bar.GameObject.AddComponent<Button>();
        button.TargetGraphic = banner;
        var content = GameObject.CreateUI("Content", bar).RectTransform;
        content.Stretch(10, 0, 10, 0);
        // The group arranges the holder and the multiplier label in a centred row, which is why
        // those two are given sizes but no meaningful positions.
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var holder = Sprite(content, "Holder", CitySprite("rv_game_prop_holder"), new Color(1, 1, 1, 0.2f));
        holder.RectTransform.SizeDelta = new Vector2(20, 80);
        var mul = Label(content, "PropMul", Vector2.Zero, new Vector2(150, 80), "", 44, ViewKit.Gold, bold: true);
        // Parked inactive, centred 200 to the left of the bar's left edge. The two strips are
        // children of the bar, so its mask applies to them.
        var lines = GameObject.CreateUI("Lines", bar).RectTransform;
        lines.Place(new Vector2(0, 0.5f), new Vector2(-200, 0), new Vector2(60, 100));
        var line1 = Sprite(lines, "Line1", null, new Color(1, 1, 1, 0.7f));
        line1.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18, 100));
        var line2 = Sprite(lines, "Line2", null, new Color(1, 1, 1, 0.7f));
        line2.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(8, 100));
        lines.GameObject.SetActive(false);
        // Clips the bar's children to its rectangle: the line strips can be seen only where they
        // overlap the bar, not at their parking place beside it.
        bar.GameObject.AddComponent<RectMask>();

        var view = Game.GameRoot.Current.Adopt(go.AddComponent<RavoGameTopView>());
        view.m_BigCloudImg = cloud;
        view.m_ParisStarObj = star;
        view.m_BtnPropItemContent = button;
        view.m_BtnPropItemContentTra = content;
        view.m_PropMulText = mul;
        view.m_LinesTra = lines;
        view.m_Line1Img = line1;
        view.m_Line2Img = line2;
        // Sets only this object's own flag. Since the game view's root is still inactive, the
        // component wakes later, together with the rest of the tree.
        go.SetActive(true);
    }

    /// <summary>Height of the quest box.</summary>
    public const float QuestHeight = 134f;

    /// <summary>
    /// Builds the quest box and returns its view component. The box has two faces of the same size,
    /// Doing (title and progress) and Complete (the collect text), with only Doing switched on at
    /// first. Its centre lies at 230 + 2 + 67 = 299 below the top, so it spans 232 to 366, just
    /// under the top bar. A taller QuestHeight pushes the lower edge towards the floor header at
    /// 371.
    /// </summary>
    private static RavoQuestWidgetView BuildQuestWidget(RectTransform frame)
    {
        var go = new GameObject("RavoQuestWidgetView", frame, rect: true, active: false);
        // Right under the top bar, between the career and prestige buttons. Scrolled to its end, or to a floor to buy,
        // the market shows its floors' headers 371 below the top and 444 apart: the box ends above the first of them.
        go.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-70, -TopBarHeight - 2 - QuestHeight / 2), new Vector2(540, QuestHeight));
        var bg = go.AddComponent<Image>();
        bg.Color = new Color(1f, 0.97f, 0.9f, 0.95f);
        var q = SpriteLoadHelper.LoadSprite("MainView", "rv_main_quest_bg");
        // Slicing is chosen only for a sprite that has a border; one without a border is stretched
        // as a whole.
        if (q != null) { bg.Sprite = q; bg.Color = Color.White; if (q.Border != Vector4.Zero) bg.Type = ImageType.Sliced; }
        var btn = go.AddComponent<Button>();
        btn.TargetGraphic = bg;

        var doing = GameObject.CreateUI("Doing", go.Transform).RectTransform;
        doing.Stretch();
        var title = Label(doing, "Title", new Vector2(-56, 28), new Vector2(388, 56), "", 30, Ink, bold: true);
        // A long task title ("Upgrade the elevator to level 5") shrinks onto its line rather than breaking in the middle.
        title.GameObject.AddComponent<RavoTextFitter>().FullFontSize = 30;
        var barBg = GameObject.CreateUI("BarBg", doing).RectTransform;
        barBg.Place(new Vector2(0.5f, 0.5f), new Vector2(-50, -32), new Vector2(296, 30));
        var barBgImg = barBg.GameObject.AddComponent<Image>();
        barBgImg.Color = new Color(0.3f, 0.25f, 0.2f, 0.5f);
        barBgImg.RaycastTarget = false;
        var bar = GameObject.CreateUI("Bar", barBg).RectTransform;
        // Anchor and pivot are on the left edge, so raising the width from 0 makes the bar grow to
        // the right. It starts 5 inside a 296-wide background: a full bar is 286 wide if it is to
        // keep the same 5 on the right.
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(0, 0.5f);
        bar.Pivot = new Vector2(0, 0.5f);
        bar.AnchoredPosition = new Vector2(5, 0);
        bar.SizeDelta = new Vector2(0, 22);
        var barImg = bar.GameObject.AddComponent<Image>();
        barImg.Color = ViewKit.Green;
        barImg.RaycastTarget = false;

        // Hangs on the box itself and not on the Doing face, so hiding that face leaves the reward
        // visible; the view receives it separately as m_GORewardBG.
        var reward = GameObject.CreateUI("RewardBg", go.Transform).RectTransform;
        reward.Place(new Vector2(1, 0.5f), new Vector2(-66, 0), new Vector2(120, 110));
        var icon = Sprite(reward, "CashIcon", SpriteLoadHelper.GetCashIconSprite(), ViewKit.Gold);
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(56, 56));
        var rewardText = Label(reward, "Reward", new Vector2(0, -30), new Vector2(120, 50), "", 34, Ink, bold: true);

        // Created after Doing and RewardBg, so it is drawn over both when shown.
        var complete = GameObject.CreateUI("Complete", go.Transform).RectTransform;
        complete.Stretch();
        var collect = Label(complete, "Collect", Vector2.Zero, new Vector2(500, 80), "Collect!", 52, Color.White, bold: true);
        collect.OutlineWidth = 3f;
        collect.OutlineColor = new Color(0.15f, 0.35f, 0.1f, 0.8f);
        var shine = collect.GameObject.AddComponent<TMPGradientColor>();
        shine.m_colorLeft = Color.White;
        shine.m_colorRight = new Color(1f, 0.9f, 0.45f);
        var lineHolder = GameObject.CreateUI("LineHolder", complete).RectTransform;
        lineHolder.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, QuestHeight));
        var line = GameObject.CreateUI("Line", lineHolder).RectTransform;
        line.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 12));
        var lineImg = line.GameObject.AddComponent<Image>();
        lineImg.Color = new Color(1, 1, 1, 0.7f);
        lineImg.RaycastTarget = false;
        complete.GameObject.SetActive(false);

        // Added once the children exist and while the box is inactive, so the view wakes with its
        // references filled.
        var view = go.AddComponent<RavoQuestWidgetView>();
        view.m_TxtTitle = title;
        view.m_TxtReward = rewardText;
        view.m_RTFProgress = bar;
        view.m_RTFLine = line;
        view.m_GODoing = doing.GameObject;
        view.m_GOComplete = complete.GameObject;
        view.m_GORewardBG = reward.GameObject;
        view.m_BtnNowTask = btn;
        view.m_ImgBg = bg;
        view.m_cashIconImg = icon;
        go.SetActive(true);
        return view;
    }

    /// <summary>How far the main view's top bar reaches past the screen's top edge.</summary>
    public const float TopBleed = 6f;

    /// <summary>Height of the main view's top bar; the main view is drawn over every popup and panel of the game.</summary>
    public const float TopBarHeight = 230f;

    /// <summary>Height of the bottom bar; it is drawn over the game's popups, not over the upgrade panels.</summary>
    public const float BottomBarHeight = 210f;

    /// <summary>Tallest game popup that stands whole between the top bar and the bottom bar, with a small gap to each.</summary>
    public const float PopupBandHeight = 1920f - TopBarHeight - BottomBarHeight - 20f;

    /// <summary>Where a game popup's panel is centred (offset from the screen's centre) to stand between the two bars.</summary>
    public static readonly Vector2 PopupBandCentre = new(0, (BottomBarHeight - TopBarHeight) / 2f);

    /// <summary>
    /// Builds the always-visible top bar and its three counters. Each counter is a small tree that
    /// starts inactive, receives its own view component with its fields, and is then switched on;
    /// the root is activated after the last of them.
    /// </summary>
    private static GameObject BuildMainView(Transform? parent)
    {
        var root = new GameObject("RavoMainView", parent, rect: true, active: false);
        root.RectTransform.Stretch();
        var top = GameObject.CreateUI("TopContent", root.Transform).RectTransform;
        top.AnchorMin = new Vector2(0, 1);
        top.AnchorMax = new Vector2(1, 1);
        top.Pivot = new Vector2(0.5f, 1);
        // The bar reaches a few units past the screen's top, so no row of the scene shows above it when the design
        // screen is letterboxed into a taller window and its edge falls between two pixels.
        top.SizeDelta = new Vector2(0, TopBarHeight + TopBleed);
        // The bar is 236 high and raised by 6, so its lower edge still lies exactly TopBarHeight,
        // 230, below the screen's top.
        top.AnchoredPosition = new Vector2(0, TopBleed);
        var bar = top.GameObject.AddComponent<Image>();
        bar.Color = new Color(0.2f, 0.16f, 0.14f, 0.55f);
        var topSprite = SpriteLoadHelper.LoadSprite("MainView", "rv_main_top_bar");
        if (topSprite != null) { bar.Sprite = topSprite; bar.Color = Color.White; }
        // The bar is only a backdrop: touches pass through it, while the counters have button
        // graphics of their own.
        bar.RaycastTarget = false;

        // The counters are direct children of the view: payers look them up there.
        // Cash counter, centred.
        var cashGo = new GameObject("RavoMainCashView", root.Transform, rect: true, active: false);
        // Spans 30 to 130 below the top; the idle counter follows at 140 to 210, so both fit
        // inside the 230-high bar. Across a 1080-wide screen the cash ends at 720 and the diamond
        // counter starts at 770.
        cashGo.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-40, -80), new Vector2(440, 100));
        var cashBg = cashGo.AddComponent<Image>();
        cashBg.Color = new Color(0, 0, 0, 0.35f);
        var cashBgSprite = SpriteLoadHelper.LoadSprite("MainView", "rv_main_cash_bg");
        if (cashBgSprite != null) { cashBg.Sprite = cashBgSprite; cashBg.Color = Color.White; }
        var addBtn = cashGo.AddComponent<Button>();
        addBtn.TargetGraphic = cashBg;
        var cashIcon = Sprite(cashGo.RectTransform, "Icon", SpriteLoadHelper.GetCashIconSprite(), ViewKit.Gold);
        cashIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(84, 84));
        var cashText = Label(cashGo.RectTransform, "TxtCash", new Vector2(30, 0), new Vector2(300, 90), "0", 60, Color.White, bold: true);
        cashText.OutlineWidth = 3f;
        cashText.OutlineColor = new Color(0, 0, 0, 0.4f);
        // Only a label: the button is the whole counter, with its backdrop as target graphic.
        var plus = Label(cashGo.RectTransform, "Add", new Vector2(200, 0), new Vector2(60, 60), "+", 60, ViewKit.Green, bold: true);
        var cash = cashGo.AddComponent<RavoMainCashView>();
        cash.m_TxtCurrentCash = cashText;
        cash.m_BtnAddCash = addBtn;
        cash.m_ObjAdd = plus.GameObject;
        cash.m_TransIcon = cashIcon.Transform;
        cash.m_cashIconImg = cashIcon;
        cashGo.SetActive(true);

        // Diamond counter, top right.
        var (superGo, superBg, _) = Counter(root.Transform, "RavoMainSuperCashView", new Vector2(1, 1), new Vector2(-170, -80), new Vector2(280, 90), 0.35f);
        var superIcon = Sprite(superGo.RectTransform, "Icon", SpriteLoadHelper.LoadSprite("UIBase", "rv_diamond_icon_clear"), new Color(0.5f, 0.8f, 1f));
        superIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(70, 70));
        // This text hangs on the backdrop, while the icon and the plus sign hang on the counter's
        // root. Switching off m_GOBG therefore hides the amount too, unlike in the idle counter,
        // whose text is on the root.
        var superText = Label(superBg.RectTransform, "TxtSuperCash", new Vector2(20, 0), new Vector2(180, 80), "0", 50, Color.White, bold: true);
        var superPlus = Label(superGo.RectTransform, "Add", new Vector2(115, 0), new Vector2(50, 50), "+", 50, ViewKit.Green, bold: true);
        var superView = superGo.AddComponent<RavoMainSuperCashView>();
        superView.m_GOBG = superBg;
        superView.m_GOIcon = superIcon.GameObject;
        superView.m_TxtCurrentCash = superText;
        superView.m_ObjAddCash = superPlus.GameObject;
        superGo.SetActive(true);

        // Idle income, under the cash.
        var (idleGo, idleBg, idleBtn) = Counter(root.Transform, "RavoMainIdleCashView", new Vector2(0.5f, 1), new Vector2(-40, -175), new Vector2(360, 70), 0.3f);
        var idleIcon = Sprite(idleGo.RectTransform, "Icon", SpriteLoadHelper.GetCashIconSprite(), ViewKit.Gold);
        idleIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(50, 50));
        var idleText = Label(idleGo.RectTransform, "TxtIdle", new Vector2(20, 0), new Vector2(280, 64), "", 40, Color.White, bold: true);
        var bubble = GameObject.CreateUI("BoostTip", idleGo.Transform).RectTransform;
        // Hangs from the counter's lower edge: centred 70 below it and 80 high, it covers 30 to
        // 110 under the counter.
        bubble.Place(new Vector2(0.5f, 0), new Vector2(0, -70), new Vector2(460, 80));
        var bubbleImg = bubble.GameObject.AddComponent<Image>();
        bubbleImg.Color = new Color(0.15f, 0.12f, 0.1f, 0.9f);
        bubbleImg.RaycastTarget = false;
        // The bubble starts hidden in two ways, alpha 0 here and scale zero below, so showing it
        // takes changing both. Blocking is off so that it does not swallow taps meant for what
        // lies under it.
        var group = bubble.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var bubbleText = Label(bubble, "TxtBoost", Vector2.Zero, new Vector2(440, 70), "", 36, Color.White, bold: true);
        bubble.LocalScale = Vector3.Zero;
        var idle = idleGo.AddComponent<RavoMainIdleCashView>();
        idle.m_GOBG = idleBg;
        idle.m_GOIcon = idleIcon.GameObject;
        idle.m_TxtCurrentCash = idleText;
        idle.m_BtnBoostTip = idleBtn;
        idle.m_TxtBoost = bubbleText;
        idle.m_CanvasGroupBoost = group;
        idleGo.SetActive(true);

        StoreTemplates.AddRewardAdsHud(root.Transform);
        // Receives only the top bar; the counters are separate children of the root with view
        // components of their own.
        var view = root.AddComponent<RavoMainView>();
        view.m_TopContent = top;
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Builds the bar along the bottom edge with five tabs. Every tab is a holder with an empty
    /// background rectangle, a tappable picture, a caption and a red dot, and the loop stores these
    /// parts in the matching fields of RavoMainBottomView.
    /// </summary>
    private static GameObject BuildBottomBar(Transform? parent)
    {
        var root = new GameObject("RavoMainBottomView", parent, rect: true, active: false);
        var rt = root.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.SizeDelta = new Vector2(0, BottomBarHeight);
        // Unlike the top bar's image, this one keeps its default RaycastTarget, so a tap between
        // two tabs stops at the bar and does not reach the floors behind it.
        var bar = root.AddComponent<Image>();
        bar.Color = new Color(0.25f, 0.2f, 0.18f, 0.9f);
        var barSprite = SpriteLoadHelper.LoadSprite("MainView", "rv_main_bottom_bar");
        if (barSprite != null) { bar.Sprite = barSprite; bar.Color = Color.White; }

        var rowGo = GameObject.CreateUI("Row", root.Transform);
        rowGo.RectTransform.Stretch();
        var bgContent = GameObject.CreateUI("BgContent", rowGo.Transform).RectTransform;
        bgContent.Stretch();
        var highlight = GameObject.CreateUI("BigBg", rowGo.Transform).RectTransform;
        highlight.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 190));
        var highlightImg = highlight.GameObject.AddComponent<Image>();
        highlightImg.Color = new Color(1f, 0.85f, 0.3f, 0.45f);
        highlightImg.RaycastTarget = false;
        // Siblings are drawn in order, and the highlight was created after BgContent; moving it to
        // index 0 puts it behind the tabs.
        highlight.SetSiblingIndex(0);

        var view = root.AddComponent<RavoMainBottomView>();
        view.m_RectTransBigBg = highlight;
        view.m_BgContentTra = bgContent;
        // The order of this list decides both the place of a tab from left to right and the case
        // that stores it in the switch below. Reordering the names without the cases would wire,
        // for example, the Map picture to the Store field.
        var names = new[] { ("Store", "rv_main_btn_shop"), ("Props", "rv_main_btn_props"), ("Boost", "rv_main_btn_boost"), ("Managers", "rv_main_btn_manager"), ("Map", "rv_main_btn_map") };
        for (var i = 0; i < names.Length; i++)
        {
            var (caption, sprite) = names[i];
            var holder = GameObject.CreateUI(caption + "Holder", bgContent).RectTransform;
            // Puts the centres at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width, the middles of five
            // equal columns. At 1080 wide a column is 216, so the 200-wide holders stand 16 apart.
            // A sixth tab would need a new step, as its anchor would be 1.1, outside the bar.
            holder.Place(new Vector2(0.1f + 0.2f * i, 0.5f), Vector2.Zero, new Vector2(200, 190));
            // An empty rectangle with no picture, created before the tab so that whatever is
            // placed in it is drawn behind the tab.
            var tabBg = GameObject.CreateUI(caption + "Bg", holder).RectTransform;
            tabBg.Stretch();
            var tab = Sprite(holder, caption + "Tog", SpriteLoadHelper.LoadSprite("MainView", sprite), new Color(0.98f, 0.6f, 0.3f));
            tab.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(130, 130));
            // The Sprite helper switches touches off, so they are switched on again for the
            // picture that acts as the button.
            tab.RaycastTarget = true;
            var button = ViewKit.Clickable(tab);
            Outlined(tab.RectTransform, "Label", new Vector2(0, -88), new Vector2(200, 50), caption, 34, 0.45f);
            // Every tab gets a hidden dot, and the switch hands the view those of Props, Boost and
            // Map.
            var dot = Sprite(tab.RectTransform, "RedDot", SpriteLoadHelper.LoadSprite("UIBase", "rv_red_dot"), ViewKit.Red);
            dot.RectTransform.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(34, 34));
            dot.GameObject.SetActive(false);
            switch (i)
            {
                case 0: view.m_StoreTog = button; view.m_StoreTogBg = tabBg; break;
                case 1: view.m_PropsTog = button; view.m_PropsTogBg = tabBg; view.m_PropPoint = dot.GameObject; break;
                case 2:
                    view.m_BoostTog = button; view.m_BoostTogBg = tabBg; view.m_BoostPoint = dot.GameObject;
                    // Without a sprite the helper leaves a flat colour. As a horizontally filled
                    // image at amount 0 the strip is invisible, and it widens as the amount goes
                    // towards 1.
                    var fill = Sprite(tab.RectTransform, "CountDown", null, new Color(0.3f, 0.9f, 0.4f, 0.8f));
                    fill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(120, 10));
                    fill.Type = ImageType.Filled;
                    fill.FillMethod = FillMethod.Horizontal;
                    fill.FillAmount = 0;
                    view.m_ImgCountDownProgress = fill;
                    // The countdown stays on the tab, over the fill: above it, the text would lie on the first floor.
                    view.m_CountDownText = Outlined(tab.RectTransform, "CountDownText", new Vector2(0, -38), new Vector2(200, 34), "", 24, 0.5f);
                    break;
                case 3: view.m_ManagersTog = button; view.m_ManagersTogBg = tabBg; break;
                // Handles index 4, the Map tab; a further entry in the list would also land here
                // and overwrite the Map fields.
                default: view.m_MapTog = button; view.m_MapTogBg = tabBg; view.m_MapPoint = dot.GameObject; break;
            }
        }
        return ViewKit.Activate(root);
    }

    private static Button Arrow(RectTransform parent, string name, Vector2 pos, string sprite, Vector2 anchor, out Image? img)
    {
        // Uses the current continent's arrow, or a nearly opaque white square when the atlas has
        // none.
        var image = Sprite(parent, name, AreaSprite(sprite), new Color(1f, 1f, 1f, 0.9f));
        image.RectTransform.Place(anchor, pos, new Vector2(110, 110));
        // Needed because the Sprite helper makes pictures ignore touches.
        image.RaycastTarget = true;
        var button = ViewKit.Clickable(image);
        img = image;
        return button;
    }

    private static Button TopButton(RectTransform parent, string name, Vector2 pos, string sprite, string caption, bool right = false, bool bottomCenter = false)
    {
        var image = Sprite(parent, name, SpriteLoadHelper.LoadSprite("MainView", sprite), new Color(0.98f, 0.6f, 0.3f));
        // The position counts from the chosen anchor: bottom centre wins over right, and the
        // default is the top left corner. Buttons on the right therefore need a negative x, so -90
        // puts the centre 90 in from the right edge.
        var anchor = bottomCenter ? new Vector2(0.5f, 0) : right ? new Vector2(1, 1) : new Vector2(0, 1);
        image.RectTransform.Place(anchor, pos, new Vector2(130, 130));
        image.RaycastTarget = true;
        var button = ViewKit.Clickable(image);
        // The caption's box is wider than the 130 picture, 200 against 130. It is centred 80 below
        // the picture's centre, so it covers 58 to 102 and slightly overlaps the picture's lower
        // edge at 65.
        Outlined(image.RectTransform, "Label", new Vector2(0, -80), new Vector2(200, 44), caption, 30, 0.5f);
        return button;
    }

    // White bold text with a thin dark outline, readable over the market's art.
    private static Text Outlined(RectTransform parent, string name, Vector2 pos, Vector2 size, string value, float fontSize, float outlineAlpha)
    {
        var label = Label(parent, name, pos, size, value, fontSize, Color.White, bold: true);
        label.OutlineWidth = 2f;
        label.OutlineColor = new Color(0, 0, 0, outlineAlpha);
        return label;
    }

    private static void Fill(RectTransform parent, string name, Color color, Sprite? sprite, float x0, float y0, float x1, float y1)
    {
        var img = Sprite(parent, name, sprite, color);
        img.RectTransform.AnchorMin = new Vector2(x0, y0);
        img.RectTransform.AnchorMax = new Vector2(x1, y1);
        img.RectTransform.OffsetMin = Vector2.Zero;
        img.RectTransform.OffsetMax = Vector2.Zero;
    }

    private static Image Sprite(RectTransform parent, string name, Sprite? sprite, Color fallback)
    {
        // Returns a usable Image whether or not the sprite was found, so callers place it without
        // checking. Touches are off by default; callers that turn the picture into a button switch
        // them on again.
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.RaycastTarget = false;
        if (sprite != null)
        {
            img.Sprite = sprite;
            // White shows the sprite in its own colours; the fallback colour is used only when
            // there is no sprite.
            img.Color = Color.White;
            if (sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        }
        else img.Color = fallback;
        return img;
    }

    // A counter of the top bar: its root, built inactive, and the shaded backdrop that fills it and is its button.
    private static (GameObject Root, GameObject Backdrop, Button Button) Counter(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, float shade)
    {
        // The caller has to finish the job: add the counter's view component, fill its fields, and
        // call SetActive(true) on the root. Until then the counter stays hidden.
        var go = new GameObject(name, parent, rect: true, active: false);
        go.RectTransform.Place(anchor, pos, size);
        // Created as the first child, so the icon and labels that the caller adds to the root are
        // drawn over it.
        var bg = GameObject.CreateUI("Bg", go.Transform);
        bg.RectTransform.Stretch();
        var img = bg.AddComponent<Image>();
        img.Color = new Color(0, 0, 0, shade);
        var button = bg.AddComponent<Button>();
        button.TargetGraphic = img;
        return (go, bg, button);
    }

    private static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, string value, float fontSize, Color color, bool bold = false) =>
        ViewKit.StaticLabel(parent, name, pos, size, value, fontSize, color, bold);
}
