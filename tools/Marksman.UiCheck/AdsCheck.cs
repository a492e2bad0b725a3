using System.IO;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;

namespace Marksman.UiCheck;

/// <summary>
/// The local advertisements as a player meets them, over a range picture: an interstitial, a
/// rewarded video part-way through its countdown, and the toast that says no video is ready.
/// </summary>
internal static class AdsCheck
{
    private const float Frame = 1f / 60f;

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Log.AddSink(new StandardErrorSink());
        return CheckWindow.Run("Marksman ads check", new CheckWindowOptions { FrameTime = Frame }, window =>
        {
            GamePrefabs.RegisterAll();
            BuildBackdrop();
            var units = new LocalAdUnitNetwork { LoadFrames = 5 };
            var video = new LocalVideoAdNetwork();
            PlatformServices.AdUnits = units;
            PlatformServices.VideoAds = video;
            var sdk = new GameObject("Ads").AddComponent<VarnuSdk>();
            window.Frames(2);

            sdk.ShowInterstitial();
            window.Frames(units.LoadFrames + 2);
            sdk.ShowInterstitial();
            window.Frames(60, Path.Combine(folder, "ad-interstitial.png"));
            window.Frames((int)(units.InterstitialSeconds / Frame) + 10);

            VarnuSdk.ShowVideoAd(() => Log.Info("Ads check: the video paid."));
            window.Frames((int)(6f / Frame), Path.Combine(folder, "ad-rewarded-video.png"));
            AdPanel.Current?.OnClose();
            window.Frames(10);

            // Neither source has a video: the video network has none and the other is switched off.
            video.Ready = false;
            VarnuSdk.rewardedVideoAdUnitId = string.Empty;
            VarnuSdk.ShowVideoAd(null);
            window.Frames(30, Path.Combine(folder, "toast.png"));
            return 0;
        });
    }

    private static void BuildBackdrop()
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        var backdrop = new GameObject("Range").AddComponent<UITexture>();
        backdrop.transform.SetParent(root.transform, false);
        backdrop.mainTexture = Resources.Load<Texture2D>(ResourcePath.StageBackgroundPath + "/OutDoorStadiumMap");
        backdrop.SetDimensions(UIRoot.VirtualWidth, UIRoot.VirtualHeight);
    }
}
