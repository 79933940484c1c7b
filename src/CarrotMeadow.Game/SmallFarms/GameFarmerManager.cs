using System.Numerics;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// One bunny farmer of a small farm: walks right to the field, pulls a carrot, carries it left to the rail
/// and delivers it to the main farm's store, over and over while its object is shown. A pull sometimes
/// brings a bonus coin bubble; a tap on the bunny doubles its speed for a while.
/// </summary>
public sealed class GameFarmerManager : Behaviour
{
    public const string ClipRun = "bunny_run";
    public const string ClipPull = "bunny_pull";
    public const string ClipRunCarrot = "bunny_run_carrot";

    /// <summary>The walk turns somewhere between these row x positions (an integer drawn each frame).</summary>
    public const int TurnMinX = 335;
    public const int TurnMaxX = 429;
    /// <summary>At or left of this row x position the carried carrot is delivered.</summary>
    public const float DeliverX = -285f;
    public const float TouchSpeedSeconds = 10f;
    public const float BonusCoinSeconds = 6f;

    public int index;
    public Sprite spriteBody = null!;
    public Sprite spriteHandLeft = null!;
    public Sprite spriteHandRight = null!;
    public Sprite spriteDeco = null!;
    public Sprite spriteDeco1 = null!;
    public float moveSpeed;
    public AnimationPlayer Ani = null!;
    public bool boolTouchSpeed;
    public float touchSpeedTime;
    public Vector3 pos;
    public float farmingTime;
    /// <summary>1 walking to the field, 2 pulling, 3 carrying back.</summary>
    public int farmerState = 1;
    public GameObject bonusCoinPop = null!;
    public bool boolBonusCoin;
    /// <summary>The template of the floating "+ " label of a collected bonus, and the parent of its copies.</summary>
    public GameObject objGetCoin = null!;
    public GameObject parents = null!;
    /// <summary>Mirrored while the bunny walks back, so it faces where it goes (the look only, not the walk).</summary>
    public GameObject look = null!;

    private GameDataManager? _data;
    // One scene unit along the bunny's own right axis, in its parent's units. The walking frames only ever
    // move (the list scrolls), never turn or change size, so this is taken once each time the bunny is shown
    // instead of working out the whole chain of frames in every step.
    private Vector3 _rightInParent;
    private bool _axisReady;
    private Color? _tint; // the tint last given to the sprites

    private GameDataManager Data
    {
        get
        {
            if (_data == null || _data.Destroyed) _data = GameDataManager.Instance;
            return _data;
        }
    }

    protected override void Start()
    {
        CostumeSet();
        farmingTime = Runtime.Random.Float(2f, 4f);
        InitMoveSpeed();
        farmerState = 1;
    }

    protected override void OnEnable() => _axisReady = false;

    protected override void Update()
    {
        UpdateFarmerMove();
        TouchFarmerCheck();
    }

    /// <summary>Dresses the bunny in its farm's costume; the bunnies of farm 0 wear no decorations.</summary>
    public void CostumeSet()
    {
        Show(spriteBody);
        Show(spriteHandLeft);
        Show(spriteHandRight);
        Show(spriteDeco);
        Show(spriteDeco1);
        if (index == 0)
        {
            spriteDeco.GameObject.SetActive(false);
            spriteDeco1.GameObject.SetActive(false);
        }
        if (index < 0 || index > 54) return;
        var xml = SlXmlMgr.Instance;
        var id = 1000 + index;
        SetName(spriteBody, xml.GetString("Bunny", "Body", id));
        var hand = xml.GetString("Bunny", "Hand", id);
        SetName(spriteHandLeft, hand);
        SetName(spriteHandRight, hand);
        SetName(spriteDeco, xml.GetString("Bunny", "Deco", id));
        SetName(spriteDeco1, xml.GetString("Bunny", "Deco2", id));

        static void Show(Sprite s) => s.GameObject.SetActive(true);
        static void SetName(Sprite s, string? name)
        {
            if (name != null) s.SpriteName = name;
        }
    }

    /// <summary>Walking speed from the farm's level (and speed-up), doubled and tinted yellow during a tap boost.</summary>
    public void InitMoveSpeed()
    {
        var speeds = Data.smallFarmerSpeed;
        moveSpeed = (uint)index < (uint)speeds.Length ? speeds[index] : 0f;
        var tint = Color.White;
        if (boolTouchSpeed)
        {
            moveSpeed *= 2f;
            tint = Color.Yellow;
        }
        // Called in every step: the sprites are tinted only when the tint changes.
        if (_tint == tint) return;
        _tint = tint;
        Tint(spriteBody, tint);
        Tint(spriteHandLeft, tint);
        Tint(spriteHandRight, tint);
        Tint(spriteDeco, tint);
        Tint(spriteDeco1, tint);

        static void Tint(Sprite s, Color c) => s.Color = c;
    }

