/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace Marksman.Game;

internal static class GameAssembly { }
