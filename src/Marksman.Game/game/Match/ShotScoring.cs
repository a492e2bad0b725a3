using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Services;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// What a landed bullet scores: the points, the bonus a box pays, the popups and voices, the run
/// of high scores, the shoot-off distance and the first-time achievements.
/// </summary>
internal sealed class ShotScoring
{
    public const string BonusGoldLayer = "BonusGold";
    public const string BonusCashLayer = "BonusCash";
    public const string BonusActionLabel = "BonusTarget";

    /// <summary>The voice follows the popup a moment later.</summary>
    public const float VoiceDelay = 0.5f;

    /// <summary>Room for the landings of a long game, so that a landing does not grow the list.</summary>
    private const int UsualLandings = 64;

    private readonly InGameManager match;
    private readonly List<BulletLanding> landings = new(UsualLandings);

    public ShotScoring(InGameManager match)
    {
        this.match = match;
        Popups = new ScorePopups(match);
        Bonus = new BonusBoxRoll(match);
    }

    public ScorePopups Popups { get; }

    public BonusBoxRoll Bonus { get; }

    /// <summary>The landings taken while the game was playing, oldest first.</summary>
    public IReadOnlyList<BulletLanding> Landings => landings;

    private static bool IsDevicesTurn => NetworkManager.Instance.isMyTurn;

    /// <summary>Achievements count the device player's shots: every shot of a game on one device, the own turns of a stake match.</summary>
    private static bool IsDevicePlayersShot => !MatchMode.IsStakeMatch || IsDevicesTurn;

    public void Score(int addScore, GameObject bullet, int addScoreBonus)
    {
        var flight = bullet.GetComponent<BulletController>();
        landings.Add(new BulletLanding(addScore, addScoreBonus, flight?.beforeHitObject));
        if (MatchMode.IsTurnMode && IsDevicesTurn && match.mainPlayer != null)
            match.SendShootBullet(match.mainPlayer.shootLastHitRotation, flight != null ? flight.lastHitPosition : bullet.transform.position);
        if (NetworkManager.Instance.isDeathMatch)
            ScoreShootOff(flight);
        else
            ScoreShot(addScore, addScoreBonus, flight, bullet.transform.position);

        if (MultiAIManager.Instance.isMultiAIStart)
            MultiAIManager.Instance.mybeforScore = IsDevicesTurn ? addScore : -1;
        match.bulletController = bullet;
    }

    /// <summary>The points of the current game, or of the shooting side's current set.</summary>
    public void AddScore(int addScore)
    {
        if (MatchMode.IsTurnMode)
        {
            var network = NetworkManager.Instance;
            if (network.isMyTurn)
                network.myScore += addScore;
            else
                network.rivalScore += addScore;
            match.multiTunbaseInfoTop?.ResetScore(network.isMyTurn, network.isMyTurn ? network.myScore : network.rivalScore);
            return;
        }
        if (match.stageController is not { } stage)
            return;
        stage.currentScore += addScore;
        if (addScore != 0)
            match.TopBars.ShowScore(addScore, stage.currentScore);
    }

    /// <summary>A shoot-off shot adds no score and keeps the run: it only measures how near the centre it came.</summary>
    private void ScoreShootOff(BulletController? flight)
    {
        var distance = flight != null ? ShootOffDistance.Of(flight) : ShootOffDistance.Miss;
        if (distance == ShootOffDistance.Miss)
        {
            Popups.ShowMiss();
            SoundManager.Instance.PlaySFX(ShotCall.MissVoice, 0f, false);
        }
        else
        {
            Popups.ShowShootOff(distance);
        }
        var network = NetworkManager.Instance;
        if (network.isMyTurn)
            network.mainPlayerDMDist = distance;
        else
            network.rivalPlayerDMDist = distance;
        match.multiTunbaseInfoTop?.SetShootOffValue(network.isMyTurn, distance);
    }

    private void ScoreShot(int addScore, int addScoreBonus, BulletController? flight, Vector3 bulletPosition)
    {
        var struck = flight?.beforeHitObject;
        var boxLayer = struck != null ? BonusLayerOf(struck) : null;
        var call = ShotCall.Of(addScore, addScoreBonus, boxLayer is not null, match.soundComboCount);

        if (call.BonusPopup)
            PayBonus(addScoreBonus, boxLayer == BonusGoldLayer, struck!);
        if (call.ScorePopup)
            Popups.ShowScore(addScore, besideBonus: call.BonusPopup);
        if (call.MissPopup)
        {
            Popups.ShowMiss();
            CountFirstMiss();
        }
        if (call.HeadShot)
        {
            Popups.ShowHeadShot(bulletPosition);
            SoundManager.Instance.PlaySFX(ShotCall.HeadShotSound, 0f, false);
        }
        SoundManager.Instance.PlaySFX(call.Voice, VoiceDelay, false);
        match.soundComboCount = call.ComboAfter;
        if (addScore < 1)
            return;
        AddScore(addScore);
        CountFirstPoint(addScore, call.BonusPopup);
        if (MatchMode.IsSimulatedRivalMatch && !IsDevicesTurn && match.turnRandom.Between(0, 1) != 0)
            match.StartCoroutine(match.SetAIEmotion(addScore));
    }

    /// <summary>The box's gold or cash goes to the player's record, which saves at once; the box then leaves the field.</summary>
    private void PayBonus(int amount, bool gold, GameObject struck)
    {
        Popups.ShowBonus(amount, gold);
        if (Common.mainUserInfo is { } record)
        {
            if (gold)
                record.SetUserGold(amount, BonusActionLabel);
            else
                record.SetUserCash(amount, BonusActionLabel);
        }
        var box = struck.GetComponentInParent<ParachuteBoxTarget>();
        if (box != null)
            box.Collect();
    }

    private static void CountFirstMiss()
    {
        if (Common.mainUserInfo is not { firstMissShot: false } record || !IsDevicePlayersShot)
            return;
        record.firstMissShot = true;
        SocialManager.Instance.UpdateAchievementDatas();
    }

    private static void CountFirstPoint(int addScore, bool bonusShown)
    {
        if (addScore < ShotCall.HighScorePoints || bonusShown || !IsDevicePlayersShot)
            return;
        if (Common.mainUserInfo is not { firstStagePoint: < 1 } record)
            return;
        record.firstStagePoint = addScore;
        SocialManager.Instance.UpdateAchievementDatas();
    }

    private static string? BonusLayerOf(GameObject struck)
    {
        if (struck.layer == LayerMask.NameToLayer(BonusGoldLayer))
            return BonusGoldLayer;
        return struck.layer == LayerMask.NameToLayer(BonusCashLayer) ? BonusCashLayer : null;
    }
}
