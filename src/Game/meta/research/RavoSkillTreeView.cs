/*
 * Runs the research popup from table rows to purchase. Awake groups the node rows by parent, parks
 * the panel below its open position and turns on the first tab; each category's tree is then built
 * recursively on its first visit and kept for later ones. A tapped node comes back through
 * SelectSkill, which stores the selection and lets UpdateUpgradeView choose the text, the button
 * and the level row on offer. OnUpgradeClick checks that row against the saved level before it
 * changes the level, takes the points, saves and redraws. The selection and the two slide tweens
 * are shared by all these steps.
 */
namespace RavoView;

/// <summary>
/// The research popup: one tab, tree and point counter per category, and the slide-up panel of the selected skill
/// with its text and the button that buys its next level.
/// </summary>
public sealed class RavoSkillTreeView : RavoBasePopupUIView
{
    /// <summary>The point counters, one per category in child order.</summary>
    public RavoSkillPointTitleItem[] m_TitleItems = Array.Empty<RavoSkillPointTitleItem>();
    /// <summary>The tabs; a tab's child position is its category, its child 1 its label.</summary>
    public Transform? m_TFTabsContent;
    /// <summary>Template of a node.</summary>
    public Template? m_SkillItemTemplate;
    /// <summary>The tree's scroll view.</summary>
    public ScrollRect? m_ScrollRect;
    /// <summary>Opens the reset popup.</summary>
    public Button? m_BtnReset;
    /// <summary>The area behind the nodes that closes the panel.</summary>
    public Button? m_BtnClearSelected;
    /// <summary>The panel of the selected skill.</summary>
    public GameObject? m_ObjUpgradeContent;
    /// <summary>The panel's node.</summary>
    public RavoSkillItem? m_SkillItem;
    /// <summary>The panel's text.</summary>
    public Text? m_TxtSkillInfo;
    /// <summary>Buys the next level.</summary>
    public Button? m_BtnSkillUpgrade;
    /// <summary>The button's caption.</summary>
    public Text? m_TxtButtonDes;
    /// <summary>The button's point price.</summary>
    public Text? m_TxtCost;
    /// <summary>The button's point icon.</summary>
    public Image? m_ImgCashIcon;

    /// <summary>The counters show a value of a category (while points fly in).</summary>
    public event Action<int, int>? OnSkillPointUiChanged;

    private RavoSkillItem? m_SelectedSkill;
    /// <summary>
    /// The row the panel currently offers. It is set by UpdateUpgradeView and cleared with the
    /// selection, and a purchase goes through only while it is still the row after the saved level.
    /// </summary>
    private RavoSkillLevelData? m_SelectedSkillNextLevelData;
    /// <summary>
    /// Built trees by category. A category enters only after its nodes are placed and its content
    /// is sized.
    /// </summary>
    private readonly Dictionary<int, RectTransform> m_TabContents = new();
    private RectTransform? m_CurrentTabContent;
    /// <summary>
    /// Node rows by parent skill id, in table order. Root rows sit under negative keys, one per
    /// category: -1 for category 0, -2 for category 1.
    /// </summary>
    private readonly Dictionary<int, List<RavoSkillNodeData>> m_SkillTrees = new();
    /// <summary>
    /// Local Y of the open and the closed panel, one panel height apart. Both are measured once in
    /// Awake.
    /// </summary>
    private float mUpPos, mDownPos;
    /// <summary>
    /// Seconds for the full slide; a slide that starts part of the way takes a proportional share.
    /// </summary>
    private const float mTweenDuration = 0.3f;
    /// <summary>
    /// Non-null means that slide is still running. The completion callbacks and every Kill outside
    /// OnDestroy must reset the field to null, or later slides in that direction would be skipped.
    /// </summary>
    private Tweener<float>? m_TweenerUp, m_TweenerDown;

    private static readonly Color TabOff = ColorUtil.HexToColor("#D0E2FF");
    private static readonly Color TabOn = ColorUtil.HexToColor("#FFFFFF");

    /// <summary>
    /// Distance from a parent node to its child for each grow direction. Y grows upwards, so the
    /// downward steps are negative.
    /// </summary>
    private static readonly Dictionary<GrowDirection, Vector2> Offsets = new()
    {
        [GrowDirection.Down] = new Vector2(0, -262),
        [GrowDirection.Right] = new Vector2(330, 0),
        [GrowDirection.Left] = new Vector2(-330, 0),
        [GrowDirection.LeftDown] = new Vector2(-330, -262),
        [GrowDirection.RightDown] = new Vector2(330, -262),
    };

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>The counters by category: where flying points land.</summary>
    public RavoSkillPointTitleItem[] TitleItems => m_TitleItems;

