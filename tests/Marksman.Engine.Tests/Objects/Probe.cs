/*
 * Serves as a recording component for lifecycle tests: each overridden hook appends to one static
 * list, so the order of calls across several objects can be compared directly.
 */
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tests.Objects;

/// <summary>Writes every lifecycle call it receives into a shared journal as "name.Call".</summary>
public class Probe : MonoBehaviour
{
    /// <summary>
    /// Shared by every probe and not emptied here, so a test must clear it before relying on its
    /// contents.
    /// </summary>
    public static List<string> Journal { get; } = new();

    public int Updates { get; private set; }

    public int FixedUpdates { get; private set; }

    /// <summary>
    /// The name is read at the time of the call, so entries from a clone start with "Shot(Clone)",
    /// for example.
    /// </summary>
    private void Note(string call) => Journal.Add(name + "." + call);

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Updates++;
        Note("Update");
    }

    protected override void FixedUpdate()
    {
        FixedUpdates++;
        Note("FixedUpdate");
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool pauseStatus) => Note(pauseStatus ? "Pause" : "Resume");

    protected override void OnApplicationFocus(bool hasFocus) => Note(hasFocus ? "Focus" : "Blur");

    protected override void OnApplicationQuit() => Note("Quit");
}
