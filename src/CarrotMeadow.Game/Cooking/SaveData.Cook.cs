using CarrotMeadow.Game.Cooking;

namespace CarrotMeadow.Game.Economy;

/// <summary>The cooking record: which recipes have been cooked at least once.</summary>
public sealed partial class SaveData
{
    public const string CookMakeKey = "boolCookMake";

    public void SaveCookData() =>
        StoredForms.SetBoolArray(Store, CookMakeKey, GameCookManager.Instance.boolCookMake);

    /// <summary>Reads the cooked recipes, brought to the number of recipes: missing entries false, extra ones dropped.</summary>
    public void LoadCookData()
    {
        var cook = GameCookManager.Instance;
        if (!Store.HasKey(CookMakeKey)) return;
        cook.boolCookMake = StoredForms.FitLength(StoredForms.GetBoolArray(Store, CookMakeKey, LoadLog), cook.boolCookMake.Length, false);
    }
}
