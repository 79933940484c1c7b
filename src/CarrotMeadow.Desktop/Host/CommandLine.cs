/*
 * Turns the program's arguments into one object of options for the host to read. Parse walks the
 * list once from left to right, and its local functions share the loop's index, so an option that
 * takes a value also consumes the argument after it. Rules about a finished value or a pair of
 * options are checked after the walk, which lets options come in any order. A mistake ends in a
 * FormatException, so the caller never receives a half-read object.
 */
using System.Globalization;

namespace CarrotMeadow.Desktop.Host;

/// <summary>The desktop program's options.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Null means the option was not given; Parse refuses an empty string, so callers need only
    /// test for null.
    /// </summary>
    public string? DataDirectory { get; private set; }
    /// <summary>Folder of the art cache; null is the user's cache folder.</summary>
    public string? CacheDirectory { get; private set; }
    /// <summary>"Korean" or "English" from --lang; null leaves the system's language.</summary>
    public string? Language { get; private set; }
    public bool Developer { get; private set; }
    /// <summary>
    /// At least 1 when given. With null the host plays until it is closed, or for its own fixed
    /// number of frames under --bench.
    /// </summary>
    public int? Frames { get; private set; }
    /// <summary>--fixed-step: every drawn frame plays exactly one step of the game, whatever time it took (reproducible pictures).</summary>
    public bool FixedStep { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Gallery { get; private set; }
    /// <summary>
    /// Any int, negative ones too; with null the host seeds from the system's tick count.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }
    /// <summary>--version: print the game's version and end.</summary>
    public bool Version { get; private set; }
    public bool Mute { get; private set; }
    /// <summary>Play the busiest scene and print the window's speed figures (see tools/CarrotMeadow.Bench).</summary>
    public bool Bench { get; private set; }
    /// <summary>
    /// Names in the order given, repeats kept. They are not checked here, and the host uses them
    /// only together with --dev.
    /// </summary>
    public List<string> Open { get; } = new();
    /// <summary>--export FILE: write the saved game into FILE (or into the folder FILE) and end, without a window.</summary>
    public string? Export { get; private set; }
    /// <summary>--import FILE: replace the saved game with FILE and end, without a window.</summary>
    public string? Import { get; private set; }
    /// <summary>--yes: --import replaces without asking.</summary>
    public bool Yes { get; private set; }

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so no line of text may start
    /// left of them. The list is kept by hand: a new option needs a line here as well as a case in
    /// Parse.
    /// </summary>
    public const string Usage = """
        Carrot Meadow: an idle carrot-farming game.

        Usage: CarrotMeadow.Desktop [options]

          --data-dir DIR     keep the saved game and the log in DIR
          --cache-dir DIR    keep the painted art's cache in DIR
          --lang ko|en       play in Korean or English (default: the system's language)
          --dev              let the developer keys act (A, M, U; P clears the saved game)
          --open NAME        with --dev: show the scene object NAME at start (may be repeated;
                             the terms and the guide stay hidden unless named)
          --frames N         run N frames, then exit
          --fixed-step       every frame plays exactly 1/60 s of the game, however long it took
                             (with --frames, --seed and --screenshot: the same picture every time)
          --screenshot FILE  write the last frame to FILE as a PNG
          --gallery          show every sprite of the game's art with its name
          --seed N           seed of the random numbers
          --mute             play without sound
          --bench            play every farm at full load and print the window's speed figures
          --verbose          write the log to the console too
          --export FILE      write the saved game into FILE (or a new file in the folder FILE), then end
          --import FILE      replace the saved game with FILE (asks first; the old one is kept as a backup), then end
          --yes              with --import: replace without asking
          --version          print the game's version
          --help             show this text
        """;

    /// <summary>Reads the arguments; a wrong one throws <see cref="FormatException"/> with a message for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the next argument whatever it looks like: "--data-dir --mute" names a folder
            // "--mute" and leaves the sound on.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value.");
                // Moves the loop's own index, so the value is not read again as an option: for
                // "--frames 5 --mute" i goes from 0 to 1 here, and the loop goes on at 2.
                return args[++i];
            }
            int Number(int min)
            {
                var text = Value();
                // The invariant culture makes a number read the same on every system. A sign is
                // accepted; "1.5", "1,000" and values outside int fail, as does "--frames 0",
                // being below the minimum of 1.
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new FormatException($"{a} needs a whole number of at least {min}, not \"{text}\".");
                return n;
            }
            // Matching is exact and case-sensitive. When an option is repeated the last value
            // stands, except for --open, which collects them.
            switch (a)
            {
                case "--data-dir": c.DataDirectory = Value(); break;
                case "--cache-dir": c.CacheDirectory = Value(); break;
                case "--lang":
                    var lang = Value();
                    c.Language = lang.ToLowerInvariant() switch
                    {
                        "ko" => "Korean",
                        "en" => "English",
                        _ => throw new FormatException($"--lang takes ko or en, not \"{lang}\"."),
                    };
                    break;
                case "--dev": c.Developer = true; break;
                case "--open": c.Open.Add(Value()); break;
                case "--frames": c.Frames = Number(1); break;
                case "--fixed-step": c.FixedStep = true; break;
                case "--screenshot": c.Screenshot = Value(); break;
                case "--gallery": c.Gallery = true; break;
                // The lowest int as minimum switches the range check off, so negative seeds pass.
                case "--seed": c.Seed = Number(int.MinValue); break;
                case "--verbose": c.Verbose = true; break;
                case "--mute": c.Mute = true; break;
                case "--bench": c.Bench = true; break;
                case "--export": c.Export = Value(); break;
                case "--import": c.Import = Value(); break;
                case "--yes" or "-y": c.Yes = true; break;
                case "--help" or "-h" or "-?": c.Help = true; break;
                case "--version" or "-V": c.Version = true; break;
                default: throw new FormatException($"Unknown option \"{a}\" (try --help).");
            }
        }
        // Null does not match this pattern, so only an option given with an empty argument is
        // refused, not an absent one.
        if (c.DataDirectory is { Length: 0 }) throw new FormatException("--data-dir needs a folder.");
        if (c.CacheDirectory is { Length: 0 }) throw new FormatException("--cache-dir needs a folder.");
        if (c.Screenshot is { Length: 0 }) throw new FormatException("--screenshot needs a file name.");
        if (c.Export is { Length: 0 }) throw new FormatException("--export needs a file name.");
        if (c.Import is { Length: 0 }) throw new FormatException("--import needs a file name.");
        if (c.Export != null && c.Import != null) throw new FormatException("--export and --import cannot be given together.");
        // Checked only now because --yes may stand before --import.
        if (c.Yes && c.Import == null) throw new FormatException("--yes only goes with --import.");
        return c;
    }
}
