namespace RavoController;

/// <summary>
/// The store's free chest, once a day for a rewarded video: a boost prop, an instant-cash prop and diamonds. Everything
/// is granted and saved, with the next chest time, before the first of its three popups shows.
/// </summary>
public sealed class RavoStoreChestManager : Singleton<RavoStoreChestManager>
{
    /// <summary>Seconds from one chest to the next.</summary>
    public const long ChestInterval = 86400;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>True when the next chest is due.</summary>
    public bool CanShowChest() => TimeUtils.GetCurrentUTSeconds() >= Users.GetUserCommonData().StoreIapModel.NextChestTime;

    /// <summary>Grants the chest, then shows its three rewards one after the other.</summary>
    public void GetChestReward()
    {
        var a = Users.GetUserCommonData();
        var boostSeconds = RavoDice.Instance.Chest.Next(2) == 0 ? 3600 : 7200;
        var cashSeconds = RavoDice.Instance.Chest.Next(2) == 0 ? 3600 : 1800;
        var diamonds = RavoDice.Instance.Chest.Next(10, 51);
        a.StoreIapModel.NextChestTime = TimeUtils.GetCurrentUTSeconds() + ChestInterval;
        Users.ChangeNotUsedPropCount(true, TypeOfProp.X2Prop, boostSeconds, 1);
        Users.ChangeNotUsedPropCount(true, TypeOfProp.InstantCash, cashSeconds, 1);
        var before = a.SuperCash;
        Users.ChangeSuperCash(true, diamonds);
        RavoGameDataController.Instance.SavePoint();

        var area = a.AreaIndex.ToString(CultureInfo.InvariantCulture);
        RavoRewardViewController.ShowExplorBoostRewardView(RavoPropsSystemController.Instance.GetStorePropIcon(TypeOfProp.X2Prop, boostSeconds), TypeOfProp.X2Prop, boostSeconds, () =>
            RavoRewardViewController.ShowExplorCashRewardView(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_cash" + area), cashSeconds, () =>
                RavoRewardViewController.ShowGetDiamondRewardView(diamonds, SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_diamond_icon"), false, before,
                    RavoGameDataController.Instance.GetLocalizationText("Store_Tip_9"))));
    }
}
