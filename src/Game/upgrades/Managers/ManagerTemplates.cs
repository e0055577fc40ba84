/*
 * Builds the object trees of the manager popups and cards in code and hands the builders to
 * Templates under their paths. A builder creates its objects, then stores the labels, images and
 * buttons in the fields of the view or card component that works with them. The small helpers for
 * bar, background, skill button, avatar and face keep the cards alike. The manager list and the
 * market overview fetch their card templates with Templates.Get, so Register has to have run in
 * full before either popup is built. Positions are worked out from fixed sizes such as the card
 * heights 250 and 260, which recur in several methods and have to change together.
 */
namespace RavoView;

/// <summary>Registers the view templates of the manager screens.</summary>
public static class ManagerTemplates
{
    /// <summary>Path of the manager list card template.</summary>
    public const string ManagerItemPath = "Prefabs/Item/RavoManagerItem";

    /// <summary>Path of the overview's floor card template.</summary>
    public const string OverviewItemPath = "Prefabs/Item/RavoManagerOverviewItem";

    private static readonly Color Ink = ViewKit.Ink;
    private static readonly Color CardBlue = new(0.2f, 0.42f, 0.72f);

    /// <summary>Registers every manager template.</summary>
    public static void Register()
    {
        // The popup is registered before the card it uses. That order holds as long as
        // BuildManagerView does not run until the next line has registered ManagerItemPath; the
        // overview and its floor card below depend on each other in the same way.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MANAGERVIEW, BuildManagerView);
        // The builder returns its card inactive, so that the component's fields are filled before
        // it can wake. Activate then turns the finished card on, since copies for the list are
        // meant to show.
        Templates.Register(ManagerItemPath, p => ViewKit.Activate(BuildManagerCard(p, "RavoManagerItem")));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MANAGERSELLVIEW, BuildSellView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MANAGERTIPSVIEW, BuildTipsView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MARKETOVERVIEW, BuildOverview);
        Templates.Register(OverviewItemPath, p => ViewKit.Activate(BuildOverviewCard(p, true)));
    }

    // The bar's frame is the parent of the fill, so hiding the frame hides the bar.
    private static Image Bar(Transform parent, Vector2 pos, Vector2 size)
    {
        // Frame and fill have the same size and centre, so a fill amount of 1 covers the frame
        // exactly. ManagerFace.ShowSkillTick sets that amount, and Filled with Horizontal makes it
        // shrink or grow sideways instead of scaling the sprite. Neither image takes raycasts, so
        // the bar cannot catch a click.
        var frame = UpgradeKit.Box(parent, "BarFrame", pos, size, new Color(0.08f, 0.18f, 0.38f), "rv_progress_bg");
        frame.RaycastTarget = false;
        var fill = ViewKit.Image(frame.Transform, "Progress", Vector2.Zero, size, Color.White, "rv_progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    // A manager card's background: the card art, or the card blue without it.
    private static void CardBackground(GameObject card)
    {
        // The image is added to the card root itself, so it lies behind the card's children. The
        // blue is set only when the sprite is missing, because a colour on top of the card art
        // would tint it.
        var bg = card.AddComponent<Image>();
        var s = UpgradeKit.Sprite(SpriteLoadHelper.Atl_ManagerView, "rv_manager_card_bg");
        if (s != null) bg.Sprite = s;
        else bg.Color = CardBlue;
    }

    // A card's skill button: the skill icon is the face; the button's own image stays invisible.
    private static Button SkillButton(Transform parent, Vector2 pos, float size, float iconSize, out Image icon)
    {
        // The button is made with a plain white face, which the next line gives an alpha of 0. The
        // icon is a child of the button, so it moves with it, and it goes back through the out
        // parameter because ManagerFace.ShowSkillButton swaps its sprite between the lit and the
        // dim one.
        var skill = ViewKit.Button(parent, "BtnSkill", pos, new Vector2(size, size), Color.White, "rv_white", "", out _);
        skill.TargetGraphic!.Color = new Color(1, 1, 1, 0);
        icon = UpgradeKit.Icon(skill.Transform, "ImgSkill", Vector2.Zero, new Vector2(iconSize, iconSize), SpriteLoadHelper.Atl_ManagerView, "rv_manager_effect_1_enable");
        return skill;
    }

    private static Image Avatar(Transform parent, Vector2 pos, float size)
    {
        // Level 0 is the starting sprite. ManagerFace.DrawFace puts the sprite of the manager's
        // own level here, and if that one is missing this frame stays.
        var frame = UpgradeKit.Icon(parent, "ImgAvator", pos, new Vector2(size, size), SpriteLoadHelper.Atl_ManagerView, "rv_manager_avator_0");
        return frame;
    }

    // A manager card's face: the avatar on the left, the name and below it the level beside it.
    private static Image Face(Transform t, float avatarX, Vector2 namePos, float textWidth, out Text name, out Text level)
    {
        // Texts start empty and the level starts white; ManagerFace.DrawFace writes both texts and
        // gives the level its colour. The level hangs 50 below the name, so moving namePos moves
        // the pair: a name at y 80 puts the level at y 30.
        var avatar = Avatar(t, new Vector2(avatarX, 0), 190);
        name = UpgradeKit.Label(t, "TxtName", namePos, new Vector2(textWidth, 60), "", 40, ManagerFace.CardInk, true, TextAnchor.MiddleLeft);
        level = UpgradeKit.Label(t, "TxtLevel", namePos - new Vector2(0, 50), new Vector2(textWidth, 50), "", 34, Color.White, true, TextAnchor.MiddleLeft);
        return avatar;
    }

    /// <summary>
    /// Serves both as the list card template and as the assigned manager's slot in the manager
    /// view. The root comes back inactive and the caller decides: Register activates the template,
    /// while BuildManagerView leaves its slot hidden.
    /// </summary>
    private static GameObject BuildManagerCard(Transform? parent, string name)
    {
        var root = new GameObject(name, parent, rect: true, active: false);
        // Anchor and pivot are both the top centre, so a position of zero puts the card's top edge
        // on its parent's top edge. The height of 250 is repeated in BuildManagerView for the
        // empty slot, the list area and the gap between cards.
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, 250), new Vector2(0.5f, 1f));
        CardBackground(root);
        var card = root.AddComponent<RavoManagerItem>();
        var t = root.Transform;
        // The card reaches from -450 to 450. The avatar, 190 wide at -340, ends at -245, and the
        // name, 300 wide at -80, runs from -230 to 70, so the two do not touch.
        card.m_ImgAvator = Face(t, -340, new Vector2(-80, 80), 300, out card.m_TxtName, out card.m_TxtLevel);
        card.m_BtnSkill = SkillButton(t, new Vector2(-170, -60), 110, 100, out card.m_ImgSkill);
        card.m_TxtSkillValue = UpgradeKit.Label(t, "TxtSkillValue", new Vector2(0, -35), new Vector2(200, 50), "", 38, Color.White, true, TextAnchor.MiddleLeft);
        // Room for a two-line skill name ("Checkout upgrade cost") between the skill icon and the sell button.
        card.m_TxtSkillName = UpgradeKit.Label(t, "TxtSkillName", new Vector2(-8, -78), new Vector2(184, 62), "", 26, Color.White, false, TextAnchor.MiddleLeft);
        card.m_TxtSkillTip = UpgradeKit.Label(t, "TxtSkillTip", new Vector2(230, 80), new Vector2(200, 46), "", 28, ManagerFace.CardInk, false);
        card.m_TxtSkillTime = UpgradeKit.Label(t, "TxtSkillTime", new Vector2(230, 35), new Vector2(200, 50), "", 36, Color.White, true);
        // Tip, time and bar form a column around x 230, at heights 80, 35 and -5, above the two
        // buttons in the lower right of the card.
        card.m_ImageProgress = Bar(t, new Vector2(230, -5), new Vector2(180, 22));
        card.m_BtnAssigned = ViewKit.Button(t, "BtnAssigned", new Vector2(340, -70), new Vector2(170, 90), ViewKit.Green, "rv_btn_green", "Assign", out var assignLabel);
        assignLabel.FontSize = 34;
        // The manager atlas may have its own face for this button. Without it, or if the target
        // graphic is not an Image, the green face set above stays.
        var face = UpgradeKit.Sprite(SpriteLoadHelper.Atl_ManagerView, "rv_manager_assign_bg");
        if (face != null && card.m_BtnAssigned.TargetGraphic is Image ai) ai.Sprite = face;
        // Sell covers x 90 to 230 and Assign 255 to 425. The skill name ends at 84, which leaves
        // it only 6 before Sell, so widening either one makes them overlap.
        card.m_BtnDelete = ViewKit.Button(t, "BtnDelete", new Vector2(160, -70), new Vector2(140, 90), ViewKit.Red, "rv_btn_red", "Sell", out var sellLabel);
        sellLabel.FontSize = 36;
        return root;
    }

    private static GameObject BuildManagerView(Transform? parent)
    {
        // The panel stands between the top bar and the bottom bar, which are both drawn over popups.
        var half = RavoGameViewTemplates.PopupBandHeight / 2;
        // Dialog also adds the view component, whose fields are filled below. Positions on the
        // panel count from its centre, so its top edge is at half and its bottom edge at -half.
        var (root, dim, panel, view) = UpgradeKit.Dialog<RavoManagerView>(parent, "RavoManagerView", RavoGameViewTemplates.PopupBandCentre, new Vector2(980, RavoGameViewTemplates.PopupBandHeight));
        var p = panel.Transform;
        var titleY = half - 60;
        // The strip is 120 high and centred 60 below the panel's top edge, so the two top edges
        // meet.
        UpgradeKit.Box(p, "TitleBg", new Vector2(0, titleY), new Vector2(700, 120), Color.White, "rv_popup_title_bg").RaycastTarget = false;
        view.m_TxtTitle = UpgradeKit.Label(p, "TxtTitle", new Vector2(0, titleY + 5), new Vector2(660, 100), "", 56, Color.White, true);
        view.m_TxtTitle.OutlineWidth = 3;
        view.m_TxtTitle.OutlineColor = new Color(0, 0, 0, 0.35f);
        view.m_BtnBack = UpgradeKit.BackButton(p, new Vector2(430, titleY));

        // The station's empty place lies under the assigned card, which covers it whenever a manager works here.
        var slotTop = titleY - 80;
        var empty = UpgradeKit.Box(p, "EmptySlot", Vector2.Zero, new Vector2(900, 250), new Color(0.86f, 0.9f, 0.96f));
        // Same anchor, position, size and pivot as the assigned card further down. If one of the
        // two is moved or resized alone, the card no longer covers the empty place. It is created
        // first, so the card is drawn over it.
        empty.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, slotTop), new Vector2(900, 250), new Vector2(0.5f, 1f));
        empty.RaycastTarget = false;
        // The empty seat as the station shows it in the market: a faded avatar frame with a plus.
        var emptyFrame = Avatar(empty.Transform, new Vector2(-340, 0), 190);
        emptyFrame.Color = new Color(1, 1, 1, 0.45f);
        UpgradeKit.Icon(emptyFrame.Transform, "Plus", Vector2.Zero, new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_plus_icon");
        UpgradeKit.Label(empty.Transform, "TxtEmpty", new Vector2(110, 40), new Vector2(620, 60), "No manager works here yet", 40, Ink, true, TextAnchor.MiddleLeft);
        UpgradeKit.Label(empty.Transform, "TxtEmptyTip", new Vector2(110, -45), new Vector2(620, 100), "A manager runs this station by itself, and its skill speeds it up.", 32, Ink, false, TextAnchor.MiddleLeft);

        // The card stays inactive here, so the empty place shows until the view turns the card on.
        var slot = BuildManagerCard(p, "AssignedManager");
        slot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, slotTop), new Vector2(900, 250), new Vector2(0.5f, 1f));
        view.m_GOAssignedManager = slot;

        // The list area: title strip, tab bar, separator and the scroll list, between the assigned card and the hire
        // button.
        var hireY = -half + 125;
        // The area begins 10 below the 250 high card and ends 5 above the hire button, which
        // reaches 80 up from hireY. With half at 700, titleY is 640, slotTop 560, areaTop 300,
        // hireY -575 and areaBottom -490, which makes the area 790 high around a centre of -95.
        var areaTop = slotTop - 260;
        var areaBottom = hireY + 85;
        var area = GameObject.CreateUI("ListArea", p).RectTransform;
        area.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (areaTop + areaBottom) / 2), new Vector2(940, areaTop - areaBottom));
        // Wholly transparent and without raycasts, so it neither shows nor blocks a click. It
        // fills the 20 that the list leaves free at the top of the area.
        var strip = UpgradeKit.Box(area, "ImgTitle", Vector2.Zero, new Vector2(940, 20), new Color(0, 0, 0, 0), "rv_white");
        strip.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(940, 20), new Vector2(0.5f, 1f));
        strip.RaycastTarget = false;
        view.m_ImgTitle = strip;
        // Where the first waiting manager's card lands; shown while the list is empty.
        var waiting = UpgradeKit.Label(area, RavoManagerView.NoneWaitingName, Vector2.Zero, new Vector2(860, 120), "Managers you hire wait here until you assign them.", 34, new Color(0.45f, 0.4f, 0.36f), false);
        // The label's centre lies where the first card's centre would be: 20 for the margin above
        // the list plus 125, half of the card's height of 250.
        waiting.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -20 - 125), new Vector2(860, 120));
        var tabs = GameObject.CreateUI("TGManagerEffect", area).RectTransform;
        tabs.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(900, 110), new Vector2(0.5f, 1f));
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        // Five tabs stand 180 apart from -360 to 360, each 160 wide, which leaves gaps of 20.
        // Their object names count from 1, so the tab at i = 0 is called "1". They share one group
        // and the first starts switched on.
        for (var i = 0; i < 5; i++)
        {
            var tab = ViewKit.Image(tabs, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-360 + i * 180, 0), new Vector2(160, 100), Color.White, "rv_tab_off");
            var toggle = tab.GameObject.AddComponent<Toggle>();
            var on = ViewKit.Image(tab.Transform, "On", Vector2.Zero, new Vector2(160, 100), Color.White, "rv_tab_on");
            on.RaycastTarget = false;
            UpgradeKit.Icon(tab.Transform, "Icon", Vector2.Zero, new Vector2(80, 80), SpriteLoadHelper.Atl_ManagerView, "rv_manager_skill_tab_1");
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggle.IsOn = i == 0;
        }
        // The tab bar and its separator line are built but hidden. The bar reaches down to 120
        // below the area's top while the list is laid out with a margin of 20, so at these
        // positions the bar would overlap the cards.
        tabs.GameObject.SetActive(false);
        view.m_TGManagerEffect = group;
        var line = UpgradeKit.Box(area, "Line", Vector2.Zero, new Vector2(900, 6), new Color(0.8f, 0.7f, 0.55f), "rv_white");
        // Under the tab bar, in the gap the list leaves below it.
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -10 - 110 - 7), new Vector2(900, 6));
        line.GameObject.SetActive(false);
        view.m_GOLine = line.GameObject;
        var sr = GameObject.CreateUI("SRList", area).RectTransform;
        sr.Stretch(0, 0, 0, 20);
        // The third argument is the gap between cards, taken as the card pitch less the card
        // height, so that the distance from one card's top to the next equals CardPitch. A pitch
        // of 270 would give a gap of 20. The 250 must follow the height set in BuildManagerCard.
        var content = ViewKit.ScrollList(sr, 900, RavoManagerView.CardPitch - 250, out var scroll);
        view.m_SRList = scroll;
        // Needs ManagerItemPath to be registered by the time the popup is built.
        view.m_GOManagerItem = Templates.Get(ManagerItemPath);

        // The button holds two rows: the word is moved up to y 35, and the cash icon and cost
        // stand at y -30. The cost text is left empty for the view to fill.
        var hire = UpgradeKit.Button(p, "BtnHire", new Vector2(0, hireY), new Vector2(560, 160), "rv_btn_green", "", out var hireLabel);
        hireLabel.Value = "Hire";
        hireLabel.RectTransform.AnchoredPosition = new Vector2(0, 35);
        hireLabel.FontSize = 44;
        view.m_BtnHire = hire;
        view.m_TxtCost = UpgradeKit.Label(hire.Transform, "TxtCost", new Vector2(30, -30), new Vector2(320, 70), "", 48, Color.White, true);
        view.m_cashIconImg = UpgradeKit.Icon(hire.Transform, "CashIcon", new Vector2(-150, -30), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        return ViewKit.Finish(root, panel, dim);
    }

    private static GameObject BuildSellView(Transform? parent)
    {
        // The card in this popup is for reading only. It carries RavoManagerBaseItem instead of
        // RavoManagerItem and has a plain skill icon, with no skill button, countdown bar or tip.
        var (root, dim, panel, view) = UpgradeKit.Dialog<RavoManagerSellView>(parent, "RavoManagerSellView", Vector2.Zero, new Vector2(920, 900));
        var p = panel.Transform;
        view.m_BtnBack = UpgradeKit.TitleAndBack(p, 370, 400, "Sell manager");
        var cardGo = new GameObject("ManagerBaseItem", p, rect: true);
        cardGo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(860, 250));
        CardBackground(cardGo);
        var item = cardGo.AddComponent<RavoManagerBaseItem>();
        var t = cardGo.Transform;
        item.m_ImgAvator = Face(t, -320, new Vector2(-40, 70), 340, out item.m_TxtName, out item.m_TxtLevel);
        item.m_ImgSkill = UpgradeKit.Icon(t, "ImgSkill", new Vector2(-150, -60), new Vector2(100, 100), SpriteLoadHelper.Atl_ManagerView, "rv_manager_effect_1_disable");
        item.m_TxtSkillValue = UpgradeKit.Label(t, "TxtSkillValue", new Vector2(20, -40), new Vector2(200, 50), "", 38, Color.White, true, TextAnchor.MiddleLeft);
        // The read-only card keeps its template colours: ink, as the list cards draw a skill name, on the pale card.
        item.m_TxtSkillName = UpgradeKit.Label(t, "TxtSkillName", new Vector2(60, -78), new Vector2(280, 62), "", 26, ManagerFace.CardInk, false, TextAnchor.MiddleLeft);
        item.m_TxtSkillTime = UpgradeKit.Label(t, "TxtSkillTime", new Vector2(300, 0), new Vector2(180, 50), "", 36, Color.White, true);
        view.mManagerBaseItem = item;
        UpgradeKit.Label(p, "PriceLabel", new Vector2(-120, -80), new Vector2(300, 60), "Paid", 40, Ink, true);
        // Starts after the cash icon.
        view.m_TxtPrice = UpgradeKit.Label(p, "TxtPrice", new Vector2(215, -80), new Vector2(260, 70), "", 48, Ink, true, TextAnchor.MiddleLeft);
        view.m_cashIconImg = UpgradeKit.Icon(p, "CashIcon", new Vector2(40, -80), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_BtnSellHalf = ViewKit.Button(p, "BtnSellHalf", new Vector2(-210, -300), new Vector2(380, 150), ViewKit.Green, "rv_btn_green", "Sell 50%", out _);
        // The spaces at the start of the label push the centred words to the right, clear of the
        // video icon at -130. The two buttons are 380 wide at -210 and 210, which leaves 40
        // between them.
        var video = ViewKit.Button(p, "BtnSell", new Vector2(210, -300), new Vector2(380, 150), ViewKit.Gold, "rv_btn_yellow", "   Sell 100%", out _);
        UpgradeKit.Icon(video.Transform, "Video", new Vector2(-130, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        view.m_BtnSell = video;
        return ViewKit.Finish(root, panel, dim);
    }

    private static GameObject BuildTipsView(Transform? parent)
    {
        // The view receives just the back and the assign button. The title and the question are
        // fixed here and are not handed to it.
        var (root, dim, panel, view) = UpgradeKit.Dialog<RavoManagerTipsView>(parent, "RavoManagerTipsView", Vector2.Zero, new Vector2(860, 640));
        var p = panel.Transform;
        view.m_BackBtn = UpgradeKit.TitleAndBack(p, 230, 370, "Managers waiting", 54);
        UpgradeKit.Label(p, "Text", new Vector2(0, 40), new Vector2(720, 220), "You have hired managers who are not working yet. Assign one to this station?", 42, Ink);
        view.m_BtnAssign = ViewKit.Button(p, "BtnAssign", new Vector2(0, -200), new Vector2(420, 150), ViewKit.Green, "rv_btn_green", "Assign", out _);
        return ViewKit.Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds both the floor card and the station card of the overview. The flag decides just
    /// whether the total group starts visible: a floor card shows its own cash total, while a
    /// station has its total in the section head. The fields are filled in both cases, so the
    /// component finds the same parts on either card.
    /// </summary>
    private static GameObject BuildOverviewCard(Transform? parent, bool floor)
    {
        var root = new GameObject("RavoManagerOverviewItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, 260), new Vector2(0.5f, 1f));
        CardBackground(root);
        var card = root.AddComponent<RavoManagerOverviewItem>();
        var t = root.Transform;
        card.m_TxtType = UpgradeKit.Label(t, "TxtType", new Vector2(-130, 95), new Vector2(560, 50), "", 34, ManagerFace.CardInk, true, TextAnchor.MiddleLeft);
        card.m_ImgAvatorBG = Avatar(t, new Vector2(-350, -20), 170);
        // Name, level and the skill parts hang under one group, so a single SetActive can hide
        // them together while the station label and the avatar frame stay. The group is stretched
        // over the card, which lets its children use positions counted from the card's centre.
        var skillGroup = GameObject.CreateUI("GOSkill", t);
        skillGroup.RectTransform.Stretch();
        var g = skillGroup.Transform;
        card.m_TxtName = UpgradeKit.Label(g, "TxtName", new Vector2(-80, 40), new Vector2(300, 50), "", 36, ManagerFace.CardInk, true, TextAnchor.MiddleLeft);
        card.m_TxtLevel = UpgradeKit.Label(g, "TxtLevel", new Vector2(-80, -5), new Vector2(300, 44), "", 30, Color.White, true, TextAnchor.MiddleLeft);
        card.m_BtnSkill = SkillButton(g, new Vector2(-180, -75), 90, 84, out card.m_ImgSkill);
        card.m_TxtSkillValue = UpgradeKit.Label(g, "TxtSkillValue", new Vector2(-20, -60), new Vector2(160, 44), "", 32, Color.White, true, TextAnchor.MiddleLeft);
        card.m_TxtSkillName = UpgradeKit.Label(g, "TxtSkillName", new Vector2(20, -92), new Vector2(240, 58), "", 24, Color.White, false, TextAnchor.MiddleLeft);
        card.m_TxtSkillTip = UpgradeKit.Label(g, "TxtSkillTip", new Vector2(330, 95), new Vector2(200, 40), "", 26, ManagerFace.CardInk);
        card.m_TxtSkillTime = UpgradeKit.Label(g, "TxtSkillTime", new Vector2(330, 55), new Vector2(200, 44), "", 32, Color.White, true);
        card.m_ImageProgress = Bar(g, new Vector2(330, 20), new Vector2(180, 20));
        card.m_GOSkill = skillGroup;
        // A second group for the cash icon, the total and the percentage, so that they can be
        // switched as one without touching the skill part.
        var total = GameObject.CreateUI("GOTotal", t);
        total.RectTransform.Stretch();
        card.m_cashIconImg = UpgradeKit.Icon(total.Transform, "CashIcon", new Vector2(160, -40), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        card.m_TxtTotal = UpgradeKit.Label(total.Transform, "TxtTotal", new Vector2(290, -40), new Vector2(200, 50), "", 34, ViewKit.TitleColor, true, TextAnchor.MiddleLeft);
        card.m_TxtPercent = UpgradeKit.Label(total.Transform, "TxtPercent", new Vector2(290, -90), new Vector2(200, 44), "", 30, ManagerFace.CardInk, true, TextAnchor.MiddleLeft);
        card.m_GOTotal = total;
        total.SetActive(floor);
        return root;
    }

    private static GameObject BuildOverview(Transform? parent)
    {
        // The panel stands between the top bar and the bottom bar, which are both drawn over popups.
        var half = RavoGameViewTemplates.PopupBandHeight / 2;
        // Popup, unlike Dialog, returns no view component, so the view is added by hand further
        // down.
        var (root, dim, panel) = UpgradeKit.Popup(parent, "RavoMarketOverView", RavoGameViewTemplates.PopupBandCentre, new Vector2(1000, RavoGameViewTemplates.PopupBandHeight));
        var p = panel.Transform;
        var titleY = half - 60;
        UpgradeKit.Box(p, "TitleBg", new Vector2(0, titleY), new Vector2(700, 120), Color.White, "rv_popup_title_bg").RaycastTarget = false;
        UpgradeKit.Label(p, "TxtTitle", new Vector2(0, titleY + 5), new Vector2(660, 100), "Market overview", 54, Color.White, true).OutlineWidth = 3;
        // The sections scroll between the title and the activate-all button.
        var buttonY = -half + 110;
        // The scroll area starts 10 below the title strip and ends 15 above the button, which is
        // 150 high. With half at 700, titleY is 640, scrollTop 570, buttonY -590 and scrollBottom
        // -500, so the area is 1070 high around a centre of 35.
        var scrollTop = titleY - 70;
        var scrollBottom = buttonY + 90;
        var sr = GameObject.CreateUI("Scroll", p).RectTransform;
        sr.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (scrollTop + scrollBottom) / 2), new Vector2(960, scrollTop - scrollBottom));
        var content = ViewKit.ScrollList(sr, 940, 16, out _);

        // Builds the head row of a section and returns its cash icon, with the total text as out
        // parameter. The parts are placed again with a top anchor because sections differ in
        // height, 354 for a station and 84 for the floors, and the row has to stay 40 below the
        // top edge in both.
        Image SectionHead(Transform section, string label, out Text total)
        {
            // Indented like the cards, so the heads-up tips at the screen's left edge stay clear of it.
            UpgradeKit.Label(section, "Label", new Vector2(-230, -40), new Vector2(400, 60), label, 42, Ink, true, TextAnchor.MiddleLeft)
                .RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-230, -40), new Vector2(400, 60));
            var icon = UpgradeKit.Icon(section, "CashIcon", new Vector2(150, -40), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150, -40), new Vector2(60, 60));
            // The icon ends at x 180 and the left-aligned total begins there, so the sum follows
            // directly after the icon.
            total = UpgradeKit.Label(section, "TxtTotal", new Vector2(300, -40), new Vector2(240, 60), "", 42, ViewKit.TitleColor, true, TextAnchor.MiddleLeft);
            total.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300, -40), new Vector2(240, 60));
            return icon;
        }

        // A top anchor and pivot make a section's position mean its top edge, so its height
        // extends downwards from there.
        RectTransform Section(string name, float height)
        {
            var s = GameObject.CreateUI(name, content).RectTransform;
            s.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(940, height), new Vector2(0.5f, 1f));
            return s;
        }

        // A station's section: its head and its manager card.
        Image StationSection<T>(string name, string label) where T : RavoStationOverview, new()
        {
            // 84 for the head, 260 for the card and 10 to spare below it. The same 84 is the
            // card's offset further down.
            var section = Section(name, 84 + 270);
            var icon = SectionHead(section, label, out var total);
            var card = BuildOverviewCard(section, false);
            card.RectTransform.AnchoredPosition = new Vector2(0, -84);
            card.SetActive(true);
            // The total and the card are assigned after the component is added. This relies on the
            // section being inactive within the template; otherwise the component could wake with
            // both fields still null.
            var station = section.GameObject.AddComponent<T>();
            station.m_TxtTotal = total;
            station.mManagerOverviewItem = card.GetComponent<RavoManagerOverviewItem>();
            return icon;
        }

        var view = root.AddComponent<RavoMarketOverviewView>();
        // Sections are built inactive inside the template; they wake with the popup.
        var cIcon = StationSection<RavoCustomerOverview>("CustomerOverview", "Checkout");
        var eIcon = StationSection<RavoElevatorOverview>("ElevatorOverview", "Elevator");

        // Starts at the height of the head alone, with a list of height 0 right below it, because
        // the number of floors is not known here.
        var ws = Section("WorkerOverview", 84);
        var wIcon = SectionHead(ws, "Floors", out var wTotal);
        var list = GameObject.CreateUI("GOList", ws).RectTransform;
        list.Place(new Vector2(0.5f, 1f), new Vector2(0, -84), new Vector2(900, 0), new Vector2(0.5f, 1f));
        // The gap is the floor card's pitch less its height of 260 from BuildOverviewCard, so a
        // CardHeight of 270 would leave 10 between cards. Change both numbers together.
        ViewKit.Column(list, RavoWorkerOverview.CardHeight - 260);
        var worker = ws.GameObject.AddComponent<RavoWorkerOverview>();
        worker.m_TxtTotal = wTotal;
        worker.m_GOList = list;
        // Needs OverviewItemPath to be registered before the popup is built; Register does so
        // right after the popup itself.
        worker.m_GOItem = Templates.Get(OverviewItemPath);

        // The numbers follow the order of the sections from the top: 1 checkout, 2 elevator, 3
        // floors.
        view.m_cash1IconImg = cIcon;
        view.m_cash2IconImg = eIcon;
        view.m_cash3IconImg = wIcon;
        view.m_BackBtn = UpgradeKit.BackButton(p, new Vector2(440, titleY));
        var all = UpgradeKit.Button(p, "BtnActiveAll", new Vector2(0, buttonY), new Vector2(560, 150), "rv_btn_green", "Activate all", out _);
        view.m_BtnActiveAll = all;
        return ViewKit.Finish(root, panel, dim);
    }
}
