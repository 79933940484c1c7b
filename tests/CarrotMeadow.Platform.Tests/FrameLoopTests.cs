/*
 * Checks the frame loop: the order of steps within a frame, timers, step routines, copying, input
 * and commits. Small behaviours and stores write what happens to them into lists, and the tests
 * compare those lists after advancing a fresh runtime by Step or through a FixedStepper. A
 * behaviour's creation step does not run inside AddComponent, which lets the tests fill in its
 * journal and label first; they must do so before the first Step or RunCreationSteps. Window joins
 * runtime, stepper and pointer input for the cases where drawn frames and steps differ.
 */
using System.Collections;
using System.Numerics;

namespace CarrotMeadow.Platform.Tests;

/// <summary>A shared list of what happened; not a list type, so copies of templates keep sharing it.</summary>
public sealed class Journal
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
    /// <summary>
    /// Hands over the lines and empties the journal, so the next check sees just what happened
    /// since. The copy is taken before the clear, otherwise the caller would receive an emptied
    /// list.
    /// </summary>
    public List<string> TakeAll()
    {
        var all = new List<string>(Lines);
        Lines.Clear();
        return all;
    }
}

/// <summary>
/// Writes a line for each lifecycle step. Journal starts as null, so it must be set before the
/// creation step runs, or Awake would throw.
/// </summary>
public class Recorder : Behaviour, IAnimated
{
    public Journal Journal = null!;
    public string Label = "";
    public bool Animates;
    protected internal override void Awake() => Journal.Add("awake " + Label);
    protected internal override void OnEnable() => Journal.Add("enable " + Label);
    protected internal override void Start() => Journal.Add("start " + Label);
    protected internal override void Update() => Journal.Add("update " + Label);
    protected internal override void OnDisable() => Journal.Add("disable " + Label);
    protected internal override void OnDestroy() => Journal.Add("destroy " + Label);
    public void Animate(float dt)
    {
        // Animation lines are opt-in, which keeps them out of the lists of tests that look at
        // other steps.
        if (Animates) Journal.Add("animate " + Label);
    }
}

/// <summary>Schedules one of everything in its start step, to show the order of a frame.</summary>
public sealed class Scheduler : Behaviour
{
    public Journal Journal = null!;
    public GameObject Victim = null!;
    /// <summary>
    /// The timed call, the routine and the removal share one delay, so they fall due in the same
    /// frame and their order there can be compared.
    /// </summary>
    protected internal override void Start()
    {
        Invoke(nameof(Timed), 0.25f);
        StartCoroutine(Routine());
        Runtime.Destroy(Victim, 0.25f);
    }
    private void Timed() => Journal.Add("timed call");
    private IEnumerator Routine()
    {
        yield return new WaitForSeconds(0.25f);
        Journal.Add("routine");
    }
    protected internal override void Update()
    {
        // The setting changes in frame 2 alone, so frame 1 has nothing to commit and its journal
        // shows no commit line.
        if (Runtime.FrameCount == 2) Runtime.Settings.SetInt("frame", 2);
    }
}

public sealed class JournalStore : BufferedSettingsStore
{
    /// <summary>
    /// The store makes its own journal, and the test passes this one on to the behaviours. Commits
    /// and lifecycle steps then land in one list, in their true order.
    /// </summary>
    public Journal Journal = new();
    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes) =>
        Journal.Add("commit " + string.Join(",", changes.Keys));
}

