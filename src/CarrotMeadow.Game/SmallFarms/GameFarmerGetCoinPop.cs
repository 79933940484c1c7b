using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>The floating "+ " label of a collected bonus coin; it only carries its label.</summary>
public sealed class GameFarmerGetCoinPop : Behaviour
{
    public Label getCoin = null!;
}
