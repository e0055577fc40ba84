using NuboClient;
using ZuEventSystem;

namespace Game;

/// <summary>
/// Where one run of the game meets the machine it runs on: its files, the packaged texts, the system's openers and the
/// platform's answers. Each is null for the machine's own; the root of a run holds them, so a test or a tool points its
/// run elsewhere through <see cref="GameRoot.Seams"/> and no other run sees it.
/// </summary>
public sealed class GameSeams
{
    /// <summary>The save file of the run; null for the one in the data folder.</summary>
    public string? SavePath { get; set; }

    /// <summary>The settings file of the run; null for the one in the data folder.</summary>
    public string? SettingsPath { get; set; }

    /// <summary>The packaged tables' texts by path below assets/; null for the assets beside the program.</summary>
    public Func<string, string?>? TableTexts { get; set; }

    /// <summary>The packaged tables' files by path below assets/, opened to be parsed as they are read; null for <see cref="TableTexts"/>.</summary>
    public Func<string, Stream?>? TableFiles { get; set; }

    /// <summary>Files below <paramref name="folder"/> opened for reading by their path there; null for a file that is not there.</summary>
    public static Func<string, Stream?> FileStreamsBelow(string folder) => path =>
    {
        var file = Path.Combine(folder, path);
        // The reader keeps a buffer of its own, so the file's would be a second copy of each piece.
        return File.Exists(file) ? new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1) : null;
    };

    /// <summary>Texts read from the files below <paramref name="folder"/> by their path there; null for a file that is not there.</summary>
    public static Func<string, string?> FilesBelow(string folder) => path =>
    {
        var file = Path.Combine(folder, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    };

    /// <summary>The text resources by resource path ("Text/MinGanCi"); null for the assets beside the program.</summary>
    public Func<string, string?>? TextResources { get; set; }

    /// <summary>Opens a checked web address instead of the default browser.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    /// <summary>Hands a checked link to something other than the system's opener; true when it was handed over.</summary>
    public Func<string, bool>? LinkLauncher { get; set; }

    /// <summary>Answers for the platform's network reachability.</summary>
    public Func<NetworkReachability>? Reachability { get; set; }

    /// <summary>Answers for the platform's advertising-id lookup.</summary>
    public Action<ZuAdvertisingIdAnswer>? AdvertisingId { get; set; }

    /// <summary>Whether the server client behaves as in a debug build (the development server, debug mode); the build decides.</summary>
    public bool ServerDebugBuild { get; set; } = GameInfo.IsDebugBuild;

    /// <summary>Whether the debug popup, its entry, the log console and the ads test scene exist; the build decides.</summary>
    public bool DebugPanels { get; set; } = GameInfo.IsDebugBuild;

    /// <summary>Whether the ads debug log records; the build decides.</summary>
    public bool AdsDebugLog { get; set; } = GameInfo.IsDebugBuild;
}
