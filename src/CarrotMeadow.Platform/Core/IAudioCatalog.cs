namespace CarrotMeadow.Platform;

/// <summary>Lengths of the game's sound clips, in seconds.</summary>
public interface IAudioCatalog
{
    float GetLength(string clip);
}
