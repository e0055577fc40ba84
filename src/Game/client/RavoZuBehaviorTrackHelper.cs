namespace RavoController;

/// <summary>The game's behaviour events for the event-tracking service; until that service is connected, each event goes to the debug log.</summary>
public static class RavoZuBehaviorTrackHelper
{
    /// <summary>Reports a named behaviour event with its action (the screens' own events: upgrades, hires, sales, skills).</summary>
    public static void TrackZuAction(string eventName, string action) => Log.Debug("behaviour " + eventName + " " + action);

    /// <summary>Restarts the play-time clock of the tracker.</summary>
    public static void Init()
    {
    }

    /// <summary>Reports a named base event such as "app_launch".</summary>
    public static void TrackBaseEvent(string name)
    {
    }

    /// <summary>Reports a floor bought with a currency ("cash" or "diamonds") and its price.</summary>
    public static void TrackNewBusiness(string way, double price)
    {
    }

    /// <summary>Reports a finished reward task by its number.</summary>
    public static void TrackQuestFinish(int index)
    {
    }

    /// <summary>Tells the tracker that the player left; the play-time measurement arrives with the tracker.</summary>
    public static void Offline()
    {
    }

    /// <summary>Reports a manager put on or taken off a station ("sales", "elevator" or "business"); the tracker itself arrives later.</summary>
    public static void TrackAssignManager(string kind, bool isAssign)
    {
    }

    /// <summary>Reports a boost prop used: its kind and duration in seconds.</summary>
    public static void TrackUseBoost(TypeOfProp type, int useTime) =>
        Log.Debug("behaviour use_boost " + type + " " + useTime.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reports a daily reward collected, with the calendar days collected so far.</summary>
    public static void TrackZuDailyRewardDays(int days) =>
        Log.Debug("behaviour daily_reward " + days.ToString(CultureInfo.InvariantCulture));
}
