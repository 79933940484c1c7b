using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>The coins of a sale, shown above the barn for 2 s.</summary>
public sealed class MoveThingLabel : Behaviour
{
    public Label label = null!;
    public BigAmount bigInt;
    public GameObject me = null!;

    private bool _created;

    /// <summary>A pooled copy used again plays as a new one.</summary>
    protected override void OnReused() => _created = false;

    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        bigInt = GameFarmPlayManager.Instance.instantThingCount;
        label.Text = NumtoString.ChageNum(bigInt);
        Runtime.Destroy(me, 2f);
    }
}
