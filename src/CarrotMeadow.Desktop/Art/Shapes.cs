/*
 * Builds the shapes that painters fill and combine. A basic maker such as Ellipse or Polygon works
 * out its constants once, then returns a Shape holding a distance closure and a bounding box; the
 * closure runs later, for whichever points are asked about. Star, Leaf, Heart, Stroke and Curve
 * place points or smaller shapes and pass them to the basic makers and to Shape's own operations.
 * No state is kept between calls, so the makers can be called in any order.
 */
using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Shape makers of the painter toolkit.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 c, float r) =>
        new(p => Vector2.Distance(p, c) - r, c - new Vector2(r), c + new Vector2(r));

    public static Shape Circle(float cx, float cy, float r) => Circle(new Vector2(cx, cy), r);

    public static Shape Ellipse(Vector2 c, float rx, float ry)
    {
        // Nearly equal radii take the circle's exact distance instead of the approximation below.
        if (MathF.Abs(rx - ry) < 1e-3f) return Circle(c, rx);
        var r = new Vector2(rx, ry);
        return new Shape(p =>
        {
            var q = p - c;
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            // k0 is 1 on the rim, and dividing by the gradient term k1 turns the excess into
            // units. With radii 4 and 2, a point 6 to the right has k0 = 1.5 and k1 = 0.375,
            // giving 2. At the centre k1 is 0, so the shorter radius is returned instead of
            // dividing by zero.
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }, c - r, c + r);
    }

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => Ellipse(new Vector2(cx, cy), rx, ry);

    /// <summary>A rectangle with rounded corners (x, y = top left).</summary>
    public static Shape RoundRect(float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w / 2f, h / 2f);
        var c = new Vector2(x, y) + half;
        // Capped at half the shorter side: a 10 by 4 box asked for radius 5 gets 2, which makes
        // its ends semicircles.
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new Shape(p =>
        {
            // Folds the point into one quadrant, measured from the centre of the corner's arc.
            // Outside, the positive parts give the distance; inside, the larger negative part
            // does.
            var q = Vector2.Abs(p - c) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0f);

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ba = b - a;
        // The floor avoids dividing by zero when a equals b; h is then 0 and the capsule is a
        // circle.
        var len2 = MathF.Max(ba.LengthSquared(), 1e-9f);
        return new Shape(p =>
        {
            var pa = p - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
            return (pa - ba * h).Length() - radius;
        }, Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
    }

    /// <summary>A stroke whose radius changes from <paramref name="ra"/> at a to <paramref name="rb"/> at b.</summary>
    public static Shape TaperedCapsule(Vector2 a, Vector2 b, float ra, float rb)
    {
        var ba = b - a;
        var len2 = MathF.Max(ba.LengthSquared(), 1e-9f);
        var rmax = MathF.Max(ra, rb);
        return new Shape(p =>
        {
            var pa = p - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
            // The radius follows the projection h, so radii 4 and 2 give 3 halfway. The slanted
            // sides make this an approximate distance.
            return (pa - ba * h).Length() - (ra + (rb - ra) * h);
        }, Vector2.Min(a, b) - new Vector2(rmax), Vector2.Max(a, b) + new Vector2(rmax));
    }

    /// <summary>Any simple polygon (points in order, either direction).</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        if (v.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(v));
        // The closure reads the points later, so a copy stops changes to the caller's array from
        // moving the edges away from the box.
        var pts = (Vector2[])v.Clone();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in pts) { min = Vector2.Min(min, q); max = Vector2.Max(max, q); }
        return new Shape(p =>
        {
            var d = Vector2.DistanceSquared(p, pts[0]);
            var s = 1f;
            // j trails i and starts at the last point, so the closing edge is covered too.
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-12f), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= pts[i].Y;
                var c2 = p.Y < pts[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                // Flips the sign for each edge crossed at the point's height on one side; an odd
                // count leaves it negative, meaning inside. The half-open height tests keep a
                // vertex shared by two edges from being counted twice, and testing both edge
                // directions lets the points run either way round.
                if (c1 && c2 && c3 || !c1 && !c2 && !c3) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, min, max);
    }

    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c) => Polygon(a, b, c);

    /// <summary>A star with rounded tips; <paramref name="rotation"/> 0 puts a tip straight up.</summary>
    public static Shape Star(Vector2 c, float outer, float inner, int points = 5, float rotation = 0f, float rounding = 0f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = (rotation - 90f + i * 180f / points) * MathF.PI / 180f;
            // Even points are tips, odd ones notches. Rounding comes off here because Grow adds it
            // back: outer 10 with rounding 1 puts tips at 9, which grow to 10.
            var r = (i % 2 == 0 ? outer : inner) - rounding;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var s = Polygon(v);
        return rounding > 0f ? s.Grow(rounding) : s;
    }

    /// <summary>A leaf (two arcs) from its stem point to its tip.</summary>
    public static Shape Leaf(Vector2 stem, Vector2 tip, float width)
    {
        var axis = tip - stem;
        var len = axis.Length();
        // Too short to have a direction, and dividing by the length would fail.
        if (len < 1e-4f) return Circle(stem, width / 2f);
        var dir = axis / len;
        var normal = new Vector2(-dir.Y, dir.X);
        const int n = 16;
        var pts = new Vector2[n * 2];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            // The sine is 0 at both ends, so the sides meet at stem and tip. The other factor
            // falls from 1 to 0.65, putting the widest part nearer the stem.
            var bulge = MathF.Sin(t * MathF.PI) * MathF.Pow(1f - t * 0.35f, 1f) * width / 2f;
            var along = stem + dir * (t * len);
            pts[i] = along + normal * bulge;
            // Filled from the back so the array runs once round the outline: i = 0 writes slots 0
            // and 31, i = 15 writes 15 and 16.
            pts[2 * n - 1 - i] = along - normal * bulge;
        }
        return Polygon(pts);
    }

    /// <summary>A heart centred on c, <paramref name="size"/> wide.</summary>
    public static Shape Heart(Vector2 c, float size)
    {
        // Each lobe reaches 0.85r + r from the centre line, and 1.85 × 0.27 is about 0.5, so both
        // together span size.
        var r = size * 0.27f;
        var left = Circle(c + new Vector2(-r * 0.85f, -r * 0.35f), r);
        var right = Circle(c + new Vector2(r * 0.85f, -r * 0.35f), r);
        var tip = Polygon(c + new Vector2(-r * 1.75f, -r * 0.05f), c + new Vector2(r * 1.75f, -r * 0.05f), c + new Vector2(0f, size * 0.5f));
        return left.Union(right).SmoothUnion(tip, r * 0.4f);
    }

    /// <summary>A ring (band between two circles).</summary>
    public static Shape Ring(Vector2 c, float radius, float thickness) =>
        new(p => MathF.Abs(Vector2.Distance(p, c) - radius) - thickness / 2f, c - new Vector2(radius + thickness), c + new Vector2(radius + thickness));

    /// <summary>A band along a smooth curve through the points (drawn as joined strokes).</summary>
    public static Shape Stroke(float radius, params Vector2[] points)
    {
        // A single point is used for both ends and gives a dot; an empty array throws.
        var s = Capsule(points[0], points[Math.Min(1, points.Length - 1)], radius);
        for (var i = 1; i < points.Length - 1; i++) s = s.Union(Capsule(points[i], points[i + 1], radius));
        return s;
    }

    /// <summary>A quadratic curve a → b with control point c, as a stroke.</summary>
    public static Shape Curve(Vector2 a, Vector2 control, Vector2 b, float radius, int segments = 10)
    {
        var pts = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var u = 1f - t;
            // The weights sum to 1, so the curve starts at a and ends at b; halfway it is a
            // quarter a, half control and a quarter b, pulled towards control without generally
            // touching it.
            pts[i] = u * u * a + 2f * u * t * control + t * t * b;
        }
        return Stroke(radius, pts);
    }
}