    /// <summary>One frame of the walk cycle.</summary>
    public void UpdateFarmerMove()
    {
        InitMoveSpeed();
        var obj = GameObject;
        pos = obj.LocalPosition;
        var data = Data;

        var speed = 1f;
        if (data.boolSpeedUp2) speed = 1.5f;
        else if (data.boolSpeedUp4) speed = 2f;
        if (boolTouchSpeed) speed = 3f;
        Ani.Play(farmerState switch { 2 => ClipPull, 3 => ClipRunCarrot, _ => ClipRun }, speed);
        Face(farmerState != 3);

        var dt = DeltaTime;
        switch (farmerState)
        {
            case 1:
                Walk(moveSpeed * dt);
                if (pos.X >= Runtime.Random.Int(TurnMinX, TurnMaxX)) farmerState = 2;
                break;
            case 2:
                farmingTime -= dt;
                if (farmingTime <= 0f)
                {
                    farmingTime = Runtime.Random.Float(1.0f, 1.5f);
                    farmerState = 3;
                    if (Runtime.Random.Float(0f, 100f) >= 95f) OnBonusCoin();
                }
                break;
            case 3:
                Walk(-moveSpeed * dt);
                if (pos.X <= DeliverX) Deliver(data);
                break;
        }
    }

    /// <summary>Moves the bunny along its own right axis by <paramref name="sceneUnits"/> (left when negative).</summary>
    private void Walk(float sceneUnits)
    {
        var obj = GameObject;
        if (!_axisReady)
        {
            var at = obj.LocalPosition;
            obj.Translate(Vector3.UnitX);
            _rightInParent = obj.LocalPosition - at;
            obj.LocalPosition = at;
            _axisReady = true;
        }
        obj.LocalPosition += _rightInParent * sceneUnits;
    }

    private void Deliver(GameDataManager data)
    {
        data.AddFarmSaveThing(data.smallFarmerEarnCoin[index]);
        Statistics.GameStatistics.Instance.CountCarrotsDelivered(data.smallFarmerEarnCoin[index]);
        data.CreateThingCount(index);
        data.CreateRailThingCount(index);
        SaveData.Instance.SaveFarmData();
        farmerState = 1;
    }

    private void Face(bool right)
    {
        var s = look.LocalScale;
        var x = right ? MathF.Abs(s.X) : -MathF.Abs(s.X);
        if (x != s.X) look.LocalScale = s with { X = x };
    }

    /// <summary>A tap on the bunny: twice the speed for a while; taps during the boost change nothing.</summary>
    public void TouchFarmer()
    {
        Statistics.GameStatistics.Instance.CountBunnyTapped();
        if (boolTouchSpeed) return;
        boolTouchSpeed = true;
        touchSpeedTime = TouchSpeedSeconds;
        InitMoveSpeed();
    }

    public void TouchFarmerCheck()
    {
        if (!boolTouchSpeed) return;
        touchSpeedTime -= DeltaTime;
        if (touchSpeedTime <= 0f)
        {
            boolTouchSpeed = false;
            InitMoveSpeed();
        }
    }

    /// <summary>Shows the bonus coin bubble (never on farm 0); with automatic pick-up it is collected at once.</summary>
    public void OnBonusCoin()
    {
        if (boolBonusCoin || index == 0) return;
        bonusCoinPop.SetActive(true);
        boolBonusCoin = true;
        if (GameInappShop.Instance.boolBuyAutoGet) GetCoin();
        else Invoke(nameof(OffBonusCoin), BonusCoinSeconds);
    }

    public void OffBonusCoin()
    {
        bonusCoinPop.SetActive(false);
        boolBonusCoin = false;
    }

    /// <summary>Collects the bonus: one delivery's carrot count paid as coins, with a floating "+ " label.</summary>
    public void GetCoin()
    {
        var data = Data;
        var earn = data.smallFarmerEarnCoin[index];
        Statistics.GameStatistics.Instance.CountBonusCoinCaught();
        boolBonusCoin = false;
        bonusCoinPop.SetActive(false);
        if (!GameInappShop.Instance.boolBuyAutoGet) CoinEffect.Instance.ActiveCoinBunny();
        // Credited first, so that the coin gain's refresh and save include the progress (a kill then loses neither).
        data.CreditLevelUpProgress(earn);
        data.GetHaveCoin(earn);
        UIManager.Instance.GetConDirection(index);
        var copy = Runtime.Instantiate(objGetCoin, parents);
        copy.LocalPosition = new Vector3(-50f, 170f, 0f);
        copy.GetComponent<GameFarmerGetCoinPop>()!.getCoin.Text = "+ " + NumtoString.ChageNum(earn);
        Runtime.Destroy(copy, 2f);
    }
}
