using System.Numerics;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    public const int CarrotKinds = 44;
    public const int BunnyCostumes = 55;
    public const int Dishes = 40;

    public static readonly Vector2 CarrotSize = new(60, 90);
    public static readonly Vector2 DishSize = new(100, 100);
    public static readonly Vector2 BunnyBodySize = new(120, 140);
    public static readonly Vector2 BunnyHandSize = new(36, 36);
    public static readonly Vector2 BunnyDecoSize = new(90, 70);
    public static readonly Vector2 BunnyDeco2Size = new(70, 40);

    /// <summary>Sprite of carrot kind 0 to 43 (the Carrot table's Name).</summary>
    public static string CarrotSprite(int kind) => "carrot_" + (kind + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>Sprite of recipe r (the Cook table's Sprite).</summary>
    public static string DishSprite(int recipe) => "food_" + (recipe + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    public static string BunnyPart(string part, int costume) => "bunny_" + part + "_" + costume.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>An empty decoration: the plain bunny of farm 0 wears it.</summary>
    public const string NoDeco = "bunny_deco_none";

    /// <summary>The carrots, dishes and bunny costumes named by the Carrot, Cook and Bunny tables.</summary>
    private static void RegisterCollection(Dictionary<string, Vector2> s)
    {
        for (var k = 0; k < CarrotKinds; k++) s[CarrotSprite(k)] = CarrotSize;
        for (var r = 0; r < Dishes; r++) s[DishSprite(r)] = DishSize;
        for (var c = 0; c < BunnyCostumes; c++)
        {
            s[BunnyPart("body", c)] = BunnyBodySize;
            s[BunnyPart("hand", c)] = BunnyHandSize;
            if (c == 0) continue;
            s[BunnyPart("deco", c)] = BunnyDecoSize;
            s[BunnyPart("deco2", c)] = BunnyDeco2Size;
        }
        s[NoDeco] = new Vector2(8, 8);
    }
}
