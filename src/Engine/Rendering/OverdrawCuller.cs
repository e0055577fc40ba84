namespace Engine.Rendering;

/// <summary>
/// Finds, walking a frame's quads from the last drawn to the first, what part of each quad still shows: whatever
/// an opaque quad drawn later covers never reaches the screen, so it need not be filled. The caller adds each
/// opaque quad as an occluder after asking about it; what shows is a few boxes that together cover everything of
/// the quad that no occluder hides (and may cover a little more, never less).
/// </summary>
public sealed class OverdrawCuller
{
    private readonly List<ScreenBox> _occluders = new();
    private const int WorkingRoom = 64;
    private ScreenBox[] _work = new ScreenBox[WorkingRoom], _next = new ScreenBox[WorkingRoom];

    /// <summary>Occluders added since the last <see cref="Clear"/>.</summary>
    public int OccluderCount => _occluders.Count;

    public void Clear() => _occluders.Clear();

    /// <summary>A box that later-asked quads are hidden behind (its pixels are drawn opaque over them).</summary>
    public void AddOccluder(ScreenBox box)
    {
        if (box.IsEmpty) return;
        // One already known that holds it adds nothing; the last few are the likeliest to (neighbours in a list).
        for (var i = _occluders.Count - 1; i >= 0 && i >= _occluders.Count - 8; i--)
            if (_occluders[i].Contains(box)) return;
        _occluders.Add(box);
    }

    /// <summary>Whether the occluders hide every pixel of the box.</summary>
    public bool Hides(ScreenBox box) => Visible(box, ReadOnlySpan<ScreenBox>.Empty, Span<ScreenBox>.Empty) == 0;

    /// <summary>
    /// Writes the parts of <paramref name="box"/> that neither an occluder nor one of <paramref name="holes"/> (parts
    /// known to draw nothing) hides into <paramref name="pieces"/> and returns how many there are: 0 when nothing
    /// shows, -1 when it would take more pieces than the span holds (then draw the box whole).
    /// </summary>
    public int Visible(ScreenBox box, ReadOnlySpan<ScreenBox> holes, Span<ScreenBox> pieces)
    {
        if (box.IsEmpty) return 0;
        var count = 1;
        _work[0] = box;
        foreach (var h in holes)
        {
            count = Subtract(count, h);
            if (count <= 0) return count;
        }
        foreach (var o in _occluders)
        {
            if (!o.Overlaps(box)) continue;
            count = Subtract(count, o);
            if (count <= 0) return count;
        }
        if (count > pieces.Length) return -1;
        _work.AsSpan(0, count).CopyTo(pieces);
        return count;
    }

    // Cuts one box out of every piece: what is left of a piece is at most four boxes (above, below, left and right of
    // it). Gives up (-1) past the working room: a box cut that finely is cheaper to draw whole than to split.
    private int Subtract(int count, ScreenBox cut)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = _work[i];
            if (n + 4 > _next.Length) return -1;
            if (!p.Overlaps(cut))
            {
                _next[n++] = p;
                continue;
            }
            if (cut.Y0 > p.Y0) _next[n++] = p with { Y1 = cut.Y0 };
            if (cut.Y1 < p.Y1) _next[n++] = p with { Y0 = cut.Y1 };
            var y0 = MathF.Max(p.Y0, cut.Y0);
            var y1 = MathF.Min(p.Y1, cut.Y1);
            if (cut.X0 > p.X0) _next[n++] = new ScreenBox(p.X0, y0, cut.X0, y1);
            if (cut.X1 < p.X1) _next[n++] = new ScreenBox(cut.X1, y0, p.X1, y1);
        }
        (_work, _next) = (_next, _work);
        return n;
    }
}
