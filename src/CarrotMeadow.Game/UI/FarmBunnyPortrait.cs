using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The bunny of a small-farm pop-up: whenever the pop-up is shown it wears the costume (table "Bunny") of the
/// farm the pop-up was opened for.
/// </summary>
public sealed class FarmBunnyPortrait : Behaviour
{
    public Sprite? body;
    public Sprite? handLeft;
    public Sprite? handRight;
    public Sprite? deco;

    protected override void OnEnable()
    {
        var ui = Runtime.GetInstance<UIManager>();
        if (ui != null) UIManager.DressFarmBunny(ui.sltSmallFarmIndex, body, handLeft, handRight, deco);
    }
}
