namespace CarrotMeadow.Game;

/// <summary>
/// The web pages the game opens: terms of service and privacy policy in English and Korean, the game's
/// store page, the store pages of the promoted games and the maker's developer page. All of them are opened through the platform's
/// opener, which accepts only absolute http and https addresses.
/// </summary>
public static class WebAddresses
{
    public static string TermsEnglish { get; set; } = "https://carrotmeadow.example/terms/en";
    public static string TermsKorean { get; set; } = "https://carrotmeadow.example/terms/ko";
    public static string PrivacyEnglish { get; set; } = "https://carrotmeadow.example/privacy/en";
    public static string PrivacyKorean { get; set; } = "https://carrotmeadow.example/privacy/ko";
    public static string StorePage { get; set; } = "https://carrotmeadow.example/store";
    public static string SolvineStorePage { get; set; } = "https://solvine.example/store";
    public static string TilehopStorePage { get; set; } = "https://tilehop.example/store";
    public static string PitlodeStorePage { get; set; } = "https://pitlode.example/store";
    /// <summary>The maker's page of all its games (the cross-promotion panel's more-games control).</summary>
    public static string DeveloperPage { get; set; } = "https://carrotmeadow.example/store/developer";

    /// <summary>The page for a language choice (0 English, 1 Korean); null for any other choice.</summary>
    public static string? ForLanguage(int languageChoice, string english, string korean) => languageChoice switch
    {
        0 => english,
        1 => korean,
        _ => null,
    };
}
