namespace RavoView;

/// <summary>The floor lock panel: the only way to buy the next floor, with cash or with diamonds.</summary>
public sealed class RavoWorkerLockView : Behaviour
{
    /// <summary>0-based index of the floor this panel unlocks.</summary>
    public int CurFloorIndex;

    /// <summary>Run at the very end of a successful unlock, after the panel slid away.</summary>
    public Action? OnUnlockSuccess;

    /// <summary>Cash price of the floor.</summary>
    public double mUnlockCashNum;

    /// <summary>Diamond price of the floor.</summary>
    public int mUnlockSuperCashNum;

    /// <summary>The buttons have been shown, wired and subscribed.</summary>
    public bool mHadInit;

    /// <summary>The cash button's look when affordable.</summary>
    public Sprite? m_CashNormalBtnSprite;

    /// <summary>The cash button's look when not affordable.</summary>
    public Sprite? m_CashDisableBtnSprite;

    /// <summary>The group holding both buttons.</summary>
    public GameObject? m_UnlockBtnsObj;

    /// <summary>The cash button.</summary>
    public Button? m_UnlockWithCashBtn;

    /// <summary>The diamond button.</summary>
    public Button? m_UnlocWithSuperCashkBtn;

    /// <summary>Cash price label.</summary>
    public Text? m_UnlockWithCashNumText;

    /// <summary>Diamond price label.</summary>
    public Text? m_UnlockWithSuperCashNumText;

    /// <summary>Goods name of the floor.</summary>
    public Text? m_GoodsTypeText;

    /// <summary>Goods picture of the floor.</summary>
    public Image? m_GoodsImg;

    /// <summary>Panel background.</summary>
    public Image? m_ImgBg;

    /// <summary>Background of the goods picture.</summary>
    public Image? m_ImgGoodsBg;

    /// <summary>Cash button picture.</summary>
    public Image? m_ImgUnlockCashBtn;

    /// <summary>Cash icon on the cash button.</summary>
    public Image? m_ImgCashIcon;

    /// <summary>Diamond button picture.</summary>
    public Image? m_ImgUnlockDiamondBtn;

    /// <summary>Diamond icon on the diamond button.</summary>
    public Image? m_ImgUnlockDiamondIcon;

    // Set by the first successful buy: from then on both buttons ignore taps and cash changes,
    // whatever arrives while the panel slides out, so a floor is never paid or appended twice.
    private bool _bought;
    private int curMarketIndex;
    private bool sendUnlockOnceMessage;
    private bool sendUnlockPrestigeMessage;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>True once this panel's floor was bought.</summary>
    public bool IsBought => _bought;

    protected override void Awake()
    {
        InitCitySprite();
        Users.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
    }

    protected override void OnDestroy()
    {
        Users.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        Unsubscribe();
    }

