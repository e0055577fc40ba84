namespace RavoGameData;

/// <summary>A manager: its roster row, and once hired its live record with the signed skill countdown.</summary>
public sealed class RavoManagerData
{
    /// <summary>Roster id.</summary>
    [SaveField("Id")] public int Id;

    /// <summary>Display name.</summary>
    [SaveField("Name")] public string Name = "";

    /// <summary>Place in the station's hire sequence (the hire takes order = hired count + 1).</summary>
    [SaveField("order")] public int order;

    /// <summary>Price paid, set at hire.</summary>
    [SaveField("buyCost")] public double buyCost;

    /// <summary>Gender, which picks the pool.</summary>
    [SaveField("Gender")] public ManagerGender Gender;

    /// <summary>Station the manager runs.</summary>
    [SaveField("MType")] public ManagerType MType;

    /// <summary>Rank.</summary>
    [SaveField("Level")] public ManagerLevel Level;

    /// <summary>Rarity of a super manager.</summary>
    [SaveField("SLevel")] public SuperManagerLevel SLevel;

    /// <summary>Skill multiplier.</summary>
    [SaveField("SkillValueX")] public float SkillValueX;

    /// <summary>Seconds the skill stays active.</summary>
    [SaveField("SkillActiveTime")] public int SkillActiveTime;

    /// <summary>Seconds the skill cools down.</summary>
    [SaveField("SkillCooldown")] public int SkillCooldown;

    /// <summary>The skill's effect, a <see cref="ManagerEffectName"/> value.</summary>
    [SaveField("SkillEffectId")] public int SkillEffectId;

    /// <summary>Signed skill countdown: positive active, negative cooling down, 0 ready.</summary>
    [SaveField("SkillEffectTime")] public int SkillEffectTime;

    /// <summary>The skill's effect applies now.</summary>
    [SaveField("isSkillOn")] public bool isSkillOn;

    private Behaviour? mScript;
    private Routine? mSkillCoroutine;

    /// <summary>An empty row (used by loaders).</summary>
    public RavoManagerData()
    {
    }

    /// <summary>Copies the roster part of a row; the copy starts ready with its skill off.</summary>
    public RavoManagerData(RavoManagerData row)
    {
        Id = row.Id;
        Name = row.Name;
        order = row.order;
        buyCost = row.buyCost;
        Gender = row.Gender;
        MType = row.MType;
        Level = row.Level;
        SLevel = row.SLevel;
        SkillValueX = row.SkillValueX;
        SkillActiveTime = row.SkillActiveTime;
        SkillCooldown = row.SkillCooldown;
        SkillEffectId = row.SkillEffectId;
    }

    /// <summary>Raised with the countdown after each skill step and at its ends.</summary>
    public event Action<int>? OnSkillCoroutineAction;

    /// <summary>Raised when the skill turns on, its cooldown begins or it is ready again.</summary>
    public event Action? OnSkillEffectChange;

    /// <summary>Active length in whole seconds, with the research factor of the manager's station.</summary>
    public int ActiveSeconds =>
        (int)MathF.Round(RavoBuffDataController.Instance.GetSkillFactor(SkillType.ManagerEffectTime, MType) * SkillActiveTime, MidpointRounding.ToEven);

    /// <summary>Cooldown length in whole seconds, with the research factor of the manager's station.</summary>
    public int CooldownSeconds =>
        (int)MathF.Round(RavoBuffDataController.Instance.GetSkillFactor(SkillType.ManagerEffectCooldown, MType) * SkillCooldown, MidpointRounding.ToEven);

    /// <summary>True while a skill routine (active or cooldown) runs.</summary>
    public bool IsSkillRoutineRunning => RavoRoutines.IsLive(mSkillCoroutine);

    /// <summary>Activates the skill (or resumes an active one) on the host; when a routine runs already only the countdown is reported.</summary>
    public void StartSkillEffect(Behaviour host)
    {
        if (ReportRunning()) return;
        mScript = host;
        Run(host, SkillEffectOn());
    }

    /// <summary>Starts (or resumes) the cooldown on the host; when a routine runs already only the countdown is reported.</summary>
    public void StartSkillEffectCoolDown(Behaviour host)
    {
        if (ReportRunning()) return;
        mScript = host;
        Run(host, SkillEffectCoolDown());
    }

    // One skill routine at a time: while one runs, a start only reports where its countdown stands.
    private bool ReportRunning()
    {
        if (!IsSkillRoutineRunning) return false;
        OnSkillCoroutineAction?.Invoke(SkillEffectTime);
        return true;
    }

