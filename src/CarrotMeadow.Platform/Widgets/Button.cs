using System.Numerics;

namespace CarrotMeadow.Platform;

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
