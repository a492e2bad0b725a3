using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Scenes;

/// <summary>Fills the label on its object from the main string table each time it shows, so a panel that outlives its scene follows the language.</summary>
internal sealed class PlainTextKey : MonoBehaviour
{
    public string key = string.Empty;

    protected override void OnEnable()
    {
        var label = GetComponent<UILabel>();
        if (label != null)
            label.text = StringDatabase.GetString(key);
    }
}
