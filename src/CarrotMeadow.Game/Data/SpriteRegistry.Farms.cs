using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The small farms' rows: ground, path, field, rail, lock, name plate, the bonus coin bubble.</summary>
    private static void RegisterFarms(Dictionary<string, Vector2> s)
    {
        s["farm_row_ground"] = new Vector2(720, 500);
        s["farm_row_locked"] = new Vector2(720, 500);
        s["farm_path"] = new Vector2(720, 90);
        s["farm_field"] = new Vector2(170, 150);
        s["farm_rail"] = new Vector2(40, 500);
        s["farm_lock"] = new Vector2(96, 110);
        s["farm_name_plate"] = new Vector2(430, 100);
        s["farm_coin_bubble"] = new Vector2(72, 72);
    }
}
