using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby.Settings;

/// <summary>
/// One on/off switch of the settings bound to one stored preference: music, sound effects or
/// vibration. It shows the stored state each time it shows, and a click stores the opposite and
/// applies it at once.
/// </summary>
public sealed class SettingOnOffButton : MonoBehaviour
{
    public static readonly Color OnColour = UIHelper.ColorPercentFromBinary(0f, 192f, 255f, 210f);
    public static readonly Color OffColour = UIHelper.ColorPercentFromBinary(160f, 160f, 160f);

    public PrefsKeys settingOnOffType = PrefsKeys.SettingBGM;
    public bool isOn;

    /// <summary>The label key of each switch the settings have; another type shows no label.</summary>
    public static string? LabelKey(PrefsKeys type) => type switch
    {
        PrefsKeys.SettingBGM => "UI_BGM",
        PrefsKeys.SettingSFX => "UI_SFX",
        PrefsKeys.Vibrate => "UI_Vibrate",
        _ => null,
    };

    protected override void OnEnable() => UpdateButton();

    /// <summary>Reads the stored state (on when none is stored) into the label and the colour.</summary>
    public void UpdateButton()
    {
        isOn = Prefs.GetBoolean(settingOnOffType, true);
        if (GetComponentInChildren<UILabel>(true) is { } label)
        {
            label.text = LabelKey(settingOnOffType) is { } key
                ? StringDatabase.GetString(key) + " " + StringDatabase.GetString(isOn ? "UI_SettingOn" : "UI_SettingOff")
                : string.Empty;
        }
        if (GetComponentInChildren<UISprite>(true) is { } sprite)
            sprite.color = isOn ? OnColour : OffColour;
    }

    /// <summary>The click: stores the opposite state, shows it and applies it to the sound.</summary>
    public void OnSettingOnOffButton()
    {
        var on = !Prefs.GetBoolean(settingOnOffType, true);
        Prefs.SetBoolean(settingOnOffType, on);
        isOn = on;
        UpdateButton();
        switch (settingOnOffType)
        {
            case PrefsKeys.SettingBGM:
                SoundManager.Instance.SetEnableBGM(on);
                break;
            case PrefsKeys.SettingSFX:
                SoundManager.Instance.SetEnableSFX(on);
                break;
        }
    }
}
