using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>
/// The five permanent features' flags. Their shop items and small pop-ups belong to the mileage shop
/// (<see cref="FeatureUnlockFeature"/>), which builds them into this manager's fields.
/// </summary>
public sealed class InappShopFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => [
        FeatureUnlockKeys.boolBuyBunnyFour, FeatureUnlockKeys.boolBuyAutoGet, FeatureUnlockKeys.boolBuyPowerUp,
        FeatureUnlockKeys.boolBuyAutoLevelUp, FeatureUnlockKeys.boolNoads,
    ];

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameInappShop").AddComponent<GameInappShop>();
}
