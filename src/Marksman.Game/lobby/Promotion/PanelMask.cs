using Marksman.Engine.Objects;

namespace Marksman.Game.Lobby.Promotion;

/// <summary>Dims what lies behind the publisher's screens while any of the three is open itself.</summary>
public sealed class PanelMask : MonoBehaviour
{
    public GameObject? popad;
    public GameObject? moreGame;
    public GameObject? quitGame;
    public GameObject? mask;

    protected override void Update()
    {
        if (mask == null)
            return;
        var open = IsOpen(popad) || IsOpen(moreGame) || IsOpen(quitGame);
        if (mask.activeSelf != open)
            mask.SetActive(open);
    }

    private static bool IsOpen(GameObject? screen) => screen != null && screen.activeSelf;
}
