using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>Makes the options button visible once the game starts.</summary>
public sealed class AndroidIOSUI : Behaviour
{
    public static AndroidIOSUI Instance => ManagerAccess.Current<AndroidIOSUI>();

    /// <summary>The options button on the bottom menu (OptionsFeature.Build puts it here).</summary>
    public GameObject objOption = null!;

    protected override void Start() => objOption.SetActive(true);
}
