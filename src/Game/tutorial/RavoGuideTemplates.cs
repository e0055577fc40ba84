/*
 * Assembles the tutorial's views in code, as object trees with their parts wired to the view
 * components. Register maps window names to private builders, which run only when a template is
 * used and receive the parent to build under; the hint bubble is outside that table and is built
 * directly by its caller. The registered builders share one order: create an inactive root, add
 * the parts, fill the component's fields, and only then activate through ViewKit. Creation code
 * such as RavoGuideView's Awake reads those fields, so activating earlier would let it run on
 * nulls. Small helpers supply images and labels, and a missing sprite leaves a plain coloured
 * shape.
 */
namespace RavoView;

/// <summary>Builds the tutorial's view templates: the forced-guide overlay, the hint overlay, the hint bubble and the two guide markers.</summary>
public static class RavoGuideTemplates
{
    /// <summary>Colour of the dimming outside the cut-out.</summary>
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.68f);

    /// <summary>
    /// Text colour shared by the guide character's talk box and the hint bubbles, whose backgrounds
    /// both fall back to the same pale cream when their sprite is missing.
    /// </summary>
    private static readonly Color Ink = new(0.33f, 0.22f, 0.15f);

    // Where each placeholder stands when the element it covers is not on screen: anchored at the top centre
    // of the content, in design units. The live element, when there is one, always wins.
    private static readonly (string Name, float X, float Y, float W, float H)[] Placeholders =
    {
        ("m_TFMarket", 0, -520, 1080, 640),
        ("m_TFUnlockFirstLayer", 0, -1062, 1080, 444),
        ("m_TFDoWork", -300, -1062, 360, 380),
        ("m_TFWorker", 150, -1030, 130, 260),
        ("m_TFUnlockCashBtn", 160, -1062, 300, 110),
        ("m_TFElevatorCab", -430, -1000, 180, 220),
        ("m_TFWorkerStore", 120, -1100, 220, 200),
        ("m_TFElevator", -430, -1000, 200, 260),
        ("m_TFCustomer", 200, -560, 320, 260),
        ("m_TFCustomerClick", 0, -520, 1080, 640),
        ("m_TFCash", 0, -90, 420, 120),
        ("m_TFRewardView", -380, -330, 300, 160),
        ("m_TFWorkerUpgrade", -440, -960, 150, 120),
        ("m_TFManager", 440, -1000, 150, 170),
        ("m_TFElevatorManager", -430, -760, 150, 170),
        ("m_TFCustomerManager", 440, -420, 150, 170),
        ("m_TFElevatorUpgrade", -430, -880, 150, 120),
        ("m_TFCustomerUpgrade", 440, -620, 150, 120),
        ("m_TFUnlockNewMarket", 0, -1062, 1080, 444),
        ("m_TFActiveMergeShow", 0, -500, 600, 300),
        ("m_TFStoreButton", -405, -1840, 270, 160),
        ("m_TFPropButton", -135, -1840, 270, 160),
        ("m_TFBoostButton", 135, -1840, 270, 160),
        ("m_TFMapButton", 405, -1840, 270, 160),
        ("m_TFBuyMergeItemButton", 0, -1600, 300, 160),
        ("m_TFMergeContent", 0, -1000, 900, 700),
        ("m_TFExchangeMergeitemContent", 0, -500, 600, 300),
        ("m_TFShowArea", 0, -960, 900, 900),
        ("m_TFClickArea", 0, -960, 300, 160),
    };

    /// <summary>Where each placeholder stands when it follows nothing: name, centre x and y from the top centre, width, height.</summary>
    public static IReadOnlyList<(string Name, float X, float Y, float W, float H)> PlaceholderPlaces => Placeholders;

    /// <summary>Registers every tutorial template (calling it again replaces them with the same builders).</summary>
    public static void Register()
    {
        // Only the builder methods are handed over here; no view is created until a template is
        // asked for. The keys join the view root and the prefab name, and EnsureRegistered must
        // use the same form to find them.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW, BuildMainGuideView);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAIN_UNFORCE_GUIDEVIEW, BuildUnforceOverlay);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_GUIDEVIEW_GUIDEICON, BuildGuideIcon);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_GUIDEVIEW, BuildGuideView);
    }

    /// <summary>Registers the templates unless they are there already.</summary>
    public static void EnsureRegistered()
    {
        // One key stands for the whole set, because Register adds the four templates together. A
        // template registered separately under this key would make the check skip the other three.
        if (!Templates.IsRegistered(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW)) Register();
    }

    /// <summary>
    /// Looks the name up among the UIBase sprites; null means there is no such sprite, and callers
    /// then keep their fallback look.
    /// </summary>
    private static Sprite? Ui(string name) => RavoWorldSprites.UiSprite("UIBase", name);

    /// <summary>
    /// Creates an image centred on its parent at the given offset. Touches pass through unless
    /// raycast is set, so decorations don't block what lies under them. The colour is applied
    /// whether or not the sprite is found, so it tints a found sprite and is the whole look of a
    /// missing one.
    /// </summary>
    private static Image Img(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string? sprite, bool raycast = false)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 0.5f), pos, size);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = raycast;
        var s = sprite == null ? null : Ui(sprite);
        if (s != null)
        {
            img.Sprite = s;
            // A sprite with a border is drawn sliced, so stretching it to a large box such as the
            // 1012 by 260 talk background keeps its corners undistorted.
            if (s.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        }
        return img;
    }

    /// <summary>
    /// Makes a bold label with empty text, to be filled in later by the caller or the view; rich
    /// text is switched on so that markup in the tips is rendered.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, float fontSize, Color color)
    {
        var text = ViewKit.Label(parent, name, pos, size, "", fontSize, color, bold: true);
        text.RichText = true;
        return text;
    }

    /// <summary>
    /// Builds the forced-guide overlay. Siblings created later draw over earlier ones, so the order
    /// here is the layering: dimming, quest dimming, touch catcher, placeholders and pointers,
    /// guide character, Next button. Moving a block changes what covers what.
    /// </summary>
    private static GameObject BuildMainGuideView(Transform? parent)
    {
        var root = new GameObject("RavoMainGuideView", parent, rect: true, active: false);
        root.RectTransform.Stretch();

        var maskImg = GameObject.CreateUI("Mask", root.Transform).AddComponent<Image>();
        maskImg.RectTransform.Stretch();
        maskImg.Color = DimColor;
        // The dimming is only visual and lets touches through; the ClickMask created further down
        // is the layer that receives them.
        maskImg.RaycastTarget = false;
        // The material is created for this view, so cut-out settings made on it don't reach other
        // images using the same kind of material.
        maskImg.Material = new Material(Material.CutoutDim);
        var mask = maskImg.GameObject.AddComponent<RoundRectGuidanceController>();
        // Mask, quest dimming and click mask start hidden, so opening the view neither darkens the
        // screen nor blocks touches until a step switches them on.
        maskImg.GameObject.SetActive(false);

        // Over the mask: dims the quest widget when it lies in a cut-out it is not part of.
        var questDim = GameObject.CreateUI("QuestDim", root.Transform).AddComponent<Image>();
        // The one-by-one size at the top centre is only a starting value; the rectangle has to be
        // set to the quest widget's before it is shown.
        questDim.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.One);
        questDim.Color = DimColor;
        questDim.RaycastTarget = false;
        questDim.GameObject.SetActive(false);

        var clickImg = GameObject.CreateUI("ClickMask", root.Transform).AddComponent<Image>();
        clickImg.RectTransform.Stretch();
        // Fully transparent but still a raycast target: it takes touches without being seen.
        clickImg.Color = new Color(0f, 0f, 0f, 0f);
        clickImg.RaycastTarget = true;
        var click = clickImg.GameObject.AddComponent<GuidanceEventPenetrate>();
        clickImg.GameObject.SetActive(false);

        var content = GameObject.CreateUI("MainContent", root.Transform).RectTransform;
        content.Stretch();
        var view = Game.GameRoot.Current.Adopt(root.AddComponent<RavoMainGuideView>());
        view.m_Mask = mask;
        view.m_ClickMask = click;
        view.m_QuestDim = questDim;
        view.m_MainContent = content;
        foreach (var (name, x, y, w, h) in Placeholders)
        {
            var p = GameObject.CreateUI(name, content).RectTransform;
            // Anchored at the top centre, so negative y runs downwards. For example, m_TFCash at
            // (0, -90) sized 420 by 120 covers x from -210 to 210 and from 30 to 150 units below
            // the top edge.
            p.Place(new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(w, h));
            // The table's name serves both as the object's name and as the key given to the view,
            // so renaming an entry changes both.
            view.AddPlaceholder(name, p);
        }
        var unclick = GameObject.CreateUI("m_TFUnclick", content).RectTransform;
        // A one-unit rectangle 200 units above the content's top edge and 700 left of centre, away
        // from the elements the table describes. It is kept in its own field and isn't added as a
        // placeholder.
        unclick.Place(new Vector2(0.5f, 1f), new Vector2(-700f, 200f), new Vector2(1f, 1f));
        view.m_TFUnclick = unclick;

        view.m_TFDownArrow = Pointer(content, "DownArrow", "rv_arrow_down", new Vector2(110, 130));
        view.m_TFUpArrow = Pointer(content, "UpArrow", "rv_arrow_up", new Vector2(110, 130));
        view.m_TFHand = Pointer(content, "Hand", "rv_hand_pointer", new Vector2(130, 150));

        view.m_GuiderView = BuildGuider(root.Transform);

        var next = Img(root.Transform, "BtnNext", Vector2.Zero, new Vector2(260, 110), new Color(0.36f, 0.78f, 0.32f), "rv_btn_green", raycast: true);
        // Img centres the button first; this moves it to the bottom right corner. With its centre
        // 170 in and 120 up and a size of 260 by 110, it leaves 40 units at the right and 65
        // below.
        next.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-170f, 120f), new Vector2(260, 110));
        // The green is only for a missing sprite; a found one is reset to white so that its own
        // colours aren't tinted.
        if (next.Sprite != null) next.Color = Color.White;
        var nextLabel = Label(next.Transform, "Text", Vector2.Zero, new Vector2(260, 110), 50, Color.White);
        nextLabel.Value = RavoController.RavoGameDataController.HasInstance
            ? RavoController.RavoGameDataController.Instance.GetLocalizationText("Guide_Next")
            : "Next";
        // A lookup that yields the unknown-key text is replaced by the plain word, as happens
        // above when the data controller doesn't exist yet.
        if (nextLabel.Value == "Unknown Localization key!") nextLabel.Value = "Next";
        nextLabel.OutlineWidth = 3f;
        nextLabel.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        var btn = ViewKit.Clickable(next);
        view.m_BtnNext = btn;
        next.GameObject.SetActive(false);

        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Creates a hidden pointer anchored at the top centre like the placeholders, so positions for
    /// both are measured from the same point. Img anchors at the centre, hence the second Place.
    /// </summary>
    private static RectTransform Pointer(RectTransform parent, string name, string sprite, Vector2 size)
    {
        var img = Img(parent, name, Vector2.Zero, size, Color.White, sprite);
        img.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, size);
        img.GameObject.SetActive(false);
        return img.RectTransform;
    }

    /// <summary>
    /// Builds the talking guide character as one hidden group: a talk box with text and a next
    /// mark, and the figure anchored to the group's bottom left corner.
    /// </summary>
    private static RavoGuiderView BuildGuider(Transform parent)
    {
        var root = GameObject.CreateUI("Guider", parent).RectTransform;
        root.Stretch();
        var group = GameObject.CreateUI("Group", root).RectTransform;
        group.Place(new Vector2(0.5f, 1f), new Vector2(0, -1530), new Vector2(1012, 300));

        var tip = Img(group, "TalkBg", new Vector2(0, 0), new Vector2(1012, 260), new Color(1f, 0.97f, 0.9f), "rv_popup_bg");
        // The text spans x from -246 to 466 inside a box reaching from -506 to 506, which leaves
        // 260 units free on the left, the width of the figure's own rectangle.
        var text = Label(tip.Transform, "TxtTips", new Vector2(110, 6), new Vector2(712, 220), 44, Ink);
        text.Alignment = TextAnchor.MiddleLeft;
        var nextMark = Img(tip.Transform, "NextMark", new Vector2(0, 0), new Vector2(54, 54), Color.White, "rv_arrow_down");
        nextMark.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-60, 40), new Vector2(54, 54));

        var figure = GameObject.CreateUI("Figure", group).RectTransform;
        figure.Place(new Vector2(0f, 0f), RavoGuiderView.RestPosition, new Vector2(260, 360), new Vector2(0.5f, 0f));
        // The figure's parts hang below its origin (the origin sits at hand height), so the drawing is lifted to stand on the rest point.
        var body = GameObject.CreateUI("Body", figure).RectTransform;
        body.Place(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(260, 360));
        var sg = body.GameObject.AddComponent<SkeletonGraphic>();
        sg.SkeletonData = GuideFigure();
        sg.Atlas = RavoWorldSprites.AreaAtlas();
        // Must name an animation that GuideFigure defines; a rename has to be made in both places.
        sg.StartingAnimation = "happy_standby";
        sg.RaycastTarget = false;

        var view = root.GameObject.AddComponent<RavoGuiderView>();
        view.m_TFGuider = group;
        view.m_TFTip = tip.RectTransform;
        view.m_TFText = text.RectTransform;
        view.m_TFNext = nextMark.RectTransform;
        view.m_TFManager = figure;
        view.m_TxtTips = text;
        view.m_SGGuider = sg;
        // Hidden on its own, so activating the overlay's root doesn't bring the character up with
        // it.
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The guide character, assembled from the continent's guide body parts.</summary>
    public static SkeletonData GuideFigure()
    {
        // Part heights are counted from this foot line, below the figure's origin: the legs sit at
        // -220 + 82 = -138 and the head at -220 + 180 = -40. Changing it shifts the whole figure,
        // and the lift of 300 in BuildGuider then needs adjusting too.
        const float feet = -220f;
        var slots = new List<SlotData>
        {
            new("legL", "rv_guide_leg", "legL", -16, feet + 82),
            new("legR", "rv_guide_leg", "legR", 16, feet + 82),
            new("armL", "rv_guide_arm", "armL", -44, feet + 172),
            new("body", "rv_guide_body", "body", 0, feet + 130),
            new("armR", "rv_guide_arm", "armR", 44, feet + 172),
            new("head", "rv_guide_head", "head", 0, feet + 180),
        };
        return new SkeletonData("Guider_SkeletonData", new[] { new AnimationData("happy_standby", 1.6f), new AnimationData("fighting", 0.8f) }, slots, null, 1.3f);
    }

    /// <summary>
    /// The hint overlay has no visible parts of its own, only a full-screen root carrying the view;
    /// the bubbles come from BuildUnforceBubble.
    /// </summary>
    private static GameObject BuildUnforceOverlay(Transform? parent)
    {
        var root = new GameObject("RavoUnforceGuideView", parent, rect: true, active: false);
        root.RectTransform.Stretch();
        Game.GameRoot.Current.Adopt(root.AddComponent<RavoMainUnforceGuideView>());
        return ViewKit.Activate(root);
    }

    /// <summary>A hint bubble for a world element: hidden, with its talk bubble and arrow above the element's centre.</summary>
    public static RavoUnforceGuideView BuildUnforceBubble(Transform parent, Vector2 position)
    {
        var root = GameObject.CreateUI("RavoUnforceGuide", parent, active: false).RectTransform;
        root.Place(new Vector2(0.5f, 0.5f), position, new Vector2(10, 10));
        var talk = Img(root, "Talk", new Vector2(0, 150), new Vector2(560, 150), new Color(1f, 0.97f, 0.9f), "rv_popup_bg");
        var text = Label(talk.Transform, "TxtTips", Vector2.Zero, new Vector2(520, 130), 38, Ink);
        // The arrow spans 37.5 to 142.5 above the element's centre and the talk box starts at 75,
        // so they overlap; being created later, the arrow draws on top.
        var arrow = Img(root, "Arrow", new Vector2(0, 90), new Vector2(90, 105), Color.White, "rv_arrow_down");
        arrow.GameObject.SetActive(false);
        var bubble = root.GameObject.AddComponent<RavoUnforceGuideView>();
        bubble.m_TalkTra = talk.RectTransform;
        bubble.m_TxtTips = text;
        bubble.m_TFDownArrow = arrow.RectTransform;
        // Creation runs now, so the bubble listens for dismissals from the start while staying hidden.
        root.GameObject.SetActive(true);
        // Hiding must come after the switch-on above and after the fields are filled, since that
        // brief activation is what runs the creation code.
        root.GameObject.SetActive(false);
        return bubble;
    }

    private static GameObject BuildGuideIcon(Transform? parent)
    {
        var root = new GameObject("RavoGuideIcon", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        // The ring is created before the hand so that it spreads beneath it. It is small because
        // the pulse scales it by 15, from 24 to 360 units.
        var ring = Img(root.Transform, "Point", new Vector2(-20, 40), new Vector2(24, 24), Color.White, "rv_circle_mask");
        var hand = Img(root.Transform, "Hand", Vector2.Zero, new Vector2(110, 127), Color.White, "rv_hand_pointer");
        var icon = root.AddComponent<RavoGuideIcon>();
        icon.m_TransHand = hand.RectTransform;
        icon.m_TransPoint = ring.RectTransform;
        // Activation doesn't start the pulse; the marker's Init does, and it animates only if both
        // hand and ring have been assigned.
        return ViewKit.Activate(root);
    }

    private static GameObject BuildGuideView(Transform? parent)
    {
        var root = new GameObject("RavoGuideView", parent, rect: true, active: false);
        root.RectTransform.Stretch();
        // An invisible touch catcher. Its 100 by 100 size is provisional: Init gives it the marked
        // element's anchors, pivot, size and position.
        var area = Img(root.Transform, "ClickArea", Vector2.Zero, new Vector2(100, 100), new Color(0f, 0f, 0f, 0f), null, raycast: true);
        // Hand and ring share a group apart from the click area, so Init can shift them by an
        // offset while the area stays exactly over the element.
        var content = GameObject.CreateUI("Content", root.Transform).RectTransform;
        content.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        var ring = Img(content, "Point", new Vector2(-20, 40), new Vector2(24, 24), Color.White, "rv_circle_mask");
        var hand = Img(content, "Hand", Vector2.Zero, new Vector2(110, 127), Color.White, "rv_hand_pointer");
        var view = root.AddComponent<RavoGuideView>();
        // Must be set before activation: Awake returns early without a click area, and the relay
        // that passes touches on would then not be attached.
        view.m_TransClickArea = area.RectTransform;
        view.m_TransContent = content;
        view.m_TransHand = hand.RectTransform;
        view.m_TransPoint = ring.RectTransform;
        return ViewKit.Activate(root);
    }
}
