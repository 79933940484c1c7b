using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game;

/// <summary>The table loader and the amount texts: the first managers, whose start steps everything else reads from.</summary>
public sealed class CoreFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => [TextKeys.ENG_LANG];

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "SlLoadXml").AddComponent<SlLoadXml>();
        Ui.Object(layers.Managers, "NumtoString").AddComponent<NumtoString>();
    }
}
