using System.Diagnostics.CodeAnalysis;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>What the offers read from the running game: only the game's own state, never a claim by the player.</summary>
public sealed class OfferwallGameState
{
    public OfferwallGameState(GameRuntime runtime, int rewardedAdsWatched)
    {
        Runtime = runtime;
        RewardedAdsWatched = rewardedAdsWatched;
    }

    public GameRuntime Runtime { get; }
    /// <summary>Rewarded ads watched to the end since the offerwall first connected.</summary>
    public int RewardedAdsWatched { get; }

    /// <summary>The economy record, when the game has one (the offerwall also runs beside a bare scene in tests).</summary>
    public bool TryGetEconomy([NotNullWhen(true)] out GameDataManager? data)
    {
        data = Runtime.GetInstance<GameDataManager>();
        return data != null;
    }
}
