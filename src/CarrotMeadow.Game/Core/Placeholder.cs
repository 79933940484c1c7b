/*
 * Declares one empty internal static class that holds no state and runs nothing.
 */
namespace CarrotMeadow.Game;

internal static class GameAssembly
{
}
