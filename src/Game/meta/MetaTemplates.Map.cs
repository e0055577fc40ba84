namespace RavoView;

// The world map: four continents stacked from the bottom, five pins on each continent's path, the overlays of the
// continents not opened, the currency counters on top and the Collect and Prestige buttons at the bottom.
public static partial class MetaTemplates
{
    /// <summary>Size of one continent on the map, in design units.</summary>
    public static readonly Vector2 ContinentSize = new(1080, 1920);

    /// <summary>Where a continent's five markets stand on its path, from its centre (first market at the bottom).</summary>
    /// <remarks>
    /// The path keeps to the middle of the continent: at the map's start zoom the screen shows about 735 of its 1080
    /// units across, and the map opens on the middle of the continent, so every pin's labels stay on screen.
    /// </remarks>
    public static readonly Vector2[] PinPlaces = { new(100, -660), new(-110, -370), new(170, 0), new(-170, 350), new(40, 730) };

    /// <summary>Where a continent's marker stands, from its centre: beside the top of the path.</summary>
    public static readonly Vector2 AreaBasePlace = new(-225, 650);

    private const float TopBarHeight = 170f;
    // Sea below the first continent, just enough for its first market's lowest label to clear the Collect and Prestige
    // buttons when the map rests at its bottom: the continent's island runs to the art's lower edge, and any more sea
    // would show it cut off straight across above an empty strip.
    private const float BottomSea = 60f;
    // The sea of the continents' art.
    private static readonly Color Sea = new(59 / 255f, 167 / 255f, 225 / 255f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    private static void RegisterMap() => Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAPVIEW, BuildMap);

    private static GameObject BuildMap(Transform? parent)
    {
        var root = ViewKit.Root(parent, "RavoMapView");
        var view = root.AddComponent<RavoMapView>();
        var t = root.Transform;
        ViewKit.StretchOverWindow(ViewKit.Image(t, "Sea", Vector2.Zero, Vector2.Zero, Sea).RectTransform);

        var main = ViewKit.Rect(t, "Main", Vector2.Zero, Vector2.Zero);
        main.Stretch(0, 0, 0, TopBarHeight);
        view.m_MainContent = main;
        var viewport = ViewKit.Rect(main, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        var scroll = viewport.GameObject.AddComponent<PinchableScrollRect>();
        viewport.GameObject.AddComponent<RectMask>();
        var content = ViewKit.Rect(viewport, "Map", Vector2.Zero, new Vector2(ContinentSize.X, ContinentSize.Y * 4 + BottomSea));
        scroll.Content = content;
        scroll.Viewport = viewport;
        // The scroll view keeps the map's edges outside the viewport at every zoom itself.
        scroll.MovementType = MovementType.Unrestricted;
        view.m_ScrollView = scroll;

        for (var a = 0; a < 4; a++) BuildContinent(view, content, a);

        BuildTopBar(view, t);
        view.m_CollectBtn = MapButton(t, "BtnCollect", new Vector2(-250, 130), Text("Base_Collect"), SpriteLoadHelper.Atl_MapView, "rv_map_collect");
        view.m_PrestigeBtn = MapButton(t, "BtnPrestige", new Vector2(250, 130), Text("Map_Tip_3"), SpriteLoadHelper.Atl_PrestigeView, "rv_prestige_icon");

        var guide = ViewKit.Image(t, "BtnGuide", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0f));
        ViewKit.StretchOverWindow(guide.RectTransform);
        view.m_GuideBtn = ViewKit.Clickable(guide);
        guide.GameObject.SetActive(false);
        var market = ViewKit.Image(t, "BtnMarketGuide", Vector2.Zero, new Vector2(300, 300), new Color(1f, 1f, 1f, 0f));
        view.m_MarketGuideBtn = ViewKit.Clickable(market);
        market.GameObject.SetActive(false);
        return ViewKit.Activate(root);
    }

    private static Button MapButton(Transform parent, string name, Vector2 pos, string caption, string atlas, string icon)
    {
        var button = Button(parent, name, pos, new Vector2(420, 140), Blue, "rv_btn_blue", caption, out var label, 48);
        var rt = button.GameObject.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = pos;
        label.RectTransform.AnchoredPosition = new Vector2(40, 0);
        ViewKit.StaticIcon(button.Transform, "Icon", new Vector2(-140, 0), new Vector2(90, 90), atlas, icon);
        return button;
    }

