using System.Globalization;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Cooking;

/// <summary>
/// Cooking: recipes turn found carrots into dishes that pay a share of the current level-up reward. The
/// cooking pop-up pages through the recipes and cooks the one shown in a 3-second sequence (carrots drop
/// into the pot, the pot bubbles, the dish comes out and its coins wait to be collected); the collection
/// shows every recipe, those never cooked as black silhouettes; a mark on the main screen says when some
/// recipe can be cooked.
/// </summary>
public sealed class GameCookManager : Behaviour
{
    public static GameCookManager Instance => ManagerAccess.Current<GameCookManager>();

    /// <summary>Most recipes the game can hold.</summary>
    public const int MaxRecipes = 100;
    /// <summary>The name of a recipe never cooked, in the cooking pop-up and in the collection.</summary>
    public const string UnknownDishName = "??????";
    public const string UnknownSlotName = "?????";
    public const string ClipCook = "CookAni";
    public const string ClipCookEnd = "CookEnd";
    /// <summary>Seconds from the start of cooking to the cooking clip, and to the finished dish.</summary>
    public const float CookClipDelay = 1.5f, CookSeconds = 3f;
    /// <summary>How long a dropping carrot lives, and the time between two drops.</summary>
    public const float DropLife = 0.5f, DropStep = 0.1f;

    public static readonly Color ShortColor = Color.FromHex("#E8453C");

    // The scene's objects and widgets: CookingFeature.Build puts each into its field (the wiring test names one left empty).
    public GameObject objPopCooking = null!;
    public GameObject objPopCookClt = null!;
    /// <summary>Recipes cooked at least once; stored.</summary>
    public bool[] boolCookMake = Array.Empty<bool>();
    /// <summary>Recipes in the game (the scene's list, cut to the recipes of the table).</summary>
    public bool[] boolUseFood = Array.Empty<bool>();
    /// <summary>The collection slots' widgets by recipe; a recipe not in use has none.</summary>
    public Label?[] labelCookNameClt = Array.Empty<Label?>();
    public Sprite?[] spriteCookClt = Array.Empty<Sprite?>();
    public Sprite?[] spriteCanMAkeMark = Array.Empty<Sprite?>();
    public GameObject objCookSlotClt = null!;
    public Grid gridFoodClt = null!;

    public int sltFoodIndex;
    public int sltMat01Index, sltMat02Index;
    public int sltMat01NeedCount, sltMat02NeedCount;
    public int sltMat01CurCount, sltMat02CurCount;
    public Sprite spriteSltFood = null!, spriteSltFoodMat01 = null!, spriteSltFoodMat02 = null!;
    public Label labelSltFoodName = null!, labelSltFoodMat01Count = null!, labelSltFoodMat02Count = null!,
        labelSltFoodPage = null!, LabelMakeGetCoin = null!;
    public GameObject objPreBtn = null!, objNextBtn = null!;
    public GameObject objMakeCanCover = null!;
    public AnimationPlayer aniMakeFood = null!;
    public GameObject objCanTouchPanel = null!;
    public GameObject obkMakBtn = null!, obGetCoinBtn = null!;
    public GameObject objPot = null!, objFood = null!;
    public GameObject objCarrotDropParents = null!, objDropCarrot = null!;
    public bool boolCjeckCarrotDrop;
    public int dropCount, dropcurCount;
    public float dropTime = 0.15f;
    public BigAmount getFoodCoin;
    public int checkCanCookCount;
    public GameObject objCanCookMark = null!;

    private enum CookState { Idle, Cooking, Ready }

    /// <summary>Where the dish of the pop-up is: none, on the fire (ingredients spent), or waiting to be collected.</summary>
    private CookState _state;
    private Action? _onShutdown;

    /// <summary>A dish is on the fire or waiting for its coins to be collected.</summary>
    public bool DishPending => _state != CookState.Idle;

    /// <summary>The dish is out of the pot and its coins (<see cref="getFoodCoin"/>) wait to be collected.</summary>
    public bool DishReady => _state == CookState.Ready;

