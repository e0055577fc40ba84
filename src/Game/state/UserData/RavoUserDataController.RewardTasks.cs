using RavoGameData;

namespace RavoController;

// The reward tasks' signals.
public sealed partial class RavoUserDataController
{
    /// <summary>A paying customer left the market.</summary>
    public void CustomerCheckout() => OnCustomerCheckout?.Invoke();

    /// <summary>Points the player to the current task's station.</summary>
    public void MoveToCurrentTaskShowArrow(int layer, RewardTaskType taskType) => OnMoveToCurrentTaskShowArrow?.Invoke(layer, taskType);

    /// <summary>Announces the current task's progress.</summary>
    public void RewardTaskStateUpdate() => OnRewardTaskStateUpdate?.Invoke();

    /// <summary>Asks the reward-task view to show.</summary>
    public void ShowRewardTaskView() => OnShowRewardTaskView?.Invoke();
}
