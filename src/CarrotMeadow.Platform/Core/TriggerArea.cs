using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>A box area that reports contacts with other areas to the behaviours of its object.</summary>
public sealed class TriggerArea : Behaviour
{
    /// <summary>Size of the box in the object's local units, centred on it.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    internal (Vector2 Min, Vector2 Max) CanvasBounds()
    {
        var m = GameObject.WorldMatrix;
        var h = Size / 2f;
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            Vector2.Transform(new Vector2(-h.X, -h.Y), m), Vector2.Transform(new Vector2(h.X, -h.Y), m),
            Vector2.Transform(new Vector2(-h.X, h.Y), m), Vector2.Transform(new Vector2(h.X, h.Y), m),
        };
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return (min, max);
    }
}
