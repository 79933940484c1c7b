namespace CarrotMeadow.Desktop.Art;

/// <summary>Where one sprite lies in the atlas pages, in pixels.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height, float PixelsPerUnit);
