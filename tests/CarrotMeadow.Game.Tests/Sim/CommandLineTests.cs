using CarrotMeadow.Sim;
using Spectre.Console;

namespace CarrotMeadow.Game.Tests.Sim;

/// <summary>The simulator's options: a mistyped or malformed one is refused before anything runs.</summary>
public class CommandLineTests
{
    private static (int Code, string Output, PaceSettings? Ran) Run(params string[] args)
    {
        var text = new StringWriter();
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(text),
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Interactive = InteractionSupport.No,
        });
        console.Profile.Width = 200;
        PaceSettings? ran = null;
        var code = CommandLine.Run(args, console, s =>
        {
            ran = s;
            return 0;
        });
        return (code, text.ToString(), ran);
    }

    [Theory]
    [InlineData("unknown option", "--hour", "1")]
    [InlineData("not a number", "--hours", "one")]
    [InlineData("missing value", "--hours")]
    [InlineData("missing list", "--policies")]
    [InlineData("zero hours", "--hours", "0")]
    [InlineData("no end", "--hours", "Infinity")]
    [InlineData("no seeds", "--seeds", "0")]
    [InlineData("frame too long", "--dt", "1")]
    [InlineData("unknown policy", "--policies", "smart,greedy")]
    [InlineData("unknown activity", "--without", "roulette,chess")]
    [InlineData("stray word", "--hours", "2", "extra")]
    public void A_bad_option_is_refused_with_the_usage_and_nothing_runs(string why, params string[] args)
    {
        var (code, output, ran) = Run(args);

        Assert.True(code == CommandLine.UsageError, why + ": exit code " + code);
        Assert.Null(ran);
        Assert.Contains("Error:", output);
        Assert.Contains("--hours <H>", output); // the usage follows the message
    }

    [Fact]
    public void Help_lists_every_option_and_runs_nothing()
    {
        var (code, output, ran) = Run("--help");

        Assert.Equal(0, code);
        Assert.Null(ran);
        foreach (var option in new[] { "--hours", "--seeds", "--policies", "--seasons", "--dt", "--out", "--tables", "--without", "--parallel", "--speed-up-check", "--docs" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void Good_options_reach_the_run()
    {
        var (code, _, ran) = Run("--hours", "0.5", "--policies", "smart, cheapest-first", "--dt", "0.1", "--without", "speed-up,cooking", "--docs");

        Assert.Equal(0, code);
        Assert.NotNull(ran);
        Assert.Equal(0.5, ran.Hours);
        Assert.Equal(0.1f, ran.Frame);
        Assert.Equal(new[] { "smart", "cheapest-first" }, ran.ChosenPolicies().Select(p => p.Name));
        Assert.Equal(new[] { Activity.SpeedUp, Activity.Cooking }, ran.LeftOut());
        Assert.True(ran.Docs);
        Assert.Equal(Player.Frame, Run().Ran!.Frame); // the game's own step by default
        // The season player, whose runs are long and have tables of their own, plays only when named.
        Assert.DoesNotContain(Run().Ran!.ChosenPolicies(), p => p.PlaysSeasons);
        Assert.True(Assert.Single(Run("--policies", "seasons").Ran!.ChosenPolicies()).PlaysSeasons);
    }

    /// <summary>
    /// --docs writes the docs only from the game as it ships and is played, and the milestone tables only from a
    /// run of every policy they have a column for.
    /// </summary>
    [Theory]
    [InlineData(true, true, "--docs")]
    [InlineData(true, true, "--docs", "--hours", "30", "--parallel", "4")]
    [InlineData(true, true, "--docs", "--policies", "smart,cheapest-first,every-ad,no-ads-owner,tapper,returning,seasons")]
    [InlineData(true, false, "--docs", "--policies", "smart")]
    [InlineData(true, false, "--docs", "--policies", "seasons")]
    [InlineData(false, true, "--docs", "--without", "cooking")]
    [InlineData(false, true, "--docs", "--tables", ".")]
    public void The_docs_are_rewritten_only_from_the_shipped_game_and_every_policy(bool writes, bool everyPolicy, params string[] args)
    {
        var ran = Run(args).Ran!;

        Assert.Equal(writes, ran.DocsLeftAloneWhy() == null);
        Assert.Equal(everyPolicy, ran.PlaysEverySingleSeasonPolicy());
        Assert.Null(Run("--tables", ".").Ran!.DocsLeftAloneWhy()); // nothing to say without --docs
    }

    /// <summary>--docs rewrites each part of the balance docs between its own markers and leaves the rest, and a text without them, alone.</summary>
    [Fact]
    public void A_docs_part_is_rewritten_between_its_own_markers_only()
    {
        var text = $"head\n{DocsBlock.Begin("milestones")}\nold one\n{DocsBlock.End("milestones")}\nmiddle\n{DocsBlock.Begin("seasons")}\nold two\n{DocsBlock.End("seasons")}\ntail\n";

        Assert.True(DocsBlock.Replace(ref text, "seasons", "new two\n\n"));
        Assert.Equal($"head\n{DocsBlock.Begin("milestones")}\nold one\n{DocsBlock.End("milestones")}\nmiddle\n{DocsBlock.Begin("seasons")}\nnew two\n{DocsBlock.End("seasons")}\ntail\n", text);
        var before = text;
        Assert.False(DocsBlock.Replace(ref text, "estimate", "x"));
        Assert.Equal(before, text);
    }
}
