namespace RavoController;

/// <summary>Tells, once per launch, whether this launch is the first of a new UTC calendar day, and keeps the launch time.</summary>
public sealed class RavoGameDayManager : Singleton<RavoGameDayManager>
{
    /// <summary>UTC seconds of this launch.</summary>
    public long CurLogTime { get; private set; }

    /// <summary>True when this launch is on a later UTC date than the last launch that began a day; false on the first launch ever.</summary>
    public bool IsDiffentDay { get; private set; }

    /// <summary>Evaluates the day, once, right after the save data is loaded.</summary>
    public void Init()
    {
        CurLogTime = TimeUtils.GetCurrentUTSeconds();
        IsDiffentDay = false;
        var a = RavoUserDataController.Instance.GetUserCommonData();
        var last = a.LastLogInTime;
        if (last == 0)
        {
            a.LastLogInTime = CurLogTime;
            return;
        }
        // A stored time later than now (the clock was set back) leaves everything as it is: no day is seen twice.
        if (!TimeUtils.isSameNaturalDay(last, CurLogTime) && last < CurLogTime)
        {
            a.LastLogInTime = CurLogTime;
            IsDiffentDay = true;
        }
    }
}
