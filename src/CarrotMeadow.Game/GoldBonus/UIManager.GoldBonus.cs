using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The gold bonus: a shining button that shows itself for 10 s after every 40 s away and opens a pop-up with a
/// tenth of the level-up reward, or twenty times that for a watched ad.
/// </summary>
public sealed partial class UIManager
{
    // The gold bonus's objects and widgets: GoldBonusFeature.Build puts each into its field.
    public GameObject objGoldBonusPop = null!;
    public GameObject objGoldBonusBtn = null!;
    /// <summary>Seconds the gold button stays hidden; also the first wait after start.</summary>
    public float goldBonusEnterCoolTimeTarget = 40f;
    /// <summary>Seconds the gold button stays.</summary>
    public float goldBonusEnterWaitTimeTarget = 10f;
    public float goldBonusEnterCoolTime = 40f;
    public float goldBonusEnterWaitTime = 10f;
    public bool boolGoldBonusBtn;
    public BigAmount goldBonusCoin;
    public BigAmount goldBonusCoinAds;
    public Label labelGoldBonus = null!, labelGoldBonusAds = null!;

    /// <summary>The gold button's timer, every frame: hidden for 40 s, then shown for 10 s, and so on.</summary>
    public void OnGoldBonusBTN()
    {
        var dt = DeltaTime;
        if (!boolGoldBonusBtn)
        {
            goldBonusEnterCoolTime -= dt;
            if (goldBonusEnterCoolTime <= 0f)
            {
                boolGoldBonusBtn = true;
                goldBonusEnterWaitTime = goldBonusEnterWaitTimeTarget;
            }
            objGoldBonusBtn.SetActive(false);
            if (!boolGoldBonusBtn) return;
        }

        goldBonusEnterWaitTime -= dt;
        if (goldBonusEnterWaitTime <= 0f)
        {
            boolGoldBonusBtn = false;
            goldBonusEnterCoolTime = goldBonusEnterCoolTimeTarget;
        }
        // Shown also in the frame whose time ran out; the next frame hides it.
        objGoldBonusBtn.SetActive(true);
    }

    /// <summary>Hides the gold button and starts its hidden time again.</summary>
    public void OffGoldBonusBtn()
    {
        boolGoldBonusBtn = false;
        goldBonusEnterCoolTime = goldBonusEnterCoolTimeTarget;
        objGoldBonusBtn.SetActive(false);
    }

    /// <summary>Opens the pop-up with the bonus fixed now: a tenth of the level-up reward, and twenty times that.</summary>
    public void OnGoldBonusPop()
    {
        OffGoldBonusBtn();
        goldBonusCoin = GameDataManager.Instance.levelUpReward / 10;
        goldBonusCoinAds = goldBonusCoin * 20;
        labelGoldBonus.Text = NumtoString.ChageNum(goldBonusCoin);
        labelGoldBonusAds.Text = NumtoString.ChageNum(goldBonusCoinAds);
        objGoldBonusPop.SetActive(true);
    }

    /// <summary>Pays and closes: 0 the plain bonus (which counts toward an interstitial), 1 the ad's twentyfold one.</summary>
    public void OfGoldBonusPop(int num)
    {
        if (num != 0 && num != 1) return;
        var amount = num == 1 ? goldBonusCoinAds : goldBonusCoin;
        var d = GameDataManager.Instance;
        // The bonus counts toward the level-up like any earning; credited first, so that the coin gain's
        // refresh and save include it.
        d.CreditLevelUpProgress(amount);
        d.GetHaveCoin(amount);
        objGoldBonusPop.SetActive(false);
        CoinEffect.Instance.ActiveCoin();
        if (num == 0) AdmobManager.Instance.UpInterAdCount();
    }
}
