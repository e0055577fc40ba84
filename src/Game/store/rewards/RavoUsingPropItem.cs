namespace RavoView;

/// <summary>A cell of the props popup's running grid: a running kind with its time left, or the "+" cell while none runs.</summary>
public sealed class RavoUsingPropItem : Behaviour
{
    /// <summary>The kind's icon.</summary>
    public Image? m_BoostImg;
    /// <summary>The "+" button.</summary>
    public Button? m_BtnMask;
    /// <summary>The time group.</summary>
    public GameObject? m_GOTime;
    /// <summary>Time left.</summary>
    public Text? m_RemainTimeText;
    /// <summary>The kind shown.</summary>
    public TypeOfProp mPropType;

    private bool _listening;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Shows a running kind and follows its time left.</summary>
    public void Init(TypeOfProp type)
    {
        mPropType = type;
        m_BtnMask?.GameObject.SetActive(false);
        if (m_BoostImg != null)
        {
            m_BoostImg.GameObject.SetActive(true);
            var s = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_game_prop_" + ((int)type).ToString(CultureInfo.InvariantCulture));
            m_BoostImg.Sprite = s;
            m_BoostImg.Enabled = s != null;
        }
        m_GOTime?.SetActive(true);
        RefreshTime(type);
        if (_listening) return;
        _listening = true;
        Users.OnPropRemainTimeChange += RefreshTime;
    }

    /// <summary>The "+" cell: its tap runs the add action.</summary>
    public void InitEmpty(Action add)
    {
        if (m_BtnMask != null)
        {
            m_BtnMask.OnClick.RemoveAllListeners();
            m_BtnMask.GameObject.SetActive(true);
            ClickSound.Bind(m_BtnMask, add);
        }
        m_BoostImg?.GameObject.SetActive(false);
        m_GOTime?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_listening) Users.OnPropRemainTimeChange -= RefreshTime;
    }

    private void RefreshTime(TypeOfProp type)
    {
        if (type != mPropType || m_RemainTimeText == null) return;
        if (Users.GetUserCommonData().UserPropModel.UsingProps.TryGetValue(type, out var left)) m_RemainTimeText.Value = NumberUnit.TimeFormat(left);
    }
}
