using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Platform;

/// <summary>
/// Local ad networks that answer quickly (loads in three frames, answers two frames after a show
/// ends), the local device bridge, the engine log and the advertising wrapper's own lines captured.
/// </summary>
public abstract class AdTestState : CoreTestState
{
    protected const float Frame = 1f / 30f;

    private readonly LogCapture capture;

    protected AdTestState()
    {
        GamePrefabs.RegisterAll();
        PlatformServices.VideoAds = Video;
        PlatformServices.AdUnits = Units;
        PlatformServices.Device = Device;
        VarnuSdk.log = m => Lines.Add("log " + m);
        VarnuSdk.logWarning = m => Lines.Add("warning " + m);
        VarnuSdk.logError = m => Lines.Add("error " + m);
        capture = Log.Capture();
    }

    protected LocalVideoAdNetwork Video { get; } = new() { AnswerFrames = 2, VideoSeconds = 6f };

    protected LocalAdUnitNetwork Units { get; } = new() { LoadFrames = 3, AnswerFrames = 2, InterstitialSeconds = 4f, VideoSeconds = 6f };

    protected LocalDeviceBridge Device { get; } = new();

    /// <summary>The wrapper's log, warning and error lines, each with its level in front.</summary>
    protected List<string> Lines { get; } = new();

    protected LogCapture EngineLog => capture;

    protected override void Cleanup() => capture.Dispose();

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(Frame);
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A wrapper on a scene object, started.</summary>
    protected static VarnuSdk StartWrapper(string objectName = "Ads")
    {
        var sdk = new GameObject(objectName).AddComponent<VarnuSdk>();
        Frames(1);
        return sdk;
    }

    protected static void ClickClose() => UiClick.On(AdPanel.Current!.closeButton!.gameObject, Frame);
}
