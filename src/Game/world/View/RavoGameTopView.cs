namespace RavoView;

/// <summary>The top band of the market: sky, drifting cloud, and the props bar with the running multiplier.</summary>
public sealed class RavoGameTopView : MonoSingleton<RavoGameTopView>
{
    /// <summary>Prop kind to its icon in the bar.</summary>
    public Dictionary<TypeOfProp, GameObject> mUsingPropDic = new();

    /// <summary>A prop fly-in is running.</summary>
    public bool mIsShowPropAnim;

    /// <summary>A prop ran out while the fly-in ran.</summary>
    public bool mHasPropUseOut;

    /// <summary>Last known ad-boost seconds of the market.</summary>
    public long mLastTime;

    /// <summary>Multiplier text.</summary>
    public Text? m_PropMulText;

    /// <summary>Template of one prop icon.</summary>
    public Engine.Resources.Template? m_PropItemPrefabObj;

    /// <summary>The bar, a button.</summary>
    public Button? m_BtnPropItemContent;

    /// <summary>The bar's content, parent of the icons (two fixed children, icons from position 1).</summary>
    public Transform? m_BtnPropItemContentTra;

    /// <summary>The light streaks.</summary>
    public Transform? m_LinesTra;

    /// <summary>First streak.</summary>
    public Image? m_Line1Img;

    /// <summary>Second streak.</summary>
    public Image? m_Line2Img;

    /// <summary>Star effect (market 6 only).</summary>
    public GameObject? m_ParisStarObj;

    /// <summary>The cloud whose texture scrolls.</summary>
    public Image? m_BigCloudImg;

