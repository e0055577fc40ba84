/*
 * Describes geometry as distance functions that Raster samples at pixel centres to fill and
 * shadow. Static factories build the basic forms, with Polyline, Arc, Star and RegularPolygon
 * resting on Line and Polygon. Instance methods leave their shape unchanged and wrap its function
 * in a new one, so a long chain is evaluated in full for each sampled pixel. The bounding box
 * travels with the function and limits where Raster looks, so it must enclose the whole inside or
 * the picture is cut off.
 */
using System.Numerics;

namespace ArtGen;

/// <summary>A 2D signed-distance shape in pixel coordinates (y down) with a bounding box.</summary>
internal sealed class Shape
{
    public Shape(Func<float, float, float> d, float x0, float y0, float x1, float y1)
    {
        D = d; X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
    }

    /// <summary>Signed distance: negative inside, in pixels.</summary>
    public Func<float, float, float> D { get; }
    public float X0 { get; }
    public float Y0 { get; }
    public float X1 { get; }
    public float Y1 { get; }

    public float CenterX => (X0 + X1) / 2;
    public float CenterY => (Y0 + Y1) / 2;

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        // Caps the radius at half the shorter side: 100 by 40 with r = 50 becomes a pill with r =
        // 20.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        float cx = x + w / 2, cy = y + h / 2, bx = w / 2 - r, by = h / 2 - r;
        return new Shape((px, py) =>
        {
            // Abs folds the four quadrants into one, and q measures how far the point lies past an
            // inner box shrunk by r. Outside that box the distance runs to its nearest edge or
            // corner, inside it the nearer side counts; subtracting r then rounds the corners. The
            // centre of the 100 by 40 pill yields -20.
            float qx = MathF.Abs(px - cx) - bx, qy = MathF.Abs(py - cy) - by;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, x, y, x + w, y + h);
    }

    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    public static Shape Circle(float cx, float cy, float r) =>
        new((px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r, cx - r, cy - r, cx + r, cy + r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        if (MathF.Abs(rx - ry) < 0.01f) return Circle(cx, cy, rx);
        return new Shape((px, py) =>
        {
            float x = px - cx, y = py - cy;
            // An estimate that is zero on the outline and best close to it, which is where
            // anti-aliasing needs it. k0 is 1 on the edge and k1 scales the result to pixels: for
            // radii 20 and 10, the point 22 to the right gives 1.1 * 0.1 / 0.055 = 2.
            float k0 = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
            float k1 = MathF.Sqrt(x * x / (rx * rx * rx * rx) + y * y / (ry * ry * ry * ry));
            // At the centre k1 reaches 0 and cannot divide, so the smaller radius stands in as the
            // depth.
            if (k1 < 1e-6f) return -MathF.Min(rx, ry);
            return k0 * (k0 - 1) / k1;
        }, cx - rx, cy - ry, cx + rx, cy + ry);
    }

    /// <summary>A line segment with round caps.</summary>
    public static Shape Line(float ax, float ay, float bx, float by, float thickness)
    {
        float r = thickness / 2;
        float dx = bx - ax, dy = by - ay, len2 = dx * dx + dy * dy;
        return new Shape((px, py) =>
        {
            // t is the closest place along the segment. Clamping it to the ends makes the round
            // caps, and a segment of zero length becomes a dot.
            float t = len2 > 0 ? Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len2, 0, 1) : 0;
            float qx = px - ax - dx * t, qy = py - ay - dy * t;
            return MathF.Sqrt(qx * qx + qy * qy) - r;
        }, MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
    }

    /// <summary>A polyline of round-capped segments.</summary>
    public static Shape Polyline(float thickness, params Vector2[] pts)
    {
        // Needs at least two points, or the indexing throws. Each further segment adds another
        // nested Union.
        var s = Line(pts[0].X, pts[0].Y, pts[1].X, pts[1].Y, thickness);
        for (int i = 2; i < pts.Length; i++) s = s.Union(Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, thickness));
        return s;
    }

