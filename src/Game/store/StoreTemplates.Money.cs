/*
 * Builds the store's purchase rows, banners and detail popup in code, and registers each builder
 * under the path its template is fetched by. The builders share one pattern: create the root
 * inactive, add the component, store the child controls in its fields, and only then activate the
 * root or pass it to Finish. Both banners come from one generic builder and differ in the callback
 * that fills their fields. The detail popup fetches the detail line's template while it is being
 * built, so that path must be registered by then.
 */
namespace RavoView;

// The store's real-money rows and banners, and the detail popup of an offer or a daily delivery.
public static partial class StoreTemplates
{
    /// <summary>Path of a diamond-pack row.</summary>
    public const string StoreIapItemPath = "Prefabs/Item/RavoStoreIapItem";

    /// <summary>Paths of the banners and of a detail line.</summary>
    public const string StoreDeliveryBannerPath = "Prefabs/Item/RavoStoreDeliveryBanner", StoreActivitiesBannerPath = "Prefabs/Item/RavoStoreActivitiesBanner",
        StoreDetailItemPath = "Prefabs/Item/RavoStoreDetailItem";

    /// <summary>The pictures of the daily deliveries, by title, and their sprites in the store atlas.</summary>
    public static readonly IReadOnlyDictionary<string, string> DeliveryArt = new Dictionary<string, string>
    {
        ["Daily Delivery"] = "rv_daily_diamonds2",
        ["Premium Delivery"] = "rv_daily_diamonds3",
    };

    /// <summary>Size of a banner: its section gives each one the room of a banner and a spacing.</summary>
    public static readonly Vector2 StoreBanner = new(880, RavoStoreView.BannerPlace - RavoStoreView.BannerRoom);

    /// <summary>
    /// Tints the diamond-pack row's full-size button; the detail line's background takes RowColor
    /// instead.
    /// </summary>
    private static readonly Color MoneyRowColor = new(0.85f, 0.93f, 1f);

