using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>
/// Works out what of each gathered quad still shows: walking the frame from the top down, whatever a later opaque quad
/// covers is left out, and the wholly clear bands of a sprite are not filled, so each pixel is filled about once
/// however many opaque layers the scene stacks.
/// </summary>
internal sealed class RaylibOverdraw
{
    // Pieces one quad may be cut into; cut finer, it is drawn whole.
    private const int MaxPieces = 8;

    // Sampling with a bilinear filter reads a texel's neighbours: bands and opaque areas are used this far inside.
    private const float FilterMargin = 1f;

    private readonly OverdrawCuller _culler = new();
    private readonly ScreenBox[] _holes = new ScreenBox[16];
    private readonly ScreenBox[] _cut = new ScreenBox[MaxPieces];

    // From the last quad to the first: what of each still shows, given the opaque quads above it.
    public void Resolve(Span<RaylibBatchItem> items, List<ScreenBox> clips, List<ScreenBox> pieces)
    {
        _culler.Clear();
        pieces.Clear();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            var clip = clips[item.Clip];
            var whole = item.Bounds();
            var bounds = whole.Intersect(clip);
            item.PieceStart = -1;
            item.PieceCount = 0;
            // What lies inside its clip needs no scissor, and cut pieces are cut to it: only the rest switches the
            // scissor (each switch is a draw call).
            item.Scissor = item.Clip != 0 && !clip.Contains(whole);
            if (!bounds.IsEmpty)
            {
                if (item.Cuttable())
                {
                    var holes = ClearBands(item, bounds);
                    var n = _culler.Visible(bounds, _holes.AsSpan(0, holes), _cut);
                    if (n > 0)
                    {
                        item.PieceStart = pieces.Count;
                        for (var p = 0; p < n; p++) pieces.Add(_cut[p]);
                    }
                    item.PieceCount = n; // -1: too finely cut, drawn whole
                    if (n > 0) item.Scissor = false;
                }
                else
                {
                    item.PieceCount = _culler.Hides(bounds) ? 0 : -1;
                }
                if (Occluder(item, bounds) is { } covers) _culler.AddOccluder(covers.Intersect(clip));
            }
        }
    }

    // The wholly clear rows and columns of an upright sprite, as boxes of the window it need not fill; returns how many.
    private int ClearBands(in RaylibBatchItem item, ScreenBox bounds)
    {
        var coverage = item.Place?.Coverage;
        if (coverage == null || coverage.FullyOpaque || item.UvTL.X == item.UvTR.X || item.UvTL.Y == item.UvBL.Y) return 0;
        var n = 0;
        float w = coverage.Width, h = coverage.Height;
        foreach (var (start, end) in coverage.ClearRows)
        {
            if (n == _holes.Length) break;
            float a = item.YAt((start + FilterMargin) / h), b = item.YAt((end - FilterMargin) / h);
            var band = new ScreenBox(bounds.X0, MathF.Min(a, b), bounds.X1, MathF.Max(a, b)).Intersect(bounds);
            if (!band.IsEmpty) _holes[n++] = band;
        }
        foreach (var (start, end) in coverage.ClearColumns)
        {
            if (n == _holes.Length) break;
            float a = item.XAt((start + FilterMargin) / w), b = item.XAt((end - FilterMargin) / w);
            var band = new ScreenBox(MathF.Min(a, b), bounds.Y0, MathF.Max(a, b), bounds.Y1).Intersect(bounds);
            if (!band.IsEmpty) _holes[n++] = band;
        }
        return n;
    }

    // The window box an item paints opaque (so nothing under it shows there), or null.
    private static ScreenBox? Occluder(in RaylibBatchItem item, ScreenBox bounds)
    {
        // A texture not loaded yet may be clear anywhere.
        if (item.Pending != null || item.Color.A != 255 || item.Material != null || item.FontTexture != 0 || !item.AxisAligned()) return null;
        var coverage = item.Place?.Coverage;
        if (coverage == null || coverage.FullyOpaque) return bounds; // a plain colour, or a sprite opaque to its edges
        float w = coverage.Width, h = coverage.Height;
        var u0 = MathF.Min(item.UvTL.X, item.UvTR.X) * w;
        var u1 = MathF.Max(item.UvTL.X, item.UvTR.X) * w;
        var v0 = MathF.Min(item.UvTL.Y, item.UvBL.Y) * h;
        var v1 = MathF.Max(item.UvTL.Y, item.UvBL.Y) * h;
        if (u1 - u0 <= 2f * FilterMargin || v1 - v0 <= 2f * FilterMargin) return null;
        if (!coverage.IsOpaque((int)MathF.Floor(u0), (int)MathF.Floor(v0), (int)MathF.Ceiling(u1), (int)MathF.Ceiling(v1))) return null;
        // Inside the opaque texels by the filter's reach, as the edge pixels blend with what lies beyond them.
        float xa = item.XAt((u0 + FilterMargin) / w), xb = item.XAt((u1 - FilterMargin) / w);
        float ya = item.YAt((v0 + FilterMargin) / h), yb = item.YAt((v1 - FilterMargin) / h);
        return new ScreenBox(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb)).Intersect(bounds);
    }
}
