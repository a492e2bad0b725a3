using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Scenes;

/// <summary>Shows the name of the current interface language on its label when it first shows.</summary>
internal sealed class CurrentLanguageText : MonoBehaviour
{
    protected override void Start()
    {
        if (GetComponent<UILabel>() is { } label)
            label.text = StringDatabase.GetString("UI_LanguageType_" + Common.GetSystemLanguage());
    }
}
