using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// Keeps the farm list's scroll range on the shown rows: from farm 0 at the top to the last shown farm.
/// A position set by code (the start position of the list) is left as it is.
/// </summary>
public sealed class FarmListScroll : Behaviour
{
    public ScrollView scroll = null!;
    public GameObject[] rows = Array.Empty<GameObject>();
    /// <summary>Content position that shows farm 0.</summary>
    public float top;
    public float rowHeight = 500f;

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var last = 0;
        for (var i = 0; i < rows.Length; i++)
            if (rows[i].ActiveSelf) last = i;
        scroll.MinPosition = top;
        scroll.MaxPosition = top + rowHeight * last;
    }
}
