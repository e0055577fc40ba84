namespace Engine.Rendering;

/// <summary>
/// Where a texture is wholly opaque and where wholly clear, read once from its pixels: a backend need not fill what
/// a later opaque quad covers, nor the clear bands of a quad (a frame's empty middle), as neither changes the picture.
/// </summary>
public sealed class TextureCoverage
{
    /// <summary>Clear bands shorter than this are not worth a cut.</summary>
    public const int MinClearRun = 8;

    private readonly int[] _opaqueFrom, _opaqueTo; // per row: the longest run of opaque pixels, [from, to)

    private TextureCoverage(int width, int height)
    {
        Width = width;
        Height = height;
        _opaqueFrom = new int[height];
        _opaqueTo = new int[height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every pixel has full alpha.</summary>
    public bool FullyOpaque { get; private set; }

    /// <summary>Runs of rows, [start, end), whose every pixel is fully clear; only runs of <see cref="MinClearRun"/> or more.</summary>
    public (int Start, int End)[] ClearRows { get; private set; } = Array.Empty<(int, int)>();

    /// <summary>Runs of columns, [start, end), whose every pixel is fully clear; only runs of <see cref="MinClearRun"/> or more.</summary>
    public (int Start, int End)[] ClearColumns { get; private set; } = Array.Empty<(int, int)>();

    /// <summary>Reads 8-bit RGBA pixels, row by row from the top.</summary>
    public static TextureCoverage FromRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("pixels do not match the size");
        var c = new TextureCoverage(width, height);
        var clearRow = new bool[height];
        var clearColumn = new bool[width];
        Array.Fill(clearColumn, true);
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int bestFrom = 0, bestTo = 0, from = -1;
            var clear = true;
            for (var x = 0; x < width; x++)
            {
                var a = row[x * 4 + 3];
                if (a != 0)
                {
                    clear = false;
                    clearColumn[x] = false;
                }
                if (a == 255)
                {
                    if (from < 0) from = x;
                    if (x + 1 - from > bestTo - bestFrom) (bestFrom, bestTo) = (from, x + 1);
                }
                else
                {
                    from = -1;
                    opaque = false;
                }
            }
            c._opaqueFrom[y] = bestFrom;
            c._opaqueTo[y] = bestTo;
            clearRow[y] = clear;
        }
        c.FullyOpaque = opaque;
        c.ClearRows = Runs(clearRow);
        c.ClearColumns = Runs(clearColumn);
        return c;
    }

    /// <summary>True only when every pixel of [x0, x1) x [y0, y1) (texture pixels from the top left) has full alpha; a row is
    /// judged by its longest opaque run, so a rectangle inside a shorter run of a row counts as not opaque.</summary>
    public bool IsOpaque(int x0, int y0, int x1, int y1)
    {
        if (FullyOpaque) return true;
        if (x0 < 0 || y0 < 0 || x1 > Width || y1 > Height || x1 <= x0 || y1 <= y0) return false;
        for (var y = y0; y < y1; y++)
            if (_opaqueFrom[y] > x0 || _opaqueTo[y] < x1)
                return false;
        return true;
    }

    private static (int Start, int End)[] Runs(bool[] flags)
    {
        var runs = new List<(int, int)>();
        for (var i = 0; i < flags.Length;)
        {
            if (!flags[i])
            {
                i++;
                continue;
            }
            var start = i;
            while (i < flags.Length && flags[i]) i++;
            if (i - start >= MinClearRun) runs.Add((start, i));
        }
        return runs.ToArray();
    }
}