public class FrameLoopTests
{
    private static (GameRuntime Runtime, Journal Journal) NewGame(ISettingsStore? store = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Settings = store });
        return (runtime, new Journal());
    }

    /// <summary>
    /// Fills in the recorder straight after adding it, while its creation step is still waiting for
    /// the first frame.
    /// </summary>
    private static T Add<T>(GameObject obj, Journal journal, string label) where T : Recorder, new()
    {
        var r = obj.AddComponent<T>();
        r.Journal = journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void A_frame_runs_its_steps_in_order_and_commits_last()
    {
        var store = new JournalStore();
        var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        var journal = store.Journal;
        Add<Recorder>(rt.CreateObject("a"), journal, "a");
        Add<Recorder>(rt.CreateObject("b"), journal, "b").Animates = true;
        var victim = rt.CreateObject("victim");
        Add<Recorder>(victim, journal, "victim");
        var s = rt.CreateObject("scheduler").AddComponent<Scheduler>();
        s.Journal = journal;
        s.Victim = victim;

        // The scheduler's start step runs inside this frame. Although the frame is 0.25 s long,
        // work delayed by 0.25 s from here is not due until the next one.
        rt.Step(0.25f);
        Assert.Equal(new[]
        {
            "awake a", "awake b", "awake victim", // every creation step ...
            "enable a", "enable b", "enable victim",
            "start a", "start b", "start victim", // ... before any start step
            "update a", "update b", "update victim",
            "animate b",
        }, journal.TakeAll());

        // Now the delay is over. Timed calls come before routines, animation follows, and removal
        // waits until after that, so the victim still gets its update in this frame.
        rt.Step(0.25f);
        Assert.Equal(new[]
        {
            "update a", "update b", "update victim",
            "timed call", "routine",
            "animate b",
            "disable victim", "destroy victim",
            "commit frame",
        }, journal.TakeAll());
    }

    [Fact]
    public void Hidden_objects_are_created_at_once_but_enabled_and_started_only_when_shown()
    {
        var (rt, journal) = NewGame();
        var parent = rt.CreateObject("pop-up");
        parent.SetActive(false);
        var child = rt.CreateObject("panel", parent);
        var r = Add<Recorder>(child, journal, "panel");

        rt.Step(0.1f);
        Assert.Equal(new[] { "awake panel" }, journal.TakeAll());
        // ActiveSelf is the object's own switch; ActiveInHierarchy also needs its parents to be
        // shown.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true); // the enable step runs at once, the start step before the next frame
        Assert.Equal(new[] { "enable panel" }, journal.TakeAll());
        rt.Step(0.1f);
        Assert.Equal(new[] { "start panel", "update panel" }, journal.TakeAll());

        parent.SetActive(false);
        child.SetActive(false); // already hidden through its parent: nothing more
        rt.Step(0.1f);
        Assert.Equal(new[] { "disable panel" }, journal.TakeAll());

        // Showing the child under a hidden parent logs nothing. The single enable line comes when
        // the parent is shown as well.
        child.SetActive(true);
        parent.SetActive(true);
        rt.Step(0.1f);
        Assert.Equal(new[] { "enable panel", "update panel" }, journal.TakeAll()); // no second start

        r.Enabled = false;
        rt.Step(0.1f);
        Assert.Equal(new[] { "disable panel" }, journal.TakeAll());
    }

    /// <summary>
    /// Holds the kinds of reference that copying has to treat differently: a child object,
    /// behaviours, arrays, a list and a button with handlers.
    /// </summary>
    public sealed class Slot : Recorder
    {
        public GameObject Icon = null!;
        public Slot? Neighbour;
        public Slot[] Row = Array.Empty<Slot>();
        public int[] Counts = { 1, 2 };
        public List<string> Names = new();
        public Button? Button;
        public int Clicks;
        public void OnClickSlot() => Clicks++;
        protected internal override void Update()
        {
            base.Update();
            // Copies in the middle of the update pass of frame 2, to show that the creation step
            // runs inside Instantiate while the start step waits.
            if (Label == "spawner" && Runtime.FrameCount == 2)
            {
                var copy = Runtime.Instantiate(Neighbour!, GameObject);
                // The label changes after Instantiate has returned, so the creation line still
                // says "template" and the later lines say "copy".
                copy.Label = "copy";
                Journal.Add("instantiated");
            }
        }
    }

    [Fact]
    public void Copies_of_a_template_are_created_at_once_start_before_their_next_frame_and_own_their_parts()
    {
        var (rt, journal) = NewGame();
        var template = rt.CreateObject("template");
        var t = Add<Slot>(template, journal, "template");
        var icon = rt.CreateObject("icon", template);
        t.Icon = icon;
        // The template refers to itself, directly and in its row, so the checks can tell whether
        // such references are turned towards the copy.
        t.Neighbour = t;
        t.Row = new[] { t };
        t.Names.Add("a");
        t.Button = template.AddComponent<Button>();
        t.Button.AddOnClick(t.OnClickSlot);
        // This handler captures both the template's behaviour and the journal. A copy must swap
        // the first for its own behaviour and keep the second.
        t.Button.AddOnClick(() => journal.Add("lambda on " + t.Label));
        // Hidden before the first frame, the template gets its creation step but no enable, start
        // or update lines.
        template.SetActive(false);

        var spawner = Add<Slot>(rt.CreateObject("spawner"), journal, "spawner");
        spawner.Neighbour = t;
        rt.Step(0.1f);
        journal.TakeAll();

        rt.Step(0.1f); // the spawner copies the template in its per-frame step
        Assert.Equal(new[] { "update spawner", "awake template", "instantiated" }, journal.TakeAll());
        // The copy keeps the template's name and sits under the spawner, so it is looked up from
        // there.
        var copyObj = spawner.GameObject.Find("template")!;
        var copy = copyObj.GetComponent<Slot>()!;
        Assert.False(copyObj.ActiveSelf); // the template's state is kept
        copyObj.SetActive(true);
        Assert.Equal(new[] { "enable copy" }, journal.TakeAll());
        rt.Step(0.1f);
        // Waiting start steps run before the update pass, so "start copy" comes ahead of the
        // spawner's update although the spawner is older.
        Assert.Equal(new[] { "start copy", "update spawner", "update copy" }, journal.TakeAll());

        // References inside the template lead to the copy's own parts.
        Assert.Same(copyObj.Find("icon"), copy.Icon);
        Assert.Same(copy, copy.Neighbour);
        Assert.Same(copy, Assert.Single(copy.Row));
        Assert.Same(copyObj.GetComponent<Button>(), copy.Button);
        // Changing the copy's array and list must leave the template's at 1 and "a", which shows
        // that they are separate objects.
        copy.Counts[0] = 99;
        copy.Names.Add("b");
        Assert.Equal(1, t.Counts[0]);
        Assert.Equal(new[] { "a" }, t.Names);

        // Handlers bound to the template act on the copy.
        copy.Button!.Click();
        // One click on the copy counts there and leaves the template at 0.
        Assert.Equal((0, 1), (t.Clicks, copy.Clicks));
        Assert.Equal(new[] { "lambda on copy" }, journal.TakeAll()); // the captured journal, not part of the template, stays shared
    }

    [Fact]
    public void A_copy_under_a_hidden_parent_is_created_but_not_enabled()
    {
        var (rt, journal) = NewGame();
        var template = rt.CreateObject("template");
        Add<Recorder>(template, journal, "t");
        var hidden = rt.CreateObject("hidden");
        hidden.SetActive(false);
        rt.Step(0.1f);
        journal.TakeAll();

        var copy = rt.Instantiate(template, hidden);
        Assert.Equal(new[] { "awake t" }, journal.TakeAll());
        // The copy's own switch stays on. It is the hidden parent that holds back the enable step.
        Assert.True(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
    }

    public sealed class Timed : Behaviour
    {
        /// <summary>
        /// The frame in which the work happened; -1 means not yet.
        /// </summary>
        public long FiredAt = -1;
        public void Fire() => FiredAt = Runtime.FrameCount;
        public IEnumerator WaitThenFire(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Fire();
        }
    }

    public enum Delayed { ByName, ByDelegate, Routine, Removal }

    /// <summary>
    /// Combines each way of delaying work with four pairs of frame time and delay, followed by the
    /// number of frames expected. With 0.25 s frames and a 0.3 s delay, one frame reaches 0.25 and
    /// the second 0.5, so the answer is 2.
    /// </summary>
    public static TheoryData<Delayed, float, float, long> Delays()
    {
        var data = new TheoryData<Delayed, float, float, long>();
        foreach (var kind in Enum.GetValues<Delayed>())
        {
            data.Add(kind, 0.1f, 0.3f, 3);      // float sums of 0.1 reach 0.3 after three frames
            data.Add(kind, 1f / 60f, 0.5f, 30);
            data.Add(kind, 0.25f, 0.3f, 2);     // due in the first frame that reaches the end of the delay
            data.Add(kind, 5f, 1f, 3);          // a stalled frame counts as 1/3 s
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Delays))]
    public void Delayed_work_happens_in_the_first_frame_that_reaches_its_time(Delayed kind, float dt, float delay, long expectedFrame)
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("timer");
        var t = obj.AddComponent<Timed>();
        rt.Step(dt); // frame 1: the scheduling frame
        // The work is scheduled after frame 1 has finished, so the count starts from there and
        // that frame's time does not shorten the delay.
        var start = rt.FrameCount;
        switch (kind)
        {
            case Delayed.ByName: t.Invoke(nameof(Timed.Fire), delay); break;
            case Delayed.ByDelegate: t.Invoke(t.Fire, delay); break;
            case Delayed.Routine: t.StartCoroutine(t.WaitThenFire(delay)); break;
            case Delayed.Removal: rt.Destroy(obj, delay); break;
        }
        // The limit of 200 frames ends the loop when nothing happens. FiredAt is then still -1 and
        // the check fails instead of hanging.
        while (rt.FrameCount < 200 && t.FiredAt < 0 && !obj.Destroyed)
        {
            rt.Step(dt);
            // A removal never calls Fire, so the frame in which the object is gone is noted here.
            if (obj.Destroyed) t.FiredAt = rt.FrameCount;
        }
        Assert.Equal(expectedFrame, t.FiredAt - start);
    }

    public sealed class Canceller : Behaviour
    {
        public readonly List<string> Ran = new();
        public void A() => Ran.Add("A");
        public void B() => Ran.Add("B");
        /// <summary>
        /// Has no end of its own; it logs a tick and then waits for the next frame, until something
        /// stops it.
        /// </summary>
        public IEnumerator Ticks()
        {
            while (true)
            {
                Ran.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Timed_calls_are_cancelled_by_name_by_delegate_or_all_and_die_with_their_owner()
    {
        var rt = new GameRuntime();
        var c = rt.CreateObject("c").AddComponent<Canceller>();
        Action b = c.B;
        c.Invoke(nameof(Canceller.A), 1f);
        c.Invoke(b, 1f);
        c.Invoke(nameof(Canceller.B), 1f);
        c.CancelInvoke(nameof(Canceller.A));
        Assert.False(c.IsInvoking(nameof(Canceller.A)));
        // Cancelling by delegate removes the call made with b and leaves the call to the same
        // method made by name. Five frames of 0.25 s pass the 1 s mark, and B has run once.
        c.CancelInvoke(b);
        Assert.True(c.IsInvoking(nameof(Canceller.B)));
        for (var i = 0; i < 5; i++) rt.Step(0.25f);
        Assert.Equal(new[] { "B" }, c.Ran);

        c.Invoke(nameof(Canceller.A), 1f);
        c.Invoke(c.B, 1f);
        // Without an argument, both the named call and the delegate call are dropped.
        c.CancelInvoke();
        Assert.False(c.IsInvoking());

        c.Invoke(nameof(Canceller.A), 0.1f); // a hidden object's timed calls still run ...
        c.GameObject.SetActive(false);
        rt.Step(0.25f);
        Assert.Equal(new[] { "B", "A" }, c.Ran);
        c.Invoke(nameof(Canceller.A), 0.1f); // ... a destroyed one's do not
        rt.Destroy(c.GameObject);
        rt.Step(0.25f);
        Assert.Equal(new[] { "B", "A" }, c.Ran);
        // Destroying the owner also takes its waiting call off the timer list.
        Assert.Equal(0, rt.Timers.Count);
    }

    [Fact]
    public void An_unknown_operation_name_is_reported()
    {
        var log = new CapturingLog();
        var rt = new GameRuntime(new RuntimeOptions { Log = log, RethrowExceptions = false });
        var c = rt.CreateObject("c").AddComponent<Canceller>();
        c.Invoke("Missing", 1f);
        // The unknown name gives one error line that contains it, and no timer is left waiting.
        Assert.Contains("Missing", Assert.Single(log.Lines(LogLevel.Error)));
        Assert.Equal(0, rt.Timers.Count);
    }

    [Fact]
    public void A_step_routine_steps_once_per_frame_and_stops_when_its_object_is_hidden()
    {
        var rt = new GameRuntime();
        var c = rt.CreateObject("c").AddComponent<Canceller>();
        rt.Step(0.1f);
        c.StartCoroutine(c.Ticks()); // the first step runs at once, the next in the next frame
        rt.Step(0.1f);
        rt.Step(0.1f);
        // One tick at once and one in each of two frames make three.
        Assert.Equal(3, c.Ran.Count);
        c.GameObject.SetActive(false);
        // Hiding ends the routine for good. Showing the object again before the next frame does
        // not resume it, so the count stays at 3.
        c.GameObject.SetActive(true);
        rt.Step(0.1f);
        Assert.Equal(3, c.Ran.Count);
        Assert.Equal(0, rt.Coroutines.Count);
    }

    /// <summary>
    /// Not-a-number and negative times count as 0, 0.02 passes unchanged, and 10 is cut to 1/3. The
    /// running total grows by the same adjusted value.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.02f, 0.02f)]
    [InlineData(10f, 1f / 3f)]
    public void Frame_time_is_capped(float given, float used)
    {
        var rt = new GameRuntime();
        rt.Step(given);
        Assert.Equal(used, rt.DeltaTime);
        Assert.Equal(used, rt.Time, 6);
    }
}

public class FixedStepperTests
{
    /// <summary>
    /// Steps are 1/60 s long, so the expected count is the time covered times 60. Sixty frames at
    /// 30 a second cover 2 s and give 120 steps; 144 frames at 144 a second cover 1 s and give 60.
    /// </summary>
    [Theory]
    [InlineData(30f, 60, 120)]      // two steps a frame
    [InlineData(60f, 60, 60)]
    [InlineData(144f, 144, 60)]     // a step in some frames, none in others
    [InlineData(10f, 10, 60)]       // six steps a frame
    [InlineData(1f, 3, 60)]         // frames of a second count as a third of one: twenty steps each
    public void Frames_of_any_length_run_the_steps_their_time_holds(float framesPerSecond, int frames, int expectedSteps)
    {
        var stepper = new FixedStepper();
        var times = new List<float>();
        stepper.Advance(0f, times.Add); // the first frame: the start step of no time
        Assert.Equal(new[] { 0f }, times);
        // The start step has no length, so it is cleared away before the later steps are checked
        // against StepTime.
        times.Clear();
        for (var i = 0; i < frames; i++) stepper.Advance(1f / framesPerSecond, times.Add);
        Assert.Equal(expectedSteps, times.Count);
        Assert.All(times, t => Assert.Equal(FixedStepper.StepTime, t));
    }

    [Fact]
    public void Bad_frame_times_run_nothing_and_a_long_stall_is_dropped_not_caught_up()
    {
        var stepper = new FixedStepper();
        var n = 0;
        stepper.Advance(0f, _ => n++);
        Assert.Equal(0, stepper.Advance(float.NaN, _ => n++));
        Assert.Equal(0, stepper.Advance(-1f, _ => n++));
        // Thirty seconds would hold far more steps than the limit. The rest is thrown away, so one
        // more StepTime afterwards gives exactly one step.
        Assert.Equal(FixedStepper.MaxStepsPerFrame, stepper.Advance(30f, _ => n++));
        Assert.Equal(1, stepper.Advance(FixedStepper.StepTime, _ => n++)); // nothing of the stall was kept
        Assert.Equal(1 + FixedStepper.MaxStepsPerFrame + 1, n);
    }
}

/// <summary>Counts the steps in which a key is down.</summary>
public sealed class KeyWatcher : Behaviour
{
    public int Seen;
    protected internal override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.M)) Seen++;
    }
}

