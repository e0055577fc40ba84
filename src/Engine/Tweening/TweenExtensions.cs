using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Ready-made tweens of transforms, rects, graphics, canvas groups, images and scroll views.</summary>
public static class TweenExtensions
{
    private static Tweener<T> On<T>(this Tweener<T> t, object target)
    {
        t.Target = target;
        return t;
    }

    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform tr, Vector3 end, float duration) =>
        Tween.To(() => tr.Position, v => tr.Position = v, end, duration).On(tr);

    /// <summary>Moves the world x alone.</summary>
    public static Tweener<float> TweenMoveX(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.Position.X, v => tr.Position = tr.Position with { X = v }, end, duration).On(tr);

    /// <summary>Moves the world y alone.</summary>
    public static Tweener<float> TweenMoveY(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.Position.Y, v => tr.Position = tr.Position with { Y = v }, end, duration).On(tr);

    /// <summary>Moves the local position.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform tr, Vector3 end, float duration) =>
        Tween.To(() => tr.LocalPosition, v => tr.LocalPosition = v, end, duration).On(tr);

    /// <summary>Moves the local x alone.</summary>
    public static Tweener<float> TweenLocalMoveX(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.LocalPosition.X, v => tr.LocalPosition = tr.LocalPosition with { X = v }, end, duration).On(tr);

    /// <summary>Moves the local y alone.</summary>
    public static Tweener<float> TweenLocalMoveY(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.LocalPosition.Y, v => tr.LocalPosition = tr.LocalPosition with { Y = v }, end, duration).On(tr);

    /// <summary>Scales uniformly on all three axes.</summary>
    public static Tweener<Vector3> TweenScale(this Transform tr, float end, float duration) =>
        tr.TweenScale(new Vector3(end), duration);

    /// <summary>Scales per axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform tr, Vector3 end, float duration) =>
        Tween.To(() => tr.LocalScale, v => tr.LocalScale = v, end, duration).On(tr);

    /// <summary>Scales x alone.</summary>
    public static Tweener<float> TweenScaleX(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.LocalScale.X, v => tr.LocalScale = tr.LocalScale with { X = v }, end, duration).On(tr);

    /// <summary>Scales y alone.</summary>
    public static Tweener<float> TweenScaleY(this Transform tr, float end, float duration) =>
        Tween.To(() => tr.LocalScale.Y, v => tr.LocalScale = tr.LocalScale with { Y = v }, end, duration).On(tr);

    /// <summary>Turns the local rotation about z to an angle in degrees; <paramref name="shortest"/> takes the short way round.</summary>
    public static Tweener<float> TweenLocalRotateZ(this Transform tr, float endDegrees, float duration, bool shortest = false)
    {
        var t = Tween.To(() => tr.LocalRotationZ, v => tr.LocalRotationZ = v, endDegrees, duration).On(tr);
        if (shortest)
            t.StartHook = tw =>
            {
                var delta = ((tw.EndValue - tw.StartValue) % 360f + 540f) % 360f - 180f;
                tw.SetEnd(tw.StartValue + delta);
            };
        return t;
    }

    /// <summary>Turns the world rotation about z.</summary>
    public static Tweener<float> TweenRotateZ(this Transform tr, float endDegrees, float duration) =>
        Tween.To(() => tr.RotationZ, v => tr.RotationZ = v, endDegrees, duration).On(tr);

    /// <summary>Moves along straight segments from the current position through the points (world or local space).</summary>
    public static Tweener<float> TweenPath(this Transform tr, IReadOnlyList<Vector3> points, float duration, bool local = false)
    {
        var path = new List<Vector3>();
        var lengths = new List<float>();
        var copy = points.ToArray();
        var t = Tween.To(() => 0f, u =>
        {
            if (path.Count == 0) return;
            var p = PointAlong(path, lengths, u);
            if (local) tr.LocalPosition = p;
            else tr.Position = p;
        }, 1f, duration).On(tr);
        t.StartHook = _ =>
        {
            path.Clear();
            lengths.Clear();
            path.Add(local ? tr.LocalPosition : tr.Position);
            path.AddRange(copy);
            var total = 0f;
            lengths.Add(0f);
            for (var i = 1; i < path.Count; i++)
            {
                total += Vector3.Distance(path[i - 1], path[i]);
                lengths.Add(total);
            }
        };
        return t;
    }

    private static Vector3 PointAlong(List<Vector3> path, List<float> lengths, float u)
    {
        var total = lengths[^1];
        if (path.Count == 1 || total <= 0f) return path[^1];
        var d = Math.Clamp(u, 0f, 1f) * total;
        for (var i = 1; i < path.Count; i++)
        {
            if (d > lengths[i] && i < path.Count - 1) continue;
            var seg = lengths[i] - lengths[i - 1];
            var f = seg <= 0f ? 1f : (d - lengths[i - 1]) / seg;
            return Vector3.Lerp(path[i - 1], path[i], Math.Clamp(f, 0f, 1f));
        }
        return path[^1];
    }

    /// <summary>Shakes the scale around its start value, fading out, ending where it began.</summary>
    public static Tweener<float> TweenShakeScale(this Transform tr, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        Shake(tr, duration, new Vector3(strength, strength, 0), vibrato, randomness, () => tr.LocalScale, v => tr.LocalScale = v);

    /// <summary>Shakes the local position around its start value.</summary>
    public static Tweener<float> TweenShakePosition(this Transform tr, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        Shake(tr, duration, new Vector3(strength, strength, 0), vibrato, randomness, () => tr.LocalPosition, v => tr.LocalPosition = v);

    /// <summary>Shakes the rotation about z (degrees) around its start value.</summary>
    public static Tweener<float> TweenShakeRotation(this Transform tr, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f) =>
        Shake(tr, duration, new Vector3(0, 0, strength), vibrato, randomness,
            () => new Vector3(0, 0, tr.LocalRotationZ), v => tr.LocalRotationZ = v.Z);

    private static Tweener<float> Shake(Transform tr, float duration, Vector3 strength, int vibrato, float randomness,
        Func<Vector3> get, Action<Vector3> set)
    {
        var offsets = new List<Vector3>();
        var origin = Vector3.Zero;
        var t = Tween.To(() => 0f, u =>
        {
            if (offsets.Count < 2) return;
            var x = Math.Clamp(u, 0f, 1f) * (offsets.Count - 1);
            var i = Math.Min((int)x, offsets.Count - 2);
            set(origin + Vector3.Lerp(offsets[i], offsets[i + 1], x - i));
        }, 1f, duration).SetEase(Ease.Linear).On(tr);
        t.StartHook = _ =>
        {
            origin = get();
            offsets.Clear();
            var random = TweenRunner.For(tr.GameObject.Runtime).Random;
            var count = Math.Max(2, (int)(Math.Max(vibrato, 1) * duration));
            var angle = (float)(random.NextDouble() * 360.0);
            offsets.Add(Vector3.Zero);
            for (var i = 0; i < count; i++)
            {
                var fade = 1f - i / (float)count;
                angle = angle - 180f + (float)((random.NextDouble() * 2 - 1) * Math.Clamp(randomness, 0f, 180f));
                var rad = angle * MathF.PI / 180f;
                var dir = new Vector3(MathF.Cos(rad), MathF.Sin(rad), MathF.Sin(rad));
                offsets.Add(dir * strength * fade);
            }
            offsets.Add(Vector3.Zero);
        };
        return t;
    }

    /// <summary>Moves the anchored position of a rect.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration).On(rt);

    /// <summary>Moves the anchored x alone.</summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        Tween.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, end, duration).On(rt);

    /// <summary>Moves the anchored y alone.</summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        Tween.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, end, duration).On(rt);

    /// <summary>Changes the size delta of a rect.</summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tween.To(() => rt.SizeDelta, v => rt.SizeDelta = v, end, duration).On(rt);

    /// <summary>Changes the whole colour of an image or text.</summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        Tween.To(() => g.Color, v => g.Color = v, end, duration).On(g);

    /// <summary>Changes only the alpha of an image or text.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float endAlpha, float duration) =>
        Tween.To(() => g.Color.A, v => g.Color = g.Color with { A = v }, endAlpha, duration).On(g);

    /// <summary>Changes the alpha of a canvas group.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, endAlpha, duration).On(group);

    /// <summary>Changes how much of a filled image shows.</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).On(image);

    /// <summary>Scrolls a scroll view to a normalized position (x 0 left, y 0 bottom).</summary>
    public static Tweener<Vector2> TweenNormalizedPos(this ScrollRect sr, Vector2 end, float duration) =>
        Tween.To(() => sr.NormalizedPosition, v => sr.NormalizedPosition = v, end, duration).On(sr);

    /// <summary>Scrolls a scroll view vertically (0 bottom, 1 top).</summary>
    public static Tweener<float> TweenVerticalNormalizedPos(this ScrollRect sr, float end, float duration) =>
        Tween.To(() => sr.VerticalNormalizedPosition, v => sr.VerticalNormalizedPosition = v, end, duration).On(sr);

    /// <summary>Scrolls a scroll view horizontally (0 left, 1 right).</summary>
    public static Tweener<float> TweenHorizontalNormalizedPos(this ScrollRect sr, float end, float duration) =>
        Tween.To(() => sr.HorizontalNormalizedPosition, v => sr.HorizontalNormalizedPosition = v, end, duration).On(sr);
}