    /// <summary>Remembers the host and resumes an active skill or a cooldown; a ready manager stays ready.</summary>
    public void InitSkillEffect(Behaviour host)
    {
        mScript = host;
        if (SkillEffectTime > 0) StartSkillEffect(host);
        else if (SkillEffectTime < 0) StartSkillEffectCoolDown(host);
        // An active skill whose time ran out exactly while away is still on: its full cooldown starts now,
        // as the active routine's next step would have started it, instead of leaving the effect on for good.
        else if (isSkillOn) StartSkillEffectCoolDown(host);
    }

    /// <summary>Taken off its station: an active skill stops and a full cooldown begins.</summary>
    public void StopSkillEffect()
    {
        if (SkillEffectTime <= 0 || !IsSkillRoutineRunning || mScript == null) return;
        StopRoutineOnly();
        // The cooldown's first step turns the positive countdown into a full cooldown.
        Run(mScript, SkillEffectCoolDown());
    }

    /// <summary>Sold: stops the routine and switches the effect off; the countdown stays.</summary>
    public void StopAllCoroutine()
    {
        StopRoutineOnly();
        isSkillOn = false;
    }

    /// <summary>Stops the running skill routine; nothing else changes.</summary>
    public void StopCoroutine() => StopRoutineOnly();

    /// <summary>Drops every subscriber of <see cref="OnSkillEffectChange"/>.</summary>
    public void ClearEvent() => OnSkillEffectChange = null;

    /// <summary>Takes seconds spent away off the skill countdown, ending an active skill into its cooldown and a cooldown into ready.</summary>
    public void ChangeEffectTime(int time)
    {
        if (time <= 0 || SkillEffectTime == 0) return;
        var c = SkillEffectTime;
        if (c > 0)
        {
            c -= time;
            if (c >= 0)
            {
                SkillEffectTime = c;
                return;
            }

            var rest = CooldownSeconds + c;
            if (rest >= 1)
            {
                SkillEffectTime = -rest;
                return;
            }

            BecomeReady();
            return;
        }

        c += time;
        if (c <= 0)
        {
            SkillEffectTime = c;
            return;
        }

        BecomeReady();
    }

    private IEnumerator SkillEffectOn()
    {
        if (SkillEffectTime == 0)
        {
            SkillEffectTime = ActiveSeconds;
            RavoUserDataController.Instance.ManagerSkillUsed();
        }

        isSkillOn = true;
        OnSkillEffectChange?.Invoke();
        var first = true;
        while (true)
        {
            if (!first && SkillEffectTime > 0) SkillEffectTime--;
            first = false;
            if (SkillEffectTime > 0)
            {
                OnSkillCoroutineAction?.Invoke(SkillEffectTime);
                yield return new WaitSeconds(1);
                continue;
            }

            mSkillCoroutine = null;
            if (mScript != null) Run(mScript, SkillEffectCoolDown());
            OnSkillCoroutineAction?.Invoke(SkillEffectTime);
            yield break;
        }
    }

    private IEnumerator SkillEffectCoolDown()
    {
        isSkillOn = false;
        if (SkillEffectTime >= 0) SkillEffectTime = -CooldownSeconds;
        OnSkillEffectChange?.Invoke();
        var first = true;
        while (true)
        {
            if (!first && SkillEffectTime < 0) SkillEffectTime++;
            first = false;
            if (SkillEffectTime != 0)
            {
                OnSkillCoroutineAction?.Invoke(SkillEffectTime);
                yield return new WaitSeconds(1);
                continue;
            }

            mSkillCoroutine = null;
            OnSkillEffectChange?.Invoke();
            OnSkillCoroutineAction?.Invoke(0);
            yield break;
        }
    }

    private void Run(Behaviour host, IEnumerator body)
    {
        mSkillCoroutine = null;
        var r = host.StartRoutine(body);
        // A routine that ended in its first step, or one that already handed over to the next, leaves its own handle alone.
        if (r.IsRunning && mSkillCoroutine == null) mSkillCoroutine = r;
    }

    private void StopRoutineOnly()
    {
        if (RavoRoutines.IsLive(mSkillCoroutine)) mSkillCoroutine!.Owner!.StopRoutine(mSkillCoroutine);
        mSkillCoroutine = null;
    }

    private void BecomeReady()
    {
        StopRoutineOnly();
        isSkillOn = false;
        SkillEffectTime = 0;
        OnSkillCoroutineAction?.Invoke(0);
    }

    internal bool HasHost => mScript != null;

    internal void RaiseEffectChange() => OnSkillEffectChange?.Invoke();
}
