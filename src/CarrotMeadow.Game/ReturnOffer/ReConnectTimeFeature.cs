using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>The last-seen clock, which the sale stores at every tick.</summary>
public sealed class ReConnectTimeFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => [LastSeenKeys.RecconectTime, LastSeenKeys.latestSeenUtc];

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "ReConnectTime").AddComponent<ReConnectTime>();
}
