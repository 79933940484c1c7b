using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Developer option: a feature's pop-ups named to be shown at start (--open NAME) are opened through their
/// own open operations once the managers have started, so they show real contents.
/// </summary>
public sealed class FeaturePopupPreview : Behaviour
{
    public List<string> names = new();
    public Dictionary<string, Action> openers = new(StringComparer.Ordinal);

    /// <summary>Adds a preview of these pop-ups to the scene when any of them is asked for.</summary>
    public static void AddTo(GameObject managers, IReadOnlyList<string> openAtStart, string name, Dictionary<string, Action> openers)
    {
        if (!openAtStart.Any(openers.ContainsKey)) return;
        var preview = Scene.Ui.Object(managers, name).AddComponent<FeaturePopupPreview>();
        preview.names.AddRange(openAtStart);
        preview.openers = openers;
    }

    protected override void Start()
    {
        foreach (var name in names)
            if (openers.TryGetValue(name, out var open)) open();
    }
}
