/*
 * Covers the panel that rotates banners for other games and opens their store pages. The first
 * tests build a bare scene with scripted random picks, which makes the timing and the choice of
 * banner exact. The last two start the full game to check tapping and layout on the main screen.
 * Opened pages are read from the list kept by the headless app, so no browser is involved.
 */
using System.Numerics;
using CarrotMeadow.Game.CrossPromotion;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.CrossPromotion;

public class CrossPromotionTests
{
    /// <summary>Hands out the given picks in turn and records every range asked for.</summary>
    private sealed class ScriptedRandom : IRandom
    {
        private readonly Queue<int> _picks;
        public readonly List<(int Min, int Max)> Asked = new();
        public ScriptedRandom(params int[] picks) => _picks = new Queue<int>(picks);
        /// <summary>
        /// Falls back to the lowest value once the script runs out, so a test may list fewer picks
        /// than the panel asks for.
        /// </summary>
        public int Int(int min, int max) { Asked.Add((min, max)); return _picks.Count > 0 ? _picks.Dequeue() : min; }
        public float Float(float min, float max) => min;
    }

    /// <summary>A bare scene: the panel, its banners and the opener of web pages, nothing else.</summary>
    private sealed class Panel
    {
        public readonly GameRuntime Runtime;
        public readonly OrvoCross Cross;
        public readonly GameObject[] Banners;
        public readonly CapturingLog Log = new();
        public readonly HeadlessAppFacts App = new();

        public Panel(IRandom random, int banners)
        {
            Runtime = new GameRuntime(new RuntimeOptions { Random = random, Log = Log, App = App });
            GameRuntime.Current = Runtime;
            Runtime.CreateObject("WebPages").AddComponent<WebPages>();
            Cross = Runtime.CreateObject("OrvoCross").AddComponent<OrvoCross>();
            Banners = Enumerable.Range(0, banners).Select(i => Runtime.CreateObject("Banner" + i)).ToArray();
            // The fields are filled before the creation and start steps run, because the start
            // step already picks from objGame.
            Cross.objMore = Runtime.CreateObject("More");
            Cross.objGame = Banners;
            Runtime.RunCreationSteps();
            Runtime.Step(0f); // the start step picks the first banner
        }

        /// <summary>
        /// Returns all active indices instead of the first, so both an empty panel and two banners
        /// at once are noticed.
        /// </summary>
        public int[] Shown => Enumerable.Range(0, Banners.Length).Where(i => Banners[i].ActiveSelf).ToArray();

        public void Run(float seconds, float dt = 0.1f)
        {
            // Rounding guards the step count against float error: a quotient just under 110 would
            // otherwise be cut to 109.
            for (var i = 0; i < (int)Math.Round(seconds / dt); i++) Runtime.Step(dt);
        }
    }

    [Fact]
    public void Three_banners_are_picked_again_every_five_seconds_with_exactly_one_shown()
    {
        // One pick for each moment: 2 at the start, 0 at 5 s, 0 at 10 s and 1 at 15 s. Both ends
        // of the asked range count, so (0, 2) covers three banners.
        var random = new ScriptedRandom(2, 0, 0, 1);
        var p = new Panel(random, 3);
        Assert.Equal(new[] { 2 }, p.Shown);
        var seen = new List<int[]>();
        for (var step = 0; step < 60; step++) // 15 s of quarter-second frames
        {
            // A quarter of a second is exact in binary, so 20 steps make precisely 5 s. Entry i of
            // the list is the state after (i + 1) * 0.25 s, which puts index 21 at 5.5 s.
            p.Runtime.Step(0.25f);
            Assert.Single(p.Shown);
            seen.Add(p.Shown);
        }
        // Picks at start, 5 s, 10 s and 15 s; each from the whole range, the same banner may come twice in a row.
        Assert.Equal(Enumerable.Repeat((0, 2), 4), random.Asked);
        Assert.Equal(new[] { 0 }, seen[21]);  // 5.5 s
        Assert.Equal(new[] { 0 }, seen[41]);  // 10.5 s
        Assert.Equal(new[] { 1 }, p.Shown);   // after 15 s
        Assert.Equal(new[] { 2 }, seen[17]);  // 4.5 s: still the first pick
        Assert.Equal(OrvoCross.RefreshSeconds, p.Cross.refreshTime);
    }

    [Fact]
    public void An_empty_banner_list_leaves_the_panel_empty_with_one_warning()
    {
        var random = new ScriptedRandom();
        var p = new Panel(random, 0);
        p.Run(11f);
        Assert.Empty(random.Asked);
        // Two rotation times, 5 s and 10 s, pass in this run, and still one warning is logged.
        Assert.Single(p.Log.Lines(LogLevel.Warning), l => l.Contains("no banners", StringComparison.Ordinal));
    }

