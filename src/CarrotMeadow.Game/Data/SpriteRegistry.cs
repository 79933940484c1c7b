using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Data;

/// <summary>
/// The game's art list: every sprite name the game uses, with its native size in canvas units, as the features
/// of the scene declare them (<see cref="GameFeature.Sprites"/>). The desktop host paints each of them in code;
/// tests check names against this list without a window.
/// </summary>
public static class SpriteRegistry
{
    private static readonly Lazy<Dictionary<string, Vector2>> Sizes = new(() => Collect(SceneBuilder.Features));

    /// <summary>Every sprite of the game with its native size.</summary>
    public static IReadOnlyDictionary<string, Vector2> All => Sizes.Value;

    public static bool Contains(string name) => Sizes.Value.ContainsKey(name);

    public static ISpriteCatalog Catalog { get; } = new RegistryCatalog();

    /// <summary>
    /// The sprites <paramref name="features"/> declare, by name. A name declared twice is one sprite of one size:
    /// declared with two sizes, it throws.
    /// </summary>
    public static Dictionary<string, Vector2> Collect(IEnumerable<GameFeature> features)
    {
        var sizes = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var feature in features)
            foreach (var (name, size) in feature.Sprites)
            {
                if (sizes.TryGetValue(name, out var other) && other != size)
                    throw new InvalidOperationException($"The sprite {name} is declared as {other} and as {size} (by {feature.GetType().Name})");
                sizes[name] = size;
            }
        return sizes;
    }

    private sealed class RegistryCatalog : ISpriteCatalog
    {
        public bool TryGetSize(string name, out Vector2 size) => Sizes.Value.TryGetValue(name, out size);
    }

    // ---------------------------------------------------------------- the families of pictures the tables name

    public const int CarrotKinds = 44;
    public const int BunnyCostumes = 55;
    public const int Dishes = 40;

    public static readonly Vector2 CarrotSize = new(60, 90);
    public static readonly Vector2 DishSize = new(100, 100);
    public static readonly Vector2 BunnyBodySize = new(120, 140);
    public static readonly Vector2 BunnyHandSize = new(36, 36);
    public static readonly Vector2 BunnyDecoSize = new(90, 70);
    public static readonly Vector2 BunnyDeco2Size = new(70, 40);

    /// <summary>Sprite of carrot kind 0 to 43 (the Carrot table's Name).</summary>
    public static string CarrotSprite(int kind) => "carrot_" + (kind + 1).ToString("00", CultureInfo.InvariantCulture);
    /// <summary>Sprite of recipe r (the Cook table's Sprite).</summary>
    public static string DishSprite(int recipe) => "food_" + (recipe + 1).ToString("00", CultureInfo.InvariantCulture);
    public static string BunnyPart(string part, int costume) => "bunny_" + part + "_" + costume.ToString("00", CultureInfo.InvariantCulture);
    /// <summary>An empty decoration: the plain bunny of farm 0 wears it.</summary>
    public const string NoDeco = "bunny_deco_none";

    /// <summary>The 44 carrots the Carrot table names.</summary>
    public static IEnumerable<SpriteArt> Carrots() => Enumerable.Range(0, CarrotKinds).Select(k => new SpriteArt(CarrotSprite(k), CarrotSize));

    /// <summary>The 40 dishes the Cook table names.</summary>
    public static IEnumerable<SpriteArt> DishPictures() => Enumerable.Range(0, Dishes).Select(r => new SpriteArt(DishSprite(r), DishSize));

    /// <summary>The bunny costumes the Bunny table names: a body and hands each, and but for costume 0 two decorations; and the empty decoration.</summary>
    public static IEnumerable<SpriteArt> BunnyCostumeParts()
    {
        for (var c = 0; c < BunnyCostumes; c++)
        {
            yield return new SpriteArt(BunnyPart("body", c), BunnyBodySize);
            yield return new SpriteArt(BunnyPart("hand", c), BunnyHandSize);
            if (c == 0) continue;
            yield return new SpriteArt(BunnyPart("deco", c), BunnyDecoSize);
            yield return new SpriteArt(BunnyPart("deco2", c), BunnyDeco2Size);
        }
        yield return new SpriteArt(NoDeco, new Vector2(8, 8));
    }
}
