/*
 * Builds a whole scene in one call and returns its runtime to the caller. A canvas holds a title
 * and a scroll view; the view's content object is the parent of one cell per sprite, so moving the
 * content moves the whole grid. The size dictionary decides which cells exist, how large each
 * picture is and what its caption says, while the catalog is only handed to the runtime.
 */
using System.Numerics;
using CarrotMeadow.Platform;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// A scene of its own that shows every registered sprite with its name, in a list that scrolls with the
/// mouse wheel or by dragging. It is built from the same widgets as the game and drawn by the same renderer.
/// </summary>
public static class Gallery
{
    public const int Columns = 3;
    public const float CellWidth = 230f;
    public const float CellHeight = 250f;
    private const float PictureBox = 170f;

    public static GameRuntime Build(IReadOnlyDictionary<string, Vector2> sprites, ISpriteCatalog catalog, ILog log)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Sprites = catalog, Log = log, RethrowExceptions = false });
        var canvas = runtime.CreateObject("Gallery");

        var title = runtime.CreateObject("Title", canvas);
        title.LocalPosition = new Vector3(0f, 590f, 0f);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = $"Carrot Meadow art · 당근 목장 그림 · {sprites.Count}";
        titleLabel.FontSize = 40f;
        titleLabel.Size = new Vector2(680f, 60f);
        titleLabel.Color = Color.FromHex("#5b3a2c");
        titleLabel.OutlineColor = Color.White;
        titleLabel.Bold = true;

        var view = runtime.CreateObject("List", canvas);
        view.LocalPosition = new Vector3(0f, -50f, 0f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(720f, 1180f);
        var content = runtime.CreateObject("Content", view);
        scroll.Content = content;
        // Centre of the first row: 590 - 125 = 465, which puts the row's upper edge on the upper
        // edge of the clip area. The height 1180 is repeated in the clip size and the scroll
        // limit, so all three must change together.
        var top = 1180f / 2f - CellHeight / 2f;
        content.LocalPosition = Vector3.Zero;
        scroll.RestPosition = Vector3.Zero;

        // Ordinal sorting keeps the grid order independent of the dictionary's enumeration order
        // and the system's culture.
        var names = sprites.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var cell = runtime.CreateObject(name, content);
            var col = i % Columns;
            var row = i / Columns;
            // Columns are centred on x = 0, giving -230, 0 and 230; y falls by 250 a row, so row 1
            // sits at 215.
            cell.LocalPosition = new Vector3((col - (Columns - 1) / 2f) * CellWidth, top - row * CellHeight, 0f);

            var card = cell.AddComponent<Sprite>();
            card.SpriteName = "ui_white";
            card.Size = new Vector2(CellWidth - 14f, CellHeight - 14f);
            card.Color = (row + col) % 2 == 0 ? Color.FromHex("#fff8ecf0") : Color.FromHex("#fff1dcf0");

            var picture = runtime.CreateObject("Picture", cell);
            picture.LocalPosition = new Vector3(0f, 22f, 0f);
            var sprite = picture.AddComponent<Sprite>();
            sprite.SpriteName = name;
            var size = sprites[name];
            // Small pictures are shown up to twice their size so their details can be seen.
            var fit = MathF.Min(2f, PictureBox / MathF.Max(size.X, size.Y));
            // One factor for both sides keeps the proportions: a longest side of 340 gives 0.5,
            // while 50 would give 3.4 and is held at 2.
            sprite.Size = size * fit;

            var caption = runtime.CreateObject("Name", cell);
            caption.LocalPosition = new Vector3(0f, -CellHeight / 2f + 34f, 0f);
            var label = caption.AddComponent<Label>();
            label.Text = $"{name}\n{size.X:0}×{size.Y:0}";
            label.FontSize = 19f;
            label.Size = new Vector2(CellWidth - 20f, 44f);
            label.Color = Color.FromHex("#5b3a2c");
        }

        // Integer division rounded up, so a partly filled last row counts: 13 names make 5 rows.
        var rows = (names.Count + Columns - 1) / Columns;
        var contentHeight = rows * CellHeight;
        scroll.MinPosition = 0f;
        // Only the height beyond the clip area can be scrolled: 5 rows give 1250 - 1180 = 70, and
        // 4 rows or fewer give 0.
        scroll.MaxPosition = MathF.Max(0f, contentHeight - 1180f);
        scroll.Vertical = true;
        runtime.RunCreationSteps();
        return runtime;
    }
}
