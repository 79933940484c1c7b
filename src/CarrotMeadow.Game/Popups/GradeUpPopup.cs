using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The grade-up presentation ("objGradeUpDirection"): the farm's bunny, its new grade icon and the reward.
/// The build puts every widget it makes straight into the pop-up manager's field of that name.
/// </summary>
public sealed class GradeUpPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(GradeUpTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objGradeUpDirection", () => UIManager.Instance.OnGradeUpDirection()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objGradeUpDirection", GradeUpTexts.Title, 620f, 820f, FanfareSound);
        ui.objGradeUpDirection = pop.Root;
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 460f, 460f, 0f, 120f, Palette.Coin.WithAlpha(0.6f));
        (ui.spriteBodyGU, ui.spriteHandLeftGU, ui.spriteHandRightGU, ui.spriteDecoGU) = PopupBunnies.BigBunny(panel, 100f);
        ui.spriteGradeUpIcon = Ui.Sprite(panel, "GradeIcon", "icon_bronze", 96f, 96f, 150f, 0f);
        Paragraph(panel, "Explanation", GradeUpTexts.Body, -120f, 520f, 2);
        ui.labelGradeUpReward = NewFarmPopup.RewardLine(panel, "labelGradeUpReward", -220f);
        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffGradeUpDirection, 0f, -330f);

        // The presentation: the bunny pops up, the new grade icon swings in, the shine fades in.
        ui.gradeUpAni = panel.AddComponent<AnimationPlayer>();
        ui.gradeUpAni.AddClip(new AnimationClip("gradeUp", 1.4f, false,
            new AnimationTrack("Bunny", AnimatedProperty.ScaleX, new Keyframe(0f, 0.2f), new Keyframe(0.35f, 1.2f), new Keyframe(0.6f, 1f)),
            new AnimationTrack("Bunny", AnimatedProperty.ScaleY, new Keyframe(0f, 0.2f), new Keyframe(0.35f, 1.2f), new Keyframe(0.6f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.ScaleX, new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.8f, 1.6f), new Keyframe(1.1f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.ScaleY, new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.8f, 1.6f), new Keyframe(1.1f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.RotationZ, new Keyframe(0.5f, -30f), new Keyframe(0.9f, 15f), new Keyframe(1.2f, 0f)),
            new AnimationTrack("Shine", AnimatedProperty.TintA, new Keyframe(0f, 0f), new Keyframe(0.6f, 0f), new Keyframe(1.4f, 0.6f))));

        layers.Keep(new GradeUpView { BtnCollect = collect });
    }
}
