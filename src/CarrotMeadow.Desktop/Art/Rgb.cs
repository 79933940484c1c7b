namespace CarrotMeadow.Desktop.Art;

/// <summary>A colour of the collection art, 0 to 255 per channel.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
