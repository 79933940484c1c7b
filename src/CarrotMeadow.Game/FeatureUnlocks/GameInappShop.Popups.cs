/*
 * Carries the shop's nine scene objects in one bundle and copies their references into the fields
 * through which GameInappShop shows and hides them.
 */
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>The shop items of the five features and the pop-ups of four of them, handed to <see cref="GameInappShop.Attach"/>.</summary>
public sealed class FeatureUnlockView
{
    public required GameObject prizeBunnyFour { get; init; }
    public required GameObject prizeAutoGet { get; init; }
    public required GameObject prizePowerUp { get; init; }
    public required GameObject prizeAutoLevelUp { get; init; }
    public required GameObject prizeNoads { get; init; }
    /// <summary>
    /// Four pop-ups for five items: BuySuccesAutoLevelupPop sets its flag and saves without closing
    /// one.
    /// </summary>
    public required GameObject prizeBunnyFourPop { get; init; }
    public required GameObject prizeAutoGetPop { get; init; }
    public required GameObject prizePowerUpPop { get; init; }
    public required GameObject prizeNoadsPop { get; init; }
}

public sealed partial class GameInappShop
{
    /// <summary>
    /// The item fields must be set before Start runs, because its OffBtn calls SetActive on all
    /// five and they begin as null.
    /// </summary>
    public void Attach(FeatureUnlockView v)
    {
        prizeBunnyFour = v.prizeBunnyFour;
        prizeAutoGet = v.prizeAutoGet;
        prizePowerUp = v.prizePowerUp;
        prizeAutoLevelUp = v.prizeAutoLevelUp;
        prizeNoads = v.prizeNoads;
        // Assigning leaves each pop-up shown or hidden as it was.
        prizeBunnyFourPop = v.prizeBunnyFourPop;
        prizeAutoGetPop = v.prizeAutoGetPop;
        prizePowerUpPop = v.prizePowerUpPop;
        prizeNoadsPop = v.prizeNoadsPop;
    }
}