    /// <summary>An arc of a circle (angles in degrees, 0 = right, clockwise on screen) drawn as a stroke.</summary>
    public static Shape Arc(float cx, float cy, float radius, float fromDeg, float toDeg, float thickness)
    {
        // One straight piece per 12 degrees and at least 4: a 90 degree arc gets 7, a 30 degree
        // arc 4. Abs lets toDeg be smaller than fromDeg, which runs the arc the other way.
        int n = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 12));
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return Polyline(thickness, pts);
    }

    /// <summary>A filled polygon (exact distance), optionally with rounded corners.</summary>
    public static Shape Polygon(float round, params Vector2[] v)
    {
        float minx = v.Min(p => p.X), miny = v.Min(p => p.Y), maxx = v.Max(p => p.X), maxy = v.Max(p => p.Y);
        // A copy, because the function runs later and must not see changes the caller makes to the
        // array.
        var pts = (Vector2[])v.Clone();
        return new Shape((px, py) =>
        {
            var p = new Vector2(px, py);
            float d = Vector2.DistanceSquared(p, pts[0]);
            float s = 1;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                // The vector from the nearest point on this edge to p; the shortest one over all
                // edges gives the distance.
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool c1 = p.Y >= pts[i].Y, c2 = p.Y < pts[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                // Flips the sign for each edge that a horizontal line from p crosses on one side.
                // An odd number means inside, so the points may run in either direction.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            // Rounding pushes the outline outward by round pixels, so the result is larger than
            // the given points and the box grows to match.
            return s * MathF.Sqrt(d) - round;
        }, minx - round, miny - round, maxx + round, maxy + round);
    }

    /// <summary>A regular star with n points.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int n, float round = 0, float rotDeg = -90)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            // With y down, -90 points up, so the first tip is at the top. For n = 5 the points are
            // 36 degrees apart, alternating outer and inner.
            float a = (rotDeg + i * 180f / n) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(round, pts);
    }

    public static Shape RegularPolygon(float cx, float cy, float r, int n, float round = 0, float rotDeg = -90)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (rotDeg + i * 360f / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(round, pts);
    }

    public Shape Union(Shape o) =>
        new((x, y) => MathF.Min(D(x, y), o.D(x, y)), MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>
    /// Inside means inside this shape and outside o. Cutting can only shrink it, so the old box
    /// still encloses the result.
    /// </summary>
    public Shape Subtract(Shape o) => new((x, y) => MathF.Max(D(x, y), -o.D(x, y)), X0, Y0, X1, Y1);

    /// <summary>
    /// Boxes that do not meet leave X1 below X0 or Y1 below Y0; once they are a few pixels apart,
    /// Raster.Fill visits nothing.
    /// </summary>
    public Shape Intersect(Shape o) =>
        new((x, y) => MathF.Max(D(x, y), o.D(x, y)), MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>Grows (positive) or shrinks (negative) the shape by k pixels.</summary>
    public Shape Grow(float k) => new((x, y) => D(x, y) - k, X0 - k, Y0 - k, X1 + k, Y1 + k);

    /// <summary>
    /// The function is sampled at the point moved back, while the box moves forward. Rotate and
    /// Scale invert their sample points in the same way.
    /// </summary>
    public Shape Move(float dx, float dy) => new((x, y) => D(x - dx, y - dy), X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    /// <summary>Rotates the shape about (cx, cy) by degrees (clockwise on screen).</summary>
    public Shape Rotate(float deg, float cx, float cy)
    {
        float a = deg * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        // Bounding box of the rotated corners.
        var corners = new[] { (X0, Y0), (X1, Y0), (X0, Y1), (X1, Y1) }
            .Select(p => (cx + (p.Item1 - cx) * c - (p.Item2 - cy) * s, cy + (p.Item1 - cx) * s + (p.Item2 - cy) * c)).ToArray();
        return new Shape((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            // Turns the sample point back by the angle. For 90 degrees about the origin, the
            // corner (10, 0) lands at (0, 10), and sampling there reads (10, 0) again.
            return D(cx + dx * c + dy * s, cy - dx * s + dy * c);
        }, corners.Min(p => p.Item1), corners.Min(p => p.Item2), corners.Max(p => p.Item1), corners.Max(p => p.Item2));
    }

    /// <summary>Mirror about the vertical line x = cx.</summary>
    public Shape MirrorX(float cx) => new((x, y) => D(2 * cx - x, y), 2 * cx - X1, Y0, 2 * cx - X0, Y1);

    /// <summary>
    /// Multiplying by k turns the distance back into real pixels, so edges stay one pixel soft: at
    /// k = 2 a depth of 1.5 becomes 3. k must be positive, as it divides the point and a negative
    /// value would swap inside and outside.
    /// </summary>
    public Shape Scale(float k, float cx, float cy) =>
        new((x, y) => D(cx + (x - cx) / k, cy + (y - cy) / k) * k, cx + (X0 - cx) * k, cy + (Y0 - cy) * k, cx + (X1 - cx) * k, cy + (Y1 - cy) * k);
}
