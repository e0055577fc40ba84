using System.Diagnostics;

namespace NuboClient;

/// <summary>Opens a web address with the desktop's own opener (the default browser).</summary>
public static class PlatformUrl
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a warning, so no other program or file is ever opened.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn("not opened: only http and https addresses are opened");
            return false;
        }
        // The root's seams may open it instead of the desktop; they get the checked address.
        var opener = Game.GameRoot.Current.Seams.UrlOpener;
        if (opener != null)
        {
            opener(uri);
            return true;
        }
        try
        {
            // The escaped absolute address is handed over as a single argument; no shell reads it.
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn("the address could not be opened: " + e.Message);
            return false;
        }
    }
}
