using System.IO;
using Marksman.Engine.Audio;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Lobby;

/// <summary>
/// The lobby scene opened headless in a fresh data folder, without the intro (the lobby then loads
/// the data and the record itself), with a network that answers as the test sets it.
/// </summary>
public abstract class LobbySceneState : CoreTestState
{
    protected const float FrameTime = 1f / 35f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-lobby-" + Guid.NewGuid().ToString("N"));

    protected LobbySceneState()
    {
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        Application.persistentDataPath = folder;
        PlatformServices.NetworkReachability = new FixedReachability(true);
        GameScenes.RegisterAll();
        Audio = new RecordingAudioBackend();
        AudioSettings.backend = Audio;
        var ears = new GameObject("ears");
        ears.AddComponent<AudioListener>();
        Engine.Objects.Object.DontDestroyOnLoad(ears);
    }

    protected RecordingAudioBackend Audio { get; }

    protected int PlaysOf(string clipName) => Audio.Of(AudioBackendEventKind.Play).Count(e => e.Clip == clipName);

    protected string Folder => folder;

    protected static MainLobbyController Lobby => MainLobbyController._instance ?? throw new InvalidOperationException("No lobby is open.");

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>Loads the lobby and runs its first two frames: the scene is built, then it starts.</summary>
    protected static MainLobbyController OpenLobby()
    {
        SceneManager.LoadScene(GameScenes.Lobby);
        Step(2);
        return Lobby;
    }

    protected static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(FrameTime);
    }

    protected static void PressBack()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        Step(1);
    }

    /// <summary>Runs a button's click handlers as a click on it would.</summary>
    protected static void Click(GameObject button) => EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);

    protected static GameObject Find(string name) =>
        Engine.Objects.Object.FindObjectsOfType<Transform>(includeInactive: true).FirstOrDefault(t => t.name == name)?.gameObject
        ?? throw new InvalidOperationException("No object \"" + name + "\" in the scene.");

    protected static GameObject Tab(SelectedLobbyType type) => Lobby.mainLobbyButtons[(int)type]!;
}
