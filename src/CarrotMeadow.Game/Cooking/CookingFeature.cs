using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Cooking;

/// <summary>
/// Cooking: its manager, the cooking pop-up ("objPopCooking") with the pot, the dropping carrots and the
/// dish, the recipe collection ("objPopCookClt") and the two controls on the main screen, the cooking one
/// bearing the can-cook mark. The build puts every widget it makes straight into the manager's field of that name.
/// </summary>
public sealed class CookingFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => [CookingKeys.boolCookMake, CookingKeys.cookingDish, CookingKeys.cookingDishCoin];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(CookingArt.Pot, 220, 180),
        Art(CookingArt.Steam, 120, 110),
        Art(CookingArt.Plate, 190, 80),
        Art(CookingArt.CookIcon, 64, 64),
        Art(CookingArt.RecipesIcon, 64, 64),
        Art(CookingArt.CanCookMark, 40, 40),
        Art(CookingArt.PageArrow, 64, 64),
        // The 40 dishes the Cook table names.
        .. SpriteRegistry.DishPictures(),
    ];

    public override IEnumerable<int> TextRows => RowsOf(typeof(CookingTexts));

    /// <summary>The 40 recipes shipped: their dishes, their ingredients and their names (fewer would cut the stored list of cooked recipes).</summary>
    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("Cook", 1000, 1039, ShippedTableCheck.CellKind.Text, "Sprite"),
        new("Cook", 1000, 1039, ShippedTableCheck.CellKind.Integer, "Mater01Index", "Mater01Vlaue", "Mater02Index", "Mater02Vlaue"),
        new("string", 2000, 2039, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<Preview> Previews =>
    [
        new("objPopCooking", () => GameCookManager.Instance.OnPopCooking()),
        new("objPopCookClt", () => GameCookManager.Instance.OnPopCookClt()),
    ];

    /// <summary>
    /// Runs before Build, which looks the manager up. The manager's Awake sizes boolUseFood to the
    /// recipe table and instantiates a slot for each recipe in use, so it needs both the list set
    /// here and the view given by Attach.
    /// </summary>
    public override void CreateManagers(SceneLayers layers)
    {
        var cook = Ui.Object(layers.Managers, "GameCookManager").AddComponent<GameCookManager>();
        // Every recipe of the table is in use.
        cook.boolUseFood = Enumerable.Repeat(true, GameCookManager.MaxRecipes).ToArray();
    }

    /// <summary>Builds the two pop-ups and the two menu controls, putting every widget into the manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var cook = GameCookManager.Instance;
        var cooking = LocalisedPopup(layers.Popups, "objPopCooking", CookingTexts.CookingTitle, 620f, 900f);
        cook.objPopCooking = cooking.Root;
        var collection = LocalisedPopup(layers.Popups, "objPopCookClt", CookingTexts.RecipesTitle, 640f, 1000f);
        cook.objPopCookClt = collection.Root;
        // The slots are made by the manager from the recipe table; the list's limit follows them when it first shows.
        var grid = CollectionGrid.Build(collection.Panel, "Recipes", 25f, 580f, 760f, 144f, 176f, 4, 0);
        cook.gridFoodClt = grid.Grid;
        Paragraph(collection.Panel, "Hint", CookingTexts.RecipesHint, -385f, 560f, 1, Ui.SmallSize);
        var closeRecipes = CaptionButton(collection.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, cook.OffPopCookClt, 0f, -445f);
        grid.Grid.GameObject.AddComponent<RecipeListLimit>().scroll = grid.Scroll;

        var cookButton = layers.Menu.Button(MenuSlot.Cooking, "BtnCooking", CookingArt.CookIcon, CookingTexts.CookMenu, cook.OnPopCooking);
        cook.objCanCookMark = Ui.Sprite(cookButton.GameObject, "objCanCookMark", CookingArt.CanCookMark, 36f, 36f, 34f, 34f).GameObject;
        cook.objCanCookMark.SetActive(false);
        var recipesButton = layers.Menu.Button(MenuSlot.RecipeCollection, "BtnRecipeCollection", CookingArt.RecipesIcon, CookingTexts.RecipesMenu, cook.OnPopCookClt);

        var closeCooking = BuildCookingPopup(cook, cooking.Panel);
        cook.objCookSlotClt = SlotTemplate(layers.Templates);
        cook.objDropCarrot = DropCarrotTemplate(layers.Templates);
        layers.Keep(new CookingView
        {
            BtnCooking = cookButton,
            BtnRecipeCollection = recipesButton,
            BtnCloseCooking = closeCooking,
            BtnCloseRecipes = closeRecipes,
        });
    }

    /// <summary>The cooking pop-up's panel: paging, the recipe, the stage with the pot, the ingredients and the controls. Returns its close control.</summary>
    private static Button BuildCookingPopup(GameCookManager cook, GameObject panel)
    {
        // Paging.
        var pre = Ui.Button(panel, "objPreBtn", CookingArt.PageArrow, "", 72f, 72f, cook.PreFoodMake, -240f, 345f);
        pre.GetComponent<Sprite>()!.FlipX = true;
        pre.GetComponent<Sprite>()!.SliceBorder = 0f;
        cook.objPreBtn = pre.GameObject;
        var next = Ui.Button(panel, "objNextBtn", CookingArt.PageArrow, "", 72f, 72f, cook.NextFoodMake, 240f, 345f);
        next.GetComponent<Sprite>()!.SliceBorder = 0f;
        cook.objNextBtn = next.GameObject;
        cook.labelSltFoodPage = Ui.Label(panel, "labelSltFoodPage", "( 1 / 1 )", Ui.BodySize, Palette.Text, 0f, 345f, 300f, bold: true);

        // The recipe: its dish and name.
        var card = Ui.Object(panel, "Recipe", 0f, 245f);
        Ui.Panel(card, "Back", 560f, 130f, tint: Palette.CreamDark);
        cook.spriteSltFood = Ui.Sprite(card, "spriteSltFood", SpriteRegistry.DishSprite(0), 110f, 110f, -200f, 0f);
        cook.labelSltFoodName = Ui.Label(card, "labelSltFoodName", "", 36f, Palette.CarrotDeep, 60f, 0f, 380f, bold: true);

        // The stage: steam, the carrots dropping in, the pot and the finished dish.
        var stage = Ui.Object(panel, "Stage", 0f, 40f);
        Ui.Panel(stage, "Back", 560f, 250f, tint: Palette.Sky.WithAlpha(0.55f));
        var steam = Ui.Sprite(stage, "Steam", CookingArt.Steam, 120f, 110f, 0f, 95f);
        steam.Alpha = 0f;
        cook.objCarrotDropParents = Ui.Object(stage, "objCarrotDropParents", 0f, 100f);
        cook.objPot = Ui.Sprite(stage, "objPot", CookingArt.Pot, 200f, 164f, 0f, -28f).GameObject;
        cook.objFood = Ui.Object(stage, "objFood", 0f, -20f);
        Ui.Sprite(cook.objFood, "Shine", "ui_shine", 240f, 240f, 0f, 10f, Palette.Coin.WithAlpha(0.5f));
        Ui.Sprite(cook.objFood, "Plate", CookingArt.Plate, 190f, 80f, 0f, -50f);
        Ui.Sprite(cook.objFood, "Dish", SpriteRegistry.DishSprite(0), 150f, 150f, 0f, 10f);
        cook.objFood.SetActive(false);
        cook.aniMakeFood = stage.AddComponent<AnimationPlayer>();
        cook.aniMakeFood.AddClip(CookClip());
        cook.aniMakeFood.AddClip(CookEndClip());

        // The two ingredients.
        Caption(panel, "Ingredients", CookingTexts.Ingredients, Ui.SmallSize, Palette.Text, 0f, -105f, 400f, bold: true);
        (cook.spriteSltFoodMat01, cook.labelSltFoodMat01Count) = Ingredient(panel, "Mat01", -140f);
        (cook.spriteSltFoodMat02, cook.labelSltFoodMat02Count) = Ingredient(panel, "Mat02", 140f);
        Ui.Label(panel, "Plus", "+", Ui.TitleSize, Palette.Text, 0f, -170f, 60f, bold: true);

        // Cook, the cover while a carrot is short, close; the touch blocker while cooking, and above it the collect control.
        cook.obkMakBtn = CaptionButton(panel, "obkMakBtn", "ui_btn_yellow", CookingTexts.Cook, 300f, 100f, cook.MakeFoodStart, 0f, -295f).GameObject;
        var cover = Ui.Sprite(panel, "objMakeCanCover", "ui_btn_gray_popup", 300f, 100f, 0f, -295f);
        cover.SliceBorder = 24f;
        cover.GameObject.AddComponent<Button>();
        Caption(cover.GameObject, "Label", CookingTexts.NotEnough, Ui.SmallSize, Ui.CaptionColor, 0f, 0f, 280f, bold: true);
        cover.GameObject.SetActive(false);
        cook.objMakeCanCover = cover.GameObject;
        var close = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, cook.OffPopCooking, 0f, -400f);
        var touch = Ui.Sprite(panel, "objCanTouchPanel", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, 0f, 0f, Color.Clear);
        touch.GameObject.AddComponent<Button>();
        touch.GameObject.SetActive(false);
        cook.objCanTouchPanel = touch.GameObject;
        var collect = CaptionButton(panel, "obGetCoinBtn", "ui_btn_green1", PopupTexts.Collect, 300f, 110f, cook.GetFoodCoin, 0f, -295f);
        collect.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 22f, 0f);
        cook.LabelMakeGetCoin = PriceTag(collect.GameObject, "LabelMakeGetCoin", -22f);
        cook.LabelMakeGetCoin.Color = Palette.TextLight;
        cook.LabelMakeGetCoin.OutlineColor = Palette.Text.WithAlpha(0.6f);
        collect.GameObject.SetActive(false);
        cook.obGetCoinBtn = collect.GameObject;
        return close;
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
        // No action yet, since the tap belongs to the slot component added below; it is bound once
        // that component exists.
        var button = Ui.Button(templates, "CookSlot", "ui_panel", "", 134f, 166f, null);
        button.GetComponent<Sprite>()!.Color = Palette.Cream;
        // CreateFoodSLot reads sprite, label and spriteCanMake from each copy, so all three must
        // be set on the template.
        var slot = button.GameObject.AddComponent<GameCookSLot>();
        slot.sprite = Ui.Sprite(button.GameObject, "Dish", SpriteRegistry.DishSprite(0), 96f, 96f, 0f, 24f);
        slot.label = Ui.Label(button.GameObject, "Name", GameCookManager.UnknownSlotName, 17f, Palette.Text, 0f, -52f, 126f, bold: true);
        slot.label.Wrap = true;
        slot.label.Size = new Vector2(126f, 44f);
        slot.spriteCanMake = Ui.Sprite(button.GameObject, "CanMake", CookingArt.CanCookMark, 34f, 34f, 48f, 64f);
        slot.spriteCanMake.GameObject.SetActive(false);
        button.AddOnClick(slot.Tap);
        // The template stays inactive; CreateFoodSLot activates each copy itself.
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>A carrot that tumbles into the pot.</summary>
    private static GameObject DropCarrotTemplate(GameObject templates)
    {
        // The root only marks the place, as the manager resets each copy's position to zero; the
        // fall moves the child "Carrot", so the two don't interfere.
        var root = Ui.Object(templates, "DropCarrot");
        var sprite = Ui.Sprite(root, "Carrot", SpriteRegistry.CarrotSprite(0), 40f, 60f, 0f, 30f);
        root.AddComponent<GameCookDropCarrot>().sprite = sprite;
        var ani = root.AddComponent<AnimationPlayer>();
        // The fall takes 0.45 s and the copy is destroyed after DropLife (0.5 s), so it finishes
        // before the carrot vanishes. With the parent at 100 on the stage, the carrot goes from
        // 130 down to 0, inside the pot.
        ani.AddClip(new AnimationClip("drop", GameCookManager.DropLife, false,
            new AnimationTrack("Carrot", AnimatedProperty.PositionY, new Keyframe(0f, 30f), new Keyframe(0.45f, -100f)),
            new AnimationTrack("Carrot", AnimatedProperty.RotationZ, new Keyframe(0f, -30f), new Keyframe(0.45f, 160f))));
        // Nothing calls Play on a dropped copy, so it has to start by itself.
        ani.PlayOnStart = true;
        return root;
    }

    /// <summary>The pot bubbles: it rocks and squashes while the steam rises.</summary>
    private static AnimationClip CookClip() => new(GameCookManager.ClipCook, 1.5f, false,
        new AnimationTrack("objPot", AnimatedProperty.RotationZ, Frames((0f, 0f), (0.2f, -6f), (0.4f, 6f), (0.6f, -6f), (0.8f, 6f), (1f, -4f), (1.2f, 4f), (1.5f, 0f))),
        new AnimationTrack("objPot", AnimatedProperty.ScaleY, Frames((0f, 1f), (0.3f, 0.92f), (0.6f, 1.06f), (0.9f, 0.94f), (1.2f, 1.04f), (1.5f, 1f))),
        new AnimationTrack("Steam", AnimatedProperty.TintA, Frames((0f, 0f), (0.3f, 0.9f), (1.2f, 0.9f), (1.5f, 0f))),
        new AnimationTrack("Steam", AnimatedProperty.PositionY, Frames((0f, 80f), (1.5f, 130f))));

    /// <summary>The pot comes back with a bounce for the next dish.</summary>
    private static AnimationClip CookEndClip() => new(GameCookManager.ClipCookEnd, 0.4f, false,
        new AnimationTrack("objPot", AnimatedProperty.ScaleX, Frames((0f, 0.6f), (0.25f, 1.08f), (0.4f, 1f))),
        new AnimationTrack("objPot", AnimatedProperty.ScaleY, Frames((0f, 0.6f), (0.25f, 1.08f), (0.4f, 1f))),
        new AnimationTrack("Steam", AnimatedProperty.TintA, Frames((0f, 0f))));

    private static Keyframe[] Frames(params (float Time, float Value)[] keys) =>
        keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray();
}
