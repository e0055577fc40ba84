namespace RavoView;

/// <summary>How the research views present a skill: category colours, node art, icons, the value text of a factor and the text of a level.</summary>
public static class RavoSkillTreeHelper
{
    /// <summary>Colour of each category (index = category).</summary>
    public static readonly IReadOnlyList<Color> CategoryToColor = new[]
    {
        ColorUtil.HexToColor("#548754"), ColorUtil.HexToColor("#3670AA"), ColorUtil.HexToColor("#9E568E"), Color.White,
    };

    /// <summary>Prefix of every skill icon.</summary>
    public const string IconPrefix = "rv_skilltree_item_icon_";

    private static RavoGameDataHelper Tables => RavoGameDataController.CurrentTables;

    /// <summary>The colour of a category; white past the list.</summary>
    public static Color CategoryColor(int category) => category >= 0 && category < CategoryToColor.Count ? CategoryToColor[category] : Color.White;

    /// <summary>Name of a category's node background.</summary>
    public static string SkillBgSpriteName(int category) => "rv_skilltree_item_bg" + (category + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Name of a category's skill-point icon.</summary>
    public static string SkillPointSpriteName(int category) => "rv_skilltree_icon" + (category + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The node background of a category.</summary>
    public static Sprite? GetSkillBgSprite(int category) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, SkillBgSpriteName(category));

    /// <summary>The skill-point icon of a category.</summary>
    public static Sprite? GetSkillPointSprite(int category) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, SkillPointSpriteName(category));

    /// <summary>The line between two nodes: straight, or the bent one of the diagonal directions.</summary>
    public static Sprite? LineSprite(bool diagonal) =>
        SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, diagonal ? "rv_skilltree_line_sideways" : "rv_skilltree_line");

    /// <summary>The skill's icon.</summary>
    public static Sprite? GetSkillIconSprite(int id) => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, SkillIconSpriteName(id));

    /// <summary>Name of the skill's icon, from its type and the parameter of level row 0.</summary>
    public static string SkillIconSpriteName(int id)
    {
        var t = TypeOf(id);
        var y = Row(id, 0)?.ParamY ?? 0;
        var ys = y.ToString(CultureInfo.InvariantCulture);
        var ts = ((int)t).ToString(CultureInfo.InvariantCulture);
        return t switch
        {
            SkillType.OneMarketIncome => IconPrefix + "1_" + ys,
            >= SkillType.AllMarketIncome and <= SkillType.MaxAdBoostTime => IconPrefix + ts,
            SkillType.ManagerEffect when IsCostEffect(y) => IconPrefix + "less_cost",
            SkillType.ManagerEffect or SkillType.ManagerEffectTime or SkillType.ManagerEffectCooldown => IconPrefix + ts + "_" + ys,
            SkillType.ManagerHireCost => IconPrefix + "less_cost",
            _ => IconPrefix,
        };
    }

    // The three upgrade-cost effects lower a price; the others raise a rate.
    private static bool IsCostEffect(int y) =>
        y is (int)ManagerEffectName.CustomerUpgradeCost or (int)ManagerEffectName.WorkerUpgradeCost or (int)ManagerEffectName.ElevatorUpgradeCost;

    /// <summary>The value text of a factor: the change in percent, or empty for the types that show none.</summary>
    public static string GetSkillFactoryStr(float x, SkillType t, int y)
    {
        double v;
        switch (t)
        {
            case SkillType.OneMarketIncome or SkillType.AllMarketIncome or SkillType.OfflineRewardRate or SkillType.AdBoostRate
                or SkillType.AdBoostLastTime or SkillType.MaxAdBoostTime or SkillType.ManagerEffectTime or SkillType.OneLandIncome:
            case SkillType.ManagerEffect when !IsCostEffect(y):
                v = x - 1.0;
                break;
            case SkillType.PrestigeCost or SkillType.ManagerEffectCooldown or SkillType.ManagerHireCost or SkillType.ManagerEffect:
                v = 1.0 - x;
                break;
            default:
                return "";
        }

        // The factor is single precision: 1.2f is 1.2000000477, so the percentage is read as a float again before it is shortened.
        return NumberUnit.MinifyFormat((float)(v * 100)) + "%";
    }

    /// <summary>The value text of a factor of a skill: its type from the node, its parameter from level row 0.</summary>
    public static string GetSkillFactoryStr(float x, int id) => GetSkillFactoryStr(x, TypeOf(id), Row(id, 0)?.ParamY ?? 0);

    /// <summary>The text of one level of a skill; empty for the types that do nothing and for a level the tables lack.</summary>
    public static string GetSkillEffectDescription(int id, int level, SkillType t)
    {
        var row = Row(id, level);
        if (row == null) return "";
        var y = row.ParamY;
        var value = GetSkillFactoryStr(row.ParamX, t, y);
        var f = Text("Skill_Effect_Id_" + ((int)t).ToString(CultureInfo.InvariantCulture));
        switch (t)
        {
            case SkillType.OneMarketIncome:
                return Format(f, RavoMapNames.GetMapCityName(y - 1), value);
            case SkillType.AllMarketIncome or SkillType.PrestigeCost or SkillType.OfflineRewardRate or SkillType.AdBoostRate
                or SkillType.AdBoostLastTime or SkillType.MaxAdBoostTime or SkillType.ManagerHireCost:
                return Format(f, value);
            case SkillType.ManagerEffect:
                var parts = Text("Skill_Manager_Effect_" + y.ToString(CultureInfo.InvariantCulture)).Split('|');
                return Format(f, parts[0], parts.Length > 1 ? parts[1] : "", value);
            case SkillType.ManagerEffectTime or SkillType.ManagerEffectCooldown:
                return Format(f, SkillManagerKinds.Name(y), value);
            case SkillType.OneLandIncome:
                return Format(f, RavoMapNames.GetMapAreaName(y), value);
            default:
                return "";
        }
    }

    /// <summary>The text of one level of a skill, its type from the node row.</summary>
    public static string GetSkillEffectDescription(int id, int level) => GetSkillEffectDescription(id, level, TypeOf(id));

    /// <summary>The text of a saved skill at its level.</summary>
    public static string GetSkillEffectDescription(RavoSkillBuffData buff) => GetSkillEffectDescription(buff.ID, buff.Level, buff.SkillBaseData.Type);

    /// <summary>The skill's type (0 without a node row).</summary>
    public static SkillType TypeOf(int id) => (SkillType)(Tables.SkillNodeDataList.FirstOrDefault(n => n.SkillId == id)?.EffectId ?? 0);

    /// <summary>A level row of a skill, or null.</summary>
    public static RavoSkillLevelData? Row(int id, int level) =>
        Tables.SkillLevelDataList.TryGetValue(id, out var rows) && rows != null && level >= 0 && level < rows.Count ? rows[level] : null;

    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    // A translation with fewer or misnumbered places must not take the tree down.
    private static string Format(string f, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, f, args);
        }
        catch (FormatException)
        {
            Log.Warn("research text: the format \"" + f + "\" does not fit its values");
            return f;
        }
    }
}
