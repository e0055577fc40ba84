using System.Globalization;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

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
        var root = Root(name, parent);
        var coins = root.AddComponent<ParticleEmitter>();
        Look(coins, "rv_icon_cash" + a.ToString(CultureInfo.InvariantCulture), AreaGold[a]);
        coins.Duration = vip ? 1.1f : 0.9f;
        coins.StartLifetime = vip ? new FloatRange(0.65f, 0.95f) : new FloatRange(0.5f, 0.75f);
        coins.StartSpeed = vip ? new FloatRange(420f, 760f) : new FloatRange(300f, 560f);
        coins.StartSize = vip ? new FloatRange(50f, 76f) : new FloatRange(42f, 62f);
        coins.Spread = vip ? 110f : 90f;
        coins.Gravity = 1700f;
        coins.EndSizeFactor = 0.75f;
        coins.EndAlphaFactor = 0f;
        coins.Bursts.Add(new ParticleBurst(0f, vip ? 24 : 14));
        if (vip) coins.Bursts.Add(new ParticleBurst(0.12f, 10));
        coins.Seed = 11 + a;
        Finish(coins);

        var sparks = Child(root, "Sparkles").AddComponent<ParticleEmitter>();
        Look(sparks, "rv_sparkle", Warm);
        sparks.StartColor = new ColorRange(Color.White, Warm);
        sparks.Duration = coins.Duration;
        sparks.StartLifetime = new FloatRange(0.3f, 0.6f);
        sparks.StartSpeed = new FloatRange(100f, 300f);
        sparks.StartSize = new FloatRange(22f, 44f);
        sparks.Spread = 360f;
        sparks.EndSizeFactor = 0.2f;
        sparks.EndAlphaFactor = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, vip ? 16 : 10));
        sparks.Bursts.Add(new ParticleBurst(0.1f, vip ? 10 : 6));
        sparks.Seed = 23 + a;
        // The coins' object goes, and takes the sparkles with it; the sparkles die first.
        sparks.StopAction = ParticleStopAction.None;
        sparks.UseUnscaledTime = true;
        return root;
    }

    /// <summary>Diamonds bursting up and out with blue sparkles.</summary>
    public static GameObject BuildSuperCashBurst(Transform? parent)
    {
        var root = Root(SuperCashExplosion, parent);
        var gems = root.AddComponent<ParticleEmitter>();
        Look(gems, "rv_top_icon_diamond", Ice);
        gems.Duration = 0.9f;
        gems.StartLifetime = new FloatRange(0.5f, 0.75f);
        gems.StartSpeed = new FloatRange(300f, 560f);
        gems.StartSize = new FloatRange(40f, 60f);
        gems.Spread = 90f;
        gems.Gravity = 1700f;
        gems.EndSizeFactor = 0.75f;
        gems.EndAlphaFactor = 0f;
        gems.Bursts.Add(new ParticleBurst(0f, 14));
        gems.Seed = 31;
        Finish(gems);

        var sparks = Child(root, "Sparkles").AddComponent<ParticleEmitter>();
        Look(sparks, "rv_sparkle_blue", Ice);
        sparks.Duration = gems.Duration;
        sparks.StartLifetime = new FloatRange(0.3f, 0.6f);
        sparks.StartSpeed = new FloatRange(100f, 300f);
        sparks.StartSize = new FloatRange(22f, 40f);
        sparks.EndSizeFactor = 0.2f;
        sparks.EndAlphaFactor = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 10));
        sparks.Bursts.Add(new ParticleBurst(0.1f, 6));
        sparks.Seed = 37;
        sparks.UseUnscaledTime = true;
        return root;
    }

    /// <summary>Gold stars popping up and out of a button, spinning down to nothing, with a ring of sparkles.</summary>
    public static GameObject BuildStarBurst(Transform? parent)
    {
        var root = Root(UpgradeParticle, parent);
        var stars = root.AddComponent<ParticleEmitter>();
        Look(stars, "rv_star", Warm);
        stars.Duration = 0.7f;
        stars.StartLifetime = new FloatRange(0.4f, 0.65f);
        stars.StartSpeed = new FloatRange(260f, 520f);
        stars.StartSize = new FloatRange(36f, 60f);
        stars.Spread = 150f;
        stars.Gravity = 700f;
        stars.EndSizeFactor = 0.1f;
        stars.EndAlphaFactor = 0.2f;
        stars.Bursts.Add(new ParticleBurst(0f, 8));
        stars.Seed = 41;
        Finish(stars);

        var sparks = Child(root, "Sparkles").AddComponent<ParticleEmitter>();
        Look(sparks, "rv_sparkle", Warm);
        sparks.StartColor = new ColorRange(Color.White, Warm);
        sparks.Duration = stars.Duration;
        sparks.StartLifetime = new FloatRange(0.2f, 0.45f);
        sparks.StartSpeed = new FloatRange(180f, 320f);
        sparks.StartSize = new FloatRange(18f, 32f);
        sparks.EndSizeFactor = 0.2f;
        sparks.EndAlphaFactor = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 12));
        sparks.Seed = 43;
        sparks.UseUnscaledTime = true;
        return root;
    }

    private static GameObject Root(string name, Transform? parent)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10));
        return root;
    }

    private static GameObject Child(GameObject root, string name)
    {
        var go = GameObject.CreateUI(name, root.Transform);
        go.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10));
        return go;
    }

    // The picture, or tinted squares of the fallback colour when the atlas lacks it.
    private static void Look(ParticleEmitter e, string sprite, Color plain)
    {
        e.Sprite = UiSprite(sprite);
        e.StartColor = ColorRange.Constant(e.Sprite != null ? Color.White : plain);
    }

    // Bursts run on real time, as the currency flies do, so they also play while a tutorial step holds the game.
    private static void Finish(ParticleEmitter e)
    {
        e.UseUnscaledTime = true;
        e.StopAction = ParticleStopAction.Destroy;
    }

    private static Sprite? UiSprite(string name)
    {
        var atlas = ResourceStore.Current.Load<SpriteAtlas>(AtlasPath);
        return atlas != null && atlas.Contains(name) ? atlas.GetSprite(name) : null;
    }
}
