namespace CarrotMeadow.Game.Seasons;

/// <summary>Sprite names of the seasons (their sizes are <see cref="SeasonsFeature.Sprites"/>).</summary>
public static class SeasonArt
{
    /// <summary>The season's sign: a sprout in a ring of two arrows, a year going round.</summary>
    public const string Icon = "season_icon";
    /// <summary>The tag on the level pill that shows the season and its bonus, painted white for tinting.</summary>
    public const string Tag = "season_tag";
    /// <summary>The big picture of the new season's pop-up: the sprout in the ring over a low hill.</summary>
    public const string Picture = "season_picture";
}
