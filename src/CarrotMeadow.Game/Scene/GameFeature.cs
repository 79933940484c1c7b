using System.Reflection;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// One feature of the game: it creates its managers (under the managers' holder, where their place fixes the
/// order of their start steps) and builds its part of the scene into the layers it is given. The scene is
/// built from one ordered list of features: first every feature creates its managers, then every feature
/// builds, so a feature's build may use any manager of the scene (its <c>Instance</c>).
/// <para>
/// A feature also declares what it owns, as data: its stored keys, its sprites, its rows of table "string",
/// the other table rows it reads and the pop-ups a developer may open at start. The game's lists are loops
/// over the feature list (<see cref="SceneBuilder.Features"/>): the sprite list (<see cref="SpriteRegistry"/>),
/// the keys an export carries and an import takes (<see cref="StoredKeys.All"/>), the shipped tables' check
/// (<see cref="ShippedTableCheck.Needs"/>) and <c>--dev --open NAME</c> (<see cref="PopupPreview"/>). The
/// wiring test fails on a feature that uses what it does not declare, or declares what the game lacks.
/// </para>
/// <para>
/// A feature object is shared by every game of the process (tests run games side by side): it keeps no state
/// of its own, and what it declares is the same for every game.
/// </para>
/// </summary>
public abstract class GameFeature
{
    /// <summary>Creates this feature's manager objects under <see cref="SceneLayers.Managers"/>.</summary>
    public virtual void CreateManagers(SceneLayers layers) { }

    /// <summary>Builds this feature's objects into the layers and joins them to its managers' fields.</summary>
    public virtual void Build(SceneLayers layers) { }

    /// <summary>The keys of the saved game this feature reads and writes (each declared once, in its keys file).</summary>
    public virtual IEnumerable<StoredKey> Keys => Array.Empty<StoredKey>();

    /// <summary>The sprites this feature draws, each with its native size in canvas units.</summary>
    public virtual IEnumerable<SpriteArt> Sprites => Array.Empty<SpriteArt>();

    /// <summary>The rows of table "string" this feature shows (captions, messages, names), both languages filled.</summary>
    public virtual IEnumerable<int> TextRows => Array.Empty<int>();

    /// <summary>
    /// The ranges of table rows this feature reads whose loss would damage a game (balance, names the game
    /// stores by): the shipped tables' check stops the start when one is missing or does not parse.
    /// </summary>
    public virtual IEnumerable<ShippedTableCheck.Need> TableNeeds => Array.Empty<ShippedTableCheck.Need>();

    /// <summary>The pop-ups of this feature that <c>--dev --open NAME</c> opens, each through its own open operation.</summary>
    public virtual IEnumerable<Preview> Previews => Array.Empty<Preview>();

    /// <summary>The row ids of a class of text-row constants (every <c>const int</c> of <paramref name="texts"/>).</summary>
    protected static IEnumerable<int> RowsOf(Type texts) =>
        texts.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (int)f.GetRawConstantValue()!);

    /// <summary>The rows <paramref name="first"/> to <paramref name="last"/>.</summary>
    protected static IEnumerable<int> Rows(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>A sprite and its native size.</summary>
    protected static SpriteArt Art(string name, float width, float height) => new(name, new System.Numerics.Vector2(width, height));
}

/// <summary>A pop-up that <c>--dev --open NAME</c> shows at start, and the operation that opens it with real contents.</summary>
public sealed record Preview(string Name, Action Open);
