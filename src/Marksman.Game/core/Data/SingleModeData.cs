namespace Marksman.Game.Core.Data;

/// <summary>A time race, or the mini game.</summary>
public sealed class SingleModeData
{
    public int index;
    public int distStart;
    public int distEnd;
    public string stagePrefName = string.Empty;
    public string mapSceneName = string.Empty;
    public int limitBullet;
    public int limitTime;
    public float windMin;
    public float windMax;

    /// <summary>The row opens once the player's current stage index reaches this value.</summary>
    public int limitStage;
}
