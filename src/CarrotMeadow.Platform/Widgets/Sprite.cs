namespace CarrotMeadow.Platform;

/// <summary>A picture from the game's art, by name.</summary>
public sealed class Sprite : Widget
{
    public string SpriteName { get; set; } = "";
    /// <summary>Border (in local units) kept unstretched when the picture is drawn larger than its native size.</summary>
    public float SliceBorder { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Sets the size to the picture's native size (unchanged when the name is unknown).</summary>
    public void MakePixelPerfect()
    {
        if (Runtime.Sprites.TryGetSize(SpriteName, out var size)) Size = size;
    }
}
