namespace CarrotMeadow.Platform;

/// <summary>Keys the game may read. Escape is the back key.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape, Space, Enter, Up, Down, Left, Right,
}
