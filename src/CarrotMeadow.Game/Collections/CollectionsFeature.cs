/*
 * Builds both collection pop-ups once and leaves their contents to the pop-up manager. Build
 * stores the widgets in UIManager's fields and arrays, where the array index is the carrot kind or
 * the farm number. Each opening, from the menu controls or a preview, runs OnCarrotClt or
 * OnBunnayCollectionPop, which fill the widgets again from the player's current data. What Build
 * puts into a cell is therefore only its state before the first opening.
 */
using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Collections;

/// <summary>
/// The carrot collection ("objCarrotCltPop"), which carrot finding fills, and the bunny collection
/// ("objBunnyCollection") of every farm's bunny, with their controls on the main screen. Their manager is the
/// pop-up manager, which the scene has already.
/// </summary>
public sealed class CollectionsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(CollectionsTexts));

    /// <summary>
    /// The manager is looked up when a preview runs, not when this list is read.
    /// </summary>
    public override IEnumerable<Preview> Previews =>
    [
        new("objCarrotCltPop", () => UIManager.Instance.OnCarrotClt()),
        new("objBunnyCollection", () => UIManager.Instance.OnBunnayCollectionPop()),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(CollectionsArt.CarrotsIcon, 64, 64),
        Art(CollectionsArt.BunniesIcon, 64, 64),
    ];

    /// <summary>Builds the two pop-ups and their menu controls, putting every widget into the pop-up manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        const int kinds = GameDataManager.CarrotKindCount;
        var carrots = LocalisedPopup(layers.Popups, "objCarrotCltPop", CollectionsTexts.CarrotCollectionTitle, 640f, 1000f);
        ui.objCarrotCltPop = carrots.Root;
        var grid = CollectionGrid.Build(carrots.Panel, "Carrots", 25f, 580f, 760f, 144f, 176f, 4, kinds);
        Paragraph(carrots.Panel, "Hint", CollectionsTexts.CarrotCollectionHint, -385f, 560f, 1, Ui.SmallSize);
        // Closing goes through OffCarrotClt, which hides the pop-up and also counts the closing
        // towards the interstitial ads.
        var closeCarrots = CaptionButton(carrots.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffCarrotClt, 0f, -445f);
        // OnCarrotClt loops over the length of spriteCarrotClt and uses the same index in the two
        // label arrays, so all three must have the same length.
        ui.spriteCarrotClt = new Sprite[kinds];
        ui.carrotCltName = new Label[kinds];
        ui.carrotCltCount = new Label[kinds];
        for (var k = 0; k < kinds; k++)
        {
            var cell = Ui.Object(grid.Grid.GameObject, "Carrot" + k.ToString("00", CultureInfo.InvariantCulture));
            // The card is 10 smaller each way than the 144 by 176 given to the grid, which leaves
            // a gap between neighbours.
            Ui.Panel(cell, "Back", 134f, 166f, tint: Palette.Cream);
            ui.spriteCarrotClt[k] = Ui.Sprite(cell, "Picture", SpriteRegistry.CarrotSprite(k), 56f, 84f, 0f, 26f);
            ui.carrotCltName[k] = Ui.Label(cell, "Name", UIManager.UnknownName, 19f, Palette.Text, 0f, -42f, 128f, bold: true);
            ui.carrotCltCount[k] = Ui.Label(cell, "Count", "Collect : 0", 17f, Palette.LeafDeep, 0f, -66f, 128f);
        }
        // Runs after the loop so that the layout takes in every cell.
        grid.Grid.Reposition();

        var bunnies = LocalisedPopup(layers.Popups, "objBunnyCollection", CollectionsTexts.BunnyCollectionTitle, 640f, 1000f);
        ui.objBunnyCollection = bunnies.Root;
        var farms = GameDataManager.FarmCount;
        var bunnyGrid = CollectionGrid.Build(bunnies.Panel, "Bunnies", 25f, 580f, 760f, 115f, 150f, 5, farms);
        Paragraph(bunnies.Panel, "Hint", CollectionsTexts.BunnyCollectionHint, -385f, 560f, 1, Ui.SmallSize);
        var closeBunnies = CaptionButton(bunnies.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffBunnayCollectionPop, 0f, -445f);
        ui.objcollectionBunny = new GameObject[farms];
        // The index is the farm: OnBunnayCollectionPop reads table row i + 1000 and the farm's
        // open flag with it.
        for (var i = 0; i < farms; i++) ui.objcollectionBunny[i] = CollectionBunny(bunnyGrid.Grid.GameObject, i);
        bunnyGrid.Grid.Reposition();

        layers.Keep(new CollectionsView
        {
            BtnCarrotCollection = layers.Menu.Button(MenuSlot.CarrotCollection, "BtnCarrotCollection", CollectionsArt.CarrotsIcon, CollectionsTexts.CarrotsMenu, ui.OnCarrotClt),
            BtnBunnyCollection = layers.Menu.Button(MenuSlot.BunnyCollection, "BtnBunnyCollection", CollectionsArt.BunniesIcon, CollectionsTexts.BunniesMenu, ui.OnBunnayCollectionPop),
            BtnCloseCarrots = closeCarrots,
            BtnCloseBunnies = closeBunnies,
        });
    }

    /// <summary>
    /// One bunny of the collection, laid out like a walking farmer so that its clips animate it: its card and
    /// shadow (the first two pictures), then its body and its two hands (the third to fifth).
    /// </summary>
    private static GameObject CollectionBunny(GameObject grid, int farm)
    {
        var entry = Ui.Object(grid, "Bunny" + farm.ToString("00", CultureInfo.InvariantCulture));
        // OnBunnayCollectionPop picks the pictures by their order among the children, tinting 2 to
        // 4. A picture added before the hands would shift these numbers and the wrong ones would
        // be changed.
        Ui.Panel(entry, "Card", 106f, 140f, tint: Palette.Cream);
        Ui.Sprite(entry, "Shadow", "ui_white", 60f, 10f, 0f, -44f, Palette.Text.WithAlpha(0.18f));
        // Body and hands share this parent, so one scale shrinks them together: the body's 84 by
        // 100 shows as about 71 by 85.
        var look = Ui.Object(entry, "Look", 0f, 4f);
        look.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        // Part 0 stays only where the "Bunny" table gives no name, as SetSpriteName skips null.
        Ui.Sprite(look, "Body", SpriteRegistry.BunnyPart("body", 0), 84f, 100f);
        var hands = Ui.Object(look, "Hands", 0f, -16f);
        Ui.Sprite(hands, "HandLeft", SpriteRegistry.BunnyPart("hand", 0), 26f, 26f, -30f, 0f);
        Ui.Sprite(hands, "HandRight", SpriteRegistry.BunnyPart("hand", 0), 26f, 26f, 30f, 0f);
        // Farms count from 0 but are shown from 1, so farm 0 bears "1".
        Ui.Label(entry, "Number", (farm + 1).ToString(CultureInfo.InvariantCulture), 18f, Palette.Text, 0f, -58f, 100f, bold: true);
        // Each opening plays one of these two clips at random, so both must be added here.
        var ani = entry.AddComponent<AnimationPlayer>();
        ani.AddClip(BunnyClips.Run);
        ani.AddClip(BunnyClips.Pull);
        return entry;
    }
}
