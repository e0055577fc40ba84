namespace RavoView;

/// <summary>
/// A floor's merge board: buy tiles, drag equal tiles together to merge them a level up, and put one in the active
/// slot, whose level sets the floor's income factor. The rules live in <see cref="RavoMergeBoard"/>; this view shows
/// them and animates the moves.
/// </summary>
public sealed class RavoMergeView : RavoBasePopupUIView
{
    private const float FlyTime = 0.2f;

    /// <summary>The active slot's tile.</summary>
    public RavoMergeGridItem? m_ActiveItem;
    /// <summary>The grid's tiles in slot order (slot 2 first).</summary>
    public readonly List<RavoMergeGridItem> m_GridItems = new();
    /// <summary>The picked-up tile's copy that follows the pointer.</summary>
    public RavoMergeGridItem? m_DragItem;
    /// <summary>Shows the tile the buy button sells.</summary>
    public RavoMergeGridItem? m_BuyPreviewItem;
    /// <summary>Buys a tile.</summary>
    public Button? m_BuyBtn;
    /// <summary>The buy button's plus sign.</summary>
    public Image? m_BuyAddIcon;
    /// <summary>The next tile's price.</summary>
    public Text? m_PriceText;
    /// <summary>The floor's income bonus from the active tile.</summary>
    public Text? m_ProfitText;
    /// <summary>The trash can tiles are dropped on.</summary>
    public RectTransform? m_TrashTra;
    /// <summary>Currency icons of the current continent.</summary>
    public readonly List<Image> m_CashIcons = new();
    /// <summary>The floor replica's background, workbench and conveyor entry.</summary>
    public Image? m_FloorBgImg, m_WorkbenchImg, m_ConveyorImg;

    private RavoMergeBoard? _board;
    private readonly List<RavoMergeGridItem> _tiles = new();
    private readonly List<RavoMergeGridItem> _pulsing = new();
    private RavoMergeGridItem? _highlighted;
    private double _buyPrice = -1;

    /// <summary>The board's rules and level array, once <see cref="Init"/> ran.</summary>
    public RavoMergeBoard? Board => _board;

    /// <summary>The floor on show.</summary>
    public int FloorIndex => _board?.Floor ?? -1;

