namespace RavoView;

/// <summary>One day of the daily reward calendar: its rewards, its day number and its state.</summary>
public sealed class RavoDailyRewardItem : Behaviour
{
    /// <summary>First reward's icon.</summary>
    public Image? m_MainIconImg;
    /// <summary>First reward's text.</summary>
    public Text? m_RewardDesText;
    /// <summary>Second reward's icon.</summary>
    public Image? m_MainIcon1Img;
    /// <summary>Second reward's text.</summary>
    public Text? m_RewardDes1Text;
    /// <summary>The second reward's group.</summary>
    public GameObject? m_BigItemObj;
    /// <summary>Background.</summary>
    public Image? m_BackgroundImg;
    /// <summary>The plus between two rewards.</summary>
    public Image? m_AddImg;
    /// <summary>Day text.</summary>
    public Text? m_DaysText;
    /// <summary>Collected mark.</summary>
    public GameObject? m_DoneObj;

    /// <summary>Size of a cell with two rewards.</summary>
    public Vector2 ItemBigSize = new(406, 220);
    /// <summary>Size of a prop icon.</summary>
    public Vector2 PropSize = new(110, 110);
    /// <summary>How far the content moves on the day to collect.</summary>
    public Vector3 MainIconOffset = new(10, 0, 0);
    /// <summary>Where the background of a two-reward cell sits on the day to collect.</summary>
    public Vector3 BigItemPos = new(107, 0, 0);

    /// <summary>State shown.</summary>
    public StateOfDailyRewardItem m_State;
    /// <summary>The day's rewards.</summary>
    public List<SingleDailyRewardInfo> m_CurRewardInfo = new();
    /// <summary>Day number, from 1.</summary>
    public int m_CurDay;

    /// <summary>True when the day has two rewards.</summary>
    public bool IsBig => m_CurRewardInfo.Count > 1;

    /// <summary>Stores the day and shows it.</summary>
    public void Init(List<SingleDailyRewardInfo> rewards, StateOfDailyRewardItem state, int day)
    {
        m_CurRewardInfo = rewards;
        m_State = state;
        m_CurDay = day;
        RefreshUi();
    }

    /// <summary>Fills the texts and icons, then the state's look.</summary>
    public void RefreshUi()
    {
        if (m_DaysText != null) m_DaysText.Value = string.Format(CultureInfo.InvariantCulture, Localized("View_Static_Daily_Reward_Tip2"), m_CurDay);
        if (m_CurRewardInfo.Count > 0) ShowReward(m_CurRewardInfo[0], m_MainIconImg, m_RewardDesText);
        if (IsBig)
        {
            ShowReward(m_CurRewardInfo[1], m_MainIcon1Img, m_RewardDes1Text);
            m_BigItemObj?.SetActive(true);
        }
        else m_BigItemObj?.SetActive(false);
        SetItemState();
    }

    /// <summary>The look of the state: the day to collect is highlighted, collected days carry the mark.</summary>
    public void SetItemState()
    {
        var big = IsBig;
        if (m_State == StateOfDailyRewardItem.Receivable)
        {
            if (m_DaysText != null) m_DaysText.Value = Localized("View_Static_Daily_Reward_Tip3");
            m_DoneObj?.SetActive(false);
            if (m_BackgroundImg != null)
            {
                var bg = m_BackgroundImg.RectTransform;
                m_BackgroundImg.Sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, big ? "rv_daily_select_big_bg" : "rv_daily_select_bg") ?? m_BackgroundImg.Sprite;
                bg.Pivot = new Vector2(0.5f, 0.5f);
                bg.AnchoredPosition = big ? Flat(BigItemPos) : Vector2.Zero;
                // The highlight art is drawn smaller than a place; it fills the place, as the plain background does.
                bg.SizeDelta = big ? ItemBigSize : GameObject.RectTransform.SizeDelta;
            }
            Move(m_MainIconImg?.Transform);
            Move(m_RewardDesText?.Transform);
            Move(m_BigItemObj?.Transform);
            return;
        }
        m_DoneObj?.SetActive(m_State == StateOfDailyRewardItem.Received);
        if (!big) return;
        if (m_BackgroundImg != null)
        {
            m_BackgroundImg.RectTransform.SizeDelta = ItemBigSize;
            m_BackgroundImg.RectTransform.AnchoredPosition = Flat(BigItemPos);
            m_BackgroundImg.Sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_daily_big_bg" + Day()) ?? m_BackgroundImg.Sprite;
        }
        if (m_AddImg != null) m_AddImg.Sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_daily_add" + Day()) ?? m_AddImg.Sprite;
    }

    private void ShowReward(SingleDailyRewardInfo reward, Image? icon, Text? text)
    {
        if (reward.Type == TypeOfDailyRewardItem.Diamond)
        {
            if (icon != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, RavoDailyRewardManager.DiamondSpriteName(reward.Count)) is { } s) icon.Sprite = s;
            if (text != null) text.Value = reward.Count.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (icon != null)
        {
            if (RavoPropsSystemController.Instance.GetGamePropIcon((TypeOfProp)reward.IncomeFactor) is { } s) icon.Sprite = s;
            icon.RectTransform.SizeDelta = PropSize;
        }
        if (text != null) text.Value = NumberUnit.TimeFormat(reward.IncomeDuration);
    }

    private void Move(Transform? t)
    {
        if (t is RectTransform rt) rt.AnchoredPosition += Flat(MainIconOffset);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private string Day() => m_CurDay.ToString(CultureInfo.InvariantCulture);

    private static string Localized(string key) => RavoGameDataController.Instance.GetLocalizationText(key);
}
