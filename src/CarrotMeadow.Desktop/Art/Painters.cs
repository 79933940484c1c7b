using System.Reflection;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// Every sprite name's painter. To add painters, put a new file in Art/ with a class like this (no other
/// file needs to change; the registry finds every class marked [PainterSet] when it is first used):
/// <code>
/// [PainterSet]
/// internal static class CarrotPainters
/// {
///     public static void Register(PainterTable t)
///     {
///         t.Add("carrot_big", c => Motifs.Carrot(c, c.Centre, c.Height * 0.8f, Palette.Carrot));
///         for (var i = 1; i &lt;= 44; i++)
///         {
///             var kind = i; // copy for the closure
///             t.Add($"icon_carrot{kind:00}", c => PaintCarrotKind(c, kind));
///         }
///     }
/// }
/// </code>
/// A sprite the scene tints is painted in white and soft greys, so that the tint gives it its colour.
/// A painter draws in the sprite's native size (from the game's sprite registry) with the toolkit:
/// <see cref="Shapes"/> (circles, ellipses, rounded rectangles, polygons, stars, leaves, hearts, curves),
/// <see cref="Style"/> (the house style: soft outline, sheen, shade), <see cref="Palette"/> (the colours),
/// <see cref="Paint"/> (gradients) and <see cref="Motifs"/> (bunnies, carrots, coins, ...). A test checks
/// that every registered sprite name has a painter, and paints each one to see it draws something.
/// </summary>
public static class Painters
{
    private static readonly Dictionary<string, Painter> Map = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Owner = new(StringComparer.Ordinal);

    static Painters()
    {
        var sets = typeof(Painters).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<PainterSetAttribute>() != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in sets)
        {
            var register = type.GetMethod("Register", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, new[] { typeof(PainterTable) })
                ?? throw new InvalidOperationException($"{type.Name} is marked [PainterSet] but has no static Register(PainterTable).");
            register.Invoke(null, new object[] { new PainterTable(Map, Owner, type.Name) });
        }
    }

    public static IReadOnlyDictionary<string, Painter> All => Map;

    /// <summary>The painter of a sprite name.</summary>
    public static bool TryGet(string spriteName, out Painter painter) => Map.TryGetValue(spriteName, out painter!);

    /// <summary>A painter that leaves its sprite empty, for names that are meant to show nothing.</summary>
    public static readonly Painter Blank = _ => { };

    /// <summary>The number at the end of a name such as "carrot_07" (0 when there is none).</summary>
    public static int NumberOf(string spriteName)
    {
        var i = spriteName.Length;
        while (i > 0 && char.IsAsciiDigit(spriteName[i - 1])) i--;
        return i < spriteName.Length && int.TryParse(spriteName.AsSpan(i), out var n) ? n : 0;
    }

    /// <summary>What a sprite without a painter looks like: a pink card with a cross, plainly missing.</summary>
    public static void Missing(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var card = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, c.Unit * 0.15f);
        c.Fill(card, Palette.Rose);
        c.Stroke(card, o, Palette.Darken(Palette.Rose, 0.5f));
        var r = MathF.Max(1f, c.Unit * 0.06f);
        var a = c.Centre - new System.Numerics.Vector2(c.Unit * 0.25f);
        var b = c.Centre + new System.Numerics.Vector2(c.Unit * 0.25f);
        c.Fill(Shapes.Capsule(a, b, r).Union(Shapes.Capsule(new(a.X, b.Y), new(b.X, a.Y), r)), Palette.Darken(Palette.Rose, 0.5f));
    }
}
