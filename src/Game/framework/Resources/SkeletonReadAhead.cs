using System.Collections.Concurrent;

namespace GameUtil;

/// <summary>
/// Skeletal animations the start-up warm-up read on its own thread, by file, with the text each was parsed from. The
/// game's open of the bundle takes such an animation once, when its file still holds that very text; otherwise the
/// bundle reads it as always. The data never changes once made, so the game holds it as if it had read it itself.
/// </summary>
internal static class SkeletonReadAhead
{
    private static readonly ConcurrentDictionary<string, (string Text, SkeletonData Data)> Kept = new(StringComparer.Ordinal);

    /// <summary>Reads every skeletal animation of the bundle in <paramref name="folder"/>, on any thread, and keeps each for the game's open.</summary>
    public static IEnumerable<SkeletonData> Read(AssetBundle bundle, string folder)
    {
        var names = new List<string>();
        // Only the names: the bundle reads none of them here.
        bundle.LoadAllAssets<SkeletonData>(name =>
        {
            names.Add(name);
            return false;
        });
        foreach (var name in names)
        {
            var file = FileOf(folder, name);
            if (TextOf(file) is not { } text) continue;
            var data = SkeletonData.Parse(text, name);
            Kept[file] = (text, data);
            yield return data;
        }
    }

    /// <summary>Every skeletal animation of the bundle in <paramref name="folder"/>, in name order: those read ahead from the same text, the rest read by the bundle.</summary>
    public static IEnumerable<SkeletonData> Load(AssetBundle bundle, string folder)
    {
        var taken = new List<SkeletonData>();
        var read = bundle.LoadAllAssets<SkeletonData>(name =>
        {
            var file = FileOf(folder, name);
            if (!Kept.TryRemove(file, out var ahead) || !string.Equals(ahead.Text, TextOf(file), StringComparison.Ordinal)) return true;
            taken.Add(ahead.Data);
            return false;
        });
        return taken.Count == 0 ? read : taken.Concat(read).OrderBy(d => d.Name, StringComparer.Ordinal);
    }

    private static string FileOf(string folder, string name) => Path.Combine(folder, name + ".skeleton.json");

    private static string? TextOf(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bundle's own read says what is wrong.
            return null;
        }
    }
}
