using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Scenes;

/// <summary>Fills the label on its object from the local string table when it first shows, after the intro has loaded the table.</summary>
internal sealed class LocalText : MonoBehaviour
{
    public string key = string.Empty;

    protected override void OnEnable()
    {
        var label = GetComponent<UILabel>();
        if (label != null)
            label.text = LocalStringDatabase.GetString(key);
    }
}
