using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Data;

/// <summary>
/// The game's art list: every sprite name the game uses, with its native size in canvas units. The desktop
/// host paints each of them in code; tests check names against this list without a window.
/// </summary>
public static partial class SpriteRegistry
{
    private static readonly Dictionary<string, Vector2> Sizes = new(StringComparer.Ordinal);

    static SpriteRegistry()
    {
        // Each subsystem registers its sprites in its own file of this partial class; add its call here.
        RegisterInterface(Sizes);
        RegisterHud(Sizes);
        RegisterFarms(Sizes);
        RegisterCollection(Sizes);
        RegisterPopups(Sizes);
        RegisterCarrotFind(Sizes);
        RegisterCooking(Sizes);
        RegisterBonus(Sizes);
        RegisterRoulette(Sizes);
        RegisterMileage(Sizes);
        RegisterServices(Sizes);
        RegisterAchievements(Sizes);
    }

    public static IReadOnlyDictionary<string, Vector2> All => Sizes;

    public static bool Contains(string name) => Sizes.ContainsKey(name);

    public static ISpriteCatalog Catalog { get; } = new RegistryCatalog();

    private sealed class RegistryCatalog : ISpriteCatalog
    {
        public bool TryGetSize(string name, out Vector2 size) => Sizes.TryGetValue(name, out size);
    }

    /// <summary>Interface art shared by every screen (panels, buttons, icons).</summary>
    private static void RegisterInterface(Dictionary<string, Vector2> s)
    {
        s["ui_panel"] = new Vector2(600, 700);
        s["ui_btn_yellow"] = new Vector2(220, 90);
        s["ui_btn_green1"] = new Vector2(220, 90);
        s["ui_btn_gray_popup"] = new Vector2(220, 90);
        s["icon_bronze"] = new Vector2(64, 64);
        s["icon_silver"] = new Vector2(64, 64);
        s["icon_gold"] = new Vector2(64, 64);
        s["ui_img_farmer_carrot1"] = new Vector2(48, 64);
        s["ui_img_farmer_carrot2"] = new Vector2(48, 64);
        s["ui_img_farmer_carrot3"] = new Vector2(48, 64);
        s["ui_img_farmer_carrot4"] = new Vector2(48, 64);
        s["ui_img_farmer_carrot5"] = new Vector2(48, 64);
        s["ui_img_farmer02"] = new Vector2(90, 90);
        s["ui_img_farmer02_1"] = new Vector2(90, 90);
        s["ui_img_farmer03"] = new Vector2(80, 80);
        s["ui_img_farmer03_1"] = new Vector2(80, 80);
        s["ui_coin"] = new Vector2(48, 48);
        s["ui_white"] = new Vector2(8, 8);
    }
}
