using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.BuyMany;

/// <summary>
/// Buying many levels at once: the manager, and in the small farm's upgrade pop-up and the main farm's
/// level-up pop-up a row of three choices (×1, ×10, Max) left of the upgrade control, which stands right of
/// the middle (<see cref="UpgradeX"/>), and the number of levels a tap buys on that control. The build puts each
/// widget straight into the manager's field.
/// </summary>
public sealed class BuyManyFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(BuyManyTexts));

    public override IEnumerable<StoredKey> Keys => [BuyManyKeys.upgradeBuyChoice];

    /// <summary>Where the two pop-ups put their upgrade control, to leave room for the choices on its left.</summary>
    public const float UpgradeX = 130f;
    public const float ChoiceY = -225f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "UpgradeBuyChoice").AddComponent<UpgradeBuyChoice>();

    public override void Build(SceneLayers layers)
    {
        var choice = UpgradeBuyChoice.Instance;
        var ui = UIManager.Instance;
        // The rows go into the pop-ups' panels, which hold their upgrade controls.
        (choice.objSmallFarmChoice, choice.spriteSmallFarmChoice) = ChoiceRow(ui.objSmallFarmLevelBTN.Parent!, "objSmallFarmChoice", choice);
        (choice.objFarmChoice, choice.spriteFarmChoice) = ChoiceRow(ui.objFarmLevelBTN.Parent!, "objFarmChoice", choice);
        choice.labelSmallFarmBuyCount = CountBadge(ui.objSmallFarmLevelBTN, "labelSmallFarmBuyCount");
        choice.labelFarmBuyCount = CountBadge(ui.objFarmLevelBTN, "labelFarmBuyCount");
    }

    /// <summary>Width of a choice and the distance between two; the row spans the value rows' left part.</summary>
    public const float ChoiceWidth = 76f;
    public const float ChoiceStep = 84f;

    /// <summary>
    /// The three choices side by side, ending a little left of the upgrade control; the chosen one is yellow,
    /// the others grey, all with dark captions (light ones fade into the yellow).
    /// </summary>
    private static (GameObject Row, Sprite[] Choices) ChoiceRow(GameObject panel, string name, UpgradeBuyChoice choice)
    {
        var row = Ui.Object(panel, name, -160f, ChoiceY);
        var one = Ui.Button(row, "BtnBuyOne", UpgradeBuyChoice.SpriteChosen, "×1", ChoiceWidth, 70f, () => choice.SetChoice(UpgradeBuyChoice.ChoiceOne), -ChoiceStep, 0f);
        var ten = Ui.Button(row, "BtnBuyTen", UpgradeBuyChoice.SpriteNotChosen, "×10", ChoiceWidth, 70f, () => choice.SetChoice(UpgradeBuyChoice.ChoiceTen), 0f, 0f);
        var max = CaptionButton(row, "BtnBuyMax", UpgradeBuyChoice.SpriteNotChosen, BuyManyTexts.Max, ChoiceWidth, 70f, () => choice.SetChoice(UpgradeBuyChoice.ChoiceMax), ChoiceStep, 0f);
        foreach (var b in new[] { one, ten, max })
        {
            var label = b.GameObject.Find("Label")!.GetComponent<Label>()!;
            label.FontSize = 26f;
            label.Color = Palette.Text;
            label.OutlineColor = Color.Clear;
        }
        return (row, new[] { one, ten, max }.Select(b => b.GameObject.GetComponent<Sprite>()!).ToArray());
    }

    /// <summary>The number of levels on the upgrade control: a tab on its top left, in the look of the roulette's ticket count.</summary>
    private static Label CountBadge(GameObject upgrade, string name)
    {
        var tab = Ui.Panel(upgrade, name + "Tab", 72f, 32f, -104f, 52f, Palette.CarrotDeep);
        tab.SliceBorder = 12f;
        return Ui.Label(tab.GameObject, name, "×1", 20f, Palette.TextLight, 0f, 0f, 72f, bold: true);
    }
}
