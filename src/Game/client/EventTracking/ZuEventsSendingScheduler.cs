using System.Collections;

namespace ZuEventSystem;

/// <summary>
/// Sends every stream on a fixed schedule, writes the saved copies of records added during the frame at its end, and
/// treats minimising as going to the background. Closing the window writes the saved copies and sends nothing more:
/// the answer of a send started then would never be heard, and the records go up at the next start.
/// </summary>
public sealed class ZuEventsSendingScheduler : Behaviour
{
    public const string ObjectName = "ZuEventsSendingScheduler";

    /// <summary>Seconds of game time between two flush passes.</summary>
    public const float Zu_Events_Send_Interval = 60.0f;

    private ZuMonetizationEventHandler? _monetization;
    private ZuBehaviorEventHandler? _behavior;
    private ZuAdSDKInternalEventHandler? _adSdk;
    private bool _enteredBackground;

    protected override void Awake() => GameObject.KeepOnSceneLoad(GameObject);

    public void Configure(ZuMonetizationEventHandler? monetization, ZuBehaviorEventHandler? behavior, ZuAdSDKInternalEventHandler? adSdk)
    {
        _monetization = monetization;
        _behavior = behavior;
        _adSdk = adSdk;
    }

    public void Activate()
    {
        StartRoutine(FlushPass());
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return new WaitSeconds(Zu_Events_Send_Interval);
            yield return FlushPass();
        }
    }

    private IEnumerator FlushPass()
    {
        if (_monetization != null)
        {
            _monetization.SubmitRecords();
            yield return new WaitSeconds(0.5f);
        }
        if (_behavior != null)
        {
            _behavior.SubmitRecords();
            yield return new WaitSeconds(0.5f);
        }
        _adSdk?.SubmitRecords();
    }

    protected override void LateUpdate() => FlushSaved();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _enteredBackground = true;
            _monetization?.AppEnterBackground();
            _behavior?.AppEnterBackground();
            _adSdk?.AppEnterBackground();
            return;
        }
        if (!_enteredBackground) return;
        _enteredBackground = false;
        ZuEventTracker.Instance.TrackReturnFromBackground();
    }

    protected override void OnApplicationQuit() => FlushSaved();

    private void FlushSaved()
    {
        _monetization?.Controller.FlushSaved();
        _behavior?.Controller.FlushSaved();
        _adSdk?.Controller.FlushSaved();
    }
}
