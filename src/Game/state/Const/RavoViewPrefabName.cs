namespace RavoConstKey;

/// <summary>Paths of the view templates the window manager opens, folder then template name.</summary>
public static class RavoViewPrefabName
{
    /// <summary>View path "UpgradeView/RavoWorkerUpgradeView".</summary>
    public const string RAVO_WORKERVIEW_UPGRADEVIEW = "UpgradeView/RavoWorkerUpgradeView";

    /// <summary>View path "UpgradeView/RavoElevatorUpgradeView".</summary>
    public const string RAVO_ELEVATORVIEW_UPGRADEVIEW = "UpgradeView/RavoElevatorUpgradeView";

    /// <summary>View path "UpgradeView/RavoCustomerUpgradeView".</summary>
    public const string RAVO_CUSTOMERVIEW_UPGRADEVIEW = "UpgradeView/RavoCustomerUpgradeView";

    /// <summary>View path "UpgradeView/RavoUpgradeTipView".</summary>
    public const string RAVO_UPGRADE_TIP_VIEW = "UpgradeView/RavoUpgradeTipView";

    /// <summary>View path "MergeView/RavoMergeView".</summary>
    public const string RAVO_MERGE_VIEW = "MergeView/RavoMergeView";

    /// <summary>View path "MergeView/RavoMergeItemUnlockedView".</summary>
    public const string RAVO_MERGE_ITEM_UNLOCKED_VIEW = "MergeView/RavoMergeItemUnlockedView";

    /// <summary>View path "ManagerView/RavoManagerView".</summary>
    public const string RAVO_MANAGERVIEW = "ManagerView/RavoManagerView";

    /// <summary>View path "ManagerView/RavoManagerTipsView".</summary>
    public const string RAVO_MANAGERTIPSVIEW = "ManagerView/RavoManagerTipsView";

    /// <summary>View path "ManagerView/RavoManagerSellView".</summary>
    public const string RAVO_MANAGERSELLVIEW = "ManagerView/RavoManagerSellView";

    /// <summary>View path "MainView/RavoMainView".</summary>
    public const string RAVO_MAINVIEW = "MainView/RavoMainView";

    /// <summary>View path "MainView/RavoMainBottomView".</summary>
    public const string RAVO_MAINBOTTOMVIEW = "MainView/RavoMainBottomView";

    /// <summary>View path "StoreView/RavoStoreView".</summary>
    public const string RAVO_STOREVIEW = "StoreView/RavoStoreView";

    /// <summary>View path "StoreView/RavoNoDiamondsView".</summary>
    public const string RAVO_NODIAMONDVIEW = "StoreView/RavoNoDiamondsView";

    /// <summary>View path "StoreView/RavoConfirmPurchaseView".</summary>
    public const string RAVO_CONFIRMPURCHASEVIEW = "StoreView/RavoConfirmPurchaseView";

    /// <summary>View path "StoreView/RavoBoughtOrUseView".</summary>
    public const string RAVO_BOUGHTORUSEVIEW = "StoreView/RavoBoughtOrUseView";

    /// <summary>View path "StoreView/RavoStoreDetailView".</summary>
    public const string RAVO_STOREDETAILVIEW = "StoreView/RavoStoreDetailView";

    /// <summary>View path "StoreView/RavoStoreUsePropView".</summary>
    public const string RAVO_STOREUSEPROPVIEW = "StoreView/RavoStoreUsePropView";

    /// <summary>View path "BoostView/RavoBoostView".</summary>
    public const string RAVO_BOOSTVIEW = "BoostView/RavoBoostView";

    /// <summary>View path "ManagerView/RavoMarketOverView".</summary>
    public const string RAVO_MARKETOVERVIEW = "ManagerView/RavoMarketOverView";

    /// <summary>View path "PrestigeView/RavoPrestigeView".</summary>
    public const string RAVO_PRESTIGEVIEW = "PrestigeView/RavoPrestigeView";

    /// <summary>View path "PropsView/RavoPropsView".</summary>
    public const string RAVO_PROPSVIEW = "PropsView/RavoPropsView";

    /// <summary>View path "PropsView/RavoBoostOverview".</summary>
    public const string RAVO_BOOSTOVERVIEW = "PropsView/RavoBoostOverview";

    /// <summary>View path "PropsView/RavoConfirmUseView".</summary>
    public const string RAVO_CONFIRMUSEVIEW = "PropsView/RavoConfirmUseView";

    /// <summary>View path "PropsView/RavoPropUsedAnimView".</summary>
    public const string RAVO_PROPUSEDANIMVIEW = "PropsView/RavoPropUsedAnimView";

    /// <summary>View path "OtherPopupview/RavoOfflineRewardView".</summary>
    public const string RAVO_OFFLINE_REWARDVIE = "OtherPopupview/RavoOfflineRewardView";

    /// <summary>View path "OtherPopupview/RavoComfirExitGameView".</summary>
    public const string RAVO_COMFIREXITVIEW = "OtherPopupview/RavoComfirExitGameView";

    /// <summary>View path "OtherPopupview/RavoRateUsView".</summary>
    public const string RAVO_RATEUSVIEW = "OtherPopupview/RavoRateUsView";

    /// <summary>View path "OtherPopupview/RavoUnlockConfirmView".</summary>
    public const string RAVO_UNLOCKCONFIRMVIEW = "OtherPopupview/RavoUnlockConfirmView";