    private Sequence? _sequence;
    private RavoBaseData? mRavoBaseData;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Start()
    {
        RavoGameView.RevealWithGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, m_BtnPropItemContent?.GameObject, ShowProp, OnUnlockWorkerToTwo);
        m_BtnPropItemContent?.OnClick.AddListener(() =>
            RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)?.GetComponent<RavoMainBottomView>()?.OnPropsClick());
        SetBgEffect();
        Users.OnUseOutProp += OnUseOutProp;
        if (Users.GetUserCommonData() is { } common)
        {
            common.SubscribeModel.OnChangeSubscriptionState += SetPropMulText;
            mRavoBaseData = common.GetCurrentBaseData();
            mRavoBaseData.OnBoostCoroutineAction += OnBoostTimeChanged;
            mLastTime = mRavoBaseData.BoostTime;
        }
    }

    protected override void OnDestroy()
    {
        Users.OnUseOutProp -= OnUseOutProp;
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
        if (Users.GetUserCommonData() is { } common) common.SubscribeModel.OnChangeSubscriptionState -= SetPropMulText;
        if (mRavoBaseData != null) mRavoBaseData.OnBoostCoroutineAction -= OnBoostTimeChanged;
        _sequence?.Kill();
    }

    /// <summary>How far the cloud drifts each fixed step, in texture widths.</summary>
    public const float CloudStep = 0.0001f;

    protected override void FixedUpdate()
    {
        var mat = m_BigCloudImg?.Material;
        if (mat == null) return;
        // The texture repeats every whole width: kept within one width, the offset never grows large enough to lose its steps.
        var x = mat.GetFloat("_OffsetX") + CloudStep;
        mat.SetFloat("_OffsetX", x - MathF.Truncate(x));
    }

    /// <summary>Rebuilds the bar from the props in use.</summary>
    public void ShowProp()
    {
        ClearPropItem();
        SetPropMulText();
        var running = Users.GetUserCommonData().UserPropModel.UsingProps;
        if (running == null || running.Count == 0)
        {
            StopStreaks();
            return;
        }
        StartFlashAnimation();
        foreach (var type in running.Keys.OrderBy(t => (int)t))
        {
            var icon = NewIcon(RavoPropsSystemController.Instance.GetGamePropIcon(type), 80);
            if (icon == null) continue;
            icon.Transform.SetSiblingIndex(1);
            mUsingPropDic[type] = icon;
        }
    }

    /// <summary>" X" and the idle-income factor when it is above 1, else empty.</summary>
    public void SetPropMulText()
    {
        var factor = RavoBuffDataController.Instance.GetAllIdleCashFactor();
        if (m_PropMulText != null) m_PropMulText.Value = factor > 1 ? " X" + NumberUnit.MinifyFormat(factor) : "";
    }

    /// <summary>Destroys every icon of the bar.</summary>
    public void ClearPropItem()
    {
        foreach (var icon in mUsingPropDic.Values) GameObject.DestroyImmediate(icon);
        mUsingPropDic.Clear();
    }

    /// <summary>Starts the light streaks when they are not running.</summary>
    public void StartFlashAnimation()
    {
        if (_sequence != null || m_LinesTra == null) return;
        m_LinesTra.GameObject.SetActive(true);
        if (m_Line1Img != null) m_Line1Img.Color = m_Line1Img.Color with { A = 0.7f };
        if (m_Line2Img != null) m_Line2Img.Color = m_Line2Img.Color with { A = 0.7f };
        var seq = Tween.NewSequence();
        seq.Append(m_LinesTra.TweenLocalMoveX(600f, 0.78f).SetEase(Ease.InOutQuad));
        seq.AppendInterval(1.6f);
        seq.SetLoops(-1, LoopType.Restart);
        seq.SetTarget(m_LinesTra);
        _sequence = seq;
    }

    /// <summary>The star effect shows in market 6 only.</summary>
    public void SetBgEffect() => m_ParisStarObj?.SetActive(Users.GetUserCommonData().CurrentIndex == 6);

    /// <summary>A prop ran out: its icon goes, or after the fly-in the bar is rebuilt.</summary>
    public void OnUseOutProp(TypeOfProp type)
    {
        if (mIsShowPropAnim)
        {
            mHasPropUseOut = true;
            return;
        }
        if (mUsingPropDic.Remove(type, out var icon))
        {
            GameObject.DestroyImmediate(icon);
            SetPropMulText();
        }
        if ((m_BtnPropItemContentTra?.ChildCount ?? 0) <= 2) StopStreaks();
    }

    /// <summary>The second floor finished its first work: the bar appears.</summary>
    public void OnUnlockWorkerToTwo()
    {
        m_BtnPropItemContent?.GameObject.SetActive(true);
        ShowProp();
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
    }

    /// <summary>Rewrites the text when a boost starts or ends, not on its per-second ticks.</summary>
    public void OnBoostTimeChanged(long time)
    {
        if (time <= 0)
        {
            mLastTime = 0;
            SetPropMulText();
        }
        else if (mLastTime <= 0)
        {
            SetPropMulText();
            mLastTime = time;
        }
    }

    /// <summary>Starts a fly-in of used props.</summary>
    public void StartShowPropAnim() => mIsShowPropAnim = true;

    /// <summary>The icon a flying prop heads for; false when a placeholder was made for it.</summary>
    public bool TryGetPropTarget(TypeOfProp type, out GameObject? target)
    {
        if (mUsingPropDic.TryGetValue(type, out var shown))
        {
            target = shown;
            return true;
        }
        var position = 1;
        foreach (var kind in mUsingPropDic.Keys.OrderByDescending(k => (int)k))
        {
            if ((int)kind < (int)type) break;
            position++;
        }
        target = NewIcon(RavoWorldSprites.CitySprite("rv_game_prop_blank"), 74);
        if (target == null) return false;
        target.Transform.SetSiblingIndex(position);
        mUsingPropDic[type] = target;
        return false;
    }

    /// <summary>Turns a placeholder into the real icon once the flying prop landed.</summary>
    public void ShowOnePropItem(GameObject target, TypeOfProp type)
    {
        var img = target.GetComponent<Image>();
        if (img != null) img.Sprite = RavoPropsSystemController.Instance.GetGamePropIcon(type);
        target.RectTransform.SizeDelta = new Vector2(80, 80);
        var value = RavoBuffDataController.Instance.GetADFactor() * RavoPropsSystemController.Instance.GetBoostNum(mUsingPropDic.Keys.ToList())
                    * RavoBuffDataController.Instance.GetSubscribeIdleCashFactor();
        if (m_PropMulText != null) m_PropMulText.Value = value > 1 ? " X" + value.ToString(CultureInfo.InvariantCulture) : "";
        StartFlashAnimation();
    }

    /// <summary>Ends the fly-in; true when it rebuilt the bar because a prop ran out meanwhile.</summary>
    public bool EndShowPropAnim()
    {
        var had = mHasPropUseOut;
        mIsShowPropAnim = false;
        if (had)
        {
            ShowProp();
            mHasPropUseOut = false;
        }
        return had;
    }

    private GameObject? NewIcon(Engine.Rendering.Sprite? sprite, float size)
    {
        if (m_BtnPropItemContentTra == null) return null;
        var icon = m_PropItemPrefabObj?.Instantiate(m_BtnPropItemContentTra) ?? GameObject.CreateUI("PropItem", m_BtnPropItemContentTra);
        var img = icon.GetComponent<Image>() ?? icon.AddComponent<Image>();
        img.RaycastTarget = false;
        if (sprite != null) img.Sprite = sprite;
        icon.RectTransform.SizeDelta = new Vector2(size, size);
        return icon;
    }

    private void StopStreaks()
    {
        _sequence?.Kill();
        _sequence = null;
        m_LinesTra?.GameObject.SetActive(false);
    }
}
