using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Cooking;

/// <summary>Cooking's controls that no manager field holds, for tests and tools (<c>game.View&lt;CookingView&gt;()</c>).</summary>
public sealed record CookingView
{
    /// <summary>The cooking control of the main screen's menu (it bears the can-cook mark).</summary>
    public required Button BtnCooking { get; init; }
    /// <summary>The recipe collection's control of the main screen's menu.</summary>
    public required Button BtnRecipeCollection { get; init; }
    /// <summary>The close controls of the cooking pop-up and of the recipe collection.</summary>
    public required Button BtnCloseCooking { get; init; }
    public required Button BtnCloseRecipes { get; init; }
}
