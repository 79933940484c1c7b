using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Sharing on the desktop, which has no share sheet: a share request puts its text on the system clipboard.
/// A picture request writes the frame the window shows as a PNG through the host's capture.
/// </summary>
public sealed class ClipboardShareService : IShareService
{
    private readonly ILog _log;
    private readonly Func<string, bool> _captureFrame;
    private readonly Action<string> _setClipboard;
    private readonly Func<string?> _getClipboard;

    /// <param name="captureFrame">Draws the scene as it stands and writes it to the path as a PNG; false when nothing was written.</param>
    public ClipboardShareService(ILog log, Func<string, bool> captureFrame, Action<string>? setClipboard = null, Func<string?>? getClipboard = null)
    {
        _log = log;
        _captureFrame = captureFrame;
        _setClipboard = setClipboard ?? Raylib.SetClipboardText;
        _getClipboard = getClipboard ?? ReadClipboard;
    }

    private static string? ReadClipboard() => Raylib.GetClipboardText_();

    public bool ShareText(string subject, string title, string text) => Copy(text);

    public bool ShareImageWithText(string? picturePath, string subject, string title, string text)
    {
        // The clipboard holds text only: the picture stays in its file for the player to attach.
        if (picturePath != null) _log.Info("The shared picture is in " + picturePath + ".");
        return Copy(text);
    }

    public bool WritePicture(SharePicture picture, string path) => _captureFrame(path);

    /// <summary>Puts the text on the clipboard and reads it back: a clipboard that did not take it counts as a failure.</summary>
    private bool Copy(string text)
    {
        _setClipboard(text);
        var back = _getClipboard();
        if (back == text) return true;
        _log.Warning("The system clipboard did not take the shared text.");
        return false;
    }
}
