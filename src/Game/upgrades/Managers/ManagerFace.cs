namespace RavoView;

/// <summary>The display rules every manager card shares: level colours, skill value and skill time texts, sprites.</summary>
public static class ManagerFace
{
    /// <summary>Gold of an active skill and of the free hire.</summary>
    public const string Gold = "#FFDC54";

    /// <summary>Pale blue of a cooling-down skill name and an unselected tab.</summary>
    public const string Pale = "#A5E3FF";

    /// <summary>Dark ink of the texts on a card.</summary>
    public static readonly Color CardInk = new(0.2f, 0.25f, 0.4f);

    /// <summary>Colour of a manager level.</summary>
    public static Color LevelColor(ManagerLevel level) => ColorUtil.HexToColor(RavoManagerTextColor.GetColor(level));

    /// <summary>"1.5x" for a multiplier above 1, else "-20%" for the share it takes off.</summary>
    public static string SkillValueText(float x)
    {
        // Seven significant digits, as single-precision values print: 0.8 gives -20%, 0.95 gives -5.000001%.
        if (x > 1) return x.ToString("G7", CultureInfo.InvariantCulture) + "x";
        var off = (1 - x) * 100f;
        return "-" + off.ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Whole seconds as minutes and seconds: 90 gives 1m30s, 120 gives 2m, 45 gives 45s, 0 the empty text.</summary>
    public static string SkillTimeText(int s)
    {
        if (s < 0) s = -s;
        var text = "";
        if (s >= 60) text += (s / 60).ToString(CultureInfo.InvariantCulture) + "m";
        if (s % 60 > 0) text += (s % 60).ToString(CultureInfo.InvariantCulture) + "s";
        return text;
    }

    /// <summary>Fill of the countdown bar, clamped to 0..1: the active share left, or the cool-down share done.</summary>
    public static float CountdownFill(RavoManagerData m, int seconds)
    {
        float f;
        if (seconds > 0) f = m.SkillActiveTime > 0 ? (float)seconds / m.SkillActiveTime : 0f;
        else f = m.SkillCooldown > 0 ? MathF.Abs((float)(m.SkillCooldown + seconds)) / m.SkillCooldown : 0f;
        return Math.Clamp(f, 0f, 1f);
    }

    /// <summary>Sets a sprite of the manager atlas on an image; a missing sprite leaves the image as it is.</summary>
    public static void SetSprite(Image? img, string name)
    {
        if (img == null || !Runtime.HasCurrent) return;
        var s = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ManagerView, name);
        if (s != null) img.Sprite = s;
    }

    /// <summary>Localised name of a manager.</summary>
    public static string Name(RavoManagerData m) => UpgradeServices.T("Manager_Name_ID_" + m.Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Draws the face shared by every card: name, level, avatar frame, skill value and skill name.</summary>
    public static void DrawFace(RavoManagerData m, Text? name, Text? level, Image? avatar, Text? value, Text? skillName)
    {
        var color = LevelColor(m.Level);
        if (name != null) name.Value = Name(m);
        if (level != null)
        {
            level.Value = UpgradeServices.T("Manager_Level_" + ((int)m.Level).ToString(CultureInfo.InvariantCulture));
            level.Color = color;
        }
        SetSprite(avatar, "rv_manager_avator_" + ((int)m.Level).ToString(CultureInfo.InvariantCulture));
        if (value != null)
        {
            value.Value = SkillValueText(m.SkillValueX);
            value.Color = color;
        }
        if (skillName != null) skillName.Value = UpgradeServices.T("Manager_Skill_Effect_" + m.SkillEffectId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Icon name of a skill effect, enabled or disabled.</summary>
    public static string EffectIcon(int id, bool enabled) => "rv_manager_effect_" + id.ToString(CultureInfo.InvariantCulture) + (enabled ? "_enable" : "_disable");
    /// <summary>
    /// A card's skill status by the countdown: a running countdown is (re)started on the skill host and shows its bar
    /// (the bar's frame is the progress image's parent); a ready skill shows its active time.
    /// </summary>
    public static void ShowSkillStatus(RavoManagerData m, Text? value, Text? skillName, Text? time, Text? tip, Image? progress)
    {
        var color = LevelColor(m.Level);
        if (value != null) value.Color = color;
        if (skillName != null) skillName.Color = CardInk;
        if (time != null) time.Color = color;
        var bar = progress?.Transform.Parent?.GameObject;
        if (m.SkillEffectTime != 0)
        {
            bar?.SetActive(true);
            var host = UpgradeServices.SkillHost;
            if (host != null)
            {
                if (m.SkillEffectTime < 0) m.StartSkillEffectCoolDown(host);
                else m.StartSkillEffect(host);
            }
            return;
        }

        if (tip != null) tip.Value = UpgradeServices.T("Manager_Skill_Tip_1");
        if (time != null) time.Value = SkillTimeText(m.SkillActiveTime);
        bar?.SetActive(false);
    }

    /// <summary>One countdown second on a card: gold while the skill is active, pale while it cools down, the bar filling with the time left.</summary>
    public static void ShowSkillTick(RavoManagerData m, int seconds, Text? value, Text? skillName, Text? time, Text? tip, Image? progress)
    {
        var active = seconds > 0;
        if (tip != null) tip.Value = UpgradeServices.T(active ? "Manager_Skill_Tip_1" : "Manager_Skill_Tip_2");
        if (value != null) value.Color = active ? ColorUtil.HexToColor(Gold) : LevelColor(m.Level);
        if (skillName != null) skillName.Color = ColorUtil.HexToColor(active ? Gold : Pale);
        if (progress != null)
        {
            progress.Color = ColorUtil.HexToColor(active ? "#FECB3B" : "#436DAB");
            progress.FillAmount = CountdownFill(m, seconds);
        }
        if (time != null) time.Value = SkillTimeText(seconds);
    }

    /// <summary>
    /// A card's skill button: on, with the lit icon and <paramref name="start"/> as its one handler, exactly while the
    /// skill is ready and <paramref name="allowed"/>; otherwise off with the dim icon.
    /// </summary>
    public static void ShowSkillButton(RavoManagerData m, Button button, Image? icon, bool allowed, Action start)
    {
        if (!allowed || m.SkillEffectTime != 0)
        {
            button.Interactable = false;
            SetSprite(icon, EffectIcon(m.SkillEffectId, false));
            return;
        }

        SetSprite(icon, EffectIcon(m.SkillEffectId, true));
        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(start);
    }
}
