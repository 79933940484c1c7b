/*
 * Exercises the runtime's interface side: position tweens, animation clips, pointer clicks,
 * scrolling lists, the stored interface volume and the lookup of manager components. Tests build
 * their own GameRuntime, set input or start playback, advance time with Step and then read the
 * resulting positions, clicks or sounds. The pointer tests share Screen, a background with a
 * hidden pop-up over it, and List adds a scrolling list on top of that scene.
 */
using System.Numerics;

namespace CarrotMeadow.Platform.Tests;

public class TweenAndClipTests
{
    private static (GameRuntime, PositionTween) NewTween(float delay = 0f)
    {
        var rt = new GameRuntime();
        var tween = rt.CreateObject("panel").AddComponent<PositionTween>();
        tween.From = new Vector3(0f, 0f, 0f);
        tween.To = new Vector3(100f, 0f, 0f);
        tween.Duration = 1f;
        tween.Delay = delay;
        // A step of zero seconds runs the start steps without using up any of the tween's duration
        // or delay.
        rt.Step(0f); // start steps
        return (rt, tween);
    }

    /// <summary>
    /// Positions are read after each step, so the first entry is already one frame into the motion
    /// and not the starting place.
    /// </summary>
    private static float[] Run(GameRuntime rt, PositionTween tween, int frames, float dt = 0.25f)
    {
        var xs = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            rt.Step(dt);
            xs[i] = tween.GameObject.LocalPosition.X;
        }
        return xs;
    }

    [Fact]
    public void A_tween_plays_forward_stops_at_its_end_and_rewinds()
    {
        var (rt, tween) = NewTween();
        tween.PlayForward();
        Assert.Equal(0f, tween.GameObject.LocalPosition.X); // placed at the start at once
        // A quarter of the 1 s duration covers 25 of the 100 units; the fifth frame shows that the
        // tween stays at its end.
        Assert.Equal(new[] { 25f, 50f, 75f, 100f, 100f }, Run(rt, tween, 5));
        Assert.False(tween.IsPlaying);

        tween.PlayReverse();
        Assert.Equal(new[] { 75f, 50f, 25f, 0f, 0f }, Run(rt, tween, 5));

        tween.PlayForward();
        Run(rt, tween, 4);
        tween.PlayForward(); // again at the end: starts over from the beginning
        Assert.Equal(0f, tween.GameObject.LocalPosition.X);
        Assert.Equal(new[] { 25f, 50f }, Run(rt, tween, 2));

        tween.ResetToBeginning();
        Assert.Equal((0f, false), (tween.GameObject.LocalPosition.X, tween.IsPlaying));
    }

    [Fact]
    public void A_tween_waits_its_delay_from_the_beginning()
    {
        var (rt, tween) = NewTween(delay: 0.5f);
        tween.PlayForward();
        // Two frames of 0.25 s use up the 0.5 s delay, so the third is the first to move.
        Assert.Equal(new[] { 0f, 0f, 25f, 50f, 75f, 100f }, Run(rt, tween, 6));
    }

    [Theory]
    [InlineData(TweenCurve.Linear)]
    [InlineData(TweenCurve.EaseIn)]
    [InlineData(TweenCurve.EaseOut)]
    [InlineData(TweenCurve.EaseInOut)]
    [InlineData(TweenCurve.BackOut)]
    public void Every_curve_starts_at_from_and_ends_at_to(TweenCurve curve)
    {
        // Compared to five decimals, since a curve's float arithmetic may miss the exact end by a
        // rounding error.
        Assert.Equal(0f, PositionTween.Ease(curve, 0f), 5);
        Assert.Equal(1f, PositionTween.Ease(curve, 1f), 5);
    }

    private static AnimationPlayer NewPlayer(GameRuntime rt)
    {
        var player = rt.CreateObject("bunny").AddComponent<AnimationPlayer>();
        // The two clips differ in what happens at their end: this one wraps after 1 s, the other
        // stops after 0.5 s.
        player.AddClip(new AnimationClip("walk", 1f, loop: true,
            new AnimationTrack("", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(1f, 10f))));
        player.AddClip(new AnimationClip("hop", 0.5f, loop: false,
            new AnimationTrack("", AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.5f, 2f))));
        rt.Step(0f);
        return player;
    }

    [Fact]
    public void Playing_the_running_clip_again_only_changes_its_speed()
    {
        var rt = new GameRuntime();
        var player = NewPlayer(rt);
        player.Play("walk");
        rt.Step(0.25f);
        player.Play("walk", 2f); // as a walking bunny does every frame
        Assert.Equal(0.25f, player.ClipTime);
        // At speed 2 a step of 0.25 s advances the clip by 0.5: from 0.25 to 0.75, and then to
        // 1.25, which wraps to 0.25.
        rt.Step(0.25f);
        Assert.Equal(0.75f, player.ClipTime);
        rt.Step(0.25f); // a looping clip wraps around
        Assert.Equal(0.25f, player.ClipTime, 5);

        player.Play("hop"); // another clip starts from its beginning
        Assert.Equal(("hop", 0f), (player.CurrentClip, player.ClipTime));
        rt.Step(0.25f);
        rt.Step(0.25f);
        rt.Step(0.25f); // a clip that does not loop holds its last key and stops
        Assert.Equal((false, 2f), (player.IsPlaying, player.GameObject.LocalScale.Y));
        player.Play("hop"); // a finished clip plays again from its beginning
        Assert.Equal((true, 0f), (player.IsPlaying, player.ClipTime));
    }
}

