using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CoinBursts;

/// <summary>
/// The coin bursts on the effects layer ("CoinEffect"): the three origins and the coin counter mark ("Pos")
/// share one frame centred on the canvas, so a spread of ±400 by ±500 covers the screen and the coins home in
/// on the head-up display's coin counter. The build puts each object straight into the burst manager's field.
/// </summary>
public sealed class CoinEffectFeature : GameFeature
{
    public override void Build(SceneLayers layers)
    {
        var root = layers.Effects;
        var effect = root.AddComponent<CoinEffect>();
        effect.parents = Ui.Object(root, "Parents");
        effect.spinParents = Ui.Object(root, "SpinParents");
        effect.foodParents = Ui.Object(root, "FoodParents");
        var counter = HudFeature.CoinCounterPosition;
        effect.pos = Ui.Object(root, "Pos", counter.X, counter.Y);

        var coin = effect.coin = Ui.Sprite(layers.Templates, "BurstCoin", "ui_coin", 48f, 48f).GameObject;
        var tween = coin.AddComponent<PositionTween>();
        tween.Duration = 0.45f;
        tween.Curve = TweenCurve.EaseOut;
        tween.PlayOnEnable = true;
        var shot = coin.AddComponent<CoinEffectShot>();
        shot.tween = tween;
        shot.me = coin;
    }
}
