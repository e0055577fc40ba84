using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// An animated figure on a canvas. Each slot draws its attachment's sprite from <see cref="Atlas"/>, moved by the
/// pose table for the animations playing on its tracks; the skeleton's origin is the rect transform's pivot.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    /// <summary>The figure's data; call <see cref="Initialize"/> after replacing it.</summary>
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>Where attachment regions are looked up by name.</summary>
    public SpriteAtlas? Atlas { get; set; }

    /// <summary>Played (on track 0) when the figure is initialised; empty for none.</summary>
    public string StartingAnimation { get; set; } = "";

    /// <summary>Whether the starting animation loops.</summary>
    public bool StartingLoop { get; set; } = true;

    /// <summary>Stops the tracks from advancing (the figure holds its pose).</summary>
    public bool Freeze { get; set; }

    /// <summary>Advance on unscaled time instead of the scaled frame time.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Maps animation names to procedural poses.</summary>
    public PoseTable Poses { get; set; } = PoseTable.Default;

    /// <summary>The live skeleton, once initialised.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>The tracks, once initialised.</summary>
    public AnimationState? AnimationState { get; private set; }

    /// <summary>True once initialised with data.</summary>
    public bool IsValid => Skeleton != null && AnimationState != null;

    /// <summary>Builds the skeleton and tracks from <see cref="SkeletonData"/>; with <paramref name="overwrite"/> an existing one is replaced.</summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite) return;
        if (SkeletonData == null)
        {
            Skeleton = null;
            AnimationState = null;
            return;
        }
        var timeScale = AnimationState?.TimeScale ?? 1f;
        Skeleton = new Skeleton(SkeletonData);
        AnimationState = new AnimationState(SkeletonData) { TimeScale = timeScale };
        if (!string.IsNullOrEmpty(StartingAnimation)) AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    protected internal override void Awake() => Initialize(false);

    protected internal override void Update()
    {
        if (Freeze || AnimationState == null) return;
        var clock = Runtime.Current.Clock;
        AnimationState.Update(UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>The pose a slot part has now: the motions of every track's animation added together.</summary>
    public SlotPose PoseOf(string part)
    {
        if (AnimationState == null) return SlotPose.Rest;
        var offset = Vector2.Zero;
        float rotation = 0f, scale = 1f;
        for (var i = 0; i < AnimationState.TrackCount; i++)
        {
            var entry = AnimationState.GetCurrent(i);
            if (entry == null || entry.IsEmpty) continue;
            var d = entry.Animation.Duration;
            var u = d > 0f ? entry.AnimationTime / d : 0f;
            var p = Poses.Evaluate(entry.AnimationName, part, u);
            offset += p.Offset;
            rotation += p.Rotation;
            scale *= p.Scale;
        }
        return new SlotPose(offset, rotation, scale);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Skeleton == null || Atlas == null) return;
        var color = context.Tint(Color);
        if (color.A <= 0f) return;
        var world = RectTransform.LocalToWorld;
        var dataScale = Skeleton.Data.Scale;
        var slots = Skeleton.Slots;
        for (var i = 0; i < slots.Count; i++) // drawn every frame: no boxed enumerator
        {
            var slot = slots[i];
            if (slot.AttachmentName == null) continue;
            var sprite = Atlas.GetSprite(slot.AttachmentName);
            if (sprite == null) continue;
            var data = slot.Data;
            var pose = PoseOf(data.Part);
            var size = sprite.Size;
            var rect = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            var m = Matrix3x2.CreateScale(data.Scale * pose.Scale)
                    * Matrix3x2.CreateRotation((data.Rotation + pose.Rotation) * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(data.X + pose.Offset.X, data.Y + pose.Offset.Y)
                    * Matrix3x2.CreateScale(dataScale)
                    * world;
            var (uvMin, uvMax) = sprite.Uv(0, 0, size.X, size.Y);
            context.Renderer.DrawQuad(Quad.FromRect(rect, m, uvMin, uvMax, color, sprite.Texture));
        }
    }
}
