using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Roulette;

/// <summary>
/// The bonus roulette: spin tickets (at most five, one charged every ten minutes of play and one for every
/// 90 seconds away), the wheel that turns at full speed for one or two seconds and then slows down, and the
/// pop-up with the eight prizes. The slot under the pointer when the wheel stops pays its prize once.
/// </summary>
public sealed class BonusSpin : Behaviour
{
    public static BonusSpin Instance => ManagerAccess.Current<BonusSpin>();

    /// <summary>The slots' tags, by slot index.</summary>
    public static readonly string[] SlotTags = { "spin01", "spin02", "spin03", "spin04", "spin05", "spin06", "spin07", "spin08" };
    /// <summary>Whole seconds away that charge one ticket.</summary>
    public const int AwaySecondsPerTicket = 90;
    /// <summary>Turning speed of the wheel at full speed, in degrees per second, and how fast it slows down.</summary>
    public const float FullSpeed = 1000f;
    public const float SlowDown = 500f;

    // The scene's objects and widgets: RouletteFeature.Build puts each into its field (the wiring test names one left empty).
    public GameObject objPopSpin = null!;
    public GameObject objClose = null!;
    public GameObject objBtn = null!;
    public Label[] labelPrize = Array.Empty<Label>();
    public GameObject objSpin = null!;
    public float spinSpeed = FullSpeed;
    public float spinTime;
    public bool boolSpin;
    public int[] spinReward = new int[8];
    public int[] typeReward = new int[8];
    public GameObject objCastBox = null!;
    public float ChargeTime = 600f;
    public float ChargeTimeTarget = 600f;
    public int haveSpinCount = 5;
    public int haveSpinCountMax = 5;
    public Label labelTimeCount = null!;
    public Label labelHaveCount = null!;
    public Label labelHaveCountMenu = null!;
    public GameObject[] objPrizeLight = Array.Empty<GameObject>();

    private Action? _onShutdown;
    private bool _loaded;
    /// <summary>The slot the wheel stopped on and its prize, fixed at the stop; paid by the pointer's area.</summary>
    private int _stopSlot = -1;
    private BigAmount _stopPrize;
    /// <summary>The whole seconds of the charge time last stored.</summary>
    private int _storedChargeSecond = int.MinValue;

