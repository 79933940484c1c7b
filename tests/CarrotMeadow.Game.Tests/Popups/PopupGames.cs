namespace CarrotMeadow.Game.Tests.Popups;

/// <summary>Whole games on the shipped tables, for the pop-ups, the guide and the options.</summary>
internal static class PopupGames
{
    /// <summary>Every event of the game, in order.</summary>
    public static IReadOnlyList<string> Events(this HeadlessGame game) => game.RecordedAnalytics!.Events;
}
