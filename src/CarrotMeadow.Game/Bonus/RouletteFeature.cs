using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Bonus;

/// <summary>
/// The bonus roulette: its manager, the pop-up "objPopSpin" with the wheel of eight slots and the pointer,
/// and the roulette control of the main screen's menu, which also shows the tickets.
/// </summary>
public sealed class RouletteFeature : GameFeature
{
    // Rows of table "string".
    public const int TitleText = 3470;
    public const int SpinText = 3471;
    public const int MenuText = 3472;
    public const int HowText = 3473;
    /// <summary>The spin pressed without a ticket: the seconds to the next one are {0}.</summary>
    public const int NoTicketText = 3475;

    /// <summary>The slots' prize multipliers, slot by slot clockwise from the top.</summary>
    public static readonly int[] SpinReward = { 1, 2, 3, 5, 1, 2, 3, 10 };

    /// <summary>The slots' colours: neighbours always differ, the top prize is gold.</summary>
    public static readonly Color[] SlotColors =
    {
        Color.FromHex("#FFB36B"), Color.FromHex("#9FD8F2"), Color.FromHex("#A8DE8C"), Color.FromHex("#F7A1B8"),
        Color.FromHex("#FFE07A"), Color.FromHex("#C9B5F0"), Color.FromHex("#8FD9C2"), Color.FromHex("#FFC94A"),
    };

    /// <summary>Radius of the slots' wedges (the wheel's rim lies just outside).</summary>
    public const float WheelRadius = 220f;

    // The feature objects are shared by every game of the process (tests run games side by side), so they
    // keep no state: the managers are found again in the game being built.
    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "BonusSpin").AddComponent<BonusSpin>();
    }

    public override void Build(SceneLayers layers)
    {
        var spin = layers.Runtime.Require<BonusSpin>();
        var pop = LocalisedPopup(layers.Popups, "objPopSpin", TitleText, 620f, 880f);
        var panel = pop.Panel;

        var wheel = Ui.Object(panel, "Wheel", 0f, 80f);
        Ui.Sprite(wheel, "Rim", "roulette_rim", 2f * WheelRadius + 40f, 2f * WheelRadius + 40f);
        var objSpin = Ui.Object(wheel, "objSpin");
        var labels = new Label[SpinReward.Length];
        var lights = new GameObject[SpinReward.Length];
        for (var i = 0; i < SpinReward.Length; i++)
        {
            var slot = Ui.Sprite(objSpin, "Slot" + (i + 1), "roulette_slot", 2f * WheelRadius, 2f * WheelRadius, tint: SlotColors[i]).GameObject;
            slot.Tag = BonusSpin.SlotTags[i];
            // Slot 0 at the top, the others following clockwise.
            slot.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -45f * i);
            var light = Ui.Sprite(slot, "Light", "roulette_slot_light", 2f * WheelRadius, 2f * WheelRadius).GameObject;
            light.SetActive(false);
            lights[i] = light;
            var coin = CoinSize(SpinReward[i]);
            if (SpinReward[i] >= 10) Ui.Sprite(slot, "Shine", "ui_shine", coin * 1.9f, coin * 1.9f, 0f, 100f);
            Ui.Sprite(slot, "Coin", "ui_coin", coin, coin, 0f, 100f);
            labels[i] = Ui.Label(slot, "labelPrize", "", 26f, Palette.Text, 0f, 160f, 120f, bold: true);
            labels[i].OutlineColor = Palette.TextLight;
        }
        Ui.Sprite(wheel, "Hub", "roulette_hub", 100f, 100f);
        var pointer = Ui.Sprite(wheel, "Pointer", "roulette_pointer", 80f, 100f, 0f, WheelRadius + 12f).GameObject;
        // The contact area sits at the pointer's tip, just inside the slots' outer edge.
        var castBox = Ui.Object(pointer, "objCastBox", 0f, -44f);
        castBox.AddComponent<BonusSpinColidBox>();
        castBox.SetActive(false);

        var tickets = Ui.Object(panel, "Tickets", 0f, -200f);
        Ui.Sprite(tickets, "Ticket", "roulette_ticket", 64f, 44f, -95f, 0f);
        var haveCount = Ui.Label(tickets, "labelHaveCount", "", 34f, Palette.CarrotDeep, 20f, 0f, 200f, bold: true);
        var timeCount = Ui.Label(panel, "labelTimeCount", "", Ui.SmallSize, Palette.Text, 0f, -245f, 400f);
        Paragraph(panel, "How", HowText, -298f, 540f, 2, 22f);

        var spinButton = CaptionButton(panel, "objBtn", "ui_btn_yellow", SpinText, 250f, 96f, spin.SetTime, -135f, -380f).GameObject;
        var closeButton = CaptionButton(panel, "objClose", "ui_btn_gray_popup", PopupTexts.Close, 210f, 84f, spin.OffPop, 150f, -380f);
        UI.BackControl.Mark(pop.Root, closeButton);
        var close = closeButton.GameObject;

        var menu = layers.Menu.Button(MenuSlot.Roulette, "BtnRoulette", "roulette_icon", MenuText, spin.OnPop);
        Ui.Panel(menu.GameObject, "Badge", 92f, 30f, 0f, MenuSlots.ButtonSize / 2f + 6f, Palette.CarrotDeep);
        var menuCount = Ui.Label(menu.GameObject, "labelHaveCountMenu", "", 18f, Palette.TextLight, 0f, MenuSlots.ButtonSize / 2f + 6f, 92f, bold: true);

        spin.Attach(layers.Keep(new BonusSpinView
        {
            objPopSpin = pop.Root,
            objClose = close,
            objBtn = spinButton,
            labelPrize = labels,
            objSpin = objSpin,
            objCastBox = castBox,
            labelTimeCount = timeCount,
            labelHaveCount = haveCount,
            labelHaveCountMenu = menuCount,
            objPrizeLight = lights,
            spinReward = (int[])SpinReward.Clone(),
        }));
        FeaturePopupPreview.AddTo(layers.Managers, layers.Options.OpenAtStart, "RoulettePreview",
            new Dictionary<string, Action> { ["objPopSpin"] = spin.OnPop });
    }

    /// <summary>Bigger prizes show bigger coins.</summary>
    private static float CoinSize(int multiplier) => multiplier switch
    {
        <= 1 => 34f,
        2 => 40f,
        3 => 46f,
        5 => 52f,
        _ => 58f,
    };
}
