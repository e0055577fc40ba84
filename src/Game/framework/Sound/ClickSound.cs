namespace GameUtil;

/// <summary>The click every plain button makes before it acts.</summary>
public static class ClickSound
{
    /// <summary>On each click of <paramref name="button"/> (when there is one): the button sound, then <paramref name="action"/>.</summary>
    public static void Bind(Button? button, Action action) =>
        button?.OnClick.AddListener(() =>
        {
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            action();
        });
}
