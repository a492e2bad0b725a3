using System;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Platform;

namespace Marksman.Game.Services;

/// <summary>
/// The one gateway between the game and its advertising. Interstitials come from the ad-unit
/// network; a rewarded video comes from the video network when it is ready, else from the
/// ad-unit network, and its caller's action runs only when the video was watched to its end.
/// It also carries the publisher's links: rating this game, the developer's page, the quit dialog.
/// The wrapper keeps no game state of its own. One wrapper lives per process, on a scene object
/// the intro brings; a later copy removes itself.
/// </summary>
public sealed class VarnuSdk : MonoBehaviour
{
    public const string ObjectName = "VarnuSdk";
    public const string RewardedVideoPlacement = "rewardedVideo";
    public const string VideoNotReadyToast = "Sorry,video is not ready ,please wait !";
    public const float DefaultCollingDownTime = 3600f;
    public const string DefaultWatchVideoTimeTag = "watchVideoTime";

    private static VarnuSdk? _instance;

    public string adUnitId = VarnuSdkSettings.InterstitialAdUnitId;
    public string adBannerId = VarnuSdkSettings.BannerAdUnitId;
    public string videoGameId = VarnuSdkSettings.VideoGameId;
    public string dev_name = VarnuSdkSettings.DeveloperName;
    public GameObject? moregameObj;

    /// <summary>Seconds since the app started at the last interstitial request.</summary>
    public float curTime;
    public GameObject? curMoreGameObj;

    /// <summary>The ad unit of the ad-unit network's rewarded video; empty switches that source off.</summary>
    public static string rewardedVideoAdUnitId = VarnuSdkSettings.RewardedVideoAdUnitId;
    public static float collingDownTime = DefaultCollingDownTime;
    public static string watchVideoTimeTag = DefaultWatchVideoTimeTag;

    public static bool IsAdInitDone;
    public static DateTime nextWatchDateTime;

    private static IInterstitialAd? interstitialAd;
    private static IRewardedVideoAd? rewardedVideoAd;
    private static Action? pendingFinished;
    private static Action? _handleFinished;
    private static Action? _handleSkipped;
    private static Action? _handleFailed;
    private static Action? _onContinue;

    /// <summary>Where the wrapper's lines go; tests listen here.</summary>
    internal static Action<string> log = Debug.Log;
    internal static Action<string> logWarning = Debug.LogWarning;
    internal static Action<string> logError = Debug.LogError;

    /// <summary>The registered wrapper, else the one among the loaded objects (then kept); never creates one.</summary>
    public static VarnuSdk? Instance
    {
        get
        {
            if (_instance == null)
                _instance = FindObjectOfType<VarnuSdk>();
            return _instance;
        }
    }

    public bool isShowing => PlatformServices.VideoAds.IsShowing;

    public bool isSupported => PlatformServices.VideoAds.IsSupported;

    public bool isInitialized => PlatformServices.VideoAds.IsInitialized;

    protected override void Awake()
    {
        gameObject.name = ObjectName;
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => OnInit();

    private void OnInit()
    {
        if (!IsAdInitDone)
        {
            IsAdInitDone = true;
            InitPay();
            InitVideoAd();
            InitAd();
        }
        InitMoreGame();
    }

    private static void InitPay() => log("Start InitSDK!");

    private void InitVideoAd()
    {
        PlatformServices.VideoAds.Initialize(videoGameId, testMode: false);
        nextWatchDateTime = ReadNextWatchTime();
        CreateVideoAd();
    }

    private static void CreateVideoAd()
    {
        rewardedVideoAd = PlatformServices.AdUnits.CreateRewardedVideo();
        rewardedVideoAd.Rewarded -= OnRewardedVideoComplete;
        rewardedVideoAd.Rewarded += OnRewardedVideoComplete;
        rewardedVideoAd.Load(rewardedVideoAdUnitId);
    }

    private void InitAd()
    {
        if (!PlatformServices.Device.IsAndroid)
            return;
        interstitialAd = PlatformServices.AdUnits.CreateInterstitial(adUnitId);
        interstitialAd.Closed -= OnAdClosed;
        interstitialAd.Closed += OnAdClosed;
    }

    private void InitMoreGame()
    {
        if (moregameObj != null)
            curMoreGameObj = Instantiate(moregameObj);
    }

    /// <summary>
    /// Shows the interstitial when one has loaded, else starts loading one, so the first request of
    /// a run only loads. Never blocks and never reports back; only the Android build shows them.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!PlatformServices.Device.IsAndroid)
            return;
        if (interstitialAd is not null)
        {
            if (interstitialAd.IsLoaded())
                interstitialAd.Show();
            else
                interstitialAd.Load();
        }
        curTime = Time.realtimeSinceStartup;
    }

    private static void OnAdClosed() => interstitialAd?.Load();

    /// <summary>Shows a rewarded video from the first ready source; <paramref name="finished"/> runs once the video was watched to its end.</summary>
    public static void ShowVideoAd(Action? finished)
    {
        if (IsReady(RewardedVideoPlacement))
        {
            ShowAd(RewardedVideoPlacement, finished);
            return;
        }
        if (!string.IsNullOrEmpty(rewardedVideoAdUnitId) && rewardedVideoAd is not null)
        {
            if (rewardedVideoAd.IsLoaded())
            {
                ShowRewardedVideo();
                pendingFinished = finished;
                return;
            }
            rewardedVideoAd.Load(rewardedVideoAdUnitId);
        }
        showToast(VideoNotReadyToast);
    }

    public static void PlayVideo(Action? finished) => ShowVideoAd(finished);

