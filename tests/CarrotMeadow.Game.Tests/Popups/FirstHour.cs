using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

/// <summary>What the tests of a new player's first hour start from: the main screen, and a click quicker than a frame.</summary>
internal static class FirstHour
{
    /// <summary>A returning player's game past the logo: nothing covers the main screen.</summary>
    public static HeadlessGame MainScreen(string language = "English")
    {
        var game = TestGames.Start(TestGames.Returning(), language);
        game.PastLogo();
        return game;
    }

    /// <summary>A click whose press and release both come before the next frame, as a touchpad tap does.</summary>
    public static void QuickClick(HeadlessGame game, Button control)
    {
        var centre = control.CanvasCentre;
        game.Runtime.Input.AddButtonEvent(centre, true);
        game.Runtime.Input.AddButtonEvent(centre, false);
        game.Step(1f / 60f);
    }
}
