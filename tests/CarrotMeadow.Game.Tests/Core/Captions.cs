using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

/// <summary>The localised captions of a part of the scene, found by their row of table "string" rather than by path.</summary>
internal static class Captions
{
    /// <summary>The text of the one label under <paramref name="under"/> (itself included, hidden ones too) that shows row <paramref name="row"/>.</summary>
    public static string CaptionOf(this GameObject under, int row) =>
        under.GetComponentsInChildren<SlLocalize>(includeInactive: true).Single(l => l.key == row).GetComponent<Label>()!.Text;
}