    private static void ShowRewardedVideo()
    {
        if (rewardedVideoAd is null)
            return;
        if (rewardedVideoAd.IsLoaded())
            rewardedVideoAd.Show();
        else
            rewardedVideoAd.Load(rewardedVideoAdUnitId);
    }

    private static void OnRewardedVideoComplete()
    {
        // Taken before it runs, so a repeated reward notice cannot pay twice.
        var finished = pendingFinished;
        pendingFinished = null;
        finished?.Invoke();
    }

    public static void ShowAd() => ShowAd(null, null, null, null, null);

    public static void ShowAd(string? zone) => ShowAd(zone, null, null, null, null);

    public static void ShowAd(string? zone, Action? handleFinished) => ShowAd(zone, handleFinished, null, null, null);

    public static void ShowAd(string? zone, Action? handleFinished, Action? handleSkipped) =>
        ShowAd(zone, handleFinished, handleSkipped, null, null);

    public static void ShowAd(string? zone, Action? handleFinished, Action? handleSkipped, Action? handleFailed) =>
        ShowAd(zone, handleFinished, handleSkipped, handleFailed, null);

    /// <summary>
    /// Shows a video of the video network. The actions replace those of an earlier show, so a show
    /// still running when another is asked for reports to the newer caller.
    /// </summary>
    public static void ShowAd(string? zone, Action? handleFinished, Action? handleSkipped, Action? handleFailed, Action? onContinue)
    {
        _handleFinished = handleFinished;
        _handleSkipped = handleSkipped;
        _handleFailed = handleFailed;
        _onContinue = onContinue;
        if (string.IsNullOrEmpty(zone))
            zone = null;
        if (!PlatformServices.VideoAds.IsReady())
        {
            logWarning(string.Format(CultureInfo.InvariantCulture, "Unable to show ad. The ad placement zone {0} is not ready.", zone ?? "default"));
            return;
        }
        log("Showing ad now...");
        PlatformServices.VideoAds.Show(zone, HandleShowResult);
    }

    private static void HandleShowResult(VideoShowResult result)
    {
        // One result answers one show: the actions are taken, so a repeated result runs none of them again.
        var finished = _handleFinished;
        var skipped = _handleSkipped;
        var failed = _handleFailed;
        var onContinue = _onContinue;
        _handleFinished = _handleSkipped = _handleFailed = _onContinue = null;
        switch (result)
        {
            case VideoShowResult.Failed:
                logError("The ad failed to be shown.");
                failed?.Invoke();
                break;
            case VideoShowResult.Skipped:
                logWarning("The ad was skipped before reaching the end.");
                skipped?.Invoke();
                break;
            case VideoShowResult.Finished:
                log("The ad was successfully shown.");
                finished?.Invoke();
                break;
        }
        onContinue?.Invoke();
    }

    /// <summary>Whether the video network's default placement is ready; the placement given is not looked at.</summary>
    public static bool IsReady(string? zone) => PlatformServices.VideoAds.IsReady();

    public static bool IsVideoReady() => IsReady(RewardedVideoPlacement) || (rewardedVideoAd is not null && rewardedVideoAd.IsLoaded());

    public void ShowInterstitialAndVideoAd()
    {
        if (IsVideoReady())
            PlayVideo(null);
        else
            ShowInterstitial();
    }

    /// <summary>A long toast over the game; only the Android build has toasts.</summary>
    public static void showToast(string text)
    {
        var device = PlatformServices.Device;
        if (device.IsAndroid)
            device.ShowToast(text, ToastDuration.Long);
    }

    /// <summary>Opens this game's page on the app store.</summary>
    public void RateApp() => StorePages.OpenCurrentAppPage();

    /// <summary>Opens the developer's page of games on the app store.</summary>
    public void OpenMoreGame() => PlatformServices.Device.OpenUrl(StorePages.DeveloperPage(dev_name));

    public void OnQuitGame() => QuitGameNormal.Instance?.ShowUI();

    /// <summary>Starts the pause between two rewarded videos and stores its end.</summary>
    public static void SetLastWatchTime()
    {
        nextWatchDateTime = WallClock.LocalNow.AddSeconds(collingDownTime);
        PlayerPrefs.SetString(watchVideoTimeTag, nextWatchDateTime.ToString(CultureInfo.CurrentCulture));
    }

    public static bool IsCoolingDownOver() => WallClock.LocalNow > nextWatchDateTime;

    /// <summary>The time left of the pause as minutes and seconds; whole hours are not shown.</summary>
    public static string GetCoolingDownTime()
    {
        var left = nextWatchDateTime - WallClock.LocalNow;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }

    /// <summary>
    /// The stored end of the pause, in the device's own date form. A text that no longer reads
    /// (the date form changed between runs) ends the pause now and stays stored until the next video.
    /// </summary>
    private static DateTime ReadNextWatchTime()
    {
        var now = WallClock.LocalNow;
        var text = PlayerPrefs.GetString(watchVideoTimeTag, now.ToString(CultureInfo.CurrentCulture));
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var stored))
            return stored;
        logError("The stored time of the next rewarded video (\"" + text + "\") is not a date in this device's form; videos are allowed now.");
        return now;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        rewardedVideoAdUnitId = VarnuSdkSettings.RewardedVideoAdUnitId;
        collingDownTime = DefaultCollingDownTime;
        watchVideoTimeTag = DefaultWatchVideoTimeTag;
        IsAdInitDone = false;
        nextWatchDateTime = default;
        interstitialAd = null;
        rewardedVideoAd = null;
        pendingFinished = null;
        _handleFinished = _handleSkipped = _handleFailed = _onContinue = null;
        log = Debug.Log;
        logWarning = Debug.LogWarning;
        logError = Debug.LogError;
    }
}
