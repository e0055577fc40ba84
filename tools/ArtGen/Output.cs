/*
 * Turns catalog entries into pixels and the pixels into files: PNG sprites with a JSON manifest
 * per folder, and contact sheets to look them over. Render comes first, because Write and Preview
 * take their pixels from the dictionary it returns. Write deletes each folder the catalog names
 * before refilling it, so anything else kept there has to be written afterwards. Painting and
 * encoding run in parallel, while files are written one by one so that manifest entries follow
 * catalog order.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace ArtGen;

/// <summary>Renders the catalog into PNG files and one atlas.json manifest per folder.</summary>
internal static class Output
{
    public static Dictionary<SpriteDef, Raster> Render(Catalog catalog)
    {
        var done = new ConcurrentDictionary<SpriteDef, Raster>();
        // Paint callbacks run at the same time and in no fixed order, so each may draw only on the
        // raster it is handed and must not change shared state.
        Parallel.ForEach(catalog.All, def =>
        {
            var r = new Raster(def.W, def.H);
            def.Paint(r);
            done[def] = r;
        });
        return new Dictionary<SpriteDef, Raster>(done);
    }

    public static long Write(string root, Catalog catalog, Dictionary<SpriteDef, Raster> rendered)
    {
        // Clear what earlier runs generated, so renamed sprites do not linger.
        foreach (var dir in catalog.All.Select(d => d.Folder).Distinct())
        {
            var full = Path.Combine(root, dir);
            if (Directory.Exists(full)) Directory.Delete(full, true);
        }
        long total = 0;
        var bytes = new ConcurrentDictionary<SpriteDef, byte[]>();
        // The size comes from the definition and the bytes from the raster; they agree because
        // Render creates each raster as def.W by def.H.
        Parallel.ForEach(catalog.All, def => bytes[def] = Png.Encode(def.W, def.H, rendered[def].ToRgba8()));
        foreach (var group in catalog.All.GroupBy(d => d.Folder))
        {
            var full = Path.Combine(root, group.Key);
            Directory.CreateDirectory(full);
            var sb = new StringBuilder();
            sb.Append("{\"sprites\":[\n");
            bool first = true;
            // Sprite names may differ only in case ("rv_rewardads_bus" and "rv_rewardads_BUS"); their files must not,
            // or a checkout on a case-insensitive file system keeps only one of them.
            var taken = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var def in group)
            {
                var data = bytes[def];
                var file = def.Name + ".png";
                // If "bus" has taken bus.png, "BUS" is refused BUS.png and gets BUS~2.png, then ~3
                // and so on. The manifest keeps the plain name beside the file, so readers must go
                // through it and not build file names themselves.
                for (var n = 2; !taken.Add(file); n++) file = def.Name + "~" + n.ToString(CultureInfo.InvariantCulture) + ".png";
                File.WriteAllBytes(Path.Combine(full, file), data);
                total += data.Length;
                if (!first) sb.Append(",\n");
                first = false;
                // x and y are 0 because each sprite fills a PNG of its own.
                sb.Append(CultureInfo.InvariantCulture, $"  {{\"name\":\"{def.Name}\",\"file\":\"{file}\",\"x\":0,\"y\":0,\"w\":{def.W},\"h\":{def.H},");
                sb.Append(CultureInfo.InvariantCulture, $"\"border\":[{def.Border[0]},{def.Border[1]},{def.Border[2]},{def.Border[3]}],");
                sb.Append(CultureInfo.InvariantCulture, $"\"pivot\":[{def.Pivot[0].ToString("0.###", CultureInfo.InvariantCulture)},{def.Pivot[1].ToString("0.###", CultureInfo.InvariantCulture)}]}}");
            }
            sb.Append("\n]}\n");
            File.WriteAllText(Path.Combine(full, "atlas.json"), sb.ToString(), new UTF8Encoding(false));
        }
        return total;
    }

    /// <summary>Contact sheets: thumbnails of every sprite of the matching folders on a checkered ground.</summary>
    public static void Preview(string path, IEnumerable<SpriteDef> defs, Dictionary<SpriteDef, Raster> rendered, int cell = 128, int cols = 12)
    {
        var list = defs.ToList();
        // Division rounded up: with 10 columns, 60 sprites need 6 rows and 61 need 7. An empty
        // list gives 0, which the raster height below raises to one row.
        int rows = (list.Count + cols - 1) / cols;
        var sheet = new Raster(cols * cell, Math.Max(1, rows) * cell);
        for (int y = 0; y < sheet.H; y++)
            for (int x = 0; x < sheet.W; x++)
            {
                bool dark = ((x / 16) + (y / 16)) % 2 == 0;
                float v = dark ? 0.78f : 0.86f;
                int i = (y * sheet.W + x) * 4;
                sheet.Px[i] = v; sheet.Px[i + 1] = v; sheet.Px[i + 2] = v * 1.04f > 1 ? 1 : v * 1.04f; sheet.Px[i + 3] = 1;
            }
        for (int k = 0; k < list.Count; k++)
        {
            var r = rendered[list[k]];
            // Leaves 4 pixels free on each side and never enlarges. In a 128 cell a 240 by 60
            // sprite gets scale 0.5, so it is drawn 120 by 30 at offset (4, 49).
            float sc = Math.Min((cell - 8f) / r.W, (cell - 8f) / r.H);
            if (sc > 1) sc = 1;
            int dw = Math.Max(1, (int)(r.W * sc)), dh = Math.Max(1, (int)(r.H * sc));
            int cx = (k % cols) * cell + (cell - dw) / 2, cy = (k / cols) * cell + (cell - dh) / 2;
            sheet.DrawScaled(r, cx, cy, dw, dh);
        }
        File.WriteAllBytes(path, Png.Encode(sheet.W, sheet.H, sheet.ToRgba8()));
    }
}
