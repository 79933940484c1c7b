/*
 * Checks that a control which cannot act gives its reason in the short notice. TapWhen sets up one
 * named control, taps it and returns the expected text with a delegate telling whether it acted;
 * the theory calls it for a blocked and for an able control, each in a new game. The other tests
 * cover how long a notice stays and a browser that answers only after the tap, for which
 * LateBrowser replaces the application facts.
 */
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.CrossPromotion;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

/// <summary>A control that cannot act says why in the short notice; one that can says nothing.</summary>
public class ShortNoticeTests
{
    /// <summary>
    /// Gets past the logo, so that the controls can be tapped. The caller owns the game and
    /// disposes it.
    /// </summary>
    private static HeadlessGame MainScreen(string language = "English")
    {
        var game = TestGames.Start(TestGames.Returning(), language);
        game.PastLogo();
        return game;
    }

    /// <summary>
    /// Sets the game up so that <paramref name="control"/> can act or cannot, taps it as a finger would, and
    /// returns the notice it should give when it cannot, and whether it acted.
    /// </summary>
    private static (string Notice, Func<bool> Acted) TapWhen(HeadlessGame game, string control, bool canAct)
    {
        // The state is set before the tap and the outcome is read after it: the returned delegates
        // look at the live game when the caller invokes them, not at a value copied here.
        var data = game.Data();
        switch (control)
        {
            case "spin":
            {
                var spin = game.Find<BonusSpin>();
                spin.haveSpinCount = canAct ? 1 : 0;
                // The notice gives whole seconds, so 412.3 must read as 412.
                spin.ChargeTime = 412.3f;
                spin.OnPop();
                game.TapOrFail(spin.objBtn);
                // The expected text follows the game's language option, where 1 is Korean, so the
                // same case serves both languages.
                return (game.Option().currentSet == 1 ? "룰렛 티켓이 없어요. 412초 뒤에 다음 티켓이 생겨요." : "No spin ticket left. The next one comes in 412 s.",
                    () => spin.boolSpin);
            }
            case "shop item":
            {
                // Exactly the price must be enough. With 1234 points fewer the notice names the
                // gap, with a thousands separator: 1,234.
                game.Find<OV_MileageManager>()._userMileagePoint = canAct ? OV_MileageUse.PriceBunny4 : OV_MileageUse.PriceBunny4 - 1234;
                game.Shop().OnBunnyFourPop();
                game.TapOrFail(game.View<FeatureUnlockView>().BtnUnlockBunnyFour);
                return ("Not enough points: 1,234 more are needed.", () => game.Shop().boolBuyBunnyFour);
            }
            case "terms link":
            case "privacy link":
            case "promoted game":
            {
                // With NoBrowser set the app opens no page, and the notice must then give the
                // address so that the player can still reach it.
                game.App().NoBrowser = !canAct;
                var terms = game.View<TermsView>();
                var address = control switch
                {
                    "terms link" => WebAddresses.TermsEnglish,
                    "privacy link" => WebAddresses.PrivacyEnglish,
                    _ => WebAddresses.SolvineStorePage,
                };
                if (control == "promoted game")
                {
                    game.Find<OV_MileageManager>().OnOrvoGamePop();
                    game.TapOrFail(game.View<MileageView>().BtnGo[0]);
                }
                else
                {
                    game.UI().objTerms.SetActive(true);
                    game.TapOrFail(control == "terms link" ? terms.BtnTerms : terms.BtnPrivacy);
                }
                return ("No web browser opened the page. Its address: " + address, () => game.App().OpenedUrls.Contains(address));
            }
            case "max":
            case "ten":
            {
                var choice = game.Find<UpgradeBuyChoice>();
                choice.SetChoice(control == "max" ? UpgradeBuyChoice.ChoiceMax : UpgradeBuyChoice.ChoiceTen);
                // A 1 with 60 zeros gives ample coins while the price is worked out; the real
                // amount is set only afterwards, from that price.
                data.userHaveCoin = BigAmount.Parse("1" + new string('0', 60));
                var price = choice.FarmPlan().Price; // one level for Max is what the coins pay first
                if (control == "max") price = data.farmUpgradeCoin;
                // Tests the border itself: exactly the price buys, and 3 coins less must be
                // reported as "3 more".
                data.userHaveCoin = canAct ? price : price - 3;
                game.UI().OnFarmLevelUp();
                // Read before the tap, so that the delegate can compare the level after it with
                // this one.
                var level = data.farmLevel;
                game.TapOrFail(game.UI().objFarmLevelBTN);
                return (control == "max" ? "Not enough coins for one level: 3 more are needed." : "Not enough coins for 10 levels: 3 more are needed.",
                    () => data.farmLevel > level);
            }
            // A mistyped control name in the test data fails here instead of passing untested.
            default: throw new ArgumentException(control);
        }
    }

