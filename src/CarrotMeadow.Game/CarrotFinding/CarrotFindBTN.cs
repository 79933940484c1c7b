using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>
/// One small farm's carrot-find button: every 20 s an open farm without a waiting button gets a one-in-five
/// chance of one; a tap on it finds a carrot. With the auto-get feature the find happens at once.
/// </summary>
public sealed class CarrotFindBTN : Behaviour
{
    /// <summary>Seconds between two chances of a button.</summary>
    public const float RegenSeconds = 20f;

    // CarrotFindFeature.Build puts the farm row's button and its glow into these fields.
    /// <summary>The button on the field.</summary>
    public GameObject objCarrotBtn = null!;
    /// <summary>The glow behind it, shown and hidden with it.</summary>
    public GameObject objCarrotBtn2 = null!;
    /// <summary>The small farm, 0-based.</summary>
    public int index;
    /// <summary>Countdown to the next chance.</summary>
    public float carrotRegenTime = RegenSeconds;

    protected override void Update() => OnCarrotFindBtn();

    /// <summary>The button timer: at the end of each countdown, maybe shows the button.</summary>
    public void OnCarrotFindBtn()
    {
        carrotRegenTime -= DeltaTime;
        if (carrotRegenTime > 0f) return;
        var data = GameDataManager.Instance;
        if (!data.boolFarmFindCarrot[index] && data.boolOpenFarm[index] && Runtime.Random.Int(0, 49) >= 40)
        {
            objCarrotBtn.SetActive(true);
            objCarrotBtn2.SetActive(true);
            data.boolFarmFindCarrot[index] = true;
            if (GameInappShop.Instance.boolBuyAutoGet) OnPop();
        }
        carrotRegenTime = RegenSeconds;
    }

    /// <summary>The find: a carrot of this farm, and the button goes back to waiting for its next chance.</summary>
    public void OnPop()
    {
        UIManager.Instance.OnCarrotFind(index);
        objCarrotBtn.SetActive(false);
        objCarrotBtn2.SetActive(false);
        GameDataManager.Instance.boolFarmFindCarrot[index] = false;
    }
}
