using CarrotMeadow.Game.Cooking;

namespace CarrotMeadow.Game.Economy;

/// <summary>The cooking record: which recipes have been cooked at least once.</summary>
public sealed partial class SaveData
{
    public void SaveCookData()
    {
        if (!MayWrite()) return;
        CookingKeys.boolCookMake.Write(Store, GameCookManager.Instance.boolCookMake);
    }

    /// <summary>
    /// Reads the cooked recipes (checked by their line in <see cref="StoredKeys"/>), brought to the number of
    /// recipes: missing entries false, extra ones dropped.
    /// </summary>
    public void LoadCookData()
    {
        var cook = GameCookManager.Instance;
        cook.boolCookMake = CookingKeys.boolCookMake.Read(Store, LoadLog, cook.boolCookMake, cook.boolCookMake.Length);
    }
}
