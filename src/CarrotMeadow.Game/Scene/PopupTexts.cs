namespace CarrotMeadow.Game.Scene;

/// <summary>Row ids in table "string" of the fixed captions of the main screen, the pop-ups, the options, the guide and the start screens.</summary>
public static class PopupTexts
{
    // Captions shared by every screen.
    public const int Ok = 3000;
    public const int Close = 3001;
    public const int Collect = 3002;
    public const int ResetAd = 3003;
    public const int Cancel = 3004;
    public const int Upgrade = 3008;

    // User and main-farm level-up pop-ups.
    public const int LevelUpTitle = 3100;
    public const int LevelUpBody = 3101;
    public const int AdTwenty = 3102;
    public const int BunnyHelp = 3103;
    public const int FarmTitle = 3104;
    public const int PerSale = 3105;
    public const int SaleSpeed = 3106;
    public const int Capacity = 3107;
    public const int FarmUp = 3108;
    public const int Boost = 3109;

    // Small farms, grade-ups and the new farm.
    public const int SmallFarmTitle = 3200;
    public const int PerDelivery = 3201;
    public const int Farmers = 3202;
    public const int WalkSpeed = 3203;
    public const int ResetTitle = 3204;
    public const int ResetBody = 3205;
    public const int NewFarmTitle = 3206;
    public const int NewFarmBody = 3207;
    public const int GradeUpTitle = 3208;
    public const int GradeUpBody = 3209;
    public const int GradeUpButton = 3210;

    // Options.
    public const int OptionsTitle = 3700;
    public const int Music = 3701;
    public const int EffectSounds = 3702;
    public const int Notices = 3703;
    public const int Language = 3704;
    public const int Korean = 3705;
    public const int English = 3706;
    public const int On = 3707;
    public const int Off = 3708;

    // The guide and its two tips.
    public const int GuideTitle = 3800;
    public const int Guide1 = 3801;
    public const int Guide2 = 3802;
    public const int Guide3 = 3803;
    public const int Guide4 = 3804;
    public const int Guide5 = 3805;
    public const int Guide6 = 3806;
    public const int Next = 3807;
    public const int Skip = 3808;
    public const int StartFarming = 3809;
    public const int Tuto5Title = 3810;
    public const int Tuto5Body = 3811;
    public const int Tuto30Title = 3812;
    public const int Tuto30Body = 3813;

    // Logo, terms, review request and exit.
    public const int LogoTitle = 3900;
    public const int LogoSubtitle = 3901;
    public const int TermsTitle = 3902;
    public const int TermsBody = 3903;
    public const int TermsLink = 3904;
    public const int PrivacyLink = 3905;
    public const int Agree = 3906;
    public const int ReviewTitle = 3907;
    public const int ReviewBody = 3908;
    public const int ReviewGo = 3909;
    public const int Later = 3910;
    public const int ExitTitle = 3911;
    public const int ExitBody = 3912;
    public const int ExitLeave = 3913;
    public const int ExitStay = 3914;
}