public class InputBetweenStepsTests
{
    /// <summary>
    /// Stands in for a host window: two buttons and a list in a runtime that is advanced through a
    /// stepper, as drawn frames would do it.
    /// </summary>
    private sealed class Window
    {
        public readonly GameRuntime Runtime = new();
        public readonly FixedStepper Stepper = new();
        public readonly List<string> Clicks = new();
        public readonly KeyWatcher Keys;
        public readonly ScrollView List;
        private readonly Action<float> _step;

        public Window()
        {
            _step = Runtime.Step;
            Button("left", new Vector2(-200f, 0f));
            Button("right", new Vector2(200f, 0f));
            var list = Runtime.CreateObject("list");
            // The list lies well below the buttons at height 0, so a swipe over it does not touch
            // them.
            list.LocalPosition = new Vector3(0f, -400f, 0f);
            List = list.AddComponent<ScrollView>();
            List.ClipSize = new Vector2(400f, 300f);
            // Leaves room for the 100 units that the swipe test drags.
            List.MaxPosition = 500f;
            List.Content = Runtime.CreateObject("content", list);
            Keys = Runtime.CreateObject("keys").AddComponent<KeyWatcher>();
            // Uses up the start step here, so the step counts returned by Frame are not raised by
            // it.
            Stepper.Advance(0f, _step); // the start step
        }

