using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>
/// A clipping panel that scrolls its content object. Only what lies inside the clip area is drawn and can be
/// hit. The content's local position is the scroll position: dragging and the wheel move it within the limits;
/// a position set by code is kept as it is.
/// </summary>
public sealed class ScrollView : Behaviour
{
    public GameObject? Content { get; set; }
    /// <summary>Size of the clip area, centred on the scroll view's object.</summary>
    public Vector2 ClipSize { get; set; } = new(720f, 1280f);
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Range of the content's local position along the scroll axis.</summary>
    public float MinPosition { get; set; } = float.NegativeInfinity;
    public float MaxPosition { get; set; } = float.PositiveInfinity;
    /// <summary>Canvas units moved by one wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;
    /// <summary>Where the content rests when the clip offset is zero.</summary>
    public Vector3 RestPosition { get; set; }

    /// <summary>How far the content has been moved from its rest position, negated (zero at rest).</summary>
    public Vector2 ClipOffset
    {
        get
        {
            var p = Content?.LocalPosition ?? Vector3.Zero;
            return new Vector2(RestPosition.X - p.X, RestPosition.Y - p.Y);
        }
    }

    /// <summary>Moves the content by a relative amount (no limits applied).</summary>
    public void MoveRelative(Vector3 delta)
    {
        if (Content != null) Content.LocalPosition += delta;
    }

    /// <summary>Scrolls by wheel notches (positive: up, showing what lies above).</summary>
    public void Scroll(float notches) => MoveWithinLimits(new Vector2(0f, -notches * WheelStep));

    /// <summary>Follows a pointer drag (canvas units).</summary>
    public void Drag(Vector2 canvasDelta) => MoveWithinLimits(canvasDelta);

    private void MoveWithinLimits(Vector2 canvasDelta)
    {
        if (Content == null) return;
        var scale = Content.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        Matrix3x2.Invert(scale, out var inv);
        var local = Vector2.TransformNormal(canvasDelta, inv);
        var p = Content.LocalPosition;
        if (Vertical)
            p.Y = Clamp(p.Y + local.Y);
        if (Horizontal)
            p.X = Clamp(p.X + local.X);
        Content.LocalPosition = p;
    }

    private float Clamp(float v) => MathF.Max(MinPosition, MathF.Min(MaxPosition, v));

    /// <summary>The clip rectangle in canvas coordinates.</summary>
    public (Vector2 Min, Vector2 Max) CanvasClipRect()
    {
        var m = GameObject.WorldMatrix;
        var h = ClipSize / 2f;
        var a = Vector2.Transform(-h, m);
        var b = Vector2.Transform(h, m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public bool ClipContains(Vector2 canvasPoint)
    {
        var (min, max) = CanvasClipRect();
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }
}
