using System.ComponentModel;
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Cli;

namespace CarrotMeadow.Sim;

/// <summary>The simulator's options, parsed and checked by Spectre.Console.Cli.</summary>
public sealed class PaceSettings : CommandSettings
{
    [CommandOption("--hours <H>")]
    [Description("Play time of each run, in hours (a run also ends at level 250).")]
    [DefaultValue(100.0)]
    public double Hours { get; init; } = 100;

    [CommandOption("--seeds <N>")]
    [Description("Runs per policy, seeds 1 to N; the tables show medians.")]
    [DefaultValue(1)]
    public int Seeds { get; init; } = 1;

    [CommandOption("--policies <LIST>")]
    [Description("Policies to run, separated by commas (smart, cheapest-first, every-ad, no-ads-owner, tapper, returning, seasons); by default all but seasons, which has tables of its own.")]
    public string? Policies { get; init; }

    [CommandOption("--seasons <N>")]
    [Description("Seasons the policies that play seasons (seasons) play to level 250, one after another.")]
    [DefaultValue(5)]
    public int Seasons { get; init; } = 5;

    [CommandOption("--dt <S>")]
    [Description("Frame time in seconds (the game's step is 1/60 s; larger frames are faster and a little less exact); at most 1/3.")]
    public float? Dt { get; init; }

    [CommandOption("--out <DIR>")]
    [Description("Folder for a CSV per run, milestones.md and pace.png (default out/sim in the repository).")]
    public string? Out { get; init; }

    [CommandOption("--tables <DIR>")]
    [Description("Folder to read the balance tables from instead of the game's own (a Data/Tables folder inside it; --docs is ignored then).")]
    public string? Tables { get; init; }

    [CommandOption("--without <LIST>")]
    [Description("What the players leave alone, separated by commas: carrots, cooking, roulette, mileage, speed-up (to measure what it changes; --docs is ignored then).")]
    public string? Without { get; init; }

    [CommandOption("--parallel <N>")]
    [Description("Runs played at the same time (default: one per core).")]
    public int? Parallel { get; init; }

    [CommandOption("--speed-up-check")]
    [Description("Also play the smart player without the speed-up, to measure what the speed-up changes (--docs does too).")]
    public bool SpeedUpCheck { get; init; }

    [CommandOption("--docs")]
    [Description("Also rewrite the tables in docs/balance.md and docs/balance-pace.png (the milestones from a run of every policy but seasons; the seasons' from a run of seasons).")]
    public bool Docs { get; init; }

    /// <summary>The frame time the runs use.</summary>
    public float Frame => Dt ?? Player.Frame;

    public IReadOnlyList<Policy> ChosenPolicies() => Policies is { } names
        ? Split(names).Select(n => CarrotMeadow.Sim.Policies.ByName(n)!).ToList()
        : CarrotMeadow.Sim.Policies.All.Where(p => !p.PlaysSeasons).ToList();

    /// <summary>
    /// Why --docs writes nothing in this run, or null when it writes: the docs show the game as it ships and is
    /// played, so a run with activities left out or with other tables leaves them alone.
    /// </summary>
    public string? DocsLeftAloneWhy() =>
        !Docs ? null
        : Without != null ? "--docs is ignored with --without: the docs show the game as it is played."
        : Tables != null ? "--docs is ignored with --tables: the docs show the game's own tables."
        : null;

    /// <summary>Whether the run plays every single-season policy, as the docs' milestone tables (one column each) need.</summary>
    public bool PlaysEverySingleSeasonPolicy() =>
        CarrotMeadow.Sim.Policies.All.Where(p => !p.PlaysSeasons).All(ChosenPolicies().Contains);

    public IReadOnlyList<Activity> LeftOut() => Without is { } list
        ? Split(list).Select(n => ActivityNamed(n)!.Value).Distinct().ToList()
        : new List<Activity>();

