using System;
using System.Collections;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    public const int FreeVideoCash = 1;
    public const int FreeVideoGold = 500;

    /// <summary>The free-coin button: a rewarded video that pays <see cref="FreeByAd"/> when watched to its end.</summary>
    public void ShowRewardedVideoAd() => RequestRewardedVideo(FreeByAd);

    /// <summary>The free-coin video's reward.</summary>
    public static void FreeByAd()
    {
        if (Common.mainUserInfo is not { } player)
            return;
        player.SetUserCash(FreeVideoCash, "FreeCashByAd");
        player.SetUserGold(FreeVideoGold, "FreeGoldByAd");
        _instance?.UpdateUserInfo();
    }

    /// <summary>The video's wait, checked every fixed step while no video can be offered.</summary>
    protected override void FixedUpdate()
    {
        if (!loadFailed && !isPossibleShowRewardVideo)
            UpdateRewardAdsTime();
    }

    /// <summary>A watched video's gold, after a short pause; it also starts the wait for the next video.</summary>
    public IEnumerator AddRewardAds()
    {
        yield return new WaitForSeconds(0.5f);
        isPossibleShowRewardVideo = false;
        var player = Player;
        player.SetShowRewardVideoTime(WallClock.UtcNow.UtcDateTime);
        player.SetUserGold(rewardVideoPrice, "ShowGoldRewardVideo");
        UpdateUserInfo();
    }

    /// <summary>The video's result box, after the overlay comes down; <paramref name="text"/> follows the message.</summary>
    public void RewardAdsEndCloudSave(string text)
    {
        SetShown(loadingTopPanel, false);
        var title = isRewardAdsSuccess ? "UI_AdRewardSuccessTitle" : "UI_VideoAdFailTitle";
        var body = isRewardAdsSuccess ? "UI_AdRewardSuccessDesc" : "UI_VideoAdFailDesc";
        var message = StringDatabase.GetString(body).Replace("{0}", ZelkUtil.FormatComma(rewardVideoPrice), StringComparison.Ordinal) + " \n" + text;
        PopupDialogController.Create(StringDatabase.GetString(title), message, PopupType.MB_OK, gameObject, nameof(RewardAdsEndBGMCheck));
    }

    public void RewardAdsEndBGMCheck() { }

    private void StartRewardVideoState()
    {
        if (Player.GetShowRewardVideoTime() == DateTime.MaxValue)
            ShowFreeCoinButton();
        else
            isPossibleShowRewardVideo = false;
    }

    private void UpdateRewardAdsTime()
    {
        var left = RewardVideoCountdown.Remaining(Player.GetShowRewardVideoTime(), GameDataBase.GetInstance().timePerRewardVideo, WallClock.UtcNow.UtcDateTime);
        if (!RewardVideoCountdown.IsRunning(left))
        {
            ShowFreeCoinButton();
            return;
        }
        SetText(rewardVideoRemainTimeLabel, RewardVideoCountdown.Text(left));
        SetShown(rewardVideoRemainTimeLabel != null ? rewardVideoRemainTimeLabel.gameObject : null, true);
        SetShown(miniGameButton, true);
        SetShown(freeCoinButton, false);
    }

    private void ShowFreeCoinButton()
    {
        isPossibleShowRewardVideo = true;
        SetShown(rewardVideoRemainTimeLabel != null ? rewardVideoRemainTimeLabel.gameObject : null, false);
        SetShown(miniGameButton, false);
        SetShown(freeCoinButton, true);
    }

    /// <summary>The rewarded video; <paramref name="onFinished"/> runs only once it was watched to its end.</summary>
    private static void RequestRewardedVideo(Action onFinished) => VarnuSdk.ShowVideoAd(onFinished);

    /// <summary>An interstitial, from the wrapper the intro set up; a lobby opened without it shows none.</summary>
    private static void ShowInterstitial() => VarnuSdk.Instance?.ShowInterstitial();
}
