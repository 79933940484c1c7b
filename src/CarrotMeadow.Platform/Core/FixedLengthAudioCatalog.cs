/*
 * Gives every clip the one length set at construction, whatever its name.
 */
namespace CarrotMeadow.Platform;

public sealed class FixedLengthAudioCatalog : IAudioCatalog
{
    private readonly float _length;
    public FixedLengthAudioCatalog(float length) => _length = length;
    public float GetLength(string clip) => _length;
}
