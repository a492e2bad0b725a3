/*
 * Drives the settings panel inside a running lobby: the on/off switches, the language list with
 * its restart, the reward code, the cloud buttons, the back key and the developer buttons. Most
 * cases first put preferences or a scripted web client in place, since the panel must find them,
 * then call OpenSettings and press. The outcome is checked where it lands: in Prefs, SoundManager,
 * the player's record, the loading overlay or the current popup. Prefs, PlatformServices and the
 * managers are static, so the shared collection keeps these classes from running in parallel.
 */
using System.Text;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Settings;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Lobby.Settings;

/// <summary>The lobby's settings: the switches, the language list and its restart, the reward code, the cloud buttons and the back key.</summary>
[Collection("Game static state")]
public sealed class SettingContainerTests : LobbySceneState
{
    /// <summary>
    /// xUnit creates a new instance for each case, so Prefs is initialised before every one and
    /// before anything a case stores itself.
    /// </summary>
    public SettingContainerTests() => Prefs.Initialize();

    private static SettingContainer OpenSettings()
    {
        var lobby = OpenLobby();
        lobby.OnClickSetting();
        Step(2);
        return lobby.settingContainer!.GetComponent<SettingContainer>()!;
    }

    /// <summary>
    /// Searches inactive objects too, and Single throws when a key has no switch or more than one,
    /// so a doubled switch fails here.
    /// </summary>
    private static SettingOnOffButton Switch(SettingContainer settings, PrefsKeys key) =>
        settings.GetComponentsInChildren<SettingOnOffButton>(true).Single(s => s.settingOnOffType == key);

    private static string Label(Component switchButton) => switchButton.GetComponentInChildren<UILabel>(true)!.text;

    private static Engine.Maths.Color Face(Component switchButton) => switchButton.GetComponentInChildren<UISprite>(true)!.color;

    [Fact]
    public void A_fresh_install_shows_and_stores_every_switch_on()
    {
        // Shows that nothing is stored yet, so the values found after opening were written by the
        // settings.
        Assert.Equal(string.Empty, Prefs.GetString(PrefsKeys.Vibrate, string.Empty));
        var settings = OpenSettings();

        foreach (var (key, labelKey) in new[] { (PrefsKeys.SettingBGM, "UI_BGM"), (PrefsKeys.SettingSFX, "UI_SFX"), (PrefsKeys.Vibrate, "UI_Vibrate") })
        {
            var button = Switch(settings, key);
            Assert.Equal(StringDatabase.GetString(labelKey) + " " + StringDatabase.GetString("UI_SettingOn"), Label(button));
            Assert.Equal(SettingOnOffButton.OnColour, Face(button));
            // The fallback is false, so true can only come from a stored value.
            Assert.True(Prefs.GetBoolean(key, false));
        }
    }

    [Theory]
    [InlineData(PrefsKeys.SettingBGM, true)]
    [InlineData(PrefsKeys.SettingBGM, false)]
    [InlineData(PrefsKeys.SettingSFX, true)]
    [InlineData(PrefsKeys.SettingSFX, false)]
    [InlineData(PrefsKeys.Vibrate, true)]
    [InlineData(PrefsKeys.Vibrate, false)]
    public void A_click_stores_the_opposite_shows_it_and_applies_it_to_the_sound(PrefsKeys key, bool stored)
    {
        Prefs.SetBoolean(key, stored);
        var settings = OpenSettings();
        var button = Switch(settings, key);
        var sound = SoundManager.Instance;
        // The sound flags are noted before the click, to show that a switch leaves the others'
        // sound alone. Vibrate must change neither.
        var music = sound.isEnableBGM;
        var effects = sound.isEnableSFX;

        EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);

