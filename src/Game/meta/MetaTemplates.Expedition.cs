/*
 * Builds the UI trees of the expedition screens in code and registers a builder for each template
 * path. The popup builders take their frame from ExplorPopup or TextPopup, add their own widgets
 * and hand these over through the fields of the view component on the root. Both list popups look
 * up the row template by path, and the row looks up the reward icon template, so those two paths
 * must be registered before a popup is built. BuildExplorEntrance differs from the builders: it
 * furnishes a node that already exists and has no template path.
 */
namespace RavoView;

// The expedition popups: the day's offers, the running expedition, the reroll confirmation, the information popup,
// their rows and reward icons.
public static partial class MetaTemplates
{
    /// <summary>Path of an expedition row.</summary>
    public const string ExplorItemPath = "Prefabs/Item/RavoExplorItem";

    /// <summary>Path of an expedition reward icon.</summary>
    public const string ExplorRewardItemPath = "Prefabs/Item/RavoExplorRewardItem";

    /// <summary>
    /// Tint of the track behind a row's time bar.
    /// </summary>
    private static readonly Color Night = new(0.16f, 0.2f, 0.3f);

    /// <summary>Registers the expedition templates (again: replaces them).</summary>
    public static void RegisterExpedition()
    {
        // View keys carry the ViewRoot prefix, while the two item constants below are already full
        // paths and are registered as they stand.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW, BuildExplorChoice);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_EXPLORVIEW, BuildExplorView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW, BuildExplorRefreshTip);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_EXPLOR_TIP_VIEW, BuildExplorTip);
        Templates.Register(ExplorItemPath, BuildExplorItem);
        Templates.Register(ExplorRewardItemPath, BuildExplorRewardItem);
        // The test popup exists only in debug builds; elsewhere its path has no template, so
        // showing it logs an error and returns null.
        if (Game.GameInfo.IsDebugBuild) Templates.Register(WindowManager.ViewRoot + RavoExplorEntranceTestView.Path, BuildExplorEntranceTest);
    }

