/*
 * Enters the main screen's sprite sizes, in canvas units, into the table that the static
 * constructor passes in and that Contains and the catalog read.
 */
using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The head-up display, the main farm, the sale's carriers and the bare small-farm rows.</summary>
    private static void RegisterHud(Dictionary<string, Vector2> s)
    {
        s["ui_bar_bg"] = new Vector2(400, 30);
        s["ui_bar_fill"] = new Vector2(400, 30);
        s["ui_ribbon"] = new Vector2(200, 48);
        // Native width only: BuildHud draws the badge 210 wide at this same height.
        s["ui_level_badge"] = new Vector2(150, 96);
        s["ui_btn_levelup"] = new Vector2(96, 96);
        s["ui_levelup_arrow"] = new Vector2(56, 56);
        // BuildHud offsets it by 32 on the 96-unit button, so its edge at 32 + 20 = 52 passes the
        // button's 48.
        s["ui_levelup_mark"] = new Vector2(40, 40);
        s["ui_main_farm_ground"] = new Vector2(720, 300);
        s["ui_main_barn"] = new Vector2(220, 190);
        s["ui_road"] = new Vector2(720, 56);
        s["ui_btn_cover"] = new Vector2(230, 84);
        s["ui_boost"] = new Vector2(40, 40);
        s["ui_img_farmer_hand"] = new Vector2(28, 28);
        s["ui_lock"] = new Vector2(56, 64);
    }
}