    [Theory]
    [InlineData("spin", "English")]
    [InlineData("spin", "Korean")]
    [InlineData("shop item", "English")]
    [InlineData("terms link", "English")]
    [InlineData("privacy link", "English")]
    [InlineData("promoted game", "English")]
    [InlineData("max", "English")]
    [InlineData("ten", "English")]
    public void A_control_that_cannot_act_says_why_and_one_that_can_says_nothing(string control, string language)
    {
        foreach (var canAct in new[] { false, true })
        {
            // A new game for each turn, so that nothing left by the refused tap, such as its
            // notice, reaches the turn where the control can act.
            using var game = MainScreen(language);
            var (notice, acted) = TapWhen(game, control, canAct);
            Assert.Equal(canAct, acted());
            // Shown is null while no notice is up, which is what a control that acted must leave.
            Assert.Equal(canAct ? null : notice, game.Find<ShortNotice>().Shown);
        }
    }

    [Fact]
    public void The_notice_lets_taps_through_and_goes_after_a_few_seconds_a_new_one_starting_its_time_again()
    {
        using var game = MainScreen();
        var notice = game.Find<ShortNotice>();
        notice.ShowText("first");
        game.Run(2f);
        notice.ShowText("second");
        // By now 2 + Seconds - 0.3 s have passed since "first", more than a notice's whole time,
        // so "second" is still up only if it started the time again. The 0.5 s below take it 0.2 s
        // past its own end.
        game.Run(ShortNotice.Seconds - 0.3f);
        Assert.Equal("second", notice.Shown);
        // Without a Button anywhere in it, the notice has nothing of its own to take a tap.
        Assert.Null(notice.objNotice.GetComponentInChildren<Button>());
        game.Run(0.5f);
        Assert.Null(notice.Shown);
    }

    /// <summary>Application facts whose browser answers when the test says so, as a system opener does a moment later.</summary>
    private sealed class LateBrowser : IAppFacts
    {
        /// <summary>
        /// Everything but OpenUrl is passed on to these facts, so the game sees an ordinary
        /// headless application.
        /// </summary>
        private readonly HeadlessAppFacts _facts = new();
        /// <summary>
        /// Replaced on each OpenUrl call, so a test must read it after the game has asked for a
        /// page; completing the first one would answer nobody.
        /// </summary>
        public TaskCompletionSource<bool> Answer { get; private set; } = new();
        public string SystemLanguage => _facts.SystemLanguage;
        public int TargetFrameRate { get => _facts.TargetFrameRate; set => _facts.TargetFrameRate = value; }
        public bool KeepScreenOn { get => _facts.KeepScreenOn; set => _facts.KeepScreenOn = value; }
        public string DataPath => _facts.DataPath;
        public string PersistentDataPath => _facts.PersistentDataPath;
        public string DocumentsPath => _facts.DocumentsPath;
        public Task<bool> OpenUrl(string url)
        {
            Answer = new TaskCompletionSource<bool>();
            return Answer.Task;
        }
        public void Quit() => _facts.Quit();
        public bool QuitRequested => _facts.QuitRequested;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_browser_that_answers_later_is_heard_in_the_next_step(bool opened)
    {
        var app = new LateBrowser();
        // Started with its own options because the browser has to be put in as the runtime's
        // application facts.
        using var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = TestGames.Returning(), App = app } });
        game.PastLogo();
        var notice = game.Find<ShortNotice>();
        game.Find<OrvoCross>().MoreGame();
        game.Run(1f);
        Assert.Null(notice.Shown); // no answer yet

        app.Answer.SetResult(opened);
        // The answer alone shows nothing: the game takes it up in a step, so one frame must run
        // before the notice and the log are read.
        game.Step(1f / 60f);
        Assert.Equal(opened ? null : "No web browser opened the page. Its address: " + WebAddresses.DeveloperPage, notice.Shown);
        // A failed opening is also logged as one warning with the address; a successful one logs
        // none.
        Assert.Equal(opened ? 0 : 1, game.CapturedLog!.Lines(LogLevel.Warning).Count(l => l.Contains(WebAddresses.DeveloperPage)));
    }
}