    /// <summary>The node selected, or null.</summary>
    public RavoSkillItem? SelectedSkill => m_SelectedSkill;

    /// <summary>The built tree of a category, or null before its first visit.</summary>
    public RectTransform? TabContent(int category) => m_TabContents.GetValueOrDefault(category);

    /// <summary>The nodes of a category's tree (none before its first visit).</summary>
    public IEnumerable<RavoSkillItem> Nodes(int category) =>
        TabContent(category)?.Children.Select(c => c.GameObject.GetComponent<RavoSkillItem>()).OfType<RavoSkillItem>() ?? Enumerable.Empty<RavoSkillItem>();

    protected override void Awake()
    {
        EventLogger.LogEvent("skill_research", "action", "show");
        SetUIName(RavoViewPrefabName.RAVO_SKILLTREEVIEW);
        // The counters subscribe to this tree's event in their Start, so they need the reference
        // before then.
        foreach (var item in m_TitleItems) item.m_SkillTreeView = this;
        if (m_TFTabsContent != null)
            for (var i = 0; i < m_TFTabsContent.ChildCount; i++)
            {
                // The listener keeps its own copy of the index; capturing i would give every tab
                // the loop's final value.
                var c = i;
                var tab = m_TFTabsContent.GetChild(i);
                if (TabLabel(c) is { } label) label.Color = TabOff;
                tab.GameObject.GetComponent<Toggle>()?.OnValueChanged.AddListener(on => OnTab(c, on));
            }
        ClickSound.Bind(m_BtnReset, () =>
        {
            var reset = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLPOINTRESETVIEW)?.GetComponent<RavoSkillPointResetView>();
            // After a reset the selected skill is back at level 0, so its text, price and button
            // are redrawn in place, without a slide.
            if (reset != null) reset.OnResetFinished += () =>
            {
                if (m_SelectedSkill != null) UpdateUpgradeView(false);
            };
        });
        m_BtnClearSelected?.OnClick.AddListener(() => ClearSelectedSkill(true));
        m_BtnSkillUpgrade?.OnClick.AddListener(OnUpgradeClick);
        // Grouping once here lets the recursive build find a node's children by key instead of
        // scanning the whole table for each node.
        foreach (var node in RavoGameDataController.CurrentTables.SkillNodeDataList)
        {
            if (!m_SkillTrees.TryGetValue(node.ParentId, out var list)) m_SkillTrees[node.ParentId] = list = new List<RavoSkillNodeData>();
            list.Add(node);
        }
        if (m_ObjUpgradeContent != null)
        {
            var rt = m_ObjUpgradeContent.RectTransform;
            // The panel's laid-out position counts as the open one. It must be read before the
            // panel is moved down and hidden.
            mUpPos = rt.LocalPosition.Y;
            mDownPos = mUpPos - rt.SizeDelta.Y;
            rt.LocalPosition = rt.LocalPosition with { Y = mDownPos };
            m_ObjUpgradeContent.SetActive(false);
        }
        // A toggle that is already on would report no change, so its tab is opened directly;
        // otherwise switching it on reaches OnTab through the listener added above. Without any
        // toggle, category 0 is shown on its own.
        var first = m_TFTabsContent != null && m_TFTabsContent.ChildCount > 0 ? m_TFTabsContent.GetChild(0).GameObject.GetComponent<Toggle>() : null;
        if (first == null) TryUpdateSkillTreeView(0);
        else if (first.IsOn) OnTab(0, true);
        else first.IsOn = true;
    }

    protected override void OnDestroy()
    {
        // Stops the slides so that they do not go on moving a panel that is being destroyed.
        m_TweenerUp?.Kill();
        m_TweenerDown?.Kill();
    }

    /// <summary>
    /// Null when the tab does not exist or has fewer than two children, so callers simply skip the
    /// colouring.
    /// </summary>
    private Text? TabLabel(int category) =>
        m_TFTabsContent != null && category < m_TFTabsContent.ChildCount && m_TFTabsContent.GetChild(category) is { ChildCount: > 1 } tab
            ? tab.GetChild(1).GameObject.GetComponent<Text>()
            : null;

    private void OnTab(int category, bool on)
    {
        if (!on)
        {
            if (TabLabel(category) is { } off) off.Color = TabOff;
            return;
        }
        // False means this tree is already on screen; the selection and its panel then stay as
        // they are.
        if (!TryUpdateSkillTreeView(category)) return;
        if (TabLabel(category) is { } lit) lit.Color = TabOn;
        // The selected node belongs to the tree just hidden, so the panel goes at once instead of
        // sliding.
        ClearSelectedSkill(false);
    }

    /// <summary>Shows a category's tree, building it on its first visit; false when it is already shown.</summary>
    public bool TryUpdateSkillTreeView(int category)
    {
        if (m_TabContents.TryGetValue(category, out var built))
        {
            // Reached when the visible category is asked for again; nothing is switched and the
            // scroll position is kept.
            if (built == m_CurrentTabContent) return false;
            m_CurrentTabContent?.GameObject.SetActive(false);
            built.GameObject.SetActive(true);
            m_CurrentTabContent = built;
            // Ends leftover scrolling from the previous tree before the scroll view takes the new
            // content.
            m_ScrollRect?.StopMovement();
            if (m_ScrollRect != null) m_ScrollRect.Content = built;
            return true;
        }

        var viewport = m_ScrollRect?.Viewport ?? GameObject.RectTransform;
        var content = GameObject.CreateUI("Content" + category.ToString(CultureInfo.InvariantCulture), viewport).RectTransform;
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        m_CurrentTabContent?.GameObject.SetActive(false);
        // Must be set before GenerateSkillTree, which creates the nodes under the current content.
        m_CurrentTabContent = content;
        var lines = GameObject.CreateUI("LinesContent", content).RectTransform;
        lines.Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        // Starts at the category's root key: category 0 reads the rows with parent -1, category 2
        // those with parent -3.
        GenerateSkillTree(lines, -(category + 1), category, null);
        // Runs after generation because the size comes from the finished node positions.
        FitContent(content, lines, viewport.Rect.Width);
        m_TabContents[category] = content;
        if (m_ScrollRect != null)
        {
            m_ScrollRect.StopMovement();
            m_ScrollRect.Content = content;
            // Opens a new tree at its top middle, where the root hangs. A revisited tree does not
            // pass through here.
            m_ScrollRect.NormalizedPosition = new Vector2(0.5f, 1f);
        }
        return true;
    }

    // Padding left 100, right 100, top 100, bottom 250, and at least the viewport's width; the tree hangs from the top middle.
    private static void FitContent(RectTransform content, RectTransform lines, float minWidth)
    {
        // The holder of the lines is a child of the content too, but it is no node and must not
        // count towards the bounds.
        var nodes = content.Children.OfType<RectTransform>().Where(c => c != lines).ToList();
        if (nodes.Count == 0)
        {
            content.SizeDelta = new Vector2(minWidth, 0);
            return;
        }
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var n in nodes)
        {
            var half = n.SizeDelta / 2f;
            minX = Math.Min(minX, n.AnchoredPosition.X - half.X);
            maxX = Math.Max(maxX, n.AnchoredPosition.X + half.X);
            minY = Math.Min(minY, n.AnchoredPosition.Y - half.Y);
            maxY = Math.Max(maxY, n.AnchoredPosition.Y + half.Y);
        }
        // Centres the bounds on x = 0 and puts the top edge 100 below the content's top. With maxY
        // = 80 the vertical shift is -180, which moves that edge to -100.
        var shift = new Vector2(-(minX + maxX) / 2f, -100 - maxY);
        foreach (var n in nodes) n.AnchoredPosition += shift;
        // The lines were placed from the unshifted node positions, so their holder moves by the
        // same amount to keep them attached.
        lines.AnchoredPosition += shift;
        content.SizeDelta = new Vector2(Math.Max(minWidth, maxX - minX + 200), maxY - minY + 350);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Builds the nodes under a parent, in table order, each with its line, then their subtrees.</summary>
    public void GenerateSkillTree(Transform lines, int parentId, int category, RavoSkillItem? parentNode)
    {
        // A skill without child rows ends the recursion here. The parent links must not form a
        // loop, or the recursion would not end.
        if (m_SkillItemTemplate == null || m_CurrentTabContent == null || !m_SkillTrees.TryGetValue(parentId, out var children)) return;
        foreach (var row in children)
        {
            // Under skill 12 only the branches of 13 and 19 are drawn.
            if (parentId == 12 && row.SkillId is not (13 or 19)) continue;
            var node = m_SkillItemTemplate.Instantiate(m_CurrentTabContent)?.GetComponent<RavoSkillItem>();
            if (node == null) continue;
            var rt = node.GameObject.RectTransform;
            // Positions count from the content's top middle, the origin that FitContent relies on.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            var direction = (GrowDirection)row.GrowDirection;
            // A root starts at the origin and FitContent moves it later. A RightDown child of a
            // parent at (330, -262) lands at (660, -524); a direction missing from Offsets is
            // treated as Down.
            rt.AnchoredPosition = parentNode == null
                ? Vector2.Zero
                : parentNode.GameObject.RectTransform.AnchoredPosition + Offsets.GetValueOrDefault(direction, Offsets[GrowDirection.Down]);
            // The order matters: the line needs both node positions, UpdateInfo colours the line
            // only if it exists, and Init works out the arrow from the skill that UpdateInfo has
            // loaded.
            node.SetLineTransform(lines, parentNode, direction);
            node.UpdateInfo(row.SkillId, category, false);
            node.Init(this);
            GenerateSkillTree(lines, row.SkillId, category, node);
        }
    }

    /// <summary>Selects a node and shows its panel.</summary>
    public void SelectSkill(RavoSkillItem node)
    {
        if (node == m_SelectedSkill) return;
        // The panel slides up only when nothing was selected before. Moving from one node to
        // another just changes its contents.
        var had = m_SelectedSkill != null;
        m_SelectedSkill?.Deselect();
        m_SelectedSkill = node;
        node.Select();
        UpdateUpgradeView(!had);
    }

    /// <summary>Deselects and hides the panel.</summary>
    public void ClearSelectedSkill(bool showAnim)
    {
        m_SelectedSkill?.Deselect();
        m_SelectedSkill = null;
        m_SelectedSkillNextLevelData = null;
        if (m_ObjUpgradeContent == null) return;
        var rt = m_ObjUpgradeContent.RectTransform;
        if (!showAnim)
        {
            // Both slides are stopped before the position is set, so neither can move the panel
            // again afterwards.
            m_TweenerUp?.Kill();
            m_TweenerDown?.Kill();
            m_TweenerUp = m_TweenerDown = null;
            rt.LocalPosition = rt.LocalPosition with { Y = mDownPos };
            m_ObjUpgradeContent.SetActive(false);
            return;
        }
        // A slide down is already under way and will hide the panel when it completes.
        if (m_TweenerDown != null) return;
        m_TweenerUp?.Kill();
        m_TweenerUp = null;
        // The time follows the distance left: a panel halfway up needs 0.15 of the 0.3 seconds.
        // Max keeps the duration from going negative when the panel is below its closed position.
        var duration = Math.Max(0f, mTweenDuration * (rt.LocalPosition.Y - mDownPos) / (mUpPos - mDownPos));
        m_TweenerDown = rt.TweenLocalMoveY(mDownPos, duration).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            m_TweenerDown = null;
            m_ObjUpgradeContent?.SetActive(false);
        });
    }

    /// <summary>Redraws the panel for the selected node.</summary>
    public void UpdateUpgradeView(bool showAnim)
    {
        var node = m_SelectedSkill;
        if (node?.SkillBuffData == null || m_ObjUpgradeContent == null) return;
        m_ObjUpgradeContent.SetActive(true);
        var rt = m_ObjUpgradeContent.RectTransform;
        // A running upward slide is left alone, while a downward one is stopped and reversed from
        // where the panel is. Without animation the panel jumps to its open position only if no
        // slide is running.
        if (showAnim && m_TweenerUp == null)
        {
            m_TweenerDown?.Kill();
            m_TweenerDown = null;
            var duration = Math.Max(0f, mTweenDuration * (mUpPos - rt.LocalPosition.Y) / (mUpPos - mDownPos));
            m_TweenerUp = rt.TweenLocalMoveY(mUpPos, duration).SetEase(Ease.OutQuart).OnComplete(() => m_TweenerUp = null);
        }
        else if (!showAnim && m_TweenerUp == null && m_TweenerDown == null) rt.LocalPosition = rt.LocalPosition with { Y = mUpPos };

        var id = node.SkillBuffData.ID;
        var level = node.SkillBuffData.Level;
        // This call does nothing when the panel's node already shows the skill; its level then
        // stays current through the node's own OnSkillChanged subscription.
        m_SkillItem?.UpdateInfo(id, node.Category, true);
        var state = node.CurrentSkillState;
        switch (state)
        {
            // A locked skill previews what level 1 would give but offers no button.
            case SkillState.Lock:
                m_SelectedSkillNextLevelData = RavoSkillTreeHelper.Row(id, 1);
                SetInfo(RavoSkillTreeHelper.GetSkillEffectDescription(id, 1));
                m_BtnSkillUpgrade?.GameObject.SetActive(false);
                break;
            case SkillState.CanUnlock:
                m_SelectedSkillNextLevelData = RavoSkillTreeHelper.Row(id, 1);
                SetInfo(RavoSkillTreeHelper.GetSkillEffectDescription(id, 1));
                ShowButton("Skill_Tip_3", node.Category);
                break;
            case SkillState.CanUpgrade:
                // The text joins the current level's effect with the value of the next one, so a
                // next factor of 1.5 on an income skill reads as 50 percent. This state means the
                // level is below the top, so the next row exists.
                m_SelectedSkillNextLevelData = RavoSkillTreeHelper.Row(id, level + 1);
                SetInfo(RavoSkillTreeHelper.GetSkillEffectDescription(id, level) + "\n" + Text("Skill_Tip_5") + " "
                        + RavoSkillTreeHelper.GetSkillFactoryStr(m_SelectedSkillNextLevelData?.ParamX ?? 1f, id));
                ShowButton("Skill_Tip_4", node.Category);
                break;
            // At the top level there is no next row, and the null makes OnUpgradeClick return
            // early.
            default:
                m_SelectedSkillNextLevelData = null;
                SetInfo(RavoSkillTreeHelper.GetSkillEffectDescription(id, level));
                m_BtnSkillUpgrade?.GameObject.SetActive(false);
                break;
        }
    }

    private void SetInfo(string text)
    {
        if (m_TxtSkillInfo != null) m_TxtSkillInfo.Value = text;
    }

    private void ShowButton(string captionKey, int category)
    {
        if (m_TxtButtonDes != null) m_TxtButtonDes.Value = Text(captionKey);
        // The caller must set the next level row first; without one the button stays hidden.
        m_BtnSkillUpgrade?.GameObject.SetActive(m_SelectedSkillNextLevelData != null);
        UpdateUpgradeButtonView(category);
    }

    /// <summary>The button's price and the category's point icon.</summary>
    public void UpdateUpgradeButtonView(int category)
    {
        if (m_TxtCost != null) m_TxtCost.Value = (m_SelectedSkillNextLevelData?.UpgradePointsCost ?? 0).ToString(CultureInfo.InvariantCulture);
        if (m_ImgCashIcon != null && RavoSkillTreeHelper.GetSkillPointSprite(category) is { } icon) m_ImgCashIcon.Sprite = icon;
    }

    /// <summary>Buys the selected skill's next level with the category's points, or asks for the points it lacks.</summary>
    public void OnUpgradeClick()
    {
        var node = m_SelectedSkill;
        var next = m_SelectedSkillNextLevelData;
        if (node?.SkillBuffData == null || next == null) return;
        // Read again at the tap, because the saved level may have changed since the panel was
        // drawn. It also keeps the state from before the purchase for the unlock popup below.
        var state = node.CurrentSkillState;
        // The panel is redrawn after every purchase; a tap that arrives for a state it no longer shows buys nothing.
        if (state is not (SkillState.CanUnlock or SkillState.CanUpgrade) || RavoSkillTreeHelper.Row(node.SkillBuffData.ID, node.SkillBuffData.Level + 1) != next) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        var category = node.Category;
        var points = Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(category);
        // Only the shortfall is offered: a price of 5 with 3 points asks for 2. Buying those
        // points does not buy the level, so the player has to tap upgrade again.
        if (points < next.UpgradePointsCost)
        {
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW)?.GetComponent<RavoSkillPointMissingView>()
                ?.Init(category, next.UpgradePointsCost - points);
            return;
        }
        var id = node.SkillBuffData.ID;
        var level = node.SkillBuffData.Level + 1;
        RavoZuBehaviorTrackHelper.TrackSkillResearch(id, level);
        EventLogger.LogEvent("skill_research", "action", "upgrade");
        RavoBuffDataController.Instance.ChangeSkillLevel(id, level);
        // The node's record shows whether the level change took effect; if it did not, no points
        // are taken and nothing is saved.
        if (node.SkillBuffData.Level != level) return;
        Users.ChangeSkillPoint(false, category, next.UpgradePointsCost);
        RavoGameDataController.Instance.SavePoint();
        // Loads the row after the new level; with the old row still stored, the check above would
        // reject the next tap.
        UpdateUpgradeView(false);
        // Uses the state from before the purchase, so the popup appears for the step from level 0
        // to 1 and not for later upgrades.
        if (state == SkillState.CanUnlock)
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW)?.GetComponent<RavoSkillUnlockedView>()?.Init(id, category);
    }

    /// <summary>Makes the counters of a category show a value.</summary>
    public void ChangeStoreSkillPointUi(int category, int value) => OnSkillPointUiChanged?.Invoke(category, value);

    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);
}
