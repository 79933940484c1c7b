using CarrotMeadow.Game.Roulette;


namespace CarrotMeadow.Game.Economy;

public sealed partial class GameDataManager
{
    /// <summary>The roulette's prizes: a fifth of the level-up reward (whole-number division) times each slot's multiplier.</summary>
    public void SpinBonusCoin()
    {
        var multipliers = BonusSpin.Instance.spinReward;
        spinBonusCoin = new BigAmount[8];
        var b = levelUpReward / 5;
        for (var i = 0; i < spinBonusCoin.Length; i++)
            spinBonusCoin[i] = i < multipliers.Length ? b * multipliers[i] : BigAmount.Zero;
    }
}
