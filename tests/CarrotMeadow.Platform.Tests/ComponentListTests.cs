/*
 * Checks that the GetComponents overload that fills a list replaces what the list held and gives
 * the same widgets, in the same order, as the enumerating one.
 */
namespace CarrotMeadow.Platform.Tests;

public class ComponentListTests
{
    [Fact]
    public void Components_read_into_a_list_are_the_enumerated_ones_in_order_without_what_the_list_held_or_what_was_destroyed()
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("panel");
        var first = obj.AddComponent<Sprite>();
        obj.AddComponent<PositionTween>();
        var label = obj.AddComponent<Label>();
        var gone = obj.AddComponent<Sprite>();
        rt.Step(0f);
        rt.Destroy(gone);
        rt.Step(0f);

        // Another object's label is put in first, so an overload that only appended would fail.
        var into = new List<Widget> { rt.CreateObject("other").AddComponent<Label>() };
        obj.GetComponents(into);

        Assert.Equal(new Widget[] { first, label }, into);
        Assert.Equal(obj.GetComponents<Widget>(), into);
    }
}
