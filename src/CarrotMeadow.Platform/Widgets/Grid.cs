using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>Lays out its active children in a grid, row by row from the top left, when told to reposition.</summary>
public sealed class Grid : Behaviour
{
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;
    /// <summary>Cells per row; 0 puts every child in one column.</summary>
    public int MaxPerLine { get; set; }
    /// <summary>Place the cells around the grid's centre instead of from its origin.</summary>
    public bool Centered { get; set; }

    public void Reposition()
    {
        var children = GameObject.Children.Where(c => !c.Destroyed && c.ActiveSelf).ToList();
        var perLine = MaxPerLine <= 0 ? 1 : MaxPerLine;
        var rows = (children.Count + perLine - 1) / perLine;
        var offset = Centered
            ? new Vector2(-(Math.Min(children.Count, perLine) - 1) * CellWidth / 2f, (rows - 1) * CellHeight / 2f)
            : Vector2.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % perLine;
            var row = i / perLine;
            var p = children[i].LocalPosition;
            children[i].LocalPosition = new Vector3(offset.X + col * CellWidth, offset.Y - row * CellHeight, p.Z);
        }
    }
}
