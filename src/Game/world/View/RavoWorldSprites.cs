namespace RavoView;

/// <summary>
/// Where the world's pictures come from: the current continent's bundle ("GameView" atlas), the current market's
/// bundle ("City" atlas) and the packaged UI atlases. A picture that is missing draws as a loud placeholder.
/// </summary>
public static class RavoWorldSprites
{
    /// <summary>The colour a missing picture is drawn in, so it cannot go unnoticed.</summary>
    public static readonly Color Placeholder = new(1f, 0f, 0.85f, 0.85f);

    /// <summary>The current continent (0-3).</summary>
    public static int AreaIndex => Math.Clamp(RavoUserDataController.Instance.GetUserCommonData().AreaIndex, 0, 3);

    /// <summary>The current market number (1-20).</summary>
    public static int MarketIndex => Math.Clamp(RavoUserDataController.Instance.GetUserCommonData().CurrentIndex, 1, 20);

    /// <summary>The atlas of the current continent's bundle.</summary>
    public static SpriteAtlas? AreaAtlas() => Load(AreaPaths[AreaIndex]);

    /// <summary>The atlas of the current market's bundle.</summary>
    public static SpriteAtlas? CityAtlas() => Load(CityPaths[MarketIndex]);

    // The bundle paths, made once: pictures are looked up many times a second on a busy market.
    private static readonly string[] AreaPaths = Paths("bundles/area", 4);
    private static readonly string[] CityPaths = Paths("bundles/city", 21);

    private static string[] Paths(string prefix, int count)
    {
        var paths = new string[count];
        for (var i = 0; i < count; i++) paths[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return paths;
    }

    /// <summary>A packaged UI atlas by name ("UIBase").</summary>
    public static SpriteAtlas? UiAtlas(string name) => Load("Prefabs/Atlas/Atlas" + name);

    /// <summary>A sprite of the current continent's bundle (through its loader once that has opened the bundle), or null.</summary>
    public static Sprite? AreaSprite(string name)
    {
        var loader = RavoAreaResLoadHelper.Instance;
        return loader.mIndex >= 0 ? loader.GetBigImageSprite(name) : AreaAtlas()?.GetSprite(name);
    }

    /// <summary>A sprite of the current market's bundle (through its loader once that has opened the bundle), or null.</summary>
    public static Sprite? CitySprite(string name)
    {
        var loader = RavoCityResLoadHelper.Instance;
        return loader.mIndex >= 0 ? loader.GetBigImageSprite(name) : CityAtlas()?.GetSprite(name);
    }

    /// <summary>A sprite of a packaged UI atlas, or null.</summary>
    public static Sprite? UiSprite(string atlas, string name) => SpriteLoadHelper.LoadSprite(atlas, name);

    /// <summary>The cash icon of the current continent.</summary>
    public static Sprite? CashIcon() => SpriteLoadHelper.GetCashIconSprite();

    /// <summary>Puts a sprite on an image (optionally at its own size); a missing one leaves the placeholder colour.</summary>
    public static void Set(Image? image, Sprite? sprite, bool nativeSize = false)
    {
        if (image == null) return;
        image.Sprite = sprite;
        if (sprite == null)
        {
            image.Color = Placeholder;
            return;
        }
        if (image.Color == Placeholder) image.Color = Color.White;
        if (nativeSize) image.SetNativeSize();
    }

    /// <summary>
    /// Has the window load a picture that an image swaps in later (a fill level, a face, an offer's icon) while its
    /// view starts under the loading screen, so the frame that first shows it loads nothing.
    /// </summary>
    public static void LoadAhead(Sprite? sprite)
    {
        if (sprite?.Texture is { } texture && Runtime.HasCurrent) Runtime.Current.Services.Get<IRenderer>()?.LoadAhead(texture);
    }

    /// <summary>Loads market pictures ahead, as <see cref="LoadAhead"/> does.</summary>
    public static void LoadCityAhead(IReadOnlyList<string> names)
    {
        foreach (var name in names) LoadAhead(CitySprite(name));
    }

    /// <summary>Puts a continent sprite on an image.</summary>
    public static void SetArea(Image? image, string name, bool nativeSize = false) => Set(image, AreaSprite(name), nativeSize);

    /// <summary>Puts a market sprite on an image.</summary>
    public static void SetCity(Image? image, string name, bool nativeSize = false) => Set(image, CitySprite(name), nativeSize);

    private static SpriteAtlas? Load(string path) => Runtime.HasCurrent ? ResourceStore.Current.Load<SpriteAtlas>(path) : null;
}
