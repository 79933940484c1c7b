namespace CarrotMeadow.Game.GoldBonus;

/// <summary>Sprite names of the gold bonus (their sizes are <see cref="GoldBonusFeature.Sprites"/>).</summary>
public static class GoldBonusArt
{
    /// <summary>The pot of gold: the control that comes and goes, and the pop-up's picture.</summary>
    public const string Pot = "ui_gold_bonus";
}
