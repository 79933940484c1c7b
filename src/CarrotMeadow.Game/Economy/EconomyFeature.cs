using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Economy;

/// <summary>The economy record and the saved game (the head-up display that shows them is the next feature's).</summary>
public sealed class EconomyFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "GameDataManager").AddComponent<GameDataManager>();
        Ui.Object(layers.Managers, "SaveData").AddComponent<SaveData>();
    }
}
