using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Cooking;

/// <summary>Row ids in table "string" of the captions of cooking.</summary>
public static class CookingTexts
{
    public const int CookingTitle = 3300;
    public const int RecipesTitle = 3301;
    public const int CookMenu = 3302;
    public const int RecipesMenu = 3303;
    public const int Cook = 3304;
    public const int NotEnough = 3305;
    public const int Ingredients = 3306;
    public const int RecipesHint = 3307;
}

/// <summary>
/// Cooking: its manager, the cooking pop-up ("objPopCooking") with the pot, the dropping carrots and the
/// dish, the recipe collection ("objPopCookClt") and the two controls on the main screen, the cooking one
/// bearing the can-cook mark.
/// </summary>
public sealed class CookingFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers)
    {
        var cook = Ui.Object(layers.Managers, "GameCookManager").AddComponent<GameCookManager>();
        // Every recipe of the table is in use.
        cook.boolUseFood = Enumerable.Repeat(true, GameCookManager.MaxRecipes).ToArray();
    }

    public override void Build(SceneLayers layers)
    {
        var cook = layers.Runtime.Require<GameCookManager>();
        var cooking = LocalisedPopup(layers.Popups, "objPopCooking", CookingTexts.CookingTitle, 620f, 900f);
        var collection = LocalisedPopup(layers.Popups, "objPopCookClt", CookingTexts.RecipesTitle, 640f, 1000f);
        // The slots are made by the manager from the recipe table; the list's limit follows them when it first shows.
        var grid = CollectionGrid.Build(collection.Panel, "Recipes", 25f, 580f, 760f, 144f, 176f, 4, 0);
        Paragraph(collection.Panel, "Hint", CookingTexts.RecipesHint, -385f, 560f, 1, Ui.SmallSize);
        CaptionButton(collection.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, cook.OffPopCookClt, 0f, -445f);
        grid.Grid.GameObject.AddComponent<RecipeListLimit>().scroll = grid.Scroll;

        var cookButton = layers.Menu.Button(MenuSlot.Cooking, "BtnCooking", CookingArt.CookIcon, CookingTexts.CookMenu, cook.OnPopCooking);
        var mark = Ui.Sprite(cookButton.GameObject, "objCanCookMark", CookingArt.CanCookMark, 36f, 36f, 34f, 34f);
        mark.GameObject.SetActive(false);
        layers.Menu.Button(MenuSlot.RecipeCollection, "BtnRecipeCollection", CookingArt.RecipesIcon, CookingTexts.RecipesMenu, cook.OnPopCookClt);

        cook.Attach(layers.Keep(BuildCookingPopup(layers, cook, cooking, collection.Root, grid.Grid, mark.GameObject)));
    }

    private static CookingView BuildCookingPopup(SceneLayers layers, GameCookManager cook, PopupParts pop,
        GameObject collectionRoot, Grid slots, GameObject mark)
    {
        var panel = pop.Panel;

        // Paging.
        var pre = Ui.Button(panel, "objPreBtn", CookingArt.PageArrow, "", 72f, 72f, cook.PreFoodMake, -240f, 345f);
        pre.GetComponent<Sprite>()!.FlipX = true;
        pre.GetComponent<Sprite>()!.SliceBorder = 0f;
        var next = Ui.Button(panel, "objNextBtn", CookingArt.PageArrow, "", 72f, 72f, cook.NextFoodMake, 240f, 345f);
        next.GetComponent<Sprite>()!.SliceBorder = 0f;
        var page = Ui.Label(panel, "labelSltFoodPage", "( 1 / 1 )", Ui.BodySize, Palette.Text, 0f, 345f, 300f, bold: true);

        // The recipe: its dish and name.
        var card = Ui.Object(panel, "Recipe", 0f, 245f);
        Ui.Panel(card, "Back", 560f, 130f, tint: Palette.CreamDark);
        var dish = Ui.Sprite(card, "spriteSltFood", SpriteRegistry.DishSprite(0), 110f, 110f, -200f, 0f);
        var name = Ui.Label(card, "labelSltFoodName", "", 36f, Palette.CarrotDeep, 60f, 0f, 380f, bold: true);

        // The stage: steam, the carrots dropping in, the pot and the finished dish.
        var stage = Ui.Object(panel, "Stage", 0f, 40f);
        Ui.Panel(stage, "Back", 560f, 250f, tint: Palette.Sky.WithAlpha(0.55f));
        var steam = Ui.Sprite(stage, "Steam", CookingArt.Steam, 120f, 110f, 0f, 95f);
        steam.Alpha = 0f;
        var drops = Ui.Object(stage, "objCarrotDropParents", 0f, 100f);
        var pot = Ui.Sprite(stage, "objPot", CookingArt.Pot, 200f, 164f, 0f, -28f).GameObject;
        var food = Ui.Object(stage, "objFood", 0f, -20f);
        Ui.Sprite(food, "Shine", "ui_shine", 240f, 240f, 0f, 10f, Palette.Coin.WithAlpha(0.5f));
        Ui.Sprite(food, "Plate", CookingArt.Plate, 190f, 80f, 0f, -50f);
        Ui.Sprite(food, "Dish", SpriteRegistry.DishSprite(0), 150f, 150f, 0f, 10f);
        food.SetActive(false);
        var ani = stage.AddComponent<AnimationPlayer>();
        ani.AddClip(CookClip());
        ani.AddClip(CookEndClip());

        // The two ingredients.
        Caption(panel, "Ingredients", CookingTexts.Ingredients, Ui.SmallSize, Palette.Text, 0f, -105f, 400f, bold: true);
        var (mat1, count1) = Ingredient(panel, "Mat01", -140f);
        var (mat2, count2) = Ingredient(panel, "Mat02", 140f);
        Ui.Label(panel, "Plus", "+", Ui.TitleSize, Palette.Text, 0f, -170f, 60f, bold: true);

        // Cook, the cover while a carrot is short, close; the touch blocker while cooking, and above it the collect control.
        var make = CaptionButton(panel, "obkMakBtn", "ui_btn_yellow", CookingTexts.Cook, 300f, 100f, cook.MakeFoodStart, 0f, -295f);
        var cover = Ui.Sprite(panel, "objMakeCanCover", "ui_btn_gray_popup", 300f, 100f, 0f, -295f);
        cover.SliceBorder = 24f;
        cover.GameObject.AddComponent<Button>();
        Caption(cover.GameObject, "Label", CookingTexts.NotEnough, Ui.SmallSize, Ui.CaptionColor, 0f, 0f, 280f, bold: true);
        cover.GameObject.SetActive(false);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, cook.OffPopCooking, 0f, -400f);
        var touch = Ui.Sprite(panel, "objCanTouchPanel", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, 0f, 0f, Color.Clear);
        touch.GameObject.AddComponent<Button>();
        touch.GameObject.SetActive(false);
        var collect = CaptionButton(panel, "obGetCoinBtn", "ui_btn_green1", PopupTexts.Collect, 300f, 110f, cook.GetFoodCoin, 0f, -295f);
        collect.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 22f, 0f);
        var coins = PriceTag(collect.GameObject, "LabelMakeGetCoin", -22f);
        coins.Color = Palette.TextLight;
        coins.OutlineColor = Palette.Text.WithAlpha(0.6f);
        collect.GameObject.SetActive(false);

        return new CookingView
        {
            objPopCooking = pop.Root,
            objPopCookClt = collectionRoot,
            objCookSlotClt = SlotTemplate(layers.Templates),
            gridFoodClt = slots,
            spriteSltFood = dish,
            spriteSltFoodMat01 = mat1,
            spriteSltFoodMat02 = mat2,
            labelSltFoodName = name,
            labelSltFoodMat01Count = count1,
            labelSltFoodMat02Count = count2,
            labelSltFoodPage = page,
            LabelMakeGetCoin = coins,
            objPreBtn = pre.GameObject,
            objNextBtn = next.GameObject,
            objMakeCanCover = cover.GameObject,
            aniMakeFood = ani,
            objCanTouchPanel = touch.GameObject,
            obkMakBtn = make.GameObject,
            obGetCoinBtn = collect.GameObject,
            objPot = pot,
            objFood = food,
            objCarrotDropParents = drops,
            objDropCarrot = DropCarrotTemplate(layers.Templates),
            objCanCookMark = mark,
        };
    }

    /// <summary>An ingredient: the carrot on a dark tag with its count, white or red.</summary>
    private static (Sprite Carrot, Label Count) Ingredient(GameObject panel, string name, float x)
    {
        var tag = Ui.Object(panel, name, x, -170f);
        Ui.Panel(tag, "Back", 230f, 100f, tint: Palette.WoodDeep);
        var carrot = Ui.Sprite(tag, "Carrot", SpriteRegistry.CarrotSprite(0), 48f, 72f, -70f, 0f);
        var count = Ui.Label(tag, "Count", "( 0 / 0 )", 28f, Color.White, 30f, 0f, 150f, bold: true);
        count.OutlineColor = Palette.Text.WithAlpha(0.5f);
        return (carrot, count);
    }

    /// <summary>A slot of the recipe collection: the dish, its name and the can-cook mark; a tap cooks it.</summary>
    private static GameObject SlotTemplate(GameObject templates)
    {
        var button = Ui.Button(templates, "CookSlot", "ui_panel", "", 134f, 166f, null);
        button.GetComponent<Sprite>()!.Color = Palette.Cream;
        var slot = button.GameObject.AddComponent<GameCookSLot>();
        slot.sprite = Ui.Sprite(button.GameObject, "Dish", SpriteRegistry.DishSprite(0), 96f, 96f, 0f, 24f);
        slot.label = Ui.Label(button.GameObject, "Name", GameCookManager.UnknownSlotName, 17f, Palette.Text, 0f, -52f, 126f, bold: true);
        slot.label.Wrap = true;
        slot.label.Size = new Vector2(126f, 44f);
        slot.spriteCanMake = Ui.Sprite(button.GameObject, "CanMake", CookingArt.CanCookMark, 34f, 34f, 48f, 64f);
        slot.spriteCanMake.GameObject.SetActive(false);
        button.AddOnClick(slot.Tap);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>A carrot that tumbles into the pot.</summary>
    private static GameObject DropCarrotTemplate(GameObject templates)
    {
        var root = Ui.Object(templates, "DropCarrot");
        var sprite = Ui.Sprite(root, "Carrot", SpriteRegistry.CarrotSprite(0), 40f, 60f, 0f, 30f);
        root.AddComponent<GameCookDropCarrot>().sprite = sprite;
        var ani = root.AddComponent<AnimationPlayer>();
        ani.AddClip(new AnimationClip("drop", GameCookManager.DropLife, false,
            new AnimationTrack("Carrot", AnimatedProperty.PositionY, new Keyframe(0f, 30f), new Keyframe(0.45f, -100f)),
            new AnimationTrack("Carrot", AnimatedProperty.RotationZ, new Keyframe(0f, -30f), new Keyframe(0.45f, 160f))));
        ani.PlayOnStart = true;
        return root;
    }

    /// <summary>The pot bubbles: it rocks and squashes while the steam rises.</summary>
    private static AnimationClip CookClip() => new(GameCookManager.ClipCook, 1.5f, false,
        new AnimationTrack("objPot", AnimatedProperty.RotationZ, Keys((0f, 0f), (0.2f, -6f), (0.4f, 6f), (0.6f, -6f), (0.8f, 6f), (1f, -4f), (1.2f, 4f), (1.5f, 0f))),
        new AnimationTrack("objPot", AnimatedProperty.ScaleY, Keys((0f, 1f), (0.3f, 0.92f), (0.6f, 1.06f), (0.9f, 0.94f), (1.2f, 1.04f), (1.5f, 1f))),
        new AnimationTrack("Steam", AnimatedProperty.TintA, Keys((0f, 0f), (0.3f, 0.9f), (1.2f, 0.9f), (1.5f, 0f))),
        new AnimationTrack("Steam", AnimatedProperty.PositionY, Keys((0f, 80f), (1.5f, 130f))));

    /// <summary>The pot comes back with a bounce for the next dish.</summary>
    private static AnimationClip CookEndClip() => new(GameCookManager.ClipCookEnd, 0.4f, false,
        new AnimationTrack("objPot", AnimatedProperty.ScaleX, Keys((0f, 0.6f), (0.25f, 1.08f), (0.4f, 1f))),
        new AnimationTrack("objPot", AnimatedProperty.ScaleY, Keys((0f, 0.6f), (0.25f, 1.08f), (0.4f, 1f))),
        new AnimationTrack("Steam", AnimatedProperty.TintA, Keys((0f, 0f))));

    private static Keyframe[] Keys(params (float Time, float Value)[] keys) =>
        keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray();
}

/// <summary>Keeps the recipe list's scroll limit at the rows of the slots the manager built.</summary>
public sealed class RecipeListLimit : Behaviour
{
    public ScrollView scroll = null!;

    protected override void Start()
    {
        var grid = GetComponent<Grid>()!;
        var rows = (GameObject.ChildCount + grid.MaxPerLine - 1) / grid.MaxPerLine;
        scroll.MaxPosition = MathF.Max(0f, rows * grid.CellHeight + 8f - scroll.ClipSize.Y);
    }
}
