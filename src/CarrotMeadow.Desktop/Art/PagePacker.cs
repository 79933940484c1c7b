/*
 * Finds room for sprites on a square page and tracks what is left. TryFind only reads the free
 * list and reserves nothing, so the spot it returns must be passed to Take before the next search,
 * or the same spot comes back. Take splits the free rectangles the sprite overlaps, then drops the
 * redundant ones.
 */
namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The free space of one page as the largest free rectangles (which may overlap); a sprite goes where its
/// bottom edge is highest, then leftmost.
/// </summary>
internal sealed class PagePacker
{
    private readonly List<(int X, int Y, int W, int H)> _free = new();

    public PagePacker(int size) => _free.Add((0, 0, size, size));

    public bool TryFind(int w, int h, out int x, out int y)
    {
        x = y = 0;
        var best = (Bottom: int.MaxValue, X: int.MaxValue);
        foreach (var r in _free)
        {
            if (r.W < w || r.H < h || (r.Y + h, r.X).CompareTo(best) >= 0) continue;
            best = (r.Y + h, r.X);
            x = r.X;
            y = r.Y;
        }
        return best.Bottom != int.MaxValue;
    }

    public void Take(int x, int y, int w, int h)
    {
        var pieces = new List<(int X, int Y, int W, int H)>();
        for (var k = _free.Count - 1; k >= 0; k--)
        {
            var r = _free[k];
            // Rectangles that merely share an edge with the sprite do not overlap it and stay
            // whole.
            if (x >= r.X + r.W || x + w <= r.X || y >= r.Y + r.H || y + h <= r.Y) continue;
            _free.RemoveAt(k);
            // Pieces keep the full height or width, so they overlap: taking 30 by 20 at the corner
            // of a free 100 by 100 leaves (30, 0, 70, 100) and (0, 20, 100, 80).
            if (x > r.X) pieces.Add((r.X, r.Y, x - r.X, r.H));
            if (x + w < r.X + r.W) pieces.Add((x + w, r.Y, r.X + r.W - x - w, r.H));
            if (y > r.Y) pieces.Add((r.X, r.Y, r.W, y - r.Y));
            if (y + h < r.Y + r.H) pieces.Add((r.X, y + h, r.W, r.Y + r.H - y - h));
        }
        _free.AddRange(pieces);
        // A free rectangle inside another adds nothing.
        for (var a = _free.Count - 1; a >= 0; a--)
            for (var b = 0; b < _free.Count; b++)
            {
                if (a == b) continue;
                var (ra, rb) = (_free[a], _free[b]);
                // Of two equal rectangles only the one with the higher index goes, so one copy
                // survives.
                if (ra.X >= rb.X && ra.Y >= rb.Y && ra.X + ra.W <= rb.X + rb.W && ra.Y + ra.H <= rb.Y + rb.H && (ra != rb || a > b))
                {
                    _free.RemoveAt(a);
                    break;
                }
            }
    }
}
