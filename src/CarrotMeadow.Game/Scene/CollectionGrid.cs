using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The scrolling grid of a collection pop-up: a clipped area that scrolls a grid of equal cells, row by row
/// from the top left, within the limits of its rows.
/// </summary>
public sealed class CollectionGrid
{
    public required ScrollView Scroll { get; init; }
    public required Grid Grid { get; init; }

    /// <summary>
    /// A scrolling grid of <paramref name="cells"/> cells, <paramref name="perLine"/> to a row, in a clip of
    /// <paramref name="clipWidth"/> by <paramref name="clipHeight"/> centred at <paramref name="y"/> of the panel.
    /// </summary>
    public static CollectionGrid Build(GameObject panel, string name, float y, float clipWidth, float clipHeight,
        float cellWidth, float cellHeight, int perLine, int cells)
    {
        var area = Ui.Object(panel, name, 0f, y);
        Ui.Panel(area, "Back", clipWidth + 16f, clipHeight + 16f, tint: Palette.CreamDark);
        var scroll = area.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(clipWidth, clipHeight);
        scroll.WheelStep = cellHeight / 2f;
        var content = Ui.Object(area, "Content");
        scroll.Content = content;
        var top = clipHeight / 2f - cellHeight / 2f - 4f;
        var rows = (cells + perLine - 1) / perLine;
        content.LocalPosition = new Vector3(0f, 0f, 0f);
        scroll.MinPosition = 0f;
        scroll.MaxPosition = MathF.Max(0f, rows * cellHeight + 8f - clipHeight);
        var gridObj = Ui.Object(content, "Grid", -(perLine - 1) * cellWidth / 2f, top);
        var grid = gridObj.AddComponent<Grid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = perLine;
        return new CollectionGrid { Scroll = scroll, Grid = grid };
    }
}
