namespace RavoView;

/// <summary>One reward of an expedition row, shown as its display kind allows: icon and amount, kind only, or hidden.</summary>
public sealed class RavoExplorRewardItem : Behaviour
{
    /// <summary>The clear form: icon, small icon and amount.</summary>
    public GameObject? m_ClearObj;
    /// <summary>The hidden form.</summary>
    public GameObject? m_UnknownIconObj;
    /// <summary>Small icon beside the amount.</summary>
    public Image? m_TimeIconObj;
    /// <summary>The kind-only form.</summary>
    public Image? m_VagueIconImg;
    /// <summary>Icon of the clear form.</summary>
    public Image? m_ClearIconImg;
    /// <summary>Amount or duration of the clear form.</summary>
    public Text? m_RewardTimeText;

    /// <summary>The reward shown.</summary>
    public RavoExplorRewardModel? mCurrentRewardModel;

    /// <summary>Shows one reward.</summary>
    public void Init(RavoExplorRewardModel reward)
    {
        mCurrentRewardModel = reward;
        m_ClearObj?.SetActive(reward.DisplayType == TypeOfExplorDisplay.Clear);
        m_VagueIconImg?.GameObject.SetActive(reward.DisplayType == TypeOfExplorDisplay.Vague);
        m_UnknownIconObj?.SetActive(reward.DisplayType == TypeOfExplorDisplay.Unknown);
        switch (reward.DisplayType)
        {
            case TypeOfExplorDisplay.Clear:
                ShowClear(reward);
                break;
            case TypeOfExplorDisplay.Vague:
                if (m_VagueIconImg != null) Show(m_VagueIconImg, VagueSprite(reward.RewardType), ClearSprite(reward));
                break;
        }
    }

    private void ShowClear(RavoExplorRewardModel reward)
    {
        var (small, text) = reward.RewardType switch
        {
            TypeOfExplorReward.Diamonds => (SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond"),
                reward.DiamondsCount.ToString(CultureInfo.InvariantCulture)),
            TypeOfExplorReward.Boost => (SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ExplorView, "rv_time_icon")
                                         ?? SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_time_small"), NumberUnit.TimeFormat(reward.RewardTime)),
            _ => (SpriteLoadHelper.GetCashIconSprite(), NumberUnit.TimeFormat(reward.RewardTime)),
        };
        if (m_ClearIconImg != null) Show(m_ClearIconImg, ClearSprite(reward), null);
        if (m_TimeIconObj != null) Show(m_TimeIconObj, small, null);
        if (m_RewardTimeText != null) m_RewardTimeText.Value = text;
    }

    private static Sprite? ClearSprite(RavoExplorRewardModel reward) => reward.RewardType switch
    {
        TypeOfExplorReward.Diamonds => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_diamond_icon_clear"),
        TypeOfExplorReward.Boost => RavoPropsSystemController.Instance.GetGamePropIcon((TypeOfProp)reward.BoostFactor),
        _ => SpriteLoadHelper.GetCashIconSprite(),
    };

    /// <summary>The kind-only sprite of a reward kind.</summary>
    public static string VagueSpriteName(TypeOfExplorReward kind) => kind switch
    {
        TypeOfExplorReward.Diamonds => "rv_diamond_icon_vague",
        TypeOfExplorReward.Boost => "rv_boost_icon_vague",
        _ => "rv_cash_icon_vague",
    };

    private static Sprite? VagueSprite(TypeOfExplorReward kind) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ExplorView, VagueSpriteName(kind));

    // Without its own art the kind-only form is the clear icon, darkened, so the kind still reads and the amount does not.
    private static void Show(Image image, Sprite? sprite, Sprite? standIn)
    {
        image.Sprite = sprite ?? standIn;
        image.Color = sprite == null && standIn != null ? new Color(0.25f, 0.25f, 0.3f, 0.85f) : Color.White;
    }
}
