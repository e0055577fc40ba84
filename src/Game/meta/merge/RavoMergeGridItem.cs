namespace RavoView;

/// <summary>One slot of the merge board: shows a tile's level, and is dragged onto another slot or the trash can.</summary>
public sealed class RavoMergeGridItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Tag of a slot's object, which a dragged tile drops on.</summary>
    public const string GridTag = "MergeGrid";

    /// <summary>Tag of the trash can.</summary>
    public const string TrashTag = "MergeTrashcan";

    /// <summary>The highest level a tile can reach.</summary>
    public const int MAX_LEVEL = RavoMergeBoard.MAX_LEVEL;

    private const float TipScale = 1.1f;
    private const float MergeScale = 1.3f;

    /// <summary>Level text colours, by (level − 1) mod 10.</summary>
    public static readonly string[] LevelColors =
    {
        "#dee2ff", "#c4ecff", "#d9f6ff", "#b2fbff", "#b2fbff", "#ead9ff", "#ffebe5", "#ffedf8", "#fadfff", "#fffde4",
    };

    /// <summary>The tile may be picked up.</summary>
    public bool CanDrag = true;

    /// <summary>The slot takes a dropped tile.</summary>
    public bool CanMerge = true;

    /// <summary>1 = the active slot, 2 onward the grid; −1 for a tile that is only shown.</summary>
    public int SlotIndex { get; private set; } = -1;

    /// <summary>The floor (0-based) whose goods the tile shows.</summary>
    public int ProductIndex;

    /// <summary>The active slot shows its empty background when it holds nothing.</summary>
    public bool m_IsActiveSlot;

    /// <summary>Frame, goods icon and level text: what moves when the tile moves.</summary>
    public RectTransform? m_ContentTra;
    /// <summary>The level's frame.</summary>
    public Image? m_FrameImg;
    /// <summary>The floor's goods box.</summary>
    public Image? m_GoodsImg;
    /// <summary>The level number.</summary>
    public Text? m_LevelText;
    /// <summary>The empty active slot's background.</summary>
    public GameObject? m_EmptyBgObj;
    /// <summary>Lit while a dragged tile is over this slot.</summary>
    public GameObject? m_HighlightObj;

    private RavoMergeView? _board;
    private Vector2 _grabOffset;
    private bool _dragging;

    /// <summary>The level shown; −1 before anything was shown, 0 or less = empty.</summary>
    public int Level { get; private set; } = -1;

    /// <summary>Binds the tile to its board (none for a tile that is only shown) and shows a level.</summary>
    public void Init(RavoMergeView? board, int floor, int level, int slot)
    {
        _board = board;
        ProductIndex = floor;
        SlotIndex = slot;
        if (m_GoodsImg != null && RavoGoodsManager.Instance.GetWarehouseGoodsBoxImgSprite(floor) is { } box) m_GoodsImg.Sprite = box;
        SetLevel(level);
    }

    /// <summary>Shows a level: frame and number for a tile, nothing (or the active slot's background) when empty.</summary>
    public void SetLevel(int level)
    {
        if (level == Level) return;
        Level = level;
        m_ContentTra?.GameObject.SetActive(level > 0);
        m_EmptyBgObj?.SetActive(m_IsActiveSlot && level <= 0);
        if (level <= 0) return;
        var look = (level - 1) % 10;
        if (m_FrameImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MergeView, "rv_merge_frame_" + (look + 1)) is { } frame)
            m_FrameImg.Sprite = frame;
        if (m_LevelText != null)
        {
            m_LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
            m_LevelText.Color = ColorOf(level);
        }
    }

    /// <summary>The level text colour of a level.</summary>
    public static Color ColorOf(int level) =>
        ColorUtil.HexToColor(LevelColors[(Math.Max(level, 1) - 1) % LevelColors.Length]);

    /// <summary>Pulses while a tile of the same level is dragged.</summary>
    public void StartTip()
    {
        if (m_ContentTra == null) return;
        Tween.KillTweensOf(m_ContentTra);
        m_ContentTra.LocalScale = Vector3.One;
        m_ContentTra.TweenScale(TipScale, 0.2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(m_ContentTra);
    }

    /// <summary>Stops the pulse.</summary>
    public void StopTip()
    {
        if (m_ContentTra == null) return;
        Tween.KillTweensOf(m_ContentTra);
        m_ContentTra.LocalScale = Vector3.One;
    }

    /// <summary>Lights the slot as the drop target, or puts the light out.</summary>
    public void SetHighlight(bool on) => m_HighlightObj?.SetActive(on);

    /// <summary>The tile pops after a merge.</summary>
    public void PlayMergePop()
    {
        if (m_ContentTra == null) return;
        Tween.KillTweensOf(m_ContentTra);
        m_ContentTra.LocalScale = new Vector3(MergeScale, MergeScale, 1f);
        m_ContentTra.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic).SetUnscaled().SetTarget(m_ContentTra);
    }

    /// <summary>Half transparent while picked up or on its way.</summary>
    public void SetAlpha(float alpha)
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData data)
    {
        if (_board == null || !CanDrag || Level <= 0 || m_ContentTra == null) return;
        _dragging = true;
        StopTip();
        SetAlpha(0.6f);
        _grabOffset = new Vector2(m_ContentTra.Position.X, m_ContentTra.Position.Y) - data.Position;
        _board.OnBeginDrag(this, new Vector2(m_ContentTra.Position.X, m_ContentTra.Position.Y));
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || _board == null) return;
        _board.MoveDragged(data.Position + _grabOffset);
        _board.OnEnterGrid(TargetUnder(data.PointerCurrentRaycast));
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData data)
    {
        if (!_dragging || _board == null) return;
        _dragging = false;
        SetAlpha(1f);
        var hit = data.PointerCurrentRaycast;
        var target = TargetUnder(hit);
        if (target != null)
        {
            if (target.Level == Level) target.MergeFrom(this);
            else target.ExchangeWith(this);
            _board.OnEndDrag(this, returnClone: false);
            return;
        }
        var deleted = IsTrash(hit) && _board.OnDelete(SlotIndex);
        _board.OnEndDrag(this, returnClone: !deleted);
    }

    /// <summary>This slot takes the dragged tile of the same level: one level up, the dragged slot empties.</summary>
    public void MergeFrom(RavoMergeGridItem dragged)
    {
        if (_board == null || !CanMerge || !dragged.CanDrag) return;
        _board.OnMerge(dragged.SlotIndex, SlotIndex);
    }

    /// <summary>This slot and the dragged tile change places.</summary>
    public void ExchangeWith(RavoMergeGridItem dragged)
    {
        if (_board == null || !CanMerge || !dragged.CanDrag) return;
        _board.OnExchange(dragged.SlotIndex, SlotIndex, true);
    }

    private RavoMergeGridItem? TargetUnder(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Tag != GridTag) continue;
            var item = t.GameObject.GetComponent<RavoMergeGridItem>();
            return item != null && item != this && item.CanMerge && item.SlotIndex >= 1 ? item : null;
        }
        return null;
    }

    private static bool IsTrash(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject.Tag == TrashTag) return true;
        return false;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopTip();
    }
}
