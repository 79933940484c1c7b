using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Carrot finding: the roll of a carrot and its pay, the pop-up that presents a kind the player does not
/// hold yet and the small notices of carrots and bonus coins paid at once.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>How long a notice stays.</summary>
    public const float NoticeSeconds = 4f;
    /// <summary>The name of a carrot kind not held.</summary>
    public const string UnknownName = "?????";

    // Carrot finding's objects and widgets: CarrotFindFeature.Build puts each into its field.
    public GameObject objCarrotFindPop = null!;
    /// <summary>Farm of the last carrot found.</summary>
    public int setFarmIndex;
    /// <summary>Kind of the last carrot found, 0 to 43.</summary>
    public int setCarrot;
    public Sprite spriteCarrot = null!;
    public Label carrotName = null!;
    public Label labelCarrotReward = null!;
    public GameObject objCarrotGetParents = null!;
    public GameObject objCarrotGet = null!;
    public GameObject objCoinGet = null!;
    public Grid gridCarrotGet = null!;

    // ---------------------------------------------------------------- finding

    /// <summary>A find is shown in its pop-up and not paid yet (stored, so a game ended meanwhile pays it at its next start).</summary>
    public bool FindWaiting { get; private set; }

    /// <summary>
    /// A carrot is found on farm <paramref name="num"/>: a kind is rolled, counted and paid (now, or when the
    /// pop-up closes). What the find changes is stored in its frame: the count, the coins and the progress, or
    /// the find waiting in its pop-up.
    /// </summary>
    public void OnCarrotFind(int num)
    {
        var data = GameDataManager.Instance;
        // A find waiting in its pop-up is paid before a new one takes its place.
        if (FindWaiting) PayWaitingFind("before the next find");
        setFarmIndex = num;
        setCarrot = CarrotOdds.KindOf(Runtime.Random.Int(0, CarrotOdds.RollMax));
        Runtime.Log.Info("찾은 당근" + setCarrot.ToString(CultureInfo.InvariantCulture));
        Statistics.GameStatistics.Instance.CountCarrotFound(setCarrot);
        var reward = CarrotReward();
        labelCarrotReward.Text = Disp(reward);
        if (GameInappShop.Instance.boolBuyAutoGet || data.carrotHarvestCount[setCarrot] > 0)
        {
            GetCarrotDirection();
            data.GetHaveCoin(reward);
            data.CreditLevelUpProgress(reward);
        }
        else
        {
            objCarrotFindPop.SetActive(true);
            spriteCarrot.SpriteName = CarrotSpriteName(setCarrot);
            carrotName.Text = CarrotName(setCarrot);
            FindWaiting = true;
            CarrotFindKeys.carrotFindWaiting.Write(Runtime.Settings, setFarmIndex);
        }
        // A count stops at its top rather than turning negative.
        if (data.carrotHarvestCount[setCarrot] < int.MaxValue) data.carrotHarvestCount[setCarrot] += 1;
        data.UpdateStringUserInfo();
        SaveData.Instance.SaveUserData();
    }

    /// <summary>The collect control of the carrot-found pop-up: pays the find (once) and closes.</summary>
    public void OffCarrotFind()
    {
        var waiting = FindWaiting;
        if (waiting) PayFind(CarrotReward());
        objCarrotFindPop.SetActive(false);
        if (waiting) CoinEffect.Instance.ActiveCoin();
    }

    /// <summary>The find waiting in its pop-up is paid without it (the game ends, or another find comes): the pop-up closes.</summary>
    public void PayWaitingFind(string when)
    {
        if (!FindWaiting || !GameDataManager.Instance.boolLoaded) return;
        var reward = CarrotReward();
        Runtime.Log.Info($"The carrot found on farm {setFarmIndex + 1} is paid {when}: {reward}");
        PayFind(reward);
        objCarrotFindPop.SetActive(false);
    }

    /// <summary>
    /// At start: a find whose pop-up was open when the last game ended without its shutdown step (the count
    /// was stored with it) is paid now, from the farm stored with it.
    /// </summary>
    public void PayStoredFind()
    {
        var s = Runtime.Settings;
        var farm = CarrotFindKeys.carrotFindWaiting.Read(s, Runtime.Log);
        if (farm < 0)
        {
            // A farm that failed its check (told above): gone, so no later start tells it again.
            if (CarrotFindKeys.carrotFindWaiting.IsStored(s)) CarrotFindKeys.carrotFindWaiting.Delete(s);
            return;
        }
        setFarmIndex = farm;
        FindWaiting = true;
        PayWaitingFind("at the start, as the last game ended before its pop-up was closed");
    }

    /// <summary>Coins and level-up progress of a find, stored together, and the find no longer waits.</summary>
    private void PayFind(BigAmount reward)
    {
        var data = GameDataManager.Instance;
        FindWaiting = false;
        CarrotFindKeys.carrotFindWaiting.Delete(Runtime.Settings);
        data.GetHaveCoin(reward);
        data.CreditLevelUpProgress(reward);
        data.UpdateStringUserInfo();
        SaveData.Instance.SaveUserData();
    }

    /// <summary>A find pays three times its farm's earning per trip.</summary>
    private BigAmount CarrotReward() => GameDataManager.Instance.smallFarmerEarnCoin[setFarmIndex] * 3;

    // ---------------------------------------------------------------- notices

    /// <summary>The notice of a carrot paid at once: its picture, the coins and its name.</summary>
    public void GetCarrotDirection()
    {
        if (!Option.Instance.OnOffAlram) return;
        var copy = SpawnNotice(objCarrotGet);
        copy.GetComponentsInChildren<Sprite>(includeInactive: true)[1].SpriteName = CarrotSpriteName(setCarrot);
        var labels = copy.GetComponentsInChildren<Label>(includeInactive: true);
        labels[0].Text = "+" + Disp(CarrotReward());
        labels[1].Text = CarrotName(setCarrot);
    }

    /// <summary>The notice of a bonus coin picked up on farm <paramref name="num"/>: the farm's bunny and the coins.</summary>
    public void GetConDirection(int num)
    {
        if (!Option.Instance.OnOffAlram) return;
        var copy = SpawnNotice(objCoinGet);
        var body = SlXmlMgr.Instance.GetString("Bunny", "Body", num + 1000);
        if (body != null) copy.GetComponentsInChildren<Sprite>(includeInactive: true)[1].SpriteName = body;
        copy.GetComponentsInChildren<Label>(includeInactive: true)[0].Text = "+" + Disp(GameDataManager.Instance.smallFarmerEarnCoin[num]);
    }

    private GameObject SpawnNotice(GameObject template)
    {
        var copy = Runtime.Instantiate(template, objCarrotGetParents);
        copy.LocalPosition = System.Numerics.Vector3.Zero;
        copy.LocalScale = template.LocalScale;
        gridCarrotGet.Reposition();
        Runtime.Destroy(copy, NoticeSeconds);
        return copy;
    }

    // ---------------------------------------------------------------- texts and pictures

    /// <summary>The picture of carrot kind <paramref name="kind"/> (table "Carrot").</summary>
    public static string CarrotSpriteName(int kind) =>
        SlXmlMgr.Instance.GetString("Carrot", "Name", kind + 1001) ?? SpriteRegistry.CarrotSprite(kind);

    /// <summary>The name of carrot kind <paramref name="kind"/> in the current language.</summary>
    public static string CarrotName(int kind) => SlXmlMgr.Instance.GetUIText(kind + 1001) ?? "";

    private static void SetSpriteName(Sprite sprite, string? name)
    {
        if (name != null) sprite.SpriteName = name;
    }
}
