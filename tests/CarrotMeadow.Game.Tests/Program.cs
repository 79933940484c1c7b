using CarrotMeadow.Game.Tests.Reliability;

namespace CarrotMeadow.Game.Tests;

/// <summary>
/// The test assembly as a small program: with "kill-drill FOLDER" it plays a game on the saved game of that
/// folder, every side activity in turn, and writes each frame's <see cref="Ledger"/> before the frame is
/// committed, until it is killed (<see cref="KillDrill"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "kill-drill") return KillDrill.Play(args[1], Console.Out);
        Console.Error.WriteLine("usage: kill-drill FOLDER");
        return 2;
    }
}
