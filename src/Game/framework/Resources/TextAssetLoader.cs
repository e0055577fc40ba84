namespace GameUtil;

/// <summary>Reads text resources by path ("Text/MinGanCi"); the root's seams may point them elsewhere.</summary>
public static class TextAssetLoader
{
    private static readonly string[] Extensions = { ".txt", ".csv", ".bytes", "" };

    /// <summary>Turns a resource path into its text, or null when there is none. Defaults to the assets folder next to the program.</summary>
    public static Func<string, string?> Loader => Game.GameRoot.Current.Seams.TextResources ?? ReadFromAssets;

    /// <summary>The text of the resource at that path, or null when it cannot be read.</summary>
    public static string? Load(string path) => Loader(path);

    /// <summary>Reads a resource from the assets folder under a root, trying the usual text extensions; null when missing or outside it.</summary>
    public static string? ReadFromAssets(string path) => ReadFrom(Path.Combine(AppContext.BaseDirectory, "assets"), path);

    /// <summary>As <see cref="ReadFromAssets"/>, from a given assets root.</summary>
    public static string? ReadFrom(string root, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var full = Path.GetFullPath(root);
        var rootWithSep = full.EndsWith(Path.DirectorySeparatorChar) ? full : full + Path.DirectorySeparatorChar;
        foreach (var ext in Extensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(full, path + ext));
            // Resource paths name files inside the assets folder only.
            if (!candidate.StartsWith(rootWithSep, StringComparison.Ordinal)) return null;
            if (!File.Exists(candidate)) continue;
            try
            {
                return File.ReadAllText(candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Error("text resource not readable: " + path + ": " + e.Message);
                return null;
            }
        }
        return null;
    }
}
