using System.Numerics;

namespace CarrotMeadow.Platform;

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
