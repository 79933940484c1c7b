using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>The bunnies of the new-farm pop-up and of the grade-up presentation, dressed from table "Bunny".</summary>
public sealed partial class UIManager
{
    /// <summary>Rows of table "Bunny" that the presentations may read: farm index 0 to 54.</summary>
    private const int CostumeRows = 55;

    /// <summary>Dresses the bunny of the farm this user level opens and shows the opening reward.</summary>
    public void CostumeSet()
    {
        var data = GameDataManager.Instance;
        var k = data.userLevel / 5;
        if (k >= 0 && k < CostumeRows) Dress(k, spriteBody, spriteHandLeft, spriteHandRight, spriteDeco);
        SetText(labelNewOpenReward, Disp(EconomyFormulas.NewFarmReward(data.levelUpReward)));
    }

    public void OnGradeUpDirection()
    {
        Show(objGradeUpDirection);
        CostumeSetGradeUp();
    }

    /// <summary>Dresses the graded farm's bunny, sets its new grade icon and the reward, plays the animation.</summary>
    public void CostumeSetGradeUp()
    {
        var data = GameDataManager.Instance;
        var f = sltSmallFarmIndex;
        if (f >= 0 && f < CostumeRows)
        {
            Dress(f, spriteBodyGU, spriteHandLeftGU, spriteHandRightGU, spriteDecoGU);
            // The icon stays shown even for grade 0 (an empty picture).
            if (f < data.smallFarmGrade.Length)
                SetGradeIcon(spriteGradeUpIcon, data.smallFarmGrade[f], hideWhenNone: false);
        }
        SetText(labelGradeUpReward, Disp(EconomyFormulas.GradeUpReward(data.levelUpReward)));
        gradeUpAni.Play();
    }

    /// <summary>Collects the grade-up reward (a twentieth of the level-up reward) and closes.</summary>
    public void OffGradeUpDirection()
    {
        var data = GameDataManager.Instance;
        data.GetHaveCoin(EconomyFormulas.GradeUpReward(data.levelUpReward));
        Hide(objGradeUpDirection);
        Coins.ActiveCoin();
        AdManager.UpInterAdCount();
    }

    /// <summary>Dresses a pop-up bunny as the bunny of small farm <paramref name="farm"/>; an unknown farm changes nothing.</summary>
    internal static void DressFarmBunny(int farm, Sprite body, Sprite handLeft, Sprite handRight, Sprite deco)
    {
        if (farm >= 0 && farm < CostumeRows) Dress(farm, body, handLeft, handRight, deco);
    }

    private static void Dress(int farm, Sprite body, Sprite handLeft, Sprite handRight, Sprite deco)
    {
        var xml = SlXmlMgr.Instance;
        var row = farm + 1000;
        SetSprite(body, xml.GetString("Bunny", "Body", row));
        var hand = xml.GetString("Bunny", "Hand", row);
        SetSprite(handLeft, hand);
        SetSprite(handRight, hand);
        SetSprite(deco, xml.GetString("Bunny", "Deco", row));
    }

    private static void SetSprite(Sprite sprite, string? name)
    {
        if (name != null) sprite.SpriteName = name;
    }
}
