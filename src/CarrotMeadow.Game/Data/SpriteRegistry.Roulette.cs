using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The bonus roulette: the wheel's slot, rim, hub and light, the pointer, the ticket and the menu icon.</summary>
    private static void RegisterRoulette(Dictionary<string, Vector2> s)
    {
        s["roulette_icon"] = new Vector2(64, 64);
        // One slot of the eight: a wedge from the middle of the square up to its top edge, painted light for tinting.
        s["roulette_slot"] = new Vector2(440, 440);
        s["roulette_slot_light"] = new Vector2(440, 440);
        s["roulette_rim"] = new Vector2(480, 480);
        s["roulette_hub"] = new Vector2(100, 100);
        s["roulette_pointer"] = new Vector2(80, 100);
        s["roulette_ticket"] = new Vector2(64, 44);
    }
}
