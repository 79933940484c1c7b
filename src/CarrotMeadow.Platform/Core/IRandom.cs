namespace CarrotMeadow.Platform;

/// <summary>Random numbers. Integer draws include both ends.</summary>
public interface IRandom
{
    /// <summary>An integer drawn uniformly from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    int Int(int min, int max);
    /// <summary>A real drawn uniformly between <paramref name="min"/> and <paramref name="max"/>; both ends may occur.</summary>
    float Float(float min, float max);
}
