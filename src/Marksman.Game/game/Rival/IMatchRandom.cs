namespace Marksman.Game.InGame.Rival;

/// <summary>The draws of the simulated rival; tests script them.</summary>
public interface IMatchRandom
{
    /// <summary>A whole number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    int Between(int minInclusive, int maxInclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    float Between(float minInclusive, float maxInclusive);
}
