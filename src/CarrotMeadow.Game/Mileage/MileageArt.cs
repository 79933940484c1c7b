namespace CarrotMeadow.Game.Mileage;

/// <summary>Sprite names of mileage (their sizes are <see cref="MileageFeature.Sprites"/>).</summary>
public static class MileageArt
{
    /// <summary>The mileage control of the main screen's shelf, and the token beside every balance and price.</summary>
    public const string Icon = "mileage_icon";
    /// <summary>The mileage shop's control of the main screen's menu.</summary>
    public const string ShopIcon = "mileage_shop_icon";
    /// <summary>The free bonus's gift, and the clock of its countdown.</summary>
    public const string Gift = "mileage_gift";
    public const string Clock = "mileage_clock";
    /// <summary>The promoted games' banners, by slot.</summary>
    public const string PromoSolvine = "promo_solvine";
    public const string PromoTilehop = "promo_tilehop";
    public const string PromoCarrotMeadow = "promo_carrotmeadow";
    public const string PromoPitlode = "promo_pitlode";
}
