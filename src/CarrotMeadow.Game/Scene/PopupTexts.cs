namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Row ids in table "string" of the captions every screen shares and of the main screen's and the options'
/// fixed captions. The pop-up manager's own pop-ups and the guide keep theirs in their folders (<c>ExitTexts</c>,
/// <c>GuideTexts</c>, …).
/// </summary>
public static class PopupTexts
{
    // Captions shared by every screen.
    public const int Ok = 3000;
    public const int Close = 3001;
    public const int Collect = 3002;
    public const int ResetAd = 3003;
    public const int Cancel = 3004;
    public const int Upgrade = 3008;

    // The main farm's controls.
    public const int FarmUp = 3108;
    public const int Boost = 3109;

    // The small farms' grade-up control.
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
}
