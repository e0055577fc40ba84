/*
 * Builds the store popup, its two kinds of buyable row, the offline reward popup and the two
 * diamond popups as object trees in code. RegisterShop ties a path to each builder; a builder
 * later receives a parent, creates the tree, stores the parts that change in the view's or row's
 * fields and returns the root. BuildStoreView makes the frame and the sections but no rows: it
 * hands the view the row templates it gets from Templates, so their paths need to be registered by
 * the time it runs. Labels created with an empty string wait for the view or row class to fill
 * them.
 */
namespace RavoView;

// The store, its rows and its two diamond popups.
public static partial class StoreTemplates
{
    /// <summary>Paths of the store's rows.</summary>
    public const string StoreIncomeItemPath = "Prefabs/Item/RavoStoreIncomeItem", StoreCashItemPath = "Prefabs/Item/RavoStoreCashItem";

    /// <summary>Size of a store row.</summary>
    public static readonly Vector2 StoreRow = new(880, 200);

    /// <summary>
    /// Income and cash rows share BuildStoreRow and differ in the callback that copies the parts
    /// into the row's own fields. RegisterMoney is reached through this method, so dropping that
    /// call would drop its registrations too.
    /// </summary>
    private static void RegisterShop()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_STOREVIEW, BuildStoreView);
        // Go by the assignment and not by the field names: m_BuyBtn gets the 230 by 110 button at
        // the right, while m_BuySmallBtn gets the button that covers the whole row.
        Templates.Register(StoreIncomeItemPath, p => BuildStoreRow<RavoStoreIncomeItem>(p, "RavoStoreIncomeItem", (r, f) =>
            (r.m_TileText, r.m_PriceText, r.m_ItemIconImg, r.m_BuyBtn, r.m_BuySmallBtn) = (f.Title, f.Price, f.Icon, f.Buy, f.Row)));
        Templates.Register(StoreCashItemPath, p => BuildStoreRow<RavoStoreCashItem>(p, "RavoStoreCashItem", (r, f) =>
        {
            (r.m_TileText, r.m_PriceText, r.m_ItemIconImg, r.m_BuyBtn, r.m_BuySmallBtn) = (f.Title, f.Price, f.Icon, f.Buy, f.Row);
            // The icon is a child of the title label, so it moves and hides with it. The title
            // sits at x -40 in the row, which puts this icon at -190, inside the left end of the
            // title's 380 wide box.
            r.m_cashIconImg = ViewKit.StaticIcon(f.Title.Transform, "CashIcon", new Vector2(-150, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        }));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW, BuildConfirmPurchase);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_NODIAMONDVIEW, BuildNoDiamonds);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE, BuildOfflineReward);
        RegisterMoney();
    }

    /// <summary>
    /// The collect button is stored as m_BackBtn and the method adds no separate close button, so
    /// collecting and closing run through the same field. Time, income and video income start
    /// empty.
    /// </summary>
    private static GameObject BuildOfflineReward(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoOfflineRewardView>(parent, "RavoOfflineRewardView", new Vector2(900, 1000));
        ViewKit.TitleBanner(p, 430, 720, 660, Text("View_Static_Offline_Tip1"));
        ViewKit.StaticLabel(p, "TxtAway", new Vector2(0, 290), new Vector2(800, 60), Text("View_Static_Offline_Tip2"), 44, Ink, true);
        view.m_OfflineTime = ViewKit.StaticLabel(p, "TxtTime", new Vector2(0, 220), new Vector2(800, 70), "", 56, Ink, true);
        view.m_cash1IconImg = ViewKit.StaticIcon(p, "CashIcon", new Vector2(-150, 70), new Vector2(120, 120), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_OfflineIncome = ViewKit.StaticLabel(p, "TxtIncome", new Vector2(60, 70), new Vector2(300, 110), "", 80, Ink, true);
        view.m_BackBtn = Button(p, "BtnCollect", new Vector2(-200, -330), new Vector2(340, 150), ViewKit.Green, "rv_btn_green", "Base_Collect");
        // The caption is empty and discarded because the button's face is made of three children.
        // Around its centre the video icon spans x -150 to -70, the cash icon -70 to -10 and the
        // income text -15 to 155, within a half width of 170.
        view.m_BtnVideoReward = ViewKit.Button(p, "BtnVideo", new Vector2(200, -330), new Vector2(340, 150), Blue, "rv_btn_blue", "", out _);
        ViewKit.StaticIcon(view.m_BtnVideoReward.Transform, "VideoIcon", new Vector2(-110, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
        view.m_cash2IconImg = ViewKit.StaticIcon(view.m_BtnVideoReward.Transform, "CashIcon", new Vector2(-40, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_OfflineVideoIncome = ViewKit.StaticLabel(view.m_BtnVideoReward.Transform, "TxtVideoIncome", new Vector2(70, 0), new Vector2(170, 110), "", 48, Color.White, true);
        ViewKit.StaticLabel(p, "TxtVideoTip", new Vector2(200, -200), new Vector2(340, 60), Text("View_Static_Offline_Tip3"), 38, Ink, true);
        // The view gets the panel itself, not a child of it, so a change to this rect changes the
        // popup's own background.
        view.m_BackgroundRect = p;
        // Below the buttons, where the taller background of a player offered the subscription reaches.
        var subscription = ViewKit.Image(p, "Subscription", new Vector2(0, -620), new Vector2(820, 200), new Color(0.36f, 0.2f, 0.6f), "rv_panel_item_bg");
        // Both fields point to the same object, so switching one off also switches off the other.
        view.m_SubscriptionObj = subscription.GameObject;
        view.m_SubscriptionEnterObj = subscription.GameObject;
        ViewKit.StaticIcon(subscription.Transform, "Star", new Vector2(-330, 0), new Vector2(120, 120), SpriteLoadHelper.Atl_UIBase, "rv_star");
        ViewKit.StaticLabel(subscription.Transform, "TxtSubscription", new Vector2(60, 0), new Vector2(620, 180), Text("Subscription_View_3"), 44, Color.White, true);
        // The banner spans y -520 to -720 while the panel ends at -500. Shown without a taller
        // panel it would hang below the popup, so it starts hidden.
        subscription.GameObject.SetActive(false);
        return Finish(root, p, dim);
    }

    /// <summary>
    /// The sections are created in the order in which they stand in the list: offers, deliveries,
    /// bonus banner, diamonds, boosts, instant cash, skill points. Moving a call moves the section
    /// on screen.
    /// </summary>
    private static GameObject BuildStoreView(Transform? parent)
    {
        var (root, dim, panel, view) = ViewKit.Dialog<RavoStoreView>(parent, "RavoStoreView", new Vector2(980, 1560));
        // Shifts the whole popup 40 down; what is placed below is relative to the panel and moves
        // along.
        panel.AnchoredPosition = new Vector2(0, -40);
        var p = panel.Transform;
        view.m_BackBtn = ViewKit.TitleAndClose(p, 720, 760, Text("View_Static_Store_Tip1"), 450);
        var chest = ViewKit.StaticIcon(p, "BtnVideoChest", new Vector2(-410, 720), new Vector2(140, 140), SpriteLoadHelper.Atl_StoreView, "rv_store_chest");
        // A tap needs a graphic that takes raycasts, so the icon is switched on as a target before
        // it is made clickable.
        chest.RaycastTarget = true;
        view.m_VideoChestBtn = ViewKit.Clickable(chest);
        // The badge spans 10 to 70 to the right and the same downwards from the chest's centre, so
        // it ends flush with the lower right corner of the 140 wide chest.
        ViewKit.StaticIcon(view.m_VideoChestBtn.Transform, "VideoIcon", new Vector2(40, -40), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");

        // The player's cash and diamonds, where bought cash and diamonds count up.
        var cashBg = ViewKit.Image(p, "CashBg", new Vector2(-220, 580), new Vector2(400, 90), new Color(0.2f, 0.2f, 0.3f), "rv_panel_item_bg");
        cashBg.RaycastTarget = false;
        view.m_cashIconImg = ViewKit.StaticIcon(cashBg.Transform, "CashIcon", new Vector2(-150, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        // The same icon twice: m_cashIconImg reaches its image, m_TransCashIcon its GameObject.
        // For diamonds the view gets just the GameObject.
        view.m_TransCashIcon = view.m_cashIconImg.GameObject;
        view.m_CashNumText = ViewKit.StaticLabel(cashBg.Transform, "TxtCash", new Vector2(40, 0), new Vector2(280, 80), "", 48, Color.White, true);
        var diamondBg = ViewKit.Image(p, "DiamondBg", new Vector2(220, 580), new Vector2(400, 90), new Color(0.2f, 0.2f, 0.3f), "rv_panel_item_bg");
        diamondBg.RaycastTarget = false;
        view.m_TransSuperCashIcon = ViewKit.StaticIcon(diamondBg.Transform, "DiamondIcon", new Vector2(-150, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond").GameObject;
        view.m_DiamondNumText = ViewKit.StaticLabel(diamondBg.Transform, "TxtDiamond", new Vector2(40, 0), new Vector2(280, 80), "", 48, Color.White, true);

        // The viewport spans y 530 to -730: it starts 5 below the cash and diamond bars, which end
        // at 535, and stops 50 above the panel's lower edge at -780. Moving the bars or resizing
        // the panel means recomputing both numbers.
        var viewport = ViewKit.Rect(p, "Scroll", new Vector2(0, -100), new Vector2(920, 1260));
        // A bare rect receives no touches. The invisible image gives drags that start between two
        // rows something to hit.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = ViewKit.ScrollList(viewport, 900, RavoStoreView.BannerRoom, out var scroll);
        // Clamped stops the list dead at its ends instead of letting it overshoot and spring back.
        scroll.MovementType = MovementType.Clamped;
        view.m_StoreScroll = scroll;
        view.m_ContentTra = content;
        // The banners carry their own titles; the view sizes their sections.
        view.m_OfferContentTra = BannerSection(content, "Offers");
        view.m_DeliveryContentTra = BannerSection(content, "Deliveries");
        view.m_StoreBonusBanner = BonusBanner(content);
        view.m_DiamondContentTra = Section(content, "Diamonds", Text("View_Static_Store_Tip8"));
        view.m_IncomeContentTra = Section(content, "Boosts", Text("View_Static_Store_Tip2"));
        view.m_CashContentTra = Section(content, "InstantCash", Text("View_Static_Store_Tip3"));
        // These fields receive templates, not rows on display. After this method the titled
        // sections hold nothing but their titles.
        view.m_StoreIapItemObj = Templates.Get(StoreIapItemPath);
        view.m_StoreDeliveryBannerObj = Templates.Get(StoreDeliveryBannerPath);
        view.m_StoreActivitiesBannerObj = Templates.Get(StoreActivitiesBannerPath);
        view.m_StoreIncomeItemObj = Templates.Get(StoreIncomeItemPath);
        view.m_StoreCashItemObj = Templates.Get(StoreCashItemPath);
        SkillPointSection(view, content);
        return Finish(root, panel, dim);
    }

    // A titled block of rows that grows with them.
    private static RectTransform Section(RectTransform content, string name, string title)
    {
        var section = GameObject.CreateUI(name, content).RectTransform;
        // Anchor and pivot are both at the top centre, so the section grows downwards from a
        // height of 0.
        section.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, 0), new Vector2(0.5f, 1f));
        ViewKit.Column(section, 14);
        // The fitter takes the height from the column's contents. A title of 70 and two rows of
        // 200 with two gaps of 14 come to 498.
        section.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // An empty title adds no title row, so the first item then starts at the top of the
        // section.
        if (title.Length > 0) StoreTitle(section, title);
        return section;
    }

    /// <summary>A section title of the store, as a row of its layout.</summary>
    internal static RavoStoreTitle StoreTitle(RectTransform parent, string title)
    {
        // Used by the titled sections and by SkillPointSection, which renames and hides the object
        // behind the returned component. That works because the component sits on the label's own
        // GameObject.
        var label = ViewKit.StaticLabel(parent, "Title", Vector2.Zero, new Vector2(880, 70), title, 50, Ink, true);
        // Replaces the placement made by StaticLabel with the top-centre one that the sections and
        // rows of this list use.
        label.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(880, 70), new Vector2(0.5f, 1f));
        var storeTitle = label.GameObject.AddComponent<RavoStoreTitle>();
        storeTitle.m_TitleText = label;
        return storeTitle;
    }

    // Banners one below the other, with the room of one spacing above, between and below them.
    private static RectTransform BannerSection(RectTransform content, string name)
    {
        // Unlike Section this adds no ContentSizeFitter, so nothing here raises the height from 0;
        // whoever fills the section has to set it.
        var section = GameObject.CreateUI(name, content).RectTransform;
        section.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RavoStoreView.SectionWidth, 0), new Vector2(0.5f, 1f));
        var column = ViewKit.Column(section, RavoStoreView.BannerRoom);
        // With the same room as spacing and as padding, n banners need n heights plus n + 1 rooms:
        // two banners need three rooms. The code that sets the section's height has to count the
        // same way.
        column.Padding = new Padding(Top: RavoStoreView.BannerRoom, Bottom: RavoStoreView.BannerRoom);
        return section;
    }

    // Above the diamond packs, where a purchase bonus would be told; built hidden.
    private static RavoStoreBonusBanner BonusBanner(RectTransform content)
    {
        var bg = ViewKit.Image(content, "BonusBanner", Vector2.Zero, new Vector2(880, 140), ViewKit.Gold, "rv_panel_item_bg");
        bg.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(880, 140), new Vector2(0.5f, 1f));
        bg.RaycastTarget = false;
        var banner = bg.GameObject.AddComponent<RavoStoreBonusBanner>();
        banner.Title = ViewKit.StaticLabel(bg.Transform, "Title", Vector2.Zero, new Vector2(840, 110), Text("Store_Tip_5"), 56, Ink, true);
        // A layout group skips inactive children, so the hidden banner leaves no hole between the
        // deliveries and the diamonds.
        bg.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Carries the finished parts from BuildStoreRow to its callback. T is known there just as a
    /// Behaviour, so the generic code cannot reach the m_ fields of a concrete row itself.
    /// </summary>
    private readonly record struct StoreRowParts(Text Title, Text Price, Image Icon, Button Buy, Button Row);

    // The whole row buys; its buy button too.
    private static GameObject BuildStoreRow<T>(Transform? parent, string name, Action<T, StoreRowParts> wire) where T : Behaviour, new()
    {
        // The root starts inactive and is activated at the very end, so the row component does not
        // start up before its fields are set.
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, StoreRow, new Vector2(0.5f, 1f));
        var row = root.AddComponent<T>();
        var t = root.Transform;
        // Created first and therefore drawn behind the rest. The buy button comes later, lies on
        // top and takes the taps within its own area; taps beside it fall through to this one.
        var bg = ViewKit.Button(t, "BtnRow", Vector2.Zero, StoreRow, RowColor, "rv_panel_item_bg", "", out _);
        var icon = ViewKit.StaticIcon(t, "Icon", new Vector2(-340, 0), new Vector2(170, 170), SpriteLoadHelper.Atl_StoreView, "rv_store_prop_2_low");
        var title = ViewKit.StaticLabel(t, "TxtTitle", new Vector2(-40, 0), new Vector2(380, 100), "", 56, Ink, true);
        var buy = ViewKit.Button(t, "BtnBuy", new Vector2(300, 0), new Vector2(230, 110), ViewKit.Green, "rv_btn_green", "", out _);
        // The diamond spans x -100 to -40 in the button and the price box -40 to 100, so the two
        // meet without overlapping. A wider icon would run into the digits.
        ViewKit.StaticIcon(buy.Transform, "DiamondIcon", new Vector2(-70, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        var price = ViewKit.StaticLabel(buy.Transform, "TxtPrice", new Vector2(30, 0), new Vector2(140, 90), "", 50, Color.White, true);
        price.OutlineWidth = 3f;
        price.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        // Has to come after the last part is created and before Activate, since the callback may
        // add children of its own, as the cash row does.
        wire(row, new StoreRowParts(title, price, icon, buy, bg));
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// The price stands on the purchase button itself, beside the diamond, so m_PriceText is a
    /// child of m_PurchaseBtn and hides with it. Icon, description and price are handed to the view
    /// to set for the item being bought.
    /// </summary>
    private static GameObject BuildConfirmPurchase(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoConfirmPurchaseView>(parent, "RavoConfirmPurchaseView", new Vector2(860, 860));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 380, 700, Text("View_Static_Store_Tip4"), 390);
        view.m_IconImg = ViewKit.StaticIcon(p, "Icon", new Vector2(0, 140), new Vector2(240, 240), SpriteLoadHelper.Atl_StoreView, "rv_store_prop_2_low");
        view.m_DescriptionText = ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -80), new Vector2(760, 130), "", 50, Ink, true);
        view.m_PurchaseBtn = ViewKit.Button(p, "BtnPurchase", new Vector2(0, -290), new Vector2(420, 130), ViewKit.Green, "rv_btn_green", "", out _);
        ViewKit.StaticIcon(view.m_PurchaseBtn.Transform, "DiamondIcon", new Vector2(-90, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        view.m_PriceText = ViewKit.StaticLabel(view.m_PurchaseBtn.Transform, "TxtPrice", new Vector2(40, 0), new Vector2(220, 110), "", 56, Color.White, true);
        return Finish(root, p, dim);
    }

    /// <summary>
    /// The title and the description are fixed texts looked up here, so the view receives just the
    /// two buttons and the caption of the shop button.
    /// </summary>
    private static GameObject BuildNoDiamonds(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoNoDiamondsView>(parent, "RavoNoDiamondsView", new Vector2(860, 760));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 330, 700, Text("View_Static_Store_Tip5"), 390, 50);
        ViewKit.StaticIcon(p, "Icon", new Vector2(0, 100), new Vector2(200, 200), SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_diamond_icon");
        ViewKit.StaticLabel(p, "TxtDescription", new Vector2(0, -80), new Vector2(760, 110), Text("View_Static_Store_Tip6"), 48, Ink, true);
        // The caption is kept, unlike on the price buttons, because the view holds it as
        // m_ButtonText and its size is changed on the next line.
        view.m_GoToShopBtn = ViewKit.Button(p, "BtnGoToShop", new Vector2(0, -250), new Vector2(460, 130), ViewKit.Green, "rv_btn_green", Text("View_Static_Store_Tip7"), out var caption);
        caption.FontSize = 48;
        view.m_ButtonText = caption;
        return Finish(root, p, dim);
    }
}
