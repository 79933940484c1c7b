using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// A filled region given by its signed distance (in sprite units; negative inside, positive outside) and
/// a bounding box. Distances need only be exact near the edge: they give the soft, anti-aliased rim and
/// the outlines (a shape grown by w is the shape plus a rim of width w with rounded corners).
/// Coordinates: sprite units, origin at the top left corner of the sprite, y down.
/// </summary>
public readonly struct Shape
{
    public Func<Vector2, float> Distance { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        Distance = distance;
        Min = min;
        Max = max;
    }

    public float this[Vector2 p] => Distance(p);

    /// <summary>The shape grown by <paramref name="d"/> units on every side (shrunk when negative).</summary>
    public Shape Grow(float d)
    {
        var f = Distance;
        var g = MathF.Max(d, 0f);
        return new Shape(p => f(p) - d, Min - new Vector2(g), Max + new Vector2(g));
    }

    public Shape Union(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Min(a(p), b(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }

    /// <summary>A union whose joint is rounded over <paramref name="k"/> units (melted blobs).</summary>
    public Shape SmoothUnion(Shape other, float k)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p =>
        {
            var da = a(p);
            var db = b(p);
            var h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
            return db + (da - db) * h - k * h * (1f - h);
        }, Vector2.Min(Min, other.Min) - new Vector2(k), Vector2.Max(Max, other.Max) + new Vector2(k));
    }

    public Shape Intersect(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Max(a(p), b(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    }

    public Shape Subtract(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Max(a(p), -b(p)), Min, Max);
    }

    public Shape Translate(Vector2 by)
    {
        var f = Distance;
        return new Shape(p => f(p - by), Min + by, Max + by);
    }

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) about <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot)
    {
        var f = Distance;
        var r = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        var corners = new[] { Min, new Vector2(Max.X, Min.Y), Max, new Vector2(Min.X, Max.Y) };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var d = c - pivot;
            var q = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return new Shape(p =>
        {
            var d = p - pivot;
            return f(pivot + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos));
        }, min, max);
    }

    /// <summary>The shape mirrored left to right about the vertical line x = <paramref name="axisX"/>.</summary>
    public Shape MirrorX(float axisX)
    {
        var f = Distance;
        return new Shape(p => f(new Vector2(2f * axisX - p.X, p.Y)), new Vector2(2f * axisX - Max.X, Min.Y), new Vector2(2f * axisX - Min.X, Max.Y));
    }

    /// <summary>The shape and its mirror image about x = <paramref name="axisX"/> together.</summary>
    public Shape WithMirror(float axisX) => Union(MirrorX(axisX));
}
