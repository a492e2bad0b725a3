/*
 * Holds one stage row in plain public fields with no logic; the gold rewards and the scores each
 * come as a numbered set of three, and texts start empty rather than null.
 */
namespace Marksman.Game.Core.Data;

/// <summary>One stage of the stage map.</summary>
public sealed class StageData
{
    public int index;
    public string stageName = string.Empty;
    public string stagePrefName = string.Empty;
    public int distStart;
    public int distEnd;
    public int cradleIndex;
    public string mapSceneName = string.Empty;
    public int rewardGold0;
    public int rewardGold1;
    public int rewardGold2;
    public int rewardExp;
    public int score0;
    public int score1;
    public int score2;
    public int limitBullet;
    public bool isRushMode;
    public int limitTime;
    public float windMin;
    public float windMax;
}