public class PointerTests
{
    /// <summary>
    /// A scene of a full-screen background and a pop-up created after it, so that the pop-up lies
    /// above. Inside the pop-up the blocker comes before the panel, which leaves the ok button on
    /// top of the blocker. Clicks collects the names of the clicked buttons in order.
    /// </summary>
    private sealed class Screen
    {
        public readonly GameRuntime Runtime = new();
        public readonly Button Background;
        public readonly GameObject PopUp;
        public readonly Button Blocker;
        public readonly Button Ok;
        public readonly List<string> Clicks = new();

        public Screen()
        {
            // Positions are centres: this area spans -360 to 360 across and -640 to 640 up, so the
            // tests' point (300, -600) is inside it.
            Background = MakeButton("background", null, Vector2.Zero, new Vector2(720f, 1280f));
            PopUp = Runtime.CreateObject("pop-up");
            // Without a handler it still takes the hit but records no name, which is how a
            // swallowed tap shows as an empty list.
            Blocker = MakeButton("blocker", PopUp, Vector2.Zero, new Vector2(720f, 1280f), withHandler: false);
            var panel = Runtime.CreateObject("panel", PopUp);
            panel.LocalPosition = new Vector3(0f, 100f, 0f);
            // The panel's 100 and the button's -50 put its centre at (0, 50). It covers x from
            // -100 to 100 and y from 10 to 90, so (99, 89) hits and (101, 50) misses.
            Ok = MakeButton("ok", panel, new Vector2(0f, -50f), new Vector2(200f, 80f));
            PopUp.SetActive(false);
            Runtime.Step(0.016f);
        }

        public Button MakeButton(string name, GameObject? parent, Vector2 at, Vector2 size, bool withHandler = true)
        {
            var obj = Runtime.CreateObject(name, parent);
            obj.LocalPosition = new Vector3(at, 0f);
            var sprite = obj.AddComponent<Sprite>();
            sprite.Size = size;
            var button = obj.AddComponent<Button>();
            if (withHandler) button.AddOnClick(() => Clicks.Add(name));
            return button;
        }

        /// <summary>
        /// Press and release each get a frame of their own. Without a separate release point the
        /// pointer lifts where it went down.
        /// </summary>
        public void Tap(Vector2 down, Vector2? up = null)
        {
            Runtime.Input.SetPointer(down, true);
            Runtime.Step(0.016f);
            Runtime.Input.SetPointer(up ?? down, false);
            Runtime.Step(0.016f);
        }
    }

    /// <summary>
    /// Each row gives whether the pop-up is shown, the tap's x and y, and the button expected to
    /// click; null expects no click at all.
    /// </summary>
    public static TheoryData<bool, float, float, string?> Taps => new()
    {
        { false, 0f, 50f, "background" },
        { false, 300f, -600f, "background" },
        { true, 0f, 50f, "ok" },             // the pop-up's button, nested under its panel
        { true, 99f, 89f, "ok" },            // its corner
        { true, 101f, 50f, null },           // just beside it: the blocker swallows the tap
        { true, 300f, -600f, null },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_reaches_the_topmost_button_and_a_blocker_swallows_the_rest(bool popUpShown, float x, float y, string? clicked)
    {
        var screen = new Screen();
        screen.PopUp.SetActive(popUpShown);
        screen.Tap(new Vector2(x, y));
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, screen.Clicks);
    }

    [Fact]
    public void A_press_released_elsewhere_or_on_a_switched_off_button_clicks_nothing()
    {
        var screen = new Screen();
        screen.PopUp.SetActive(true);
        // The release at y 300 is above the button's upper edge at 90, so press and release fall
        // on different buttons.
        screen.Tap(new Vector2(0f, 50f), up: new Vector2(0f, 300f));
        screen.Ok.Enabled = false;
        screen.Tap(new Vector2(0f, 50f)); // the blocker is still there
        Assert.Empty(screen.Clicks);
        screen.PopUp.SetActive(false);
        screen.Tap(new Vector2(0f, 50f));
        Assert.Equal(new[] { "background" }, screen.Clicks);
    }

