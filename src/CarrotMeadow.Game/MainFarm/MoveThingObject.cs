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
        <= 9 => MainFarmArt.Carrot1,
        <= 24 => MainFarmArt.Carrot2,
        <= 49 => MainFarmArt.Carrot3,
        <= 74 => MainFarmArt.Carrot4,
        _ => MainFarmArt.Carrot5,
    };

    // A copy comes out active, so this runs once on creation; the template itself rests under an inactive holder.
    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        carrot.SpriteName = CarrotSprite(GameDataManager.Instance.farmLevel);
        if (Runtime.Random.Int(0, 1) == 0)
        {
            body.SpriteName = MainFarmArt.BunnyBody;
            head.SpriteName = MainFarmArt.BunnyHead;
        }
        else
        {
            body.SpriteName = MainFarmArt.BunnyBody2;
            head.SpriteName = MainFarmArt.BunnyHead2;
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
