using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>A press or release of the pointer, where it happened.</summary>
public readonly record struct PointerEvent(bool Pressed, Vector2 Position);
