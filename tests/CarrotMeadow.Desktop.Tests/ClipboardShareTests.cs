/*
 * Checks the clipboard share service with delegates in place of the real clipboard and screen
 * capture. The service writes a text and reads it back, so a write that has no effect can be told
 * from one that worked.
 */
using CarrotMeadow.Desktop.Host;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Tests;

public class ClipboardShareTests
{
    [Fact]
    public void A_text_share_lands_on_the_clipboard_and_a_clipboard_that_does_not_take_it_is_a_failure()
    {
        var log = new CapturingLog();
        string? clipboard = null;
        var takes = true;
        var captured = new List<string>();
        var share = new ClipboardShareService(log, path => { captured.Add(path); return true; },
            text => { if (takes) clipboard = text; }, () => clipboard);

        Assert.True(share.ShareText("link", "link", "당근 농장을 키워요 https://x.example"));
        Assert.Equal("당근 농장을 키워요 https://x.example", clipboard);

        takes = false;
        // With takes off, the read delegate still returns the first text, which differs from
        // "another", and the share reports failure.
        Assert.False(share.ShareText("link", "link", "another"));
        Assert.Contains(log.Lines(LogLevel.Warning), l => l.Contains("clipboard", StringComparison.Ordinal));

        takes = true;
        Assert.True(share.WritePicture(SharePicture.LastFrame, "/data/ShareImage.png"));
        Assert.Equal(new[] { "/data/ShareImage.png" }, captured);
        Assert.True(share.ShareImageWithText("/data/ShareImage.png", "t", "t", "with picture"));
        Assert.Equal("with picture", clipboard);
    }
}