    // A task to open this floor points at its cash button, once the button is there.
    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        if (type != RewardTaskType.UnlockBusiness || layer - 1 != CurFloorIndex || _bought || m_UnlockWithCashBtn is not { } b || !b.GameObject.ActiveInHierarchy) return;
        RavoGuideTriggers.ShowHint(b.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    private void InitCitySprite()
    {
        Set(m_ImgGoodsBg, "City", "rv_worker_goods_bg");
        Set(m_ImgUnlockCashBtn, "GameView", "rv_worker_unlock_cash_btn");
        Set(m_ImgUnlockDiamondBtn, "GameView", "rv_worker_unlock_diamond_btn");
        Set(m_ImgUnlockDiamondIcon, "GameView", "rv_unlock_diamond_icon");
        if (m_ImgCashIcon != null && SpriteLoadHelper.GetCashIconSprite() is { } cash) m_ImgCashIcon.Sprite = cash;
    }

    /// <summary>Lays the panel out; the buttons show (once) only for the next floor to buy.</summary>
    public void SetUnlockUi(bool canShowUnlockBtn)
    {
        EnsureButtons();
        RavoGuideTriggers.Report(GuideMoment.FloorLockSetUp, CurFloorIndex, PrepareFirstUnlockWorkerGuide);
        if (canShowUnlockBtn && !mHadInit)
        {
            RavoGuideTriggers.Report(GuideMoment.FloorLockButtonsShown, CurFloorIndex, BindGuidedUnlock);
            m_CashNormalBtnSprite = RavoWorldSprites.AreaSprite("rv_worker_unlock_cash_btn");
            m_CashDisableBtnSprite = RavoWorldSprites.AreaSprite("rv_unlock_disable_btn");
            mHadInit = true;
            m_UnlockBtnsObj?.SetActive(true);
            var market = Users.GetUserCommonData().CurrentIndex;
            if (CurFloorIndex == 0) EventLogger.OnStartGameLevel(LevelText(market, 1));
            if (CurFloorIndex <= 1) CenterCashButton();
            m_UnlockWithCashBtn?.OnClick.AddListener(UnlockBtnWithCashListener);
            m_UnlocWithSuperCashkBtn?.OnClick.AddListener(UnlockBtnWithSuperCashListener);
            mUnlockCashNum = FloorPrice(CurFloorIndex);
            RefreshProductText();
            RefreshButtonText();
            OnCashChanged();
            RefreshSuperCashNum();
            Users.OnCashChanged += OnCashChanged;
            Users.OnIdleCashChanged += RefreshSuperCashNum;
        }
        else
        {
            if (!mHadInit)
            {
                m_UnlockBtnsObj?.SetActive(false);
                m_UnlocWithSuperCashkBtn?.GameObject.SetActive(false);
            }
            RavoGuideTriggers.Report(GuideMoment.FloorLockWaits, CurFloorIndex, prepareFirst1000CashGuide);
            RefreshProductText();
        }
    }

    // A floor template that brings only the button group gets its two buttons here: the group itself becomes
    // the cash button (its label the price), and the diamond button stands beside it.
    private void EnsureButtons()
    {
        if (m_UnlockWithCashBtn != null || m_UnlockBtnsObj == null) return;
        var group = m_UnlockBtnsObj;
        var img = group.GetComponent<Image>();
        m_ImgUnlockCashBtn ??= img;
        if (img != null) img.RaycastTarget = true;
        m_UnlockWithCashBtn = group.GetComponent<Button>() ?? group.AddComponent<Button>();
        m_UnlockWithCashBtn.TargetGraphic = img;
        m_UnlockWithCashNumText ??= group.GetComponentInChildren<Text>(true);
        if (m_UnlocWithSuperCashkBtn != null || group.Transform.Parent == null) return;
        var go = GameObject.CreateUI("UnlockDiamond", group.Transform.Parent);
        var size = group.RectTransform.SizeDelta;
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(group.RectTransform.AnchoredPosition.X - size.X - 20, group.RectTransform.AnchoredPosition.Y), new Vector2(size.X * 0.8f, size.Y));
        var diamond = go.AddComponent<Image>();
        diamond.Color = new Color(0.35f, 0.6f, 0.95f);
        Set(diamond, "GameView", "rv_worker_unlock_diamond_btn");
        if (diamond.Sprite != null) diamond.Color = Color.White;
        m_ImgUnlockDiamondBtn = diamond;
        m_UnlocWithSuperCashkBtn = go.AddComponent<Button>();
        m_UnlocWithSuperCashkBtn.TargetGraphic = diamond;
        var label = GameObject.CreateUI("DiamondNum", go.Transform).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.FontSize = 40;
        label.Bold = true;
        label.Color = Color.White;
        label.RaycastTarget = false;
        m_UnlockWithSuperCashNumText = label;
        go.SetActive(false);
    }

    /// <summary>The cash price of a floor: the upgrade cost of its level-1 row.</summary>
    public static double FloorPrice(int floorIndex)
    {
        var tables = RavoGameDataController.CurrentTables;
        return tables.WorkerDataList.TryGetValue(floorIndex, out var rows) && rows.Count > 0 ? rows[0].UpgradeCost : 0d;
    }

