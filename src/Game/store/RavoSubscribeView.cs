using NuboClient;

namespace RavoView;

/// <summary>The weekly subscription's offer popup: its three benefits, its price and terms, subscribe and back.</summary>
public sealed class RavoSubscribeView : Behaviour
{
    /// <summary>Local x the decorative lines move to.</summary>
    public const float LinesEndPosX = 520;

    /// <summary>The settings key of the game's web address; the privacy policy lies below it.</summary>
    public const string WebsiteSettingKey = "ravo_website";

    /// <summary>The privacy policy's path below the web address.</summary>
    public const string PolicyPath = "/private-policy/";

    /// <summary>The offer's headline.</summary>
    public Text? m_SubscribeText;
    /// <summary>The weekly price.</summary>
    public Text? m_SubscribeDesText;
    /// <summary>The terms.</summary>
    public Text? m_TermDesText;
    /// <summary>The tappable terms link.</summary>
    public Button? m_PolicyObj;
    /// <summary>Subscribe.</summary>
    public Button? m_SubscribeBtn;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>The three benefits: offline, income, boost.</summary>
    public Transform? m_OffineTra, m_IncomeTra, m_BoostTra;
    /// <summary>The decorative lines.</summary>
    public Transform? m_LinesTra;
    /// <summary>Run after back; set by the opener.</summary>
    public Action? OnClickBackBtn;
    /// <summary>Run after a granted subscription; set by the opener.</summary>
    public Action? OnSubscribeSucc;

    private bool _leaving;
    private bool _animating;

    protected override void Start()
    {
        EventLogger.LogEvent("subscription", "action", "show");
        var price = RavoSubscribeManager.WeeklyPrice().ToString(CultureInfo.InvariantCulture);
        if (m_SubscribeText != null)
            m_SubscribeText.Value = Localized(RavoGlobalFunctionSwitchManager.Instance.SubscribeMoneyUserDescriptionSwitcher ? "Subscription_View_2" : "Subscription_View_3");
        if (m_SubscribeDesText != null) m_SubscribeDesText.Value = Format(Localized("Subscription_View_1"), price);
        if (m_TermDesText != null) m_TermDesText.Value = Format(Localized("Subscription_Policy_2"), price, "Google Play");
        m_BackBtn?.OnClick.AddListener(Back);
        m_SubscribeBtn?.OnClick.AddListener(Subscribe);
        m_PolicyObj?.OnClick.AddListener(OpenPolicy);
    }

    /// <summary>Pops the three benefits in, then loops the lines across.</summary>
    public void DoAnimation()
    {
        if (_animating) return;
        _animating = true;
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        yield return new WaitSeconds(0.2f);
        Pop(m_OffineTra, 0.05f);
        Pop(m_IncomeTra, 0f);
        Pop(m_BoostTra, 0.1f);
        yield return new WaitSeconds(0.5f);
        if (m_LinesTra == null) yield break;
        var lines = m_LinesTra;
        var from = lines.LocalPosition.X;
        new Sequence()
            .Append(lines.TweenLocalMoveX(LinesEndPosX, 0.7f).SetEase(Ease.Linear))
            .AppendInterval(1.7f)
            .AppendCallback(() => lines.LocalPosition = lines.LocalPosition with { X = from })
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(lines);
    }

    private static void Pop(Transform? benefit, float delay)
    {
        if (benefit == null) return;
        new Sequence()
            .AppendInterval(delay)
            .Append(benefit.TweenScale(1.1f, 0.2f).SetEase(Ease.OutQuart))
            .Append(benefit.TweenScale(1f, 0.05f).SetEase(Ease.OutQuart))
            .SetTarget(benefit);
    }

    private void Back()
    {
        if (_leaving) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        Close();
        OnClickBackBtn?.Invoke();
    }

    private void Subscribe()
    {
        if (_leaving) return;
        EventLogger.LogEvent("subscription", "action", "click");
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoSubscribeManager.Instance.DoSubscribe(RavoSubscribeManager.WeeklyProduct(), Subscribed);
    }

    private void Subscribed()
    {
        EventLogger.LogEvent("subscription", "action", "purchase");
        OnSubscribeSucc?.Invoke();
        // The gifts were granted with the subscription, in its save; the popups only announce them.
        RavoActionQueue.Enqueue(() => RavoSubscribeManager.Instance.ShowSubscriptionReward(RavoActionQueue.Dequeue));
        RavoActionQueue.Dequeue();
        Close();
    }

    private void Close()
    {
        if (_leaving) return;
        _leaving = true;
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_SUBSCRIPTION);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    private static void OpenPolicy()
    {
        var site = GameSettings.GetString(WebsiteSettingKey).TrimEnd('/');
        if (site.Length == 0)
        {
            Log.Info("privacy policy: no web address is set (" + WebsiteSettingKey + ")");
            return;
        }

        RavoLinkOpener.Open(site + PolicyPath, "privacy policy");
    }

    private static string Localized(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    private static string Format(string text, params object[] args) => string.Format(CultureInfo.InvariantCulture, text, args);
}
