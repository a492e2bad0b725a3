using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby;

/// <summary>Fills the label on its object from the game's string table each time it shows, so a template built once follows the language.</summary>
public sealed class StringText : MonoBehaviour
{
    public string key = string.Empty;

    protected override void OnEnable()
    {
        var label = GetComponent<UILabel>();
        if (label != null && key.Length > 0)
            label.text = StringDatabase.GetString(key);
    }
}
