namespace RavoView;

// The store's real-money rows and banners, and the detail popup of an offer or a daily delivery.
public static partial class StoreTemplates
{
    /// <summary>Path of a diamond-pack row.</summary>
    public const string StoreIapItemPath = "Prefabs/Item/RavoStoreIapItem";

    private static readonly Color MoneyRowColor = new(0.85f, 0.93f, 1f);

    private static void RegisterMoney()
    {
        Templates.Register(StoreIapItemPath, BuildStoreIapItem);
    }

    private static GameObject BuildStoreIapItem(Transform? parent)
    {
        var root = new GameObject("RavoStoreIapItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, StoreRow, new Vector2(0.5f, 1f));
        var row = root.AddComponent<RavoStoreIapItem>();
        var t = root.Transform;
        row.m_BuySmallBtn = ViewKit.Button(t, "BtnRow", Vector2.Zero, StoreRow, MoneyRowColor, "rv_panel_item_bg", "", out _);
        row.m_IconImg = Icon(t, "Icon", new Vector2(-340, 0), new Vector2(170, 170), SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        row.m_TagImg = Icon(t, "Tag", new Vector2(-390, 60), new Vector2(120, 60), SpriteLoadHelper.Atl_StoreView, "rv_store_tag_hot");
        row.m_BonusObj = Label(t, "Bonus", new Vector2(-340, -70), new Vector2(170, 50), "x2", 40, ViewKit.Red, true).GameObject;
        row.m_TileText = Label(t, "TxtTitle", new Vector2(-40, 0), new Vector2(380, 100), "", 56, Ink, true);
        row.m_BuyBtn = ViewKit.Button(t, "BtnBuy", new Vector2(300, 0), new Vector2(230, 110), Blue, "rv_btn_blue", "", out _);
        row.m_PriceText = Label(row.m_BuyBtn.Transform, "TxtPrice", Vector2.Zero, new Vector2(210, 90), "", 50, Color.White, true);
        row.m_PriceText.OutlineWidth = 3f;
        row.m_PriceText.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        root.SetActive(true);
        return root;
    }
}
