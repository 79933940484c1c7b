using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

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
    /// <summary>How often the label under a resting pointer is looked up again (its text may change).</summary>
    private const float LookAgainSeconds = 0.2f;

    private GameObject _tip = null!;
    private Sprite _back = null!;
    private Label _text = null!;
    private Label? _under;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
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
        _lastPointer = p;
        _lookAgain -= DeltaTime;
        if (moved || _lookAgain <= 0f)
        {
            _lookAgain = LookAgainSeconds;
            var under = LabelAt(p);
            if (under != _under) _rest = 0f;
            _under = under;
        }
        if (moved) _rest = 0f;
        var full = _under != null ? ShownAmounts.Current?.InFull(_under.Text) : null;
        if (full == null)
        {
            _tip.SetActive(false);
            return;
        }
        _rest += DeltaTime;
        if (_rest < RestSeconds) return;
        Place(full, _under!);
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
        at = new Vector2(Math.Clamp(at.X, -halfW, halfW), Math.Clamp(at.Y, -halfH, halfH));
        _tip.LocalPosition = new Vector3(at - GameObject.CanvasPosition, 0f);
        _tip.SetActive(true);
    }

    /// <summary>The label drawn topmost at a canvas point, unless a picture is drawn over it there.</summary>
    public Label? LabelAt(Vector2 point)
    {
        Widget? top = null;
        Visit(Runtime.Root, point, ref top);
        return top as Label;
    }

    private void Visit(GameObject obj, Vector2 point, ref Widget? top)
    {
        if (!obj.ActiveInHierarchy || obj == GameObject) return;
        var scroll = obj.GetComponent<ScrollView>();
        if (scroll != null && scroll.IsActiveAndEnabled && !scroll.ClipContains(point)) return;
        foreach (var w in obj.GetComponents<Widget>())
            if (w is Label or Sprite && w.IsActiveAndEnabled && w.Color.A > 0.05f && Covers(w, point)
                && (w is not Label l || l.Text.Length > 0))
                top = w;
        foreach (var child in obj.Children) Visit(child, point, ref top);
    }

    private static bool Covers(Widget w, Vector2 point)
    {
        var size = w.Size;
        if (size.X <= 0f || size.Y <= 0f) return false;
        if (!Matrix3x2.Invert(w.GameObject.WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }
}