    protected override void Awake()
    {
        Runtime.SetInstance(this);
        _onShutdown = OnShutdown;
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Start()
    {
        LoadSpinData();
        _loaded = true;
        ReconnectTicket();
    }

    protected override void Update()
    {
        ChargeCount();
        SpinAction();
    }

    // ================================================================ pop-up

    public void OnPop()
    {
        GameDataManager.Instance.SpinBonusCoin();
        var prizes = GameDataManager.Instance.spinBonusCoin;
        for (var i = 0; i < labelPrize.Length; i++)
            labelPrize[i].Text = i < prizes.Length ? NumtoString.ChageNum(prizes[i]) : "";
        objPopSpin.SetActive(true);
    }

    public void OffPop()
    {
        objPopSpin.SetActive(false);
        AdmobInit.Instance.ShowInterstital();
        ReConnectTime.Instance.SetCurrTime(0f);
    }

    public void OnOffBtn() { }

    // ================================================================ the wheel

    /// <summary>A spin has taken its ticket and not paid yet: the wheel turns, or it has stopped and its slot is about to pay.</summary>
    public bool SpinPending => boolSpin || objCastBox.ActiveSelf;

    /// <summary>
    /// Starts a spin with one ticket: one or two seconds at full speed, then the wheel slows down. The ticket
    /// stays stored as held until the prize is paid (in that frame, with the prize), so a game ended in
    /// between keeps it.
    /// </summary>
    public void SetTime()
    {
        // A spin that has not paid yet is still under way: a second press would take a ticket for nothing.
        if (SpinPending) return;
        if (haveSpinCount <= 0)
        {
            Popups.ShortNotice.Instance.Show(RouletteTexts.NoTicket, ChargeTime.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        haveSpinCount -= 1;
        spinTime = Runtime.Random.Int(1, 2);
        foreach (var light in objPrizeLight) light.SetActive(false);
        boolSpin = true;
        SpinAction();
        UpdateString();
        SaveSpinDAta();
    }

    /// <summary>One frame of the turning wheel; at the end of the slowing down the wheel stops.</summary>
    public void SpinAction()
    {
        if (!boolSpin) return;
        var dt = DeltaTime;
        objClose.SetActive(false);
        objBtn.SetActive(false);
        spinTime -= dt;
        var angles = objSpin.LocalEulerAngles;
        objSpin.LocalEulerAngles = angles with { Z = (angles.Z + dt * spinSpeed) % 360f };
        if (spinTime > 0f) return;
        spinSpeed -= SlowDown * dt;
        if (spinSpeed > 0f) return;
        boolSpin = false;
        spinSpeed = FullSpeed;
        CheckStopSpin();
        objClose.SetActive(true);
        objBtn.SetActive(true);
    }

    /// <summary>
    /// The wheel has stopped: the slot under the pointer and its prize are fixed now (a pop-up closed before
    /// it pays and opened at a later level pays this prize), and the pointer's contact area shows until it has paid.
    /// </summary>
    public void CheckStopSpin()
    {
        var slot = SlotUnderPointer();
        _stopSlot = Array.IndexOf(SlotTags, slot.Tag);
        var prizes = GameDataManager.Instance.spinBonusCoin;
        _stopPrize = _stopSlot < prizes.Length ? prizes[_stopSlot] : BigAmount.Zero;
        objCastBox.SetActive(true);
    }

    /// <summary>The prize of slot <paramref name="slot"/>: the one fixed when the wheel stopped on it, else the prize shown.</summary>
    public BigAmount PrizeOf(int slot)
    {
        if (slot == _stopSlot) return _stopPrize;
        var prizes = GameDataManager.Instance.spinBonusCoin;
        return slot < prizes.Length ? prizes[slot] : BigAmount.Zero;
    }

    /// <summary>The stop's prize has been paid (by the pointer's area, in this frame): the spin is counted and its ticket is spent in the store too.</summary>
    public void SpinPaid()
    {
        _stopSlot = -1;
        objCastBox.SetActive(false);
        Statistics.GameStatistics.Instance.CountRouletteSpin();
        SaveSpinDAta();
    }

    /// <summary>The slot whose middle lies nearest the direction from the wheel's centre to the pointer.</summary>
    public GameObject SlotUnderPointer()
    {
        var toPointer = objCastBox.CanvasPosition - objSpin.CanvasPosition;
        GameObject? best = null;
        var bestDot = float.NegativeInfinity;
        foreach (var slot in objSpin.Children)
        {
            if (Array.IndexOf(SlotTags, slot.Tag) < 0) continue;
            // A slot's middle points along its own up axis.
            var up = Vector2.TransformNormal(Vector2.UnitY, slot.WorldMatrix);
            var dot = Vector2.Dot(Vector2.Normalize(up), Vector2.Normalize(toPointer));
            if (dot > bestDot)
            {
                bestDot = dot;
                best = slot;
            }
        }
        return best ?? throw new InvalidOperationException("The roulette wheel has no slots");
    }

    /// <summary>Lights the slot that paid.</summary>
    public void ShowPrizeLight(int slot)
    {
        for (var i = 0; i < objPrizeLight.Length; i++) objPrizeLight[i].SetActive(i == slot);
    }

    // ================================================================ tickets

    /// <summary>Charges a ticket every <see cref="ChargeTimeTarget"/> seconds of play while fewer than the most are held.</summary>
    public void ChargeCount()
    {
        if (haveSpinCount < haveSpinCountMax)
        {
            ChargeTime -= DeltaTime;
            if (ChargeTime <= 0f)
            {
                haveSpinCount += 1;
                ChargeTime = ChargeTimeTarget;
                SaveSpinDAta();
            }
            // The charge is stored as its whole seconds change: a game ended without its shutdown step loses less than a second of it.
            else if ((int)ChargeTime != _storedChargeSecond) SaveSpinDAta();
        }
        UpdateString();
    }

    /// <summary>Tickets for the time away since the game was last seen, at start.</summary>
    public void ReconnectTicket() => ReconnectTicket(ReConnectTime.Instance.GetElapsedTime());

    /// <summary>
    /// Tickets for <paramref name="secondsAway"/> seconds away: one for every whole 90 seconds, and the rest
    /// shortens the charge. A charge that runs out gives its ticket at once, and never a ticket beyond the
    /// most held: the charge then starts again full, and it never reads below 0.
    /// </summary>
    public void ReconnectTicket(float secondsAway)
    {
        // A clock set back gives a negative time away, which counts as none.
        var t = MathF.Max(0f, secondsAway);
        if (haveSpinCount < haveSpinCountMax)
        {
            var a = (int)t;
            if (a >= AwaySecondsPerTicket)
            {
                haveSpinCount = (int)Math.Min((long)haveSpinCount + a / AwaySecondsPerTicket, haveSpinCountMax);
                ChargeTime -= a % AwaySecondsPerTicket;
            }
            else ChargeTime -= a;
        }
        // Also a charge stored at 0 or below by an older game.
        if (ChargeTime <= 0f)
        {
            if (haveSpinCount < haveSpinCountMax) haveSpinCount += 1;
            ChargeTime = ChargeTimeTarget;
        }
        UpdateString();
        SaveSpinDAta();
    }

    /// <summary>The charge's countdown and the tickets held (called every frame: the texts come from the text cache).</summary>
    public void UpdateString()
    {
        labelTimeCount.Text = TextCache.Format("Recharge : ", ChargeTime, "N0", " s");
        var have = TextCache.Join(TextCache.Format("( ", haveSpinCount, "N0", " / "), TextCache.Format("", haveSpinCountMax, "N0"), " )");
        labelHaveCount.Text = have;
        labelHaveCountMenu.Text = have;
    }

    // ================================================================ store

    /// <summary>Stores the tickets, a spin's ticket among them until its prize is paid, and the charge time.</summary>
    public void SaveSpinDAta()
    {
        var held = SpinPending ? Math.Min(haveSpinCount + 1, haveSpinCountMax) : haveSpinCount;
        RouletteKeys.haveSpinCount.Write(Runtime.Settings, held);
        RouletteKeys.ChargeTime.Write(Runtime.Settings, ChargeTime);
        _storedChargeSecond = (int)ChargeTime;
    }

    /// <summary>Reads the tickets and the charge time through the key table; a damaged value keeps the new-game value.</summary>
    public void LoadSpinData()
    {
        var s = Runtime.Settings;
        haveSpinCount = RouletteKeys.haveSpinCount.Read(s, Runtime.Log, haveSpinCount);
        ChargeTime = RouletteKeys.ChargeTime.Read(s, Runtime.Log, ChargeTime);
    }

    /// <summary>
    /// The game ends: a spin still turning, or stopped and not yet paid, gives its ticket back (as the store
    /// already holds it); the tickets and the charge time are stored.
    /// </summary>
    private void OnShutdown()
    {
        if (!_loaded) return;
        if (SpinPending)
        {
            haveSpinCount = Math.Min(haveSpinCount + 1, haveSpinCountMax);
            boolSpin = false;
            spinSpeed = FullSpeed;
            _stopSlot = -1;
            objCastBox.SetActive(false);
        }
        SaveSpinDAta();
    }
}
