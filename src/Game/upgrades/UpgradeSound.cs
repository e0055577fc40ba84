namespace RavoView;

// One-shot interface sounds of the upgrade and manager screens.
internal static class UpgradeSound
{
    internal static void Play(string clip) => KWSound.PlaySound(clip, false, 1f, 0f);
}
