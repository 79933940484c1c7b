namespace CarrotMeadow.Desktop.Art;

/// <summary>The painters of one set, as they are added.</summary>
public sealed class PainterTable
{
    private readonly Dictionary<string, Painter> _map;
    private readonly Dictionary<string, string> _owner;
    private readonly string _set;

    internal PainterTable(Dictionary<string, Painter> map, Dictionary<string, string> owner, string set)
    {
        _map = map;
        _owner = owner;
        _set = set;
    }

    /// <summary>Adds the painter of a sprite name; a name painted by two sets is an error.</summary>
    public void Add(string spriteName, Painter painter)
    {
        if (_owner.TryGetValue(spriteName, out var other))
            throw new InvalidOperationException($"The sprite \"{spriteName}\" is painted by both {other} and {_set}.");
        _map[spriteName] = painter;
        _owner[spriteName] = _set;
    }
}
