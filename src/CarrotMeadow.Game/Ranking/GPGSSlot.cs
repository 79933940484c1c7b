using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>One row of a ranking table: its rank, player and score labels.</summary>
public sealed class GPGSSlot : Behaviour
{
    public Label rank = null!;
    public Label userName = null!;
    public Label score = null!;
}
