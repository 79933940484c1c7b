/*
 * Checks that a pool made for a template object hands out copies, takes them back when they are
 * destroyed and later gives the same ones out again. NewPool builds the switched-off template with
 * a journaling component, so a test can read which steps a copy went through. The tests then
 * alternate taking, destroying and stepping the runtime, because delayed removals and delayed
 * calls come due only as its time advances.
 */
namespace CarrotMeadow.Platform.Tests;

/// <summary>A pooled copy's behaviour: journals its steps and how often it was used again.</summary>
public sealed class Pooled : Recorder
{
    public int Reused;
    public bool Fired;
    /// <summary>
    /// Clearing Fired here means that a true value seen later can only come from the present use,
    /// while Reused keeps counting across uses.
    /// </summary>
    protected internal override void OnReused()
    {
        Reused++;
        Fired = false;
    }
    public void Fire() => Fired = true;
}

public class TemplatePoolTests
{
    private static (GameRuntime Runtime, GameObject Template, GameObject Parent, Journal Journal) NewPool()
    {
        var rt = new GameRuntime();
        var journal = new Journal();
        var templates = rt.CreateObject("Templates");
        // The holder is switched off before the template goes in, so the template stays inactive
        // while a copy placed under the active Parent wakes up.
        templates.SetActive(false);
        var template = rt.CreateObject("Label", templates);
        var p = template.AddComponent<Pooled>();
        p.Journal = journal;
        p.Label = "label";
        rt.CreateObject("Child", template);
        var parent = rt.CreateObject("Parent");
        rt.RunCreationSteps();
        journal.TakeAll();
        return (rt, template, parent, journal);
    }

    private static void Run(GameRuntime rt, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.25f) rt.Step(0.25f);
    }

    [Fact]
    public void A_destroyed_copy_rests_hidden_and_comes_back_as_a_fresh_one()
    {
        var (rt, template, parent, journal) = NewPool();
        var pool = rt.PoolOf(template);
        var first = pool.Take(parent);
        first.LocalPosition = new System.Numerics.Vector3(5f, 6f, 0f);
        // Due after 1 s, while the removal below comes at 0.5 s, so this call is still pending
        // when the copy goes to rest.
        first.GetComponent<Pooled>()!.Invoke(nameof(Pooled.Fire), 1f);
        Assert.Equal(new[] { "awake label", "enable label" }, journal.TakeAll());
        rt.Destroy(first, 0.5f);
        rt.Step(0.25f);
        Assert.Same(parent, first.Parent);
        rt.Step(0.25f);
        // Resting: hidden, out of the parent, its timed call dropped, not destroyed.
        Assert.Empty(parent.Children);
        Assert.False(first.ActiveInHierarchy);
        Assert.False(first.Destroyed);
        Assert.Contains("disable label", journal.TakeAll());
        Assert.Equal(0, rt.Timers.Count);

        var second = pool.Take(parent);
        Assert.Same(first, second);
        Assert.Equal(1, pool.Made);
        Assert.Equal(System.Numerics.Vector3.Zero, second.LocalPosition); // back at the template's placement
        var b = second.GetComponent<Pooled>()!;
        Assert.Equal(1, b.Reused);
        Assert.Equal(new[] { "enable label" }, journal.TakeAll());
        Assert.Same(second, Assert.Single(parent.Children));
        Run(rt, 1.5f);
        Assert.False(b.Fired); // the first use's timed call does not reach the second
    }

    [Fact]
    public void A_removal_meant_for_an_earlier_use_does_not_end_a_later_one()
    {
        var (rt, template, parent, _) = NewPool();
        var pool = rt.PoolOf(template);
        var copy = pool.Take(parent);
        rt.Destroy(copy, 1f);
        rt.Destroy(copy); // ended early: rests now
        rt.Destroy(copy); // and again: still rests once
        Assert.Equal(1, pool.Resting);
        var again = pool.Take(parent);
        rt.Destroy(again, 3f);
        // Passes the first removal's 1 s but not the second's 3 s; the next 1.5 s reach it.
        Run(rt, 1.5f);
        Assert.True(again.ActiveInHierarchy); // the first use's 1 s removal is void
        Run(rt, 1.5f);
        Assert.False(again.ActiveInHierarchy);
        Assert.Equal(1, pool.Resting);
        // The one resting copy serves this call, so the next has to make a second.
        var a = pool.Take(parent);
        var b = pool.Take(parent);
        Assert.NotSame(a, b);
        Assert.Equal(2, pool.Made);
    }
}
