namespace RavoView;

/// <summary>One skill of the research tree: its icon, level and stars, its line to the parent and, in the tree, the affordable arrow.</summary>
public sealed class RavoSkillItem : Behaviour
{
    /// <summary>Template of the line to the parent.</summary>
    public Template? m_LineTemplate;
    /// <summary>Selects the node.</summary>
    public Button? m_BtnSkill;
    /// <summary>Selection outline.</summary>
    public GameObject? m_ObjOutline;
    /// <summary>Background of the category.</summary>
    public Image? m_ImgBg;
    /// <summary>Opacity of the node.</summary>
    public CanvasGroup? m_CanvasGroup;
    /// <summary>The skill's icon.</summary>
    public Image? m_ImgSkillIcon;
    /// <summary>The level ("Lv.N"), inside its holder.</summary>
    public Text? m_TxtLv;
    /// <summary>Holder of the level label.</summary>
    public GameObject? m_ObjLv;
    /// <summary>Shown while the next level is affordable.</summary>
    public Transform? m_TFTipArrow;
    /// <summary>Level stars; two levels fill one.</summary>
    public Image[] m_ImgStars = Array.Empty<Image>();
    /// <summary>The empty stars behind them.</summary>
    public Image[] m_ImgStarsBg = Array.Empty<Image>();
    /// <summary>Holder of the stars.</summary>
    public GameObject? m_ObjStars;
    /// <summary>Images tinted with the category colour.</summary>
    public Image[] m_ImgsChangeColor = Array.Empty<Image>();

    /// <summary>The tree this node is in; null for the panel's and the unlock popup's node.</summary>
    public RavoSkillTreeView? m_SkillTreeView;
    /// <summary>The skill's saved record.</summary>
    public RavoSkillBuffData? SkillBuffData;
    /// <summary>Its top level.</summary>
    public int MaxLevel;
    /// <summary>Its category.</summary>
    public int Category;
    /// <summary>Always fully opaque.</summary>
    public bool mAwaysShow;
    /// <summary>The parent skill (−1 until set).</summary>
    public int mParentId = -1;
    /// <summary>The line to the parent, when it has one.</summary>
    public Image? m_ImgLine;

    private Tweener<float>? mArrowAnimSeq;
    private Vector2 mArrowLocalPos;
    private bool _arrowRestKnown;
    private bool _listening, _pointsListening;

    private static readonly Color LockedLine = ColorUtil.HexToColor("#1D4069");

    private static RavoBuffDataController Buff => RavoBuffDataController.Instance;
    private static RavoGameDataHelper Tables => RavoGameDataController.CurrentTables;

    protected override void OnDestroy()
    {
        if (_listening) Buff.OnSkillChanged -= OnSkillChanged;
        if (_pointsListening) RavoUserDataController.Instance.OnSkillPointCountChanged -= OnSkillPointCountChanged;
        mArrowAnimSeq?.Kill();
    }

    private RectTransform ArrowRect => m_TFTipArrow!.GameObject.RectTransform;

    /// <summary>The skill shown.</summary>
    public int SkillId => SkillBuffData?.ID ?? 0;

    /// <summary>Shows a skill of a category; nothing when it already shows it.</summary>
    public void UpdateInfo(int id, int category, bool alwaysShow)
    {
        if (SkillBuffData != null && SkillBuffData.ID == id) return;
        SkillBuffData = Buff.GetBuffCommonData().GetSkillBuffData(id);
        MaxLevel = Tables.SkillLevelDataList.TryGetValue(id, out var rows) && rows != null ? rows.Count - 1 : 0;
        Category = category;
        mAwaysShow = alwaysShow;
        mParentId = Tables.SkillNodeDataList.FirstOrDefault(n => n.SkillId == id)?.ParentId ?? -1;
        if (m_ImgBg != null && RavoSkillTreeHelper.GetSkillBgSprite(category) is { } bg) m_ImgBg.Sprite = bg;
        if (m_ImgSkillIcon != null && RavoSkillTreeHelper.GetSkillIconSprite(id) is { } icon) m_ImgSkillIcon.Sprite = icon;
        foreach (var img in m_ImgsChangeColor) img.Color = RavoSkillTreeHelper.CategoryColor(category);
        if (_listening) Buff.OnSkillChanged -= OnSkillChanged;
        Buff.OnSkillChanged += OnSkillChanged;
        _listening = true;
        LevelStep(id, SkillBuffData.Level);
    }

    /// <summary>Joins the node to its tree: taps select it and the arrow follows the points.</summary>
    public void Init(RavoSkillTreeView view)
    {
        m_SkillTreeView = view;
        ClickSound.Bind(m_BtnSkill, () => m_SkillTreeView?.SelectSkill(this));
        CheckCanUpgrade();
        RavoUserDataController.Instance.OnSkillPointCountChanged += OnSkillPointCountChanged;
        _pointsListening = true;
    }

    /// <summary>The node's state from the saved levels.</summary>
    public SkillState CurrentSkillState
    {
        get
        {
            var b = SkillBuffData;
            if (b == null || Tables.InvalidSkillIds.Contains(b.ID)) return SkillState.Lock;
            if (b.Level > 0) return b.Level >= MaxLevel ? SkillState.Max : SkillState.CanUpgrade;
            if (mParentId < 1) return SkillState.CanUnlock;
            return Buff.GetBuffCommonData().GetSkillLevel(mParentId) > 0 ? SkillState.CanUnlock : SkillState.Lock;
        }
    }

