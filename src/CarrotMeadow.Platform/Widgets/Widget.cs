using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>A drawable element of the interface, centred on its object, drawn in scene order (later on top).</summary>
public abstract class Widget : Behaviour
{
    /// <summary>Tint (and alpha) of the widget.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
}
