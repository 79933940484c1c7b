namespace CarrotMeadow.Platform;

/// <summary>
/// A picture to share. A game without a window cannot draw, so the only picture there is the frame the
/// window shows: the host writes it.
/// </summary>
public sealed class SharePicture
{
    private SharePicture(string description) => Description = description;
    public string Description { get; }
    /// <summary>The frame the window shows.</summary>
    public static SharePicture LastFrame { get; } = new("the last frame");
    public override string ToString() => Description;
}
