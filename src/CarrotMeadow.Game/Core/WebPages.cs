using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// Opens the game's web pages (the terms, the privacy policy, the store pages, the maker's page) in the
/// player's browser, and when no browser opened one says so in the short notice, with the page's address.
/// Whether a browser started may be known only a little after the tap (the system's opener has to run): the
/// answer is awaited in the frame steps, never by holding a frame.
/// </summary>
public sealed class WebPages : Behaviour
{
    /// <summary>Row of table "string": no browser opened the page at {0}.</summary>
    public const int NotOpenedText = 3055;

    private readonly List<(string Address, Task<bool> Opening)> _waiting = new();

    public static WebPages Instance => ManagerAccess.Current<WebPages>();

    /// <summary>Opens <paramref name="address"/>; an empty address opens nothing.</summary>
    public void Open(string? address)
    {
        if (string.IsNullOrEmpty(address)) return;
        var opening = Runtime.App.OpenUrl(address);
        if (opening.IsCompleted) Tell(address, opening);
        else _waiting.Add((address, opening));
    }

    protected override void Update()
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var (address, opening) = _waiting[i];
            if (!opening.IsCompleted) continue;
            _waiting.RemoveAt(i);
            Tell(address, opening);
        }
    }

    private void Tell(string address, Task<bool> opening)
    {
        if (opening.IsCompletedSuccessfully && opening.Result) return;
        Runtime.Log.Warning("No browser opened the web page " + address + ".");
        ShortNotice.Instance.Show(NotOpenedText, address);
    }
}
