using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>Makes the options button visible once the game starts.</summary>
public sealed class AndroidIOSUI : Behaviour
{
    public static AndroidIOSUI Instance => ManagerAccess.Current<AndroidIOSUI>();

    /// <summary>The options button of the head-up display.</summary>
    public GameObject objOption = null!;

    public void Attach(OptionsView v) => objOption = v.BtnOption;

    protected override void Start() => objOption.SetActive(true);
}
