/*
 * Builds the subscription popup from top to bottom: headline band with a moving streak, three
 * benefit rows, price, subscribe button, terms and policy link. RegisterSubscribe, called from
 * Register, ties BuildSubscribe to the popup's path. The view receives the transforms it animates
 * and the texts it fills in; the benefit texts are looked up here once, when the popup is built.
 */
namespace RavoView;

// The weekly subscription's offer popup.
public static partial class StoreTemplates
{
    /// <summary>
    /// Colours the headline band; the benefit rows use the shared RowColor.
    /// </summary>
    private static readonly Color Vip = new(0.55f, 0.3f, 0.85f);

    private static void RegisterSubscribe() =>
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SUBSCRIPTION, BuildSubscribe);

    private static GameObject BuildSubscribe(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoSubscribeView>(parent, "RavoSubscribeView", new Vector2(940, 1480));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 680, 760, Text("View_Static_Subscribe_Tip1"), 420);

        // A light streak sweeps across the headline band; the band clips it.
        var band = ViewKit.Image(p, "Band", new Vector2(0, 500), new Vector2(860, 170), Vip, "rv_panel_item_bg");
        band.RaycastTarget = false;
        band.GameObject.AddComponent<RectMask>();
        // The streak starts near the left end, at x -390 to -330 in a band that begins at -430. It
        // is created before the headline, so the text is drawn over it.
        var lines = ViewKit.Image(band.Transform, "Lines", new Vector2(-360, 0), new Vector2(60, 150), new Color(1f, 1f, 1f, 0.25f));
        lines.RaycastTarget = false;
        view.m_LinesTra = lines.Transform;
        view.m_SubscribeText = ViewKit.StaticLabel(band.Transform, "TxtSubscribe", Vector2.Zero, new Vector2(800, 150), "", 44, Color.White, true);

        // The rows are 170 apart and 150 high, which leaves 20 between them. A fourth at -240
        // would cover the price line, which sits at -220.
        view.m_OffineTra = Benefit(p, "Offline", 270, SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0", "View_Static_Subscribe_Tip2");
        view.m_IncomeTra = Benefit(p, "Income", 100, SpriteLoadHelper.Atl_StoreView, "rv_store_prop_2_low", "View_Static_Subscribe_Tip3");
        view.m_BoostTra = Benefit(p, "Boost", -70, SpriteLoadHelper.Atl_UIBase, "rv_video_icon", "View_Static_Subscribe_Tip4");

        view.m_SubscribeDesText = ViewKit.StaticLabel(p, "TxtPrice", new Vector2(0, -220), new Vector2(820, 80), "", 56, Ink, true);
        // The size of 60 replaces the helper's default of 52.
        view.m_SubscribeBtn = Button(p, "BtnSubscribe", new Vector2(0, -350), new Vector2(480, 150), ViewKit.Green, "rv_btn_green", "View_Static_Subscribe_Tip5", 60);
        view.m_TermDesText = ViewKit.StaticLabel(p, "TxtTerms", new Vector2(0, -525), new Vector2(840, 170), "", 28, Ink);
        // Fully transparent and without a sprite, the button shows just its blue caption and looks
        // like a link, yet its whole 360 by 70 area can be tapped.
        view.m_PolicyObj = ViewKit.Button(p, "BtnPolicy", new Vector2(0, -665), new Vector2(360, 70), new Color(0, 0, 0, 0), "", Text("View_Static_Subscribe_Tip6"), out var policy);
        policy.FontSize = 32;
        policy.Color = Blue;
        return Finish(root, p, dim);
    }

    // One benefit row: its icon and what it gives; the row is what pops.
    private static Transform Benefit(Transform panel, string name, float y, string atlas, string sprite, string key)
    {
        // The icon and the text are children of the row, so moving or scaling the returned
        // transform takes them along.
        var row = ViewKit.Image(panel, name, new Vector2(0, y), new Vector2(820, 150), RowColor, "rv_panel_item_bg");
        row.RaycastTarget = false;
        ViewKit.StaticIcon(row.Transform, "Icon", new Vector2(-320, 0), new Vector2(110, 110), atlas, sprite);
        ViewKit.StaticLabel(row.Transform, "TxtBenefit", new Vector2(70, 0), new Vector2(620, 120), Text(key), 46, Ink, true);
        return row.Transform;
    }
}
