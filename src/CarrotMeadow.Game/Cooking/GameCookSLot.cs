using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Cooking;

/// <summary>One slot of the recipe collection: its recipe, the dish's icon and name and the can-cook mark.</summary>
public sealed class GameCookSLot : Behaviour
{
    public int index;
    public Sprite sprite = null!;
    public Label label = null!;
    public Sprite spriteCanMake = null!;

    /// <summary>The slot's tap: the recipe in the cooking pop-up.</summary>
    public void Tap() => SltFood(index);

    /// <summary>Closes the collection and shows recipe <paramref name="num"/> in the cooking pop-up.</summary>
    public void SltFood(int num)
    {
        var cook = GameCookManager.Instance;
        cook.objPopCookClt.SetActive(false);
        cook.objPopCooking.SetActive(true);
        cook.SetCurrentFood(num);
    }
}
