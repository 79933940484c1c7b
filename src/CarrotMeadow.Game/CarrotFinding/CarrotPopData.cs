using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>
/// Names the widgets of a notice template for whoever builds one: its picture and its two labels. The
/// notices themselves fill their copies' widgets by their order among the children.
/// </summary>
public sealed class CarrotPopData : Behaviour
{
    public Sprite sprite = null!;
    public Label label01 = null!;
    public Label label02 = null!;
}
