using System.Numerics;

namespace CarrotMeadow.Game.Data;

/// <summary>A sprite a feature draws: its name and its native size in canvas units.</summary>
public readonly record struct SpriteArt(string Name, Vector2 Size);
