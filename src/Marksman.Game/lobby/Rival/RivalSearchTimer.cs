using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Game.Lobby.Rival;

/// <summary>
/// The search of the waiting room: while it shows and no rival is found, it counts the search time
/// and then tells its listener by name that a rival was found. A moment in, it offers the leave button.
/// </summary>
public sealed class RivalSearchTimer : MonoBehaviour
{
    public const string FoundHandler = "AIPlay";

    /// <summary>Seconds before the leave button shows.</summary>
    public const float LeaveOfferedAfter = 1f;

    public float searchTime = 15f;
    public float elapsed;
    public bool isSearching;
    public GameObject? listener;
    public GameObject? leaveButton;

    /// <summary>A search begins anew for <paramref name="seconds"/>.</summary>
    public void Begin(float seconds)
    {
        searchTime = seconds;
        elapsed = 0f;
        isSearching = true;
    }

    public void Stop() => isSearching = false;

    protected override void Update()
    {
        if (!isSearching)
            return;
        var before = elapsed;
        elapsed += Time.deltaTime;
        if (before < LeaveOfferedAfter && elapsed >= LeaveOfferedAfter && leaveButton != null)
            leaveButton.SetActive(true);
        if (elapsed < searchTime)
            return;
        isSearching = false;
        if (listener != null)
            listener.SendMessage(FoundHandler);
    }
}
