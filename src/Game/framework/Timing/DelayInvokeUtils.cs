namespace GameUtil;

/// <summary>Runs actions after a delay on a persistent object, so they outlive scene changes.</summary>
public sealed class DelayInvokeUtils : MonoSingleton<DelayInvokeUtils>
{
    /// <summary>Runs the action after the delay (real or scaled time); stop the returned routine on this instance to cancel.</summary>
    public Routine DelayInvoke(Action? action, float delaySeconds, bool isRealTime) =>
        StartRoutine(Run(action, delaySeconds, isRealTime));

    private static IEnumerator Run(Action? action, float delaySeconds, bool isRealTime)
    {
        // The wait is always made, so even a delay of 0 moves the action to a later frame.
        yield return isRealTime ? new WaitRealSeconds(delaySeconds) : new WaitSeconds(delaySeconds);
        action?.Invoke();
    }
}
