using CarrotMeadow.Game.Tests.Reliability;
using CarrotMeadow.Game.Tests.Seasons;

namespace CarrotMeadow.Game.Tests;

/// <summary>
/// The test assembly as a small program: with "kill-drill FOLDER" it plays a game on the saved game of that
/// folder, every side activity in turn, and writes each frame's <see cref="Ledger"/> before the frame is
/// committed, until it is killed (<see cref="KillDrill"/>); with "season-start FOLDER ROWS" it starts a new
/// season in the saved game of that folder and kills itself once the commit has written ROWS rows, or right after
/// the commit with 0 (<see cref="SeasonKillTests"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "kill-drill") return KillDrill.Play(args[1], Console.Out);
        if (args.Length == 3 && args[0] == "season-start") return SeasonKillTests.StartAndDie(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        Console.Error.WriteLine("usage: kill-drill FOLDER | season-start FOLDER ROWS");
        return 2;
    }
}