    /// <summary>
    /// Registers the detail line ahead of the popup that looks it up, and one picture template for
    /// each DeliveryArt entry, so a further picture is registered by adding an entry there.
    /// </summary>
    private static void RegisterMoney()
    {
        Templates.Register(StoreIapItemPath, BuildStoreIapItem);
        // The art slot stays empty here and is handed to the component, unlike the activities
        // banner, whose picture is fixed at build time.
        Templates.Register(StoreDeliveryBannerPath, p => BuildBanner<RavoStoreDeliveryBanner>(p, "RavoStoreDeliveryBanner", (b, button, title, art) =>
            (b.m_ClickButton, b.m_TxtName, b.m_ContemtTrans) = (button, title, art)));
        Templates.Register(StoreActivitiesBannerPath, p => BuildBanner<RavoStoreActivitiesBanner>(p, "RavoStoreActivitiesBanner", (b, button, title, art) =>
        {
            (b.m_ClickButton, b.Title) = (button, title);
            // The slot itself is not stored on the component, so the gift icon has to be put in
            // now.
            ViewKit.StaticIcon(art, "Gift", Vector2.Zero, new Vector2(200, 200), SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        }));
        Templates.Register(StoreDetailItemPath, BuildDetailItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_STOREDETAILVIEW, BuildStoreDetail);
        // The title is part of the path, so changing a DeliveryArt key also changes where its
        // picture is found: "Daily Delivery" registers DeliveryArtRoot + "Daily Delivery". Each
        // pass has its own sprite variable, so each callback keeps the right sprite even if it
        // runs long after the loop.
        foreach (var (title, sprite) in DeliveryArt)
            Templates.Register(WindowManager.ViewRoot + RavoStoreDetailView.DeliveryArtRoot + title, p => BuildDeliveryArt(p, sprite));
    }

    // A wide tappable banner: the title on the left, a picture on the right.
    private static GameObject BuildBanner<T>(Transform? parent, string name, Action<T, Button, Text, Transform> wire) where T : Behaviour, new()
    {
        // Stays inactive until wire has filled the fields, so the component does not go live with
        // its controls unset.
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, StoreBanner, new Vector2(0.5f, 1f));
        var banner = root.AddComponent<T>();
        var bg = ViewKit.Image(root.Transform, "Bg", Vector2.Zero, StoreBanner, new Color(0.55f, 0.35f, 0.85f));
        // Without a current runtime, or when the sprite does not load, the plain purple background
        // remains. With a sprite the tint goes back to white, as purple would colour the picture,
        // and slicing is used only if the sprite has a border to slice by.
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_store_banner_bg") is { } sprite)
        {
            bg.Sprite = sprite;
            bg.Color = Color.White;
            if (sprite.Border != Vector4.Zero) bg.Type = ImageType.Sliced;
        }
        var button = ViewKit.Clickable(bg);
        // Centred at -150 and 520 wide, the title covers x -410 to 110. The art slot covers 180 to
        // 400, so the two stay apart within the banner's half width of 440.
        var title = ViewKit.StaticLabel(root.Transform, "TxtTitle", new Vector2(-150, 30), new Vector2(520, 110), "", 58, Color.White, true);
        title.OutlineWidth = 3f;
        title.OutlineColor = new Color(0.25f, 0.1f, 0.4f);
        var more = ViewKit.StaticLabel(root.Transform, "TxtMore", new Vector2(-150, -60), new Vector2(520, 60), Text("View_Static_Store_Tip12"), 40, ViewKit.Gold, true);
        more.OutlineWidth = 2f;
        more.OutlineColor = new Color(0.25f, 0.1f, 0.4f);
        var art = ViewKit.Rect(root.Transform, "Art", new Vector2(290, 0), new Vector2(220, 220));
        // Must come after all the children exist and before Activate; it is the one step that
        // links the banner's controls to its component.
        wire(banner, button, title, art);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// The 220 square matches the banner's art slot and fits inside the detail popup's 240 one.
    /// </summary>
    private static GameObject BuildDeliveryArt(Transform? parent, string sprite)
    {
        var root = new GameObject("DeliveryArt", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        var content = root.AddComponent<RavoPackageContent>();
        content.m_PackageImg = ViewKit.StaticIcon(root.Transform, "Package", Vector2.Zero, new Vector2(220, 220), SpriteLoadHelper.Atl_StoreView, sprite);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Its width of 760 equals that of the popup's line column, so changing one means changing the
    /// other.
    /// </summary>
    private static GameObject BuildDetailItem(Transform? parent)
    {
        var root = new GameObject("RavoStoreDetailItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(760, 110), new Vector2(0.5f, 1f));
        var line = root.AddComponent<RavoStoreDetailItem>();
        var bg = ViewKit.Image(root.Transform, "Bg", Vector2.Zero, new Vector2(760, 110), RowColor, "rv_panel_item_bg");
        // The background is decoration and must not take taps or drags.
        bg.RaycastTarget = false;
        line.m_IconImg = ViewKit.StaticIcon(root.Transform, "Icon", new Vector2(-320, 0), new Vector2(90, 90), SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        line.m_DesText = ViewKit.StaticLabel(root.Transform, "TxtDes", new Vector2(20, 0), new Vector2(560, 100), "", 44, Ink, true);
        line.m_CountText = ViewKit.StaticLabel(root.Transform, "TxtCount", new Vector2(320, 0), new Vector2(120, 100), "", 44, Ink, true);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// The line area is 240 high: two lines of 110 with the gap of 16 take 236, so a third reaches
    /// beyond it.
    /// </summary>
    private static GameObject BuildStoreDetail(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoStoreDetailView>(parent, "RavoStoreDetailView", new Vector2(900, 1100));
        view.m_MainContent = p;
        view.m_TitleText = ViewKit.TitleBanner(p, 500, 760, 700, "");
        view.m_BackBtn = Back(p, new Vector2(410, 500));
        view.m_ContentImageTrans = ViewKit.Rect(p, "Art", new Vector2(0, 280), new Vector2(240, 240));
        var lines = ViewKit.Rect(p, "Lines", new Vector2(0, 20), new Vector2(760, 240));
        ViewKit.Column(lines, 16);
        view.m_DetailItemContentTra = lines;
        // Fetched when the popup is built, not when it is registered.
        view.m_DetailItemObj = Templates.Get(StoreDetailItemPath);
        // The price is the button's own caption, returned through the out parameter, so it needs
        // no separate label.
        view.m_PurchaseBtn = ViewKit.Button(p, "BtnPurchase", new Vector2(0, -400), new Vector2(420, 140), Blue, "rv_btn_blue", "", out var price);
        view.m_PriceText = price;
        price.FontSize = 60;
        return Finish(root, p, dim);
    }

    /// <summary>
    /// The row holds two buttons, one as large as the row and a smaller one for buying, each with
    /// its own field for the component to listen to.
    /// </summary>
    private static GameObject BuildStoreIapItem(Transform? parent)
    {
        var root = new GameObject("RavoStoreIapItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, StoreRow, new Vector2(0.5f, 1f));
        var row = root.AddComponent<RavoStoreIapItem>();
        var t = root.Transform;
        // Added first so that everything else is drawn over it. Added later, it would cover the
        // icon and take the taps meant for the buy button.
        row.m_BuySmallBtn = ViewKit.Button(t, "BtnRow", Vector2.Zero, StoreRow, MoneyRowColor, "rv_panel_item_bg", "", out _);
        row.m_IconImg = ViewKit.StaticIcon(t, "Icon", new Vector2(-340, 0), new Vector2(170, 170), SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        // Tag and bonus overlap the icon's corner and lower edge, so they have to be created after
        // it.
        row.m_TagImg = ViewKit.StaticIcon(t, "Tag", new Vector2(-390, 60), new Vector2(120, 60), SpriteLoadHelper.Atl_StoreView, "rv_store_tag_hot");
        // Only the object is kept, since the "x2" text is fixed and the label can just be shown or
        // hidden.
        row.m_BonusObj = ViewKit.StaticLabel(t, "Bonus", new Vector2(-340, -70), new Vector2(170, 50), "x2", 40, ViewKit.Red, true).GameObject;
        row.m_TileText = ViewKit.StaticLabel(t, "TxtTitle", new Vector2(-40, 0), new Vector2(380, 100), "", 56, Ink, true);
        row.m_BuyBtn = ViewKit.Button(t, "BtnBuy", new Vector2(300, 0), new Vector2(230, 110), Blue, "rv_btn_blue", "", out _);
        // The button's own caption is left empty and discarded; this child label replaces it and
        // carries the outline.
        row.m_PriceText = ViewKit.StaticLabel(row.m_BuyBtn.Transform, "TxtPrice", Vector2.Zero, new Vector2(210, 90), "", 50, Color.White, true);
        row.m_PriceText.OutlineWidth = 3f;
        row.m_PriceText.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        return ViewKit.Activate(root);
    }
}
