using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>Art of the pop-ups, the options, the guide and the logo.</summary>
    private static void RegisterPopups(Dictionary<string, Vector2> s)
    {
        s["ui_check"] = new Vector2(48, 48);
        s["ui_bubble"] = new Vector2(200, 100);
        s["ui_icon_gear"] = new Vector2(72, 72);
        s["ui_icon_close"] = new Vector2(64, 64);
        s["ui_ad_icon"] = new Vector2(40, 40);
        s["ui_shine"] = new Vector2(256, 256);
        s["ui_logo_carrot"] = new Vector2(260, 320);
    }
}
