using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Cooking;

/// <summary>Keeps the recipe list's scroll limit at the rows of the slots the manager built.</summary>
public sealed class RecipeListLimit : Behaviour
{
    public ScrollView scroll = null!;

    protected override void Start()
    {
        var grid = GetComponent<Grid>()!;
        var rows = (GameObject.ChildCount + grid.MaxPerLine - 1) / grid.MaxPerLine;
        scroll.MaxPosition = MathF.Max(0f, rows * grid.CellHeight + 8f - scroll.ClipSize.Y);
    }
}
