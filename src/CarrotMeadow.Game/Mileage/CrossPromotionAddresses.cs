namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// The store pages the cross-promotion panel opens: the maker's developer page and the three promoted games.
/// They are opened through the platform's opener, which accepts only absolute http and https addresses.
/// </summary>
public static class CrossPromotionAddresses
{
    public static string DeveloperPage { get; set; } = "https://carrotmeadow.example/store/developer";
    public static string Pitlode { get; set; } = "https://carrotmeadow.example/store/pitlode";
    public static string Tilehop { get; set; } = "https://carrotmeadow.example/store/tilehop";
    public static string Solvine { get; set; } = "https://carrotmeadow.example/store/solvine";
}
