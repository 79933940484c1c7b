using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>The carrots one delivery of a small farm's farmer brings, shown at that farm for 2 s.</summary>
public sealed class MoveThingGetLabel : Behaviour
{
    /// <summary>The small farm (0-based) whose template this is.</summary>
    public int index;
    public Label label = null!;
    public GameObject me = null!;

    private bool _created;

    /// <summary>A pooled copy used again plays as a new one.</summary>
    protected override void OnReused() => _created = false;

    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        var earn = GameDataManager.Instance.smallFarmerEarnCoin;
        if (index >= 0 && index < earn.Length) label.Text = NumtoString.ChageNum(earn[index]);
        Runtime.Destroy(me, 2f);
    }
}
