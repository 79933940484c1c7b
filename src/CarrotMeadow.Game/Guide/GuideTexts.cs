namespace CarrotMeadow.Game.Guide;

/// <summary>Row ids in table "string" of the guide's panels and its two tips.</summary>
public static class GuideTexts
{
    public const int Title = 3800;
    /// <summary>The explanations of the six panels, in order.</summary>
    public const int Step1 = 3801;
    public const int Step2 = 3802;
    public const int Step3 = 3803;
    public const int Step4 = 3804;
    public const int Step5 = 3805;
    public const int Step6 = 3806;
    public const int Next = 3807;
    public const int Skip = 3808;
    /// <summary>The last panel's control, which finishes the guide.</summary>
    public const int StartFarming = 3809;
    /// <summary>The tip of user level 5.</summary>
    public const int Tip5Title = 3810;
    public const int Tip5Body = 3811;
    /// <summary>The tip of the first small farm's level 30.</summary>
    public const int Tip30Title = 3812;
    public const int Tip30Body = 3813;
}
