using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CoinBursts;

/// <summary>
/// Coin bursts that celebrate a reward: coins fly out from an origin, hang for a moment and swoop to the
/// coin counter. Four variants differ in size and origin.
/// </summary>
public sealed class CoinEffect : Behaviour
{
    public static CoinEffect Instance => ManagerAccess.Current<CoinEffect>();

    // The scene's objects: CoinEffectFeature.Build puts each into its field (the wiring test names one left empty).
    /// <summary>Origin and parent of the general and the farmer bursts.</summary>
    public GameObject parents = null!;
    public GameObject spinParents = null!;
    public GameObject foodParents = null!;
    /// <summary>One coin: bears a <see cref="CoinEffectShot"/> and a position tween.</summary>
    public GameObject coin = null!;
    /// <summary>Marks the coin counter, in the same frame as the origins.</summary>
    public GameObject pos = null!;

    protected override void Update()
    {
        if (GameSettings.Of(Runtime).DeveloperKeys && Runtime.Input.GetKeyDown(Key.M)) ActiveCoin();
    }

    public void ActiveCoin()
    {
        Burst(parents, 30, 49);
        GameCookManager.Instance.CheckCanCookMark();
    }

    /// <summary>The small burst of a farmer's bonus coin collected by a tap.</summary>
    public void ActiveCoinBunny()
    {
        GameCookManager.Instance.CheckCanCookMark();
        Burst(parents, 10, 19);
    }

    public void ActiveCoinFood()
    {
        GameCookManager.Instance.CheckCanCookMark();
        Burst(foodParents, 30, 49);
    }

    public void ActiveCoinSpin()
    {
        Burst(spinParents, 30, 49);
    }

    private void Burst(GameObject origin, int min, int max)
    {
        var count = Runtime.Random.Int(min, max);
        for (var i = 0; i < count; i++)
        {
            var copy = Runtime.Instantiate(coin, origin);
            copy.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }
}
