using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Developer option (<c>--dev --open NAME</c>): the pop-ups named to be shown at start are opened through their
/// own open operations once the managers have started, so they show real contents (for screenshots of every
/// pop-up). Which operation opens which pop-up is each feature's declaration (<see cref="GameFeature.Previews"/>);
/// a name that no feature declares is only shown (<see cref="HeadlessGame.Start"/> shows every named object).
/// </summary>
public sealed class PopupPreview : Behaviour
{
    public List<string> names = new();

    protected override void Start()
    {
        // The terms screen and the guide of a fresh data folder would cover what was asked for; they are hidden
        // (not agreed to or finished, so they show again at the next start) unless they are what was asked for.
        if (!names.Contains("objTerms")) UIManager.Instance.objTerms.SetActive(false);
        if (!names.Exists(n => n.StartsWith("tuto", StringComparison.Ordinal))) GameTutorial.Instance.tutoParents.SetActive(false);
        foreach (var name in names) Of(SceneBuilder.Features, name)?.Open();
    }

    /// <summary>The preview of the pop-up <paramref name="name"/> that one of <paramref name="features"/> declares, or null.</summary>
    public static Preview? Of(IEnumerable<GameFeature> features, string name) =>
        features.SelectMany(f => f.Previews).FirstOrDefault(p => p.Name == name);
}
