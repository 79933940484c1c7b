using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CoinBursts;

/// <summary>One coin of a burst: out to a random point, then home to the coin counter, then gone (2.6 s).</summary>
public sealed class CoinEffectShot : Behaviour
{
    public Vector3 targetPosition;
    public PositionTween tween = null!;
    public Vector3 CoinTarget;
    public GameObject me = null!;

    protected override void Awake()
    {
        // The template itself waits in a hidden holder; only its copies fly.
        if (!GameObject.ActiveInHierarchy) return;
        var random = Runtime.Random;
        targetPosition = new Vector3(random.Int(-400, 399), random.Int(-500, 499), 0f);
        tween.To = targetPosition;
        CoinTarget = CoinEffect.Instance.pos.LocalPosition;
        Invoke(nameof(ShotShot), 1.5f);
    }

    /// <summary>Points the tween at the random point again.</summary>
    public void Shot() => tween.To = targetPosition;

    public void ShotShot()
    {
        tween.ResetToBeginning();
        tween.From = targetPosition;
        tween.To = CoinTarget;
        tween.PlayForward();
        tween.Duration = Runtime.Random.Float(0.2f, 1.0f);
        Invoke(nameof(DestroyCoin), 1f);
    }

    public void DestroyCoin()
    {
        Runtime.Destroy(me, 0.1f);
    }
}
