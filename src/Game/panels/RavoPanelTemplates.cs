/*
 * Builds the object trees of the player panels in code and registers one builder per template
 * path. Install runs Register and then attaches the debug console once per run record. The
 * builders create their objects through ViewKit and the small helpers here, store the controls in
 * the public fields of the view or item component, and leave clicks and changing texts to that
 * component. The templates nest by path: the career view fetches the area row and the area row
 * fetches the market entry, so all three paths must be registered by the time a career view is
 * built.
 */
namespace RavoView;

/// <summary>Builds the view templates of the player panels: the career popup with its three tabs, the rate-us popup and the debug popup.</summary>
public static class RavoPanelTemplates
{
    /// <summary>Path of a continent row of the area tab.</summary>
    public const string AreaItemPath = "Prefabs/Item/RavoUserAreaInfoItem";

    /// <summary>Path of a market entry of the area tab.</summary>
    public const string MarketItemPath = "Prefabs/Item/RavoUserMarketInfoItem";

    /// <summary>Height of a market entry.</summary>
    public const float MarketItemHeight = 170;

    /// <summary>
    /// Height kept for the head of an area row. The head itself is drawn 10 lower than this, at 90,
    /// and the market list starts at 100, which leaves a gap of 10 between them.
    /// </summary>
    private const float RowHead = 100;
    /// <summary>
    /// Vertical space between market entries. It goes both into the column that lays them out and
    /// into the height sum of the area row, so the two stay in step.
    /// </summary>
    private const float EntryGap = 12;

    private static readonly Color Ink = ViewKit.Ink;
    private static readonly Color RowBlue = new(0.2f, 0.42f, 0.72f);
    /// <summary>
    /// Marks the less prominent choice: the off button of a settings switch and the cancel button
    /// of the rate-us popup.
    /// </summary>
    private static readonly Color Grey = new(0.62f, 0.62f, 0.66f);

