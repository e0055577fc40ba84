using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RavoView;

/// <summary>
/// Hands a link (a store page, a mail) to the system's opener. The link goes to the opener as one argument, never
/// through a shell, and only with a scheme the game uses; a failure is logged, never thrown.
/// </summary>
public static class RavoLinkOpener
{
    private static readonly string[] Schemes = { "mailto", "market", "https", "http" };

    /// <summary>Opens the link; false (with one logged line naming <paramref name="what"/>) when it is refused or the opener could not start.</summary>
    public static bool Open(string? link, string what)
    {
        if (!IsOpenable(link))
        {
            Log.Warn(what + ": the link is not one the game opens; nothing was opened");
            return false;
        }
        // The link can carry the player's id (the feedback mail), so it appears only in the debug log.
        Log.Debug(what + ": opening " + link);
        try
        {
            // The root's seams may take the link instead of the system's opener.
            return (Game.GameRoot.Current.Seams.LinkLauncher ?? SystemOpener)(link!);
        }
        catch (Exception e)
        {
            Log.Warn(what + ": the system's opener failed: " + e.Message);
            return false;
        }
    }

    /// <summary>True for an absolute link with one of the game's schemes and no blank or control character.</summary>
    public static bool IsOpenable(string? link)
    {
        if (string.IsNullOrEmpty(link)) return false;
        foreach (var c in link)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        var colon = link.IndexOf(':');
        if (colon <= 0) return false;
        var scheme = link[..colon];
        return Schemes.Any(s => string.Equals(s, scheme, StringComparison.OrdinalIgnoreCase));
    }

    // xdg-open (Linux) and open (macOS) take the link as their one argument; Windows hands it to the shell's
    // file-association lookup, which is its system opener and runs no command line.
    private static bool SystemOpener(string link)
    {
        var start = RuntimeInformation.IsOSPlatform(OSPlatform.Windows)
            ? new ProcessStartInfo(link) { UseShellExecute = true }
            : new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
        {
            start.ArgumentList.Add(link);
            start.RedirectStandardOutput = start.RedirectStandardError = false;
        }
        var process = Process.Start(start);
        if (process == null) return true;
        var opener = start.FileName;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            try
            {
                if (process.ExitCode != 0) Log.Warn(opener + " could not open the link (exit code " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + ")");
            }
            catch (InvalidOperationException)
            {
            }
            finally
            {
                process.Dispose();
            }
        };
        return true;
    }
}
