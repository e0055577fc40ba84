namespace RavoView;

// What the expedition views share: the rarity colours, art with a plain stand-in, the safe-area inset and the
// rule of which popup an entry opens.
internal static class RavoExplorLooks
{
    private static readonly Color[] RarityColors =
    {
        new(0.62f, 0.66f, 0.70f), new(0.30f, 0.62f, 0.92f), new(0.66f, 0.38f, 0.86f), new(0.98f, 0.70f, 0.18f),
    };

    private static readonly string[] TitleShades = { "#4d4d4d", "#394a4f", "#653864", "#765519" };

    internal static Color RarityColor(TypeOfExplorLevel level) => RarityColors[Math.Clamp((int)level, 0, 3)];

    internal static Color TitleShade(TypeOfExplorLevel level) => ColorUtil.HexToColor(TitleShades[Math.Clamp((int)level, 0, 3)]);

    // The rarity's own art ("rv_item_bg_Epic"); without it the shared row art tinted in the rarity's colour.
    internal static void Paint(Image? image, string prefix, TypeOfExplorLevel level, float alpha)
    {
        if (image == null) return;
        var own = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_ExplorView, prefix + level);
        if (own != null)
        {
            image.Sprite = own;
            image.Color = Color.White;
            return;
        }
        var c = RarityColor(level);
        image.Color = c with { A = alpha };
    }

    internal static void ApplySafeArea(RectTransform? main)
    {
        if (main == null || !SafeAreaUtil.VerticalSafeAreaIsPresent) return;
        main.OffsetMin = new Vector2(main.OffsetMin.X, main.OffsetMin.Y + SafeAreaUtil.BottomSafeAreaHeight);
        main.OffsetMax = new Vector2(main.OffsetMax.X, main.OffsetMax.Y - SafeAreaUtil.TopSafeAreaHeight);
    }

    internal static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    internal static void Sound(string name) => KWSound.PlaySound(name, false, 1f, 0f);
}