    /// <summary>View path "UserCareerView/RavoUserCareerView".</summary>
    public const string RAVO_USERCAREERVIEW = "UserCareerView/RavoUserCareerView";

    /// <summary>View path "DailyRewardView/RavoDailyRewardView".</summary>
    public const string RAVO_DAILY_REWARD_VIEW = "DailyRewardView/RavoDailyRewardView";

    /// <summary>View path "SubscribeView/RavoSubscribeView".</summary>
    public const string RAVO_SUBSCRIPTION = "SubscribeView/RavoSubscribeView";

    /// <summary>View path "DebugView/RavoDebugView".</summary>
    public const string RAVO_DEBUGVIEW = "DebugView/RavoDebugView";

    /// <summary>View path "MessageView/RavoLabelTipsView".</summary>
    public const string RAVO_LABELTIPSVIEW = "MessageView/RavoLabelTipsView";

    /// <summary>View path "MessageView/RavoGameLoadingView".</summary>
    public const string RAVO_GAMELOADINGVIEW = "MessageView/RavoGameLoadingView";

    /// <summary>View path "GuideView/RavoGuideIcon".</summary>
    public const string RAVO_GUIDEVIEW_GUIDEICON = "GuideView/RavoGuideIcon";

    /// <summary>View path "GuideView/RavoGuideView".</summary>
    public const string RAVO_GUIDEVIEW = "GuideView/RavoGuideView";

    /// <summary>View path "GuideView/RavoGuideMask".</summary>
    public const string RAVO_GUIDEVIEW_MASK = "GuideView/RavoGuideMask";

    /// <summary>View path "GuideView/RavoMainGuideView".</summary>
    public const string RAVO_MAIN_GUIDEVIEW = "GuideView/RavoMainGuideView";

    /// <summary>View path "GuideView/RavoUnforceGuideView".</summary>
    public const string RAVO_MAIN_UNFORCE_GUIDEVIEW = "GuideView/RavoUnforceGuideView";

    /// <summary>View path "MapView/RavoMapView".</summary>
    public const string RAVO_MAPVIEW = "MapView/RavoMapView";

    /// <summary>View path "PrestigeView/RavoMapPrestigeView".</summary>
    public const string RAVO_MAPVIEW_PRESTIGEVIEW = "PrestigeView/RavoMapPrestigeView";

    /// <summary>View path "MapView/CollectView/RavoColloectView".</summary>
    public const string RAVO_MAPVIEW_COLLECTVIEW = "MapView/CollectView/RavoColloectView";

    /// <summary>View path "OtherPopupview/RavoScreenWave".</summary>
    public const string RAVO_SCREEN_WAVEVIEW = "OtherPopupview/RavoScreenWave";

    /// <summary>View path "OtherPopupview/RavoCommonConfirmView".</summary>
    public const string RAVO_COMMON_CONFIRM_VIEW = "OtherPopupview/RavoCommonConfirmView";

    /// <summary>View path "ExplorView/RavoExplorView".</summary>
    public const string RAVO_EXPLORVIEW = "ExplorView/RavoExplorView";

    /// <summary>View path "ExplorView/RavoExplorChoiceView".</summary>
    public const string RAVO_EXPLOR_CHOICE_VIEW = "ExplorView/RavoExplorChoiceView";

    /// <summary>View path "ExplorView/RavoExplorRefreshTipView".</summary>
    public const string RAVO_EXPLOR_REFRESH_TIPVIEW = "ExplorView/RavoExplorRefreshTipView";

    /// <summary>View path "ExplorView/RavoExplorTipView".</summary>
    public const string RAVO_EXPLOR_TIP_VIEW = "ExplorView/RavoExplorTipView";

    /// <summary>View path "RewardAdsView/RavoVipAdsView".</summary>
    public const string RAVO_VIP_ADS_VIEW = "RewardAdsView/RavoVipAdsView";

    /// <summary>View path "RewardAdsView/RavoRewardBusView".</summary>
    public const string RAVO_BUS_ADS_VIEW = "RewardAdsView/RavoRewardBusView";

    /// <summary>View path "RewardAdsView/RavoVipTapRewardView".</summary>
    public const string RAVO_VIP_TAP_REWARD_VIEW = "RewardAdsView/RavoVipTapRewardView";

    /// <summary>View path "RewardAdsView/RavoBoostAdsView".</summary>
    public const string RAVO_BOOST_ADS_VIEW = "RewardAdsView/RavoBoostAdsView";

    /// <summary>View path "RewardAdsView/RavoAirshipAdsView".</summary>
    public const string RAVO_AIRSHIP_ADS_VIEW = "RewardAdsView/RavoAirshipAdsView";

    /// <summary>View path "SkillTreeView/RavoSkillTreeView".</summary>
    public const string RAVO_SKILLTREEVIEW = "SkillTreeView/RavoSkillTreeView";

    /// <summary>View path "SkillTreeView/RavoSkillPointResetView".</summary>
    public const string RAVO_SKILLPOINTRESETVIEW = "SkillTreeView/RavoSkillPointResetView";

    /// <summary>View path "SkillTreeView/RavoSkillUnlockedView".</summary>
    public const string RAVO_SKILLUNLOCKEDVIEW = "SkillTreeView/RavoSkillUnlockedView";

    /// <summary>View path "SkillTreeView/RavoSkillPointMissingView".</summary>
    public const string RAVO_SKILLPOINTMISSINGVIEW = "SkillTreeView/RavoSkillPointMissingView";
}
