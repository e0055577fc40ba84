/*
 * Renders the effects and then the music, scales each to its own peak level and writes it through
 * Wav.Encode, overwriting files of the same name.
 */
namespace SoundGen;

/// <summary>Synthesises every clip the game plays into assets/Sounds/ as 16-bit mono WAV files.</summary>
internal static class Program
{
    /// <summary>
    /// As a linear peak this is 10^(-12/20), about 0.25 of full scale; the music's -18 gives about
    /// 0.13.
    /// </summary>
    private const float EffectPeakDb = -12f;
    private const float MusicPeakDb = -18f;

    private static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : "assets";
        string dir = Path.Combine(root, "Sounds");
        Directory.CreateDirectory(dir);
        // Keys become file names. The values are only delegates, so no clip is synthesised until
        // the write loop.
        var effects = new Dictionary<string, Func<Track>>
        {
            ["RavoToolSound"] = Clips.Tool,
            ["RavoButtonSound"] = Clips.Button,
            ["RavoCheckoutSound"] = Clips.Checkout,
            ["RavoBusComing"] = Clips.BusComing,
            ["RavoUpgradeProcess"] = Clips.UpgradeProcess,
            ["RavoUpgradeClick"] = Clips.UpgradeClick,
            ["RavoVipClick"] = Clips.VipClick,
            ["RavoWinResource"] = Clips.WinResource,
            ["RavoPopupOpen"] = Clips.PopupOpen,
            ["RavoPopupClose"] = Clips.PopupClose,
        };
        for (int i = 1; i <= 5; i++)
        {
            // A copy per pass is needed: the delegates run after the loop, when i is 6 and Merge
            // would throw.
            int step = i;
            effects["RavoMergeSound" + i] = () => Clips.Merge(step);
        }
        foreach (var (name, make) in effects)
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), Wav.Encode(make().Normalized(EffectPeakDb)));
        var music = Music.Render();
        File.WriteAllBytes(Path.Combine(dir, "RavoBGMusic.wav"), Wav.Encode(music.Normalized(MusicPeakDb)));
        Console.WriteLine($"{effects.Count + 1} clips written to {dir} (music {music.Seconds:0.0} s)");
        return 0;
    }
}
