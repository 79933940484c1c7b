using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Cooking;

/// <summary>A carrot dropping into the pot: it shows one of the two ingredients of the dish being cooked, either with equal chance.</summary>
public sealed class GameCookDropCarrot : Behaviour
{
    public Sprite sprite = null!;

    protected override void Awake()
    {
        var cook = GameCookManager.Instance;
        var kind = Runtime.Random.Int(0, 1) == 0 ? cook.sltMat01Index : cook.sltMat02Index;
        sprite.SpriteName = UIManager.CarrotSpriteName(kind);
    }
}
