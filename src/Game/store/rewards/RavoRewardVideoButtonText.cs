using NuboClient;

namespace RavoView;

/// <summary>The caption of a rewarded-video button, switched for the server user types "m" and "m2".</summary>
public sealed class RavoRewardVideoButtonText : Behaviour
{
    /// <summary>The caption on this object.</summary>
    public Text? m_TxtBtn;

    protected override void Start()
    {
        m_TxtBtn = GetComponent<Text>();
        if (m_TxtBtn != null && NuboUserInfoCache.Instance.CurrentUser.ut is "m" or "m2")
            m_TxtBtn.Value = RavoGameDataController.Instance.GetLocalizationText("Reward_Ads_Tip_10");
    }
}
