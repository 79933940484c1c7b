namespace CarrotMeadow.Platform;

/// <summary>Yielded by a step routine to wait a number of seconds of frame time.</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}