        // The fallback is the old value, so a click that stored nothing fails instead of passing
        // by default.
        Assert.Equal(!stored, Prefs.GetBoolean(key, stored));
        Assert.Equal(!stored, button.isOn);
        Assert.Equal(!stored ? SettingOnOffButton.OnColour : SettingOnOffButton.OffColour, Face(button));
        Assert.EndsWith(StringDatabase.GetString(!stored ? "UI_SettingOn" : "UI_SettingOff"), Label(button), StringComparison.Ordinal);
        // For the SettingSFX row stored as true, music must keep its earlier flag while the
        // effects flag becomes false.
        Assert.Equal(key == PrefsKeys.SettingBGM ? !stored : music, sound.isEnableBGM);
        Assert.Equal(key == PrefsKeys.SettingSFX ? !stored : effects, sound.isEnableSFX);
    }

    [Fact]
    public void Music_switched_off_stops_the_music_and_switched_on_again_plays_it()
    {
        var settings = OpenSettings();
        var music = Switch(settings, PrefsKeys.SettingBGM);
        // The lobby's music is decoded in the background; it starts once that is done.
        SoundManager.Instance.FinishMusicLoad();
        Step(1);
        Assert.True(SoundManager.Instance.IsPlayBGM());

        music.OnSettingOnOffButton();
        Step(1);
        Assert.False(SoundManager.Instance.IsPlayBGM());

        music.OnSettingOnOffButton();
        Step(1);
        Assert.True(SoundManager.Instance.IsPlayBGM());
    }

    [Fact]
    public void The_language_list_holds_every_language_once_in_order_with_the_current_one_marked_and_closed()
    {
        Prefs.SetString(PrefsKeys.Language, nameof(LanguageType.Thai));
        var settings = OpenSettings();

        settings.OnLanguageTypeSelect();
        // The second call is deliberate: opening a list that is already open must not add its
        // entries again.
        settings.OnLanguageTypeSelect();
        Step(1);

        var entries = settings.languageTypeContainers.Select(e => e.GetComponent<LanguageTypeSelectButton>()!).ToList();
        // Size closes the enum as a count and is not a language, so it must not appear. The
        // comparison also fixes the order.
        Assert.Equal(Enum.GetValues<LanguageType>().Where(l => l != LanguageType.Size).Select(l => l.ToString()), entries.Select(e => e.languageType));
        // Counts the grid's children and not only the tracked list, so entries left behind by the
        // first opening would show up.
        Assert.Equal(16, settings.languageTypeGrid!.transform.childCount);
        var thai = Assert.Single(entries, e => e.selectedLanguage);
        Assert.Equal(nameof(LanguageType.Thai), thai.languageType);
        Assert.False(thai.GetComponent<UIButton>()!.enabled);
        Assert.Equal(StringDatabase.GetString("UI_LanguageType_French"), entries.Single(e => e.languageType == "French").language!.text);

        // Calls the handler directly, past the disabled button: choosing the current language must
        // not raise the restart question either.
        thai.OnChangelanguage();
        Assert.Null(PopupDialogController.Current);

        settings.OnCloseLanguageTypeSelect();
        Step(1);
        Assert.Empty(settings.languageTypeContainers);
        Assert.False(settings.languageListWindow!.activeSelf);
    }

    [Fact]
    public void Confirming_another_language_stores_it_and_restarts_the_game_in_it()
    {
        var settings = OpenSettings();
        settings.OnLanguageTypeSelect();
        var french = settings.languageTypeContainers.Single(e => e.name == nameof(LanguageType.French)).GetComponent<LanguageTypeSelectButton>()!;

        french.OnChangelanguage();
        var question = PopupDialogController.Current!;
        Assert.Equal(StringDatabase.GetString("UI_LanguageChangeMsg"), question.contextLabel!.text);
        question.OnConfirm();
        Step(2);

        Assert.Equal(nameof(LanguageType.French), Prefs.GetString(PrefsKeys.Language, string.Empty));
        Assert.Equal(LanguageType.French, GameManager.Instance.defalutLanguage);
        Assert.Equal(GameManager.IntroSceneName, SceneManager.activeSceneName);
        // The restart empties the loaded tables, so data from the old session does not carry over
        // into the new language.
        Assert.Empty(GameDataBase.GetInstance().stageDatase);
    }

    /// <summary>
    /// 99999999999 is above int.MaxValue (2,147,483,647) and pays nothing rather than a wrapped
    /// amount. Blanks around a number are accepted, a fraction is not.
    /// </summary>
    public static TheoryData<string?, int> RewardReplies => new()
    {
        { "500", 500 },
        { " 42\n", 42 },
        { "0", 0 },
        { "-3", 0 },
        { "abc", 0 },
        { "", 0 },
        { "99999999999", 0 },
        { "12.5", 0 },
        // A request error.
        { null, 0 },
    };

    [Theory]
    [MemberData(nameof(RewardReplies))]
    public void A_reward_reply_of_a_whole_number_above_zero_pays_that_cash_and_anything_else_pays_nothing(string? reply, int paid)
    {
        // A null row becomes a failed request, while the empty string is a successful reply
        // without content; both must end in the failure box.
        var web = new ScriptedWebForm(reply is null ? WebReply.Failure("HTTP 500") : WebReply.Success(Encoding.UTF8.GetBytes(reply)));
        PlatformServices.Web = web;
        var settings = OpenSettings();
        var record = Common.mainUserInfo!;
        var cash = record.cash;

        settings.OnSupportPopUp();
        // Confirming the support box sends the request. The reply arrives during the two steps, so
        // Current is then a different box, the one with the result.
        PopupDialogController.Current!.OnConfirm();
        Step(2);

        Assert.Equal(cash + paid, record.cash);
        var box = PopupDialogController.Current!;
        Assert.Equal(StringDatabase.GetString(paid > 0 ? "UI_gameRewardSuccessTitle" : "UI_gameRewardFailTitle"), box.titleLabel!.text);
        if (paid > 0)
            Assert.Contains(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), box.contextLabel!.text, StringComparison.Ordinal);
        // The loading overlay must go away after a failure too, or it would stay over the lobby.
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
        // Single proves one post per confirmation, and the next line fixes the field names and
        // their order.
        var (_, fields) = Assert.Single(web.Posts);
        Assert.Equal(["idx", "gameid"], fields.Select(f => f.Key));
    }

    [Fact]
    public void A_reward_request_without_an_answer_fails_after_its_time_out_and_pays_nothing()
    {
        // With a null reply the client returns a task that does not complete, so only the panel's
        // own time-out can end the request.
        PlatformServices.Web = new ScriptedWebForm(null);
        var settings = OpenSettings();
        var record = Common.mainUserInfo!;
        var cash = record.cash;

        settings.OnSendgameRewardCheck();
        Step(2);
        Assert.True(Lobby.loadingTopPanel!.activeSelf);

        // The time-out is turned into frames; the cast drops any fraction, and the two extra steps
        // make sure the limit has passed.
        Step((int)(SettingContainer.RewardReplySeconds / FrameTime) + 2);

        Assert.False(Lobby.loadingTopPanel.activeSelf);
        Assert.Equal(StringDatabase.GetString("UI_gameRewardFailTitle"), PopupDialogController.Current!.titleLabel!.text);
        Assert.Equal(cash, record.cash);
    }

    [Fact]
    public void A_reward_near_the_cash_ceiling_stops_at_it()
    {
        PlatformServices.Web = new ScriptedWebForm(WebReply.Success(Encoding.UTF8.GetBytes("500")));
        var settings = OpenSettings();
        var record = Common.mainUserInfo!;
        // Adding 500 here would overflow an int and turn the cash negative. Only 10 of it fits,
        // and the rest is dropped.
        record.cash = int.MaxValue - 10;

        settings.OnSendgameRewardCheck();
        Step(2);

        Assert.Equal(int.MaxValue, record.cash);
    }

    [Theory]
    [InlineData(nameof(SettingContainer.OnGameCloudSave))]
    [InlineData(nameof(SettingContainer.OnGameCloudLoad))]
    [InlineData(nameof(SettingContainer.StartGameCloudSave))]
    [InlineData(nameof(SettingContainer.StartGoogleLoginCloudSave))]
    public void The_cloud_buttons_say_they_are_not_available_and_leave_the_overlay_alone(string handler)
    {
        var settings = OpenSettings();

        // The handler is called by name, so one body covers the four buttons.
        settings.gameObject.SendMessage(handler);
        Step(1);

        Assert.Equal(StringDatabase.GetString("UI_Lobby_CloudUnavailable"), PopupDialogController.Current!.contextLabel!.text);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_consent_panel_before_the_settings()
    {
        var settings = OpenSettings();
        settings.OnClickGDPRButton();
        var consent = settings.gdprController!;
        Assert.True(consent.settingGDPRCheckObject!.activeInHierarchy);

        // One press closes one layer: the consent panel goes first and the settings stay open
        // until the second press.
        PressBack();
        Assert.False(consent.settingGDPRCheckObject.activeInHierarchy);
        Assert.True(settings.gameObject.activeSelf);

        PressBack();
        Assert.False(settings.gameObject.activeSelf);
        Assert.Null(settings.loadingObject);
        Assert.Null(PopupDialogController.Current);
    }

    [Fact]
    public void Developer_buttons_change_nothing_outside_development_builds()
    {
        // Set before the settings open, because the test also expects the developer group to be
        // hidden.
        Application.isDevelopmentBuild = false;
        var settings = OpenSettings();
        var record = Common.mainUserInfo!;
        var before = (record.cash, record.gold, record.level, record.currentStageIndex, record.zoomItemCount);

        // The handlers are called directly although their group is hidden, so each has to check
        // the build itself.
        settings.OnAddCash();
        settings.OnAddGold();
        settings.OnMaxLevel();
        settings.OnAllStageClear();
        settings.OnAddHelpItem();

        Assert.Equal(before, (record.cash, record.gold, record.level, record.currentStageIndex, record.zoomItemCount));
        Assert.False(settings.transform.Find(Game.Scenes.LobbySettings.DeveloperGroupName)!.gameObject.activeSelf);
    }
}
