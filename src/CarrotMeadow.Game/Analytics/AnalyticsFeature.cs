using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Analytics;

/// <summary>The start of the analytics service (its dependency check).</summary>
public sealed class AnalyticsFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "FireBaseManager").AddComponent<FireBaseManager>();
}
