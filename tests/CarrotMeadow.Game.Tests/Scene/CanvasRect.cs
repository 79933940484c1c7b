using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>The rectangle a widget covers on the canvas (its size through its object's whole transform).</summary>
public readonly record struct CanvasRect(Vector2 Min, Vector2 Max)
{
    public static CanvasRect Of(Widget widget)
    {
        var m = widget.GameObject.WorldMatrix;
        var half = widget.Size / 2f;
        var a = Vector2.Transform(-half, m);
        var b = Vector2.Transform(half, m);
        return new CanvasRect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The rectangle of a control: its hit area, or its widget's size.</summary>
    public static CanvasRect Of(Button button)
    {
        var centre = button.GameObject.CanvasPosition;
        var half = button.EffectiveHitSize / 2f;
        return new CanvasRect(centre - half, centre + half);
    }

    /// <summary>The smallest rectangle around the widgets of <paramref name="obj"/> and its shown children.</summary>
    public static CanvasRect Around(GameObject obj)
    {
        var rects = obj.GetComponentsInChildren<Widget>().Select(Of).ToList();
        return new CanvasRect(rects.Select(r => r.Min).Aggregate(Vector2.Min), rects.Select(r => r.Max).Aggregate(Vector2.Max));
    }

    public CanvasRect Union(CanvasRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Overlaps(CanvasRect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => $"({Min.X:0}, {Min.Y:0})–({Max.X:0}, {Max.Y:0})";
}
