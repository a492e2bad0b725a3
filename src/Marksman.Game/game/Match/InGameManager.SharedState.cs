using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// State and scene references of the controller that the screens around the flow read and write:
/// the result and turn screens, the exit dialog, the warning sounds and the developer panel.
/// </summary>
public partial class InGameManager
{
    public const string AllStartName = "AllStart_";
    public static readonly string[] WinEffectNames = ["player_WinEffectObject_Me", "player_WinEffectObject_Rival", "player_WinEffectObject_Draw"];

    /// <summary>The interface's root; it always fits the screen's height, whatever its width.</summary>
    public UIRoot? uiRoot;

    /// <summary>The three stars of the success screen.</summary>
    public GameObject?[] AllStart = new GameObject?[3];

    /// <summary>The set-result effects: the device's side, the rival, a draw.</summary>
    public GameObject?[] player_WinEffectObject = new GameObject?[3];

    public GameObject? zoomValueLabel;
    public GameObject? reloadSpeedValueLabel;
    public GameObject? bulletSpeedValueLabel;
    public GameObject? windMinValueLabel;
    public GameObject? windMaxValueLabel;
    public GameObject? decWindPowerLabel;
    public GameObject? attachWindLabel;
    public GameObject? debugButtonGroups;
    public GameObject? debugView;

    /// <summary>The rival has left the match.</summary>
    public bool isRivalDisConnected;

    /// <summary>Written by the continue; nothing reads it.</summary>
    public bool isUsedContinue;

    /// <summary>The open exit dialog, if any.</summary>
    public GameObject? exitDialogObject;

    /// <summary>The looping warning sounds of the scope time and of the stage clock are playing.</summary>
    public bool isHeartBeatSound;
    public bool isTimeTickSound;

    /// <summary>Game time of the last aim message sent to the rival.</summary>
    public float lasSendMoveAimTime;

    private void BindSharedObjects(Transform root)
    {
        uiRoot ??= root.GetComponent<UIRoot>();
        for (var i = 0; i < AllStart.Length; i++)
            AllStart[i] ??= MatchInterface.Child(root, AllStartName + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i < player_WinEffectObject.Length; i++)
            player_WinEffectObject[i] ??= MatchInterface.Child(root, WinEffectNames[i]);
        zoomValueLabel ??= MatchInterface.Child(root, nameof(zoomValueLabel));
        reloadSpeedValueLabel ??= MatchInterface.Child(root, nameof(reloadSpeedValueLabel));
        bulletSpeedValueLabel ??= MatchInterface.Child(root, nameof(bulletSpeedValueLabel));
        windMinValueLabel ??= MatchInterface.Child(root, nameof(windMinValueLabel));
        windMaxValueLabel ??= MatchInterface.Child(root, nameof(windMaxValueLabel));
        decWindPowerLabel ??= MatchInterface.Child(root, nameof(decWindPowerLabel));
        attachWindLabel ??= MatchInterface.Child(root, nameof(attachWindLabel));
        debugButtonGroups ??= MatchInterface.Child(root, nameof(debugButtonGroups));
        debugView ??= MatchInterface.Child(root, nameof(debugView));
    }
}
