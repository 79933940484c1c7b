using System.Numerics;
using CarrotMeadow.Balance;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.GoldBonus;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.SpeedUp;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Sim;

/// <summary>The five rewards a rewarded ad multiplies (or grants, for the grade-up).</summary>
public enum AdOffer { LevelUp, SpeedUp, ReturnOffer, GoldBonus, GradeUp }

/// <summary>The side activities that come with features of their own, and the speed-up (left out only to measure what it changes).</summary>
public enum Activity { CarrotFinding, Cooking, Roulette, MileageShop, SpeedUp }

/// <summary>The five features of the mileage shop.</summary>
public enum Feature { AutoLevelUp, PowerUp, BunnyFour, AutoGet, NoAds }

/// <summary>
/// A player's hands and eyes on one running game. Policies see the game only through this class: what the
/// screen shows (levels, coins, prices, which pop-up or bonus is showing) and the controls a finger can use,
/// each a tap through the same hit testing as the mouse (a covered or hidden control does nothing), a drag
/// of the farm list, or the wait while the game runs on. It never writes a field of the game.
/// </summary>
public sealed partial class Player
{
    /// <summary>The game's fixed step (the window runs its logic in these, whatever its frame rate).</summary>
    public const float Frame = FixedStepper.StepTime;
    /// <summary>Longest a player waits for a rewarded ad to load before giving up on that offer.</summary>
    public const float AdPatienceSeconds = 20f;

    private readonly HeadlessGame _game;
    private readonly Action<float> _onFrame;
    private readonly float _dt;
    private readonly IReadOnlyCollection<Activity> _leftOut;

    internal Player(HeadlessGame game, float dt, Action<float> onFrame, IReadOnlyCollection<Activity>? leftOut = null)
    {
        _game = game;
        _dt = dt;
        _onFrame = onFrame;
        _leftOut = leftOut ?? Array.Empty<Activity>();
    }

    // ================================================================ what the player has done (for the record)

    public int Purchases { get; private set; }
    public int GradeUps { get; private set; }
    /// <summary>Rewarded ad offers taken (watched, or granted at once for an owner of no-ads).</summary>
    public int AdsTaken { get; private set; }
    public int InterstitialsClosed { get; private set; }
    public int Taps { get; private set; }
    /// <summary>Coins spent on purchases.</summary>
    public BigInteger Spent { get; private set; }
    /// <summary>Play time of this game at its last purchase.</summary>
    public double? LastPurchaseAt { get; private set; }
    public double? FirstPurchaseAt { get; private set; }
    /// <summary>Carrot-find buttons tapped, dishes cooked and collected, roulette spins.</summary>
    public int CarrotsFound { get; private set; }
    public int DishesCooked { get; private set; }
    public int Spins { get; private set; }
    /// <summary>Mileage points the player collected (free bonus, promoted games, offerwall); play time's points come by themselves.</summary>
    public int MileageCollected { get; private set; }
    /// <summary>The features bought in the mileage shop, with the play time of each purchase.</summary>
    public IReadOnlyList<(Feature Feature, double At)> FeaturesBought => _featuresBought;
    private readonly List<(Feature, double)> _featuresBought = new();

    // ================================================================ what the screen shows

    private GameDataManager Data => _game.Find<GameDataManager>();
    private UIManager UI => _game.Find<UIManager>();
    private GameSmallFarmManager Farms => _game.Find<GameSmallFarmManager>();
    private GameSmallFarmerList Roster => _game.Find<GameSmallFarmerList>();

