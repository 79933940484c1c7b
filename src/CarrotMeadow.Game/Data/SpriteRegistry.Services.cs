/*
 * Records the service art's native sizes by name; for a name that no registration method enters,
 * Contains and the catalog's TryGetSize return false.
 */
using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The offerwall, ranking and share controls, the game-service screens and the cross-promotion banners.</summary>
    private static void RegisterServices(Dictionary<string, Vector2> s)
    {
        s["ui_icon_offerwall"] = new Vector2(64, 64);
        s["ui_icon_ranking"] = new Vector2(64, 64);
        s["ui_icon_share"] = new Vector2(64, 64);
        s["ui_icon_trophy"] = new Vector2(96, 96);
        s["ui_icon_medal"] = new Vector2(96, 96);
        // Square, unlike the 240 by 120 promo_ entries with the same endings in RegisterMileage.
        s["ui_banner_pitlode"] = new Vector2(96, 96);
        s["ui_banner_tilehop"] = new Vector2(96, 96);
        s["ui_banner_solvine"] = new Vector2(96, 96);
    }
}
