namespace RavoController;

/// <summary>
/// What the bus and VIP popups share: one video at a time for the "vip_customer" place, whose reward counts only while
/// the popup still stands and is logged before it is granted.
/// </summary>
public abstract class RavoVideoOfferView : Behaviour
{
    private bool _watching;

    /// <summary>Set once the offer has ended (chosen, closed or taken away); the popup grants nothing after it.</summary>
    protected bool Closed { get; set; }

    /// <summary>True while a choice cannot be made: the offer has ended or its video is still playing.</summary>
    protected bool Busy => Closed || _watching;

    protected static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Plays the offer's video; with the reward, while the popup stands, logs the watch and grants.</summary>
    protected void WatchVideo(string behaviourEvent, string logEvent, Action grant)
    {
        _watching = true;
        RavoAdsShowController.Instance.ShowVideo("vip_customer", (reward, _) =>
        {
            _watching = false;
            if (!reward || Closed || !IsAlive) return;
            RavoZuBehaviorTrackHelper.TrackZuAction(behaviourEvent, "watch");
            EventLogger.LogEvent(logEvent, "action", "watch");
            grant();
        }, Transform);
    }

    protected static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
