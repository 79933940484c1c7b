using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Earnings while away: a player who starts the game at least five minutes after it was last seen running is
/// offered one main-farm batch of coins for every whole 50 s away (at most 10000 s), or three times as much
/// for a watched ad.
/// </summary>
public sealed partial class UIManager
{
    // The return offer's objects and widgets: ReturnOfferFeature.Build puts each into its field.
    public GameObject popReconnectBonus = null!;
    /// <summary>Least time away, in seconds, that earns an offer.</summary>
    public float reconnectCheckTime = 300f;
    public BigAmount reconnectCoin;
    public BigAmount reconnectCoinAds;
    public Label labelReBonus = null!, labelReBonusAds = null!;

    /// <summary>Seconds away that count at most.</summary>
    public const float ReconnectMaxSeconds = 10000f;
    /// <summary>Seconds away that earn one batch.</summary>
    public const float ReconnectSecondsPerBatch = 50f;

    /// <summary>
    /// The offer for the time away, once per start; nothing below <see cref="reconnectCheckTime"/>. An offer the
    /// last game showed and never had collected is paid first, plainly.
    /// </summary>
    public void OnReconnectPop()
    {
        PayStoredOffer();
        OnReconnectPop(ReConnectTime.Instance.GetElapsedTime());
    }

    /// <summary>
    /// The offer for <paramref name="secondsAway"/> seconds away; nothing below <see cref="reconnectCheckTime"/>.
    /// <paramref name="inTurn"/> (a gap in the running game) waits for a pop-up that is open, an earlier offer too.
    /// </summary>
    public void OnReconnectPop(float secondsAway, bool inTurn = false)
    {
        if (secondsAway < reconnectCheckTime) return;
        if (inTurn) ShowInTurn(() => ShowReconnectOffer(secondsAway));
        else ShowReconnectOffer(secondsAway);
    }

    /// <summary>Fills and shows the return pop-up for <paramref name="secondsAway"/> seconds away.</summary>
    public void ShowReconnectOffer(float secondsAway)
    {
        var f = MathF.Min(secondsAway, ReconnectMaxSeconds) / ReconnectSecondsPerBatch;
        var n = (int)f;
        Runtime.Log.Info("Time away factor " + f.ToString(CultureInfo.InvariantCulture));
        var batch = GameDataManager.Instance.saleMaxCount;
        reconnectCoin = batch * n;
        reconnectCoinAds = batch * n * 3;
        labelReBonus.Text = NumtoString.ChageNum(reconnectCoin);
        labelReBonusAds.Text = NumtoString.ChageNum(reconnectCoinAds);
        // The time away it pays for is stored as counted in this frame: the offer is stored with it, so a game
        // ended before its collect still pays it.
        ReturnOfferKeys.returnOfferWaiting.Write(Runtime.Settings, reconnectCoin);
        popReconnectBonus.SetActive(true);
    }

    /// <summary>Pays the offer and closes: 0 the plain collect (which counts toward an interstitial), 1 the ad's threefold one.</summary>
    public void OffReconnectPop(int num)
    {
        if (num != 0 && num != 1) return;
        ReturnOfferKeys.returnOfferWaiting.Delete(Runtime.Settings);
        GameDataManager.Instance.GetHaveCoin(num == 1 ? reconnectCoinAds : reconnectCoin);
        popReconnectBonus.SetActive(false);
        CoinEffect.Instance.ActiveCoin();
        if (num == 0) AdmobManager.Instance.UpInterAdCount();
    }

    /// <summary>At start: the plain coins of an offer the last game left open (stored when it showed) are paid.</summary>
    private void PayStoredOffer()
    {
        var s = Runtime.Settings;
        if (!ReturnOfferKeys.returnOfferWaiting.IsStored(s)) return;
        // A value that fails its check is told by the key's line and pays nothing.
        var coins = ReturnOfferKeys.returnOfferWaiting.Read(s, Runtime.Log);
        ReturnOfferKeys.returnOfferWaiting.Delete(s);
        if (coins.Sign <= 0) return;
        Runtime.Log.Info($"The return offer left open when the last game ended is paid at the start: {coins}");
        GameDataManager.Instance.GetHaveCoin(coins);
    }
}
