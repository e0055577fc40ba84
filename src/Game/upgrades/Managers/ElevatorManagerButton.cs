namespace RavoView;

/// <summary>The elevator's manager slot.</summary>
public sealed class ElevatorManagerButton() : RavoStationManagerButton(
    ManagerType.Elevator, RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash, "manager_E", RewardTaskType.HireElevatorManager);
