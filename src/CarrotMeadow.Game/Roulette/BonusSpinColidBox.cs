using System.Globalization;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Roulette;

/// <summary>
/// The roulette pointer's contact area. It is shown when the wheel stops; in its next frame it finds the
/// slot under the pointer from the wheel's angle, pays that slot's prize and hides again, so each stop pays
/// exactly once.
/// </summary>
public sealed class BonusSpinColidBox : Behaviour
{
    protected override void Update() => OnSlotTouched(BonusSpin.Instance.SlotUnderPointer());

    /// <summary>
    /// Pays the prize of the slot touched (the one fixed when the wheel stopped on it): coins, level-up
    /// progress, a coin burst; then the area hides. The prize, the progress and the spent ticket are stored in
    /// this frame together.
    /// </summary>
    public void OnSlotTouched(GameObject slot)
    {
        var index = Array.IndexOf(BonusSpin.SlotTags, slot.Tag);
        if (index < 0) return;
        Runtime.Log.Info("진입 " + (index + 1).ToString(CultureInfo.InvariantCulture));
        var d = GameDataManager.Instance;
        var spin = BonusSpin.Instance;
        var prize = spin.PrizeOf(index);
        d.GetHaveCoin(prize);
        d.CreditLevelUpProgress(prize);
        // The progress is shown and stored with the coins.
        d.UpdateStringUserInfo();
        SaveData.Instance.SaveUserData();
        CoinEffect.Instance.ActiveCoinSpin();
        spin.SpinPaid();
        spin.ShowPrizeLight(index);
    }
}
