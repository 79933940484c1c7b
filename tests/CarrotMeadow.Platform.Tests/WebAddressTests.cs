namespace CarrotMeadow.Platform.Tests;

/// <summary>Whether the desktop's opener of web addresses tells a page a browser took from one no browser opened.</summary>
public class WebAddressTests
{
    private const string Address = "https://carrotmeadow.example/terms/en";

    /// <summary>A shell script as the opener: it gets the address as its one argument.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string Script(string body)
    {
        var path = Path.Combine(Path.GetTempPath(), "cm-opener-" + Guid.NewGuid().ToString("N") + ".sh");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Theory]
    [InlineData("the opener hands the address on", "[ \"$1\" = \"" + Address + "\" ] || exit 9", true)]
    [InlineData("the opener finds no browser", "echo 'no method available for opening' >&2; exit 3", false)]
    [InlineData("the opener runs the browser in its place", "sleep 5", true)]
    public async Task The_answer_follows_what_the_opener_did(string what, string script, bool opened)
    {
        if (OperatingSystem.IsWindows()) return;
        var opener = Script(script);
        try
        {
            var app = new DesktopAppFacts(Path.GetTempPath()) { Opener = opener, OpenerWait = TimeSpan.FromMilliseconds(500) };
            Assert.True(opened == await app.OpenUrl(Address), what);
        }
        finally
        {
            File.Delete(opener);
        }
    }

    [Theory]
    [InlineData("/no/such/opener", Address)]        // no program to hand it to
    [InlineData(null, "file:///etc/passwd")]        // not a web address: refused before any program runs
    [InlineData(null, "https://")]
    public async Task An_address_that_cannot_be_handed_on_is_not_opened_at_once(string? opener, string address)
    {
        var app = new DesktopAppFacts(Path.GetTempPath()) { Opener = opener };
        var opening = app.OpenUrl(address);
        Assert.True(opening.IsCompleted);
        Assert.False(await opening);
    }
}