    /// <summary>The entrance's button and labels on its node: the picture, the title below it and the time above it.</summary>
    internal static void BuildExplorEntrance(RavoExplorEntrance entrance)
    {
        var node = entrance.GameObject;
        var t = node.Transform;
        // A node that already has a size keeps it: the map's 220 x 220 node stays as it is, and
        // only one of size zero becomes 240 x 240. The children below have fixed sizes either way.
        if (node.RectTransform.SizeDelta == Vector2.Zero) node.RectTransform.SizeDelta = new Vector2(240, 240);
        var img = ViewKit.Image(t, "BtnEntrance", Vector2.Zero, new Vector2(220, 220), Color.White);
        // Sprites are loaded only while a runtime is current; without one, or when the sprite is
        // not found, the picture stays a plain white square that can still be clicked.
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ExplorView, "rv_explor_icon") is { } icon) img.Sprite = icon;
        entrance.m_EntranceImg = img;
        entrance.m_EntranceBtn = ViewKit.Clickable(img);
        var title = ViewKit.Image(t, "TitleBg", new Vector2(0, -130), new Vector2(260, 64), new Color(0f, 0f, 0f, 0.55f), "rv_tip_bg");
        // The plate takes no touches, so they reach whatever lies behind it.
        title.RaycastTarget = false;
        var caption = ViewKit.StaticLabel(title.Transform, "TxtTitle", Vector2.Zero, new Vector2(250, 60), Text("Base_Expedition"), 36, Color.White, true);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        entrance.m_TitleBgTra = title.Transform;
        // Y grows upwards, so this plate hangs under the title: the title covers -98 to -162 and
        // the time -170 to -230, which leaves a gap of 8.
        var time = ViewKit.Image(t, "TimeBg", new Vector2(0, -200), new Vector2(300, 60), new Color(0f, 0f, 0f, 0.55f), "rv_tip_bg");
        time.RaycastTarget = false;
        entrance.m_ExploringTimeText = ViewKit.StaticLabel(time.Transform, "TxtTime", Vector2.Zero, new Vector2(290, 56), "", 32, Color.White, true);
        entrance.m_TimeBgTra = time.Transform;
        // Starts hidden with an empty label; m_TimeBgTra is the handle for switching the whole
        // plate on.
        time.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the debug popup: a scrollable green patch standing in for the map, with an entrance
    /// node on it and a button to finish. The patch is both the scroll view and its viewport.
    /// </summary>
    private static GameObject BuildExplorEntranceTest(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoExplorEntranceTestView>(parent, "RavoExplorEntranceTestView", new Vector2(900, 900));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 390, 640, "Map patch", 410);
        var map = ViewKit.Image(p, "Map", new Vector2(0, 20), new Vector2(800, 560), new Color(0.45f, 0.72f, 0.5f));
        var viewport = map.RectTransform;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform;
        // The content is stretched to the size of the viewport, and the node is its child, so the
        // node moves along when the patch is dragged.
        content.Stretch();
        scroll.Content = content;
        scroll.Viewport = viewport;
        var node = GameObject.CreateUI("ExplorEntrance", content).RectTransform;
        node.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        // Only the bare, centred node is made here; this builder adds no picture or labels to it.
        view.m_Node = node.GameObject;
        view.m_Map = scroll;
        view.m_FinishBtn = Button(p, "BtnFinish", new Vector2(0, -360), new Vector2(420, 120), Blue, "rv_btn_blue", "Finish now", out _, 44);
        return Finish(root, p, dim);
    }

    /// <summary>
    /// Common frame of the two list popups: a panel 980 wide, a title banner at its top edge and an
    /// empty column for rows. All offsets derive from the height, measured from the panel's centre.
    /// For 1560 the banner sits at y = 760 and the rows start at 660; for 660 they are at 310 and
    /// 210. Callers place their back button at the banner's y by hand, so a changed height needs
    /// that number changed too.
    /// </summary>
    private static (GameObject Root, Image Dim, Image Panel, RectTransform Rows) ExplorPopup(Transform? parent, string name, float height, string title)
    {
        var (root, dim, panel) = ViewKit.Popup(parent, name, new Vector2(980, height));
        var p = panel.Transform;
        ViewKit.TitleBanner(p, height / 2 - 20, 720, 660, title);
        var rows = ViewKit.Rect(p, "Content", new Vector2(0, height / 2 - 120), new Vector2(920, 0));
        // With the pivot on its top edge, the column keeps its top in place and grows downwards as
        // rows are added.
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.AnchoredPosition = new Vector2(0, height / 2 - 120);
        ViewKit.Column(rows, 18);
        return (root, dim, panel, rows);
    }

    /// <summary>
    /// Builds the popup of offers. Its bottom strip, at y = -680, holds two layouts in one place:
    /// the reroll button alone in the middle, or the countdown on the left with the ad button on
    /// the right.
    /// </summary>
    private static GameObject BuildExplorChoice(Transform? parent)
    {
        var (root, dim, panel, rows) = ExplorPopup(parent, "RavoExplorChoiceView", 1560, Text("View_Static_Expedition_Tip1"));
        var p = panel.Transform;
        var view = root.AddComponent<RavoExplorChoiceView>();
        view.mCountDown = root.AddComponent<CountDownUtil>();
        view.m_MainContent = panel.RectTransform;
        view.m_BackBtn = Back(p, new Vector2(420, 760));
        view.m_ShowTipBtn = Button(p, "BtnTip", new Vector2(-410, -680), new Vector2(100, 100), Blue, "rv_btn_blue", "?", out _, 60);
        // The heading is a child of the rows' column, so it comes first in m_ExplorItemContent and
        // rows added later follow it from child index 1.
        ViewKit.StaticLabel(rows, "TxtHead", Vector2.Zero, new Vector2(900, 70), Text("View_Static_Expedition_Tip2"), 36, Ink);
        view.m_ExplorItemContent = rows;
        view.m_ExplorItemObj = Templates.Get(ExplorItemPath);
        view.m_RefreshBtn = Button(p, "BtnRefresh", new Vector2(0, -680), new Vector2(420, 130), ViewKit.Green, "rv_btn_green", Text("Base_Reroll"), out var refresh, 50);
        view.m_RefreshText = refresh;
        // Spans x from -340 to 20 and the ad button from 30 to 430, so these two fit side by side,
        // but both overlap the reroll button at -210 to 210.
        view.m_CountDownText = ViewKit.StaticLabel(p, "TxtCountDown", new Vector2(-160, -680), new Vector2(360, 90), "", 38, Ink, true);
        view.m_WatchAdsBtn = Button(p, "BtnWatchAds", new Vector2(230, -680), new Vector2(400, 130), Blue, "rv_btn_blue", "", out var ads, 42);
        // Moves the caption right to make room for the video icon on the button's left side.
        ads.RectTransform.AnchoredPosition = new Vector2(40, 0);
        ViewKit.StaticIcon(view.m_WatchAdsBtn.Transform, "VideoIcon", new Vector2(-140, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        view.m_AdsBtnText = ads;
        // The ad button starts hidden because it would cover part of the reroll button, which is
        // the one shown at first.
        view.m_WatchAdsBtn.GameObject.SetActive(false);
        return Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds the popup of the running expedition: the same column of rows, plus a picture and text
    /// for when there is nothing to list.
    /// </summary>
    private static GameObject BuildExplorView(Transform? parent)
    {
        var (root, dim, panel, rows) = ExplorPopup(parent, "RavoExplorView", 660, Text("Base_Expedition"));
        var p = panel.Transform;
        var view = root.AddComponent<RavoExplorView>();
        view.m_MainContent = panel.RectTransform;
        view.m_BackBtn = Back(p, new Vector2(420, 310));
        view.m_ExplorItemContent = rows;
        view.m_ExplorItemObj = Templates.Get(ExplorItemPath);
        // Covers y from 180 down to -280, the same area the rows fill from 210 downwards, so only
        // one of the two should show at a time; it starts hidden.
        var rest = ViewKit.Rect(p, "Rest", new Vector2(0, -50), new Vector2(900, 460));
        ViewKit.StaticIcon(rest, "RestIcon", new Vector2(0, 90), new Vector2(220, 220), SpriteLoadHelper.Atl_ExplorView, "rv_explor_icon");
        ViewKit.StaticLabel(rest, "TxtRest", new Vector2(0, -120), new Vector2(860, 180), Text("View_Static_Expedition_Tip3"), 44, Ink, true);
        view.m_RestObj = rest.GameObject;
        rest.GameObject.SetActive(false);
        return Finish(root, panel, dim);
    }

    // A small popup of text: its banner and back button on the top edge.
    private static (GameObject Root, Image Dim, Image Panel, T View) TextPopup<T>(Transform? parent, string name, Vector2 size, string title, string textKey, out Text text)
        where T : RavoBasePopupUIView, new()
    {
        var (root, dim, panel) = ViewKit.Popup(parent, name, size);
        var p = panel.Transform;
        var view = root.AddComponent<T>();
        // The banner and back button share this y, 60 below the top edge: a height of 620 gives
        // 310 - 60 = 250, and a width of 860 puts the button at x = 390.
        var top = size.Y / 2 - 60;
        ViewKit.TitleBanner(p, top, 640, 580, title);
        view.m_BackBtn = Back(p, new Vector2(size.X / 2 - 40, top));
        // The text box follows the popup's size, less 100 across and 300 down, so 860 x 620 leaves
        // 760 x 320. Sizes must stay well above those margins.
        text = ViewKit.StaticLabel(p, "TxtTip", new Vector2(0, -20), new Vector2(size.X - 100, size.Y - 300), Text(textKey), 42, Ink, true);
        return (root, dim, panel, view);
    }

    /// <summary>
    /// Builds the reroll confirmation: the text popup with one green button near its bottom edge.
    /// </summary>
    private static GameObject BuildExplorRefreshTip(Transform? parent)
    {
        var (root, dim, panel, view) = TextPopup<RavoExplorRefreshTipView>(parent, "RavoExplorRefreshTipView", new Vector2(860, 620), Text("Base_Reroll"), "View_Static_Expedition_Tip4", out _);
        view.m_RefreshBtn = Button(panel.Transform, "BtnRefresh", new Vector2(0, -210), new Vector2(400, 130), ViewKit.Green, "rv_btn_green", Text("Base_Reroll"), out _);
        return Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds the information popup. Its text is longer reading, so the bold style TextPopup sets
    /// is undone and the lines start at the top left.
    /// </summary>
    private static GameObject BuildExplorTip(Transform? parent)
    {
        var (root, dim, panel, _) = TextPopup<RavoExplorTipView>(parent, "RavoExplorTipView", new Vector2(900, 900), Text("View_Static_Expedition_Tip1"), "View_Static_Expedition_Tip5", out var text);
        text.Bold = false;
        text.Alignment = TextAnchor.UpperLeft;
        return Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds one expedition row of 920 x 360: title, rewards and time bar on the left, a button on
    /// the right. The root is created inactive and activated last, so the item's fields are all set
    /// before it goes live.
    /// </summary>
    private static GameObject BuildExplorItem(Transform? parent)
    {
        var root = new GameObject("RavoExplorItem", parent, rect: true, active: false);
        root.RectTransform.SizeDelta = new Vector2(920, 360);
        var bg = root.AddComponent<Image>();
        bg.Color = RowColor;
        if (Runtime.HasCurrent && ViewKit.UiSprite("rv_panel_item_bg") is { } s)
        {
            bg.Sprite = s;
            // Only a sprite with a border is sliced, which keeps its corners unstretched at the
            // row's size; one without a border keeps the default image type.
            if (s.Border != Vector4.Zero) bg.Type = ImageType.Sliced;
        }
        bg.RaycastTarget = false;
        var item = root.AddComponent<RavoExplorItem>();
        item.m_ItemBg = bg;
        var t = root.Transform;
        // This title and the one for a running expedition below occupy the same corner and both
        // start empty, so only one should be given text at a time.
        item.m_NormalText = ViewKit.StaticLabel(t, "TxtNormal", new Vector2(-100, 125), new Vector2(640, 70), "", 46, Color.White, true);
        item.m_NormalText.Alignment = TextAnchor.MiddleLeft;
        // The running expedition's title has two lines, the explorer's name over the kind: both inside the card's rim.
        item.m_ExploringText = ViewKit.StaticLabel(t, "TxtExploring", new Vector2(-100, 104), new Vector2(640, 104), "", 36, Color.White, true);
        item.m_ExploringText.Alignment = TextAnchor.MiddleLeft;
        var rewards = ViewKit.Rect(t, "Rewards", new Vector2(-110, -15), new Vector2(640, 150));
        var layout = rewards.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The group only positions the icons and leaves their size alone. At 130 wide with gaps of
        // 14, four icons take 562 of the 640 units, while five would need 706 and run past the
        // edge.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        item.m_RewardItemContent = rewards;
        item.m_RewardItemObj = Templates.Get(ExplorRewardItemPath);
        item.m_TimeBg = ViewKit.Image(t, "TimeBg", new Vector2(-120, -130), new Vector2(600, 64), Night, "rv_progress_bg");
        // The fill is 8 smaller than its track each way, leaving a rim of 4 all round. It is drawn
        // by FillAmount from 0 to 1, not by width, and starts empty.
        var fill = ViewKit.Image(item.m_TimeBg.Transform, "TimeFill", Vector2.Zero, new Vector2(592, 56), ViewKit.Gold, "rv_progress_fill_yellow");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        item.m_TimeProcessImg = fill;
        item.m_RemainTime = ViewKit.StaticLabel(item.m_TimeBg.Transform, "TxtRemain", Vector2.Zero, new Vector2(580, 60), "", 38, Color.White, true);
        item.m_RemainTime.OutlineWidth = 3f;
        item.m_RemainTime.OutlineColor = new Color(0f, 0f, 0f, 0.5f);
        item.m_ResponseBtn = Button(t, "BtnResponse", new Vector2(320, -60), new Vector2(240, 130), ViewKit.Green, "rv_btn_green", "", out var caption, 46);
        item.m_BtnText = caption;
        // Has the same place and size as the response button, so it starts hidden and the two are
        // meant to alternate. Its caption is formatted from ExplorVideoCut when the row is built.
        item.m_BtnAdsMinusTime = Button(t, "BtnAdsMinusTime", new Vector2(320, -60), new Vector2(240, 130), Blue, "rv_btn_blue",
            "-" + NumberUnit.TimeFormat(RavoExplorManager.ExplorVideoCut), out var minus, 42);
        minus.RectTransform.AnchoredPosition = new Vector2(30, 0);
        ViewKit.StaticIcon(item.m_BtnAdsMinusTime.Transform, "VideoIcon", new Vector2(-70, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        item.m_BtnAdsMinusTime.GameObject.SetActive(false);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Builds one reward icon of 130 x 150. The clear, vague and unknown pictures lie on top of
    /// each other and are all left active here, so whoever fills the item has to choose which one
    /// shows.
    /// </summary>
    private static GameObject BuildExplorRewardItem(Transform? parent)
    {
        var root = new GameObject("RavoExplorRewardItem", parent, rect: true, active: false);
        root.RectTransform.SizeDelta = new Vector2(130, 150);
        var frame = root.AddComponent<Image>();
        frame.Color = new Color(0f, 0f, 0f, 0.25f);
        frame.RaycastTarget = false;
        var item = root.AddComponent<RavoExplorRewardItem>();
        var t = root.Transform;
        // Groups the sharp icon, the small time icon and the amount, so that m_ClearObj switches
        // all three at once.
        var clear = ViewKit.Rect(t, "Clear", Vector2.Zero, new Vector2(130, 150));
        item.m_ClearIconImg = ViewKit.StaticIcon(clear, "ImgClear", new Vector2(0, 20), new Vector2(96, 96), SpriteLoadHelper.Atl_UIBase, "rv_diamond_icon_clear");
        item.m_TimeIconObj = ViewKit.StaticIcon(clear, "ImgSmall", new Vector2(-44, -52), new Vector2(36, 36), SpriteLoadHelper.Atl_UIBase, "rv_time_small");
        item.m_RewardTimeText = ViewKit.StaticLabel(clear, "TxtAmount", new Vector2(14, -52), new Vector2(110, 44), "", 30, Color.White, true);
        item.m_RewardTimeText.OutlineWidth = 2f;
        item.m_RewardTimeText.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        item.m_ClearObj = clear.GameObject;
        // Starts with the same sprite as the clear icon, only larger and centred, since it has no
        // amount below it.
        item.m_VagueIconImg = ViewKit.StaticIcon(t, "ImgVague", Vector2.Zero, new Vector2(110, 110), SpriteLoadHelper.Atl_UIBase, "rv_diamond_icon_clear");
        var unknown = ViewKit.StaticIcon(t, "ImgUnknown", Vector2.Zero, new Vector2(110, 110), SpriteLoadHelper.Atl_ExplorView, "rv_explor_unknown");
        item.m_UnknownIconObj = unknown.GameObject;
        return ViewKit.Activate(root);
    }
}