    private static void BuildTopBar(RavoMapView view, Transform t)
    {
        var top = ViewKit.Image(t, "Top", Vector2.Zero, new Vector2(0, TopBarHeight), new Color(0.12f, 0.3f, 0.5f, 0.92f)).RectTransform;
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = new Vector2(1f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        top.AnchoredPosition = Vector2.Zero;
        top.SizeDelta = new Vector2(0, TopBarHeight);
        view.m_TopContent = top;
        for (var a = 0; a < 4; a++)
        {
            var slot = ViewKit.Rect(top, "Cash" + a.ToString(CultureInfo.InvariantCulture), new Vector2(-250 + a * 190, -10), new Vector2(180, 90));
            var counter = ViewKit.Rect(slot, "Counter", Vector2.Zero, new Vector2(180, 90)).GameObject;
            counter.SetActive(false);
            var cash = counter.AddComponent<RavoMapCashView>();
            cash.mAreaIndex = a;
            cash.m_CashIcon = Cash(counter.Transform, "CashIcon", new Vector2(-60, 0), 64);
            cash.m_CashText = ViewKit.StaticLabel(counter.Transform, "TxtCash", new Vector2(35, 0), new Vector2(120, 80), "", 38, Color.White, true);
            counter.SetActive(true);
        }
        view.m_BackBtn = Back(top, new Vector2(470, -10));
    }

    private static void BuildContinent(RavoMapView view, RectTransform content, int a)
    {
        var atlas = SpriteLoadHelper.Atl_AreaMapBase + a.ToString(CultureInfo.InvariantCulture);
        var area = ViewKit.Rect(content, "Area" + a.ToString(CultureInfo.InvariantCulture), new Vector2(0, (a - 1.5f) * ContinentSize.Y + BottomSea / 2f), ContinentSize);
        // The art takes the touches that drag and zoom the map.
        ViewKit.StaticIcon(area, "Bg", Vector2.Zero, ContinentSize, atlas, "rv_map_area" + a.ToString(CultureInfo.InvariantCulture) + "_bg").RaycastTarget = true;
        var pins = new RavoMapMarketView[5];
        for (var k = 0; k < 5; k++)
        {
            pins[k] = BuildPin(view, area, 5 * a + k + 1, PinPlaces[k], atlas);
            view.m_CityList.Add(pins[k]);
        }
        // Under the overlay of a continent not opened yet, like its pins.
        view.m_AreaBases.Add(BuildAreaBase(view, area, a));

        if (a == 0)
        {
            // The shade sits right above the five pins: a guide lifts the pin it points at over it.
            var shade = ViewKit.Image(area, "GuideShade", Vector2.Zero, ContinentSize * 2f, Shade);
            shade.RaycastTarget = false;
            shade.GameObject.SetActive(false);
            view.m_GuideShadeImg = shade;
            // In the two gaps the path leaves, where their labels stay on screen with the pins'.
            view.m_ExplorEntrance = ViewKit.Rect(area, RavoMapView.ExplorEntranceNode, new Vector2(190, 395), new Vector2(220, 220)).GameObject;
            view.m_ResearchEntrance = ViewKit.Rect(area, RavoMapView.ResearchEntranceNode, new Vector2(-200, 20), new Vector2(220, 220)).GameObject;
            RavoExplorEntrance.Attach(view.m_ExplorEntrance, view.m_ScrollView);
            view.m_ResearchEntrance.AddComponent<RavoResearchEntrance>().m_SRMain = view.m_ScrollView;
            view.m_ExplorGuideRect = view.m_ExplorEntrance.RectTransform;
            var marker = ViewKit.Image(view.m_ExplorEntrance.Transform, "GuideMarker", Vector2.Zero, new Vector2(240, 240), new Color(1f, 0.9f, 0.2f, 0.35f));
            marker.RaycastTarget = false;
            marker.GameObject.SetActive(false);
            view.m_ExplorGuideObj = marker.GameObject;
            return;
        }

        var overlay = ViewKit.Image(area, "LockArea", Vector2.Zero, ContinentSize, new Color(0.1f, 0.12f, 0.2f, 0.72f));
        overlay.GameObject.SetActive(false);
        var lockView = overlay.GameObject.AddComponent<RavoMapLockAreaView>();
        lockView.AreaIndex = a;
        lockView.m_Markets = pins;
        lockView.m_MapTra = view.Transform;
        var o = overlay.Transform;
        lockView.m_LockImg = ViewKit.StaticIcon(o, "ImgLock", new Vector2(0, 160), new Vector2(200, 200), SpriteLoadHelper.Atl_MapView, "rv_map_city_locked");
        lockView.m_NameText = ViewKit.StaticLabel(o, "TxtName", new Vector2(0, 0), new Vector2(900, 110), "", 80, Color.White, true);
        lockView.m_StaticCostText = ViewKit.StaticLabel(o, "TxtStaticCost", new Vector2(-200, -120), new Vector2(220, 80), Text("View_Static_Map_Tip2"), 50, Color.White, true);
        RavoMapCityPrestigeItem.SetCashIcon(Cash(o, "CashIcon", new Vector2(-40, -120), 80), RavoGameDataController.HasInstance ? RavoMarketUnlock.CashType(5 * a + 1) : 0);
        lockView.m_CostText = ViewKit.StaticLabel(o, "TxtCost", new Vector2(160, -120), new Vector2(280, 80), "", 56, Color.White, true);
        var click = ViewKit.Clickable(overlay);
        lockView.m_ClickBtn = click;
        view.m_LockAreas.Add(lockView);
        overlay.GameObject.SetActive(true);
    }

    // A continent's marker: a grey, locked plate whose price is not told yet.
    private static RavoMapAreaBase BuildAreaBase(RavoMapView view, RectTransform area, int a)
    {
        var plate = ViewKit.Art(area, "AreaBase", AreaBasePlace, new Vector2(230, 84), new Color(0.66f, 0.68f, 0.74f), "rv_map_disable", SpriteLoadHelper.Atl_MapView);
        plate.GameObject.SetActive(false);
        var marker = plate.GameObject.AddComponent<RavoMapAreaBase>();
        plate.GameObject.AddComponent<Button>().TargetGraphic = plate;
        marker.mAreaNumber = a + 1;
        marker.m_TipRoot = view.Transform;
        var p = plate.Transform;
        ViewKit.StaticIcon(p, "ImgLock", new Vector2(-78, 4), new Vector2(60, 60), SpriteLoadHelper.Atl_MapView, "rv_map_city_locked");
        marker.m_CashIcon = Cash(p, "CashIcon", new Vector2(-20, 0), 46);
        RavoMapCityPrestigeItem.SetCashIcon(marker.m_CashIcon, a);
        marker.m_PriceText = ViewKit.StaticLabel(p, "TxtPrice", new Vector2(52, 0), new Vector2(110, 60), "???", 36, Color.White, true);
        marker.m_PriceText.OutlineWidth = 2f;
        marker.m_PriceText.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        plate.GameObject.SetActive(true);
        return marker;
    }

    private static RavoMapMarketView BuildPin(RavoMapView view, RectTransform area, int m, Vector2 place, string atlas)
    {
        var go = ViewKit.Rect(area, "City" + m.ToString(CultureInfo.InvariantCulture), place, new Vector2(320, 320)).GameObject;
        go.SetActive(false);
        var pin = go.AddComponent<RavoMapMarketView>();
        pin.MarketIndex = m;
        pin.mMap = view;
        var t = go.Transform;
        var building = ViewKit.StaticIcon(t, "ImgBuilding", Vector2.Zero, new Vector2(260, 240), atlas, "rv_map_area" + (m - 1) / 5 + "_city" + m.ToString(CultureInfo.InvariantCulture) + "_market");
        building.RaycastTarget = true;
        building.Transform.LocalScale = new Vector3(RavoMapMarketView.BuildingScale, 1f);
        pin.m_BgImg = building;
        pin.m_BuildingTra = building.Transform;
        pin.m_ClickBtn = ViewKit.Clickable(building);
        pin.m_TipTra = building.RectTransform;

        var unlocked = ViewKit.Rect(t, "Unlocked", Vector2.Zero, new Vector2(320, 320)).GameObject;
        var plate = ViewKit.StaticIcon(unlocked.Transform, "NameBg", new Vector2(0, -135), new Vector2(280, 80), SpriteLoadHelper.Atl_MapView, "rv_map_name_bg");
        pin.m_NameTitleText = ViewKit.StaticLabel(plate.Transform, "TxtNameTitle", Vector2.Zero, new Vector2(270, 70), "", 34, Color.White, true);
        var f = ViewKit.StaticLabel(unlocked.Transform, "TxtFactor", new Vector2(0, -188), new Vector2(260, 50), "", 34, ViewKit.Gold, true);
        pin.m_UnlockCostTra = f.Transform;
        pin.m_FactorTitleText = f;
        f.OutlineWidth = 2f;
        f.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        pin.m_UnlockedGroup = unlocked;

        var other = ViewKit.Rect(t, "UnlockedOther", Vector2.Zero, new Vector2(320, 320)).GameObject;
        var line = ViewKit.StaticIcon(other.Transform, "CashBg", new Vector2(0, 130), new Vector2(220, 70), SpriteLoadHelper.Atl_MapView, "rv_map_line_bg");
        Cash(line.Transform, "CashIcon", new Vector2(-75, 0), 50);
        RavoMapCityPrestigeItem.SetCashIcon(line.Transform.Find("CashIcon")?.GameObject.GetComponent<Image>(), (m - 1) / 5);
        pin.m_CashText = ViewKit.StaticLabel(line.Transform, "TxtCash", new Vector2(25, 0), new Vector2(150, 60), "", 34, ViewKit.Ink, true);
        pin.m_UnlockedOtherGroup = other;

        var current = ViewKit.Rect(t, "UnlockedCurrent", Vector2.Zero, new Vector2(320, 320)).GameObject;
        // On the market itself, with the pin on its roof: higher up they would stand among the next market's labels.
        pin.m_ChangeBtn = Button(current.Transform, "BtnChange", new Vector2(0, -40), new Vector2(280, 90), Blue, "rv_map_btn", "", out var caption, 38, SpriteLoadHelper.Atl_MapView);
        pin.m_ChangeText = caption;
        pin.m_MarketTra = ViewKit.StaticIcon(current.Transform, "ImgPin", new Vector2(0, 112), new Vector2(70, 70), SpriteLoadHelper.Atl_MapView, "rv_map_pin").Transform;
        pin.m_UnlockedCurrentGroup = current;

        var locked = ViewKit.Rect(t, "Locked", Vector2.Zero, new Vector2(320, 320)).GameObject;
        pin.m_LockIcon = ViewKit.StaticIcon(locked.Transform, "ImgLock", new Vector2(0, 20), new Vector2(100, 100), SpriteLoadHelper.Atl_MapView, "rv_map_city_locked");
        var lockPlate = ViewKit.StaticIcon(locked.Transform, "NameBg", new Vector2(0, -135), new Vector2(280, 80), SpriteLoadHelper.Atl_MapView, "rv_map_name_bg");
        pin.m_NameText = ViewKit.StaticLabel(lockPlate.Transform, "TxtName", Vector2.Zero, new Vector2(270, 70), "", 34, Color.White, true);
        pin.m_FactorText = ViewKit.StaticLabel(locked.Transform, "TxtFactor", new Vector2(0, 140), new Vector2(260, 50), "", 34, ViewKit.Gold, true);
        var cost = ViewKit.Rect(locked.Transform, "Cost", new Vector2(0, -195), new Vector2(320, 60));
        pin.m_StaticCostText = ViewKit.StaticLabel(cost, "TxtStaticCost", new Vector2(-105, 0), new Vector2(120, 56), Text("View_Static_Map_Tip2"), 32, Color.White, true);
        pin.m_CostCashIcon = Cash(cost, "CashIcon", new Vector2(-20, 0), 48);
        pin.m_CostText = ViewKit.StaticLabel(cost, "TxtCost", new Vector2(85, 0), new Vector2(150, 56), "", 36, Color.White, true);
        foreach (var text in new[] { pin.m_StaticCostText, pin.m_CostText })
        {
            text.OutlineWidth = 2f;
            text.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
        }
        pin.m_LockCostTra = cost;
        pin.m_LockedGroup = locked;

        var unknown = ViewKit.Rect(t, "Unknown", Vector2.Zero, new Vector2(320, 320)).GameObject;
        ViewKit.StaticLabel(unknown.Transform, "TxtUnknown", Vector2.Zero, new Vector2(200, 200), "?", 150, Color.White, true);
        pin.m_UnknownGroup = unknown;
        go.SetActive(true);
        return pin;
    }
}
