namespace CarrotMeadow.Desktop.Art;

/// <summary>The painted sprites packed into square RGBA pages (no window needed).</summary>
public sealed class AtlasPages
{
    public int PageSize { get; }
    public List<byte[]> Pages { get; } = new();
    public Dictionary<string, AtlasSlot> Slots { get; } = new(StringComparer.Ordinal);
    public List<string> Missing { get; } = new();

    public AtlasPages(int pageSize) => PageSize = pageSize;
}
