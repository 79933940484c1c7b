using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>The small-farm upgrade pop-up, the reset (grade-up offer) pop-up and the new-farm pop-up.</summary>
public sealed partial class UIManager
{
    /// <summary>Selects small farm <paramref name="num"/> and shows its level, earning, farmers, speed and price.</summary>
    public void OnSmallFarmLevelUp(int num)
    {
        sltSmallFarmIndex = num;
        Show(objSmallFarmLevelUpPop);
        Show(objSmallFarmLevelBTN);
        var data = GameDataManager.Instance;
        if (!IsSmallFarm(data, num)) return; // the pop-up keeps its previous texts

        var level = data.smallFarmLevel[num];
        SetText(labelSmallFarmLevel, "LEVEL " + level + " / 30");
        SetText(labelSmallFarmProfit, "+ " + Disp(data.smallFarmerEarnCoin[num]));
        SetText(labelSmallFarmProfitNext, "NEXT :" + Disp(data.smallFarmerEarnCoinNext[num]));
        SetText(labelSmallFarmUpCoin, Disp(data.smallFarmUpgradeCoin[num]));
        SetText(labelSmallFarmCapacity, data.smallFarmerCount[num] + " / " + data.smallFarmerCountMax[num]);
        SetText(labelSmallFarmCapacityNext, level >= data.smallFarmerCountMax[num] ? "MAX" : (data.smallFarmerCount[num] + 1).ToString(CultureInfo.InvariantCulture));
        SetText(labelSmallFarmSpeed, SpeedText(data.smallFarmerSpeed[num]));
        SetText(labelSmallFarmSpeedNext, SpeedText(data.smallFarmerSpeedNext[num]));
        if (level >= 30)
        {
            SetText(labelSmallFarmLevel, "Level MAX");
            SetText(labelSmallFarmProfitNext, "MAX");
            SetText(labelSmallFarmCapacityNext, "MAX");
            SetText(labelSmallFarmSpeedNext, "MAX");
            Hide(objSmallFarmLevelBTN);
        }
        smallFarmLevelUpLook.Show(data.userHaveCoin >= data.smallFarmUpgradeCoin[num]);
        BuyMany.UpgradeBuyChoice.Instance.ShowSmallFarm(num); // the price of the levels one tap buys
    }

    public void OffSmallFarmLevelUp()
    {
        Hide(objSmallFarmLevelUpPop);
        AdManager.UpPopInterAdCount();
    }

    /// <summary>Selects small farm <paramref name="num"/> and shows what its grade-up would give.</summary>
    public void OnSmallFarmReset(int num)
    {
        sltSmallFarmIndex = num;
        Show(objSmallFarmReset);
        var data = GameDataManager.Instance;
        if (!IsSmallFarm(data, num)) return;

        var level = data.smallFarmLevel[num];
        SetText(labelResetFarmLevel, "LEVEL " + level);
        SetText(labelResetFarmProfit, "+ " + Disp(data.smallFarmerEarnCoin[num]));
        SetText(labelResetFarmProfitNext, "NEXT :" + Disp(data.smallFarmerEarnCoinNext[num]));
        SetText(labelResetFarmCapacity, data.smallFarmerCount[num] + " / " + data.smallFarmerCountMax[num]);
        SetText(labelResetFarmSpeed, SpeedText(data.smallFarmerSpeed[num]));
        SetText(labelResetFarmSpeedNext, SpeedText(data.smallFarmerSpeedNext[num]));
        // The reset pop-up compares with the fixed level 15, not with the farm's places.
        SetText(labelResetFarmCapacityNext, level >= 15 ? "MAX" : (data.smallFarmerCount[num] + 1).ToString(CultureInfo.InvariantCulture));
        if (level >= 30)
        {
            SetText(labelResetFarmLevel, "Level MAX");
            SetText(labelResetFarmProfitNext, "MAX");
            SetText(labelResetFarmCapacityNext, "MAX");
            SetText(labelResetFarmSpeedNext, "MAX");
        }
    }

    public void OffSmallFarmResetNoAction() => Hide(objSmallFarmReset);

    /// <summary>After the grade-up: closes the offer and starts the grade-up presentation.</summary>
    public void OffSmallFarmReset()
    {
        Hide(objSmallFarmReset);
        OnGradeUpDirection();
    }

    // ---------------------------------------------------------------- new farm

    /// <summary>A farm opened: the pop-up with its bunny and reward, in its turn among the event pop-ups.</summary>
    public void OnNewFarm()
    {
        if (!TakeTurn(objNewFarmOpen, OnNewFarm)) return;
        Show(objNewFarmOpen);
        CostumeSet();
    }

    /// <summary>Collects the opening reward (a tenth of the level-up reward) and goes on with the player's way.</summary>
    public void OffNewFarm()
    {
        var data = GameDataManager.Instance;
        data.GetHaveCoin(EconomyFormulas.NewFarmReward(data.levelUpReward));
        Hide(objNewFarmOpen);
        Coins.ActiveCoin();
        if (data.userLevel is 15 or 25 or 50) OnReview();
        GameTutorial.Instance.OnTuto5Level();
        AdManager.UpInterAdCount();
    }

    private static bool IsSmallFarm(GameDataManager data, int num) => num >= 0 && num < data.objSmallFarm.Length;

    private static string SpeedText(float speed) => speed.ToString("N3", CultureInfo.InvariantCulture) + " s";
}
