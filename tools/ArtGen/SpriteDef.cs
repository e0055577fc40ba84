namespace ArtGen;

/// <summary>One sprite to generate: where it goes, its size, nine-slice border, pivot and how to draw it.</summary>
internal sealed record SpriteDef(string Folder, string Name, int W, int H, int[] Border, float[] Pivot, Action<Raster> Paint);