    public override ValidationResult Validate()
    {
        // A value-taking option given last without its value gets the parser's name for the default command.
        foreach (var (name, value) in new[] { ("--policies", Policies), ("--out", Out), ("--tables", Tables), ("--without", Without) })
            if (value is CommandLine.MissingValue || value is { Length: 0 }) return ValidationResult.Error(name + " needs a value");
        if (!double.IsFinite(Hours) || Hours <= 0) return ValidationResult.Error("--hours must be a number of hours above 0");
        if (Seeds < 1) return ValidationResult.Error("--seeds must be 1 or more");
        if (Seasons < 1) return ValidationResult.Error("--seasons must be 1 or more");
        if (Dt is { } dt && !(dt > 0 && dt <= 1f / 3f)) return ValidationResult.Error("--dt must be above 0 and at most 1/3 s (the game counts a longer frame as 1/3 s)");
        if (Parallel is < 1) return ValidationResult.Error("--parallel must be 1 or more");
        if (Policies != null)
            foreach (var n in Split(Policies))
                if (CarrotMeadow.Sim.Policies.ByName(n) == null)
                    return ValidationResult.Error($"no policy '{n}'; the policies are {string.Join(", ", CarrotMeadow.Sim.Policies.All.Select(p => p.Name.Replace(' ', '-')))}");
        if (Without != null)
            foreach (var n in Split(Without))
                if (ActivityNamed(n) == null)
                    return ValidationResult.Error($"no side activity '{n}'; they are carrots, cooking, roulette, mileage and speed-up");
        if (Tables != null && !Directory.Exists(Tables)) return ValidationResult.Error($"--tables: no folder '{Tables}'");
        return ValidationResult.Success();
    }

    private static IEnumerable<string> Split(string list) => list.Split(',').Select(n => n.Trim());

    public static Activity? ActivityNamed(string name) => name.ToLowerInvariant() switch
    {
        "carrots" or "carrot-finding" => Activity.CarrotFinding,
        "cooking" => Activity.Cooking,
        "roulette" => Activity.Roulette,
        "mileage" or "mileage-shop" => Activity.MileageShop,
        "speed-up" or "speedup" => Activity.SpeedUp,
        _ => null,
    };
}

/// <summary>
/// The simulator's command line: the options of <see cref="PaceSettings"/>, with --help. An unknown option, a
/// value that is not a number, a missing value or one out of range is refused with a message and the usage,
/// before anything runs (exit code 2).
/// </summary>
public static class CommandLine
{
    public const int UsageError = 2;
    /// <summary>What the parser puts in for the value of an option given last without one.</summary>
    internal const string MissingValue = "__default_command";

    /// <summary>Parses <paramref name="args"/> and, when they are good, runs <paramref name="run"/> with them; its result is the exit code.</summary>
    public static int Run(string[] args, IAnsiConsole console, Func<PaceSettings, int> run)
    {
        try
        {
            return App(console, run).Run(args);
        }
        catch (CommandAppException e)
        {
            var message = e.Message.Contains(MissingValue, StringComparison.Ordinal) ? "an option is missing its value" : e.Message;
            console.MarkupLine("[red]Error:[/] " + Markup.Escape(message));
            console.WriteLine();
            App(console, run).Run(new[] { "--help" });
            return UsageError;
        }
    }

    private static CommandApp App(IAnsiConsole console, Func<PaceSettings, int> run)
    {
        var app = new CommandApp();
        app.SetDefaultCommand<PaceCommand>().WithData(run);
        app.Configure(c =>
        {
            c.SetApplicationName("dotnet run -c Release --project tools/CarrotMeadow.Sim --");
            c.ConfigureConsole(console);
            c.UseStrictParsing();
            c.PropagateExceptions();
            c.Settings.Culture = CultureInfo.InvariantCulture;
            c.AddExample("--hours", "30", "--docs");
            c.AddExample("--policies", "smart,cheapest-first", "--dt", "0.1", "--hours", "8", "--parallel", "2");
            c.AddExample("--policies", "smart", "--without", "speed-up", "--dt", "0.1");
            c.AddExample("--policies", "seasons", "--seeds", "16", "--seasons", "6", "--parallel", "4", "--docs");
        });
        return app;
    }

    private sealed class PaceCommand : Command<PaceSettings>
    {
        public override int Execute(CommandContext context, PaceSettings settings, CancellationToken cancellationToken) =>
            ((Func<PaceSettings, int>)context.Data!)(settings);
    }
}
