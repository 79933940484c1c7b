using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>A bunny carrying the sold carrots across the main farm: its carrot shows the farm level, it walks right.</summary>
public sealed class MoveThingObject : Behaviour
{
    public Sprite body = null!;
    public Sprite head = null!;
    public Sprite hand = null!;
    public Sprite carrot = null!;

    /// <summary>Walking speed in scene units per second, and during the farm boost.</summary>
    public const float Speed = 0.3f;
    public const float BoostSpeed = 0.6f;

    private bool _created;

    /// <summary>A pooled copy used again plays as a new one.</summary>
    protected override void OnReused() => _created = false;

    /// <summary>The carrot sprite for a farm level.</summary>
    public static string CarrotSprite(int farmLevel) => farmLevel switch
    {
        <= 9 => "ui_img_farmer_carrot1",
        <= 24 => "ui_img_farmer_carrot2",
        <= 49 => "ui_img_farmer_carrot3",
        <= 74 => "ui_img_farmer_carrot4",
        _ => "ui_img_farmer_carrot5",
    };

    // A copy comes out active, so this runs once on creation; the template itself rests under an inactive holder.
    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        carrot.SpriteName = CarrotSprite(GameDataManager.Instance.farmLevel);
        if (Runtime.Random.Int(0, 1) == 0)
        {
            body.SpriteName = "ui_img_farmer02";
            head.SpriteName = "ui_img_farmer03";
        }
        else
        {
            body.SpriteName = "ui_img_farmer02_1";
            head.SpriteName = "ui_img_farmer03_1";
        }
    }

    protected override void Update()
    {
        var boost = GameDataManager.Instance.boolFarmSpeedUp;
        GameObject.Translate(new Vector3((boost ? BoostSpeed : Speed) * DeltaTime, 0f, 0f));
        var tint = boost ? Color.Yellow : Color.White;
        body.Color = tint;
        head.Color = tint;
        hand.Color = tint;
    }
}
