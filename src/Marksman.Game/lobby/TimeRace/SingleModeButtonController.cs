using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby.TimeRace;

/// <summary>
/// One card of the time-race list: a race with its picture, name and best score, covered by a lock
/// until the player reaches the race's stage; or the mini game, which is never locked.
/// </summary>
public sealed class SingleModeButtonController : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/SingleModeButton";
    public const string MiniGameName = "MINIGAME";
    public const string MiniGamePicture = ResourcePath.TexturePath + "/Stage_MiniGame_0";

    /// <summary>The race of this card; none for the mini game.</summary>
    public SingleModeData? singleModeData;

    public GameObject? eventListener;
    public string touchedEventFuncName = string.Empty;
    public UILabel? modeNameLabel;
    public UILabel? bestScoreLabel;
    public UILabel? limitStageLabel;
    public GameObject? lockButton;
    public UITexture? bgTexture;

    /// <summary>The card's button; disabled while the race is locked.</summary>
    public UIButton? button;

    public void SetButton(SingleModeData row)
    {
        singleModeData = row;
        var open = PlayerProgress.CurrentStageIndex >= row.limitStage;
        lockButton?.SetActive(!open);
        if (limitStageLabel != null)
            limitStageLabel.text = "STAGE " + row.limitStage.ToString(CultureInfo.InvariantCulture);
        if (button != null)
            button.isEnabled = open;
        if (modeNameLabel != null)
            modeNameLabel.text = StringDatabase.GetString("UI_SingleMode_" + row.index.ToString(CultureInfo.InvariantCulture));
        if (bestScoreLabel != null)
            bestScoreLabel.text = PlayerProgress.BestScoreOf(row.index).ToString(CultureInfo.InvariantCulture);
        SetPicture(ResourcePath.TexturePath + "/" + row.stagePrefName);
    }

    public void SetMiniGameButton()
    {
        lockButton?.SetActive(false);
        if (button != null)
            button.isEnabled = true;
        if (modeNameLabel != null)
            modeNameLabel.text = MiniGameName;
        bestScoreLabel?.gameObject.SetActive(false);
        SetPicture(MiniGamePicture);
    }

    /// <summary>Bound to the card's click: runs the handler on the listener with the card's race (none for the mini game).</summary>
    public void OnTouchedButton()
    {
        if (eventListener != null && !string.IsNullOrEmpty(touchedEventFuncName))
            eventListener.SendMessage(touchedEventFuncName, singleModeData, SendMessageOptions.DontRequireReceiver);
    }

    private void SetPicture(string path)
    {
        var texture = Common.ResourceLoad<Texture2D>(path, FileType.none, isPool: true);
        if (texture is null)
            Debug.LogError($"The time-race picture \"{path}\" is missing.");
        if (bgTexture != null)
            bgTexture.mainTexture = texture;
    }
}