    /// <summary>The level row the next purchase buys, or null at the top level.</summary>
    public RavoSkillLevelData? NextLevelData => SkillBuffData == null ? null : RavoSkillTreeHelper.Row(SkillBuffData.ID, SkillBuffData.Level + 1);

    /// <summary>Outline on.</summary>
    public void Select() => m_ObjOutline?.SetActive(true);

    /// <summary>Outline off.</summary>
    public void Deselect() => m_ObjOutline?.SetActive(false);

    /// <summary>Places the line from the parent's edge to this node's edge (anchors of the direction).</summary>
    public void SetLineTransform(Transform lines, RavoSkillItem? parent, GrowDirection direction)
    {
        if (parent == null || m_LineTemplate == null) return;
        var line = m_LineTemplate.Instantiate(lines)?.GetComponent<Image>();
        if (line == null) return;
        line.Transform.SetSiblingIndex(0);
        m_ImgLine = line;
        var p = parent.GameObject.RectTransform.AnchoredPosition;
        var n = GameObject.RectTransform.AnchoredPosition;
        var half = GameObject.RectTransform.SizeDelta / 2f;
        var diagonal = direction is GrowDirection.LeftDown or GrowDirection.RightDown;
        var (from, to) = direction switch
        {
            GrowDirection.Right => (p + new Vector2(half.X, 0), n - new Vector2(half.X, 0)),
            GrowDirection.Left => (p - new Vector2(half.X, 0), n + new Vector2(half.X, 0)),
            _ => (p - new Vector2(0, half.Y), n + new Vector2(0, half.Y)),
        };
        var rt = line.RectTransform;
        var toParent = from - to;
        var angle = MathF.Atan2(toParent.Y, toParent.X) * 180f / MathF.PI;
        rt.AnchoredPosition = (from + to) / 2f;
        if (diagonal && RavoSkillTreeHelper.LineSprite(true) is { } sideways)
        {
            // The bent line runs along its width; its right axis points from this node to the parent.
            line.Sprite = sideways;
            line.Type = ImageType.Simple;
            rt.SizeDelta = new Vector2(toParent.Length() + 50, sideways.Size.Y);
            rt.LocalRotationZ = angle;
        }
        else
        {
            // The straight line's art runs along its height, so its up axis is the one that points at the parent.
            rt.SizeDelta = rt.SizeDelta with { Y = toParent.Length() };
            rt.LocalRotationZ = angle - 90f;
        }
        if (direction == GrowDirection.RightDown) rt.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>Shows the arrow, bouncing, while the category's points buy the next level.</summary>
    public void CheckCanUpgrade()
    {
        var state = CurrentSkillState;
        var next = NextLevelData;
        var points = RavoUserDataController.Instance.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(Category);
        var show = m_SkillTreeView != null && state is SkillState.CanUnlock or SkillState.CanUpgrade && next != null && points >= next.UpgradePointsCost;
        if (m_TFTipArrow == null) return;
        // The rest position is read before the arrow first moves; the template leaves the arrow hidden.
        if (!_arrowRestKnown)
        {
            mArrowLocalPos = ArrowRect.AnchoredPosition;
            _arrowRestKnown = true;
        }
        if (!show)
        {
            mArrowAnimSeq?.Kill();
            mArrowAnimSeq = null;
            ArrowRect.AnchoredPosition = mArrowLocalPos;
            m_TFTipArrow.GameObject.SetActive(false);
            return;
        }
        m_TFTipArrow.GameObject.SetActive(true);
        if (mArrowAnimSeq is { IsActive: true }) return;
        ArrowRect.AnchoredPosition = mArrowLocalPos;
        mArrowAnimSeq = ArrowRect.TweenAnchorPosY(mArrowLocalPos.Y + 6, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Redraws for a level change of this skill or of its parent.</summary>
    public void OnSkillChanged(int id, SkillType type, int lv) => LevelStep(id, lv);

    private void OnSkillPointCountChanged(int category, int old, int now)
    {
        if (category == Category) CheckCanUpgrade();
    }

    private void LevelStep(int id, int lv)
    {
        var b = SkillBuffData;
        if (b == null) return;
        if (m_ImgLine != null && (id == b.ID || id == mParentId))
            m_ImgLine.Color = b.Level > 0 || CurrentSkillState == SkillState.CanUnlock ? RavoSkillTreeHelper.CategoryColor(Category) : LockedLine;
        if (id == mParentId && m_SkillTreeView != null) CheckCanUpgrade();
        if (id != b.ID) return;
        if (m_CanvasGroup != null) m_CanvasGroup.Alpha = mAwaysShow || lv > 0 ? 1f : 0.5f;
        m_ObjLv?.SetActive(lv > 0);
        m_ObjStars?.SetActive(lv > 0);
        if (m_SkillTreeView != null) CheckCanUpgrade();
        if (lv <= 0) return;
        if (m_TxtLv != null) m_TxtLv.Value = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        var h = lv / 2;
        for (var i = 0; i < m_ImgStars.Length; i++)
        {
            var full = i < h;
            var half = i == h && lv % 2 == 1;
            m_ImgStars[i].GameObject.SetActive(full || half);
            m_ImgStars[i].FillAmount = half ? 0.5f : 1f;
            if (i < m_ImgStarsBg.Length) m_ImgStarsBg[i].GameObject.SetActive(!full);
        }
    }
}
