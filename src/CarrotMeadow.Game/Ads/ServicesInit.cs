using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>Initialises the outside services (ads and game services) when the scene is created.</summary>
public sealed class ServicesInit : Behaviour
{
    public static ServicesInit Instance => ManagerAccess.Current<ServicesInit>();

    protected override void Awake()
    {
        var ads = Runtime.Services.Ads;
        if (ads != null && !ads.IsInitialized) ads.Initialize();
        var gameServices = Runtime.Services.GameServices;
        if (gameServices != null && !gameServices.IsInitialized) gameServices.Initialize();
    }
}
