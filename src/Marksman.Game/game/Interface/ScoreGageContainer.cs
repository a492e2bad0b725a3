using System;
using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// The stage bar's score gauge: the score against the third star's score, a bar filling toward it
/// and three stars standing at their scores along the bar, lit as the score reaches them.
/// </summary>
public class ScoreGageContainer : MonoBehaviour
{
    public const string StarSound = "std_medal";

    /// <summary>Room for the score text with both numbers at their longest.</summary>
    private const int ScoreTextRoom = 48;

    public int oneStarScore;
    public int twoStarScore;
    public int threeStarScore;
    public int currentSocre;
    public StarStepType starStep;
    public UILabel? scoreLabel;
    public GameObject? oneStar;
    public GameObject? twoStar;
    public GameObject? threeStar;
    public UIProgressBar? scoreProgress;

    /// <summary>Kept for finding the star sprites whose tweens a hit replays when it lights a star.</summary>
    private readonly List<UISprite> foundSprites = new(16);

    /// <summary>The current stage's star scores, nothing scored, no star lit, the stars placed along the bar.</summary>
    public void Initialize()
    {
        var stage = Common.nowStageData;
        oneStarScore = stage?.score0 ?? 0;
        twoStarScore = stage?.score1 ?? 0;
        threeStarScore = stage?.score2 ?? 0;
        currentSocre = 0;
        WriteScore();
        if (scoreProgress != null)
            scoreProgress.value = 0f;
        foreach (var star in Stars)
        {
            ChangeStarColor(star, true);
            // A star lit in the previous play of this scene goes dark again.
            Unlight(star);
        }
        var width = BarWidth;
        Place(oneStar, width * Share(oneStarScore));
        Place(twoStar, width * Share(twoStarScore));
        Place(threeStar, width);
        starStep = StarStepType.Zero;
    }

    /// <summary>Lights the star by replaying its sprites' tweens forward; asked to grey it, changes nothing.</summary>
    public void ChangeStarColor(GameObject? starGroup, bool isGray)
    {
        if (isGray || starGroup == null)
            return;
        starGroup.GetComponentsInChildren(false, foundSprites);
        foreach (var sprite in foundSprites)
            UIHelper.ResetForwardTweener(sprite.gameObject, false);
    }

    /// <summary>Adds to the score, pulses the label, fills the bar and lights each star the score has reached, each with its chime.</summary>
    public void AddScore(int addScore)
    {
        currentSocre += addScore;
        WriteScore();
        PulseScore();
        if (scoreProgress != null)
            scoreProgress.value = Share(currentSocre);
        while (NextThreshold() is { } threshold && currentSocre >= threshold.Score)
        {
            ChangeStarColor(threshold.Star, false);
            SoundManager.Instance.PlaySFX(StarSound);
            starStep += 1;
        }
    }

    /// <summary>The score label's own tweens replayed from their start: a hit pulses it.</summary>
    private void PulseScore()
    {
        if (scoreLabel != null)
            UIHelper.ResetForwardTweener(scoreLabel.gameObject, false);
    }

    private GameObject?[] Stars => [oneStar, twoStar, threeStar];

    /// <summary>The width in pixels of the bar's background, along which the stars stand.</summary>
    private float BarWidth => scoreProgress != null && scoreProgress.GetComponent<UIWidget>() is { } background ? background.width : 0f;

    /// <summary>A score as a share of the third star's; with no third-star score the bar counts as full.</summary>
    private float Share(int score) => threeStarScore == 0 ? 1f : (float)score / threeStarScore;

    private (int Score, GameObject? Star)? NextThreshold() => starStep switch
    {
        StarStepType.Zero => (oneStarScore, oneStar),
        StarStepType.One => (twoStarScore, twoStar),
        StarStepType.Two => (threeStarScore, threeStar),
        _ => null,
    };

    /// <summary>The score in gold over the third star's score, written into the label's own buffer: a score changes on every hit.</summary>
    private void WriteScore()
    {
        if (scoreLabel == null)
            return;
        Span<char> room = stackalloc char[ScoreTextRoom];
        scoreLabel.SetText(ScoreText(currentSocre, threeStarScore, room));
    }

    /// <summary>"[FFB800FF]<paramref name="score"/>[-]/<paramref name="target"/>" written into <paramref name="room"/>.</summary>
    internal static ReadOnlySpan<char> ScoreText(int score, int target, Span<char> room)
    {
        var written = Put(room, 0, "[FFB800FF]");
        score.TryFormat(room[written..], out var digits, default, CultureInfo.InvariantCulture);
        written = Put(room, written + digits, "[-]/");
        target.TryFormat(room[written..], out digits, default, CultureInfo.InvariantCulture);
        return room[..(written + digits)];
    }

    private static int Put(Span<char> room, int at, string text)
    {
        text.CopyTo(room[at..]);
        return at + text.Length;
    }

    private static void Place(GameObject? star, float x)
    {
        if (star != null)
            star.transform.localPosition = new Vector3(x, 0f, 0f);
    }

    /// <summary>Every tween of the star's sprites back at its start, and stopped.</summary>
    private static void Unlight(GameObject? star)
    {
        if (star == null)
            return;
        foreach (var tween in star.GetComponentsInChildren<UITweener>(true))
        {
            tween.PlayForward();
            tween.ResetToBeginning();
            tween.enabled = false;
        }
    }
}
