using System.Collections.Generic;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby.Settings;

/// <summary>
/// The lobby's settings panel: the music, sound-effect and vibration switches, the interface
/// language (a change restarts the game in it), the consent settings, the reward-code request, the
/// cloud buttons (not available on this version) and, in development builds, buttons that edit the
/// player record.
/// </summary>
public sealed partial class SettingContainer : MonoBehaviour
{
    public const string ChangeLanguageHandler = nameof(OnChangelanguage);

    /// <summary>The busy overlay while the panel is open; given by <see cref="Initialize"/>, cleared on closing.</summary>
    public GameObject? loadingObject;

    /// <summary>The language entries currently built.</summary>
    public List<GameObject> languageTypeContainers = new();

    public int supportRewardRequest;
    public string csUserUUID = string.Empty;
    public string userUUID = string.Empty;
    public bool isViewFacebookButton = true;

    public UIGrid? languageTypeGrid;
    public UIScrollView? languageTypeScrollView;
    public GameObject? languageTypeSelectButtonPrefab;
    public GDPRController? gdprController;

    /// <summary>The window of the language list; it shows while the list is built.</summary>
    public GameObject? languageListWindow;

    /// <summary>The panel that fades the whole settings window in.</summary>
    public UIPanel? fadePanel;

    protected override void OnEnable()
    {
        isViewFacebookButton = !isViewFacebookButton;
        if (fadePanel != null)
            fadePanel.alpha = 0f;
        UIHelper.ResetForwardTweener(gameObject, isChild: true);
    }

    /// <summary>Takes the lobby's busy overlay, when one is given, and shows the panel.</summary>
    public void Initialize(GameObject? loadingObject)
    {
        if (loadingObject != null)
            this.loadingObject = loadingObject;
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
    }

    public void OnClickCloseSetting()
    {
        loadingObject = null;
        gameObject.SetActive(false);
    }

    /// <summary>Builds the language list: one entry per interface language in their order, the current one marked.</summary>
    public void OnLanguageTypeSelect()
    {
        if (languageTypeGrid == null || languageTypeSelectButtonPrefab == null)
        {
            Debug.LogError("The language list cannot be built: the settings have no list or no entry template.");
            return;
        }
        // A second opening without a close would list every language twice.
        OnCloseLanguageTypeSelect();
        foreach (var language in System.Enum.GetValues<LanguageType>())
        {
            if (language == LanguageType.Size)
                continue;
            var name = language.ToString();
            var entry = Instantiate(languageTypeSelectButtonPrefab, languageTypeGrid.transform);
            entry.name = name;
            entry.SetActive(true);
            entry.GetComponent<LanguageTypeSelectButton>()?.SetData(name, gameObject, ChangeLanguageHandler);
            languageTypeContainers.Add(entry);
        }
        if (languageListWindow != null)
            languageListWindow.SetActive(true);
        languageTypeGrid.Reposition();
        languageTypeScrollView?.ResetPosition();
    }

    public void OnCloseLanguageTypeSelect()
    {
        foreach (var entry in languageTypeContainers)
        {
            if (entry != null)
            {
                // Out of the grid at once, so a list built in the same frame lays out alone.
                entry.transform.SetParent(null, false);
                Destroy(entry);
            }
        }
        languageTypeContainers.Clear();
        if (languageListWindow != null)
            languageListWindow.SetActive(false);
    }

    /// <summary>A language entry's confirmed change: the language is stored and the game restarts in it.</summary>
    public void OnChangelanguage(string languageType)
    {
        Prefs.SetString(PrefsKeys.Language, languageType);
        GameManager.Instance.GameRestart();
    }

    /// <summary>The consent panel in its settings form.</summary>
    public void OnClickGDPRButton() => gdprController?.OnStartGDPRCheck(false);

    /// <summary>Toggles the busy overlay the panel was given.</summary>
    public void SetLoading()
    {
        if (loadingObject != null)
            loadingObject.SetActive(!loadingObject.activeSelf);
    }

    public void OnMoreGame() => MainLobbyController._instance?.OnClickMoreGame();

    public void OnMovegame() { }

    public void OnMovegameFanButton() { }

    public void OnMovegameYoutube() { }

    public void SaveDateReset() { }

    public void OnGoogleLoginOut() { }

    public void ResetAchievement() { }

    public void GoogleLoginButtonUpdate() { }

    public void GoogleLogout() { }
}
