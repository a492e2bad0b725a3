namespace Marksman.Game.Core.Data;

public sealed class LevelData
{
    public int level;

    /// <summary>The total experience at which the level is reached.</summary>
    public int exp;
}
