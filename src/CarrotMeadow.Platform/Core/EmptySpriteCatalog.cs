/*
 * Reports every sprite name as unknown, with a zero size.
 */
using System.Numerics;

namespace CarrotMeadow.Platform;

public sealed class EmptySpriteCatalog : ISpriteCatalog
{
    public bool TryGetSize(string name, out Vector2 size) { size = default; return false; }
}
