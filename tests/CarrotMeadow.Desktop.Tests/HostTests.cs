/*
 * Checks two separate parts of the desktop host: how CommandLine.Parse turns arguments into
 * options or refuses them, and whether the clips of SoundBank match their stated lengths and can
 * be heard.
 */
using CarrotMeadow.Desktop.Audio;
using CarrotMeadow.Desktop.Host;

namespace CarrotMeadow.Desktop.Tests;

public class HostTests
{
    [Fact]
    public void TheCommandLineReadsEveryOption()
    {
        // "-5" follows --seed and must be taken as its value, not as another option.
        var c = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--lang", "ko", "--dev", "--open", "OptionPop", "--frames", "120",
            "--screenshot", "s.png", "--gallery", "--seed", "-5", "--verbose", "--mute",
        });
        Assert.Equal("/tmp/x", c.DataDirectory);
        Assert.Equal("Korean", c.Language);
        Assert.True(c.Developer && c.Gallery && c.Verbose && c.Mute);
        Assert.Equal(new[] { "OptionPop" }, c.Open);
        Assert.Equal(120, c.Frames);
        Assert.Equal("s.png", c.Screenshot);
        Assert.Equal(-5, c.Seed);
        // Language codes match in any case and come back as full names; without --lang the
        // language stays null.
        Assert.Equal("English", CommandLine.Parse(new[] { "--lang", "EN" }).Language);
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).Language);
        var import = CommandLine.Parse(new[] { "--import", "a.cmsave", "--yes" });
        Assert.Equal(("a.cmsave", true, null), (import.Import, import.Yes, import.Export));
        Assert.Equal("out", CommandLine.Parse(new[] { "--export", "out" }).Export);
        Assert.True(CommandLine.Parse(new[] { "--version" }).Version);
        Assert.Contains("--version", CommandLine.Usage);
    }

    /// <summary>
    /// An empty value is refused like a missing one, --yes is refused on its own, and --export and
    /// --import exclude each other.
    /// </summary>
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--fullscreen")]
    [InlineData("--export")]
    [InlineData("--import", "")]
    [InlineData("--yes")]
    [InlineData("--export", "a", "--import", "b")]
    public void AWrongOptionIsRefusedWithAMessage(params string[] args)
    {
        var ex = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        // The message must name the first argument, which in each case is an option at fault.
        Assert.Contains(args[0], ex.Message);
    }

    [Fact]
    public void EverySoundIsAsLongAsTheCatalogSaysAndNotSilent()
    {
        var bank = new SoundBank();
        Assert.True(SoundBank.MusicTracks.Length >= 3);
        foreach (var clip in SoundBank.ClipNames)
        {
            var buffer = SoundBank.Make(clip);
            // Lengths are compared to two decimals of a second.
            Assert.Equal(bank.GetLength(clip), buffer.Seconds, 2);
            var peak = buffer.Samples.Max(MathF.Abs);
            // The loudest sample, of either sign, must reach 0.2 and may not pass full scale at 1.
            Assert.InRange(peak, 0.2f, 1f);
        }
    }
}