    protected override void Awake()
    {
        InitCookData();
        // A dish on the fire or waiting at the end of the game is paid then: its carrots are already spent.
        _onShutdown = PayPendingDish;
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Start()
    {
        PayStoredDish();
        // The saved game is loaded by now: the collection and the mark show it from the first frame.
        UpdateCltUI();
        CheckCanCookMark();
    }

    protected override void Update() => MAkeFoodDropCarrot();

    // ================================================================ recipes

    /// <summary>Number of recipes: the rows of the recipe table, from the first one on without a gap, at most <see cref="MaxRecipes"/>.</summary>
    public static int RecipeCountInTable()
    {
        var xml = SlXmlMgr.Instance;
        var n = 0;
        while (n < MaxRecipes && xml.ContainKey("Cook", 1000 + n)) n++;
        return n;
    }

    /// <summary>The recipe's row of the table: its dish and its two carrot kinds with the counts needed.</summary>
    public static (string Dish, int Kind1, int Need1, int Kind2, int Need2) Recipe(int r)
    {
        var xml = SlXmlMgr.Instance;
        var row = 1000 + r;
        return (xml.GetString("Cook", "Sprite", row) ?? "",
            xml.GetInt("Cook", "Mater01Index", row), xml.GetInt("Cook", "Mater01Vlaue", row),
            xml.GetInt("Cook", "Mater02Index", row), xml.GetInt("Cook", "Mater02Vlaue", row));
    }

    /// <summary>The dish's name in the current language.</summary>
    public static string DishName(int r) => SlXmlMgr.Instance.GetUIText(2000 + r) ?? "";

    /// <summary>Recipe <paramref name="r"/> is in the game and the carrots held cover both its ingredients.</summary>
    public bool CanCook(int r)
    {
        if (r < 0 || r >= boolUseFood.Length || !boolUseFood[r]) return false;
        var (_, k1, n1, k2, n2) = Recipe(r);
        var counts = GameDataManager.Instance.carrotHarvestCount;
        int Held(int kind) => kind >= 0 && kind < counts.Length ? counts[kind] : 0;
        // One kind needed twice must cover both needs.
        return k1 == k2 ? Held(k1) >= n1 + n2 : Held(k1) >= n1 && Held(k2) >= n2;
    }

    /// <summary>Recipes in use; the cooking pop-up pages through the first this many.</summary>
    public int RecipesInUse() => boolUseFood.Count(u => u);

    /// <summary>Coins of recipe <paramref name="r"/>: (r + 5) hundredths of the level-up reward plus one, the division first.</summary>
    public static BigAmount DishCoin(BigAmount levelUpReward, int r) => (levelUpReward + 1) / 100 * (r + 5);

    // ================================================================ start

    /// <summary>Sizes the recipe lists to the table and builds the collection.</summary>
    public void InitCookData()
    {
        var n = RecipeCountInTable();
        boolUseFood = StoredForms.FitLength(boolUseFood, n, false);
        boolCookMake = StoredForms.FitLength(boolCookMake, n, false);
        labelCookNameClt = new Label?[n];
        spriteCookClt = new Sprite?[n];
        spriteCanMAkeMark = new Sprite?[n];
        CreateFoodSLot();
    }

    /// <summary>A slot of the collection for every recipe in use.</summary>
    public void CreateFoodSLot()
    {
        for (var r = 0; r < boolCookMake.Length; r++)
        {
            if (!boolUseFood[r]) continue;
            var copy = Runtime.Instantiate(objCookSlotClt, gridFoodClt.GameObject);
            copy.SetActive(true);
            Help.SetParent(copy, gridFoodClt.GameObject, eSetAttachType.INIT);
            copy.Name = "Slot" + r.ToString("00", CultureInfo.InvariantCulture);
            var slot = copy.GetComponent<GameCookSLot>()!;
            slot.index = r;
            slot.label.Text = DishName(r);
            slot.sprite.SpriteName = Recipe(r).Dish;
            spriteCookClt[r] = slot.sprite;
            labelCookNameClt[r] = slot.label;
            spriteCanMAkeMark[r] = slot.spriteCanMake;
            if (!boolCookMake[r])
            {
                slot.sprite.Color = Color.Black;
                slot.label.Text = UnknownSlotName;
            }
        }
        FoodSlot();
    }

    /// <summary>Lays out the collection's slots and fills them.</summary>
    public void FoodSlot()
    {
        gridFoodClt.Reposition();
        UpdateCltUI();
    }

    /// <summary>Refreshes every slot: the dish in colour with its name once cooked, the can-cook mark when the carrots suffice.</summary>
    public void UpdateCltUI()
    {
        for (var r = 0; r < boolUseFood.Length; r++)
        {
            if (!boolUseFood[r]) continue;
            // Every recipe in use has its slot (made at start).
            var icon = spriteCookClt[r]!;
            var name = labelCookNameClt[r]!;
            var mark = spriteCanMAkeMark[r]!;
            icon.SpriteName = Recipe(r).Dish;
            icon.Color = Color.White;
            name.Text = DishName(r);
            if (!boolCookMake[r])
            {
                icon.Color = Color.Black;
                name.Text = UnknownSlotName;
            }
            mark.GameObject.SetActive(false);
            if (CanCook(r)) mark.GameObject.SetActive(true);
        }
    }

    // ================================================================ the cooking pop-up

    public void OnPopCooking()
    {
        objPopCooking.SetActive(true);
        SetCurrentFood(0);
    }

    public void OffPopCooking() => objPopCooking.SetActive(false);

    public void OnPopCookClt()
    {
        objPopCookClt.SetActive(true);
        UpdateCltUI();
    }

    public void OffPopCookClt() => objPopCookClt.SetActive(false);

    public void PreFoodMake() => SetCurrentFood(sltFoodIndex - 1);

    public void NextFoodMake() => SetCurrentFood(sltFoodIndex + 1);

    /// <summary>The recipe's carrots: its two kinds, what it needs of each and what is held.</summary>
    public void SetCookData(int num)
    {
        sltFoodIndex = num;
        int need1, need2;
        (_, sltMat01Index, need1, sltMat02Index, need2) = Recipe(num);
        sltMat01NeedCount = need1;
        sltMat02NeedCount = need2;
        var counts = GameDataManager.Instance.carrotHarvestCount;
        sltMat01CurCount = sltMat01Index >= 0 && sltMat01Index < counts.Length ? counts[sltMat01Index] : 0;
        sltMat02CurCount = sltMat02Index >= 0 && sltMat02Index < counts.Length ? counts[sltMat02Index] : 0;
    }

    /// <summary>Shows recipe <paramref name="num"/> in the cooking pop-up.</summary>
    public void SetCurrentFood(int num)
    {
        SetCookData(num);
        spriteSltFood.SpriteName = Recipe(num).Dish;
        spriteSltFood.Color = Color.White;
        spriteSltFoodMat01.SpriteName = UIManager.CarrotSpriteName(sltMat01Index);
        spriteSltFoodMat02.SpriteName = UIManager.CarrotSpriteName(sltMat02Index);
        labelSltFoodName.Text = DishName(num);
        if (!boolCookMake[num])
        {
            labelSltFoodName.Text = UnknownDishName;
            spriteSltFood.Color = Color.Black;
        }
        WriteCount(labelSltFoodMat01Count, sltMat01CurCount, sltMat01NeedCount, recolour: true);
        WriteCount(labelSltFoodMat02Count, sltMat02CurCount, sltMat02NeedCount, recolour: true);

        objPreBtn.SetActive(sltFoodIndex != 0);
        var n = RecipesInUse();
        objNextBtn.SetActive(sltFoodIndex + 1 != n);
        labelSltFoodPage.Text = "( " + Num(sltFoodIndex + 1) + " / " + Num(n) + " )";
        objMakeCanCover.SetActive(sltMat01CurCount < sltMat01NeedCount || sltMat02CurCount < sltMat02NeedCount);
    }

    private static void WriteCount(Label label, int owned, int needed, bool recolour)
    {
        label.Text = "( " + Num(owned) + " / " + Num(needed) + " )";
        if (recolour) label.Color = owned < needed ? ShortColor : Color.White;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ================================================================ cooking

    /// <summary>
    /// The cook control: spends the carrots of the recipe shown and starts the sequence. Nothing happens while
    /// a dish is on the fire or waiting, or when the carrots held no longer cover the recipe. The spent carrots
    /// and the dish on the fire are stored in this frame together.
    /// </summary>
    public void MakeFoodStart()
    {
        if (_state != CookState.Idle || !CanCook(sltFoodIndex)) return;
        _state = CookState.Cooking;
        obGetCoinBtn.SetActive(false);
        objCanTouchPanel.SetActive(false);
        objFood.SetActive(false);

        SetCookData(sltFoodIndex);
        var counts = GameDataManager.Instance.carrotHarvestCount;
        counts[sltMat01Index] -= sltMat01NeedCount;
        counts[sltMat02Index] -= sltMat02NeedCount;
        SetCookData(sltFoodIndex);
        WriteCount(labelSltFoodMat01Count, sltMat01CurCount, sltMat01NeedCount, recolour: false);
        WriteCount(labelSltFoodMat02Count, sltMat02CurCount, sltMat02NeedCount, recolour: false);
        SaveData.Instance.SaveUserData();
        CookingKeys.cookingDish.Write(Runtime.Settings, sltFoodIndex);

        objCanTouchPanel.SetActive(true);
        obkMakBtn.SetActive(false);
        dropCount = Runtime.Random.Int(5, 6);
        dropcurCount = 0;
        boolCjeckCarrotDrop = true;
        Invoke(nameof(AniMakeFoodGo), CookClipDelay);
        Invoke(nameof(MakeFoodComplete), CookSeconds);
    }

    /// <summary>Every frame while carrots drop: one more carrot into the pot every 0.1 s.</summary>
    public void MAkeFoodDropCarrot()
    {
        if (!boolCjeckCarrotDrop) return;
        dropTime -= DeltaTime;
        if (dropTime > 0f) return;
        var copy = Runtime.Instantiate(objDropCarrot, objCarrotDropParents);
        copy.LocalPosition = System.Numerics.Vector3.Zero;
        copy.LocalScale = objDropCarrot.LocalScale;
        Runtime.Destroy(copy, DropLife);
        dropTime = DropStep;
        dropcurCount += 1;
        if (dropcurCount >= dropCount) boolCjeckCarrotDrop = false;
    }

    public void AniMakeFoodGo() => aniMakeFood.Play(ClipCook);

    /// <summary>The dish is ready: it comes out of the pot, its coins wait for the collect control, and the recipe is known.</summary>
    public void MakeFoodComplete()
    {
        obGetCoinBtn.SetActive(true);
        var dish = Recipe(sltFoodIndex).Dish;
        objFood.GetComponentsInChildren<Sprite>(includeInactive: true)[^1].SpriteName = dish;
        objPot.SetActive(false);
        objFood.SetActive(true);
        boolCookMake[sltFoodIndex] = true;
        Statistics.GameStatistics.Instance.CountDishCooked(sltFoodIndex);
        getFoodCoin = DishCoin(GameDataManager.Instance.levelUpReward, sltFoodIndex);
        LabelMakeGetCoin.Text = NumtoString.ChageNum(getFoodCoin);
        _state = CookState.Ready;
        SaveData.Instance.SaveCookData();
        CookingKeys.cookingDishCoin.Write(Runtime.Settings, getFoodCoin);
    }

    /// <summary>The collect control: pays the dish and puts the pot back on the fire for the next one.</summary>
    public void GetFoodCoin()
    {
        if (_state != CookState.Ready) return;
        _state = CookState.Idle;
        aniMakeFood.Play(ClipCookEnd);
        objPot.SetActive(false);
        objFood.SetActive(true);
        SetCurrentFood(sltFoodIndex);
        PayDish(getFoodCoin);
        CoinEffect.Instance.ActiveCoinFood();
        obkMakBtn.SetActive(true);
        objPot.SetActive(true);
        obGetCoinBtn.SetActive(false);
        objCanTouchPanel.SetActive(false);
        objFood.SetActive(false);
        SaveData.Instance.SaveCookData();
    }

    /// <summary>Shows the main screen's mark while at least one recipe can be cooked.</summary>
    public void CheckCanCookMark()
    {
        checkCanCookCount = 0;
        for (var r = 0; r < boolUseFood.Length; r++)
            if (CanCook(r)) checkCanCookCount += 1;
        objCanCookMark.SetActive(checkCanCookCount > 0);
    }

    /// <summary>The end of the game with a dish on the fire or waiting: the dish is paid and the recipe known.</summary>
    private void PayPendingDish()
    {
        if (_state == CookState.Idle || !GameDataManager.Instance.boolLoaded) return;
        if (_state == CookState.Cooking) CancelInvoke();
        FinishDish(sltFoodIndex, _state == CookState.Ready ? getFoodCoin : null, "at the end of the game");
    }

    /// <summary>
    /// At start: a dish the last game left on the fire or waiting when it ended without its shutdown step (its
    /// carrots were stored as spent with it) is paid now, as the end of that game would have paid it.
    /// </summary>
    public void PayStoredDish()
    {
        var s = Runtime.Settings;
        var log = Runtime.Log;
        var dish = CookingKeys.cookingDish.Read(s, log);
        if (dish < 0)
        {
            // A dish that failed its check (told above) or coins left without their dish: gone, so no later
            // start tells it again and no later dish is paid those coins.
            if (CookingKeys.cookingDish.IsStored(s) || CookingKeys.cookingDishCoin.IsStored(s)) ForgetDish();
            return;
        }
        if (dish >= boolUseFood.Length || !boolUseFood[dish])
        {
            s.KeepDamagedCopy("the key " + CookingKeys.cookingDish.Name);
            log.Error($"Stored value of {CookingKeys.cookingDish.Name} is not a recipe in use: the integer {dish}; no dish is used instead");
            ForgetDish();
            return;
        }
        BigAmount? coin = null;
        if (CookingKeys.cookingDishCoin.IsStored(s))
        {
            // Out of the pot already (known and counted); coins that fail their check are worked out again.
            coin = CookingKeys.cookingDishCoin.Read(s, log, DishCoin(GameDataManager.Instance.levelUpReward, dish));
        }
        FinishDish(dish, coin, "at the start, as the last game ended before it was collected");
    }

    /// <summary>
    /// Pays dish <paramref name="recipe"/> without its pop-up: one still on the fire comes out of the pot first
    /// (the recipe known, the dish counted, its coins worked out now); one waiting pays its own coins.
    /// </summary>
    private void FinishDish(int recipe, BigAmount? coin, string when)
    {
        _state = CookState.Idle;
        sltFoodIndex = recipe;
        if (coin is not { } known)
        {
            boolCookMake[recipe] = true;
            Statistics.GameStatistics.Instance.CountDishCooked(recipe);
            known = DishCoin(GameDataManager.Instance.levelUpReward, recipe);
        }
        getFoodCoin = known;
        Runtime.Log.Info($"The dish of recipe {recipe} is paid {when}: {getFoodCoin}");
        PayDish(getFoodCoin);
        SaveData.Instance.SaveCookData();
    }

    /// <summary>A dish's coins and level-up progress, stored in this frame with the dish gone from the store.</summary>
    private void PayDish(BigAmount coin)
    {
        var data = GameDataManager.Instance;
        data.GetHaveCoin(coin);
        data.CreditLevelUpProgress(coin);
        data.UpdateStringUserInfo();
        SaveData.Instance.SaveUserData();
        ForgetDish();
    }

    private void ForgetDish()
    {
        CookingKeys.cookingDish.Delete(Runtime.Settings);
        CookingKeys.cookingDishCoin.Delete(Runtime.Settings);
    }
}
