using Engine;
using Engine.Audio;
using Engine.Resources;

namespace GameUtil;

// The popups' clicks and whooshes. A thin stand-in until the game's sound facade lands; then its
// one method forwards there.
internal static class FrameworkSound
{
    internal static void Play(string clip)
    {
        if (!Runtime.HasCurrent) return;
        var audio = AudioSystem.Current;
        audio.PlaySound(ResourceStore.Current.Load<AudioClip>("Sounds/" + clip), 1f, false, 0f);
    }
}
