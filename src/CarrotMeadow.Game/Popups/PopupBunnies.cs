using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The bunnies of the pop-ups: the plain picture, a large dressed bunny and a small farm's portrait.</summary>
public static class PopupBunnies
{
    /// <summary>The plain bunny of farm 0 (head, ears and body in one picture), for the pictures of guide and tips.</summary>
    public const string PlainBunny = "bunny_body_00";

    /// <summary>A large bunny ("Bunny"): body, two hands and a decoration, dressed from table "Bunny".</summary>
    public static (Sprite Body, Sprite HandLeft, Sprite HandRight, Sprite Deco) BigBunny(GameObject parent, float y)
    {
        // The walking farmer's costume layout, twice as large.
        var bunny = Ui.Object(parent, "Bunny", 0f, y);
        var body = Ui.Sprite(bunny, "Body", "ui_img_farmer02", 176f, 210f);
        var deco = Ui.Sprite(body.GameObject, "Deco", "", 118f, 84f, 0f, 113f);
        var left = Ui.Sprite(bunny, "HandLeft", "ui_img_farmer_hand", 55f, 55f, -71f, -29f);
        var right = Ui.Sprite(bunny, "HandRight", "ui_img_farmer_hand", 55f, 55f, 71f, -8f);
        return (body, left, right, deco);
    }

    /// <summary>A small bunny of a small-farm pop-up, dressed as the selected farm's bunny whenever the pop-up shows.</summary>
    public static void FarmPortrait(GameObject panel, float x, float y, float scale)
    {
        var (body, left, right, deco) = BigBunny(panel, y);
        var bunny = body.GameObject.Parent!;
        bunny.LocalPosition = new Vector3(x, y, 0f);
        bunny.LocalScale = new Vector3(scale, scale, 1f);
        var portrait = bunny.AddComponent<FarmBunnyPortrait>();
        (portrait.body, portrait.handLeft, portrait.handRight, portrait.deco) = (body, left, right, deco);
    }
}
