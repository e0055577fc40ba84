namespace Engine.Resources;

/// <summary>Checks resource paths so that nothing a caller passes can reach outside the assets folder.</summary>
internal static class AssetPath
{
    /// <summary>True for a relative, "/"-separated path with no empty, "." or ".." segment.</summary>
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.IndexOfAny(['\\', ':', '\0']) >= 0) return false;
        if (path[0] == '/' || Path.IsPathRooted(path)) return false;
        foreach (var part in path.Split('/'))
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        return true;
    }

    /// <summary>Logs a refused path once and gives false, or gives true for a safe one.</summary>
    public static bool Check(string? path)
    {
        if (IsSafe(path)) return true;
        Log.Once(LogLevel.Error, "resource-refused:" + path, "resource path refused: " + path);
        return false;
    }

    /// <summary>Logs a missing resource once per path.</summary>
    public static void ReportMissing(string path) =>
        Log.Once(LogLevel.Warning, "resource-missing:" + path, "resource not found: " + path);

    /// <summary>The last segment of a path.</summary>
    public static string LastSegment(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }

    /// <summary>A file name without the extensions the store knows (".skeleton.json" counts as one).</summary>
    public static string StripExtension(string fileName)
    {
        foreach (var ext in ResourceStore.CompoundExtensions)
            if (fileName.EndsWith(ext, StringComparison.OrdinalIgnoreCase))
                return fileName[..^ext.Length];
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}