        private void Button(string name, Vector2 at)
        {
            var obj = Runtime.CreateObject(name);
            obj.LocalPosition = new Vector3(at, 0f);
            obj.AddComponent<Sprite>().Size = new Vector2(100f, 100f);
            obj.AddComponent<Button>().AddOnClick(() => Clicks.Add(name));
        }

        /// <summary>One drawn frame: the host writes the pointer, then the frame runs the steps its time holds.</summary>
        public int Frame(float seconds, Vector2 pointer, bool held, bool pressM = false)
        {
            // Input is written before the stepper advances, because the steps that read it run
            // inside Advance. A frame too short for a step leaves it waiting.
            Runtime.Input.SetPointer(pointer, held);
            if (pressM) Runtime.Input.PressKey(Key.M);
            return Stepper.Advance(seconds, _step);
        }
    }

    private static readonly Vector2 Left = new(-200f, 0f), Right = new(200f, 0f);

    [Fact]
    public void Presses_and_releases_between_two_steps_all_count_in_their_order_and_places()
    {
        var w = new Window();
        const float fast = 1f / 240f; // four drawn frames a step
        Assert.Equal(0, w.Frame(fast, Left, true));
        Assert.Equal(0, w.Frame(fast, Left, false));
        Assert.Equal(0, w.Frame(fast, Right, true));
        Assert.Empty(w.Clicks); // nothing happens before a step
        // The fourth frame completes 4/240 = 1/60 s, so the single step runs now and has to work
        // through both clicks.
        Assert.Equal(1, w.Frame(fast, Right, false));
        Assert.Equal(new[] { "left", "right" }, w.Clicks);

        // Pressed on one button and released on the other before a step: no click, as with slow frames.
        w.Frame(fast, Left, true);
        w.Frame(fast, Right, false);
        // The pointer rests here for two more frames to fill up the time of one step.
        w.Frame(fast, Right, false);
        w.Frame(fast, Right, false);
        Assert.Equal(new[] { "left", "right" }, w.Clicks);

        // A quick swipe over the list between two steps still drags it.
        w.Frame(fast, new Vector2(0f, -400f), true);
        w.Frame(fast, new Vector2(0f, -300f), false);
        w.Frame(fast, new Vector2(0f, -300f), false);
        w.Frame(fast, new Vector2(0f, -300f), false);
        // The pointer rose from -400 to -300, so the content moves by the same 100.
        Assert.Equal(100f, w.List.Content!.LocalPosition.Y);
    }

