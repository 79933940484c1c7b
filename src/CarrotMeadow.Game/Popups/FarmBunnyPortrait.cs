using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The bunny of a small-farm pop-up: whenever the pop-up is shown it wears the costume (table "Bunny") of the
/// farm the pop-up was opened for.
/// </summary>
public sealed class FarmBunnyPortrait : Behaviour
{
    public Sprite body = null!;
    public Sprite handLeft = null!;
    public Sprite handRight = null!;
    public Sprite deco = null!;

    protected override void OnEnable() =>
        UIManager.DressFarmBunny(UIManager.Instance.sltSmallFarmIndex, body, handLeft, handRight, deco);
}