    [Fact]
    public void Presses_and_releases_within_one_frame_all_count_in_their_order()
    {
        var screen = new Screen();
        // Runs in addition to the handler that records the name. The pop-up opens while the step
        // is still working through its events, so each later event must be tested against the
        // scene as the earlier ones left it.
        screen.Background.AddOnClick(() => screen.PopUp.SetActive(true));
        var input = screen.Runtime.Input;
        // A quick click on the background opens the pop-up; a second click in the same frame hits its button,
        // a third beside it is swallowed by the blocker; a press whose release comes later is no click yet.
        input.AddButtonEvent(new Vector2(300f, -600f), true);
        input.AddButtonEvent(new Vector2(300f, -600f), false);
        input.AddButtonEvent(new Vector2(0f, 50f), true);
        input.AddButtonEvent(new Vector2(0f, 50f), false);
        input.AddButtonEvent(new Vector2(300f, 50f), true);
        input.AddButtonEvent(new Vector2(300f, 50f), false);
        // Left without a release, so the pointer counts as held after the step and the click is
        // completed only by the next one.
        input.AddButtonEvent(new Vector2(0f, 50f), true);
        screen.Runtime.Step(0.016f);
        Assert.Equal(new[] { "background", "ok" }, screen.Clicks);
        Assert.True(input.PointerHeld);

        input.SetPointer(new Vector2(0f, 50f), false);
        input.AddButtonEvent(new Vector2(0f, 50f), false); // a repeated release adds nothing
        screen.Runtime.Step(0.016f);
        Assert.Equal(new[] { "background", "ok", "ok" }, screen.Clicks);
        Assert.Empty(input.PointerEvents); // the frame's events are used up
    }

    /// <summary>
    /// Puts a list over the Screen scene, created after the pop-up and therefore above it. Its clip
    /// area spans -200 to 200 both ways, and its content may move from 0 to 300 upward.
    /// </summary>
    private sealed class List
    {
        public readonly Screen Screen = new();
        public readonly ScrollView View;
        public readonly GameObject Content;
        public readonly Button Row;
        public readonly Button Hidden;

        public List()
        {
            var rt = Screen.Runtime;
            var viewObj = rt.CreateObject("list");
            View = viewObj.AddComponent<ScrollView>();
            View.ClipSize = new Vector2(400f, 400f);
            View.MinPosition = 0f;
            View.MaxPosition = 300f;
            Content = rt.CreateObject("content", viewObj);
            View.Content = Content;
            Row = Screen.MakeButton("row", Content, Vector2.Zero, new Vector2(300f, 80f));
            // Covers y from -340 to -260, wholly below the clip area's edge at -200 while the
            // content is unscrolled.
            Hidden = Screen.MakeButton("clipped row", Content, new Vector2(0f, -300f), new Vector2(300f, 80f));
            rt.Step(0.016f);
        }

        /// <summary>
        /// Presses at the first point, gives every point of the path its own frame and releases at
        /// the last. The path needs at least one point, as path[^1] throws on an empty array.
        /// </summary>
        public void Drag(Vector2 from, params Vector2[] path)
        {
            var input = Screen.Runtime.Input;
            input.SetPointer(from, true);
            Screen.Runtime.Step(0.016f);
            foreach (var p in path)
            {
                input.SetPointer(p, true);
                Screen.Runtime.Step(0.016f);
            }
            input.SetPointer(path[^1], false);
            Screen.Runtime.Step(0.016f);
        }
    }

