/*
 * Builds two popups: the merge board with its floor strip, active slot, grid, trashcan and buy
 * button, and the popup that shows a single unlocked tile. RegisterMerge ties each builder to its
 * view path and is called by Register. A builder opens a dialog through ViewKit, stores the pieces
 * it makes in the view's fields and returns the root that Finish hands back. Both draw tiles
 * through Tile, whose flags make a tile a slot, the active slot or a mere picture.
 */
namespace RavoView;

// The merge board and the popup that announces a new tile level.
public static partial class MetaTemplates
{
    private const float TileSize = 170f;
    /// <summary>
    /// 190 from centre to centre leaves 20 between tiles of 170. The highlight made in Tile is 186
    /// wide, so the glows of neighbouring slots stay 4 apart; a smaller step would soon make them
    /// overlap.
    /// </summary>
    private const float TileStep = 190f;

    private static void RegisterMerge()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MERGE_VIEW, BuildMerge);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MERGE_ITEM_UNLOCKED_VIEW, BuildMergeUnlocked);
    }

    private static GameObject BuildMerge(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoMergeView>(parent, "RavoMergeView", new Vector2(1000, 1500));

        // The floor it belongs to, as on the market: background, workbench, conveyor entry.
        var floor = ViewKit.Image(p, "Floor", new Vector2(0, 590), new Vector2(940, 260), new Color(0.85f, 0.8f, 0.7f));
        floor.RaycastTarget = false;
        view.m_FloorBgImg = floor;
        view.m_WorkbenchImg = ViewKit.Image(floor.Transform, "Workbench", new Vector2(-220, -50), new Vector2(280, 140), Color.White);
        view.m_WorkbenchImg.RaycastTarget = false;
        view.m_ConveyorImg = ViewKit.Image(floor.Transform, "ConveyorEntry", new Vector2(360, -30), new Vector2(160, 180), Color.White);
        view.m_ConveyorImg.RaycastTarget = false;
        view.m_BackBtn = Back(p, new Vector2(450, 700));

        var board = ViewKit.StaticIcon(p, "Board", new Vector2(0, -75), new Vector2(920, 970), SpriteLoadHelper.Atl_MergeView, "rv_merge_board_bg");
        board.Type = ImageType.Sliced;
        view.m_ActiveItem = Tile(p, "ActiveItem", new Vector2(-120, 300), active: true);
        view.m_ProfitText = ViewKit.StaticLabel(p, "TxtProfit", new Vector2(200, 300), new Vector2(360, 120), "0", 64, ViewKit.Green, true);
        for (var k = 0; k < RavoMergeBoard.GridSlots; k++)
        {
            // Three columns, filled left to right and then down. k / 3 is whole-number division,
            // so k = 0 sits at (-190, 110), k = 4 at (0, -80) and k = 5 at (190, -80). The order
            // in m_GridItems is the slot order from 0, while the object names count from 1.
            var at = new Vector2((k % 3 - 1) * TileStep, 110 - k / 3 * TileStep);
            view.m_GridItems.Add(Tile(p, "GridItem" + (k + 1), at, active: false));
        }

        var trash = ViewKit.Art(p, "Trashcan", new Vector2(-360, -655), new Vector2(140, 140), ViewKit.Red, "rv_btn_close");
        trash.GameObject.Tag = RavoMergeGridItem.TrashTag;
        view.m_TrashTra = trash.RectTransform;

        view.m_BuyPreviewItem = Tile(p, "BuyPreview", new Vector2(-150, -655), active: false, shownOnly: true);
        var buy = ViewKit.Art(p, "BtnBuy", new Vector2(190, -655), new Vector2(420, 150), ViewKit.Green, "rv_btn_green");
        // The button already has its green art here. The merge atlas picture replaces it only when
        // a runtime exists and the sprite loads; otherwise the green art stays and the build goes
        // on.
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MergeView, "rv_merge_buy_btn") is { } buySprite)
        {
            buy.Sprite = buySprite;
            buy.Type = ImageType.Sliced;
        }
        view.m_BuyBtn = ViewKit.Clickable(buy);
        view.m_BuyAddIcon = ViewKit.StaticIcon(buy.Transform, "AddIcon", new Vector2(-150, 0), new Vector2(72, 72), SpriteLoadHelper.Atl_MergeView, "rv_merge_add_icon");
        view.m_CashIcons.Add(Cash(buy.Transform, "CashIcon", new Vector2(-70, 0), 64));
        view.m_PriceText = ViewKit.StaticLabel(buy.Transform, "TxtPrice", new Vector2(70, 0), new Vector2(240, 110), "", 52, Color.White, true);
        view.m_PriceText.OutlineWidth = 3f;
        view.m_PriceText.OutlineColor = new Color(0f, 0f, 0f, 0.35f);

        view.m_DragItem = Tile(p, "DragItem", Vector2.Zero, active: false, shownOnly: true);
        var drag = view.m_DragItem.GameObject.AddComponent<CanvasGroup>();
        // Without this the carried tile would take the raycast under the pointer itself and hide
        // the slot or trashcan beneath it.
        drag.BlocksRaycasts = false;
        return Finish(root, p, dim);
    }

    // A slot: its background takes the drops and the drags; frame, goods and number move as one.
    private static RavoMergeGridItem Tile(Transform parent, string name, Vector2 at, bool active, bool shownOnly = false)
    {
        var bg = ViewKit.StaticIcon(parent, name, at, new Vector2(TileSize, TileSize), SpriteLoadHelper.Atl_MergeView, "rv_merge_tile_empty");
        // A display tile (buy preview, dragged tile, unlock popup) gets a transparent background
        // and no GridTag, so it is not marked as a slot. Otherwise the background takes raycasts
        // and carries the tag.
        if (shownOnly) bg.Color = Color.Clear;
        else
        {
            bg.RaycastTarget = true;
            bg.GameObject.Tag = RavoMergeGridItem.GridTag;
        }
        var item = bg.GameObject.AddComponent<RavoMergeGridItem>();
        item.m_IsActiveSlot = active;
        // m_EmptyBgObj is set for the active slot alone, so code that serves both kinds of tile
        // has to allow for it being unset.
        if (active)
        {
            var empty = ViewKit.Image(bg.Transform, "EmptyBg", Vector2.Zero, new Vector2(TileSize - 20, TileSize - 20), new Color(1f, 0.86f, 0.3f, 0.45f));
            empty.RaycastTarget = false;
            item.m_EmptyBgObj = empty.GameObject;
        }
        var content = ViewKit.Rect(bg.Transform, "Content", Vector2.Zero, new Vector2(TileSize, TileSize));
        item.m_ContentTra = content;
        item.m_FrameImg = ViewKit.StaticIcon(content, "Frame", Vector2.Zero, new Vector2(TileSize, TileSize), SpriteLoadHelper.Atl_MergeView, "rv_merge_frame_1");
        item.m_GoodsImg = ViewKit.StaticIcon(content, "Goods", new Vector2(0, 8), new Vector2(120, 120), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        item.m_LevelText = ViewKit.StaticLabel(content, "TxtLevel", new Vector2(52, -58), new Vector2(80, 60), "", 44, Color.White, true);
        item.m_LevelText.OutlineWidth = 3f;
        item.m_LevelText.OutlineColor = new Color(0f, 0f, 0f, 0.5f);
        // The glow hangs on the background and not on Content, so it stays in the slot while the
        // content moves. It reaches 8 past the tile on each side and starts hidden.
        var glow = ViewKit.Image(bg.Transform, "Highlight", Vector2.Zero, new Vector2(TileSize + 16, TileSize + 16), new Color(1f, 0.95f, 0.4f, 0.45f));
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        item.m_HighlightObj = glow.GameObject;
        return item;
    }

    private static GameObject BuildMergeUnlocked(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoMergeItemUnlockedView>(parent, "RavoMergeItemUnlockedView", new Vector2(860, 820));
        view.m_TitleText = ViewKit.TitleBanner(p, 350, 700, 620, "");
        view.m_BackBtn = Back(p, new Vector2(390, 350));
        var shine = ViewKit.StaticIcon(p, "Particle", new Vector2(0, 60), new Vector2(420, 420), SpriteLoadHelper.Atl_UIBase, "rv_light_rays");
        view.m_ParticleTra = shine.RectTransform;
        // Shares its centre with the rays and is made after them, so the tile lies over the shine.
        view.m_ShowItem = Tile(p, "ShowItem", new Vector2(0, 60), active: false, shownOnly: true);
        view.m_TipText = ViewKit.StaticLabel(p, "TxtTip", new Vector2(0, -240), new Vector2(760, 110), "", 56, Color.White, true);
        view.m_TipText.OutlineWidth = 4f;
        view.m_TipText.OutlineColor = new Color(0.33f, 0.22f, 0.15f, 0.9f);
        return Finish(root, p, dim);
    }
}
