using static RavoView.RavoExplorLooks;

namespace RavoView;

/// <summary>
/// The world map's expedition button: whether expeditions are open, the running expedition's time or its finish, and
/// a hint arrow while something waits (a finished expedition, or offers). It works on the map's empty node for it,
/// building its button and labels there when the node has none.
/// </summary>
public sealed class RavoExplorEntrance : Behaviour
{
    /// <summary>Seconds of real time between two hint checks.</summary>
    public const float HintRecheckSeconds = 180f;

    /// <summary>The button.</summary>
    public Button? m_EntranceBtn;
    /// <summary>The button's picture.</summary>
    public Image? m_EntranceImg;
    /// <summary>Background of the title label.</summary>
    public Transform? m_TitleBgTra;
    /// <summary>Background of the time label.</summary>
    public Transform? m_TimeBgTra;
    /// <summary>The time label.</summary>
    public Text? m_ExploringTimeText;
    /// <summary>The map's scroll view; when it zooms (the map's <see cref="PinchableScrollRect"/>) the labels stay readable.</summary>
    public ScrollRect? m_SRMain;

    /// <summary>Raised after every tap.</summary>
    public Action? OnClickBtn;

    /// <summary>The hint re-check routine.</summary>
    public Routine? CheckGuideArrowCor;

    private bool _available;
    private bool _initialised;
    private CountDownUtil? _countDown;
    private RavoExplorManager? _manager;

    private static RavoExplorManager Manager => RavoExplorManager.Instance;

    /// <summary>The entrance on a map node: the node's own component, or a new one with its button and labels built there.</summary>
    public static RavoExplorEntrance Attach(GameObject node, ScrollRect? map)
    {
        var entrance = node.GetComponent<RavoExplorEntrance>() ?? node.AddComponent<RavoExplorEntrance>();
        entrance.m_SRMain ??= map;
        if (entrance.m_EntranceBtn == null) MetaTemplates.BuildExplorEntrance(entrance);
        return entrance;
    }

    /// <summary>Run by the map when it is made: availability, the button, the label and the subscriptions.</summary>
    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        _available = Manager.CanShowExplorFunction();
        if (m_EntranceImg != null)
        {
            var sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ExplorView, _available ? "rv_explor_icon" : "rv_explor_icon_disable");
            if (sprite != null) m_EntranceImg.Sprite = sprite;
        }
        m_EntranceBtn?.OnClick.AddListener(OnTap);
        CheckTextStatus();
        OnScaleChanged(m_SRMain?.Content?.LocalScale ?? Vector3.One);
        WatchZoom(true);
        _manager = Manager;
        _manager.CheckEntranceStatus += CheckTextStatus;
        _countDown = Manager.ExplorCountDown;
        if (_countDown != null)
        {
            _countDown.OnCountDown += OnCountDown;
            _countDown.OnCountDownFinish += OnCountDownFinish;
        }
    }

    protected override void Start() => CheckShowCompleteExplorTip();

    /// <summary>The time label from the expedition state.</summary>
    public void CheckTextStatus()
    {
        if (!RavoExplorManager.HasExploring)
        {
            if (m_ExploringTimeText != null) m_ExploringTimeText.Value = "";
            m_TimeBgTra?.GameObject.SetActive(false);
            return;
        }
        var remaining = Manager.ExplorRemainTime;
        if (remaining > 0) OnCountDown(remaining);
        else ShowTime(FinishedText());
    }

    /// <summary>A tick of the expedition countdown.</summary>
    public void OnCountDown(long t) =>
        ShowTime(string.Format(CultureInfo.InvariantCulture, Text("Base_EndsIn") + " <color=#ffd711>{0}</color>", NumberUnit.TimeFormat((int)Math.Min(t, int.MaxValue))));

    /// <summary>The expedition has ended.</summary>
    public void OnCountDownFinish()
    {
        CheckShowCompleteExplorTip();
        ShowTime(FinishedText());
    }

    /// <summary>The labels shrink as the map zooms in, to about their size at zoom 2.2, and grow to 1.15 at zoom 1.</summary>
    public void OnScaleChanged(Vector3 scale)
    {
        var s = ScaleFor(scale.X);
        if (m_TimeBgTra != null) m_TimeBgTra.LocalScale = new Vector3(s, s, 1f);
        if (m_TitleBgTra != null) m_TitleBgTra.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The label scale at a map zoom.</summary>
    public static float ScaleFor(float zoom) => zoom > 0 ? Math.Min(0.642f / zoom + 0.708f, 1.15f) : 1.15f;

    /// <summary>Shows the hint arrow while something waits for the player, and restarts the timed re-check.</summary>
    public void CheckShowCompleteExplorTip()
    {
        var guides = RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel;
        if (guides.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR) != GuideState.Complete) return;
        var waits = RavoExplorManager.HasExploring ? Manager.IsExplorFinished : RavoExplorManager.Data.TodayExplorItems.Count > 0;
        if (!waits) return;
        RavoGuideTriggers.ShowHint(m_EntranceBtn?.GameObject.RectTransform, GuideHintLook.ArrowOnly);
        if (CheckGuideArrowCor != null) StopRoutine(CheckGuideArrowCor);
        CheckGuideArrowCor = StartRoutine(CheckExplorTip());
    }

    /// <summary>Repeats the hint check every 180 s of real time.</summary>
    public IEnumerator CheckExplorTip()
    {
        while (true)
        {
            yield return new WaitRealSeconds(HintRecheckSeconds);
            CheckShowCompleteExplorTip();
        }
    }

    private void OnTap()
    {
        Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        if (_available)
        {
            var path = RavoExplorManager.EntryViewPath();
            var view = RavoWindowManager.ShowPopupView(path);
            if (view?.GetComponent<RavoExplorView>() is { } explor) explor.OnCloseView = CheckShowCompleteExplorTip;
            if (view?.GetComponent<RavoExplorChoiceView>() is { } choice) choice.OnClickBack = CheckShowCompleteExplorTip;
        }
        else
        {
            RavoMessageBoxManager.ShowLabelTips(Text("Base_Tip_8"), m_SRMain?.Transform.Parent?.GameObject, 3f);
        }
        OnClickBtn?.Invoke();
    }

    private void ShowTime(string text)
    {
        m_TimeBgTra?.GameObject.SetActive(true);
        if (m_ExploringTimeText != null) m_ExploringTimeText.Value = text;
    }

    private static string FinishedText() => "<color=#79f3ff>" + Text("Base_Finish") + "</color>";

    private void WatchZoom(bool on)
    {
        if (m_SRMain is not PinchableScrollRect map) return;
        if (on) map.OnScaleChanged += OnScaleChanged;
        else map.OnScaleChanged -= OnScaleChanged;
    }

    protected override void OnDestroy()
    {
        if (!_initialised) return;
        WatchZoom(false);
        if (_manager != null) _manager.CheckEntranceStatus -= CheckTextStatus;
        if (_countDown != null)
        {
            _countDown.OnCountDown -= OnCountDown;
            _countDown.OnCountDownFinish -= OnCountDownFinish;
        }
        if (CheckGuideArrowCor != null) StopRoutine(CheckGuideArrowCor);
    }
}
