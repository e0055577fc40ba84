using System.Collections;

namespace ZuEventSystem;

/// <summary>
/// Sends every stream on a fixed schedule and on going to the background (minimising the window). Closing the window
/// sends nothing more: every record is already in its stream's journal, and the answer of a send started then would never be
/// heard, so the records go up at the next start instead. The answers that have already come back are taken in before
/// the game ends, so what the collector acknowledged is not sent again.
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

    protected override void OnApplicationQuit() => ZuEventNetworkManager.Instance.DeliverArrived();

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
}