    /// <summary>What the buy button asks now.</summary>
    public double BuyPrice => _buyPrice;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUIName(RavoViewPrefabName.RAVO_MERGE_VIEW);
        var users = RavoUserDataController.Instance;
        users.OnCashChanged += RefreshAffordability;
        users.OnMergeActiveLevelChanged += OnActiveLevelChanged;
    }

    protected override void OnDestroy()
    {
        var users = RavoUserDataController.Instance;
        users.OnCashChanged -= RefreshAffordability;
        users.OnMergeActiveLevelChanged -= OnActiveLevelChanged;
    }

    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);

    /// <summary>Opens the board of a floor (0-based) of the current market.</summary>
    public static RavoMergeView? Show(int floor)
    {
        var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MERGE_VIEW)?.GetComponent<RavoMergeView>();
        view?.Init(floor);
        return view;
    }

    /// <summary>Builds the board of a floor (0-based) of the current market.</summary>
    public void Init(int floor)
    {
        _board = RavoMergeBoard.Open(floor);
        _tiles.Clear();
        if (m_ActiveItem != null) _tiles.Add(m_ActiveItem);
        _tiles.AddRange(m_GridItems.Take(RavoMergeBoard.GridSlots));
        OnActiveLevelChanged(floor, RavoUserDataController.Instance.GetUserData().WorkerDataModle.MergeDataList.ElementAtOrDefault(floor));
        RefreshBuyInfo();
        LoadFloorPictures(floor);
        for (var k = 0; k < _tiles.Count; k++) _tiles[k].Init(this, floor, _board.Levels[k + 1], k + 1);
        m_BuyPreviewItem?.Init(null, floor, _board.BuyLevel, -1);
        m_DragItem?.Init(null, floor, 0, -1);
        m_DragItem?.GameObject.SetActive(false);
        m_BuyBtn?.OnClick.RemoveAllListeners();
        m_BuyBtn?.OnClick.AddListener(Purchase);
    }

    /// <summary>The tile of a slot (1 = active).</summary>
    public RavoMergeGridItem? Tile(int slot) => slot >= 1 && slot <= _tiles.Count ? _tiles[slot - 1] : null;

    private void OnActiveLevelChanged(int floor, RavoMergeData? row)
    {
        if (floor != FloorIndex || m_ProfitText == null) return;
        m_ProfitText.Value = row == null ? "0" : "+ " + NumberUnit.MinifyFormat((row.ProfitCoefficient - 1) * 100) + "%";
    }

    private void RefreshBuyInfo()
    {
        if (_board == null) return;
        _buyPrice = _board.BuyPrice;
        if (m_PriceText != null) m_PriceText.Value = NumberUnit.MinifyFormat(_buyPrice);
        m_BuyPreviewItem?.SetLevel(_board.BuyLevel);
        RefreshAffordability();
    }

    private void RefreshAffordability()
    {
        if (_board == null) return;
        var affordable = _board.CanAfford(_buyPrice);
        m_BuyPreviewItem?.SetAlpha(affordable ? 1f : 0.6f);
        if (m_BuyBtn != null)
        {
            m_BuyBtn.Interactable = affordable;
            if (m_BuyBtn.TargetGraphic is Image img && LoadMergeSprite(affordable ? "rv_merge_buy_btn" : "rv_merge_btn_disable") is { } s) img.Sprite = s;
        }
        if (m_BuyAddIcon != null && LoadMergeSprite(affordable ? "rv_merge_add_icon" : "rv_merge_add_disable_icon") is { } add) m_BuyAddIcon.Sprite = add;
    }

    private static Sprite? LoadMergeSprite(string name) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MergeView, name);

    /// <summary>The buy button: a tile of the buy level into the first free grid slot.</summary>
    public void Purchase()
    {
        if (_board == null) return;
        if (_board.FreeSlot() < 0)
        {
            RavoMessageBoxManager.ShowLabelTips(ViewKit.Text("Base_Tip_20"), GameObject, 3f);
            return;
        }
        var slot = _board.Buy(_buyPrice);
        if (slot < 0) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_CHECKOUT, false, 1f, 0f);
        Tile(slot)?.SetLevel(_board.Levels[slot]);
        RefreshBuyInfo();
    }

    /// <summary>A tile is picked up: the tiles it can merge with pulse, and its copy follows the pointer.</summary>
    public void OnBeginDrag(RavoMergeGridItem tile, Vector2 at)
    {
        StopPulses();
        foreach (var other in _tiles)
        {
            if (other == tile || other.Level != tile.Level) continue;
            other.StartTip();
            _pulsing.Add(other);
        }
        if (m_DragItem == null) return;
        Tween.KillTweensOf(m_DragItem);
        m_DragItem.SetLevel(tile.Level);
        m_DragItem.SetAlpha(1f);
        m_DragItem.GameObject.SetActive(true);
        m_DragItem.Transform.SetAsLastSibling();
        MoveDragged(at);
    }

    /// <summary>The picked-up copy follows the pointer.</summary>
    public void MoveDragged(Vector2 at)
    {
        if (m_DragItem != null) m_DragItem.Transform.Position = new Vector3(at, 0);
    }

    /// <summary>The slot under the dragged tile lights up (none: the light goes out).</summary>
    public void OnEnterGrid(RavoMergeGridItem? target)
    {
        if (target == _highlighted) return;
        _highlighted?.SetHighlight(false);
        _highlighted = target;
        _highlighted?.SetHighlight(true);
    }

    /// <summary>The drag ended: the copy goes (back to its tile when nothing took it).</summary>
    public void OnEndDrag(RavoMergeGridItem tile, bool returnClone)
    {
        StopPulses();
        OnEnterGrid(null);
        if (m_DragItem == null) return;
        if (!returnClone || tile.m_ContentTra == null)
        {
            m_DragItem.GameObject.SetActive(false);
            return;
        }
        var clone = m_DragItem;
        var group = clone.GetComponent<CanvasGroup>() ?? clone.GameObject.AddComponent<CanvasGroup>();
        clone.Transform.TweenMove(tile.m_ContentTra.Position, 0.15f).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(clone);
        group.TweenFade(0f, 0.15f).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(clone)
            .OnComplete(() => clone.GameObject.SetActive(false));
    }

    private void StopPulses()
    {
        foreach (var t in _pulsing) t.StopTip();
        _pulsing.Clear();
    }

    /// <summary>Two equal tiles merged into <paramref name="to"/>; a new highest level opens the unlocked popup first.</summary>
    public void OnMerge(int from, int to)
    {
        if (_board == null) return;
        var outcome = _board.Merge(from, to);
        if (!outcome.Merged) return;
        var sounds = RavoAudioNames.RAVO_AUDIONAMES_MERGE;
        KWSound.PlaySound(outcome.NewHighest ? sounds[4] : sounds[RavoDice.Instance.MergeSounds.Next(4)], false, 1f, 0f);
        Tile(from)?.SetLevel(0);
        var target = Tile(to);
        target?.SetLevel(outcome.Level);
        target?.PlayMergePop();
        if (!outcome.NewHighest) return;
        RefreshBuyInfo();
        Action after = outcome.MovedToActive ? () => FlyToActive(to) : ShowLevels;
        var popup = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MERGE_ITEM_UNLOCKED_VIEW)?.GetComponent<RavoMergeItemUnlockedView>();
        if (popup == null) after();
        else popup.Init(FloorIndex, outcome.Level, after);
    }

    /// <summary>Two slots changed places; tiles on both sides fly to each other's place first.</summary>
    public void OnExchange(int from, int to, bool broadcast)
    {
        if (_board == null || !_board.Exchange(from, to)) return;
        var a = Tile(from);
        var b = Tile(to);
        if (a == null || b == null || a.Level <= 0 || b.Level <= 0)
        {
            ShowLevels();
            return;
        }
        Fly(a, b, ShowLevels);
        Fly(b, a, null);
    }

    // The new highest tile, shown where it was merged, flies into the active slot.
    private void FlyToActive(int slot)
    {
        if (!IsAlive) return;
        var tile = Tile(slot);
        if (tile == null || m_ActiveItem == null || tile == m_ActiveItem)
        {
            ShowLevels();
            return;
        }
        tile.SetAlpha(0.6f);
        Fly(tile, m_ActiveItem, () =>
        {
            tile.SetAlpha(1f);
            ShowLevels();
        });
    }

    // Moves a tile's content onto another slot, both locked until it lands; then it goes back (the levels are redrawn).
    // On the unscaled clock, so a held game time never leaves the tiles locked.
    private static void Fly(RavoMergeGridItem tile, RavoMergeGridItem onto, Action? landed)
    {
        if (tile.m_ContentTra == null || onto.m_ContentTra == null)
        {
            landed?.Invoke();
            return;
        }
        Lock(tile, onto, true);
        var content = tile.m_ContentTra;
        var home = content.LocalPosition;
        content.TweenMove(onto.m_ContentTra.Position, FlyTime).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(content)
            .OnComplete(() =>
            {
                content.LocalPosition = home;
                Lock(tile, onto, false);
                landed?.Invoke();
            });
    }

    private static void Lock(RavoMergeGridItem a, RavoMergeGridItem b, bool locked)
    {
        a.CanDrag = a.CanMerge = b.CanDrag = b.CanMerge = !locked;
    }

    /// <summary>Every tile shows what its slot holds.</summary>
    public void ShowLevels()
    {
        if (_board == null) return;
        for (var k = 0; k < _tiles.Count; k++) _tiles[k].SetLevel(_board.Levels[k + 1]);
    }

    /// <summary>A tile dropped on the trash can: true when it went at once (a best tile asks first).</summary>
    public bool OnDelete(int slot)
    {
        if (_board == null) return false;
        switch (_board.CheckDelete(slot))
        {
            case DeleteCheck.TooFew:
                var count = _board.TileCount();
                var noun = ViewKit.Text(count > 1 ? "Base_Tip_21" : "Base_Tip_22");
                RavoMessageBoxManager.ShowLabelTips(string.Format(CultureInfo.InvariantCulture, ViewKit.Text("Base_Tip_19"), count, noun), GameObject, 3f);
                return false;
            case DeleteCheck.Allowed:
                Delete(slot);
                return true;
            case DeleteCheck.Confirm:
                RavoMessageBoxManager.ShowConfirmView(ViewKit.Text("View_Static_Confirm_Delete_Tip1"), ViewKit.Text("View_Static_Confirm_Delete_Tip2"),
                    ViewKit.Text("View_Static_Base_Tip4"), ViewKit.Text("View_Static_Base_Tip1"), () => Delete(slot), null);
                return false;
            default:
                return false;
        }
    }

    private void Delete(int slot)
    {
        if (_board == null || !IsAlive) return;
        var highest = _board.Highest;
        var refund = _board.Delete(slot);
        if (refund < 0) return;
        Tile(slot)?.SetLevel(0);
        if (_board.Highest != highest) RefreshBuyInfo();
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_CHECKOUT, false, 1f, 0f);
        if (m_TrashTra == null || refund <= 0) return;
        var at = m_TrashTra.Position + new Vector3(0, 30f * Transform.LossyScale.Y, 0);
        RavoMessageBoxManager.ShowGetCashItem(GameObject, at, refund, 100f, 1.5f, 1f, null);
    }

    private void LoadFloorPictures(int floor)
    {
        RavoWorldSprites.Set(m_FloorBgImg, RavoWorldSprites.AreaSprite("rv_worker_bg_0" + (floor % 6)));
        RavoWorldSprites.Set(m_WorkbenchImg, RavoWorldSprites.CitySprite("rv_worker_workbench"));
        RavoWorldSprites.Set(m_ConveyorImg, RavoWorldSprites.CitySprite("rv_worker_conveyor_entry1"));
        if (SpriteLoadHelper.GetCashIconSprite() is { } cash)
            foreach (var icon in m_CashIcons) icon.Sprite = cash;
    }
}
