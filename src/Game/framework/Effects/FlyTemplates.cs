/*
 * Registers builders for the flying cash, diamond and skill-point icons; each runs Icon, whose
 * result carries a CashFlyAnim that moves only once ShowFlyAnim is called on it.
 */
namespace GameUtil;

// Templates of the flying currency icons, one cash look per continent (the bursts are the effect templates').
internal static class FlyTemplates
{
    /// <summary>
    /// Must not exceed the length of AreaGold, which is indexed only when a builder runs, not at
    /// registration.
    /// </summary>
    internal const int AreaCount = 4;

    private static readonly Color[] AreaGold =
    {
        new(1f, 0.84f, 0.25f), new(0.55f, 0.9f, 0.45f), new(0.5f, 0.8f, 1f), new(1f, 0.6f, 0.8f),
    };

    private static readonly Color Diamond = new(0.45f, 0.85f, 1f);

    internal static void Register()
    {
        for (var area = 0; area < AreaCount; area++)
        {
            // The lambda needs its own copy: capturing area would leave each cash builder reading
            // AreaGold[4], out of range, after the loop.
            var a = area;
            var n = area.ToString(CultureInfo.InvariantCulture);
            Templates.Register(CashAnimController.GameCommonPath + "CashFlyAnimImage" + n, p => Icon(p, "CashFlyAnimImage" + n, "rv_icon_cash" + n, AreaGold[a], 80));
        }
        Templates.Register(CashAnimController.GameCommonPath + "SuperCashFlyAnimImage", p => Icon(p, "SuperCashFlyAnimImage", "rv_top_icon_diamond", Diamond, 80));
        Templates.Register(CashAnimController.GameCommonPath + "SkillPointFlyAnimObj", p => Icon(p, "SkillPointFlyAnimObj", "rv_star", ViewKit.Gold, 72));
    }

    private static GameObject Icon(Transform? parent, string name, string sprite, Color plain, float size)
    {
        // Starts inactive so the image and CashFlyAnim are attached before Activate.
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var img = root.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = ViewKit.UiSprite(sprite);
        // White keeps the picture's own colours; plain tints the bare image when the sprite is
        // null.
        img.Color = img.Sprite != null ? Color.White : plain;
        root.AddComponent<CashFlyAnim>();
        return ViewKit.Activate(root);
    }
}
