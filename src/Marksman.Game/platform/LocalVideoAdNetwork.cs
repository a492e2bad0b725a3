using System;
using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>
/// The desktop's video network. A show opens the advertisement panel (or, by <see cref="Outcome"/>,
/// answers without one); the result comes through the main-thread queue <see cref="AnswerFrames"/>
/// frames after the show ends. While a show runs the network is not ready for another.
/// </summary>
public sealed class LocalVideoAdNetwork : IVideoAdNetwork
{
    /// <summary>Whether a video is at hand; with none, the network is never ready.</summary>
    public bool Ready { get; set; } = true;

    public LocalAdOutcome Outcome { get; set; } = LocalAdOutcome.Watch;

    public int AnswerFrames { get; set; } = 2;

    /// <summary>How long a video plays before it pays.</summary>
    public float VideoSeconds { get; set; } = 15f;

    public string GameId { get; private set; } = string.Empty;

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        IsInitialized = true;
    }

    public bool IsReady() => IsInitialized && Ready && !IsShowing;

    public void Show(string? placement, Action<VideoShowResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        MainThreadDispatcher.Ensure();
        if (!IsReady())
        {
            Answer(VideoShowResult.Failed, onResult);
            return;
        }
        Log.Info("Video network: showing placement " + (placement ?? "(default)") + ".");
        IsShowing = true;
        switch (Outcome)
        {
            case LocalAdOutcome.Watch:
                AdPanel.Open(AdPanelKind.RewardedVideo, VideoSeconds, watched => Answer(watched ? VideoShowResult.Finished : VideoShowResult.Skipped, onResult));
                break;
            case LocalAdOutcome.Finish:
                Answer(VideoShowResult.Finished, onResult);
                break;
            case LocalAdOutcome.Skip:
                Answer(VideoShowResult.Skipped, onResult);
                break;
            case LocalAdOutcome.Fail:
                Answer(VideoShowResult.Failed, onResult);
                break;
            default:
                // The show hangs: no answer comes and the network stays busy.
                break;
        }
    }

    private void Answer(VideoShowResult result, Action<VideoShowResult> onResult) =>
        MainThreadDispatcher.PostLater(AnswerFrames, () =>
        {
            IsShowing = false;
            onResult(result);
        });
}
