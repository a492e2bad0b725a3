
/*
 * Supplies IMatchRandom draws from EngineRandom, keeping no state of its own.
 */
namespace Marksman.Game.InGame.Rival;

/// <summary>Draws from the engine's shared random sequence.</summary>
public sealed class EngineMatchRandom : IMatchRandom
{
    public static readonly EngineMatchRandom Shared = new();

    /// <summary>
    /// The integer range excludes its upper end, so Between(0, 1) asks for Range(0, 2).
    /// </summary>
    public int Between(int minInclusive, int maxInclusive) => EngineRandom.Range(minInclusive, maxInclusive + 1);

    public float Between(float minInclusive, float maxInclusive) => EngineRandom.Range(minInclusive, maxInclusive);
}
