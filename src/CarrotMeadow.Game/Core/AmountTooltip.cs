using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// Shows an amount in full: when the pointer rests on (or a finger holds) a label that shows a short amount
/// ("26.3A"), a small tip next to it shows the label's text with every such amount in full ("26,349"). Any
/// label whose amount came through the display text takes part; nothing needs to be set on the labels.
/// The tip makes its own objects as the last ones of the canvas, so it draws over everything.
/// </summary>
public sealed class AmountTooltip : Behaviour
{
    /// <summary>How long the pointer rests on an amount before the tip shows.</summary>
    public const float RestSeconds = 0.35f;
    /// <summary>How often the label under a resting pointer is looked up again (what lies there may change).</summary>
    private const float LookAgainSeconds = 0.5f;
    /// <summary>How often a resting pointer that shows no tip looks again.</summary>
    private const float RestLookSeconds = 1f;
    /// <summary>Least time between two look-ups while the pointer moves.</summary>
    private const float MoveLookSeconds = 0.1f;

    private GameObject _tip = null!;
    private Sprite _back = null!;
    private Label _text = null!;
    private Label? _under;
    // The text of the label last read and its full form: read again only when the label's text changes, so a
    // pointer resting on an amount allocates nothing per frame.
    private string? _readText, _full;
    private Vector2 _lastPointer = new(1e9f, 1e9f);
    private float _rest, _lookAgain;

    /// <summary>The tip's object (hidden while no amount is pointed at).</summary>
    public GameObject Tip => _tip;
    /// <summary>The text of the tip.</summary>
    public Label TipText => _text;

    /// <summary>Creates the tip under <paramref name="canvas"/>, drawn last.</summary>
    public static AmountTooltip Create(GameObject canvas)
    {
        var holder = canvas.Runtime.CreateObject("AmountTooltip", canvas);
        return holder.AddComponent<AmountTooltip>();
    }

    protected override void Awake()
    {
        _tip = Runtime.CreateObject("Tip", GameObject);
        _back = _tip.AddComponent<Sprite>();
        _back.SpriteName = "ui_white";
        _back.Color = new Color(0.22f, 0.15f, 0.1f, 0.92f);
        var textObj = Runtime.CreateObject("Text", _tip);
        _text = textObj.AddComponent<Label>();
        _text.FontSize = 26f;
        _text.Bold = true;
        _text.Color = new Color(1f, 0.99f, 0.97f);
        _tip.SetActive(false);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var p = input.PointerPosition;
        var moved = Vector2.DistanceSquared(p, _lastPointer) > 1f;
        if (moved)
        {
            _rest = 0f;
            _lookAgain = MathF.Min(_lookAgain, MoveLookSeconds);
        }
        _lookAgain -= DeltaTime;
        // The scene is walked when the pointer has moved (at most ten times a second), and now and then under
        // a resting pointer: a pop-up may open over the label, or the logo go and uncover one.
        if (_lookAgain <= 0f)
        {
            _lookAgain = moved ? MoveLookSeconds : _tip.ActiveSelf ? LookAgainSeconds : RestLookSeconds;
            _lastPointer = p;
            var under = LabelAt(p);
            if (under != _under) _rest = 0f;
            _under = under;
        }
        var full = _under != null && _under.IsActiveAndEnabled ? FullOf(_under.Text) : null;
        if (full == null)
        {
            _tip.SetActive(false);
            return;
        }
        _rest += DeltaTime;
        if (_rest < RestSeconds) return;
        if (!_tip.ActiveSelf || _text.Text != full) Place(full, _under!);
    }

    private string? FullOf(string text)
    {
        if (ReferenceEquals(text, _readText)) return _full;
        _readText = text;
        return _full = ShownAmounts.Current?.InFull(text);
    }

    /// <summary>Shows the tip with <paramref name="text"/> just above the label, kept inside the canvas.</summary>
    private void Place(string text, Label label)
    {
        _text.Text = text;
        var width = MathF.Max(120f, text.Length * _text.FontSize * 0.6f + 32f);
        var height = _text.FontSize * 1.6f;
        _text.Size = new Vector2(width, height);
        _back.Size = new Vector2(width, height);
        var at = label.GameObject.CanvasPosition + new Vector2(0f, label.Size.Y / 2f + height / 2f + 8f);
        var halfW = GameRuntime.CanvasWidth / 2f - width / 2f - 8f;
        var halfH = GameRuntime.CanvasHeight / 2f - height / 2f - 8f;
        if (at.Y > halfH) at.Y = label.GameObject.CanvasPosition.Y - label.Size.Y / 2f - height / 2f - 8f; // no room above: below
        at = new Vector2(Math.Clamp(at.X, -halfW, halfW), Math.Clamp(at.Y, -halfH, halfH));
        _tip.LocalPosition = new Vector3(at - GameObject.CanvasPosition, 0f);
        _tip.SetActive(true);
    }

    /// <summary>The label drawn topmost at a canvas point, unless a picture is drawn over it there.</summary>
    public Label? LabelAt(Vector2 point)
    {
        Widget? top = null;
        Visit(Runtime.Root, Matrix3x2.Identity, point, ref top);
        return top as Label;
    }

    // Walks the shown objects by index with their placement passed down, and looks at one widget per
    // object, so that it allocates nothing and computes each placement once.
    private void Visit(GameObject obj, Matrix3x2 parentWorld, Vector2 point, ref Widget? top)
    {
        if (!obj.ActiveSelf || obj == GameObject) return;
        // The walking bunnies (hundreds of objects with all farms open) carry no amount worth a tip.
        if (obj.GetComponent<SmallFarms.GameFarmerManager>() != null) return;
        var world = LocalMatrix(obj) * parentWorld;
        var scroll = obj.GetComponent<ScrollView>();
        if (scroll != null && scroll.IsActiveAndEnabled && !scroll.ClipContains(point)) return;
        var w = obj.GetComponent<Widget>();
        if (w is Label or Sprite && w.Enabled && w.Color.A > 0.05f && (w is not Label l || l.Text.Length > 0) && Covers(w.Size, world, point))
            top = w;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world, point, ref top);
    }

    /// <summary>The object's own placement; without a rotation (nearly every object) no sine is needed.</summary>
    private static Matrix3x2 LocalMatrix(GameObject obj)
    {
        if (obj.LocalEulerAngles.Z != 0f) return obj.LocalMatrix;
        var s = obj.LocalScale;
        var t = obj.LocalPosition;
        return new Matrix3x2(s.X, 0f, 0f, s.Y, t.X, t.Y);
    }

    private static bool Covers(Vector2 size, Matrix3x2 world, Vector2 point)
    {
        if (size.X <= 0f || size.Y <= 0f) return false;
        // A quick test against a circle around the widget before the exact one.
        var reach = (size.X + size.Y) * MathF.Max(MathF.Abs(world.M11) + MathF.Abs(world.M12), MathF.Abs(world.M21) + MathF.Abs(world.M22));
        if (Vector2.DistanceSquared(world.Translation, point) > reach * reach) return false;
        if (!Matrix3x2.Invert(world, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }
}
