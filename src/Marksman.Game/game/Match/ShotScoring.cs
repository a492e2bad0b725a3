using System.Collections.Generic;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Bullet;

namespace Marksman.Game.InGame.Match;

/// <summary>What a landed bullet scores: the landings of the game, the stage score and its top bar.</summary>
internal sealed class ShotScoring
{
    private readonly InGameManager match;
    private readonly List<BulletLanding> landings = new();

    public ShotScoring(InGameManager match) => this.match = match;

    /// <summary>The landings taken while the game was playing, oldest first.</summary>
    public IReadOnlyList<BulletLanding> Landings => landings;

    /// <summary>Keeps the landed bullet for the next wait to remove, and adds its points (−1 a miss) and bonus to the stage.</summary>
    public void Score(int addScore, GameObject bullet, int addScoreBonus)
    {
        match.bulletController = bullet;
        landings.Add(new BulletLanding(addScore, addScoreBonus, bullet.GetComponent<BulletController>()?.beforeHitObject));
        if (match.stageController is not { } stage)
            return;
        var before = stage.currentScore;
        if (addScore > 0)
            stage.currentScore += addScore + addScoreBonus;
        if (stage.currentScore != before)
            match.TopBars.ShowScore(stage.currentScore - before, stage.currentScore);
    }
}
