/*
 * Register is the entry point: it ties each path to a function that builds the object tree under a
 * given parent, then calls the Register methods of other groups. The popups follow one pattern:
 * ViewKit creates root, dim and panel, the builder adds parts and stores them in the view's
 * fields, and Finish closes the build. Smaller items start from an inactive root and end with
 * ViewKit.Activate once their fields are set. Parents get the templates of their items through
 * Templates.Get with the same path constants, so a path used there needs its registration. The
 * colours and short helpers here also serve the store, skill-point and subscription builders.
 */
namespace RavoView;

/// <summary>
/// Builds the view templates of the rewards: the shared reward popup, the two prop-use popups, the use animation overlay,
/// the daily reward calendar and its day cell, and the boost overview with its rows.
/// </summary>
public static partial class StoreTemplates
{
    /// <summary>Path of a calendar day.</summary>
    public const string DailyItemPath = "Prefabs/Item/RavoDailyRewardItem";

    /// <summary>Path of the burst behind a reward's icon.</summary>
    public const string RewardParticlePath = "Prefabs/Particle/RavoRewardPropParticle";

    /// <summary>Path of the burst before a prop flies.</summary>
    public const string PropAnimParticlePath = "Prefabs/Particle/RavoPropUsedParticle";

    /// <summary>Paths of the boost overview's rows.</summary>
    public const string BoostTotalItemPath = "Prefabs/Item/RavoBoostTotalItem", BoostOverItemPath = "Prefabs/Item/RavoBoostOverItem",
        BoostVideoItemPath = "Prefabs/Item/RavoBoostVideoItem", BoostSubscribeItemPath = "Prefabs/Item/RavoBoostSubscribeItem";

    /// <summary>Size of one calendar place.</summary>
    public static readonly Vector2 DailyCell = new(198, 220);

    /// <summary>Gap between calendar places.</summary>
    public static readonly Vector2 DailySpacing = new(10, 16);

    /// <summary>
    /// A short name for the ViewKit colour, so texts built here keep in step with those ViewKit
    /// colours itself.
    /// </summary>
    private static readonly Color Ink = ViewKit.Ink;
    private static readonly Color Blue = new(0.24f, 0.55f, 0.9f);
    /// <summary>
    /// Shared by the store rows, skill-point cards, benefit rows and boost rows; a change shows in
    /// all of them.
    /// </summary>
    private static readonly Color RowColor = new(0.93f, 0.88f, 0.78f);
    private static readonly Color TotalColor = new(1f, 0.86f, 0.45f);

    /// <summary>Registers every template (again: replaces them).</summary>
    public static void Register()
    {
        // Popup paths are the window manager's root plus a prefab name. Item and particle paths
        // are plain constants, because builders ask for those by the same constant.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW, BuildBoughtOrUse);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_STOREUSEPROPVIEW, BuildStoreUseProp);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_CONFIRMUSEVIEW, BuildConfirmUse);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW, BuildPropUsedAnim);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW, BuildDailyReward);
        Templates.Register(DailyItemPath, BuildDailyItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BOOSTOVERVIEW, BuildBoostOverview);
        Templates.Register(BoostTotalItemPath, BuildBoostTotal);
        Templates.Register(BoostOverItemPath, BuildBoostOverItem);
        // The callback receives the row, then the boost text, then the remaining-time text. The
        // last two have the same type, so swapping them would compile and show each in the other's
        // place.
        Templates.Register(BoostVideoItemPath, p => BuildBoostRow<RavoBoostVideoItem>(p, "RavoBoostVideoItem", "rv_video_icon", (r, a, b) => (r.m_BoostNumText, r.m_RemainTimeText) = (a, b)));
        Templates.Register(BoostSubscribeItemPath, p => BuildBoostRow<RavoBoostSubscribeItem>(p, "RavoBoostSubscribeItem", "rv_star", (r, a, b) =>
        {
            r.m_BoostNumText = a;
            // BuildBoostRow makes a remaining-time label for both kinds of row. The subscription
            // row has no use for it, so it is hidden and not stored.
            b.GameObject.SetActive(false);
        }));
        // Dividing by ParticleScale cancels the scaling: the size times the scale is 700 again,
        // whatever the scale. The burst below is built at its full 700.
        Templates.Register(RewardParticlePath, p => Burst(p, "RavoRewardPropParticle", 700f / RavoBoughtOrUseView.ParticleScale));
        Templates.Register(PropAnimParticlePath, p => Burst(p, "RavoPropUsedParticle", 700f));
        // These calls register the templates of further groups. A path that a builder here or
        // there fetches may belong to any of them, so leaving one out can affect popups outside
        // its own group.
        RegisterProps();
        RegisterSubscribe();
        RegisterBoostAndAirship();
        RegisterVideo();
        RegisterSkillPoints();
    }