    /// <summary>Seconds this game has run.</summary>
    public double PlaySeconds { get; private set; }
    public int Level => Data.userLevel;
    public int MaxLevel => Data.userMaxLevel;
    public bool LevelUpReady => Data.boolLevelUpReady && Data.userLevel < Data.userMaxLevel;
    public int FarmLevel => Data.farmLevel;
    public bool FarmAtTop => Data.farmLevel >= Data.farmMaxLevel;
    public int GradeUpsTotal => Data.getCoinMultiplicationTotal;
    public double Coins => (double)Data.userHaveCoin;
    public BigInteger ExactCoins => Data.userHaveCoin.Value;
    public double Storage => (double)Data.farmSaveThingCount;
    public double Batch => (double)Data.saleMaxCount;
    public double SaleCoins => (double)Data.saleGetCoin;
    public double SaleInterval => Data.saleSpeed;
    public double LevelUpReward => (double)Data.levelUpReward;
    public double LevelProgress => (double)Data.userLevelUpCount;
    public double FarmLevelPrice => (double)Data.farmUpgradeCoin;
    public bool CanAffordFarmLevel => !FarmAtTop && Data.userHaveCoin >= Data.farmUpgradeCoin;
    public int FarmCount => Data.boolOpenFarm.Length;
    public bool FarmOpen(int farm) => Data.boolOpenFarm[farm];
    public int SmallFarmLevel(int farm) => Data.smallFarmLevel[farm];
    public int SmallFarmGrade(int farm) => Data.smallFarmGrade[farm];
    /// <summary>A farm at level 30 below gold offers its grade-up.</summary>
    public bool GradeUpOffered(int farm) => FarmOpen(farm) && Data.smallFarmLevel[farm] >= GameSmallFarmManager.TopLevel && Data.smallFarmGrade[farm] < 3;
    public bool SmallFarmUpgradeOffered(int farm) => FarmOpen(farm) && Data.smallFarmLevel[farm] < GameSmallFarmManager.TopLevel;
    public double SmallFarmPrice(int farm) => (double)Data.smallFarmUpgradeCoin[farm];
    public bool CanAffordSmallFarm(int farm) => SmallFarmUpgradeOffered(farm) && Data.userHaveCoin >= Data.smallFarmUpgradeCoin[farm];
    /// <summary>Carrots one delivery brings now and after the next level, and the farmers working and their places.</summary>
    public double Delivery(int farm) => (double)Data.smallFarmerEarnCoin[farm];
    public double DeliveryNext(int farm) => (double)Data.smallFarmerEarnCoinNext[farm];
    public int Farmers(int farm) => Data.smallFarmerCount[farm];
    public int FarmerPlaces(int farm) => Data.smallFarmerCountMax[farm];
    public float WalkSpeed(int farm) => Data.smallFarmerSpeed[farm];
    public bool SpeedUpRunning => Data.SpeedUpRunning;
    public bool SpeedUpOfferShowing => UI.objSpeedUpUseBtn.ActiveInHierarchy;
    public bool GoldBonusShowing => UI.objGoldBonusBtn.ActiveInHierarchy;
    public bool ReturnOfferShowing => UI.popReconnectBonus.ActiveInHierarchy;
    public double ReturnOfferCoins => (double)UI.reconnectCoin;
    public bool AdShowing => _game.SimulatedAds?.Showing is { } s && s != ShowingAdKind.None;

    private Dictionary<Activity, bool>? _activities;

    /// <summary>
    /// Whether this game has the side activity at all (carrot finding, cooking, the roulette and the mileage
    /// shop come with their features; a game built without one says no, and a policy skips it). Looked up once,
    /// by the class name of the activity's component in the scene.
    /// </summary>
    public bool Has(Activity activity)
    {
        if (_leftOut.Contains(activity)) return false; // a run that measures the game without it
        if (_activities == null)
        {
            var names = new HashSet<string>();
            foreach (var obj in _game.Runtime.Root.SelfAndDescendants())
                foreach (var c in obj.GetComponents<Behaviour>()) names.Add(c.GetType().Name);
            _activities = new Dictionary<Activity, bool>
            {
                [Activity.CarrotFinding] = names.Contains("CarrotFindBTN"),
                [Activity.Cooking] = names.Contains("GameCookManager"),
                [Activity.Roulette] = names.Contains("BonusSpin"),
                [Activity.MileageShop] = names.Contains("OV_MileageManager"),
                [Activity.SpeedUp] = true,
            };
        }
        return _activities[activity];
    }

    /// <summary>Progress needed for the next level (the head-up display's bar shows progress against it).</summary>
    public double LevelProgressTarget => (double)Data.userLevelUpCountTarget;

    /// <summary>The names of the pop-ups and screens showing now (for a report when a run stalls).</summary>
    public string Showing()
    {
        var layers = SceneLayers.Of(_game.Runtime);
        var names = layers.Popups.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
        if (AdShowing) names.Add("ad " + _game.SimulatedAds!.Showing);
        return string.Join(", ", names);
    }

    // ================================================================ time

