using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The look of a control that comes and goes: it pops in when shown, bobs while its rays turn behind it, and
/// blinks through its last seconds before it is gone.
/// </summary>
public sealed class BonusShine : Behaviour
{
    /// <summary>The rays behind the control, turned.</summary>
    public GameObject rays = null!;
    /// <summary>The control itself, popped in and bobbed.</summary>
    public GameObject body = null!;
    /// <summary>The picture that blinks at the end.</summary>
    public Sprite picture = null!;
    /// <summary>Seconds the control stays once shown.</summary>
    public float life = 10f;
    /// <summary>Seconds before the end that it blinks.</summary>
    public float blinkSeconds = 2.5f;
    /// <summary>Degrees a second the rays turn.</summary>
    public float raySpeed = 40f;

    private float _age;

    protected override void OnEnable()
    {
        _age = 0f;
        Apply();
    }

    protected override void Update()
    {
        _age += DeltaTime;
        Apply();
    }

    private void Apply()
    {
        rays.LocalEulerAngles = new Vector3(0f, 0f, -_age * raySpeed);
        const float popIn = 0.3f;
        var t = MathF.Min(_age / popIn, 1f);
        // Overshoots a little, then settles: a pop.
        var pop = 1f + 2.2f * MathF.Pow(t - 1f, 3f) + 1.2f * MathF.Pow(t - 1f, 2f);
        var bob = 1f + 0.05f * MathF.Sin(_age * MathF.Tau * 1.2f);
        var scale = MathF.Max(pop, 0.05f) * bob;
        body.LocalScale = new Vector3(scale, scale, 1f);
        var left = life - _age;
        var dim = left < blinkSeconds && (int)(left * 5f) % 2 == 1;
        picture.Alpha = dim ? 0.45f : 1f;
        var glow = scale * (1f + 0.08f * MathF.Sin(_age * MathF.Tau * 0.7f));
        rays.LocalScale = new Vector3(glow, glow, 1f);
    }
}
