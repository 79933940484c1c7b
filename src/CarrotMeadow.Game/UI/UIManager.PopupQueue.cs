using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Pop-ups that a game event opens (a new farm, the guide's one-off tips, the review request) wait their turn:
/// while any pop-up is open they queue, and they open one at a time, in the order they came, a moment after
/// the screen is clear. A pop-up is open while its full-screen blocker shows (an ad's overlay counts too).
/// </summary>
public sealed partial class UIManager
{
    /// <summary>How long the screen stays clear between a pop-up that closed and the next one waiting.</summary>
    public const float EventPopupGap = 0.3f;

    private readonly Queue<Action> _eventPopups = new();
    private bool _servingEventPopup;
    private float _eventPopupWait;

    /// <summary>Event pop-ups waiting for their turn.</summary>
    public int WaitingEventPopups => _eventPopups.Count;

    /// <summary>
    /// Shows an event pop-up now when the screen is clear and nothing waits before it; otherwise queues
    /// <paramref name="open"/>, which runs when its turn comes.
    /// </summary>
    public void ShowInTurn(Action open)
    {
        if (_servingEventPopup || (_eventPopups.Count == 0 && !AnyPopupOpen()))
        {
            open();
            return;
        }
        _eventPopups.Enqueue(open);
    }

    /// <summary>Shows an event pop-up in its turn (see <see cref="ShowInTurn(Action)"/>).</summary>
    public void ShowInTurn(GameObject popup) => ShowInTurn(() => popup.SetActive(true));

    /// <summary>True when the open operation runs in its turn, false when it was queued and must stop now.</summary>
    private bool TakeTurn(GameObject popup, Action open)
    {
        if (_servingEventPopup || popup.ActiveSelf) return true; // refreshing an open pop-up
        if (_eventPopups.Count == 0 && !AnyPopupOpen()) return true;
        _eventPopups.Enqueue(open);
        return false;
    }

    private void UpdateEventPopups()
    {
        if (_eventPopups.Count == 0) return;
        if (AnyPopupOpen())
        {
            _eventPopupWait = EventPopupGap;
            return;
        }
        _eventPopupWait -= DeltaTime;
        if (_eventPopupWait > 0f) return;
        _eventPopupWait = EventPopupGap;
        var open = _eventPopups.Dequeue();
        _servingEventPopup = true;
        try
        {
            open();
        }
        finally
        {
            _servingEventPopup = false;
        }
    }

    /// <summary>Some pop-up shows its full-screen blocker.</summary>
    public bool AnyPopupOpen() => HasOpenBlocker(Runtime.Root);

    private static bool HasOpenBlocker(GameObject obj)
    {
        foreach (var child in obj.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child.Name == "Blocker" && child.GetComponent<Button>() != null) return true;
            if (HasOpenBlocker(child)) return true;
        }
        return false;
    }
}
