using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby;

/// <summary>Fills the label on its object from the game's string table each time it shows, so a template built once follows the language.</summary>
public sealed class StringText : MonoBehaviour
{
    public string key = string.Empty;

    protected override void OnEnable() => Fill();

    /// <summary>
    /// Added to a label already on show, the component is enabled before its key is set: the first
    /// frame fills the label then.
    /// </summary>
    protected override void Start() => Fill();

    private void Fill()
    {
        var label = GetComponent<UILabel>();
        if (label != null && key.Length > 0)
            label.text = StringDatabase.GetString(key);
    }
}