    [Fact]
    public void A_frame_of_several_steps_handles_its_input_in_one_of_them()
    {
        var w = new Window();
        const float slow = 1f / 15f; // four steps a frame
        Assert.Equal(4, w.Frame(slow, Left, true, pressM: true));
        Assert.Equal(4, w.Frame(slow, Left, false));
        Assert.Equal(new[] { "left" }, w.Clicks);
        // The key counts as down in one of the four steps, not in all of them.
        Assert.Equal(1, w.Keys.Seen);
    }

    [Fact]
    public void A_key_pressed_in_two_frames_without_a_step_is_down_in_two_steps()
    {
        var w = new Window();
        w.Frame(1f / 240f, Left, false, pressM: true);
        w.Frame(1f / 240f, Left, false, pressM: true);
        Assert.Equal(0, w.Keys.Seen);
        // The two short frames left 2/240 s over. Adding 8/240 makes two and a half steps, so two
        // run and take one key press each.
        w.Frame(1f / 30f, Left, false); // two steps
        Assert.Equal(2, w.Keys.Seen);
        w.Frame(1f / 30f, Left, false);
        // The half step left over makes this two steps again, but no press is waiting, so the
        // count stays at 2.
        Assert.Equal(2, w.Keys.Seen);
    }
}

/// <summary>A store that keeps what each commit wrote.</summary>
public sealed class CommitLog : BufferedSettingsStore
{
    public readonly List<string> Commits = new();
    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes) =>
        Commits.Add(string.Join(", ", changes.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => c.Key + "=" + c.Value?.IntValue)));
}

