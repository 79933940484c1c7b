using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The pop-up of a newly opened farm ("objNewFarmOpen"): its bunny and the opening reward. The build puts
/// every widget it makes straight into the pop-up manager's field of that name.
/// </summary>
public sealed class NewFarmPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(NewFarmTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objNewFarmOpen", () => UIManager.Instance.OnNewFarm()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objNewFarmOpen", NewFarmTexts.Title, 620f, 800f, FanfareSound);
        ui.objNewFarmOpen = pop.Root;
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 420f, 420f, 0f, 130f, Palette.Coin.WithAlpha(0.5f));
        (ui.spriteBody, ui.spriteHandLeft, ui.spriteHandRight, ui.spriteDeco) = PopupBunnies.BigBunny(panel, 110f);
        Paragraph(panel, "Explanation", NewFarmTexts.Body, -110f, 520f, 2);
        ui.labelNewOpenReward = RewardLine(panel, "labelNewOpenReward", -210f);
        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffNewFarm, 0f, -320f);
        layers.Keep(new NewFarmView { BtnCollect = collect });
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
