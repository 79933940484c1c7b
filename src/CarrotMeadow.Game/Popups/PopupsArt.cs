namespace CarrotMeadow.Game.Popups;

/// <summary>Sprite names of the pop-up manager's own pop-ups (their sizes are the features' <c>Sprites</c>).</summary>
public static class PopupsArt
{
    /// <summary>The speech bubble of the tip and of the level-up's bunny hint, painted light for tinting (<see cref="TipBubble"/>).</summary>
    public const string Bubble = "ui_bubble";
    /// <summary>The carrot of the start logo (<see cref="LogoScreen"/>).</summary>
    public const string LogoCarrot = "ui_logo_carrot";
}
