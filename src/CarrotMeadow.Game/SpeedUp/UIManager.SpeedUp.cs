using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>The speed-up pop-up, the offer button that comes and goes, and the mark of a running speed-up.</summary>
public sealed partial class UIManager
{
    // The speed-up's objects and widgets: SpeedUpFeature.Build puts each into its field.
    public GameObject objSpeedUpPop = null!;
    /// <summary>The ads watched toward the next speed-up level, 0 to 1.</summary>
    public ProgressBar sliderSpeedUp = null!;
    public Label labelCurrentLevel = null!, labelCurrentTime = null!, labelNextLevel = null!, labelNextTime = null!;
    public Label labelSpeedUpExp = null!;
    /// <summary>Seconds left of the running speed-up, on its mark.</summary>
    public Label labelCurrentTimeShow = null!;
    /// <summary>The offer button: a free ×2 that shows itself for a few seconds now and then.</summary>
    public GameObject objSpeedUpUseBtn = null!;
    public bool boolSpeedUpBtnOn;
    public GameObject objSpeedUpActiveMark = null!;
    /// <summary>"x2" or "x4" on the mark.</summary>
    public Label labelSpeedUpStrength = null!;
    /// <summary>The pop-up's free ×2 and ad ×4 controls; both rest while a speed-up runs.</summary>
    public Button btnSpeedUpFree = null!, btnSpeedUpAds = null!;
    /// <summary>The covers over the two start controls and the note that a speed-up is running.</summary>
    public GameObject objSpeedUpRunning = null!;

    /// <summary>Seconds the offer button stays.</summary>
    public const float SpeedUpOfferSeconds = 5f;

    public void OnSpeedUpPop()
    {
        SpeedUpString();
        objSpeedUpPop.SetActive(true);
    }

    /// <summary>Level, durations now and at the next level, and the ads watched toward it.</summary>
    public void SpeedUpString()
    {
        var d = GameDataManager.Instance;
        d.SpeedUpInit();
        var inv = CultureInfo.InvariantCulture;
        labelCurrentLevel.Text = "LEVEL " + d.speedUpLevel.ToString(inv);
        labelNextLevel.Text = "LEVEL " + (d.speedUpLevel + 1).ToString(inv);
        labelCurrentTime.Text = d.SpeedupTime.ToString(inv) + " s";
        labelNextTime.Text = (d.SpeedupTime + 20f).ToString(inv) + " s";
        sliderSpeedUp.Value = d.speedUpExp / d.speedUpExpTarget;
        labelSpeedUpExp.Text = "WATCH ADS " + d.speedUpExp.ToString("N0", inv) + " /" + d.speedUpExpTarget.ToString("N0", inv);
        if (d.speedUpLevel >= d.speedUpMaxLevel)
        {
            labelNextLevel.Text = "MAX";
            labelNextTime.Text = "MAX";
            labelSpeedUpExp.Text = "MAX";
            sliderSpeedUp.Value = 1f;
        }
        RefreshSpeedUpControls();
    }

    /// <summary>
    /// While a speed-up runs, a start brings nothing: the two start controls rest under a cover (an ad watched
    /// now would be wasted) and a note says a speed-up is running.
    /// </summary>
    public void RefreshSpeedUpControls()
    {
        var running = GameDataManager.Instance.SpeedUpRunning;
        btnSpeedUpFree.Enabled = !running;
        btnSpeedUpAds.Enabled = !running;
        objSpeedUpRunning.SetActive(running);
    }

    /// <summary>Hides the pop-up and the offer button.</summary>
    public void OffSpeedUpPop()
    {
        objSpeedUpPop.SetActive(false);
        OffSpeedUpBtn();
        AdmobManager.Instance.UpPopInterAdCount();
    }

    /// <summary>At a sale tick, while no speed-up runs, the offer button may show itself (99 times in 1000) for 5 s.</summary>
    public void SpeedUpBtnEnter()
    {
        if (boolSpeedUpBtnOn || GameDataManager.Instance.SpeedUpRunning) return;
        var r = Runtime.Random.Int(0, 999);
        if (r < 401 || r > 499) return;
        boolSpeedUpBtnOn = true;
        objSpeedUpUseBtn.SetActive(true);
        Invoke(nameof(OffSpeedUpBtn), SpeedUpOfferSeconds);
    }

    /// <summary>Hides the offer button (and forgets its pending hiding, so a later offer gets its full 5 s).</summary>
    public void OffSpeedUpBtn()
    {
        CancelInvoke(nameof(OffSpeedUpBtn));
        objSpeedUpUseBtn.SetActive(false);
        boolSpeedUpBtnOn = false;
    }

    public void OnActiveSpeedMark()
    {
        var d = GameDataManager.Instance;
        labelSpeedUpStrength.Text = d.boolSpeedUp4 ? "x4" : "x2";
        labelCurrentTimeShow.Text = d.speedUpTimeCurrent.ToString("N0", CultureInfo.InvariantCulture) + " s";
        objSpeedUpActiveMark.SetActive(true);
    }

    public void OffActiveSpeedMark()
    {
        objSpeedUpActiveMark.SetActive(false);
        if (objSpeedUpPop.ActiveSelf) RefreshSpeedUpControls();
    }
}
