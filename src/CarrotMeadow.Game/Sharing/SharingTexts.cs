namespace CarrotMeadow.Game.Sharing;

/// <summary>Row ids in table "string" of sharing's caption and its notices.</summary>
public static class SharingTexts
{
    public const int Share = 3628;
    /// <summary>The notice of an invitation copied.</summary>
    public const int Copied = 3629;
    /// <summary>The notice of a share that did not go.</summary>
    public const int Failed = 3630;
}
