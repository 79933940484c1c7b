using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The looks that help a new player read the main screen.</summary>
    private static void RegisterFirstHour(Dictionary<string, Vector2> s)
    {
        // The gold star on the head-up display's level pill (painted in its own colours, never tinted).
        s["ui_level_star"] = new Vector2(84, 84);
    }
}
