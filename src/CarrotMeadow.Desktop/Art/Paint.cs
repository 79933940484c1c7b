using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>A colour that may vary over the sprite: a plain colour or a gradient.</summary>
public sealed class Paint
{
    private readonly Func<Vector2, Color>? _at;
    private readonly Color _color;

    private Paint(Color color) => _color = color;
    private Paint(Func<Vector2, Color> at) => _at = at;

    public Color At(Vector2 p) => _at != null ? _at(p) : _color;

    public static implicit operator Paint(Color c) => new(c);

    public static Paint Solid(Color c) => new(c);

    /// <summary>From <paramref name="c0"/> at point a to <paramref name="c1"/> at point b.</summary>
    public static Paint Linear(Vector2 a, Vector2 b, Color c0, Color c1)
    {
        var ab = b - a;
        var len2 = MathF.Max(ab.LengthSquared(), 1e-9f);
        return new Paint(p => Color.Lerp(c0, c1, Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f)));
    }

    /// <summary>Top to bottom between two heights.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) =>
        Linear(new Vector2(0f, y0), new Vector2(0f, y1), top, bottom);

    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(p => Color.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, centre) / MathF.Max(radius, 1e-6f), 0f, 1f)));

    public static Paint Custom(Func<Vector2, Color> at) => new(at);
}
