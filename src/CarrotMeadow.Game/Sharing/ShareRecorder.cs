using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Sharing;

/// <summary>
/// A share service for a game without a window: it notes every request instead of sending it. It cannot draw,
/// so a picture request writes no file; it only notes the path. Tests can make the next requests fail.
/// </summary>
public sealed class ShareRecorder : IShareService
{
    public sealed record Request(string Subject, string Title, string Text, string? PicturePath);

    private readonly List<Request> _requests = new();
    private readonly List<string> _picturePaths = new();

    public IReadOnlyList<Request> Requests => _requests;
    /// <summary>Paths the game asked to write a picture to.</summary>
    public IReadOnlyList<string> PicturePaths => _picturePaths;
    /// <summary>When set, share requests throw this exception (as an unreachable target would).</summary>
    public Exception? FailWith { get; set; }
    /// <summary>When set, share requests report that they did not reach the target.</summary>
    public bool Refuse { get; set; }

    public bool ShareText(string subject, string title, string text) => Record(new Request(subject, title, text, null));

    public bool WritePicture(SharePicture picture, string path)
    {
        _picturePaths.Add(path);
        return false;
    }

    public bool ShareImageWithText(string? picturePath, string subject, string title, string text) =>
        Record(new Request(subject, title, text, picturePath));

    private bool Record(Request request)
    {
        if (FailWith != null) throw FailWith;
        if (Refuse) return false;
        _requests.Add(request);
        return true;
    }
}
