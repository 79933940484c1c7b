namespace CarrotMeadow.Game.Scene;

/// <summary>
/// One feature of the game: it creates its managers (under the managers' holder, where their place fixes the
/// order of their start steps) and builds its part of the scene into the layers it is given. The scene is
/// built from one ordered list of features: first every feature creates its managers, then every feature
/// builds, so a feature's build may use any manager of the scene (<see cref="SceneLayers.Manager{T}"/>).
/// </summary>
public abstract class GameFeature
{
    /// <summary>Creates this feature's manager objects under <see cref="SceneLayers.Managers"/>.</summary>
    public virtual void CreateManagers(SceneLayers layers) { }

    /// <summary>Builds this feature's objects into the layers and attaches them to its managers.</summary>
    public virtual void Build(SceneLayers layers) { }
}
