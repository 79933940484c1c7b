namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>
/// The odds of the 44 carrot kinds: a roll from 0 to 457 picks the kind, common kinds taking wide bands
/// of the roll and the rarest one value each.
/// </summary>
public static class CarrotOdds
{
    /// <summary>The largest roll; rolls run from 0 to this, both included.</summary>
    public const int RollMax = 457;

    /// <summary>The carrot kind of roll <paramref name="r"/> (0 to <see cref="RollMax"/>).</summary>
    public static int KindOf(int r) => r switch
    {
        < 0 or > RollMax => throw new ArgumentOutOfRangeException(nameof(r), r, "A carrot roll runs from 0 to " + RollMax),
        < 10 => 0,
        < 20 => 1,
        < 300 => 2 + (r - 20) / 20,
        < 440 => 16 + (r - 300) / 10,
        < 448 => 30 + (r - 440) / 2,
        _ => r - 414,
    };
}
