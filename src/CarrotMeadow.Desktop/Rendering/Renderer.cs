using System.Numerics;
using CarrotMeadow.Platform;
using Raylib_cs;
using PColor = CarrotMeadow.Platform.Color;
using RColor = Raylib_cs.Color;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>How the 720 × 1280 canvas (origin at the centre, y up) sits in the window, letterboxed.</summary>
public readonly record struct Viewport(int WindowWidth, int WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / GameRuntime.CanvasWidth, windowHeight / GameRuntime.CanvasHeight);
        if (scale <= 0f || float.IsNaN(scale)) scale = 1e-3f;
        return new Viewport(windowWidth, windowHeight, scale,
            (windowWidth - GameRuntime.CanvasWidth * scale) / 2f, (windowHeight - GameRuntime.CanvasHeight * scale) / 2f);
    }

    /// <summary>Canvas coordinates to window pixels.</summary>
    public Matrix3x2 CanvasToScreen => new(Scale, 0f, 0f, -Scale,
        OffsetX + GameRuntime.CanvasWidth / 2f * Scale, OffsetY + GameRuntime.CanvasHeight / 2f * Scale);

    public Vector2 ToScreen(Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreen);

    /// <summary>A window point (pixels, y down) in canvas coordinates.</summary>
    public Vector2 ToCanvas(Vector2 window) => new(
        (window.X - OffsetX) / Scale - GameRuntime.CanvasWidth / 2f,
        GameRuntime.CanvasHeight / 2f - (window.Y - OffsetY) / Scale);

    /// <summary>The canvas area in window pixels.</summary>
    public ScreenRect CanvasRect => ScreenRect.FromCorners(ToScreen(new Vector2(-GameRuntime.CanvasWidth / 2f, GameRuntime.CanvasHeight / 2f)),
        ToScreen(new Vector2(GameRuntime.CanvasWidth / 2f, -GameRuntime.CanvasHeight / 2f)));
}

