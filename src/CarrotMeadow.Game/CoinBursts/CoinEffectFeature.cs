using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CoinBursts;

/// <summary>The objects of the coin bursts.</summary>
public sealed class CoinEffectView
{
    public required GameObject parents { get; init; }
    public required GameObject spinParents { get; init; }
    public required GameObject foodParents { get; init; }
    public required GameObject coin { get; init; }
    public required GameObject pos { get; init; }
}

/// <summary>
/// The coin bursts on the effects layer ("CoinEffect"): the three origins and the coin counter mark ("Pos")
/// share one frame centred on the canvas, so a spread of ±400 by ±500 covers the screen and the coins home in
/// on the head-up display's coin counter.
/// </summary>
public sealed class CoinEffectFeature : GameFeature
{
    public override void Build(SceneLayers layers)
    {
        var root = layers.Effects;
        var effect = root.AddComponent<CoinEffect>();
        var parents = Ui.Object(root, "Parents");
        var spinParents = Ui.Object(root, "SpinParents");
        var foodParents = Ui.Object(root, "FoodParents");
        var counter = HudFeature.CoinCounterPosition;
        var pos = Ui.Object(root, "Pos", counter.X, counter.Y);

        var coin = Ui.Sprite(layers.Templates, "BurstCoin", "ui_coin", 48f, 48f).GameObject;
        var tween = coin.AddComponent<PositionTween>();
        tween.Duration = 0.45f;
        tween.Curve = TweenCurve.EaseOut;
        tween.PlayOnEnable = true;
        var shot = coin.AddComponent<CoinEffectShot>();
        shot.tween = tween;
        shot.me = coin;

        effect.Attach(layers.Keep(new CoinEffectView { parents = parents, spinParents = spinParents, foodParents = foodParents, coin = coin, pos = pos }));
    }
}
