using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>The offerwall link: its manager and the offerwall control in the main screen's offerwall slot.</summary>
public sealed class OfferwallFeature : GameFeature
{
    public const int OfferwallKey = 3550;

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "TapJoyManager").AddComponent<TapJoyManager>();
        // the mileage feature creates it
        if (layers.Runtime.GetInstance<OV_MileageManager>() == null) Ui.Object(layers.Managers, "OV_MileageManager").AddComponent<OV_MileageManager>();
    }

    public override void Build(SceneLayers layers)
    {
        var tapjoy = layers.Runtime.Require<TapJoyManager>();
        layers.Menu.Button(MenuSlot.Offerwall, "BtnOfferwall", "ui_icon_offerwall", OfferwallKey, tapjoy.OnConnectTapjoy);
    }
}