/// <summary>Adds to a total in every step; the total is written once a step, before the commit.</summary>
public sealed class Totaller : Behaviour
{
    public int Total, Written;
    private Action? _write;
    /// <summary>
    /// Hooks up both events in the creation step, so the first frame's commit already includes the
    /// total.
    /// </summary>
    protected internal override void Awake()
    {
        _write = () =>
        {
            Written++;
            Runtime.Settings.SetInt("total", Total);
        };
        Runtime.BeforeCommit += _write;
        Runtime.ShuttingDown += () => Total += 100; // what the shutdown step adds is written too
    }
    protected internal override void Update()
    {
        // Two additions in one step lead to a single write, because the total is stored later,
        // just before the commit.
        Total += 1;
        Total += 2;
    }
}

public class BeforeCommitTests
{
    [Fact]
    public void What_is_written_before_the_commit_goes_with_the_same_steps_commit_and_with_the_last_one_at_shutdown()
    {
        var store = new CommitLog();
        var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        var totaller = rt.CreateObject("totaller").AddComponent<Totaller>();
        rt.Step(0f);
        rt.Step(1f / 60f);
        rt.Step(1f / 60f);
        rt.Shutdown();
        // Three steps add 3 each and give 3, 6 and 9. At shutdown 100 is added before the last
        // write, so 109 is committed, and four writes match four commits.
        Assert.Equal(new[] { "total=3", "total=6", "total=9", "total=109" }, store.Commits);
        Assert.Equal(4, totaller.Written);
    }
}

