using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// A gentle pulse that draws the eye to a control: while on, the object grows by <see cref="Grow"/> and back
/// once every <see cref="Period"/> seconds; when off it stands at its own size.
/// </summary>
public sealed class Pulse : Behaviour
{
    public float Period = 1.2f;
    public float Grow = 0.07f;

    private float _time;

    /// <summary>The pulse is playing.</summary>
    public bool On { get; private set; }

    /// <summary>The present growth, 1 at rest.</summary>
    public float Scale => GameObject.LocalScale.X;

    public void Play(bool on)
    {
        if (on == On) return;
        On = on;
        _time = 0f;
        if (!on) GameObject.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!On) return;
        _time = (_time + DeltaTime) % Period;
        var s = 1f + Grow * 0.5f * (1f - MathF.Cos(2f * MathF.PI * _time / Period));
        GameObject.LocalScale = new Vector3(s, s, 1f);
    }
}
