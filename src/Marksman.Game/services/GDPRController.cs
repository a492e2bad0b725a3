using System;
using System.Collections;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Lobby;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.Services;

/// <summary>
/// Decides whether the player must consent to the use of their data, asks, and remembers the
/// answer. A player whose country is on the EU and EEA list and who has not consented sees the
/// consent dialog; refusing ends the game. Each scene that can ask holds its own controller with
/// its own dialogs: the intro asks once at start-up, the settings on demand.
/// </summary>
public sealed class GDPRController : MonoBehaviour
{
    private const string BackSound = "sys_back_button";

    public UILabel? debugLabel;
    public GameObject? introGDPRCheckObject;
    public GameObject? settingGDPRCheckObject;
    public GameObject? settingGDPRAppCloseObject;
    public GameObject? loadingTopPanel;
    public GameObject? introCloseButton;
    public GameObject? settingCloseButton;
    public Action? onAgree;
    public bool isIntro;

    public string[] gdprCountryCodes =
    [
        "gr", "nl", "dk", "de", "lv", "ro", "lu", "lt", "mt", "be", "bg", "se", "es", "sk", "si", "ie",
        "ee", "gb", "at", "it", "cz", "hr", "cy", "pt", "pl", "fr", "fi", "hu", "is", "li", "no",
    ];

    /// <summary>Set once this check's answer is in (consent given, not needed, or refused), so a second answer is ignored.</summary>
    private bool answered;

    /// <summary>The country code is unknown ("none", "UN" or empty).</summary>
    public static bool IsUndetermined(string? code) => string.IsNullOrEmpty(code) || code == "none" || code == "UN";

    public bool IsListed(string code) => gdprCountryCodes.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));

    protected override void Awake()
    {
        SetShown(debugLabel != null ? debugLabel.gameObject : null, false);
        SetShown(introGDPRCheckObject, false);
        SetShown(settingGDPRCheckObject, false);
        SetShown(settingGDPRAppCloseObject, false);
    }

    /// <summary>
    /// The check, as a routine: after a short wait, a listed country without stored consent opens
    /// the dialog; any other country passes. An unknown country is treated as listed, so such a
    /// player is asked rather than left waiting.
    /// </summary>
    public IEnumerator Initialize(Action? onAgree, bool isIntro)
    {
        this.onAgree = onAgree;
        this.isIntro = isIntro;
        answered = false;
        yield return new WaitForSeconds(isIntro ? 1f : 0.1f);

        SetShown(LoadingOverlay, true);
        var code = Common.gdprCountryCode;
        bool found;
        if (IsUndetermined(code))
        {
            AppendDebug("\nNone GDPR Country Code, Start Check EU Web Server : " + code);
            // There is no service to ask for the country's status: wait the frame such a check takes, then ask the player.
            yield return null;
            found = true;
        }
        else
        {
            found = IsListed(code);
            yield return new WaitForSeconds(0.1f);
            AppendDebug("\nCheck GDPR Country Code : " + code + " , " + found);
        }

        Prefs.SetBoolean(PrefsKeys.is_GDPR_EU_Country, found);
        if (found)
        {
            Common.isGDPRCountry = true;
            if (Prefs.GetBoolean(PrefsKeys.isAgreeGDPR, false))
                PassGDPR();
            else
                OnStartGDPRCheck(isIntro);
        }
        else
        {
            PassGDPR();
        }
    }

    /// <summary>Opens the consent dialog of the intro or of the settings.</summary>
    public void OnStartGDPRCheck(bool isIntro)
    {
        this.isIntro = isIntro;
        answered = false;
        SetShown(LoadingOverlay, false);
        SetShown(introGDPRCheckObject, isIntro);
        SetShown(settingGDPRCheckObject, !isIntro);
        SetShown(introCloseButton, true);
        SetShown(settingCloseButton, true);
    }

    /// <summary>The agree buttons: stores the consent and goes on, once.</summary>
    public void OnAgrre()
    {
        if (answered)
            return;
        answered = true;
        HideDialogs();
        Prefs.SetBoolean(PrefsKeys.isAgreeGDPR, true);
        onAgree?.Invoke();
    }

    /// <summary>The refuse buttons: the intro ends the game, the settings first ask to confirm.</summary>
    public void OnDisagree()
    {
        if (isIntro)
            StartQuit();
        else
            SetShown(settingGDPRAppCloseObject, true);
    }

    public void OnClickAppQuit() => StartQuit();

    public void AppQuit() => StartQuit();

    public void OnClickCloseAppQuit() => SetShown(settingGDPRAppCloseObject, false);

    public void OnCloseSettingGDPRCheckObject()
    {
        if (settingGDPRCheckObject != null && settingGDPRCheckObject.activeSelf)
            settingGDPRCheckObject.SetActive(false);
    }

    /// <summary>No consent needed, or given before: goes on without a dialog.</summary>
    public void PassGDPR()
    {
        if (answered)
            return;
        answered = true;
        SetShown(LoadingOverlay, false);
        HideDialogs();
        onAgree?.Invoke();
    }

    public void OnClickLearnMoreButton() { }

    /// <summary>The back key in the intro goes to an open message box first, else refuses the shown consent dialog.</summary>
    protected override void Update()
    {
        if (!isIntro || !EngineInput.GetKeyDown(KeyCode.Escape) || IsShown(LoadingOverlay) || IsShown(loadingTopPanel))
            return;
        var box = PopupDialogController.Current;
        if (box != null)
        {
            box.AndroidBackKey();
            return;
        }
        if (IsShown(introGDPRCheckObject))
        {
            SoundManager.Instance.PlaySFX(BackSound);
            StartQuit();
        }
    }

    /// <summary>The lobby's overlay while a lobby is up, else this scene's own.</summary>
    private GameObject? LoadingOverlay =>
        MainLobbyController._instance is { } lobby && lobby.loadingTopPanel != null ? lobby.loadingTopPanel : loadingTopPanel;

    private void StartQuit()
    {
        if (isIntro)
        {
            if (answered)
                return;
            answered = true;
        }
        StartCoroutine(Quit());
    }

    /// <summary>Refusal: the consent is cleared and the game ends through the normal quit, which saves the preferences.</summary>
    private IEnumerator Quit()
    {
        Prefs.SetBoolean(PrefsKeys.isAgreeGDPR, false);
        SetShown(LoadingOverlay, true);
        yield return new WaitForSeconds(0.5f);
        SetShown(LoadingOverlay, false);
        ExtraSDKManager.Instance.Release();
        Application.Quit();
    }

    private void HideDialogs()
    {
        SetShown(introGDPRCheckObject, false);
        SetShown(settingGDPRCheckObject, false);
    }

    private void AppendDebug(string line)
    {
        if (debugLabel != null && debugLabel.gameObject.activeInHierarchy)
            debugLabel.text += line;
    }

    private static bool IsShown(GameObject? target) => target != null && target.activeInHierarchy;

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
