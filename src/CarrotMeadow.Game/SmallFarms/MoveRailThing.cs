using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>A carrot on a small farm's rail: shows one of its looks at random and is removed after 6 s.</summary>
public sealed class MoveRailThing : Behaviour
{
    public Sprite[] sprite = Array.Empty<Sprite>();
    public GameObject me = null!;

    private bool _created;

    /// <summary>A pooled copy used again plays as a new one: no look shown until it picks one.</summary>
    protected override void OnReused()
    {
        _created = false;
        foreach (var look in sprite) look?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        OnSprite(Runtime.Random.Int(0, 3));
        Invoke(nameof(DestoryMe), 6f);
    }

    /// <summary>Shows look <paramref name="r"/>; nothing when there is no such look. The other looks keep their state.</summary>
    public void OnSprite(int r)
    {
        if (r >= 0 && r < sprite.Length) sprite[r].GameObject.SetActive(true);
    }

    public void DestoryMe() => Runtime.Destroy(me);
}
