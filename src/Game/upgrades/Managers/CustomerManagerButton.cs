namespace RavoView;

/// <summary>The checkout's manager slot.</summary>
public sealed class CustomerManagerButton() : RavoStationManagerButton(
    ManagerType.Customer, RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash, "manager_S", RewardTaskType.HireCustomerManager);
