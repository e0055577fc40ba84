namespace GameUtil;

/// <summary>
/// Skeletal animations the start-up warm-up read on its own thread, by file, with the text each was parsed from. The
/// game's open of the bundle takes such an animation once, when its file still holds that very text; otherwise the
/// bundle reads it as always. The data never changes once made, so the game holds it as if it had read it itself.
/// </summary>
internal static class SkeletonReadAhead
{
    private static readonly FilesReadAhead<SkeletonData> Kept = new();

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
            if (FilesReadAhead<SkeletonData>.TextOf(file) is not { } text) continue;
            var data = SkeletonData.Parse(text, name);
            Kept.Keep(file, text, data);
            yield return data;
        }
    }

    /// <summary>Every skeletal animation of the bundle in <paramref name="folder"/>, in name order: those read ahead from the same text, the rest read by the bundle.</summary>
    public static IEnumerable<SkeletonData> Load(AssetBundle bundle, string folder)
    {
        var taken = new List<SkeletonData>();
        var read = bundle.LoadAllAssets<SkeletonData>(name =>
        {
            if (Kept.Take(FileOf(folder, name)) is not { } ahead) return true;
            taken.Add(ahead);
            return false;
        });
        return taken.Count == 0 ? read : taken.Concat(read).OrderBy(d => d.Name, StringComparer.Ordinal);
    }

    private static string FileOf(string folder, string name) => Path.Combine(folder, name + ".skeleton.json");
}
