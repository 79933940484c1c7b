using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>
/// A carrot find whose pop-up has not paid it yet is never lost: the end of the game pays it, and a game
/// that ended without its shutdown step pays it at its next start (the find was stored in its frame).
/// </summary>
public sealed class WaitingFind : Behaviour
{
    public static WaitingFind Instance => ManagerAccess.Current<WaitingFind>();

    private Action? _onShutdown;

    protected override void Awake()
    {
        _onShutdown = () => UIManager.Instance.PayWaitingFind("at the end of the game");
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Start() => UIManager.Instance.PayStoredFind();
}
