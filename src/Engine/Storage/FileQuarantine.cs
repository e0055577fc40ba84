using System.Globalization;

namespace Engine.Storage;

/// <summary>Moves a damaged file aside under a timestamped name, so that nothing ever deletes or overwrites it.</summary>
public static class FileQuarantine
{
    /// <summary>
    /// Returns the new path, or null when the entry could not be moved (it then stays where it is). Whatever stands at the
    /// path is renamed as it is, a folder or a named pipe as well as a file: nothing is opened or followed.
    /// </summary>
    public static string? MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = path + ".damaged-" + stamp;
        try
        {
            for (var attempt = 1; attempt <= 100; attempt++)
            {
                var target = attempt == 1 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
                if (File.Exists(target)) continue;
                if (Directory.Exists(path)) Directory.Move(path, target);
                else File.Move(path, target, overwrite: false);
                return target;
            }
            Log.Error("Too many damaged copies of " + Path.GetFileName(path) + " in one second; it stays where it is.");
            return null;
        }
        catch (Exception e)
        {
            Log.Error("Could not set the damaged file " + Path.GetFileName(path) + " aside (" + e.GetType().Name + ").");
            Log.Debug("Quarantine of " + path + " failed: " + e.Message);
            return null;
        }
    }
}
