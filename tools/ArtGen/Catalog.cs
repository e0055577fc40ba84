namespace ArtGen;

/// <summary>Collects every sprite definition, in a stable order, grouped by output folder.</summary>
internal sealed class Catalog
{
    private readonly List<SpriteDef> _all = new();
    private readonly HashSet<string> _keys = new();

    public IReadOnlyList<SpriteDef> All => _all;

    /// <summary>Folder of a packaged UI atlas below the assets root.</summary>
    public static string Atlas(string name) => "Prefabs/Atlas/Atlas" + name;

    public static string Area(int a) => "bundles/area" + a;

    public static string City(int m) => "bundles/city" + m;

    public void Add(string folder, string name, int w, int h, Action<Raster> paint, int[]? border = null, float[]? pivot = null)
    {
        if (!_keys.Add(folder + "/" + name)) throw new InvalidOperationException("Duplicate sprite " + folder + "/" + name);
        _all.Add(new SpriteDef(folder, name, w, h, border ?? new[] { 0, 0, 0, 0 }, pivot ?? new[] { 0.5f, 0.5f }, paint));
    }

    /// <summary>A nine-sliced sprite with the same border on all sides.</summary>
    public void Sliced(string folder, string name, int w, int h, int border, Action<Raster> paint) =>
        Add(folder, name, w, h, paint, new[] { border, border, border, border });
}
