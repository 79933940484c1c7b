using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// The offerwall link: its manager and the offerwall control in the main screen's offerwall slot. It comes after
/// the mileage feature, whose points the offerwall pays.
/// </summary>
public sealed class OfferwallFeature : GameFeature
{
    public const int OfferwallKey = 3550;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "TapJoyManager").AddComponent<TapJoyManager>();

    public override void Build(SceneLayers layers)
    {
        var tapjoy = layers.Manager<TapJoyManager>();
        var mileage = layers.Manager<OV_MileageManager>();
        // The control notes the loading in the mileage's line, then opens the offerwall's placement.
        layers.Menu.Button(MenuSlot.Offerwall, "BtnOfferwall", "ui_icon_offerwall", OfferwallKey, () =>
        {
            mileage.OnOfferwall();
            tapjoy.OnConnectTapjoy();
        });
    }
}
