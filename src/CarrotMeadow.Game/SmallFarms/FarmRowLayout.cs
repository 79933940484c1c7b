using System.Globalization;
using System.Numerics;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>Where the farm rows and the walking bunnies sit.</summary>
public static class FarmRowLayout
{
    public const int FarmersPerFarm = 15;
    /// <summary>Height of one row, and the scroll step of the farm list.</summary>
    public const float RowHeight = 500f;
    /// <summary>
    /// List position that shows farm 0 in the middle of the list. The list starts at this plus 500 per open
    /// farm beyond the first, which puts the newest open farm in the middle.
    /// </summary>
    public const float ListTop = 777f;
    /// <summary>The bunnies' walking frame in a row: the walk from x = -285 to 429 (and one frame's overshoot) stays on the 720-wide canvas.</summary>
    public static readonly Vector3 WalkOrigin = new(-64f, -80f, 0f);
    public const float WalkScale = 0.9f;
    /// <summary>The field's centre in the walking frame, where the bunnies turn.</summary>
    public const float FieldX = 382f;
    /// <summary>The rail to the main farm, at the row's left edge where the bunnies deliver.</summary>
    public const float RailX = -340f;
    /// <summary>
    /// The strip of a row between the bunnies' heads (up to y = 25) and the name plate and the upgrade control
    /// (from y = 135), where the tip bubble stands; only the bunnies' bonus-coin bubbles reach into it, and they
    /// draw over the tip.
    /// </summary>
    public const float TipY = 82f, TipHeight = 100f;
    /// <summary>The tip bubble's left and right ends in a row: from the rail to the carrot-find button over the field.</summary>
    public const float TipLeft = -318f, TipRight = 198f;

    /// <summary>
    /// How far above the list's centre a row sits when the list shows it: the list's lower part lies under
    /// the bottom menu, so the row is centred on the part that stays in view.
    /// </summary>
    public const float RowLift = 105f;

    /// <summary>List-local y of row <paramref name="farm"/>.</summary>
    public static float RowY(int farm) => RowLift - ListTop - RowHeight * farm;

    /// <summary>The object name of small farm <paramref name="i"/> ("SmallFarm07").</summary>
    public static string SmallFarmName(int i) => "SmallFarm" + i.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Start position of farmer <paramref name="slot"/> in the walking frame, spread along the path.</summary>
    public static Vector3 FarmerStart(int slot) => new(-270f + 40f * slot, (1 - slot % 3) * 22f, 0f);
}
