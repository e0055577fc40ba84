namespace GameUtil;

/// <summary>
/// The particle looks of the game, registered as templates at the paths the game loads them from: the cash bursts of
/// a sale (coins and sparkles flying up and out, falling and fading), the premium and VIP bursts, and the stars of an
/// upgrade. Each burst is one emission cycle that stops and destroys its object once its last particle has died.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Folder of the particle templates.</summary>
    public const string ParticlePath = "Prefabs/ParticleSystem/";

    /// <summary>The cash burst of a continent: this name + the continent index (0-3).</summary>
    public const string CashExplosion = "RavoCashExplosionParticle";

    /// <summary>The VIP tap game's bigger cash burst: this name + the continent index (0-3).</summary>
    public const string VipCashExplosion = "RavoVipCashExplosionParticle";

    /// <summary>The premium-currency burst.</summary>
    public const string SuperCashExplosion = "RavoSuperCashExplosionParticle";

    /// <summary>The stars that fly off an upgrade button at each purchase.</summary>
    public const string UpgradeParticle = "RavoUpgradeParticle";

    /// <summary>How many continents have their own cash look.</summary>
    public const int AreaCount = 4;

    /// <summary>The atlas the particle pictures come from.</summary>
    public const string AtlasPath = "Prefabs/Atlas/AtlasUIBase";

    // Fallback colours when the pictures are missing, so a burst still reads as coins of its continent.
    private static readonly Color[] AreaGold =
    [
        new(1f, 0.84f, 0.25f), new(0.55f, 0.9f, 0.45f), new(0.5f, 0.8f, 1f), new(1f, 0.6f, 0.8f),
    ];

    private static readonly Color Warm = new(1f, 0.93f, 0.55f);
    private static readonly Color Ice = new(0.6f, 0.9f, 1f);

    /// <summary>Every path this class registers.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            var list = new List<string>();
            for (var a = 0; a < AreaCount; a++)
            {
                list.Add(ParticlePath + CashExplosion + a.ToString(CultureInfo.InvariantCulture));
                list.Add(ParticlePath + VipCashExplosion + a.ToString(CultureInfo.InvariantCulture));
            }
            list.Add(ParticlePath + SuperCashExplosion);
            list.Add(ParticlePath + UpgradeParticle);
            return list;
        }
    }

    /// <summary>Registers every particle template (again replaces the earlier builders); call once at start-up.</summary>
    public static void Register()
    {
        for (var area = 0; area < AreaCount; area++)
        {
            var a = area;
            var n = a.ToString(CultureInfo.InvariantCulture);
            Templates.Register(ParticlePath + CashExplosion + n, p => BuildCashBurst(p, a, vip: false));
            Templates.Register(ParticlePath + VipCashExplosion + n, p => BuildCashBurst(p, a, vip: true));
        }
        Templates.Register(ParticlePath + SuperCashExplosion, BuildSuperCashBurst);
        Templates.Register(ParticlePath + UpgradeParticle, BuildStarBurst);
    }

    /// <summary>
    /// Coins of a continent bursting up and out, falling back under gravity and fading, with sparkles around them;
    /// the VIP form throws more coins higher.
    /// </summary>
    public static GameObject BuildCashBurst(Transform? parent, int area, bool vip)
    {
        var a = Math.Clamp(area, 0, AreaCount - 1);
        var name = (vip ? VipCashExplosion : CashExplosion) + a.ToString(CultureInfo.InvariantCulture);
        var root = Centred(name, parent);
        var coins = vip
            ? Pieces(root, "rv_icon_cash" + a.ToString(CultureInfo.InvariantCulture), AreaGold[a], 1.1f, new(0.65f, 0.95f), new(420f, 760f), new(50f, 76f), 110f)
            : Pieces(root, "rv_icon_cash" + a.ToString(CultureInfo.InvariantCulture), AreaGold[a], 0.9f, new(0.5f, 0.75f), new(300f, 560f), new(42f, 62f), 90f);
        coins.Bursts.Add(new ParticleBurst(0f, vip ? 24 : 14));
        if (vip) coins.Bursts.Add(new ParticleBurst(0.12f, 10));
        coins.Seed = 11 + a;

        var sparks = Sparkles(root, "rv_sparkle", Warm, coins.Duration, new(0.3f, 0.6f), new(100f, 300f), new(22f, 44f));
        sparks.StartColor = new ColorRange(Color.White, Warm);
        sparks.Bursts.Add(new ParticleBurst(0f, vip ? 16 : 10));
        sparks.Bursts.Add(new ParticleBurst(0.1f, vip ? 10 : 6));
        sparks.Seed = 23 + a;
        return root;
    }

    /// <summary>Diamonds bursting up and out with blue sparkles.</summary>
    public static GameObject BuildSuperCashBurst(Transform? parent)
    {
        var root = Centred(SuperCashExplosion, parent);
        var gems = Pieces(root, "rv_top_icon_diamond", Ice, 0.9f, new(0.5f, 0.75f), new(300f, 560f), new(40f, 60f), 90f);
        gems.Bursts.Add(new ParticleBurst(0f, 14));
        gems.Seed = 31;

        var sparks = Sparkles(root, "rv_sparkle_blue", Ice, gems.Duration, new(0.3f, 0.6f), new(100f, 300f), new(22f, 40f));
        sparks.Bursts.Add(new ParticleBurst(0f, 10));
        sparks.Bursts.Add(new ParticleBurst(0.1f, 6));
        sparks.Seed = 37;
        return root;
    }

    /// <summary>Gold stars popping up and out of a button, spinning down to nothing, with a ring of sparkles.</summary>
    public static GameObject BuildStarBurst(Transform? parent)
    {
        var root = Centred(UpgradeParticle, parent);
        var stars = Pieces(root, "rv_star", Warm, 0.7f, new(0.4f, 0.65f), new(260f, 520f), new(36f, 60f), 150f, gravity: 700f, endSize: 0.1f, endAlpha: 0.2f);
        stars.Bursts.Add(new ParticleBurst(0f, 8));
        stars.Seed = 41;

        var sparks = Sparkles(root, "rv_sparkle", Warm, stars.Duration, new(0.2f, 0.45f), new(180f, 320f), new(18f, 32f));
        sparks.StartColor = new ColorRange(Color.White, Warm);
        sparks.Bursts.Add(new ParticleBurst(0f, 12));
        sparks.Seed = 43;
        return root;
    }

    // The burst's main pieces, on the root: thrown up and out in a cone, falling back as they shrink and fade. Their
    // cycle ends the burst: once the last has died the root, sparkles and all, is destroyed.
    private static ParticleEmitter Pieces(GameObject root, string sprite, Color plain, float duration, FloatRange lifetime, FloatRange speed, FloatRange size, float spread,
        float gravity = 1700f, float endSize = 0.75f, float endAlpha = 0f)
    {
        var e = Emitter(root, sprite, plain, duration, lifetime, speed, size);
        e.Spread = spread;
        e.Gravity = gravity;
        e.EndSizeFactor = endSize;
        e.EndAlphaFactor = endAlpha;
        e.StopAction = ParticleStopAction.Destroy;
        return e;
    }

    // Sparkles flying every way around the main pieces as they shrink and fade; they die first and go with the root.
    private static ParticleEmitter Sparkles(GameObject root, string sprite, Color plain, float duration, FloatRange lifetime, FloatRange speed, FloatRange size)
    {
        var e = Emitter(Centred("Sparkles", root.Transform), sprite, plain, duration, lifetime, speed, size);
        e.EndSizeFactor = 0.2f;
        e.EndAlphaFactor = 0f;
        return e;
    }

    // Bursts run on real time, as the currency flies do, so they also play while a tutorial step holds the game.
    private static ParticleEmitter Emitter(GameObject go, string sprite, Color plain, float duration, FloatRange lifetime, FloatRange speed, FloatRange size)
    {
        var e = go.AddComponent<ParticleEmitter>();
        Look(e, sprite, plain);
        (e.Duration, e.StartLifetime, e.StartSpeed, e.StartSize) = (duration, lifetime, speed, size);
        e.UseUnscaledTime = true;
        return e;
    }

    private static GameObject Centred(string name, Transform? parent)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10));
        return go;
    }

    // The picture, or tinted squares of the fallback colour when the atlas lacks it.
    private static void Look(ParticleEmitter e, string sprite, Color plain)
    {
        e.Sprite = UiSprite(sprite);
        e.StartColor = ColorRange.Constant(e.Sprite != null ? Color.White : plain);
    }

    private static Sprite? UiSprite(string name)
    {
        var atlas = ResourceStore.Current.Load<SpriteAtlas>(AtlasPath);
        return atlas != null && atlas.Contains(name) ? atlas.GetSprite(name) : null;
    }
}