    /// <summary>The analytics level of a floor: market, a dash, floor number.</summary>
    public static string LevelText(int market, int floorNumber) =>
        market.ToString(CultureInfo.InvariantCulture) + "-" + floorNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Run by the tutorial when the lock's guide starts while its buttons are hidden: they show, bound to the guide.</summary>
    public void prepareFirst1000CashGuide()
    {
        SetUnlockUi(true);
        BindGuidedUnlock();
        RavoGuideTriggers.Report(GuideMoment.FloorLockWaits, CurFloorIndex);
    }

    /// <summary>Run by the tutorial when the first-unlock guide starts: the cash button reports its press.</summary>
    public void PrepareFirstUnlockWorkerGuide() => BindGuidedUnlock();

    private void BindGuidedUnlock() => m_UnlockWithCashBtn?.OnClick.AddListener(ReportGuidedUnlock);

    /// <summary>The cash button was pressed while a guide asked for it.</summary>
    public void ReportGuidedUnlock()
    {
        RavoGuideTriggers.Report(GuideMoment.FloorCashUnlockPressed, CurFloorIndex);
        m_UnlockWithCashBtn?.OnClick.RemoveListener(ReportGuidedUnlock);
    }

    /// <summary>Goods name and picture of the floor.</summary>
    public void RefreshProductText()
    {
        m_ImgGoodsBg ??= Transform.Find("GoodsBg")?.GameObject.GetComponent<Image>();
        if (m_GoodsImg == null && m_ImgGoodsBg != null)
        {
            // A template without a goods picture gets one inside the goods background.
            m_GoodsImg = GameObject.CreateUI("Goods", m_ImgGoodsBg.Transform).AddComponent<Image>();
            m_GoodsImg.RectTransform.Stretch(18, 18, 18, 18);
            m_GoodsImg.RaycastTarget = false;
        }
        m_ImgGoodsBg?.GameObject.SetActive(true);
        if (m_GoodsTypeText != null) m_GoodsTypeText.Value = RavoGoodsManager.Instance.GetGoodsName(CurFloorIndex);
        if (m_GoodsImg != null && RavoGoodsManager.Instance.GetGoodsImgSprite(CurFloorIndex) is { } goods) m_GoodsImg.Sprite = goods;
    }

    /// <summary>Cash price text.</summary>
    public void RefreshButtonText()
    {
        if (m_UnlockWithCashNumText != null) m_UnlockWithCashNumText.Value = NumberUnit.MinifyFormat(mUnlockCashNum);
    }

    /// <summary>Enables the cash button exactly when the cash covers the price.</summary>
    public void OnCashChanged()
    {
        if (_bought || m_UnlockWithCashBtn == null) return;
        var affordable = Users.GetUserCommonData().GetCurrentCash() >= mUnlockCashNum;
        m_UnlockWithCashBtn.Interactable = affordable;
        var sprite = affordable ? m_CashNormalBtnSprite : m_CashDisableBtnSprite;
        if (m_ImgUnlockCashBtn != null)
        {
            if (sprite != null) m_ImgUnlockCashBtn.Sprite = sprite;
            else m_ImgUnlockCashBtn.Color = affordable ? new Color(0.36f, 0.78f, 0.32f) : new Color(0.6f, 0.6f, 0.6f);
        }
    }

    /// <summary>Recomputes the diamond price and places the buttons.</summary>
    public void RefreshSuperCashNum()
    {
        if (_bought) return;
        mUnlockSuperCashNum = RavoGameDataCalculater.SuperCostsForTierUnlock(1.0, mUnlockCashNum);
        if (mUnlockSuperCashNum > 9999 || CurFloorIndex <= 1)
        {
            CenterCashButton();
            return;
        }
        m_UnlocWithSuperCashkBtn?.GameObject.SetActive(true);
        if (m_UnlockWithCashBtn != null)
        {
            var t = m_UnlockWithCashBtn.Transform;
            t.LocalPosition = new Vector3(149, t.LocalPosition.Y, t.LocalPosition.Z);
        }
        if (m_UnlockWithSuperCashNumText != null) m_UnlockWithSuperCashNumText.Value = NumberUnit.StoreDiamondTextFormat(mUnlockSuperCashNum);
    }

