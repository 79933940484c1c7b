/*
 * Fills in the mileage and promotion entries of the shared size table while the static constructor
 * runs; keys compare ordinally, so a lookup needs exactly this spelling and case.
 */
using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>Mileage points, the free bonus, the promoted games' banners, the mileage shop and the five features.</summary>
    private static void RegisterMileage(Dictionary<string, Vector2> s)
    {
        s["mileage_icon"] = new Vector2(64, 64);
        s["mileage_shop_icon"] = new Vector2(64, 64);
        s["mileage_gift"] = new Vector2(120, 120);
        s["mileage_clock"] = new Vector2(48, 48);
        // The promo_ banners are 2:1; the square ui_banner_ entries in RegisterServices are
        // separate keys, so a size changed here leaves those alone.
        s["promo_solvine"] = new Vector2(240, 120);
        s["promo_tilehop"] = new Vector2(240, 120);
        s["promo_carrotmeadow"] = new Vector2(240, 120);
        s["promo_pitlode"] = new Vector2(240, 120);
        s["feature_bunny4"] = new Vector2(96, 96);
        s["feature_autoget"] = new Vector2(96, 96);
        s["feature_powerup"] = new Vector2(96, 96);
        s["feature_noads"] = new Vector2(96, 96);
        s["feature_autolevel"] = new Vector2(96, 96);
    }
}
