using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>Native sizes of sprites by name (the game's art list).</summary>
public interface ISpriteCatalog
{
    bool TryGetSize(string name, out Vector2 size);
}
