using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>Creates every object of the one scene and wires the managers' fields and buttons.</summary>
public static class SceneBuilder
{
    public static void Build(GameRuntime runtime, HeadlessOptions options)
    {
        // The canvas root: 720 × 1280 units, origin at the centre, y up.
        runtime.CreateObject("Canvas");
    }
}
