/*
 * Runs the consent check of GDPRController on hand-made scene objects with simulated time.
 * Initialize is started as a coroutine, and Step then advances the frames until the check either
 * opens the dialog or calls back, which the agreed counter records. Answers arrive through the
 * controller's own methods or through a simulated Escape key. Consent and the country result live
 * in preferences kept in a temporary folder, so a test can reopen them to see what was really
 * saved.
 */
using System.IO;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core.Sound;

namespace Marksman.Game.Tests.Services;

[Collection("Game static state")]
public sealed class GDPRControllerTests : SoundTestState
{
    /// <summary>
    /// Step counts translate to seconds through this value: 20 frames make one second. The frame
    /// counts in the tests are chosen to fall just before or just after a delay.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly GDPRController controller;
    private readonly GameObject dialog;
    private readonly GameObject overlay;
    /// <summary>
    /// A fresh GUID gives every test its own folder, so consent stored by one test can't decide the
    /// outcome of another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-consent-" + Guid.NewGuid().ToString("N"));
    private int agreed;

    public GDPRControllerTests()
    {
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        GamePrefabs.RegisterAll();
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        dialog = new GameObject("IntroGDPR");
        overlay = new GameObject("LoadingTopPanel");
        overlay.SetActive(false);
        var host = new GameObject("GDPRController");
        // The host stays inactive until the controller's fields are assigned, so code that runs on
        // activation finds the dialog, the overlay and the close button in place.
        host.SetActive(false);
        controller = host.AddComponent<GDPRController>();
        controller.introGDPRCheckObject = dialog;
        controller.loadingTopPanel = overlay;
        controller.introCloseButton = new GameObject("IntroClose");
        controller.introCloseButton.SetActive(false);
        host.SetActive(true);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        // The folder may hold saved preferences by now, and Directory.Delete refuses a folder with
        // content unless recursive is set.
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    // A listed country, in any case, without consent: the dialog opens after about 1.1 s.
    [InlineData("DE", false, true, true)]
    [InlineData("fr", false, true, true)]
    // A listed country with consent stored passes without the dialog.
    [InlineData("de", true, false, true)]
    // A country outside the list passes and is remembered as such.
    [InlineData("csf", false, false, false)]
    [InlineData("US", false, false, false)]
    // An unknown country is treated as listed: the player is asked instead of being left waiting.
    [InlineData("", false, true, true)]
    [InlineData("none", false, true, true)]
    [InlineData("UN", false, true, true)]
    [InlineData("UN", true, false, true)]
    public void The_check_asks_a_listed_or_unknown_country_without_consent_and_passes_the_others(
        string code, bool storedConsent, bool asks, bool storedListed)
    {
        Common.gdprCountryCode = code;
        Prefs.SetBoolean(PrefsKeys.isAgreeGDPR, storedConsent);
        controller.StartCoroutine(controller.Initialize(() => agreed++, isIntro: true));

        // 19 frames are 0.95 s, still before the decision, so neither the dialog nor the callback
        // may have come.
        Step(19, Frame);
        Assert.False(dialog.activeSelf);
        Assert.Equal(0, agreed);
        Assert.True(overlay.activeSelf || Time.time < 1f);

        // Five more frames bring the time to 1.2 s, past the delay. Exactly one outcome is
        // allowed: the dialog is open with agreed at 0, or it is closed with agreed at 1.
        Step(5, Frame);
        Assert.Equal(asks, dialog.activeSelf);
        Assert.Equal((asks, asks ? 0 : 1), (dialog.activeSelf, agreed));
        Assert.False(overlay.activeSelf);
        // The default passed here is the opposite of the expected value, so a key that was never
        // written fails the check.
        Assert.Equal(storedListed, Prefs.GetBoolean(PrefsKeys.is_GDPR_EU_Country, !storedListed));
        Assert.Equal(storedListed, Common.isGDPRCountry);
        Assert.Equal(asks, controller.introCloseButton!.activeSelf);
    }

    [Fact]
    public void Agreeing_twice_or_agreeing_then_pressing_back_goes_on_once_and_keeps_the_game_running()
    {
        OpenDialog();

        controller.OnAgrre();
        controller.OnAgrre();
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1, Frame);
        InputFeed.SetKey(KeyCode.Escape, false);
        // One second is longer than the half-second quit delay, so a quit wrongly started by the
        // back key would have shown by the end of these frames.
        Step(20, Frame);

        Assert.Equal(1, agreed);
        Assert.False(dialog.activeSelf);
        Assert.True(Prefs.GetBoolean(PrefsKeys.isAgreeGDPR, false));
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Refusing_in_the_intro_clears_the_consent_and_quits_after_half_a_second_with_the_preferences_saved()
    {
        OpenDialog();
        // Consent is stored as true and saved first, so that the refusal has something to clear.
        Prefs.SetBoolean(PrefsKeys.isAgreeGDPR, true);
        PlayerPrefs.Save();

        controller.OnDisagree();
        // Agreeing after a refusal must be ignored; agreed is still 0 at the end.
        controller.OnAgrre();
        // The quit is bracketed: after 9 frames, 0.45 s, it must not have happened, and after 11
        // frames, 0.55 s, it must have.
        Step(9, Frame);
        Assert.False(Application.quitRequested);
        Assert.True(overlay.activeSelf);
        Step(2, Frame);

        Assert.True(Application.quitRequested);
        Assert.Equal(0, agreed);
        // Opening the folder again reads what was saved rather than what is in memory. With true
        // as the default, a missing key would fail as well.
        PlayerPrefs.Open(folder);
        Assert.False(Prefs.GetBoolean(PrefsKeys.isAgreeGDPR, true));
    }

    [Fact]
    public void The_back_key_goes_to_an_open_box_first_then_refuses_the_dialog_and_does_nothing_behind_the_overlay()
    {
        OpenDialog();
        // The back key has three possible receivers here. The box on top takes the first press,
        // the active overlay swallows the second without a sound, and the third reaches the dialog
        // as a refusal. The play count therefore goes 1, 1, 2.
        var box = PopupDialogController.Create("Notice", "Text", PopupType.MB_OK)!;

        PressBack();
        Assert.True(box == null);
        Assert.False(Application.quitRequested);
        Assert.Equal(1, PlaysOf("sys_back_button"));

        overlay.SetActive(true);
        PressBack();
        Assert.Equal(1, PlaysOf("sys_back_button"));
        overlay.SetActive(false);

        PressBack();
        Assert.Equal(2, PlaysOf("sys_back_button"));
        Step(12, Frame);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Refusing_in_the_settings_first_asks_to_confirm()
    {
        var confirm = new GameObject("AppClose");
        controller.settingGDPRAppCloseObject = confirm;
        confirm.SetActive(false);
        controller.settingGDPRCheckObject = new GameObject("SettingGDPR");
        controller.OnStartGDPRCheck(isIntro: false);

        controller.OnDisagree();
        // In the intro a refusal quits after half a second; a full second without a quit shows
        // that the settings path waits for the confirmation.
        Step(20, Frame);
        Assert.True(confirm.activeSelf);
        Assert.False(Application.quitRequested);

        controller.OnClickCloseAppQuit();
        controller.OnCloseSettingGDPRCheckObject();
        Assert.Equal((false, false), (confirm.activeSelf, controller.settingGDPRCheckObject.activeSelf));
    }

    private void OpenDialog()
    {
        // "DE" is a listed country and the new folder holds no consent, so 24 frames, 1.2 s, are
        // enough for the dialog to open.
        Common.gdprCountryCode = "DE";
        controller.StartCoroutine(controller.Initialize(() => agreed++, isIntro: true));
        Step(24, Frame);
        Assert.True(dialog.activeSelf);
    }

    private static void PressBack()
    {
        // The key is held for one frame and released for another, so that the next call counts as
        // a new press.
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1, Frame);
        InputFeed.SetKey(KeyCode.Escape, false);
        Step(1, Frame);
    }
}