    [Fact]
    public void A_timer_at_zero_keeps_the_rotation_off()
    {
        var random = new ScriptedRandom(1);
        var p = new Panel(random, 3);
        // The first pick was made in the constructor, so setting zero here stops only the later
        // ones; 12 s would otherwise bring two more.
        p.Cross.refreshTime = 0f;
        p.Run(12f);
        Assert.Single(random.Asked);
        Assert.Equal(new[] { 1 }, p.Shown);
    }

    [Fact]
    public void The_page_operations_open_their_store_pages_through_the_safe_opener()
    {
        var p = new Panel(new ScriptedRandom(), 3);
        p.Cross.Pitlode();
        p.Cross.Tilehop();
        p.Cross.Solvine();
        p.Cross.MoreGame();
        Assert.Equal(new[] { WebAddresses.PitlodeStorePage, WebAddresses.TilehopStorePage, WebAddresses.SolvineStorePage, WebAddresses.DeveloperPage },
            p.App.OpenedUrls);
    }

    [Fact]
    public void On_the_main_screen_a_tapped_banner_opens_its_game_and_the_panel_changes_every_five_seconds()
    {
        var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var cross = game.Find<OrvoCross>();
        Assert.Equal(3, cross.objGame.Length);
        // Looks at the panel at 0, 5, 10 and 15 s after the logo, with exactly one banner visible
        // each time.
        for (var i = 0; i < 4; i++)
        {
            Assert.Single(cross.objGame, b => b.ActiveInHierarchy);
            game.Run(5f, 0.25f);
        }
        var shown = cross.objGame.Single(b => b.ActiveInHierarchy);
        game.TapOrFail(shown);
        // Which banner is up depends on the game's own random source, so the expected page is
        // chosen by the name of the one found.
        var expected = shown.Name switch
        {
            "BannerPitlode" => WebAddresses.PitlodeStorePage,
            "BannerTilehop" => WebAddresses.TilehopStorePage,
            _ => WebAddresses.SolvineStorePage,
        };
        Assert.Equal(expected, game.App().OpenedUrls.Last());
        game.TapOrFail(cross.objMore);
        Assert.Equal(WebAddresses.DeveloperPage, game.App().OpenedUrls.Last());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_panel_lies_on_the_shelf_clear_of_every_other_menu_control(string language)
    {
        using var game = TestGames.Start(TestGames.Returning(), language);
        game.PastLogo();
        var bar = SceneLayers.Of(game.Runtime).BottomMenu;
        var cross = game.Find<OrvoCross>();
        (Vector2 Min, Vector2 Max) Rect(Button b)
        {
            // A button without its own hit size is measured by its sprite, and the position is
            // taken as the centre of that area.
            var size = b.HitSize ?? b.GameObject.GetComponent<Sprite>()!.Size;
            return (b.GameObject.CanvasPosition - size / 2f, b.GameObject.CanvasPosition + size / 2f);
        }
        // Hidden banners are included, so the place of each is checked and not just that of the
        // one showing.
        var panel = cross.objGame.Append(cross.objMore).Select(o => o.GetComponent<Button>()!).ToList();
        var others = bar.GetComponentsInChildren<Button>().Where(b => !panel.Contains(b)).ToList();
        // Makes sure the list really holds the menu's buttons; with an empty list the overlap loop
        // would pass without testing anything.
        Assert.Contains(others, b => b.GameObject.Name == "BtnOption");
        var shelf = bar.Find("Shelf")!.CanvasPosition.Y;
        foreach (var control in panel)
        {
            var (min, max) = Rect(control);
            // The lower edge may not drop below the shelf, and the next check keeps the upper edge
            // from rising above it.
            Assert.InRange(min.Y, shelf - MenuSlots.ShelfHeight / 2f, max.Y);
            Assert.InRange(max.Y, min.Y, shelf + MenuSlots.ShelfHeight / 2f);
            foreach (var other in others)
            {
                var (omin, omax) = Rect(other);
                // Rectangles overlap when they do so on both axes. The comparisons are strict, so
                // areas from 0 to 100 and from 100 to 200 merely touch and are accepted.
                var overlap = min.X < omax.X && omin.X < max.X && min.Y < omax.Y && omin.Y < max.Y;
                Assert.False(overlap, control.GameObject.Name + " overlaps " + other.GameObject.Path);
            }
        }
        // Beyond the geometry, a real tap must still reach the options button next to the panel.
        Assert.True(game.Tap(game.Find<AndroidIOSUI>().objOption));
    }
}
