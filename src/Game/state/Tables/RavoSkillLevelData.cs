namespace RavoGameData;

/// <summary>One level of one research skill; row 0 is level 0.</summary>
public sealed class RavoSkillLevelData
{
    /// <summary>The level.</summary>
    [SaveField("Level")] public int Level;

    /// <summary>Factor at this level.</summary>
    [SaveField("ParamX")] public float ParamX;

    /// <summary>Target of the effect (market, effect, station or continent).</summary>
    [SaveField("ParamY")] public int ParamY;

    /// <summary>Research points the level costs.</summary>
    [SaveField("UpgradePointsCost")] public int UpgradePointsCost;
}