    // ------------------------------------------------------------------ shared pieces

    private static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string sprite, string key, float fontSize = 52)
    {
        // Takes a text key, not finished text. A button with an empty face, or one whose caption
        // the caller wants to keep, is made with ViewKit.Button directly.
        var button = ViewKit.Button(parent, name, pos, size, color, sprite, Text(key), out var label);
        label.FontSize = fontSize;
        return button;
    }

    /// <summary>
    /// Used by UsePropFrame; the other popups with a close button get it together with their title
    /// from TitleAndClose.
    /// </summary>
    private static Button Back(Transform parent, Vector2 pos) => ViewKit.BackButton(parent, pos);

    /// <summary>
    /// As a call, Text is this lookup; as a type, it is the label component. The same holds for
    /// Button, so both names appear in this class in two meanings.
    /// </summary>
    private static string Text(string key) => ViewKit.Text(key);

    /// <summary>
    /// The last step of a popup's builder, after its parts and fields are in place. The returned
    /// object is what the builder hands back as the template.
    /// </summary>
    private static GameObject Finish(GameObject root, Component panel, Image dim) => ViewKit.Finish(root, panel, dim);

    // Light rays with a sparkle, slowly turning; built at 1/scale of the size it shows.
    private static GameObject Burst(Transform? parent, string name, float size)
    {
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var rays = ViewKit.Image(root.Transform, "Rays", Vector2.Zero, new Vector2(size, size), new Color(1f, 0.93f, 0.55f, 0.9f), "rv_light_rays");
        rays.RaycastTarget = false;
        // One turn takes 8 seconds, 45 degrees a second. Linear easing and a full 360 make the
        // restart invisible, since the end looks like the start and the speed does not drop.
        // Unscaled time keeps the rays turning while game time is paused, and the target ties the
        // tween to the rays' transform.
        rays.Transform.TweenLocalRotateZ(360f, 8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTimeBase(TimeBase.Unscaled).SetTarget(rays.Transform);
        // The glow is 60 percent of the burst, so 420 in a burst of 700, and being created later
        // it is drawn over the rays.
        var glow = ViewKit.Image(root.Transform, "Glow", Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), new Color(1f, 1f, 0.8f, 0.8f), "rv_glow");
        glow.RaycastTarget = false;
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ the shared reward popup

    private static GameObject BuildBoughtOrUse(Transform? parent)
    {
        // One popup serves two contents: the description, or the prestige group with its income
        // and diamonds. Both take up the same area under the icon, so showing one calls for hiding
        // or emptying the other.
        var (root, dim, p, view) = ViewKit.Dialog<RavoBoughtOrUseView>(parent, "RavoBoughtOrUseView", new Vector2(860, 980));
        view.m_TitleText = ViewKit.TitleBanner(p, 440, 700, 640, "");
        // Created before the icon and centred on the same point, so a burst placed in it appears
        // behind the icon.
        view.m_ParticleContainerTra = ViewKit.Rect(p, "ParticleContainer", new Vector2(0, 120), new Vector2(10, 10));
        // Just the template is handed over; the container stays empty until the view puts a burst
        // into it.
        view.m_PropParticleObj = Templates.Get(RewardParticlePath);
        // No sprite is given here, so the picture has to come from the view before the popup is
        // shown.
        view.m_IconImg = ViewKit.Image(p, "Icon", new Vector2(0, 120), new Vector2(300, 300), Color.White);
        view.m_IconImg.RaycastTarget = false;
        view.m_DescriptionText = ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -170), new Vector2(760, 180), "", 50, Ink, true);
        var prestige = ViewKit.Rect(p, "Prestige", new Vector2(0, -180), new Vector2(760, 200));
        view.m_PrestigeObj = prestige.GameObject;
        view.m_PrestigeIncomeText = ViewKit.StaticLabel(prestige, "TxtIncome", new Vector2(-180, 0), new Vector2(340, 100), "", 60, Ink, true);
        ViewKit.StaticIcon(prestige, "DiamondIcon", new Vector2(90, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        view.m_PrestigeDiamondText = ViewKit.StaticLabel(prestige, "TxtDiamond", new Vector2(250, 0), new Vector2(220, 100), "", 60, Ink, true);
        // The popup starts in its plain form, with the description visible.
        prestige.GameObject.SetActive(false);
        // The claim button is the sole button this method builds; there is no back button as in
        // the prop-use popups.
        view.m_ClaimBtn = Button(p, "BtnClaim", new Vector2(0, -380), new Vector2(440, 140), ViewKit.Green, "rv_btn_green", "View_Static_Reward_Tip1");
        return Finish(root, p, dim);
    }

    // ------------------------------------------------------------------ the prop-use popups

    // Both prop-use popups share one face: title, back, the prop's icon, what it does; the buttons differ.
    private static (GameObject Root, Transform Panel, Button Back, Image Icon, Text Description, Func<GameObject> Finish) UsePropFrame(Transform? parent, string name)
    {
        // Popup creates no view component, unlike Dialog. The callers add their own to the
        // returned root, which lets two view classes share this frame.
        var (root, dim, panel) = ViewKit.Popup(parent, name, new Vector2(860, 900));
        var p = panel.Transform;
        ViewKit.TitleBanner(p, 400, 700, 640, Text("View_Static_Use_Prop_Tip1"));
        var back = Back(p, new Vector2(390, 400));
        var icon = ViewKit.StaticIcon(p, "Icon", new Vector2(0, 140), new Vector2(240, 240), SpriteLoadHelper.Atl_StoreView, "rv_store_prop_2_low");
        var text = ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -90), new Vector2(760, 140), "", 50, Ink, true);
        // Finishing is handed back as a function, because the caller still has to add its view and
        // buttons. It captures root, panel and dim, so the caller need not know the dim; it has to
        // be called last, and its result returned.
        return (root, p, back, icon, text, () => Finish(root, panel, dim));
    }

    private static GameObject BuildStoreUseProp(Transform? parent)
    {
        var f = UsePropFrame(parent, "RavoStoreUsePropView");
        var view = f.Root.AddComponent<RavoStoreUsePropView>();
        (view.m_BackBtn, view.m_IconImg, view.m_DescriptionText) = (f.Back, f.Icon, f.Description);
        // The two buttons span x -370 to -30 and 30 to 370, which leaves 60 between them in the
        // 860 wide panel.
        view.m_UseLaterBtn = Button(f.Panel, "BtnLater", new Vector2(-200, -320), new Vector2(340, 130), Blue, "rv_btn_blue", "View_Static_Use_Prop_Tip3");
        view.m_UseBtn = Button(f.Panel, "BtnUse", new Vector2(200, -320), new Vector2(340, 130), ViewKit.Green, "rv_btn_green", "View_Static_Use_Prop_Tip2");
        return f.Finish();
    }

    /// <summary>
    /// Differs from BuildStoreUseProp in having a single, centred use button, a second picture over
    /// the prop's icon and a pointing hand.
    /// </summary>
    private static GameObject BuildConfirmUse(Transform? parent)
    {
        var f = UsePropFrame(parent, "RavoConfirmUseView");
        var view = f.Root.AddComponent<RavoConfirmUseView>();
        (view.m_BackBtn, view.m_IconImg, view.m_DescriptionText) = (f.Back, f.Icon, f.Description);
        // The icon ends at x 120 and y 20, and this picture spans x 75 to 185 and y 5 to 115, so
        // it covers the icon's lower right corner. It is created later and so lies on top.
        view.m_PropTxtImg = ViewKit.StaticIcon(f.Panel, "PropLabel", new Vector2(130, 60), new Vector2(110, 110), SpriteLoadHelper.Atl_StoreView, "rv_game_prop_2");
        view.m_UseBtn = Button(f.Panel, "BtnUse", new Vector2(0, -320), new Vector2(420, 130), ViewKit.Green, "rv_btn_green", "View_Static_Use_Prop_Tip2");
        // A child of the use button, so it follows the button. It starts hidden, and the view
        // switches it through m_GuideIcon.
        var guide = ViewKit.StaticIcon(view.m_UseBtn.Transform, "GuideIcon", new Vector2(150, 40), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_hand_pointer");
        guide.GameObject.SetActive(false);
        view.m_GuideIcon = guide.GameObject;
        return f.Finish();
    }

    // The overlay covers the whole screen and takes every tap (a tap skips); the icon flies above it.
    private static GameObject BuildPropUsedAnim(Transform? parent)
    {
        // There is no panel here, so the build starts from a bare root and ends with Activate
        // instead of Finish.
        var root = ViewKit.Root(parent, "RavoPropUsedAnimView");
        var view = root.AddComponent<RavoPropUsedAnimView>();
        var mask = ViewKit.Dim(root.Transform);
        // Replaces the colour set by Dim with black at 35 percent, so the game stays visible
        // behind the animation.
        mask.Color = new Color(0f, 0f, 0f, 0.35f);
        var button = ViewKit.Clickable(mask);
        view.m_BtnMask = button;
        // Shares its centre at y 113 with the icon and is created first, so the burst shows behind
        // the icon. Move both together.
        view.m_TFParticleContainer = ViewKit.Rect(root.Transform, "ParticleContainer", new Vector2(0, 113), new Vector2(10, 10));
        view.m_ParticleObj = Templates.Get(PropAnimParticlePath);
        var icon = ViewKit.Image(root.Transform, "Icon", new Vector2(0, 113), RavoPropUsedAnimView.IconSize, Color.White);
        // Without this the icon would catch taps that land on it, and they would not reach the
        // mask's button.
        icon.RaycastTarget = false;
        icon.GameObject.SetActive(false);
        view.m_ImgIcon = icon;
        // Image and rect belong to the same object: one field is for changing the picture, the
        // other for moving it.
        view.m_RectTFIcon = icon.RectTransform;
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ the daily reward calendar

    private static GameObject BuildDailyReward(Transform? parent)
    {
        // The scroll area spans y 640 to -600 and the collect button starts at -610, so 10 remain
        // between them. A taller area would slide under the button.
        var (root, dim, p, view) = ViewKit.Dialog<RavoDailyRewardView>(parent, "RavoDailyRewardView", new Vector2(940, 1560));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 740, 760, Text("View_Static_Daily_Reward_Tip1"), 430);
        var viewport = ViewKit.Rect(p, "Scroll", new Vector2(0, 20), new Vector2(860, 1240));
        // The invisible image lets a drag start in the gaps between the days.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // Cuts off the days that scroll beyond the viewport.
        viewport.GameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform;
        // n columns have n - 1 gaps. Four columns give 4 * 198 + 3 * 10 = 822, which fits the 860
        // wide viewport; five would give 1030 and be cut off at the sides.
        var width = RavoDailyRewardView.Columns * DailyCell.X + (RavoDailyRewardView.Columns - 1) * DailySpacing.X;
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0), new Vector2(0.5f, 1f));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = DailyCell;
        grid.Spacing = DailySpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = RavoDailyRewardView.Columns;
        grid.Padding = new Padding(0, 0, 12, 12);
        // The content starts with a height of 0 and grows with the rows of the grid; the scroll
        // range follows from that height.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The scroll needs both rects to work out how far it may move: the content's height
        // against the viewport's.
        scroll.Content = content;
        scroll.Viewport = viewport;
        view.m_RewardItemScroll = scroll;
        view.m_RewardItemContentTra = content;
        view.m_RewardItemObj = Templates.Get(DailyItemPath);
        view.m_CollectBtn = Button(p, "BtnCollect", new Vector2(0, -680), new Vector2(460, 140), ViewKit.Green, "rv_btn_green", "Base_Collect");
        return Finish(root, p, dim);
    }

    /// <summary>
    /// Builds a day that can take one place or two. It starts as a single place; the values for the
    /// double one are computed here and stored in the item, and the second reward waits in a hidden
    /// group.
    /// </summary>
    private static GameObject BuildDailyItem(Transform? parent)
    {
        var root = new GameObject("RavoDailyRewardItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, DailyCell, new Vector2(0.5f, 1f));
        var item = root.AddComponent<RavoDailyRewardItem>();
        // The middle of two places lies half a step to the right of the first: (198 + 10) / 2 =
        // 104.
        item.BigItemPos = new Vector3((DailyCell.X + DailySpacing.X) / 2f, 0, 0);
        // Two places and the gap between them: 2 * 198 + 10 = 406 wide, at the unchanged height of
        // 220. Used with BigItemPos, this covers both places exactly.
        item.ItemBigSize = new Vector2(DailyCell.X * 2 + DailySpacing.X, DailyCell.Y);
        var t = root.Transform;
        item.m_BackgroundImg = ViewKit.Image(t, "Background", Vector2.Zero, DailyCell, Color.White);
        // Without a current runtime no sprite is loaded, and the pattern also skips a sprite that
        // comes back null. In both cases the background stays a plain white box and the build goes
        // on.
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_daily_bg") is { } bg)
        {
            item.m_BackgroundImg.Sprite = bg;
            // A sprite with borders is sliced, so its corners keep their shape when the background
            // widens to 406. One without borders is stretched as a whole.
            if (bg.Border != Vector4.Zero) item.m_BackgroundImg.Type = ImageType.Sliced;
        }
        item.m_BackgroundImg.RaycastTarget = false;
        item.m_DaysText = ViewKit.StaticLabel(t, "TxtDays", new Vector2(0, 80), new Vector2(190, 50), "", 34, Ink, true);
        item.m_MainIconImg = ViewKit.StaticIcon(t, "MainIcon", new Vector2(0, 0), new Vector2(110, 110), SpriteLoadHelper.Atl_StoreView, "rv_daily_diamonds1");
        item.m_RewardDesText = ViewKit.StaticLabel(t, "TxtReward", new Vector2(0, -78), new Vector2(190, 50), "", 34, Ink, true);
        // Lies one full step, 208, to the right and so exactly over the next place. The day that
        // owns it therefore needs that place left free.
        var big = ViewKit.Rect(t, "BigItem", new Vector2(DailyCell.X + DailySpacing.X, 0), DailyCell);
        item.m_BigItemObj = big.GameObject;
        // Half a step back from the second place's centre: 208 - 104 = 104 from the item's centre,
        // so the plus sits in the middle of the gap.
        item.m_AddImg = ViewKit.StaticIcon(big, "Add", new Vector2(-(DailyCell.X + DailySpacing.X) / 2f, 0), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_plus_icon");
        item.m_MainIcon1Img = ViewKit.StaticIcon(big, "MainIcon1", new Vector2(0, 0), new Vector2(110, 110), SpriteLoadHelper.Atl_StoreView, "rv_daily_diamonds1");
        item.m_RewardDes1Text = ViewKit.StaticLabel(big, "TxtReward1", new Vector2(0, -78), new Vector2(190, 50), "", 34, Ink, true);
        big.GameObject.SetActive(false);
        // Created last, so the check mark is drawn over the background and icons. It is hidden
        // until the day is marked as done.
        var done = ViewKit.StaticIcon(t, "Done", new Vector2(60, 60), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_check_icon");
        done.GameObject.SetActive(false);
        item.m_DoneObj = done.GameObject;
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ the boost overview

    private static GameObject BuildBoostOverview(Transform? parent)
    {
        // The popup starts with an empty list. The view gets four row templates and the content to
        // put the rows in.
        var (root, dim, p, view) = ViewKit.Dialog<RavoBoostOverView>(parent, "RavoBoostOverview", new Vector2(900, 1200));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 560, 720, Text("View_Static_Boost_Overview_Tip1"), 410);
        var list = ViewKit.Rect(p, "Items", new Vector2(0, -40), new Vector2(820, 1000));
        list.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(820, 1000));
        var content = GameObject.CreateUI("Content", list).RectTransform;
        // The content hangs from the list's top edge and grows downwards. The list neither scrolls
        // nor clips: a total row of 100 and six rows of 120 with gaps of 14 take 904 of its 1000,
        // and a seventh would reach 1038.
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(820, 0), new Vector2(0.5f, 1f));
        ViewKit.Column(content, 14);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.m_ItemContentTra = content;
        view.m_BoostTotalItemObj = Templates.Get(BoostTotalItemPath);
        view.m_BoostOverItemObj = Templates.Get(BoostOverItemPath);
        view.m_BoostVideoItemObj = Templates.Get(BoostVideoItemPath);
        view.m_BoostSubscribeItemObj = Templates.Get(BoostSubscribeItemPath);
        return Finish(root, p, dim);
    }

    /// <summary>
    /// The common base of the overview's rows. It returns the root still inactive, so the caller
    /// has to add its component, set the fields and then call ViewKit.Activate.
    /// </summary>
    private static GameObject Row(Transform? parent, string name, Vector2 size, Color color, out Image bg)
    {
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, size, new Vector2(0.5f, 1f));
        bg = ViewKit.Image(root.Transform, "Bg", Vector2.Zero, size, color, "rv_panel_item_bg");
        bg.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// The total row is 100 high instead of 120, has its own colour and holds a single text over
    /// nearly its full width.
    /// </summary>
    private static GameObject BuildBoostTotal(Transform? parent)
    {
        var root = Row(parent, "RavoBoostTotalItem", new Vector2(820, 100), TotalColor, out _);
        var total = root.AddComponent<RavoBoostTotalItem>();
        total.m_BoostTotalText = ViewKit.StaticLabel(root.Transform, "TxtTotal", new Vector2(0, 0), new Vector2(780, 90), "", 50, Ink, true);
        return ViewKit.Activate(root);
    }

    private static GameObject BuildBoostOverItem(Transform? parent)
    {
        var root = Row(parent, "RavoBoostOverItem", new Vector2(820, 120), RowColor, out _);
        var item = root.AddComponent<RavoBoostOverItem>();
        // The row's upper edge is at y 60 and the plus spans 50 to 100, so it bridges the gap of
        // 14 and reaches into the row above. It belongs to the lower of the two rows it joins.
        item.m_IconObj = ViewKit.StaticIcon(root.Transform, "Plus", new Vector2(0, 75), new Vector2(50, 50), SpriteLoadHelper.Atl_UIBase, "rv_plus_icon").GameObject;
        item.m_IncomeText = ViewKit.StaticLabel(root.Transform, "TxtIncome", new Vector2(-90, 0), new Vector2(580, 90), "", 44, Ink, true);
        // Left alignment makes the texts of successive rows begin at the same x, whatever their
        // length.
        item.m_IncomeText.Alignment = TextAnchor.MiddleLeft;
        item.m_RemainTimeText = ViewKit.StaticLabel(root.Transform, "TxtRemain", new Vector2(300, 0), new Vector2(200, 90), "", 44, Blue, true);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Video and subscription rows look alike but are separate classes, so the callback stores the
    /// two texts in the fields of the concrete row.
    /// </summary>
    private static GameObject BuildBoostRow<T>(Transform? parent, string name, string icon, Action<T, Text, Text> wire) where T : Behaviour, new()
    {
        var root = Row(parent, name, new Vector2(820, 120), RowColor, out _);
        var row = root.AddComponent<T>();
        // The icon ends at x -295 and the text box starts at -240, which keeps 55 free between
        // them.
        ViewKit.StaticIcon(root.Transform, "Icon", new Vector2(-340, 0), new Vector2(90, 90), SpriteLoadHelper.Atl_UIBase, icon);
        var num = ViewKit.StaticLabel(root.Transform, "TxtBoostNum", new Vector2(-20, 0), new Vector2(440, 90), "", 40, Ink, true);
        num.Alignment = TextAnchor.MiddleLeft;
        var remain = ViewKit.StaticLabel(root.Transform, "TxtRemain", new Vector2(300, 0), new Vector2(200, 90), "", 44, Blue, true);
        // Runs before Activate, so the row already has its texts when it becomes active, and a
        // label hidden by the callback is hidden from the start.
        wire(row, num, remain);
        return ViewKit.Activate(root);
    }
}
