using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>The parts of a pop-up made by <see cref="Ui.Popup"/>.</summary>
public sealed record PopupParts(GameObject Root, GameObject Blocker, GameObject Panel, Label Title);

/// <summary>
/// Builds the interface in one consistent style. Positions and sizes are canvas units (720 × 1280, origin at
/// the centre, y up), relative to the parent. Every object gets a readable name, since tools and tests find
/// controls by their path of names.
/// </summary>
public static class Ui
{
    public const float CanvasWidth = GameRuntime.CanvasWidth;
    public const float CanvasHeight = GameRuntime.CanvasHeight;

    public const float TitleSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;
    public const float CaptionSize = 30f;
    /// <summary>The colour of the captions of controls.</summary>
    public static readonly Color CaptionColor = Palette.Text;
    /// <summary>The colour of a pop-up's title on its ribbon.</summary>
    public static readonly Color TitleColor = Palette.TextLight;

    /// <summary>An empty object (a group or a parent for copies).</summary>
    public static GameObject Object(GameObject parent, string name, float x = 0f, float y = 0f)
    {
        var obj = parent.Runtime.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A text on an object of its own.</summary>
    public static Label Label(GameObject parent, string name, string text, float size, Color color,
        float x = 0f, float y = 0f, float width = 300f, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var label = Object(parent, name, x, y).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Size = new Vector2(width, size * 1.3f);
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A picture of the game's art on an object of its own.</summary>
    public static Sprite Sprite(GameObject parent, string name, string spriteName, float w, float h,
        float x = 0f, float y = 0f, Color? tint = null)
    {
        var sprite = Object(parent, name, x, y).AddComponent<Sprite>();
        sprite.SpriteName = spriteName;
        sprite.Size = new Vector2(w, h);
        sprite.Color = tint ?? Color.White;
        return sprite;
    }

    /// <summary>
    /// A control: a picture with a caption (child "Label", omitted when the caption is empty) that runs
    /// <paramref name="onClick"/> when tapped. Without a handler it is a bare control others wire later. The
    /// caption is brown on every face (white outlined captions do not read on the pale faces).
    /// </summary>
    public static Button Button(GameObject parent, string name, string spriteName, string caption, float w, float h,
        Action? onClick, float x = 0f, float y = 0f, Color? captionColor = null)
    {
        var sprite = Sprite(parent, name, spriteName, w, h, x, y);
        sprite.SliceBorder = MathF.Min(24f, MathF.Min(w, h) / 3f);
        var button = sprite.GameObject.AddComponent<Button>();
        button.ClickSound = "snd_button";
        if (onClick != null) button.AddOnClick(onClick);
        if (caption.Length > 0)
            Label(sprite.GameObject, "Label", caption, CaptionSize, captionColor ?? CaptionColor, 0f, 0f, w - 16f, bold: true);
        return button;
    }

    /// <summary>A rounded cream panel.</summary>
    public static Sprite Panel(GameObject parent, string name, float w, float h, float x = 0f, float y = 0f, Color? tint = null)
    {
        var panel = Sprite(parent, name, "ui_panel", w, h, x, y, tint ?? Palette.Cream);
        panel.SliceBorder = 32f;
        return panel;
    }

    /// <summary>A progress bar with a soft background and a carrot-orange fill.</summary>
    public static ProgressBar Bar(GameObject parent, string name, float w, float h, float x = 0f, float y = 0f)
    {
        var bar = Object(parent, name, x, y).AddComponent<ProgressBar>();
        bar.Size = new Vector2(w, h);
        bar.BackgroundSprite = "ui_bar_bg";
        bar.ForegroundSprite = "ui_bar_fill";
        bar.FillColor = Palette.CarrotOrange;
        return bar;
    }

    /// <summary>
    /// How far pop-up panels sit above the canvas centre: the middle of the space between the canvas top and
    /// the banner strip at the bottom, so a tall pop-up never slides under the banner.
    /// </summary>
    public const float PopupLift = 100f;

    /// <summary>
    /// A pop-up, hidden until shown: a full-screen dimmed blocker (a tinted picture with a control without
    /// handlers, so nothing below can be tapped), a rounded panel ("Panel") and a title ("Panel/Title"). Its
    /// root carries the back key's mark (<see cref="UI.BackControl"/>): the control named "BtnClose" that the
    /// builder adds closes it, unless the builder names another one or says it has none.
    /// </summary>
    public static PopupParts Popup(GameObject parent, string name, string title, float w = 620f, float h = 760f)
    {
        var root = Object(parent, name);
        var blocker = Sprite(root, "Blocker", "ui_white", CanvasWidth, CanvasHeight, tint: Palette.Dim);
        blocker.GameObject.AddComponent<Button>();
        var panel = Panel(root, "Panel", w, h, 0f, MathF.Min(PopupLift, (CanvasHeight - h) / 2f - 50f));
        Sprite(panel.GameObject, "TitleRibbon", "ui_ribbon", w * 0.8f, 90f, 0f, h / 2f - 20f, Palette.TitleRibbon);
        var titleLabel = Label(panel.GameObject, "Title", title, TitleSize, TitleColor, 0f, h / 2f - 20f, w * 0.75f, bold: true);
        titleLabel.OutlineColor = Palette.CarrotDeep;
        UI.BackControl.Of(root);
        root.SetActive(false);
        return new PopupParts(root, blocker.GameObject, panel.GameObject, titleLabel);
    }

    /// <summary>The inactive holder of template objects; templates under it stay active so their copies come out active.</summary>
    public static GameObject Templates(GameObject parent)
    {
        var holder = parent.Find("Templates") ?? Object(parent, "Templates");
        holder.SetActive(false);
        return holder;
    }
}