/// <summary>A rectangle of whole window pixels.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public static ScreenRect FromCorners(Vector2 a, Vector2 b)
    {
        var x0 = (int)MathF.Round(MathF.Min(a.X, b.X));
        var y0 = (int)MathF.Round(MathF.Min(a.Y, b.Y));
        var x1 = (int)MathF.Round(MathF.Max(a.X, b.X));
        var y1 = (int)MathF.Round(MathF.Max(a.Y, b.Y));
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public ScreenRect Intersect(ScreenRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>
/// Draws the active widget tree in scene order (depth first, later on top): sprites (nine-sliced when
/// stretched and given a border), labels and progress bars, each with its object's position, scale and
/// rotation, its tint and alpha; a scroll view clips everything on and under its object.
/// </summary>
public sealed class Renderer
{
    private readonly SpriteAtlas _atlas;
    private readonly FontSet _fonts;
    private readonly ISpriteCatalog _sizes;
    private readonly Stack<ScreenRect> _clips = new();
    private readonly List<Widget> _widgets = new(); // one object's widgets at a time, kept from frame to frame
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, LayoutCache> _layouts = new();

    /// <summary>A label's lines as last laid out, kept while its text, size, width and font stay the same.</summary>
    private sealed class LayoutCache
    {
        public List<TextLine>? Lines;
        public string? Text;
        public float Size;
        public float WrapWidth;
        public FontFace? Face;
    }
    private Viewport _viewport;

    // What the frame draws that covers its rectangle completely (opaque, untinted, unturned sprites), with the
    // place in the draw order of the widget: before drawing, one pass over the tree finds them, so the drawing
    // pass leaves out, or cuts short, the quads that something drawn later hides.
    private readonly List<(float X0, float Y0, float X1, float Y1, int Order)> _occluders = new();
    private bool _finding;
    private int _order;

    public int QuadsDrawn { get; private set; }
    /// <summary>Window pixels covered by what the last frame drew (the backdrop and every quad, within its clip).</summary>
    public long PixelsFilled { get; private set; }

    public Renderer(SpriteAtlas atlas, FontSet fonts, ISpriteCatalog sizes)
    {
        _atlas = atlas;
        _fonts = fonts;
        _sizes = sizes;
    }

    /// <summary>Draws the meadow backdrop, the letterbox and then the scene.</summary>
    public void DrawFrame(GameObject root, Viewport viewport)
    {
        _viewport = viewport;
        QuadsDrawn = 0;
        PixelsFilled = 0;
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new RColor(74, 58, 52, 255)); // the letterbox: warm dark soil
        var canvas = viewport.CanvasRect;
        FindOccluders(root, canvas);
        // Everything, the backdrop's hills included, stays inside the canvas: the letterbox bars stay empty.
        Clip(canvas);
        _order = -1; // the backdrop comes before every widget
        if (!Hidden(canvas.X, canvas.Y, canvas.X + canvas.Width, canvas.Y + canvas.Height))
        {
            DrawBackdrop(canvas);
            PixelsFilled += (long)canvas.Width * canvas.Height;
        }
        _clips.Clear();
        _clips.Push(canvas);
        _order = 0;
        Visit(root, viewport.CanvasToScreen, isRoot: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Draws only inside <paramref name="r"/> (window pixels, y down) from here on. Set on the framebuffer directly:
    /// Raylib's scissor mode scales by its idea of the display's scale, which the window's pixels already hold.
    /// </summary>
    private void Clip(ScreenRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, _viewport.WindowHeight - (r.Y + r.Height), r.Width, r.Height);
    }

    private static void DrawBackdrop(ScreenRect r)
    {
        // Sky above, grass below: what shows where the scene leaves the canvas empty.
        var horizon = r.Y + (int)(r.Height * 0.36f);
        Raylib.DrawRectangleGradientV(r.X, r.Y, r.Width, horizon - r.Y, new RColor(169, 220, 247, 255), new RColor(223, 243, 251, 255));
        Raylib.DrawRectangleGradientV(r.X, horizon, r.Width, r.Y + r.Height - horizon, new RColor(165, 220, 125, 255), new RColor(120, 190, 98, 255));
        var hill = new RColor(186, 230, 140, 255);
        Raylib.DrawEllipse(r.X + r.Width / 4, horizon + r.Height / 40, r.Width * 0.45f, r.Height * 0.06f, hill);
        Raylib.DrawEllipse(r.X + r.Width * 4 / 5, horizon + r.Height / 30, r.Width * 0.4f, r.Height * 0.05f, hill);
    }

    private void FindOccluders(GameObject root, ScreenRect canvas)
    {
        _occluders.Clear();
        _clips.Clear();
        _clips.Push(canvas);
        _finding = true;
        _order = 0;
        try
        {
            Visit(root, _viewport.CanvasToScreen, isRoot: true);
        }
        finally
        {
            _finding = false;
        }
    }

    /// <summary>Notes an opaque sprite's rectangle (within the clip, whole pixels inside it) as an occluder.</summary>
    private void NoteOccluder(Sprite s, Matrix3x2 m)
    {
        if (s.Color.A < 1f || string.IsNullOrEmpty(s.SpriteName) || m.M12 != 0f || m.M21 != 0f) return;
        if (!_atlas.Get(s.SpriteName).Opaque) return;
        var a = Vector2.Transform(new Vector2(-s.Size.X / 2f, s.Size.Y / 2f), m);
        var b = Vector2.Transform(new Vector2(s.Size.X / 2f, -s.Size.Y / 2f), m);
        var clip = _clips.Peek();
        var x0 = MathF.Max(MathF.Ceiling(MathF.Min(a.X, b.X)), clip.X);
        var y0 = MathF.Max(MathF.Ceiling(MathF.Min(a.Y, b.Y)), clip.Y);
        var x1 = MathF.Min(MathF.Floor(MathF.Max(a.X, b.X)), clip.X + clip.Width);
        var y1 = MathF.Min(MathF.Floor(MathF.Max(a.Y, b.Y)), clip.Y + clip.Height);
        if (x1 - x0 < 8f || y1 - y0 < 8f) return; // too small to hide much
        _occluders.Add((x0, y0, x1, y1, _order));
    }

    /// <summary>Whether one occluder drawn after the current widget covers the rectangle.</summary>
    private bool Hidden(float x0, float y0, float x1, float y1)
    {
        foreach (var o in _occluders)
            if (o.Order > _order && o.X0 <= x0 && o.Y0 <= y0 && o.X1 >= x1 && o.Y1 >= y1) return true;
        return false;
    }

    private void Visit(GameObject obj, Matrix3x2 parent, bool isRoot = false)
    {
        if (!obj.ActiveInHierarchy) return;
        var m = isRoot ? parent : obj.LocalMatrix * parent;
        if (obj.DrawBounds is { } bounds && OutsideClip(bounds, m)) return;
        var clipped = false;
        var scroll = obj.GetComponent<ScrollView>();
        if (scroll != null && scroll.IsActiveAndEnabled)
        {
            var (min, max) = scroll.CanvasClipRect();
            var rect = ScreenRect.FromCorners(_viewport.ToScreen(min), _viewport.ToScreen(max)).Intersect(_clips.Peek());
            if (rect.IsEmpty) return;
            PushClip(rect);
            clipped = true;
        }
        obj.GetComponents(_widgets); // used up before the children are visited
        foreach (var widget in _widgets)
        {
            if (!widget.IsActiveAndEnabled || widget.Color.A <= 0.002f) continue;
            _order++;
            if (_finding)
            {
                if (widget is Sprite occluder) NoteOccluder(occluder, m);
                continue;
            }
            switch (widget)
            {
                case Sprite s: DrawSprite(s, m); break;
                case Label l: DrawLabel(l, m); break;
                case ProgressBar p: DrawProgressBar(p, m); break;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], m);
        if (clipped) PopClip();
    }

    /// <summary>Whether a box (local units, centred) under the local-to-screen matrix <paramref name="m"/> lies wholly outside the clip.</summary>
    private bool OutsideClip(Vector2 size, Matrix3x2 m)
    {
        var h = size / 2f;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(new Vector2(h.X, h.Y), m);
        var c = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        var d = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        var clip = _clips.Peek();
        return MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < clip.X
            || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > clip.X + clip.Width
            || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < clip.Y
            || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > clip.Y + clip.Height;
    }

    private void PushClip(ScreenRect rect)
    {
        _clips.Push(rect);
        if (!_finding) Clip(rect);
    }

    private void PopClip()
    {
        _clips.Pop();
        var r = _clips.Peek();
        if (!_finding) Clip(r);
    }

    // ---------------------------------------------------------------- sprites

    private void DrawSprite(Sprite s, Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(s.SpriteName)) return;
        DrawPicture(s.SpriteName, s.Size, s.SliceBorder, s.FlipX, ToRaylib(s.Color), m, 1f);
    }

    /// <summary>Draws a sprite of <paramref name="size"/> centred on the origin; only the left <paramref name="fill"/> part of it.</summary>
    private void DrawPicture(string name, Vector2 size, float sliceBorder, bool flipX, RColor tint, Matrix3x2 m, float fill)
    {
        var image = _atlas.Get(name);
        var native = _sizes.TryGetSize(name, out var n) ? n : new Vector2(image.Source.Width, image.Source.Height) / image.PixelsPerUnit;
        var w = size.X;
        var h = size.Y;
        var src = image.Source;
        var x0 = -w / 2f;
        var y1 = h / 2f;
        if (sliceBorder > 0f && fill >= 1f && (w > native.X + 0.5f || h > native.Y + 0.5f))
        {
            var b = MathF.Min(sliceBorder, MathF.Min(w, h) / 2f);
            var bp = MathF.Min(sliceBorder * image.PixelsPerUnit, MathF.Min(src.Width, src.Height) / 2f);
            float[] xs = { x0, x0 + b, w / 2f - b, w / 2f };
            float[] ys = { y1, y1 - b, -h / 2f + b, -h / 2f }; // top to bottom
            float[] us = { src.X, src.X + bp, src.X + src.Width - bp, src.X + src.Width };
            float[] vs = { src.Y, src.Y + bp, src.Y + src.Height - bp, src.Y + src.Height };
            if (flipX) Array.Reverse(us);
            for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                Quad(image.Texture, us[col], vs[row], us[col + 1], vs[row + 1], xs[col], ys[row], xs[col + 1], ys[row + 1], m, tint);
            return;
        }
        var u0 = src.X;
        var u1 = src.X + src.Width * fill;
        var right = x0 + w * fill;
        if (flipX) { u0 = src.X + src.Width; u1 = src.X + src.Width * (1f - fill); }
        Quad(image.Texture, u0, src.Y, u1, src.Y + src.Height, x0, y1, right, -h / 2f, m, tint);
    }

    private void DrawProgressBar(ProgressBar p, Matrix3x2 m)
    {
        var tint = ToRaylib(p.Color);
        if (!string.IsNullOrEmpty(p.BackgroundSprite)) DrawPicture(p.BackgroundSprite, p.Size, 0f, false, tint, m, 1f);
        if (p.Value <= 0f) return;
        var fillTint = ToRaylib(p.FillColor * p.Color);
        var name = string.IsNullOrEmpty(p.ForegroundSprite) ? "ui_white" : p.ForegroundSprite;
        DrawPicture(name, p.Size, 0f, false, fillTint, m, p.Value);
    }

    /// <summary>
    /// One textured quad: texture pixels (u0, v0)–(u1, v1) onto the local rectangle from its top left
    /// (x0, yTop) to its bottom right (x1, yBottom), local y up, mapped to the window by <paramref name="m"/>.
    /// </summary>
    private void Quad(Texture2D tex, float u0, float v0, float u1, float v1, float x0, float yTop, float x1, float yBottom, Matrix3x2 m, RColor tint)
    {
        var tl = Vector2.Transform(new Vector2(x0, yTop), m);
        var bl = Vector2.Transform(new Vector2(x0, yBottom), m);
        var br = Vector2.Transform(new Vector2(x1, yBottom), m);
        var tr = Vector2.Transform(new Vector2(x1, yTop), m);
        // Quads wholly outside the current clip (scrolled out of a list, off the canvas) are not sent at all.
        var clip = _clips.Peek();
        if (MathF.Max(MathF.Max(tl.X, bl.X), MathF.Max(br.X, tr.X)) < clip.X
            || MathF.Min(MathF.Min(tl.X, bl.X), MathF.Min(br.X, tr.X)) > clip.X + clip.Width
            || MathF.Max(MathF.Max(tl.Y, bl.Y), MathF.Max(br.Y, tr.Y)) < clip.Y
            || MathF.Min(MathF.Min(tl.Y, bl.Y), MathF.Min(br.Y, tr.Y)) > clip.Y + clip.Height)
            return;
        if (_occluders.Count > 0 && !Uncovered(ref tl, ref bl, ref br, ref tr, ref v0, ref v1)) return;
        PixelsFilled += CoveredPixels(tl, bl, br, tr, clip);
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0 * iw, v0 * ih); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0 * iw, v1 * ih); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1 * iw, v1 * ih); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1 * iw, v0 * ih); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        QuadsDrawn++;
    }

    /// <summary>
    /// Leaves out what occluders drawn later hide of an unturned quad: false when one hides it all; otherwise
    /// bands at its top and bottom hidden by occluders as wide as the quad are cut off (with their part of the
    /// texture), so a backdrop behind rows of ground is drawn only where it shows.
    /// </summary>
    private bool Uncovered(ref Vector2 tl, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref float v0, ref float v1)
    {
        if (tl.X != bl.X || tr.X != br.X || tl.Y != tr.Y || bl.Y != br.Y) return true; // turned: drawn whole
        var x0 = MathF.Min(tl.X, tr.X);
        var x1 = MathF.Max(tl.X, tr.X);
        var flipped = tl.Y > bl.Y;
        var top = flipped ? bl.Y : tl.Y;
        var bottom = flipped ? tl.Y : bl.Y;
        if (Hidden(x0, top, x1, bottom)) return false;
        float newTop = top, newBottom = bottom;
        for (var changed = true; changed && newTop < newBottom;)
        {
            changed = false;
            foreach (var o in _occluders)
            {
                if (o.Order <= _order || o.X0 > x0 || o.X1 < x1) continue;
                if (o.Y0 <= newTop && o.Y1 > newTop) { newTop = o.Y1; changed = true; }
                if (o.Y1 >= newBottom && o.Y0 < newBottom) { newBottom = o.Y0; changed = true; }
            }
        }
        if (newTop >= newBottom) return false;
        if (newTop == top && newBottom == bottom) return true;
        // Texture rows follow the screen rows linearly; cut both by the same share.
        var height = bottom - top;
        float vTop = flipped ? v1 : v0, vBottom = flipped ? v0 : v1;
        var nvTop = vTop + (vBottom - vTop) * (newTop - top) / height;
        var nvBottom = vTop + (vBottom - vTop) * (newBottom - top) / height;
        if (flipped) { v1 = nvTop; v0 = nvBottom; tl.Y = tr.Y = newBottom; bl.Y = br.Y = newTop; }
        else { v0 = nvTop; v1 = nvBottom; tl.Y = tr.Y = newTop; bl.Y = br.Y = newBottom; }
        return true;
    }

    /// <summary>The pixels a quad fills within a clip: its area, less the share of its bounds the clip cuts off.</summary>
    private static long CoveredPixels(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ScreenRect clip)
    {
        var area = MathF.Abs((c.X - a.X) * (d.Y - b.Y) - (d.X - b.X) * (c.Y - a.Y)) / 2f;
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var box = (x1 - x0) * (y1 - y0);
        if (box <= 0f) return 0;
        var cw = MathF.Min(x1, clip.X + clip.Width) - MathF.Max(x0, clip.X);
        var ch = MathF.Min(y1, clip.Y + clip.Height) - MathF.Max(y0, clip.Y);
        if (cw <= 0f || ch <= 0f) return 0;
        return (long)(area * (cw * ch / box));
    }

    // ---------------------------------------------------------------- labels

    private void DrawLabel(Label label, Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0f) return;
        var face = label.Bold && _fonts.Bold != null ? _fonts.Bold : _fonts.Regular;
        var fakeBold = label.Bold && _fonts.Bold == null;
        var size = label.FontSize;
        var scale = size / face.BaseSize;
        var wrapWidth = label.Wrap ? label.Width : 0f;
        var cached = _layouts.GetValue(label, _ => new LayoutCache());
        var lines = cached.Lines == null || cached.Text != label.Text || cached.Size != size || cached.WrapWidth != wrapWidth || cached.Face != face
            ? Lay(cached, label.Text, face, size, wrapWidth)
            : cached.Lines;
        var lineHeight = size * 1.2f;
        var blockTop = lines.Count * lineHeight / 2f; // local y of the block's top (text is centred on the object)
        var w = label.Width;
        var color = ToRaylib(label.Color);
        var outline = label.OutlineColor.A > 0.002f ? ToRaylib(label.OutlineColor with { A = label.OutlineColor.A * label.Color.A }) : (RColor?)null;
        var o = MathF.Max(1.5f, size * 0.08f);
        var bo = size * 0.035f;

        if (outline is { } oc)
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                DrawLines(face, lines, label.Alignment, w, blockTop, lineHeight, scale, m, oc, new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o));
                if (fakeBold) DrawLines(face, lines, label.Alignment, w, blockTop, lineHeight, scale, m, oc, new Vector2(MathF.Cos(a) * o + bo, MathF.Sin(a) * o));
            }
        }
        DrawLines(face, lines, label.Alignment, w, blockTop, lineHeight, scale, m, color, Vector2.Zero);
        if (fakeBold) DrawLines(face, lines, label.Alignment, w, blockTop, lineHeight, scale, m, color, new Vector2(bo, 0f));
    }

    /// <summary>Lays the text out into lines again (its own method: a label whose layout holds allocates nothing).</summary>
    private List<TextLine> Lay(LayoutCache cached, string text, FontFace face, float size, float wrapWidth)
    {
        var scale = size / face.BaseSize;
        cached.Lines = TextLayout.Lines(text, wrapWidth, cp => _fonts.TryGlyph(face, cp, out var i) ? face.Advance(i) * scale : size * 0.5f);
        cached.Text = text;
        cached.Size = size;
        cached.WrapWidth = wrapWidth;
        cached.Face = face;
        return cached.Lines;
    }

    private void DrawLines(FontFace face, List<TextLine> lines, TextAlignment alignment, float width, float blockTop, float lineHeight,
        float scale, Matrix3x2 m, RColor color, Vector2 offset)
    {
        var tex = face.Font.Texture;
        var pad = face.Font.GlyphPadding;
        var size = face.BaseSize * scale;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var x = alignment switch
            {
                TextAlignment.Left => -width / 2f,
                TextAlignment.Right => width / 2f - line.Width,
                _ => -line.Width / 2f,
            } + offset.X;
            var top = blockTop - li * lineHeight - (lineHeight - size) / 2f + offset.Y;
            foreach (var cp in line.CodePoints)
            {
                if (!_fonts.TryGlyph(face, cp, out var gi)) { x += size * 0.5f; continue; }
                var g = face.Glyph(gi);
                var r = face.Rect(gi);
                if (cp != ' ' && cp != '\t' && r.Width > 0f)
                {
                    var gx = x + (g.OffsetX - pad) * scale;
                    var gy = top - (g.OffsetY - pad) * scale;
                    var gw = (r.Width + 2 * pad) * scale;
                    var gh = (r.Height + 2 * pad) * scale;
                    Quad(tex, r.X - pad, r.Y - pad, r.X + r.Width + pad, r.Y + r.Height + pad, gx, gy, gx + gw, gy - gh, m, color);
                }
                x += face.Advance(gi) * scale;
            }
        }
    }

    public static RColor ToRaylib(PColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
