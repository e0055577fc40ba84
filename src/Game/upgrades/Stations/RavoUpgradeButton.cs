
namespace RavoView;

/// <summary>
/// A station's upgrade button in the world: "Lv." and the level, opens the station's panel, and carries a badge telling
/// how many further levels the cash pays for, in three tiers. It counts with the panel's own step prices.
/// </summary>
public abstract class RavoUpgradeButton : Behaviour
{
    /// <summary>Opens the panel.</summary>
    public Button? m_BtnUpgrade;
    /// <summary>"Lv." and the level.</summary>
    public Text? m_TxtUpgrade;
    /// <summary>The affordable-level badge.</summary>
    public Image? m_ImgUpgrade;
    /// <summary>Station type.</summary>
    public ManagerType mManagerType;
    /// <summary>Level the badge counts from.</summary>
    public int mCurrentLevel = 1;
    /// <summary>The badge's local position on the first frame.</summary>
    public Vector2 mArrowLocalPosition;

    private bool _waitingReveal;
    private string? _badgeSprite;
    private bool _bobbing;
    private float _bobTime;

    /// <summary>The floor (from 1) of the station; 1 for checkout and elevator.</summary>
    public virtual int StationLayer => 1;

    /// <summary>The badge tier's sprite name for a count (null for none).</summary>
    public static string? BadgeSprite(int n) => n switch
    {
        >= 50 => "rv_upgrade_tip3",
        >= 10 => "rv_upgrade_tip2",
        >= 1 => "rv_upgrade_tip1",
        _ => null,
    };

    /// <summary>First frame: remembers the badge's place, reveals or waits, counts the badge, follows the cash.</summary>
    protected override void Start()
    {
        if (m_ImgUpgrade != null)
        {
            var p = m_ImgUpgrade.Transform.LocalPosition;
            mArrowLocalPosition = new Vector2(p.X, p.Y);
        }
        InitAll();
    }

    /// <summary>Shows the button now, or once the first upgrade guide starts.</summary>
    public void InitAll()
    {
        m_BtnUpgrade?.GameObject.SetActive(false);
        if (mManagerType == ManagerType.Worker || CanShowUpgrade())
        {
            m_BtnUpgrade?.GameObject.SetActive(true);
            Init();
        }
        else
        {
            _waitingReveal = true;
            RavoGuideTriggers.RemoveGuideShownListener(RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash, OnShowUpgrade);
            RavoGuideTriggers.AddGuideShownListener(RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash, OnShowUpgrade);
        }
        RefreshUpgradeImg();
        RavoUserDataController.Instance.OnCashChanged += RefreshUpgradeImg;
    }

    /// <summary>Whether the checkout and elevator buttons may show yet.</summary>
    public bool CanShowUpgrade() => UpgradeServices.CanShowUpgrade();

    /// <summary>The guide reached the upgrade step: the waiting button shows.</summary>
    public void OnShowUpgrade()
    {
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash, OnShowUpgrade);
        if (!_waitingReveal || !IsAlive) return;
        _waitingReveal = false;
        m_BtnUpgrade?.GameObject.SetActive(true);
        RefreshUpgradeImg();
        Init();
    }

    /// <summary>Level text, clicks and the station's upgrade event.</summary>
    public abstract void Init();

    /// <summary>Re-reads the level and writes "Lv." and it.</summary>
    public void InitLevelText()
    {
        mCurrentLevel = UpgradePricing.CurrentLevel(mManagerType, StationLayer);
        if (m_TxtUpgrade != null) m_TxtUpgrade.Value = "Lv." + mCurrentLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How many levels (0 to 50) the cash pays for, priced as the panel charges them.</summary>
    public virtual int GetCanUpradeLevels() =>
        UpgradePricing.CountAffordable(mManagerType, StationLayer, mCurrentLevel, UpgradePricing.CurrentCash(), UpgradePricing.AssignedManager(mManagerType, StationLayer));

    /// <summary>Recounts the badge: hidden at 0; otherwise its tier, bobbing; a badge staying in view keeps its bob.</summary>
    public void RefreshUpgradeImg()
    {
        if (!IsAlive || m_ImgUpgrade == null) return;
        // A badge belongs to its button: while the button waits to be revealed, the badge waits with it.
        var n = _waitingReveal || m_BtnUpgrade is not { } b || !b.GameObject.ActiveSelf ? 0 : GetCanUpradeLevels();
        var name = BadgeSprite(n);
        var badge = m_ImgUpgrade;
        if (name == null)
        {
            _bobbing = false;
            badge.Transform.LocalPosition = new Vector3(mArrowLocalPosition, 0);
            badge.GameObject.SetActive(false);
            return;
        }

        var s = Runtime.HasCurrent ? RavoAreaResLoadHelper.Instance.LoadSprite(RavoAreaResLoadHelper.Atl_GameView, name) : null;
        if (s != null)
        {
            badge.Sprite = s;
            badge.SetNativeSize();
        }
        _badgeSprite = name;
        if (badge.GameObject.ActiveSelf && _bobbing) return;
        badge.GameObject.SetActive(true);
        _bobTime = 0;
        _bobbing = true;
    }

    /// <summary>The badge's bob: up 6 units in 0.3 s and back in 0.3 s, linear, over and over from its resting place.</summary>
    protected override void Update()
    {
        if (!_bobbing || m_ImgUpgrade == null) return;
        _bobTime = (_bobTime + Time.DeltaTime) % 0.6f;
        var up = _bobTime < 0.3f ? _bobTime / 0.3f : 1f - (_bobTime - 0.3f) / 0.3f;
        m_ImgUpgrade.Transform.LocalPosition = new Vector3(mArrowLocalPosition.X, mArrowLocalPosition.Y + 6f * up, 0);
    }

    /// <summary>Whether the badge is bobbing.</summary>
    public bool IsBobbing => _bobbing;

    /// <summary>The current badge tier's sprite name, or null when hidden.</summary>
    public string? BadgeShown => m_ImgUpgrade is { } b && b.GameObject.ActiveSelf ? _badgeSprite : null;

    /// <summary>Drops the subscriptions and the bob.</summary>
    protected override void OnDestroy()
    {
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash, OnShowUpgrade);
        RavoUserDataController.Instance.OnCashChanged -= RefreshUpgradeImg;
    }
}
