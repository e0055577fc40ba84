namespace GameUtil;

/// <summary>
/// How the player's own close of a popup sounds and runs: the button click, the window manager's closing sequence, the
/// closing whoosh. Once only: a second tap while the popup animates out must not close it (or what lies beneath) again.
/// </summary>
internal static class PopupDismissal
{
    /// <summary>Closes the popup opened under <paramref name="path"/> unless <paramref name="leaving"/> says it already goes; <paramref name="first"/> runs before the sounds, once it is marked leaving.</summary>
    public static void Once(ref bool leaving, string path, Action? first = null)
    {
        if (leaving) return;
        leaving = true;
        first?.Invoke();
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(path);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }
}
