using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The widgets of the new-farm pop-up.</summary>
public sealed class NewFarmView
{
    public required GameObject objNewFarmOpen { get; init; }
    public required Sprite spriteBody { get; init; }
    public required Sprite spriteHandLeft { get; init; }
    public required Sprite spriteHandRight { get; init; }
    public required Sprite spriteDeco { get; init; }
    public required Label labelNewOpenReward { get; init; }
}

/// <summary>The pop-up of a newly opened farm ("objNewFarmOpen"): its bunny and the opening reward.</summary>
public sealed class NewFarmPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.NewFarmTitle, PopupTexts.NewFarmBody];

    public override IEnumerable<Preview> Previews =>
    [
        new("objNewFarmOpen", () => UIManager.Instance.OnNewFarm()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objNewFarmOpen", PopupTexts.NewFarmTitle, 620f, 800f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 420f, 420f, 0f, 130f, Palette.Coin.WithAlpha(0.5f));
        var (body, left, right, deco) = PopupBunnies.BigBunny(panel, 110f);
        Paragraph(panel, "Explanation", PopupTexts.NewFarmBody, -110f, 520f, 2);
        var reward = RewardLine(panel, "labelNewOpenReward", -210f);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffNewFarm, 0f, -320f);

        ui.Attach(layers.Keep(new NewFarmView
        {
            objNewFarmOpen = pop.Root,
            spriteBody = body,
            spriteHandLeft = left,
            spriteHandRight = right,
            spriteDeco = deco,
            labelNewOpenReward = reward,
        }));
    }

    /// <summary>A reward in a box ("Reward"): a coin and the amount.</summary>
    internal static Label RewardLine(GameObject panel, string labelName, float y)
    {
        var reward = Ui.Object(panel, "Reward", 0f, y);
        Ui.Panel(reward, "Back", 300f, 80f, tint: Palette.CreamDark);
        Ui.Sprite(reward, "Coin", "ui_coin", 40f, 40f, -100f, 0f);
        return Ui.Label(reward, labelName, "0", Ui.TitleSize, Palette.Text, 20f, 0f, 200f, bold: true);
    }
}
