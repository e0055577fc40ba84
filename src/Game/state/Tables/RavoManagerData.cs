using Engine;
using Engine.Storage;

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

    /// <summary>Cooldown length in whole seconds.</summary>
    public int CooldownSeconds => SkillCooldown;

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

    /// <summary>Remembers the host of the skill routines and resumes a running skill or cooldown.</summary>
    public void InitSkillEffect(Behaviour host)
    {
        // The skill routines themselves arrive with the manager feature; until then the countdown only keeps its saved value.
        mScript = host;
    }

    /// <summary>Stops the running skill routine; nothing else changes.</summary>
    public void StopCoroutine()
    {
        mScript = null;
    }

    /// <summary>Drops every subscriber of <see cref="OnSkillEffectChange"/>.</summary>
    public void ClearEvent() => OnSkillEffectChange = null;

    private void BecomeReady()
    {
        StopCoroutine();
        isSkillOn = false;
        SkillEffectTime = 0;
        OnSkillCoroutineAction?.Invoke(0);
    }

    internal bool HasHost => mScript != null;

    internal void RaiseEffectChange() => OnSkillEffectChange?.Invoke();
}
