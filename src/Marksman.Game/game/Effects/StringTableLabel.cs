using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.InGame.Effects;

/// <summary>Fills the label on its object from the string table each time it shows, so a popup built once follows the language in use.</summary>
public sealed class StringTableLabel : MonoBehaviour
{
    public string key = string.Empty;

    protected override void OnEnable()
    {
        if (GetComponent<UILabel>() is { } label)
            label.text = StringDatabase.GetString(key);
    }
}
