namespace CarrotMeadow.Platform;

/// <summary>
/// An offerwall: placements by name, content requests and the currency the player earns there. The service
/// connects by its own configuration. Every event is delivered on the game's frame loop.
/// </summary>
public interface IOfferwallService
{
    bool IsConnected { get; }
    IOfferwallPlacement CreatePlacement(string name);
    /// <summary>Asks for the currency balance; the answer comes as a currency event.</summary>
    void GetCurrencyBalance();

    event Action<IOfferwallPlacement>? PlacementRequestSucceeded;
    event Action<IOfferwallPlacement, string>? PlacementRequestFailed;
    event Action<IOfferwallPlacement>? PlacementContentReady;
    event Action<IOfferwallPlacement>? PlacementContentShown;
    event Action<IOfferwallPlacement>? PlacementContentDismissed;
    /// <summary>The balance arrived: currency name and balance.</summary>
    event Action<string, int>? CurrencyBalanceReceived;
    /// <summary>The balance could not be read: the error.</summary>
    event Action<string>? CurrencyBalanceFailed;
    /// <summary>The player earned currency: currency name and amount.</summary>
    event Action<string, int>? CurrencyEarned;
}
