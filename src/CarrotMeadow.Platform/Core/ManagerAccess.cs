namespace CarrotMeadow.Platform;

/// <summary>How the game reaches its managers through the runtime's single-instance slots.</summary>
public static class ManagerAccess
{
    /// <summary>The one manager of class <typeparamref name="T"/>; throws when the scene has none.</summary>
    public static T Require<T>(this GameRuntime runtime) where T : Behaviour =>
        runtime.GetInstance<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene");

    /// <summary>The manager of the current game (see <see cref="GameRuntime.Current"/>); throws when it is missing.</summary>
    public static T Current<T>() where T : Behaviour =>
        (GameRuntime.Current ?? throw new InvalidOperationException("No game is running")).Require<T>();
}
