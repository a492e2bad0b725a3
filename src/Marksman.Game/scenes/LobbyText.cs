using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Scenes;

/// <summary>Fills the label on its object from the main string table when it first shows, after the lobby's data is loaded.</summary>
internal sealed class LobbyText : MonoBehaviour
{
    public string key = string.Empty;

    protected override void Start()
    {
        var label = GetComponent<UILabel>();
        if (label != null)
            label.text = StringDatabase.GetString(key);
    }
}
