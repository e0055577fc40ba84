/*
 * Builds the object trees of the game world in code. Small helpers make one rect with an image,
 * text, bar or skeleton on it; the public Build methods combine them under a new root, store the
 * parts in the fields of the view component and return the root's GameObject. RavoWorldTemplates
 * registers those methods by path. Nothing is kept between calls, but sprites and atlases are
 * looked up from the continent and market current at build time. Creation order is sibling order,
 * so moving a line can change what lies over what.
 */
namespace RavoView;

/// <summary>Builders of the world's object trees (the view templates): each builds its tree inactive with its m_ fields wired.</summary>
public static class RavoWorldBuilders
{
    /// <summary>Height of one floor view.</summary>
    public const float FloorHeight = 444f;

    /// <summary>Width of the column.</summary>
    public const float ColumnWidth = 1080f;

    /// <summary>Height of the market view.</summary>
    public const float MarketHeight = 700f;

    /// <summary>Where the worker figures (and the boxes they hold) stand in a floor.</summary>
    public static readonly Vector2 WorkerContainerPos = new(300, 30);

    private static readonly Color Ink = new(0.18f, 0.16f, 0.24f);

    /// <summary>A rect centred on a point of its parent's centre.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 pos, Vector2 size, bool active = true)
    {
        var rt = GameObject.CreateUI(name, parent, active).RectTransform;
        // Anchoring at the parent's middle makes pos an offset from it: in a floor 444 high, y 222
        // is the top edge and y -222 the bottom.
        rt.Place(new Vector2(0.5f, 0.5f), pos, size);
        return rt;
    }

