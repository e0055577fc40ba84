namespace RavoController;

/// <summary>Stamps this launch's time and tells whether it is the first launch of a new calendar day.</summary>
public sealed class RavoGameDayManager : Singleton<RavoGameDayManager>
{
    /// <summary>UTC seconds of this launch.</summary>
    public long CurLogTime;

    /// <summary>True when this launch is on another calendar day than the last time the game was left.</summary>
    public bool IsDiffentDay;

    /// <summary>Stamps the launch and detects a new day from the account's last offline stamp.</summary>
    public void Init()
    {
        CurLogTime = TimeUtils.GetCurrentUTSeconds();
        IsDiffentDay = RavoUserDataController.Instance.GetUserCommonData().IsNewDay();
    }
}
