using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby.Settings;

/// <summary>
/// One entry of the language list. The current language's entry is highlighted and cannot be
/// pressed; another asks whether to change, and the answer goes to its listener by name with the
/// language's member name.
/// </summary>
public sealed class LanguageTypeSelectButton : MonoBehaviour
{
    public const string SelectedSprite = "lobbyButtonWhite";
    public const string SelectedPressedSprite = "lobbyButtonWhite_down";
    public static readonly Engine.Maths.Color SelectedColour = UIHelper.ColorPercentFromBinary(0f, 46f, 214f);

    public UILabel? language;
    public string languageType = string.Empty;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;
    public bool selectedLanguage;

    public void SetData(string languageType, GameObject? eventListenerObject, string listenerFuncName)
    {
        this.languageType = languageType;
        this.eventListenerObject = eventListenerObject;
        this.listenerFuncName = listenerFuncName ?? string.Empty;
        if (language != null)
            language.text = StringDatabase.GetString("UI_LanguageType_" + languageType);
        if (languageType != Common.GetSystemLanguage().ToString())
            return;
        selectedLanguage = true;
        if (GetComponent<UIButton>() is { } button)
        {
            button.normalSprite = SelectedSprite;
            button.disabledSprite = SelectedSprite;
            button.hoverSprite = SelectedSprite;
            button.pressedSprite = SelectedPressedSprite;
            button.enabled = false;
        }
        if (GetComponentInChildren<UISprite>(true) is { } sprite)
        {
            sprite.spriteName = SelectedSprite;
            sprite.color = SelectedColour;
        }
    }

    /// <summary>The click: asks to confirm a change to another language.</summary>
    public void OnChangelanguage()
    {
        if (selectedLanguage)
            return;
        PopupDialogController.Create(
            StringDatabase.GetString("UI_DialogTitleMessage"),
            StringDatabase.GetString("UI_LanguageChangeMsg"),
            PopupType.MB_OKCancle,
            gameObject,
            nameof(Changelanguage),
            string.Empty);
    }

    /// <summary>The question's OK: the listener changes to this entry's language.</summary>
    public void Changelanguage()
    {
        if (eventListenerObject != null && listenerFuncName.Length > 0)
            eventListenerObject.SendMessage(listenerFuncName, languageType, SendMessageOptions.DontRequireReceiver);
    }
}
