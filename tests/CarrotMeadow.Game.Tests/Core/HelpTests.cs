/*
 * Exercises the static Help helpers for placement, ids, angles, curves, random lists, number and
 * time texts, and object trees. The constructor builds a GameRuntime with a fixed clock and a
 * seeded random source, and the time and id tests compare what Help returns with that clock. Tests
 * on objects create them through the same runtime, call one helper and check the state it leaves
 * behind.
 */
using System.Numerics;
using CarrotMeadow.Game;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public class HelpTests
{
    /// <summary>
    /// The GetTimeString cases expect hour 09, as given here, while the nine-hour offset shows up
    /// in the Unix time test.
    /// </summary>
    private readonly FakeClock _clock = new(new DateTime(2026, 12, 18, 9, 5, 3).Ticks) { UtcOffsetTicks = TimeSpan.FromHours(9).Ticks };
    private readonly GameRuntime _rt;

    /// <summary>
    /// Help takes no runtime as an argument, yet its ids follow this clock, so the runtime has to
    /// exist before a test calls Help.
    /// </summary>
    public HelpTests() => _rt = new GameRuntime(new RuntimeOptions { Clock = _clock, Random = new SeededRandom(7) });

    /// <summary>
    /// RESTORE keeps the child's own local numbers (5 and 2), INIT resets position, rotation and
    /// scale, INITSCALE keeps the place on the canvas but sets scale 1, and NONE keeps the canvas
    /// place and size, hence scale 2 / 4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(eSetAttachType.RESTORE, 5f, 2f)]
    [InlineData(eSetAttachType.INIT, 0f, 1f)]
    [InlineData(eSetAttachType.INITSCALE, -23.75f, 1f)]
    [InlineData(eSetAttachType.NONE, -23.75f, 0.5f)]
    public void SetParent_adjusts_the_local_placement_by_mode(eSetAttachType mode, float x, float scale)
    {
        var parent = _rt.CreateObject("Grid");
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(4, 4, 4);
        var child = _rt.CreateObject("Row");
        child.LocalPosition = new Vector3(5, 0, 0);
        child.LocalScale = new Vector3(2, 2, 2);
        child.LocalEulerAngles = new Vector3(0, 0, 30);

        Help.SetParent(child, parent, mode);

        Assert.Same(parent, child.Parent);
        // Keeping the canvas placement under a parent at x 100 scaled 4 gives (5 − 100) / 4 = −23.75, scale 0.5.
        Assert.Equal(x, child.LocalPosition.X, 3);
        Assert.Equal(scale, child.LocalScale.X, 3);
        if (mode == eSetAttachType.INIT) Assert.Equal(Vector3.Zero, child.LocalEulerAngles);
    }

    [Fact]
    public void HashID_counts_up_within_one_clock_tick()
    {
        // The last id is static and outlives a test, so it is cleared to let the first read return
        // the plain clock value.
        Help._lastHashID = 0;
        var t = _clock.UtcNowTicks;
        Assert.Equal(new[] { t, t + 1, t + 2 }, new[] { Help.HashID, Help.HashID, Help.HashID });
        _clock.Advance(1);
        // Three reads at one clock value have pushed the last id to t + 2. The clock must have
        // moved past that for the next id to equal it again.
        Assert.Equal(_clock.UtcNowTicks, Help.HashID);
    }

    /// <summary>
    /// The angle is measured from straight up, positive to the right and negative to the left, in
    /// degrees. Straight down gives 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, 1f, -45f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, -90f)]
    public void Angle_is_signed_from_the_up_axis(float x, float y, float expected) =>
        Assert.Equal(expected, Help.Angle(Vector3.Zero, new Vector3(x, y, 0)), 4);

    [Fact]
    public void Bezier_runs_from_the_first_point_to_the_last()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(8, 4, 0), w = new(4, 12, 0);
        Assert.Equal(p0, Help.GetBezier(p0, p1, w, 0f));
        Assert.Equal(p1, Help.GetBezier(p0, p1, w, 1f));
        // The third point only pulls the curve and is not on it. At t = 0.5 the weights are 1/4,
        // 1/2 and 1/4, which gives (4, 7, 0) here.
        Assert.Equal(0.25f * p0 + 0.5f * w + 0.25f * p1, Help.GetBezier(p0, p1, w, 0.5f));
    }

    [Fact]
    public void Random_index_lists_hold_each_number_once()
    {
        // The upper bound is exclusive, so 3 to 3 is an empty list, and drawing from an empty list
        // returns -1.
        var empty = Help.CreateRandomIndex(3, 3);
        Assert.Empty(empty);
        Assert.Equal(-1, Help.GetRandomIndex(empty));
        var list = Help.CreateRandomIndex(0, 5);
        // Sorting takes the shuffled order out of the comparison; only the set 0 to 4 matters.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, list.OrderBy(v => v));
        var first = list[0];
        // A draw takes the head of the list and removes it, which is why repeated draws do not
        // return the same number twice.
        Assert.Equal(first, Help.GetRandomIndex(list));
        Assert.Equal(4, list.Count);
    }

    /// <summary>
    /// Commas are dropped before reading. Bad text, empty text and a number too large for an int
    /// give 0, so a caller cannot tell failure from a real zero.
    /// </summary>
    [Theory]
    [InlineData("1,234", 1234)]
    [InlineData("1,234,567", 1234567)]
    [InlineData("-12", -12)]
    [InlineData("12a4", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    public void IntFromString_reads_grouped_numbers(string text, int expected) => Assert.Equal(expected, Help.IntFromString(text));

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-1234L, "-1,234")]
    public void NumLabel_groups_digits(long value, string expected) => Assert.Equal(expected, Help.NumLabel(value));

    /// <summary>
    /// The request only says which fields to write; their order is fixed, so ssnnhh still gives
    /// hour, minute, second. Minutes are nn because mm is the month: 05 against 12.
    /// </summary>
    [Theory]
    [InlineData("yyyymmddhhnnss", "20261218090503")]
    [InlineData("ssnnhh", "090503")]
    [InlineData("hhnn", "0905")]
    [InlineData("", "")]
    public void GetTimeString_writes_fields_in_a_fixed_order(string req, string expected) => Assert.Equal(expected, Help.GetTimeString(req));

    [Fact]
    public void Unix_time_stamps_use_the_game_clock_offset()
    {
        var local = Help.UnixTimeStampToDateTime(0);
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), local);
        // The nine hours added on the way in are taken off again, so the round trip returns 0. A
        // time marked as UTC is not shifted, and 1.5 seconds come back as 1500 milliseconds.
        Assert.Equal(0L, Help.GetRawTimestamp(local));
        Assert.Equal(1500L, Help.GetRawTimestamp(new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc)));
    }

    [Fact]
    public void CutBomUTF8_skips_three_bytes()
    {
        Assert.Equal("당근", Help.CutBomUTF8(new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes("당근")).ToArray()));
        // An array shorter than the three-byte mark gives an empty text instead of an exception.
        Assert.Equal("", Help.CutBomUTF8(new byte[] { 0xEF }));
    }

    [Fact]
    public void Object_helpers_find_remove_and_scroll()
    {
        var panel = _rt.CreateObject("Panel");
        var hidden = _rt.CreateObject("Hidden", panel);
        var label = _rt.CreateObject("Title", hidden).AddComponent<Label>();
        // The label sits two levels down under an inactive object, so the search has to go deep,
        // include inactive objects and ignore case in the name.
        hidden.SetActive(false);
        Assert.Same(label, Help.FindObjectFromChild<Label>(panel, "TITLE"));
        Assert.Null(Help.FindObjectFromChild<Label>(panel, "Other"));

        var content = _rt.CreateObject("Content", panel);
        var scroll = panel.AddComponent<ScrollView>();
        scroll.Content = content;
        // The content is moved away from its start so that the zero offset after ResetPanel is a
        // real change.
        content.LocalPosition = new Vector3(0, 300, 0);
        Help.ResetPanel(panel);
        Assert.Equal(Vector2.Zero, scroll.ClipOffset);
        Help.ResetPanel(null);

        // The children are copied first, because the panel's own list is empty after the removal
        // and they could not be checked for destruction.
        var kids = panel.Children.ToList();
        Help.RemoveAllChild(panel);
        Assert.Equal(0, panel.ChildCount);
        Assert.All(kids, k => Assert.True(k.Destroyed));
        Help.Destroy(panel);
        Assert.True(panel.Destroyed);
    }
}