    /// <summary>Lets the game run for <paramref name="seconds"/> (at least one frame).</summary>
    public void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / _dt));
        for (var i = 0; i < frames; i++) StepFrame();
    }

    /// <summary>Lets the game run until <paramref name="done"/> holds, at most <paramref name="seconds"/>; whether it held.</summary>
    private bool WaitUntil(Func<bool> done, double seconds)
    {
        for (var waited = 0.0; !done(); waited += _dt)
        {
            if (waited >= seconds) return false;
            StepFrame();
        }
        return true;
    }

    private void StepFrame()
    {
        // The first step runs the start steps, which load a saved game: its level is no progress of this session.
        var booking = PlaySeconds > 0;
        var before = booking ? Take() : default;
        _game.Step(_dt);
        PlaySeconds += _dt;
        if (booking) Book(before, frame: true);
        _onFrame(_dt);
    }

    // ================================================================ taps

    private bool Tap(GameObject? control)
    {
        if (control == null) return false;
        var before = Take();
        if (!_game.Tap(control)) return false;
        Taps++;
        Book(before, frame: false);
        return true;
    }

    /// <summary>A tap whose payout comes from <paramref name="source"/>.</summary>
    private bool Tap(GameObject? control, Source source)
    {
        using (Doing(source)) return Tap(control);
    }

    private bool Tap(Button control) => Tap(control.GameObject);

    private bool Tap(Button control, Source source) => Tap(control.GameObject, source);

    /// <summary>Taps a control; when something came up over it (a new farm, a tip, an interstitial), clears that and taps again.</summary>
    private bool TapThrough(GameObject control) => Tap(control) || (control.ActiveInHierarchy && ClearInterruptions() && Tap(control));

    private bool TapThrough(Button control) => TapThrough(control.GameObject);

    /// <summary>
    /// Clears what the game put over the main screen without a choice to make: the terms (agreed), the guide
    /// (skipped), a new farm, the grade-up presentation, the review request (later), the one-off tips, the exit
    /// question (stay), and an interstitial ad (closed). True when something was cleared.
    /// </summary>
    public bool ClearInterruptions()
    {
        var any = false;
        var ads = _game.SimulatedAds;
        if (ads?.Showing == ShowingAdKind.Interstitial)
        {
            if (ads.Screens is { } screens && Tap(screens.CloseControl)) { InterstitialsClosed++; any = true; }
        }
        if (AdShowing) return any;
        if (Tap(_game.View<TermsView>().BtnAgree)) any = true;
        var guide = _game.View<GuideView>();
        foreach (var skip in guide.BtnSkip)
            if (Tap(skip)) any = true;
        if (Tap(guide.BtnStart)) any = true;
        if (Tap(guide.tuto5LevelOk)) any = true;
        if (Tap(guide.tuto30LevelOk)) any = true;
        if (Tap(_game.View<NewFarmView>().BtnCollect, Source.FarmRewards)) any = true;
        if (Tap(_game.View<GradeUpView>().BtnCollect, Source.FarmRewards)) any = true;
        if (Tap(_game.View<ReviewView>().BtnLater)) any = true;
        if (Tap(_game.View<ExitView>().BtnStay)) any = true;
        if (Tap(_game.View<SeasonView>().BtnOk)) any = true;
        // Pop-ups a purchase left open (a tip came up over them before they were closed).
        if (Tap(_game.View<SmallFarmView>().BtnClose)) any = true;
        if (Tap(_game.View<FarmLevelUpView>().BtnClose)) any = true;
        if (Tap(_game.View<ResetView>().BtnCancel)) any = true;
        if (Tap(_game.View<SpeedUpView>().BtnClose)) any = true;
        return any;
    }

    /// <summary>
    /// Closes the side activities' pop-ups that a tap which came to nothing left open (a covered control, a wheel
    /// that did not stop in time): the found carrot and a dish that is ready are collected first. A dish still on
    /// the fire is left to finish.
    /// </summary>
    public void CloseWhatWasLeftOpen()
    {
        if (AdShowing) return;
        CollectCarrotFound();
        if (Has(Activity.Cooking))
        {
            var kitchen = Kitchen;
            if (kitchen.obGetCoinBtn.ActiveInHierarchy && Tap(kitchen.obGetCoinBtn, Source.Dishes)) DishesCooked++;
            var cooking = _game.View<CookingView>();
            if (!kitchen.objCanTouchPanel.ActiveInHierarchy) Tap(cooking.BtnCloseCooking);
            Tap(cooking.BtnCloseRecipes);
        }
        if (Has(Activity.Roulette) && Roulette.objPopSpin.ActiveInHierarchy && Tap(Roulette.objClose)) ClearInterruptions();
        if (Has(Activity.MileageShop))
        {
            var unlocks = _game.View<FeatureUnlockView>();
            foreach (var close in new[] { unlocks.BtnCloseBunnyFour, unlocks.BtnCloseAutoGet, unlocks.BtnClosePowerUp, unlocks.BtnCloseNoads })
                Tap(close);
            var mileage = _game.View<MileageView>();
            Tap(mileage.BtnCloseShop);
            Tap(mileage.BtnCloseGames);
            Tap(mileage.BtnCloseMileage);
        }
        if (_game.SimulatedOfferwall?.Screens is { } wall) Tap(wall.CloseControl);
    }

    /// <summary>
    /// Taps an ad control and sits through the ad: waits for it to load (tapping again now and then), then for
    /// its countdown, then closes it. True when the reward came (<paramref name="granted"/> says so).
    /// </summary>
    private bool TakeAd(Func<bool> tapControl, Func<bool> granted)
    {
        var waited = 0.0;
        while (waited < AdPatienceSeconds)
        {
            if (!tapControl()) return false;
            StepFrame();
            if (granted()) { AdsTaken++; return true; } // no-ads owner: at once
            var ads = _game.SimulatedAds;
            if (ads?.Showing == ShowingAdKind.Rewarded)
            {
                var close = ads.Screens!.CloseControl;
                while (ads.CountdownLeft > 0f || !close.ActiveInHierarchy) StepFrame();
                Tap(close);
                StepFrame(); // the completion arrives in the next frame
                if (granted()) { AdsTaken++; return true; }
                return false;
            }
            if (ads?.Showing == ShowingAdKind.Interstitial) ClearInterruptions();
            Wait(0.5);
            waited += 0.5;
        }
        return false;
    }

    // ---------------------------------------------------------------- user level-up

    /// <summary>Opens the level-up pop-up and collects, plainly or twenty times with an ad (plainly when no ad comes).</summary>
    public bool CollectLevelUp(bool withAd)
    {
        using var doing = Doing(Source.LevelUpRewards);
        if (!LevelUpReady) return false;
        var level = Level;
        if (!Tap(_game.View<HudView>().LevelUpBtn)) return false;
        if (withAd && TakeAd(() => Tap(UI.btnLevelUpAdCollect), () => Level > level)) return true;
        if (Level > level) return true;
        if (Tap(UI.btnLevelUpCollect)) return Level > level;
        Tap(_game.View<LevelUpView>().BtnClose);
        return false;
    }

    // ---------------------------------------------------------------- seasons

    private SeasonManager Seasons => _game.Find<SeasonManager>();

    /// <summary>The season played and its bonus in thousandths (the level pill's tag shows them).</summary>
    public int Season => Seasons.SeasonNumber;
    public int SeasonBonusPermille => Seasons.BonusPermille;
    /// <summary>The user level is at the top: the level-up control opens the new season's pop-up.</summary>
    public bool AtTopLevel => Level >= MaxLevel;

    /// <summary>
    /// Starts a new season: the level-up control at the top level opens the new season's pop-up, whose start
    /// control says yes. True when the game took the yes (it then ends after this step, and the run starts the
    /// season's first game).
    /// </summary>
    public bool StartNewSeason()
    {
        if (!AtTopLevel || !TapThrough(_game.View<HudView>().LevelUpBtn.GameObject)) return false;
        var seasons = Seasons;
        if (!seasons.objSeasonPop.ActiveInHierarchy) return false;
        if (Tap(seasons.objSeasonStart)) return seasons.seasonToStart;
        Tap(seasons.objSeasonNotNow);
        return false;
    }

    // ---------------------------------------------------------------- purchases

    private void Bought(BigInteger before)
    {
        var now = PlaySeconds;
        Purchases++;
        Spent += before - ExactCoins;
        FirstPurchaseAt ??= now;
        LastPurchaseAt = now;
    }

    /// <summary>Buys up to <paramref name="count"/> main-farm levels through its pop-up; returns how many were bought.</summary>
    public int BuyFarmLevels(int count = 1)
    {
        if (!CanAffordFarmLevel || !Tap(_game.View<MainFarmView>().FarmLevelUpBtn)) return 0;
        var bought = 0;
        while (bought < count && CanAffordFarmLevel)
        {
            var before = ExactCoins;
            var level = FarmLevel;
            if (!Tap(UI.objFarmLevelBTN) || FarmLevel == level) break;
            Bought(before);
            bought++;
        }
        Tap(_game.View<FarmLevelUpView>().BtnClose);
        return bought;
    }

    /// <summary>
    /// Taps a control of a farm row: drags the farm list until the control lies inside its clip, and when the tap
    /// still finds something over it (the bottom menu and its shelf cover the list's lower part), drags the
    /// control to the middle of the list and taps again.
    /// </summary>
    private bool TapInFarmList(GameObject control) => TapInList(SceneLayers.Of(_game.Runtime).FarmScroll, control);

    /// <summary>The same in any scrolling list.</summary>
    private bool TapInList(ScrollView scroll, GameObject control)
    {
        BringIntoView(scroll, control, toMiddle: false);
        if (Tap(control)) return true;
        BringIntoView(scroll, control, toMiddle: true);
        return Tap(control);
    }

    /// <summary>Drags a scrolling list until <paramref name="control"/> lies well inside its clip, or at its middle.</summary>
    private static void BringIntoView(ScrollView scroll, GameObject control, bool toMiddle)
    {
        var (min, max) = scroll.CanvasClipRect();
        var centre = (min.Y + max.Y) / 2f;
        var y = ControlCentre(control).Y;
        if (!toMiddle && y > min.Y + 60f && y < max.Y - 60f) return;
        scroll.Drag(new Vector2(0f, centre - y));
    }

    private static Vector2 ControlCentre(GameObject control) =>
        control.GetComponent<Button>() is { } b ? b.CanvasCentre : Vector2.Zero;

    /// <summary>Buys up to <paramref name="count"/> levels of small farm <paramref name="farm"/> through its pop-up.</summary>
    public int BuySmallFarmLevels(int farm, int count = 1)
    {
        if (!CanAffordSmallFarm(farm)) return 0;
        var button = Farms.upgradeBtn[farm];
        if (!TapInFarmList(button)) return 0;
        var bought = 0;
        while (bought < count && CanAffordSmallFarm(farm))
        {
            var before = ExactCoins;
            var level = SmallFarmLevel(farm);
            if (!Tap(UI.objSmallFarmLevelBTN) || SmallFarmLevel(farm) == level) break;
            Bought(before);
            bought++;
        }
        ClearInterruptions(); // the tip of level 30 may have come up over the pop-up
        Tap(_game.View<SmallFarmView>().BtnClose);
        return bought;
    }

    /// <summary>Grades farm <paramref name="farm"/> up through its offer (a rewarded ad) and collects the presentation's reward.</summary>
    public bool GradeUp(int farm)
    {
        using var doing = Doing(Source.FarmRewards);
        if (!GradeUpOffered(farm)) return false;
        var button = Farms.ResetBtn[farm];
        if (!TapInFarmList(button)) return false;
        var offer = _game.View<ResetView>();
        var grade = SmallFarmGrade(farm);
        var ok = TakeAd(() => Tap(offer.BtnGradeUpAd), () => SmallFarmGrade(farm) > grade);
        if (!ok) Tap(offer.BtnCancel);
        else GradeUps++;
        ClearInterruptions(); // the presentation and its reward
        return ok;
    }

    // ---------------------------------------------------------------- bonuses

    /// <summary>Catches the gold bonus and collects it, plainly or twenty times with an ad.</summary>
    public bool CollectGoldBonus(bool withAd)
    {
        using var doing = Doing(Source.GoldBonus);
        var gold = _game.View<GoldBonusView>();
        if (!Tap(gold.BtnGoldBonus)) return false;
        var pop = UI.objGoldBonusPop;
        if (withAd && TakeAd(() => Tap(gold.BtnAdCollect), () => !pop.ActiveSelf)) return true;
        return Tap(gold.BtnCollect);
    }

    /// <summary>Collects the offer for the time away, plainly or three times with an ad.</summary>
    public bool CollectReturnOffer(bool withAd)
    {
        using var doing = Doing(Source.ReturnOffer);
        var pop = UI.popReconnectBonus;
        if (!pop.ActiveInHierarchy) return false;
        var offer = _game.View<ReturnOfferView>();
        if (withAd && TakeAd(() => Tap(offer.BtnAdCollect), () => !pop.ActiveSelf)) return true;
        return Tap(offer.BtnCollect);
    }

    /// <summary>Taps the free ×2 offer that comes and goes over the speed-up control.</summary>
    public bool TapSpeedUpOffer() => Tap(_game.View<SpeedUpView>().BtnSpeedUpOffer);

    /// <summary>Starts a speed-up from its pop-up: the free ×2, or ×4 with an ad.</summary>
    public bool StartSpeedUp(bool withAd)
    {
        if (SpeedUpRunning) return false;
        var ui = UI; // the speed-up's pop-up belongs to the pop-up manager
        var speedUp = _game.View<SpeedUpView>();
        if (!Tap(speedUp.BtnSpeedUp)) return false;
        if (withAd && TakeAd(() => Tap(ui.btnSpeedUpAds), () => SpeedUpRunning)) return true;
        if (Tap(ui.btnSpeedUpFree)) return SpeedUpRunning;
        Tap(speedUp.BtnClose);
        return false;
    }

    /// <summary>Starts the 4-second boost of the main farm's sale clock.</summary>
    public bool TapFarmBoost() => Tap(_game.View<MainFarmView>().FarmBoostBtn);

    /// <summary>Taps every bunny of the farm rows in view that is not running already; returns how many.</summary>
    public int TapBunniesInView()
    {
        var rows = Data.objSmallFarm;
        var scroll = SceneLayers.Of(_game.Runtime).FarmScroll;
        var (min, max) = scroll.CanvasClipRect();
        var tapped = 0;
        for (var farm = 0; farm < rows.Length; farm++)
        {
            if (!FarmOpen(farm)) continue;
            var rowY = rows[farm].CanvasPosition.Y;
            if (rowY < min.Y - 300f || rowY > max.Y + 300f) continue;
            foreach (var bunny in Roster.FarmList(farm)!)
            {
                if (!bunny.ActiveInHierarchy || bunny.GetComponent<GameFarmerManager>()!.boolTouchSpeed) continue;
                if (Tap(bunny)) tapped++;
            }
        }
        return tapped;
    }

    /// <summary>Catches every bonus coin that shows over a bunny, dragging the list to its row; returns how many.</summary>
    public int CatchBonusCoins()
    {
        using var doing = Doing(Source.BonusCoins);
        var caught = 0;
        for (var farm = 0; farm < GameSmallFarmerList.FarmCount; farm++)
        {
            if (!FarmOpen(farm)) continue;
            foreach (var bunny in Roster.FarmList(farm)!)
            {
                var bubble = bunny.GetComponent<GameFarmerManager>()!.bonusCoinPop;
                if (!bubble.ActiveInHierarchy) continue;
                if (TapInFarmList(bubble)) caught++;
            }
        }
        return caught;
    }

    // ================================================================ side activities

    // ---------------------------------------------------------------- carrot finding

    /// <summary>Taps every carrot-find button that shows on an open farm, dragging the list to its row, and collects the pop-up of a kind not held yet; returns how many.</summary>
    public int FindCarrots()
    {
        using var doing = Doing(Source.CarrotFinds);
        var data = Data;
        var found = 0;
        for (var farm = 0; farm < data.objSmallFarm.Length; farm++)
        {
            var finder = data.objSmallFarm[farm].GetComponent<CarrotFindBTN>();
            if (finder == null || !finder.objCarrotBtn.ActiveInHierarchy) continue;
            if (!TapInFarmList(finder.objCarrotBtn)) continue;
            found++;
            CarrotsFound++;
            CollectCarrotFound();
        }
        return found;
    }

    /// <summary>A carrot of a kind not held yet is presented in a pop-up and paid when it is collected.</summary>
    private void CollectCarrotFound()
    {
        using var doing = Doing(Source.CarrotFinds);
        var pop = UI.objCarrotFindPop;
        if (pop.ActiveInHierarchy) TapThrough(_game.View<CarrotFindView>().BtnCollect);
    }

    // ---------------------------------------------------------------- cooking

    private GameCookManager Kitchen => _game.Find<GameCookManager>();

    /// <summary>The main screen's mark on the cooking control: some recipe can be cooked.</summary>
    public bool CanCookMarkShowing => Kitchen.objCanCookMark.ActiveInHierarchy;

    /// <summary>
    /// Cooks the dearest recipe the carrots allow, again and again: opens the recipe collection, takes the last
    /// slot whose can-cook mark shows (a later recipe pays more), cooks it in the cooking pop-up and collects the
    /// dish while the carrots last, then looks at the collection again, until no mark shows or
    /// <paramref name="most"/> dishes are done. Returns the dishes cooked.
    /// </summary>
    public int CookBestDishes(int most = 3)
    {
        using var doing = Doing(Source.Dishes);
        var kitchen = Kitchen;
        var cooking = _game.View<CookingView>();
        var cooked = 0;
        for (var round = 0; round < most && cooked < most; round++)
        {
            if (!TapThrough(cooking.BtnRecipeCollection)) break;
            // A look at the collection takes a frame at least (the list lays out its rows when it first shows).
            StepFrame();
            var best = -1;
            for (var r = kitchen.spriteCanMAkeMark.Length - 1; r >= 0 && best < 0; r--)
                if (kitchen.spriteCanMAkeMark[r] is { } mark && mark.GameObject.ActiveInHierarchy) best = r;
            if (best < 0)
            {
                TapThrough(cooking.BtnCloseRecipes);
                break;
            }
            var slot = kitchen.spriteCanMAkeMark[best]!.GameObject.Parent!;
            var scroll = kitchen.gridFoodClt.GameObject.Parent?.Parent?.GetComponent<ScrollView>();
            if (scroll == null || !TapInList(scroll, slot))
            {
                TapThrough(cooking.BtnCloseRecipes);
                break;
            }
            var before = cooked;
            while (cooked < most && !kitchen.objMakeCanCover.ActiveSelf && kitchen.obkMakBtn.ActiveInHierarchy)
            {
                if (!TapThrough(kitchen.obkMakBtn)) break;
                if (!WaitUntil(() => kitchen.obGetCoinBtn.ActiveInHierarchy, GameCookManager.CookSeconds + 2f)) break;
                if (!TapThrough(kitchen.obGetCoinBtn)) break;
                cooked++;
                DishesCooked++;
            }
            TapThrough(cooking.BtnCloseCooking);
            if (cooked == before) break; // the mark promised a dish the pop-up would not cook
        }
        return cooked;
    }

    // ---------------------------------------------------------------- the roulette

    private BonusSpin Roulette => _game.Find<BonusSpin>();

    /// <summary>Spin tickets held and the most that can be held (the roulette control shows them).</summary>
    public int SpinTickets => Roulette.haveSpinCount;
    public int SpinTicketsMax => Roulette.haveSpinCountMax;

    /// <summary>Opens the roulette, spins up to <paramref name="most"/> tickets one after another, each until its slot has paid, and closes it; returns the spins.</summary>
    public int SpinRoulette(int most = 1)
    {
        using var doing = Doing(Source.Roulette);
        var spin = Roulette;
        if (spin.haveSpinCount <= 0 || !TapThrough(_game.View<RouletteView>().BtnRoulette)) return 0;
        var done = 0;
        while (done < most && spin.haveSpinCount > 0)
        {
            var tickets = spin.haveSpinCount;
            if (!TapThrough(spin.objBtn) || spin.haveSpinCount == tickets) break;
            // The wheel turns for three to four seconds; the slot under the pointer pays in the frame after it stops.
            WaitUntil(() => !spin.boolSpin && !spin.objCastBox.ActiveSelf, 20);
            done++;
            Spins++;
        }
        TapThrough(spin.objClose);
        ClearInterruptions(); // closing the roulette may show an interstitial
        return done;
    }

    // ---------------------------------------------------------------- mileage

    private OV_MileageManager Mileage => _game.Find<OV_MileageManager>();
    private GameInappShop FeatureShop => _game.Find<GameInappShop>();

    /// <summary>The mileage balance (shown in the mileage pop-up and the shop).</summary>
    public int MileagePoints => Mileage._userMileagePoint;
    /// <summary>The free bonus is waiting (its collect control is not covered by the countdown).</summary>
    public bool FreeMileageWaiting => Mileage._boolCanGetFreeMileage;
    /// <summary>A promoted game's first visit is still to be paid (its slot is not covered).</summary>
    public bool PromotedGamesLeft => Mileage._boolGetMileage.Any(claimed => !claimed);
    /// <summary>Play time of this session's last look at the offerwall.</summary>
    public double? LastOfferwallLook { get; private set; }
    /// <summary>Whether some offer of the offerwall has not been collected yet (the screen marks the collected ones done).</summary>
    public bool OffersLeft => _game.SimulatedOfferwall is { } wall && wall.Offers.Any(o => !wall.IsDone(o.Id));

    public bool Owns(Feature feature)
    {
        var shop = FeatureShop;
        return feature switch
        {
            Feature.AutoLevelUp => shop.boolBuyAutoLevelUp,
            Feature.PowerUp => shop.boolBuyPowerUp,
            Feature.BunnyFour => shop.boolBuyBunnyFour,
            Feature.AutoGet => shop.boolBuyAutoGet,
            _ => shop.boolNoads,
        };
    }

    /// <summary>A feature's price in the shop.</summary>
    public static int Price(Feature feature) => feature switch
    {
        Feature.AutoLevelUp => OV_MileageUse.PriceAutoLevel,
        Feature.PowerUp => OV_MileageUse.PriceX2,
        Feature.BunnyFour => OV_MileageUse.PriceBunny4,
        Feature.AutoGet => OV_MileageUse.PriceAuto,
        _ => OV_MileageUse.PriceNoAds,
    };

    /// <summary>Collects the free bonus from the mileage pop-up.</summary>
    public bool CollectFreeMileage()
    {
        var view = _game.View<MileageView>();
        if (!FreeMileageWaiting || !TapThrough(view.BtnMileage)) return false;
        var before = MileagePoints;
        Tap(view.BtnFreeBonus);
        MileageCollected += MileagePoints - before;
        TapThrough(view.BtnCloseMileage);
        return MileagePoints > before;
    }

    /// <summary>Visits the store page of every promoted game not visited yet, from the mileage pop-up; returns the visits paid.</summary>
    public int VisitPromotedGames()
    {
        var view = _game.View<MileageView>();
        if (!PromotedGamesLeft || !TapThrough(view.BtnMileage)) return 0;
        var paid = 0;
        if (TapThrough(view.BtnGames))
        {
            foreach (var visit in view.BtnGo)
            {
                var before = MileagePoints;
                // A claimed slot's cover lies over its control.
                if (Tap(visit) && MileagePoints > before) paid++;
                MileageCollected += MileagePoints - before;
            }
            TapThrough(view.BtnCloseGames);
        }
        TapThrough(view.BtnCloseMileage);
        return paid;
    }

    /// <summary>Opens the offerwall, collects every offer done in the game, and closes it; returns the offers collected.</summary>
    public int CollectOffers()
    {
        LastOfferwallLook = PlaySeconds;
        var wall = _game.SimulatedOfferwall;
        if (wall == null || !TapThrough(_game.View<OfferwallView>().BtnOfferwall)) return 0;
        if (!WaitUntil(() => wall.Screens?.Screen.ActiveInHierarchy == true, 5)) return 0;
        var before = MileagePoints;
        var collected = 0;
        foreach (var row in wall.Screens!.Rows)
            if (Tap(row.Collect)) collected++;
        Tap(wall.Screens.CloseControl);
        // The points arrive through the offerwall's earned-currency event, in a later frame.
        WaitUntil(() => MileagePoints > before || collected == 0, 3);
        MileageCollected += MileagePoints - before;
        return collected;
    }

    /// <summary>Buys a feature in the mileage shop: its item's price, then the unlock of its pop-up (the automatic level-up is bought from its item).</summary>
    public bool BuyFeature(Feature feature)
    {
        var mileage = _game.View<MileageView>();
        if (Owns(feature) || MileagePoints < Price(feature) || !TapThrough(mileage.BtnMileageShop)) return false;
        var shop = FeatureShop;
        var unlocks = _game.View<FeatureUnlockView>();
        // The item's price control, then the feature's pop-up with its unlock and close controls (none for the automatic level-up).
        (Button Buy, GameObject? Pop, Button? Unlock, Button? Close) controls = feature switch
        {
            Feature.AutoLevelUp => (unlocks.BtnBuyAutoLevelUp, null, null, null),
            Feature.PowerUp => (unlocks.BtnBuyPowerUp, shop.prizePowerUpPop, unlocks.BtnUnlockPowerUp, unlocks.BtnClosePowerUp),
            Feature.BunnyFour => (unlocks.BtnBuyBunnyFour, shop.prizeBunnyFourPop, unlocks.BtnUnlockBunnyFour, unlocks.BtnCloseBunnyFour),
            Feature.AutoGet => (unlocks.BtnBuyAutoGet, shop.prizeAutoGetPop, unlocks.BtnUnlockAutoGet, unlocks.BtnCloseAutoGet),
            _ => (unlocks.BtnBuyNoads, shop.prizeNoadsPop, unlocks.BtnUnlockNoads, unlocks.BtnCloseNoads),
        };
        TapThrough(controls.Buy);
        if (controls is { Pop: { ActiveInHierarchy: true } pop, Unlock: { } unlock, Close: { } close })
        {
            TapThrough(unlock);
            if (pop.ActiveSelf) TapThrough(close);
        }
        TapThrough(mileage.BtnCloseShop);
        if (!Owns(feature)) return false;
        _featuresBought.Add((feature, PlaySeconds));
        return true;
    }
}
