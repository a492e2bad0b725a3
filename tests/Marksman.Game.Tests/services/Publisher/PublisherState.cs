using System.IO;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;
using Marksman.Game.Services.Publisher;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services.Publisher;

/// <summary>The publisher's panels built headless over a fresh preference store, with a phone that records the pages it opens.</summary>
public abstract class PublisherState : CoreTestState
{
    protected const float FrameTime = 1f / 35f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-publisher-" + Guid.NewGuid().ToString("N"));

    protected PublisherState()
    {
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        Application.persistentDataPath = folder;
        PlatformServices.Device = Device;
    }

    internal RecordingDeviceBridge Device { get; } = new();

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>The hub with its panels, after its first frame (so it has started and hidden them).</summary>
    protected static MoreGames BuildPanels()
    {
        var hub = PublisherPanels.Build();
        Step(1);
        return hub;
    }

    protected static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(FrameTime);
    }

    protected static string Details(string package) => Marksman.Game.Services.StorePages.AppDetailsPage(package);
}
