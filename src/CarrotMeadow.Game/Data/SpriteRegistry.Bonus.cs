/*
 * Adds the bonus art's names and native sizes to the shared size table; the static constructor
 * runs it once, and a name registered twice keeps the later size.
 */
using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The return offer, the speed-up and the gold bonus.</summary>
    private static void RegisterBonus(Dictionary<string, Vector2> s)
    {
        s["ui_icon_speedup"] = new Vector2(72, 72);
        s["ui_icon_away"] = new Vector2(120, 120);
        s["ui_speedup_offer"] = new Vector2(96, 96);
        s["ui_speedup_mark"] = new Vector2(120, 48);
        s["ui_gold_bonus"] = new Vector2(110, 110);
        s["ui_shine_rays"] = new Vector2(160, 160);
    }
}