public class StartOrderTests
{
    [Fact]
    public void Start_steps_keep_creation_order_whenever_their_objects_are_shown_or_their_behaviours_enabled()
    {
        var rt = new GameRuntime();
        var journal = new Journal();
        // Sets visibility and the enabled switch before any creation step has run, so each
        // recorder begins in the wanted state.
        Recorder Make(string label, bool shown, bool enabled = true)
        {
            var o = rt.CreateObject(label);
            o.SetActive(shown);
            var r = o.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = label;
            r.Enabled = enabled;
            return r;
        }
        var a = Make("a", shown: false);
        Make("b", shown: true);
        var c = Make("c", shown: true, enabled: false);
        var d = Make("d", shown: false, enabled: false);
        // Runs the creation steps without a frame. This leaves the start steps waiting, so what is
        // shown next can still take its place among them.
        rt.RunCreationSteps();
        journal.TakeAll();

        a.GameObject.SetActive(true); // shown before the first frame: starts in it, before b
        rt.Step(0.1f);
        Assert.Equal(new[] { "start a", "start b", "update a", "update b" }, journal.TakeAll().Where(l => !l.StartsWith("enable")).ToArray());

        d.Enabled = true; // enabled while hidden: waits for its object
        // Being enabled is not enough: the start step also needs the object to be shown.
        rt.Step(0.1f);
        Assert.DoesNotContain("start d", journal.TakeAll());
        d.GameObject.SetActive(true);
        // d is made ready before c, yet c starts first, because order of creation decides.
        c.Enabled = true;
        rt.Step(0.1f);
        Assert.Equal(new[] { "start c", "start d" }, journal.TakeAll().Where(l => l.StartsWith("start")).ToArray());
    }
}
