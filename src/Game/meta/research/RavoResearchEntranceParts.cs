namespace RavoView;

/// <summary>The research button's pieces, made on an entrance node of the map that has none.</summary>
public static class RavoResearchEntranceParts
{
    /// <summary>Size of the button.</summary>
    public static readonly Vector2 Size = new(200, 200);

    /// <summary>Builds the picture button, its title and its price under the entrance's node and wires them.</summary>
    public static void Build(RavoResearchEntrance entrance)
    {
        var t = entrance.Transform;
        if (entrance.GameObject.RectTransform is { } rt && rt.SizeDelta == Vector2.Zero) rt.SizeDelta = Size;
        entrance.m_EntranceImg = ViewKit.Image(t, "ImgEntrance", Vector2.Zero, Size, Color.White);
        if (SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, "rv_skilltree_icon_lock") is { } s) entrance.m_EntranceImg.Sprite = s;
        entrance.m_BtnEntrance = ViewKit.Clickable(entrance.m_EntranceImg);
        var title = ViewKit.Image(t, "TitleBg", new Vector2(0, -120), new Vector2(260, 64), new Color(0.1f, 0.2f, 0.4f, 0.85f), "rv_tip_bg");
        title.RaycastTarget = false;
        ViewKit.StaticLabel(title.Transform, "TxtTitle", Vector2.Zero, new Vector2(250, 60), ViewKit.Text("View_Static_Skill_Tip1"), 40, Color.White, true);
        entrance.m_TFTitleBg = title.Transform;
        var cash = ViewKit.Image(t, "CashBg", new Vector2(0, -186), new Vector2(260, 60), new Color(0f, 0f, 0f, 0.6f), "rv_tip_bg");
        cash.RaycastTarget = false;
        ViewKit.StaticIcon(cash.Transform, "CashIcon", new Vector2(-90, 0), new Vector2(52, 52), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        entrance.m_TxtCost = ViewKit.StaticLabel(cash.Transform, "TxtCost", new Vector2(25, 0), new Vector2(180, 56), "", 40, Color.White, true);
        entrance.m_TFCashBg = cash.Transform;
        entrance.m_UnlockGuide = entrance.m_EntranceImg.RectTransform;
    }
}