    /// <summary>Buys the floor with cash when the cash covers the price.</summary>
    public void UnlockBtnWithCashListener()
    {
        RavoGameView.Sound();
        if (_bought) return;
        if (Users.GetUserCommonData().GetCurrentCash() < mUnlockCashNum) return;
        EventLogger.LogEvent("new_business", "ways", "cash");
        RavoZuBehaviorTrackHelper.TrackNewBusiness("cash", mUnlockCashNum);
        Users.ChangeCash(false, mUnlockCashNum, -1);
        UnlockSuccess();
    }

    /// <summary>Buys the floor with diamonds once the player confirms; the diamonds are charged only then, after a fresh look at the balance.</summary>
    public void UnlockBtnWithSuperCashListener()
    {
        RavoGameView.Sound();
        if (_bought) return;
        if (Users.GetUserCommonData().SuperCash < mUnlockSuperCashNum)
        {
            RavoGameView.OpenOrTip(RavoViewPrefabName.RAVO_NODIAMONDVIEW);
            return;
        }
        var price = mUnlockSuperCashNum;
        var confirm = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW, true)?.GetComponent<RavoUnlockConfirmView>();
        if (confirm == null) return;
        confirm.Init(NumberUnit.MinifyFormat(price));
        confirm.OnUnlock = () => ConfirmSuperCashUnlock(price, confirm);
    }

    // The confirm step: charges the price when the balance still covers it (diamonds may have been spent while the
    // question was open; then the shortage is said instead), and closes the question either way.
    private void ConfirmSuperCashUnlock(int price, RavoUnlockConfirmView confirm)
    {
        var shortage = !_bought && Users.GetUserCommonData().SuperCash < price;
        if (!_bought && !shortage)
        {
            EventLogger.LogEvent("new_business", "ways", "diamonds");
            RavoZuBehaviorTrackHelper.TrackNewBusiness("diamonds", price);
            Users.ChangeSuperCash(false, price);
            UnlockSuccess();
        }
        confirm.ExitView();
        if (shortage) RavoGameView.OpenOrTip(RavoViewPrefabName.RAVO_NODIAMONDVIEW);
    }

    /// <summary>The common success path once the price was paid.</summary>
    public void UnlockSuccess()
    {
        if (_bought) return;
        _bought = true;
        Unsubscribe();
        var f = CurFloorIndex;
        var common = Users.GetUserCommonData();
        var model = Users.GetUserData();
        var tables = RavoGameDataController.CurrentTables;
        curMarketIndex = common.CurrentIndex;
        var m = curMarketIndex;
        if (m_UnlockWithCashBtn != null) m_UnlockWithCashBtn.Interactable = false;
        if (m_UnlocWithSuperCashkBtn != null) m_UnlocWithSuperCashkBtn.Interactable = false;
        sendUnlockOnceMessage = false;
        sendUnlockPrestigeMessage = false;
        EventLogger.OnFinishGameLevel(LevelText(m, f + 1));
        if (f + 2 <= 30)
        {
            EventLogger.OnStartGameLevel(LevelText(m, f + 2));
            if (f == 4 && m == 1)
            {
                model.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE, GuideState.Complete);
                if (common.GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE) != GuideState.Complete)
                {
                    common.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE, GuideState.Complete);
                    sendUnlockOnceMessage = true;
                }
                if (model.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE) != GuideState.Complete)
                {
                    var level = common.BaseDataList.TryGetValue(m, out var b) ? b.PrestigeLevel : 0;
                    var row = RavoGameDataController.Instance.GetRavoFactorData(m, level + 1);
                    if (row != null && common.GetCurrentCash() >= row.UnlockCost)
                    {
                        model.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, GuideState.Complete);
                        sendUnlockPrestigeMessage = true;
                    }
                }
            }
        }
        if (tables.WorkerDataList.TryGetValue(f, out var rows) && rows.Count > 0)
        {
            model.WorkerDataModle.WorkerDataList.Add(rows[0]);
            model.WorkerDataModle.WorkerStoreCashList.Add(0);
            model.WorkerDataModle.WarehouseLayerList.Add(0);
        }

        if (m_UnlocWithSuperCashkBtn != null && m_UnlocWithSuperCashkBtn.GameObject.ActiveSelf)
        {
            var s = Tween.NewSequence();
            s.Append(m_UnlocWithSuperCashkBtn.Transform.TweenScale(1.2f, 0.225f).SetEase(Ease.InOutCubic));
            s.Append(m_UnlocWithSuperCashkBtn.Transform.TweenScale(0f, 0.375f).SetEase(Ease.InCubic));
            s.SetTarget(m_UnlocWithSuperCashkBtn.Transform);
        }
        var seq = Tween.NewSequence();
        if (m_UnlockWithCashBtn != null)
        {
            seq.Append(m_UnlockWithCashBtn.Transform.TweenScale(1.2f, 0.225f).SetEase(Ease.InOutCubic));
            seq.Append(m_UnlockWithCashBtn.Transform.TweenScale(0f, 0.375f).SetEase(Ease.InCubic));
        }
        seq.AppendInterval(0.3f);
        seq.Append(Transform.TweenLocalMoveX(1080f, 1f).SetEase(Ease.OutQuart));
        seq.AppendCallback(() => CompleteUnlock(f, m));
        seq.SetTarget(Transform);

        Users.WorkerUnlocked(f + 1);
        RavoAirshipAdCreator.Placed?.CheckToStartAirship();
        EventLogger.LogEvent("business_amount", "business", (f + 1).ToString(CultureInfo.InvariantCulture));
        EventLogger.LogEvent("new_business", "action", "unlock");
    }

    private void CompleteUnlock(int f, int m)
    {
        var once = Users.GetUserCommonData().GuideOnceDataModel;
        if (f == 3 && m == 1 && once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_SHOW_RATEUS) != GuideState.Complete)
        {
            RavoGuideTriggers.Report(GuideMoment.RateUsDue, -1, OpenDailyReward);
            once.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_SHOW_RATEUS, GuideState.Complete);
        }
        else if (f == 4 && m == 1)
        {
            Messenger.Broadcast(RavoGuideEventType.RAVO_GUIDE_KEY_WORKER_FIRST_UNLOCK_TO_FIVE);
            if (sendUnlockOnceMessage) Messenger.Broadcast(RavoGuideOnceEventType.RAVO_GUIDE_ONCE_KEY_WORKER_FIRST_UNLOCK_TO_FIVE);
            if (sendUnlockPrestigeMessage) Messenger.Broadcast(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE);
        }
        OnUnlockSuccess?.Invoke();
    }

    // The daily reward follows the rate-us popup; until its popup exists, its button is refreshed instead.
    private static void OpenDailyReward()
    {
        if (WindowManager.GetPrefab(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW) != null) RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW);
        else if (RavoGameView.HasInstance) RavoGameView.Instance.CheckShowDailyRewardIcon();
    }

    private void CenterCashButton()
    {
        m_UnlocWithSuperCashkBtn?.GameObject.SetActive(false);
        if (m_UnlockWithCashBtn == null) return;
        var t = m_UnlockWithCashBtn.Transform;
        t.LocalPosition = new Vector3(0, t.LocalPosition.Y, t.LocalPosition.Z);
    }

    private void Unsubscribe()
    {
        if (!mHadInit) return;
        Users.OnCashChanged -= OnCashChanged;
        Users.OnIdleCashChanged -= RefreshSuperCashNum;
    }

    private static void Set(Image? image, string atlas, string name)
    {
        if (image == null) return;
        // "City" and "GameView" are the bundle atlases of the current market and continent.
        var sprite = atlas == "City" ? RavoWorldSprites.CitySprite(name) : RavoWorldSprites.AreaSprite(name);
        if (sprite != null) image.Sprite = sprite;
    }
}
