namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the terms agreement's captions.</summary>
public static class TermsTexts
{
    public const int Title = 3902;
    public const int Body = 3903;
    public const int TermsLink = 3904;
    public const int PrivacyLink = 3905;
    public const int Agree = 3906;
}
