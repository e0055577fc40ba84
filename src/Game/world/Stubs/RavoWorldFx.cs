using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Resources;
using Engine.Tweening;
using Engine.UI;

namespace RavoView;

/// <summary>
/// Least forms of the sound facade, the window manager's popup check and the cash burst, until the framework work
/// that owns them is merged: the sound plays straight through the engine, no popup is ever open, and the burst is a
/// small ring of coins.
/// </summary>
internal static class RavoWorldFx
{
    /// <summary>Whether a popup view is open (none exist yet).</summary>
    public static bool HasPopupView => false;

    /// <summary>Plays a clip of "Sounds/" once at volume 1.</summary>
    public static void PlaySound(string clip)
    {
        if (!Runtime.HasCurrent) return;
        var audio = ResourceStore.Current.Load<AudioClip>("Sounds/" + clip);
        if (audio != null) AudioSystem.Current.PlaySound(audio);
    }

    /// <summary>A burst of coins rising from a world position, drawn under the given parent.</summary>
    public static void CashExplosion(Transform parent, Vector3 worldPos)
    {
        var local = parent.InverseTransformPoint(worldPos);
        var icon = RavoWorldSprites.CashIcon();
        for (var i = 0; i < 6; i++)
        {
            var coin = GameObject.CreateUI("CashBurst", parent);
            var rt = coin.RectTransform;
            rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
            rt.LocalPosition = local;
            var img = coin.AddComponent<Image>();
            img.RaycastTarget = false;
            RavoWorldSprites.Set(img, icon);
            var angle = MathF.PI * (0.15f + 0.7f * i / 5f);
            var end = local + new Vector3(MathF.Cos(angle) * 110f, MathF.Sin(angle) * 150f + 40f, 0f);
            var seq = Tween.NewSequence();
            seq.Append(rt.TweenLocalMove(end, 0.6f).SetEase(Ease.OutCubic));
            seq.Join(img.TweenFade(0f, 0.6f).SetEase(Ease.InQuad));
            seq.AppendCallback(() => GameObject.Destroy(coin));
            seq.SetTarget(coin);
        }
    }
}
