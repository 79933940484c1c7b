using System.Numerics;

namespace CarrotMeadow.Platform;

public enum TextAlignment { Left, Center, Right }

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

/// <summary>A text.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Wrap lines at the widget's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>An outline drawn around the glyphs (none when its alpha is 0).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public bool Bold { get; set; }
}

/// <summary>A picture from the game's art, by name.</summary>
public sealed class Sprite : Widget
{
    public string SpriteName { get; set; } = "";
    /// <summary>Border (in local units) kept unstretched when the picture is drawn larger than its native size.</summary>
    public float SliceBorder { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Sets the size to the picture's native size (unchanged when the name is unknown).</summary>
    public void MakePixelPerfect()
    {
        if (Runtime.Sprites.TryGetSize(SpriteName, out var size)) Size = size;
    }
}

/// <summary>A progress bar filled from left to right.</summary>
public sealed class ProgressBar : Widget
{
    private float _value;
    public float Value { get => _value; set => _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public string BackgroundSprite { get; set; } = "";
    public string ForegroundSprite { get; set; } = "";
    public Color FillColor { get; set; } = Color.White;
}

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

/// <summary>A control that runs its handlers when tapped. Without handlers it still swallows taps (a blocker).</summary>
public sealed class Button : Behaviour
{
    private List<Action> _onClick = new();

    /// <summary>Hit area in local units, centred on the object; when null the size of the object's widget is used.</summary>
    public Vector2? HitSize { get; set; }
    /// <summary>Interface sound played on a click (at the interface volume).</summary>
    public string? ClickSound { get; set; }
    /// <summary>How many times this button was clicked (for tools and tests).</summary>
    public int ClickCount { get; private set; }

    public IReadOnlyList<Action> OnClick => _onClick;

    public void AddOnClick(Action handler) => _onClick.Add(handler);
    public void ClearOnClick() => _onClick.Clear();

    protected override void OnCopied() => _onClick = new List<Action>(_onClick);

    public Vector2 EffectiveHitSize => HitSize ?? GameObject.GetComponent<Widget>()?.Size ?? Vector2.Zero;

    public bool Contains(Vector2 canvasPoint)
    {
        var size = EffectiveHitSize;
        if (size.X <= 0f || size.Y <= 0f) return false;
        if (!Matrix3x2.Invert(GameObject.WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(canvasPoint, inv);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }

    public Vector2 CanvasCentre => GameObject.CanvasPosition;

    /// <summary>Runs the handlers as a tap would (no hit testing).</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled) return;
        ClickCount++;
        if (!string.IsNullOrEmpty(ClickSound))
        {
            var volume = Runtime.InterfaceVolume;
            if (volume > 0f) Runtime.Audio.Play(0, ClickSound, volume, false);
        }
        foreach (var h in _onClick.ToArray()) Runtime.Guard(this, h);
    }
}

public enum TweenCurve { Linear, EaseIn, EaseOut, EaseInOut, BackOut }

/// <summary>Moves its object between two local positions over a duration.</summary>
public sealed class PositionTween : Behaviour, IAnimated
{
    private float _elapsed;
    private int _direction = 1;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public TweenCurve Curve { get; set; } = TweenCurve.Linear;
    public bool IsPlaying { get; private set; }
    /// <summary>Start playing forward as soon as the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Progress from 0 (at <see cref="From"/>) to 1 (at <see cref="To"/>).</summary>
    public float Factor { get; private set; }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) { ResetToBeginning(); PlayForward(); }
    }

    /// <summary>
    /// Plays toward <see cref="To"/>. A tween at its end starts again from <see cref="From"/>; one at its
    /// beginning waits <see cref="Delay"/> first.
    /// </summary>
    public void PlayForward()
    {
        if (Factor >= 1f)
        {
            Factor = 0f;
            _elapsed = -Delay;
        }
        else if (Factor <= 0f && _elapsed >= 0f && !IsPlaying)
            _elapsed = -Delay;
        _direction = 1;
        IsPlaying = true;
        Apply();
    }

    public void PlayReverse()
    {
        _direction = -1;
        IsPlaying = true;
    }

    /// <summary>Rewinds to the start (the object is put at <see cref="From"/>) and stops.</summary>
    public void ResetToBeginning()
    {
        _elapsed = -Delay;
        Factor = 0f;
        IsPlaying = false;
        GameObject.LocalPosition = From;
    }

    public void Animate(float dt)
    {
        if (!IsPlaying) return;
        _elapsed += dt * _direction;
        var t = Duration <= 0f ? (_direction > 0 ? 1f : 0f) : Math.Clamp(_elapsed / Duration, 0f, 1f);
        Factor = t;
        Apply();
        if (_direction > 0 && t >= 1f || _direction < 0 && _elapsed <= 0f) IsPlaying = false;
    }

    private void Apply() => GameObject.LocalPosition = Vector3.Lerp(From, To, Ease(Curve, Factor));

    public static float Ease(TweenCurve curve, float t) => curve switch
    {
        TweenCurve.EaseIn => t * t,
        TweenCurve.EaseOut => 1f - (1f - t) * (1f - t),
        TweenCurve.EaseInOut => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        TweenCurve.BackOut => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
        _ => t,
    };
}

/// <summary>A text input field; its label shows the typed value, or the placeholder while empty.</summary>
public sealed class TextInput : Behaviour
{
    public string Value { get; set; } = "";
    /// <summary>The placeholder shown while the value is empty.</summary>
    public string DefaultText { get; set; } = "";
    /// <summary>The label that displays the field.</summary>
    public Label? Label { get; set; }
}
