namespace CarrotMeadow.Platform;

/// <summary>
/// Sharing a text (and optionally a picture) with other programs. A request that cannot reach its target
/// returns false or throws; the caller logs it and goes on.
/// </summary>
public interface IShareService
{
    /// <summary>Sends a text: the subject and title go with it where the target has room for them.</summary>
    bool ShareText(string subject, string title, string text);
    /// <summary>Writes the picture as a PNG file at <paramref name="path"/>, replacing an earlier one; false when nothing was written.</summary>
    bool WritePicture(SharePicture picture, string path);
    /// <summary>Sends a text with a picture file; <paramref name="picturePath"/> is null when there is no file.</summary>
    bool ShareImageWithText(string? picturePath, string subject, string title, string text);
}