    /// <summary>Registers the templates (again: replaces them); the debug popup only where debug tools exist.</summary>
    public static void Register()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_USERCAREERVIEW, BuildCareerView);
        Templates.Register(AreaItemPath, BuildAreaItem);
        Templates.Register(MarketItemPath, BuildMarketItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_RATEUSVIEW, BuildRateUsView);
        // Both branches below need the path. Unregistering matters when Register runs again after
        // debug tools have become unavailable: without it an earlier registration of the debug
        // popup would stay.
        var debug = WindowManager.ViewRoot + RavoViewPrefabName.RAVO_DEBUGVIEW;
        if (RavoDebugView.IsAvailable) Templates.Register(debug, BuildDebugView);
        else Templates.Unregister(debug);
    }

    /// <summary>Registers the templates and, once per run, puts the log console into the scene where debug tools exist.</summary>
    public static void Install()
    {
        Register();
        // The record belongs to the current game root rather than to a static field, so a new root
        // starts with the flag unset and gets its own console.
        var run = Game.GameRoot.Scoped<Installed>();
        if (run.Console) return;
        // Set before attaching, so a later Install under the same root returns early even if
        // Attach throws. Templates are still registered again on each call, because Register runs
        // ahead of this check.
        run.Console = true;
        DebugGUI.Attach();
    }

    /// <summary>
    /// Per-run memory of Install, created and held by the game root's scope.
    /// </summary>
    private sealed class Installed
    {
        public bool Console;
    }

    /// <summary>
    /// Makes a text that starts empty. With a key, a localization component carries that key; with
    /// an empty key nothing is attached and the view has to write the text itself, as it does for
    /// names and numbers.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string key, float fontSize, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = ViewKit.Label(parent, name, pos, size, "", fontSize, color, bold);
        text.Alignment = align;
        if (key.Length > 0) text.GameObject.AddComponent<RavoTextLocalizationUtil>().LocalizationKey = key;
        return text;
    }

    /// <summary>
    /// Makes a picture that takes no touches, so a tap or drag on it reaches what lies behind.
    /// </summary>
    private static Image Icon(Transform parent, string name, Vector2 pos, Vector2 size, string atlas, string sprite)
    {
        var img = ViewKit.Image(parent, name, pos, size, Color.White);
        // Without a current runtime, or when the atlas gives no such sprite, the image is still
        // returned without a sprite assigned here. Building a template therefore does not depend
        // on the artwork being present.
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(atlas, sprite) is { } s) img.Sprite = s;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Background panel for rows and heads. It takes no touches, which the area tab relies on:
    /// drags that start on a row have to reach the scroll viewport behind it.
    /// </summary>
    private static Image Box(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string sprite = "rv_panel_item_bg")
    {
        var box = ViewKit.Image(parent, name, pos, size, color, sprite);
        box.RaycastTarget = false;
        return box;
    }

    /// <summary>
    /// The caption is created empty and follows the same rule as Label: a key adds the localization
    /// component, an empty key leaves the caption blank.
    /// </summary>
    private static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string sprite, string key, float fontSize = 48)
    {
        var button = ViewKit.Button(parent, name, pos, size, color, sprite, "", out var label);
        label.FontSize = fontSize;
        if (key.Length > 0) label.GameObject.AddComponent<RavoTextLocalizationUtil>().LocalizationKey = key;
        return button;
    }

    private static Button Back(Transform parent, Vector2 pos) => ViewKit.BackButton(parent, pos);

    /// <summary>
    /// Invisible container anchored at the centre of its parent, so the positions of groups under
    /// one parent can be compared directly.
    /// </summary>
    private static RectTransform Group(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 0.5f), pos, size);
        return rt;
    }

    private static GameObject Finish(GameObject root, Component panel, Image dim) => ViewKit.Finish(root, panel, dim);

    private static GameObject BuildCareerView(Transform? parent)
    {
        var (root, dim, panel, view) = ViewKit.Dialog<RavoUserCareerView>(parent, "RavoUserCareerView", new Vector2(1000, 1640));
        panel.AnchoredPosition = new Vector2(0, -20);
        var p = panel.Transform;
        // The view swaps these two sprites when the selection changes. The tabs are built with the
        // off sprite and the normal label colour, so the selected look has to come from the view.
        view.m_IconNormalBg = ViewKit.UiSprite("rv_tab_off");
        view.m_IconSelectBg = ViewKit.UiSprite("rv_tab_on");
        view.m_BackBtn = Back(p, new Vector2(455, 790));

        var tabs = Group(p, "Tabs", new Vector2(0, 700), new Vector2(930, 130));
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        (Toggle, Text) Tab(string name, float x, string key)
        {
            // Tabs are 300 wide and stand 310 apart at -310, 0 and 310, which leaves 10 between
            // neighbours and 920 in total inside the 930 wide group.
            var bg = ViewKit.Image(tabs, name, new Vector2(x, 0), new Vector2(300, 120), Color.White, "rv_tab_off");
            var toggle = bg.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = bg;
            // The shared group is what joins the three toggles into one choice; a tab added
            // without it would switch on its own.
            toggle.Group = group;
            var label = Label(bg.Transform, "Label", Vector2.Zero, new Vector2(280, 110), key, 46, RavoUserCareerView.NormalLabelColor, true);
            label.OutlineWidth = 3f;
            label.OutlineColor = new Color(0.1f, 0.2f, 0.4f, 0.6f);
            return (toggle, label);
        }
        (view.m_UserInfoTog, view.m_UserInfoTxt) = Tab("UserInfoTog", -310, "View_Static_Career_Tip1");
        (view.m_AreaInfoTog, view.m_AreaInfoTxt) = Tab("AreaInfoTog", 0, "View_Static_Career_Tip2");
        (view.m_SettingTog, view.m_SettingTxt) = Tab("SettingTog", 310, "View_Static_Career_Tip3");

        // The three pages share this place and size, so they lie on top of each other. None is
        // hidden here, which leaves it to the career view to show one at a time. The page top is
        // at -100 + 690 = 590, just under the tabs, whose lower edge is at 700 - 65 = 635.
        var content = new Vector2(0, -100);
        var size = new Vector2(940, 1380);
        view.m_UserInfoView = BuildUserInfo(Group(p, "UserInfoView", content, size));
        view.m_AreaInfoView = BuildAreaInfo(Group(p, "AreaInfoView", content, size));
        view.m_SettingView = BuildSettings(Group(p, "SettingView", content, size));
        return Finish(root, panel, dim);
    }

    private static RavoUserInfoView BuildUserInfo(RectTransform tab)
    {
        var view = tab.GameObject.AddComponent<RavoUserInfoView>();
        var t = tab.Transform;
        var frame = Icon(t, "Avatar", new Vector2(-320, 560), new Vector2(220, 220), SpriteLoadHelper.Atl_UserCareerView, "rv_career_avatar_frame");
        Icon(frame.Transform, "Face", Vector2.Zero, new Vector2(150, 150), SpriteLoadHelper.Atl_UserCareerView, "rv_career_icon");
        view.m_UserNameTxt = Label(t, "TxtUserName", new Vector2(110, 600), new Vector2(560, 100), "", 60, Ink, true, TextAnchor.MiddleLeft);
        view.m_EditNameBtn = Button(t, "BtnEditName", new Vector2(-50, 490), new Vector2(240, 84), UpgradeBlue, "rv_btn_blue", "View_Static_Career_Tip8", 38);

        // The input has the same position and size as the name label, so it can take the label's
        // place while the name is edited. It is hidden below and has to be switched on by the
        // view.
        var field = ViewKit.Image(t, "InputNewName", new Vector2(110, 600), new Vector2(560, 100), Color.White, "rv_panel_item_bg");
        var entry = Label(field.Transform, "Text", new Vector2(10, 0), new Vector2(520, 90), "", 56, Ink, true, TextAnchor.MiddleLeft);
        var input = field.GameObject.AddComponent<InputField>();
        input.TextComponent = entry;
        input.TargetGraphic = field;
        field.GameObject.SetActive(false);
        view.m_NewNameInput = input;

        Label(t, "CashTitle", new Vector2(-300, 370), new Vector2(300, 60), "View_Static_Career_Tip10", 44, Ink, true, TextAnchor.MiddleLeft);
        var cash = Box(t, "CashBox", new Vector2(0, 220), new Vector2(900, 240), new Color(0.93f, 0.88f, 0.78f));
        // Collects the labels made in the loop so that they can be handed to the four separate
        // fields afterwards; the index is the area number.
        var areaLabels = new Text[4];
        for (var c = 0; c < 4; c++)
        {
            // Two by two grid filled row by row: c = 0 and 1 form the upper row, 2 and 3 the
            // lower. For c = 2 the column is left and the row low, giving (-220, -55). The same c
            // picks the cash sprite, so icon and label belong to the same area.
            var pos = new Vector2(c % 2 == 0 ? -220 : 220, c < 2 ? 55 : -55);
            Icon(cash.Transform, "CashIcon" + c, pos + new Vector2(-150, 0), new Vector2(72, 72), SpriteLoadHelper.Atl_UIBase, SpriteLoadHelper.CashIconSpriteName + c);
            areaLabels[c] = Label(cash.Transform, "Area" + c + "CashNum", pos + new Vector2(40, 0), new Vector2(300, 80), "", 46, Ink, true, TextAnchor.MiddleLeft);
        }
        (view.m_Area0CashNumTxt, view.m_Area1CashNumTxt, view.m_Area2CashNumTxt, view.m_Area3CashNumTxt) = (areaLabels[0], areaLabels[1], areaLabels[2], areaLabels[3]);

        // Adds one line of statistics and returns its value text for the view to fill. An empty
        // icon or key leaves that part out.
        Text Row(string name, float y, string iconAtlas, string icon, string key)
        {
            var row = Box(t, name, new Vector2(0, y), new Vector2(900, 120), new Color(0.93f, 0.88f, 0.78f));
            if (icon.Length > 0) Icon(row.Transform, "Icon", new Vector2(-380, 0), new Vector2(80, 80), iconAtlas, icon);
            if (key.Length > 0) Label(row.Transform, "Label", new Vector2(-120, 0), new Vector2(420, 90), key, 44, Ink, false, TextAnchor.MiddleLeft);
            // With a caption the value is a 340 wide field aligned right at the end of the row.
            // Without one it takes the caption's space: 720 wide around x = 20, so it starts at
            // -340, where the icon (centre -380, half width 40) ends. The Markets row uses this
            // form.
            return Label(row.Transform, "Value", new Vector2(key.Length > 0 ? 250 : 20, 0), new Vector2(key.Length > 0 ? 340 : 720, 90), "", 46, Ink, true,
                key.Length > 0 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        }
        view.m_DiamondNumTxt = Row("Diamonds", -10, SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond", "View_Static_Career_Tip7");
        view.m_UnlockMarketsNumTxt = Row("Markets", -170, SpriteLoadHelper.Atl_UIBase, "rv_unlock_icon", "");
        view.m_TotalWorkersNumTxt = Row("Workers", -330, "", "", "View_Static_Career_Tip4");
        view.m_TotalManagersNumTxt = Row("Managers", -490, "", "", "View_Static_Career_Tip5");
        return view;
    }

    /// <summary>
    /// Shared by the edit-name and feedback buttons and by several buttons of the debug popup.
    /// </summary>
    private static readonly Color UpgradeBlue = new(0.24f, 0.55f, 0.9f);

    private static RavoUserAreaInfoView BuildAreaInfo(RectTransform tab)
    {
        var view = tab.GameObject.AddComponent<RavoUserAreaInfoView>();
        var viewport = GameObject.CreateUI("Scroll", tab).RectTransform;
        viewport.Stretch(0, 0, 0, 0);
        // The rows draw but take no touches, so the viewport itself catches the drags and the wheel.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        // The 920 given here is also the width of an area row in BuildAreaItem; change both
        // together.
        view.m_AreaContentTra = ViewKit.ScrollList(viewport, 920, 24, out _);
        // Only the template is stored; the view makes the rows from it. The lookup goes by path,
        // so AreaItemPath has to be registered before this runs.
        view.m_AreaInfoItemObj = Templates.Get(AreaItemPath);
        return view;
    }

    private static GameObject BuildAreaItem(Transform? parent)
    {
        // The height is fixed for a full area: the head plus 170 + 12 = 182 for each market. The
        // last entry counts a gap too, which leaves 12 free at the bottom. A change of
        // MarketsPerArea, the entry height or the gap carries through to the row.
        var height = RowHead + RavoUserAreaInfoView.MarketsPerArea * (MarketItemHeight + EntryGap);
        // Created inactive and passed to ViewKit.Activate only at the end, after the fields of the
        // item component have been set.
        var root = new GameObject("RavoUserAreaInfoItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(920, height), new Vector2(0.5f, 1f));
        var item = root.AddComponent<RavoUserAreaInfoItem>();
        var head = Box(root.Transform, "Head", Vector2.Zero, new Vector2(920, RowHead - 10), RowBlue, "rv_panel_item_bg_blue");
        // Moves the head from the placement Box gave it to the top edge of the row, so it stays
        // there whatever height the row works out to.
        head.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(920, RowHead - 10), new Vector2(0.5f, 1f));
        item.m_AreaNameTxt = Label(head.Transform, "AreaName", new Vector2(-200, 0), new Vector2(460, 80), "", 46, Color.White, true, TextAnchor.MiddleLeft);
        item.m_AreaNameTxt.OutlineWidth = 2f;
        item.m_CashImg = Icon(head.Transform, "CashIcon", new Vector2(150, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        item.m_AreaTotalCashTxt = Label(head.Transform, "TotalCash", new Vector2(310, 0), new Vector2(260, 80), "", 44, Color.White, true, TextAnchor.MiddleLeft);
        item.m_AreaTotalCashTxt.OutlineWidth = 2f;
        var list = GameObject.CreateUI("Markets", root.Transform).RectTransform;
        // Begins right below the head space and takes the rest of the height, which is exactly
        // MarketsPerArea times 182.
        list.Place(new Vector2(0.5f, 1f), new Vector2(0, -RowHead), new Vector2(900, height - RowHead), new Vector2(0.5f, 1f));
        ViewKit.Column(list, EntryGap);
        item.m_MarketContentTra = list;
        item.m_MarketInfoItemObj = Templates.Get(MarketItemPath);
        return ViewKit.Activate(root);
    }

    private static GameObject BuildMarketItem(Transform? parent)
    {
        var root = new GameObject("RavoUserMarketInfoItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, MarketItemHeight), new Vector2(0.5f, 1f));
        var item = root.AddComponent<RavoUserMarketInfoItem>();
        Box(root.Transform, "Bg", Vector2.Zero, new Vector2(900, MarketItemHeight), new Color(0.93f, 0.88f, 0.78f));

        // An entry has two faces, Unlock and Lock, each stretched over the whole row. The template
        // starts with Unlock shown and Lock hidden; code that switches the state has to set both
        // objects.
        var open = GameObject.CreateUI("Unlock", root.Transform);
        open.RectTransform.Stretch();
        var o = open.Transform;
        // The picture is drawn at its native size inside a frame that scales it to the row.
        var frame = Group(o, "IconFrame", new Vector2(-350, 0), new Vector2(260, 240));
        // Scales 260 by 240 down to about 161 by 149, which fits the 170 high entry. Scaling the
        // frame rather than the picture lets the picture's own size change with the sprite.
        frame.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        item.m_IconImg = ViewKit.Image(frame, "Icon", Vector2.Zero, new Vector2(260, 240), Color.White);
        item.m_IconImg.RaycastTarget = false;
        item.m_PrestigeLevelTxt = Label(o, "PrestigeLevel", new Vector2(-410, 55), new Vector2(80, 60), "", 40, ViewKit.Gold, true);
        item.m_PrestigeLevelTxt.OutlineWidth = 3f;
        item.m_CityNameTxt = Label(o, "CityName", new Vector2(-30, 45), new Vector2(420, 64), "", 42, Ink, true, TextAnchor.MiddleLeft);
        item.m_UnlockBusinessTxt = Label(o, "UnlockBusiness", new Vector2(-30, -10), new Vector2(420, 52), "", 34, Ink, false, TextAnchor.MiddleLeft);
        item.m_IdleCashTxt = Label(o, "IdleCash", new Vector2(-30, -55), new Vector2(420, 52), "", 34, new Color(0.25f, 0.6f, 0.2f), true, TextAnchor.MiddleLeft);
        item.m_CashImg = Icon(o, "CashIcon", new Vector2(210, 30), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        item.m_TotalCashTxt = Label(o, "TotalCash", new Vector2(340, 30), new Vector2(200, 60), "", 40, ViewKit.TitleColor, true, TextAnchor.MiddleLeft);
        item.m_UnlockObj = open;

        var locked = GameObject.CreateUI("Lock", root.Transform);
        locked.RectTransform.Stretch();
        // Has the full size of the entry, so the locked face brings its own background instead of
        // showing the normal one.
        Box(locked.Transform, "Shade", Vector2.Zero, new Vector2(900, MarketItemHeight), new Color(0.55f, 0.55f, 0.6f));
        Icon(locked.Transform, "LockIcon", new Vector2(-350, 0), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, "rv_lock_icon");
        Label(locked.Transform, "LockText", new Vector2(-30, 0), new Vector2(420, 70), "View_Static_Career_Tip9", 42, Color.White, true, TextAnchor.MiddleLeft)
            .OutlineWidth = 2f;
        locked.SetActive(false);
        item.m_LockObj = locked;
        return ViewKit.Activate(root);
    }

    private static RavoSettingView BuildSettings(RectTransform tab)
    {
        var view = tab.GameObject.AddComponent<RavoSettingView>();
        var t = tab.Transform;
        (Button On, Button Off) Switch(string name, float y, string key)
        {
            var row = Box(t, name, new Vector2(0, y), new Vector2(900, 140), new Color(0.93f, 0.88f, 0.78f));
            Label(row.Transform, "Label", new Vector2(-180, 0), new Vector2(460, 100), key, 50, Ink, true, TextAnchor.MiddleLeft);
            // The on and off buttons sit on the same spot and only one should be visible. The
            // template starts with the on button; the view has to show one and hide the other when
            // the setting changes.
            var on = Button(row.Transform, name + "OnBtn", new Vector2(300, 0), new Vector2(220, 100), ViewKit.Green, "rv_btn_green", "View_Static_Setting_Tip3", 44);
            var off = Button(row.Transform, name + "OffBtn", new Vector2(300, 0), new Vector2(220, 100), Grey, "rv_btn_disable", "View_Static_Setting_Tip4", 44);
            off.GameObject.SetActive(false);
            return (on, off);
        }
        (view.m_MusicOnBtn, view.m_MusicOffBtn) = Switch("Music", 560, "View_Static_Setting_Tip1");
        (view.m_SoundOnBtn, view.m_SoundOffBtn) = Switch("Sound", 400, "View_Static_Setting_Tip2");
        var wide = new Vector2(640, 130);
        view.m_RateUsBtn = Button(t, "BtnRateUs", new Vector2(0, 200), wide, ViewKit.Gold, "rv_btn_yellow", "View_Static_Setting_Tip5");
        view.m_FeedbackBtn = Button(t, "BtnFeedback", new Vector2(0, 40), wide, UpgradeBlue, "rv_btn_blue", "View_Static_Setting_Tip6");
        view.m_RestoreBtn = Button(t, "BtnRestore", new Vector2(0, -120), wide, ViewKit.Green, "rv_btn_green", "View_Static_Setting_Tip7");
        view.m_DebugBtn = Button(t, "BtnDebug", new Vector2(0, -280), wide, ViewKit.Red, "rv_btn_red", "View_Static_Setting_Tip8");
        // Left empty with no key, because the version is written at run time by the view.
        view.m_TxtVersion = Label(t, "TxtVersion", new Vector2(0, -620), new Vector2(600, 60), "", 36, new Color(0.5f, 0.42f, 0.35f));
        return view;
    }

    private static GameObject BuildRateUsView(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoRateUsView>(parent, "RavoRateUsView", new Vector2(900, 1000));
        // RavoRateUsView attaches its listeners in Start and skips a back or cancel button that is
        // null. A field left unset here gives no error, only a button that does nothing.
        view.m_BackBtn = Back(p, new Vector2(400, 450));
        view.m_TitleText = Label(p, "TitleText", new Vector2(0, 370), new Vector2(700, 110), "View_Static_Rate_Us_Tip1", 60, ViewKit.TitleColor, true);
        view.m_TitleText.OutlineWidth = 3f;
        view.m_TitleText.OutlineColor = new Color(0.55f, 0.28f, 0.05f);

        // GoodUser and MoneyUser are two faces centred on the same point. This one is visible in
        // the template, and SetUi swaps them for paying users.
        var good = Group(p, "GoodUser", new Vector2(0, 160), new Vector2(800, 160));
        // Five stars in a shallow arc: x runs from -300 to 300 in steps of 150, and y is -10, 10,
        // 25, 10, -10, so the middle star stands highest.
        for (var i = 0; i < 5; i++)
            ViewKit.Art(good, "Star" + i, new Vector2(-300 + i * 150, i is 0 or 4 ? -10 : i is 1 or 3 ? 10 : 25), new Vector2(130, 130), ViewKit.Gold, "rv_star").RaycastTarget = false;
        view.m_GoodUserUiObj = good.GameObject;

        var money = Group(p, "MoneyUser", new Vector2(0, 160), new Vector2(800, 200));
        Icon(money, "Diamond", new Vector2(-100, 0), new Vector2(160, 160), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        // Empty until SetUi writes the reward into it, for example "x50" for a count of 50.
        view.m_DiamondCountText = Label(money, "DiamondCount", new Vector2(125, 0), new Vector2(240, 120), "", 72, ViewKit.TitleColor, true, TextAnchor.MiddleLeft);
        view.m_DiamondCountText.OutlineWidth = 3f;
        money.GameObject.SetActive(false);
        view.m_MoneyUserUiObj = money.GameObject;

        // The starting text is the one SetNormalText sets; SetUi replaces it, and the title, for
        // paying users.
        view.m_RateText = Label(p, "RateText", new Vector2(0, -50), new Vector2(780, 170), "View_Static_Rate_Us_Tip3", 46, Ink);
        view.m_CancelBtn = Button(p, "BtnCancel", new Vector2(-200, -330), new Vector2(340, 140), Grey, "rv_btn_disable", "View_Static_Rate_Us_Tip4");
        // Shares the row with cancel only on the normal face. SetUi hides cancel and moves this
        // button to PayingUserRatePosition, so a new layout has to be checked for both faces.
        view.m_RateBtn = Button(p, "BtnRate", new Vector2(200, -330), new Vector2(340, 140), ViewKit.Green, "rv_btn_green", "View_Static_Rate_Us_Tip2");
        return Finish(root, p, dim);
    }

    private static GameObject BuildDebugView(Transform? parent)
    {
        // Popup returns no view component, unlike Dialog, so RavoDebugView is added by hand below.
        // The captions here are fixed texts, passed straight to ViewKit without localization keys.
        var (root, dim, panel) = ViewKit.Popup(parent, "RavoDebugView", new Vector2(800, 1060));
        var p = panel.Transform;
        ViewKit.Label(p, "Title", new Vector2(0, 440), new Vector2(600, 100), "Debug", 60, ViewKit.TitleColor, bold: true);
        var view = root.AddComponent<RavoDebugView>();
        var size = new Vector2(560, 130);
        // Despite its field name this button is captioned "Show Debug"; the one captioned "Close"
        // is m_BtnClose further down.
        view.m_BtnCloseDebug = ViewKit.Button(p, "BtnCloseDebug", new Vector2(0, 260), size, UpgradeBlue, "rv_btn_blue", "Show Debug", out _);
        view.m_BtnAddCash = ViewKit.Button(p, "BtnAddCash", new Vector2(0, 100), size, ViewKit.Green, "rv_btn_green", "Add cash", out _);
        // Super cash is the code's name for diamonds, as in ChangeSuperCash, which pays out the
        // rate-us reward.
        view.m_BtnAddSuperCash = ViewKit.Button(p, "BtnAddSuperCash", new Vector2(0, -60), size, ViewKit.Gold, "rv_btn_yellow", "Add diamonds", out _);
        view.m_BtnMergeBoard = ViewKit.Button(p, "BtnMergeBoard", new Vector2(0, -220), size, UpgradeBlue, "rv_btn_blue", "Merge board", out _);
        view.m_BtnClose = ViewKit.Button(p, "BtnClose", new Vector2(0, -380), size, ViewKit.Red, "rv_btn_red", "Close", out _);
        // Sits at the height of the title instead of in the column, and is smaller than the other
        // buttons, which is why its caption size is reduced below.
        view.m_BtnExplor = ViewKit.Button(p, "BtnExplor", new Vector2(255, 440), new Vector2(220, 90), UpgradeBlue, "rv_btn_blue", "Expeditions", out var explor);
        explor.FontSize = 34;
        return Finish(root, panel, dim);
    }
}
