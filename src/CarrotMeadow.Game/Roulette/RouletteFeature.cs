using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Roulette;

/// <summary>
/// The bonus roulette: its manager, the pop-up "objPopSpin" with the wheel of eight slots and the pointer,
/// and the roulette control of the main screen's menu, which also shows the tickets. The build puts every
/// widget it makes straight into the manager's field of that name.
/// </summary>
public sealed class RouletteFeature : GameFeature
{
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

    public override IEnumerable<StoredKey> Keys => [RouletteKeys.haveSpinCount, RouletteKeys.ChargeTime];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(RouletteArt.Icon, 64, 64),
        Art(RouletteArt.Slot, 440, 440),
        Art(RouletteArt.SlotLight, 440, 440),
        Art(RouletteArt.Rim, 480, 480),
        Art(RouletteArt.Hub, 100, 100),
        Art(RouletteArt.Pointer, 80, 100),
        Art(RouletteArt.Ticket, 64, 44),
    ];

    public override IEnumerable<int> TextRows => RowsOf(typeof(RouletteTexts));

    public override IEnumerable<Preview> Previews => [new("objPopSpin", () => BonusSpin.Instance.OnPop())];

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "BonusSpin").AddComponent<BonusSpin>();
    }

    public override void Build(SceneLayers layers)
    {
        var spin = BonusSpin.Instance;
        var pop = LocalisedPopup(layers.Popups, "objPopSpin", RouletteTexts.Title, 620f, 880f);
        spin.objPopSpin = pop.Root;
        var panel = pop.Panel;

        BuildWheel(spin, panel);

        var tickets = Ui.Object(panel, "Tickets", 0f, -200f);
        Ui.Sprite(tickets, "Ticket", RouletteArt.Ticket, 64f, 44f, -95f, 0f);
        spin.labelHaveCount = Ui.Label(tickets, "labelHaveCount", "", 34f, Palette.CarrotDeep, 20f, 0f, 200f, bold: true);
        spin.labelTimeCount = Ui.Label(panel, "labelTimeCount", "", Ui.SmallSize, Palette.Text, 0f, -245f, 400f);
        Paragraph(panel, "How", RouletteTexts.How, -298f, 540f, 2, 22f);

        spin.objBtn = CaptionButton(panel, "objBtn", "ui_btn_yellow", RouletteTexts.Spin, 250f, 96f, spin.SetTime, -135f, -380f).GameObject;
        var close = CaptionButton(panel, "objClose", "ui_btn_gray_popup", PopupTexts.Close, 210f, 84f, spin.OffPop, 150f, -380f);
        BackControl.Mark(pop.Root, close);
        spin.objClose = close.GameObject;

        var menu = layers.Menu.Button(MenuSlot.Roulette, "BtnRoulette", RouletteArt.Icon, RouletteTexts.Menu, spin.OnPop);
        Ui.Panel(menu.GameObject, "Badge", 92f, 30f, 0f, MenuSlots.ButtonSize / 2f + 6f, Palette.CarrotDeep);
        spin.labelHaveCountMenu = Ui.Label(menu.GameObject, "labelHaveCountMenu", "", 18f, Palette.TextLight, 0f, MenuSlots.ButtonSize / 2f + 6f, 92f, bold: true);

        spin.spinReward = (int[])SpinReward.Clone();
        layers.Keep(new RouletteView { BtnRoulette = menu });
    }

    /// <summary>The wheel "objSpin" with its eight tagged slots, their prizes and lights, the hub and the pointer with its contact area.</summary>
    private static void BuildWheel(BonusSpin spin, GameObject panel)
    {
        var wheel = Ui.Object(panel, "Wheel", 0f, 80f);
        Ui.Sprite(wheel, "Rim", RouletteArt.Rim, 2f * WheelRadius + 40f, 2f * WheelRadius + 40f);
        spin.objSpin = Ui.Object(wheel, "objSpin");
        spin.labelPrize = new Label[SpinReward.Length];
        spin.objPrizeLight = new GameObject[SpinReward.Length];
        for (var i = 0; i < SpinReward.Length; i++)
        {
            var slot = Ui.Sprite(spin.objSpin, "Slot" + (i + 1), RouletteArt.Slot, 2f * WheelRadius, 2f * WheelRadius, tint: SlotColors[i]).GameObject;
            slot.Tag = BonusSpin.SlotTags[i];
            // Slot 0 at the top, the others following clockwise.
            slot.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -45f * i);
            var light = Ui.Sprite(slot, "Light", RouletteArt.SlotLight, 2f * WheelRadius, 2f * WheelRadius).GameObject;
            light.SetActive(false);
            spin.objPrizeLight[i] = light;
            var coin = CoinSize(SpinReward[i]);
            if (SpinReward[i] >= 10) Ui.Sprite(slot, "Shine", "ui_shine", coin * 1.9f, coin * 1.9f, 0f, 100f);
            Ui.Sprite(slot, "Coin", "ui_coin", coin, coin, 0f, 100f);
            var prize = Ui.Label(slot, "labelPrize", "", 26f, Palette.Text, 0f, 160f, 120f, bold: true);
            prize.OutlineColor = Palette.TextLight;
            spin.labelPrize[i] = prize;
        }
        Ui.Sprite(wheel, "Hub", RouletteArt.Hub, 100f, 100f);
        var pointer = Ui.Sprite(wheel, "Pointer", RouletteArt.Pointer, 80f, 100f, 0f, WheelRadius + 12f).GameObject;
        // The contact area sits at the pointer's tip, just inside the slots' outer edge.
        spin.objCastBox = Ui.Object(pointer, "objCastBox", 0f, -44f);
        spin.objCastBox.AddComponent<BonusSpinColidBox>();
        spin.objCastBox.SetActive(false);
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