    /// <summary>An image rect; pictures are set by the components that own them.</summary>
    public static Image Img(Transform? parent, string name, Vector2 pos, Vector2 size, bool raycast = false)
    {
        var image = Rect(parent, name, pos, size).GameObject.AddComponent<Image>();
        // Off unless asked for, so that a picture laid over a button does not take its taps.
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A text rect.</summary>
    public static Text Label(Transform? parent, string name, Vector2 pos, Vector2 size, float fontSize, Color color, string value = "")
    {
        var text = Rect(parent, name, pos, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = true;
        text.Value = value;
        return text;
    }

    /// <summary>A hidden progress bar; its fill grows from the left edge.</summary>
    internal static (GameObject Root, RectTransform Fill) Bar(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var bg = Img(parent, name, pos, size);
        RavoWorldSprites.SetArea(bg, "rv_progress_bar_bg");
        bg.Type = ImageType.Sliced;
        var fill = Rect(bg.Transform, "Fill", Vector2.Zero, size);
        // Replaces the centred anchor that Rect gave: anchor and pivot are now the middle of the
        // left edge, so a change of width moves only the right end. With a centre pivot the fill
        // would shrink from both sides. It starts at full width.
        fill.Place(new Vector2(0f, 0.5f), Vector2.Zero, size, new Vector2(0f, 0.5f));
        var fillImg = fill.GameObject.AddComponent<Image>();
        fillImg.RaycastTarget = false;
        fillImg.Type = ImageType.Sliced;
        RavoWorldSprites.SetArea(fillImg, "rv_progress_bar");
        bg.GameObject.SetActive(false);
        return (bg.GameObject, fill);
    }

    private static SkeletonGraphic Figure(Transform parent, SkeletonData data, string startAnim)
    {
        var rt = Rect(parent, "Figure", Vector2.Zero, new Vector2(120, 260));
        var sg = rt.GameObject.AddComponent<SkeletonGraphic>();
        sg.RaycastTarget = false;
        sg.SkeletonData = data;
        // The atlas is that of the continent current at build time, whatever path the template is
        // registered under, and null when there is no runtime.
        sg.Atlas = RavoWorldSprites.AreaAtlas();
        sg.StartingAnimation = startAnim;
        return sg;
    }

    /// <summary>A worker figure of a floor theme with its progress bar.</summary>
    public static GameObject BuildWorker(Transform? parent, int theme)
    {
        var root = Rect(parent, "Worker" + theme, Vector2.Zero, new Vector2(130, 260));
        var worker = root.GameObject.AddComponent<RavoWorker>();
        worker.mSkeletonGraphic = Figure(root, RavoFigures.Worker(theme), "idle");
        var (bar, fill) = Bar(root, "Progress", new Vector2(0, 75), new Vector2(130, 26));
        worker.m_progressObj = bar;
        worker.m_progressTra = fill;
        return root.GameObject;
    }

    /// <summary>A customer avatar.</summary>
    public static GameObject BuildAvatar(Transform? parent, int avatar)
    {
        var root = Rect(parent, "CustomerAvatar" + avatar, Vector2.Zero, new Vector2(120, 260));
        // The avatar has no component that holds the figure, so code that needs the skeleton has
        // to find it in the tree.
        Figure(root, RavoFigures.Customer(avatar), "walk");
        return root.GameObject;
    }

    /// <summary>A goods box.</summary>
    public static GameObject BuildGoods(Transform? parent)
    {
        var root = Rect(parent, "Goods", Vector2.Zero, new Vector2(80, 80));
        var sg = root.GameObject.AddComponent<SkeletonGraphic>();
        sg.RaycastTarget = false;
        sg.SkeletonData = RavoFigures.Goods();
        sg.Atlas = RavoWorldSprites.AreaAtlas();
        // The attacher and the goods component get the one SkeletonGraphic that draws the box, so
        // both act on the same skeleton.
        var attacher = root.GameObject.AddComponent<AtlasRegionAttacher>();
        attacher.m_SkeletonGraphic = sg;
        var goods = root.GameObject.AddComponent<RavoBaseGoods>();
        goods.m_SkeletonGraphic = sg;
        goods.m_AtlasRegionAttacher = attacher;
        return root.GameObject;
    }

    /// <summary>The elevator cabin with four load points.</summary>
    public static GameObject BuildElevatorObject(Transform? parent)
    {
        var root = Rect(parent, "ElevatorObject", Vector2.Zero, new Vector2(180, 200));
        var cabin = root.GameObject.AddComponent<RavoElevatorObject>();
        cabin.mImgLoad = Img(root, "Load", new Vector2(0, -35), new Vector2(130, 98));
        cabin.m_ImgFrame = Img(root, "Frame", Vector2.Zero, new Vector2(180, 200));
        var points = new Image[4];
        var shadows = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            // Four points 32 apart, centred on the cabin: x is -48, -16, 16 and 48. Another count
            // n with the same step has to start at -16 * (n - 1).
            var at = new Vector2(-48 + 32 * i, 80);
            // Made before its point, so the point lies over it. Being 4 larger and 2 lower, it
            // shows 2 at each side, 4 at the bottom and nothing at the top.
            shadows[i] = Img(root, "PointShadow" + i, at + new Vector2(0, -2), new Vector2(28, 28));
            points[i] = Img(root, "Point" + i, at, new Vector2(24, 24));
        }
        cabin.mImgPoints = points;
        cabin.mImgPointsShadow = shadows;
        return root.GameObject;
    }

    /// <summary>A shelf of a variant (1, 2 or 5).</summary>
    public static GameObject BuildShelf(Transform? parent, int variant)
    {
        // Only variant 1 has a single panel; other numbers fall through to the two-panel shelf.
        // RavoWorldTemplates derives the variant from the market number: market 10 gets 5 (a
        // multiple of 5), market 4 gets 2 (even) and market 7 gets 1.
        if (variant == 1)
        {
            var root1 = Rect(parent, "Shelf", Vector2.Zero, new Vector2(380, 190));
            var s1 = root1.GameObject.AddComponent<RavoShelfMarket1>();
            s1.m_ImgBG = Img(root1, "BG", Vector2.Zero, new Vector2(380, 190));
            s1.m_ImgStatus = Img(root1, "Status", Vector2.Zero, new Vector2(380, 190));
            s1.m_ImgStatus.GameObject.SetActive(false);
            return root1.GameObject;
        }
        var root = Rect(parent, "Shelf", Vector2.Zero, new Vector2(560, 170));
        // The left panel spans x -265 to -5 and the right 5 to 265, a gap of 10 between them.
        // Backgrounds are made first, then the status pictures, then the glass, so the glass lies
        // over the status.
        Image bg1 = Img(root, "BG1", new Vector2(-135, 0), new Vector2(260, 140)), bg2 = Img(root, "BG2", new Vector2(135, 0), new Vector2(260, 140));
        Image st1 = Img(root, "Status1", new Vector2(-135, 10), new Vector2(230, 106)), st2 = Img(root, "Status2", new Vector2(135, 10), new Vector2(230, 106));
        Image gl1 = Img(root, "Glass1", new Vector2(-135, 0), new Vector2(260, 140)), gl2 = Img(root, "Glass2", new Vector2(135, 0), new Vector2(260, 140));
        st1.GameObject.SetActive(false);
        st2.GameObject.SetActive(false);
        // Both components derive from RavoTwoShelfBase, so one assignment wires either kind. The
        // pictures share one type, so a swapped pair in that tuple would still compile.
        RavoTwoShelfBase shelf = variant == 5 ? root.GameObject.AddComponent<RavoShelfMarket5>() : root.GameObject.AddComponent<RavoShelfMarket2>();
        (shelf.m_ImgBG1, shelf.m_ImgGlass1, shelf.m_ImgBG2, shelf.m_ImgGlass2, shelf.m_ImgStatus1, shelf.m_ImgStatus2) = (bg1, gl1, bg2, gl2, st1, st2);
        return root.GameObject;
    }

    /// <summary>
    /// The icon keeps 4 from the left edge, and the text box runs from the icon's right edge to 8
    /// short of the right end. For width 126 and icon 34 the icon sits at -63 + 4 + 17 = -42 and
    /// ends at -25; the text box is 126 - 34 - 12 = 80 wide around x 15, so it spans -25 to 55. The
    /// width must exceed iconSize + 12, or no room is left for text.
    /// </summary>
    private static (GameObject Group, Text Text, Image Icon, Image Bg) AmountTag(Transform parent, Vector2 pos, float width, float fontSize = 34, float iconSize = 44)
    {
        var group = Rect(parent, "Amount", pos, new Vector2(width, 54));
        var bg = group.GameObject.AddComponent<Image>();
        bg.RaycastTarget = false;
        RavoWorldSprites.SetArea(bg, "rv_game_text_bg");
        bg.Type = ImageType.Sliced;
        var icon = Img(group, "CashIcon", new Vector2(-width / 2 + 4 + iconSize / 2, 0), new Vector2(iconSize, iconSize));
        var text = Label(group, "Text", new Vector2(iconSize / 2 - 2, 0), new Vector2(width - iconSize - 12, 50), fontSize, Color.White, "0");
        text.OutlineWidth = 2f;
        text.OutlineColor = Ink;
        return (group.GameObject, text, icon, bg);
    }

    /// <summary>A customer with its content holder, bubble, amount label and payment bar.</summary>
    public static GameObject BuildCustomer(Transform? parent)
    {
        var root = Rect(parent, "Customer", Vector2.Zero, new Vector2(130, 250));
        var c = root.GameObject.AddComponent<RavoCustomer>();
        c.m_RectTransform = root;
        // An empty holder made first, so what is put in it lies behind the bubble, tag and bar.
        c.m_CustomerContent = Rect(root, "Content", Vector2.Zero, new Vector2(120, 250));
        var bubble = Rect(root, "Bubble", new Vector2(30, 105), new Vector2(84, 84));
        c.m_ImgAngryObj = bubble.GameObject;
        c.m_ImgEmojiIcon = Img(bubble, "Emoji", Vector2.Zero, new Vector2(84, 84));
        c.m_TraAngryIcon = c.m_ImgEmojiIcon.Transform;
        bubble.GameObject.SetActive(false);
        // No wider than the customer: customers queue their own widths apart, so neighbours' tags never overlap.
        var (group, text, icon, _) = AmountTag(root, new Vector2(0, 100), 126, fontSize: 28, iconSize: 34);
        c.m_CurrentAmountText = text;
        c.m_ImgCashIcon = icon;
        // Bubble, tag and bar all start hidden, so a new customer shows only its content.
        group.SetActive(false);
        var (bar, fill) = Bar(root, "Progress", new Vector2(0, 145), new Vector2(140, 26));
        c.m_progressObj = bar;
        c.m_progressTra = fill;
        return root.GameObject;
    }

    /// <summary>A floor view: art, warehouse with its 18 boxes and pile, bench, conveyor, workers, goods and the lock panel.</summary>
    public static GameObject BuildWorkerView(Transform? parent)
    {
        var root = Rect(parent, "RavoWorkerView", Vector2.Zero, new Vector2(ColumnWidth, FloorHeight));
        var v = root.GameObject.AddComponent<RavoWorkerView>();
        // A floor's art, workers and goods stay inside its bay, so a floor scrolled out of sight is not walked at all;
        // the margin is room for limbs and bursts that reach past their own rectangles.
        root.GameObject.AddComponent<CullArea>().Margin = FloorHeight / 4f;
        var full = new Vector2(ColumnWidth, FloorHeight);
        v.m_BackgroundImg = Img(root, "Background", Vector2.Zero, full);
        v.m_ImgFrameBg = Img(root, "Frame", Vector2.Zero, full);
        v.m_ImgElevatorBg = Img(root, "ElevatorBay", new Vector2(-430, 0), new Vector2(220, FloorHeight));
        // The tap area runs from x -320, the right edge of the elevator bay (-430 + 110), to the
        // floor's right edge at 540, so a tap on the bay does not reach this button.
        var tap = Img(root, "WorkingBtn", new Vector2(110, 0), new Vector2(860, FloorHeight), raycast: true);
        // Transparent, yet still a raycast target: the button is hit through this image.
        tap.Color = Color.Clear;
        v.m_WorkingBtn = tap.GameObject.AddComponent<Button>();
        // A talk stands 150 above its element's middle: from here it covers the workers' heads, not the name, the
        // level button or the manager.
        v.m_TalkAnchor = Rect(root, "TalkAnchor", new Vector2(190, -178), Vector2.Zero);

        v.m_ImgFloorSign = Img(root, "FloorSign", new Vector2(-250, 150), new Vector2(84, 84));
        v.m_FloorText = Label(v.m_ImgFloorSign.Transform, "FloorText", Vector2.Zero, new Vector2(80, 60), 40, Color.White);
        v.m_FloorText.OutlineWidth = 2f;
        v.m_FloorText.OutlineColor = Ink;
        v.m_ImgNameBg = Img(root, "NameBg", new Vector2(20, 155), new Vector2(340, 64));
        v.m_ImgNameBg.Type = ImageType.Sliced;
        v.m_TxtName = Label(v.m_ImgNameBg.Transform, "Name", Vector2.Zero, new Vector2(320, 56), 32, Color.White);
        v.m_TxtName.OutlineWidth = 2f;
        v.m_TxtName.OutlineColor = Ink;
        v.m_ImgManagerBg = Img(root, "ManagerBg", new Vector2(440, 130), new Vector2(130, 130));
        v.m_ImgManagerHolder = Img(root, "ManagerHolder", new Vector2(440, 130), new Vector2(110, 110));

        v.m_ImgWarehouse = Img(root, "Warehouse", new Vector2(-195, -95), new Vector2(220, 178));
        var boxes = new Image[18];
        for (var r = 0; r < 6; r++)
            for (var c = 0; c < 3; c++)
            {
                // Boxes are numbered from the bottom row up, left to right: box 7 is row 2, column
                // 1, at x 0 and y -58 + 44 = -14. Rows rise by 22 while a box is 52 high, so a row
                // overlaps the one below by 30 and, made later, lies over it. Loop bounds, array
                // size and index formula must change together.
                var img = Img(v.m_ImgWarehouse.Transform, "Box" + (r * 3 + c), new Vector2(-62 + 62 * c, -58 + 22 * r), new Vector2(60, 52));
                img.GameObject.SetActive(false);
                boxes[r * 3 + c] = img;
            }
        v.m_ImgWarehouseGoods = boxes;
        v.m_ImgGoodsStorage = Img(root, "ConveyorEnd", new Vector2(-120, -118), new Vector2(100, 88));
        // The tag stands clear of the warehouse: its lower edge is at 40 - 27 = 13, the
        // warehouse's top at -95 + 89 = -6. The pile component goes on the tag's own object, so
        // hiding the tag deactivates the pile too.
        var (tag, amount, cashIcon, _) = AmountTag(root, new Vector2(-195, 40), 210);
        v.m_ImgGoodsCashIcon = cashIcon;
        var pile = tag.AddComponent<RavoGoodsStoragePlace>();
        pile.m_AmountDisplayText = amount;
        v._GoodsStoragePlace = pile;

        v.m_ImgWorkerBench = Img(root, "Bench", new Vector2(310, -150), new Vector2(440, 110));
        v.m_ImgShadow = Img(root, "ConveyorShadow", new Vector2(-40, -168), new Vector2(380, 30));
        var belt = Img(root, "Conveyor", new Vector2(-40, -140), new Vector2(370, 40));
        // Each floor built gets its own material, so values set on it do not reach the belts of
        // other floors.
        var mat = new Material(Material.ScrollOffset) { Name = "Conveyor" };
        mat.SetFloat("_Rate", 370f / 256f);
        belt.Material = mat;
        v.m_ConveyorAnimation = belt.GameObject.AddComponent<RavoConveyorAnimation>();
        v.m_ConveyorAnimation.m_Conveyor1 = belt;
        v.m_ImgEntry = Img(root, "ConveyorEntry", new Vector2(150, -128), new Vector2(80, 92));

        // Workers and goods have separate holders of zero size at the same point, so a local
        // position means the same spot in both. Goods come second and lie over the workers.
        v.m_WorkerInstantiationTra = Rect(root, "Workers", WorkerContainerPos, Vector2.Zero);
        v.m_GoodsContainerTransform = Rect(root, "Goods", WorkerContainerPos, Vector2.Zero);

        // Covers the whole floor as a raycast target made after the tap area, so while it is shown
        // a tap lands on it and not on the working button. It is not hidden here, so a new floor
        // starts with it showing.
        var lockBg = Img(root, "LockView", Vector2.Zero, full, raycast: true);
        RavoWorldSprites.SetCity(lockBg, "rv_worker_lock_bg");
        var lockView = lockBg.GameObject.AddComponent<RavoWorkerLockView>();
        var goodsBg = Img(lockBg.Transform, "GoodsBg", new Vector2(-200, 20), new Vector2(150, 150));
        RavoWorldSprites.SetCity(goodsBg, "rv_worker_goods_bg");
        lockView.m_GoodsTypeText = Label(lockBg.Transform, "GoodsType", new Vector2(-200, -90), new Vector2(300, 50), 32, Color.White);
        // The buttons' group, right of the goods picture: the cash button stands at x 149 with the diamond button left
        // of it, or at 0 alone; each carries its currency's icon before its price.
        var btns = Rect(lockBg.Transform, "UnlockBtns", new Vector2(100, 0), new Vector2(560, 110));
        lockView.m_UnlockBtnsObj = btns.GameObject;
        (lockView.m_ImgUnlockCashBtn, lockView.m_UnlockWithCashBtn, lockView.m_ImgCashIcon, lockView.m_UnlockWithCashNumText) =
            UnlockButton(btns, "UnlockCash", 0, 260, 64);
        (lockView.m_ImgUnlockDiamondBtn, lockView.m_UnlocWithSuperCashkBtn, lockView.m_ImgUnlockDiamondIcon, lockView.m_UnlockWithSuperCashNumText) =
            UnlockButton(btns, "UnlockDiamond", -120, 190, 56);
        var diamond = lockView.m_ImgUnlockDiamondBtn;
        // The built state is the cash button alone at 0, spanning -130 to 130. The diamond button
        // spans -215 to -25, so the cash button has to move before both are shown; at 149 it
        // starts at 19, which leaves a gap of 44.
        diamond.GameObject.SetActive(false);
        v._WorkerLockView = lockView;
        v.m_WorkerBarrierView = Rect(root, "BarrierView", Vector2.Zero, full, active: false).GameObject;
        return root.GameObject;
    }

    // A floor's unlock button: its face, the currency's icon at its left and the price beside it.
    private static (Image Face, Button Button, Image Icon, Text Price) UnlockButton(Transform group, string name, float x, float width, float iconSize)
    {
        var face = Img(group, name, new Vector2(x, 0), new Vector2(width, 110), raycast: true);
        face.Type = ImageType.Sliced;
        var button = ViewKit.Clickable(face);
        // The icon keeps 14 from the left edge and the price box ends 10 short of the right. With
        // width 260 and icon 64 the icon sits at -130 + 14 + 32 = -84, and the price box is 176
        // wide around x 32, from -56 to 120.
        var icon = Img(face.Transform, "Icon", new Vector2(-width / 2 + 14 + iconSize / 2, 0), new Vector2(iconSize, iconSize));
        var price = Label(face.Transform, "Price", new Vector2(iconSize / 2, 0), new Vector2(width - iconSize - 20, 90), 40, Color.White);
        return (face, button, icon, price);
    }
}
