using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>How this run of the game was started: per game, set by the scene builder from the start options.</summary>
public sealed class GameSettings
{
    /// <summary>The developer keys (A, M, U and the store reset P) act only when this is set (--dev).</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>The settings of the game running on this thread.</summary>
    public static GameSettings Current => Of(GameRuntime.Current!);

    public static GameSettings Of(GameRuntime runtime) => runtime.GetOrCreateState(() => new GameSettings());
}