    [Fact]
    public void Dragging_a_list_follows_the_finger_within_its_limits_and_clicks_nothing()
    {
        var list = new List();
        // The content ends at the finger's full travel of 100, so the first 5 units, too short to
        // count as a drag alone, are not lost.
        list.Drag(new Vector2(0f, 0f), new Vector2(0f, 5f), new Vector2(0f, 40f), new Vector2(0f, 100f));
        Assert.Equal(100f, list.Content.LocalPosition.Y);
        Assert.Empty(list.Screen.Clicks);

        list.Drag(new Vector2(0f, 0f), new Vector2(0f, 500f));
        Assert.Equal(300f, list.Content.LocalPosition.Y);
        // Starting from 300, a drag of -900 would lead to -600; the lower limit holds it at 0.
        list.Drag(new Vector2(0f, 0f), new Vector2(0f, -900f));
        Assert.Equal(0f, list.Content.LocalPosition.Y);

        list.Drag(new Vector2(0f, 0f), new Vector2(5f, 5f)); // a small wobble is still a tap
        Assert.Equal(new[] { "row" }, list.Screen.Clicks);
        Assert.Equal(0f, list.Content.LocalPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_unless_a_pop_up_covers_it()
    {
        var list = new List();
        var input = list.Screen.Runtime.Input;
        input.SetPointer(new Vector2(0f, 0f), false);
        input.AddWheel(-1f); // down: the content moves up
        list.Screen.Runtime.Step(0.016f);
        Assert.Equal(120f, list.Content.LocalPosition.Y);

        // A notch wrongly accepted here would show as 240, still under the limit of 300, so
        // clamping cannot hide it.
        input.SetPointer(new Vector2(300f, 0f), false); // outside the clip area
        input.AddWheel(-1f);
        list.Screen.Runtime.Step(0.016f);
        Assert.Equal(120f, list.Content.LocalPosition.Y);

        list.Screen.PopUp.SetActive(true);
        // The list was created after the pop-up, so merely showing the pop-up would leave it
        // beneath and the list would still scroll.
        list.Screen.PopUp.SetAsLastSibling(); // drawn above the list
        input.SetPointer(new Vector2(0f, 0f), false);
        input.AddWheel(-1f);
        list.Screen.Runtime.Step(0.016f);
        Assert.Equal(120f, list.Content.LocalPosition.Y);
    }

    [Fact]
    public void What_a_list_clips_away_cannot_be_hit_until_scrolled_into_view()
    {
        var list = new List();
        var pointer = list.Screen.Runtime.Pointer;
        // The point lies within the clipped row's own bounds but outside the clip area, so the hit
        // goes through to the background.
        Assert.Same(list.Screen.Background, pointer.HitTest(new Vector2(0f, -300f)));
        // Lifting the content by 300 brings the clipped row's centre from -300 to 0 and carries
        // the other row out at the top.
        list.View.MoveRelative(new Vector3(0f, 300f, 0f));
        Assert.Same(list.Hidden, pointer.HitTest(new Vector2(0f, 0f)));
    }
}

public class InterfaceVolumeTests
{
    [Fact]
    public void The_interface_volume_is_stored_under_Sound_and_read_back_by_the_next_game()
    {
        var store = new MemorySettingsStore();
        var audio = new SilentAudioBackend();
        var rt = new GameRuntime(new RuntimeOptions { Settings = store, Audio = audio });
        Assert.Equal(1f, rt.InterfaceVolume);
        Assert.False(store.HasKey("Sound")); // nothing written until it changes

        var button = rt.CreateObject("b").AddComponent<Button>();
        button.ClickSound = "click";
        button.Click();
        rt.InterfaceVolume = 0f;
        button.Click(); // silent at volume 0
        Assert.Equal(new[] { "click" }, audio.Played);
        rt.Step(0.016f);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, store.GetFloat("Sound", -1f));

        // Shares only the settings store with the first game, so the 0 can have come from nowhere
        // else.
        var next = new GameRuntime(new RuntimeOptions { Settings = store });
        Assert.Equal(0f, next.InterfaceVolume);
    }
}

public class InstanceSlotTests
{
    public class Manager : Behaviour
    {
        /// <summary>
        /// Asks the current game on each read instead of keeping a static reference, so the answer
        /// changes with the game and with the manager's destruction, and is null when no game is
        /// current.
        /// </summary>
        public static Manager? Instance => GameRuntime.Current?.GetInstance<Manager>();
    }

    public sealed class SpecialManager : Manager { }

    [Fact]
    public void The_slot_finds_a_derived_class_and_a_destroyed_object_counts_as_none()
    {
        var rt = new GameRuntime();
        Assert.Null(Manager.Instance);
        var special = rt.CreateObject("hidden manager").AddComponent<SpecialManager>();
        special.GameObject.SetActive(false); // found while hidden too
        Assert.Same(special, Manager.Instance);
        // No step follows before the next check: the slot must be empty as soon as the object is
        // destroyed.
        rt.Destroy(special.GameObject);
        Assert.Null(Manager.Instance);
        var plain = rt.CreateObject("manager").AddComponent<Manager>();
        Assert.Same(plain, Manager.Instance);
    }

    [Fact]
    public async Task Games_on_parallel_threads_each_see_their_own_managers()
    {
        // Reports a mismatch as false so that the results of all games can be checked together.
        // The lookup follows each step while the other games run, so a current game shared between
        // them could return a foreign manager.
        async Task<bool> RunGame()
        {
            var rt = new GameRuntime();
            var mine = rt.CreateObject("manager").AddComponent<Manager>();
            for (var i = 0; i < 50; i++)
            {
                await Task.Yield(); // resumes on any thread
                rt.Step(0.016f);
                if (!ReferenceEquals(Manager.Instance, mine)) return false;
            }
            return true;
        }

        var results = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(RunGame)));
        Assert.All(results, Assert.True);
    }
}
