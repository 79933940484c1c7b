using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Economy;

/// <summary>The economy record and the saved game (the head-up display that shows them is the next feature's).</summary>
public sealed class EconomyFeature : GameFeature
{
    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("LevelUpReward", 1000, 1249, ShippedTableCheck.CellKind.Amount, "Reward"),
    ];

    public override IEnumerable<StoredKey> Keys => StoredKeys.Economy;

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "GameDataManager").AddComponent<GameDataManager>();
        Ui.Object(layers.Managers, "SaveData").AddComponent<SaveData>();
    }
}
