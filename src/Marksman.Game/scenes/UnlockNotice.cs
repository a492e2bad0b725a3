using Marksman.Engine.Objects;
using Marksman.Game.Lobby;

namespace Marksman.Game.Scenes;

/// <summary>An unlock notice of the success screen: a press returns to the lobby with the unlocked view pending.</summary>
internal sealed class UnlockNotice : MonoBehaviour
{
    public enum Kind
    {
        Item,
        Menu,
    }

    public Kind kind;

    public void OnClick()
    {
        if (kind == Kind.Item)
            MoveOpenMenuManager.Instance.OnMoveItemOpenMenu();
        else
            MoveOpenMenuManager.Instance.OnMoveMenu();
    }
}
