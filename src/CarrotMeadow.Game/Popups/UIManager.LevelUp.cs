using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>The user level-up and main-farm level-up pop-ups.</summary>
public sealed partial class UIManager
{
    /// <summary>
    /// Shows the level-up pop-up with the plain reward and the reward of the ad (twenty times); at the top level,
    /// where no level is left, the new season's pop-up in its place.
    /// </summary>
    public void OnLevelUpPop()
    {
        var data = GameDataManager.Instance;
        if (data.userLevel >= data.userMaxLevel)
        {
            Seasons.SeasonManager.Instance.OnSeasonPop();
            return;
        }
        SetText(labelLEvelUpReward, Disp(data.levelUpReward));
        SetText(labelLEvelUpRewardAds, Disp(data.levelUpReward * 20));
        ShowLevelUpReadiness();
        Show(LevelupPop);
        if (data.userLevel >= 4) Hide(objBunnyHelpMent);
    }

    /// <summary>Closes the level-up pop-up after the level-up has paid.</summary>
    public void OffLevelUpPop()
    {
        Hide(LevelupPop);
        Coins.ActiveCoin();
    }

    /// <summary>Shows the main farm's current and next batch, sale speed and price.</summary>
    public void OnFarmLevelUp()
    {
        var data = GameDataManager.Instance;
        var xml = SlXmlMgr.Instance;
        var level = data.farmLevel;
        var profit = ProfitText(xml.GetString("FarmLevelUp", "Profit", level + 999));
        var profitNext = ProfitText(xml.GetString("FarmLevelUp", "Profit", level + 1000));
        var speed = xml.GetString("FarmLevelUp", "Speed", level + 999);
        var speedNext = xml.GetString("FarmLevelUp", "Speed", level + 1000);

        SetText(labelFarmLevel, "LEVEL " + level);
        // A missing row shows "-" alone, without its "+ ", "NEXT :" or " %".
        SetText(labelFarmProfit, profit == null ? MissingText : "+ " + profit);
        SetText(labelFarmProfitNext, profitNext == null ? MissingText : "NEXT :" + profitNext);
        // The farm's capacity is its batch size: the same value as the profit.
        SetText(labelFarmCapacity, profit == null ? MissingText : "+ " + profit);
        SetText(labelFarmCapacityNext, profitNext == null ? MissingText : "NEXT :" + profitNext);
        SetText(labelFarmSpeed, speed == null ? MissingText : speed + " %");
        SetText(labelFarmSpeedNext, speedNext == null ? MissingText : "NEXT :" + speedNext + " %");
        SetText(labelFarmUpCoin, Disp(data.farmUpgradeCoin));
        if (level >= data.farmMaxLevel)
        {
            SetText(labelFarmLevel, "Level MAX");
            SetText(labelFarmProfitNext, "MAX");
            SetText(labelFarmCapacityNext, "MAX");
            SetText(labelFarmSpeedNext, "MAX");
            Hide(objFarmLevelBTN);
        }
        Show(objFarmLevelup);
        farmLevelUpLook.Show(data.userHaveCoin >= data.farmUpgradeCoin);
        BuyMany.UpgradeBuyChoice.Instance.ShowFarm(); // the price of the levels one tap buys
    }

    public void OffFarmLevelUp()
    {
        Hide(objFarmLevelup);
        AdManager.UpPopInterAdCount();
    }

    /// <summary>What a label shows for a table row that is missing.</summary>
    private const string MissingText = "-";

    private static string? ProfitText(string? cell) => cell == null ? null : NumtoString.ChageNum(cell);
}
