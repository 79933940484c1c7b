using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CrossPromotion;

/// <summary>
/// The cross-promotion panel: one banner of the maker's other games at a time, a new random pick every 5 s;
/// a tapped banner opens its game's store page, the more-games control the maker's developer page.
/// </summary>
public sealed class OrvoCross : Behaviour
{
    public static OrvoCross Instance => ManagerAccess.Current<OrvoCross>();

    /// <summary>Seconds between two banner picks.</summary>
    public const float RefreshSeconds = 5f;

    // The scene's objects: OrvoCrossFeature.Build puts each into its field (the wiring test names one left empty).
    /// <summary>The more-games control.</summary>
    public GameObject objMore = null!;
    /// <summary>One banner per promoted game.</summary>
    public GameObject[] objGame = Array.Empty<GameObject>();
    public float refreshTime = RefreshSeconds;
    public int CurrentIndex;
    private bool _warnedEmpty;

    protected override void Start() => SetBtn();

    protected override void Update() => RefreshUI();

    /// <summary>Hides every banner and shows one picked at random (the same one may come twice in a row).</summary>
    public void SetBtn()
    {
        foreach (var banner in objGame) banner.SetActive(false);
        if (objGame.Length == 0)
        {
            // Without banners the panel stays empty instead of drawing from an empty range.
            if (!_warnedEmpty) Runtime.Log.Warning("The cross-promotion panel has no banners; nothing is shown.");
            _warnedEmpty = true;
            return;
        }
        objGame[Runtime.Random.Int(0, objGame.Length - 1)].SetActive(true);
    }

    /// <summary>The banner timer: every <see cref="RefreshSeconds"/> a new pick; a timer at 0 or less stays off.</summary>
    public void RefreshUI()
    {
        if (refreshTime <= 0f) return;
        refreshTime -= DeltaTime;
        if (refreshTime > 0f) return;
        refreshTime = RefreshSeconds;
        SetBtn();
    }

    public void MoreGame() => Pages.Open(WebAddresses.DeveloperPage);
    public void Pitlode() => Pages.Open(WebAddresses.PitlodeStorePage);
    public void Tilehop() => Pages.Open(WebAddresses.TilehopStorePage);
    public void Solvine() => Pages.Open(WebAddresses.SolvineStorePage);

    private WebPages Pages => WebPages.Instance;
}
