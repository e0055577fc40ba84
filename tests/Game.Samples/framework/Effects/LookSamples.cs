/*
 * Lays out two sample screens in fixed 1080x1920 coordinates, one for skeleton figures and one for
 * particles and materials. Both galleries start from the private Canvas helper, which supplies the
 * root and background, load their assets through ResourceStore.Current and caption them with
 * Label. FiguresGallery is finished once built, as its graphics play by themselves. EffectsGallery
 * collects a list of template paths and spots and hands it to a Replayer on the root, which spawns
 * the effects and scrolls the conveyor material for as long as it runs.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace GameUtil;

/// <summary>
/// Sample screens to judge the game's look by eye: every figure playing each of its animations side by side, and
/// the particle bursts and material effects replaying. Built from the shipped assets, not used by the game itself.
/// </summary>
public static class LookSamples
{
    /// <summary>The figures of the gallery, by skeleton data name, top to bottom.</summary>
    public static IReadOnlyList<string> Figures { get; } =
    [
        "worker_SkeletonData", "customer1_SkeletonData", "customer4_SkeletonData", "Elevator_worker（2x）_SkeletonData",
        "manager3_SkeletonData", "manager0_SkeletonData", "guide_SkeletonData", "vip_SkeletonData", "goods_SkeletonData",
    ];

    private const float FigureScale = 0.55f;
    /// <summary>
    /// Nine rows just fit: the first row's base is 1920 - 60 - 206 = 1654 and the ninth's is 6.
    /// Another figure needs a smaller height or it drops off the bottom.
    /// </summary>
    private const float RowHeight = 206f;
    private const float ColumnWidth = 178f;

    /// <summary>Builds a canvas with every figure of a continent's bundle in a row of its animations; the root is returned.</summary>
    public static GameObject FiguresGallery(int area = 0)
    {
        var root = Canvas("FiguresGallery", new Color(0.93f, 0.95f, 0.98f));
        var bundle = "bundles/area" + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var atlas = ResourceStore.Current.Load<SpriteAtlas>(bundle);
        for (var row = 0; row < Figures.Count; row++)
        {
            var data = ResourceStore.Current.Load<SkeletonData>(bundle + "/" + Figures[row]);
            var y = 1920f - 60f - (row + 1) * RowHeight;
            // Drawn before the null check, so a figure whose data fails to load still leaves its
            // name above an empty row.
            Label(root.Transform, Figures[row], new Vector2(540, y + RowHeight - 18), 24, new Color(0.2f, 0.25f, 0.35f), 1000);
            if (data == null) continue;
            for (var col = 0; col < data.Animations.Count; col++)
            {
                var animation = data.Animations[col];
                var x = 60f + col * ColumnWidth;
                // Created inactive and switched on only after data, atlas and starting animation
                // are set, so the graphic never becomes active half configured.
                var figure = GameObject.CreateUI(data.Name + "/" + animation.Name, root.Transform, active: false);
                figure.RectTransform.Place(Vector2.Zero, new Vector2(x, y + 34), new Vector2(100, 100), Vector2.Zero);
                figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
                var graphic = figure.AddComponent<SkeletonGraphic>();
                graphic.SkeletonData = data;
                graphic.Atlas = atlas;
                graphic.StartingAnimation = animation.Name;
                graphic.StartingLoop = true; // the gallery repeats even the one-shot animations
                graphic.RaycastTarget = false;
                figure.SetActive(true);
                // Has to follow SetActive, since it works on the live skeleton; with no skeleton
                // the call is skipped.
                if (data.Name == "goods_SkeletonData" && animation.Name == "box")
                    graphic.Skeleton?.SetAttachment("rv_woker_goods_box_00", "rv_woker_goods_box_00");
                Label(root.Transform, animation.Name, new Vector2(x + 20, y + 14), 20, new Color(0.35f, 0.4f, 0.5f), ColumnWidth);
            }
        }
        return root;
    }

    /// <summary>Builds a canvas that replays every particle template once a second beside the material presets.</summary>
    public static GameObject EffectsGallery(int area = 0)
    {
        // Templates must be registered before the Replayer instantiates them by path.
        EffectTemplates.Register();
        var root = Canvas("EffectsGallery", new Color(0.16f, 0.2f, 0.3f));
        var paths = EffectTemplates.Paths;
        var spots = new List<(string Path, Transform Spot)>();
        for (var i = 0; i < paths.Count; i++)
        {
            // Fills three columns at x 180, 540 and 900, with rows 330 apart. Index 4, for
            // example, lands in the second column of the second row, at (540, 1270).
            var x = 180f + (i % 3) * 360f;
            var y = 1600f - (i / 3) * 330f;
            var spot = GameObject.CreateUI("Spot" + i, root.Transform);
            spot.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(10, 10));
            // Cuts the shared folder prefix from the caption. A path shorter than ParticlePath
            // would make the range throw.
            Label(root.Transform, paths[i][EffectTemplates.ParticlePath.Length..], new Vector2(x, y - 150), 22, Color.White, 350);
            spots.Add((paths[i], spot.Transform));
        }
        var city = ResourceStore.Current.Load<SpriteAtlas>("bundles/city1");
        var bundle = ResourceStore.Current.Load<SpriteAtlas>("bundles/area" + area.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string[] materials = ["FlowLight", "FlowLight_Goods", "FlowLight_Desk", "OutlineEx", "ScrollOffset_Conveyor", "Grey"];
        // Paired with materials by index, so both arrays must keep the same length and order.
        string[] pictures = ["rv_elevator_img", "rv_worker_warehouse", "rv_cashier_desk_img", "rv_cashier_desk_img", "rv_worker_conveyor", "rv_worker_warehouse"];
        for (var i = 0; i < materials.Length; i++)
        {
            var x = 180f + (i % 3) * 360f;
            var y = 420f - (i / 3) * 280f;
            var image = GameObject.CreateUI(materials[i], root.Transform).AddComponent<Image>();
            // Only the conveyor picture comes from the area bundle; the others come from the city
            // atlas. If the atlas is missing the sprite is null, and the size below falls back to
            // 200x200.
            image.Sprite = (pictures[i] == "rv_worker_conveyor" ? bundle : city)?.GetSprite(pictures[i]);
            image.Material = ResourceStore.Current.Load<Material>("Material/Shader/" + materials[i]);
            var size = image.Sprite?.Size ?? new Vector2(200, 200);
            // The belt is shown as a long, thin strip instead of at its sprite's size, which
            // leaves room to see the texture move.
            if (pictures[i] == "rv_worker_conveyor") size = new Vector2(512, 48);
            image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), size);
            Label(root.Transform, materials[i], new Vector2(x, y - 130), 22, Color.White, 350);
        }
        var replay = root.AddComponent<Replayer>();
        replay.Spots = spots;
        return root;
    }

    private static GameObject Canvas(string name, Color background)
    {
        var root = GameObject.CreateUI(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        root.AddComponent<CanvasScaler>();
        // Added as the first child so that whatever the galleries add later is drawn over it.
        var bg = GameObject.CreateUI("Background", root.Transform).AddComponent<Image>();
        bg.RectTransform.Stretch();
        bg.Color = background;
        bg.RaycastTarget = false;
        return root;
    }

    private static void Label(Transform parent, string text, Vector2 position, float size, Color color, float width)
    {
        var label = GameObject.CreateUI("Label", parent).AddComponent<Text>();
        label.RectTransform.Place(Vector2.Zero, position, new Vector2(width, size * 1.4f));
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
    }

    // Spawns every template at its spot, then again each second, and moves the conveyor's texture along.
    private sealed class Replayer : Behaviour
    {
        /// <summary>
        /// Filled in by EffectsGallery after the component is added; the empty default gives Loop a
        /// list to walk until then.
        /// </summary>
        public List<(string Path, Transform Spot)> Spots { get; set; } = [];

        protected override void Start() => StartRoutine(Loop());

        protected override void FixedUpdate()
        {
            // Found by object name, which EffectsGallery takes from its materials list. Renaming
            // that entry stops the belt without an error, because a null result simply returns.
            var belt = Transform.Find("ScrollOffset_Conveyor")?.GameObject.GetComponent<Image>()?.Material;
            if (belt == null) return;
            var offset = belt.GetFloat("_OffsetX") + 0.004f;
            // Keeps only the fraction, so the offset wraps instead of growing: 0.998 + 0.004
            // becomes 0.002. At 0.004 per fixed update a full cycle takes 250 updates.
            belt.SetFloat("_OffsetX", offset - MathF.Truncate(offset));
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                foreach (var (path, spot) in Spots) Templates.Instantiate(path, spot);
                // Waits in real seconds, so the replay does not depend on the game's time scale.
                yield return new WaitRealSeconds(1.2f);
            }
        }
    }
}
