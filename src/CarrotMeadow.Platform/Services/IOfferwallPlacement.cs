namespace CarrotMeadow.Platform;

/// <summary>An offerwall placement: a named place in the game whose content the service shows.</summary>
public interface IOfferwallPlacement
{
    string Name { get; }
    /// <summary>Asks the service for the placement's content; the answer comes as a placement event.</summary>
    void RequestContent();
    bool IsContentReady { get; }
    /// <summary>Shows the content (the offerwall screen) when it is ready.</summary>
    void ShowContent();
}
