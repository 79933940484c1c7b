/*
 * Numbers the table rows that the save controls and both pop-ups show, some of them format strings
 * whose arguments SaveTransferManager supplies by position.
 */
namespace CarrotMeadow.Game.ExportImport;

/// <summary>Rows of table "string" of the save export and import.</summary>
public static class SaveTransferTexts
{
    public const int ExportSave = 4201;
    public const int ImportSave = 4202;
    public const int Exported = 4203;
    public const int ExportedBody = 4204;
    public const int ExportFailed = 4205;
    public const int ExportFailedBody = 4206;
    public const int LookingIn = 4207;
    public const int NoFiles = 4208;
    /// <summary>
    /// Takes the one-based position, then the count: importIndex 0 of three files passes 1 and 3.
    /// </summary>
    public const int FileOf = 4209;
    public const int UserLevel = 4210;
    public const int Coins = 4211;
    public const int SavedOn = 4212;
    public const int NowValue = 4213;
    public const int ReplaceNote = 4214;
    public const int Replace = 4215;
    public const int Refused = 4216;
    public const int ProblemUnreadable = 4217;
    public const int ProblemTooLarge = 4218;
    public const int ProblemForeign = 4219;
    public const int ProblemNewer = 4220;
    public const int ProblemTruncated = 4221;
    public const int ProblemDamaged = 4222;
    public const int ProblemUnknownKey = 4223;
    public const int ProblemBadValue = 4224;
    public const int Imported = 4225;
    /// <summary>
    /// Takes the save's written date, then the backup's file name and folder, both empty when no
    /// copy was kept.
    /// </summary>
    public const int ImportedBody = 4226;
    public const int ImportFailed = 4227;
    public const int ImportFailedBody = 4228;
    /// <summary>
    /// Bounds the rows SaveTransferFeature declares for checking, so a row added after 4228 must
    /// raise Last too.
    /// </summary>
    public const int First = 4201, Last = 4228;
}
