using System.Diagnostics;

namespace ArtGen;

/// <summary>Draws every sprite the game names into assets/ (atlases and bundles), reproducibly.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string root = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "assets";
        string? preview = null;
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == "--preview") preview = args[i + 1];

        var sw = Stopwatch.StartNew();
        var catalog = new Catalog();
        UiArt.Register(catalog);
        AreaArt.Register(catalog);
        CityArt.Register(catalog);

        var rendered = Output.Render(catalog);
        long bytes = Output.Write(root, catalog, rendered);
        // After the sprites: writing them clears the bundle folders the skeletons live in.
        int skeletons = Skeletons.Write(root);
        int materials = Materials.Write(root);
        Console.WriteLine($"{catalog.All.Count} sprites in {catalog.All.Select(d => d.Folder).Distinct().Count()} folders, {bytes / 1024} KiB, {skeletons} skeletons, {materials} materials, {sw.Elapsed.TotalSeconds:0.0} s");

        if (preview != null)
        {
            Directory.CreateDirectory(preview);
            // One sheet for all the UI atlases, one for a continent bundle and one for a market bundle.
            var ui = catalog.All.Where(d => d.Folder.StartsWith("Prefabs", StringComparison.Ordinal) && d.W <= 600).ToList();
            for (int p = 0; p * 60 < ui.Count; p++)
                Output.Preview(Path.Combine(preview, "ui" + p + ".png"), ui.Skip(p * 60).Take(60), rendered, 128, 10);
            MockScene.Write(Path.Combine(preview, "scene.png"), Path.Combine(preview, "preview.png"), catalog, rendered);
            Output.Preview(Path.Combine(preview, "area0.png"), catalog.All.Where(d => d.Folder == Catalog.Area(0) && d.W < 600), rendered);
            Output.Preview(Path.Combine(preview, "city1.png"), catalog.All.Where(d => d.Folder == Catalog.City(1)), rendered, 180, 8);
            Output.Preview(Path.Combine(preview, "big.png"), catalog.All.Where(d => d.W >= 600 && (d.Folder == Catalog.Area(1) || d.Folder == Catalog.City(7) || d.Folder.Contains("AreaMap2", StringComparison.Ordinal))), rendered, 360, 4);
        }
        return 0;
    }
}
