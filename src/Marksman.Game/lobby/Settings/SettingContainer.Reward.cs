using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Platform;

namespace Marksman.Game.Lobby.Settings;

/// <summary>
/// The reward code: a web form asks the game's reward service whether cash waits for the player;
/// the reply is the amount as a whole number. The cloud buttons say that they are not available.
/// </summary>
public sealed partial class SettingContainer
{
    /// <summary>How long the request may take, in real seconds, before it counts as failed.</summary>
    public const float RewardReplySeconds = 15f;

    public const string RewardCurrencyLabel = "gameReward";

    /// <summary>The request in flight, if any.</summary>
    private Coroutine? rewardRequest;

    public void OnSupportPopUp() =>
        PopupDialogController.Create(
            StringDatabase.GetString("UI_gameReward"),
            StringDatabase.GetString("UI_gameRewardDesc"),
            PopupType.MB_OKCancle,
            gameObject,
            nameof(OnSendgameRewardCheck),
            string.Empty,
            StringDatabase.GetString("UI_gameRewardCheck"));

    /// <summary>Sends the request with the overlay on; the answer, or its absence, ends in a box.</summary>
    public void OnSendgameRewardCheck()
    {
        if (rewardRequest != null)
            return;
        supportRewardRequest = 0;
        SetLoading();
        var data = GameDataBase.GetInstance();
        var fields = new List<KeyValuePair<string, string>>
        {
            new("idx", csUserUUID),
            new("gameid", data.TarqGameID),
        };
        rewardRequest = StartCoroutine(WaitForReward(PlatformServices.Web.PostForm(data.tarqGameID_URL, fields)));
    }

    /// <summary>
    /// A reply of a whole number above 0 pays that much cash (kept within the wallet's bounds);
    /// an error, any other text or no reply within the time-out pays nothing.
    /// </summary>
    private IEnumerator WaitForReward(System.Threading.Tasks.Task<WebReply> request)
    {
        var waited = 0f;
        while (!request.IsCompleted && waited < RewardReplySeconds)
        {
            yield return null;
            waited += Time.unscaledDeltaTime;
        }
        rewardRequest = null;
        SetLoading();
        if (!request.IsCompletedSuccessfully || !request.Result.Ok)
        {
            Marksman.Engine.Logging.Log.Warning("The reward code request failed: " + (request.IsCompletedSuccessfully ? request.Result.Error : "no answer within " + RewardReplySeconds.ToString(CultureInfo.InvariantCulture) + " s"));
            ShowRewardFailure();
            yield break;
        }
        if (!int.TryParse(request.Result.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out supportRewardRequest) || supportRewardRequest <= 0)
        {
            supportRewardRequest = 0;
            ShowRewardFailure();
            yield break;
        }
        Common.mainUserInfo?.SetUserCash(supportRewardRequest, RewardCurrencyLabel);
        MainLobbyController._instance?.UpdateUserInfo();
        PopupDialogController.Create(
            StringDatabase.GetString("UI_gameRewardSuccessTitle"),
            StringDatabase.GetString("UI_gameRewardSuccessDesc").Replace("{0}", supportRewardRequest.ToString(CultureInfo.InvariantCulture), System.StringComparison.Ordinal),
            PopupType.MB_OK);
    }

    private static void ShowRewardFailure() =>
        PopupDialogController.Create(StringDatabase.GetString("UI_gameRewardFailTitle"), StringDatabase.GetString("UI_gameRewardFailDesc"), PopupType.MB_OK);

    /// <summary>Nothing calls it: the reward box with a cloud save's outcome added.</summary>
    public void EndCloudSave(string endCloudSaveResultDesc)
    {
        SetLoading();
        PopupDialogController.Create(
            StringDatabase.GetString("UI_gameRewardSuccessTitle"),
            StringDatabase.GetString("UI_gameRewardSuccessDesc").Replace("{0}", supportRewardRequest.ToString(CultureInfo.InvariantCulture), System.StringComparison.Ordinal) + " \n" + endCloudSaveResultDesc,
            PopupType.MB_OK);
    }

    /// <summary>There is no saved-games service: the cloud buttons say so and leave the overlay alone.</summary>
    public void OnGameCloudSave() => ShowCloudUnavailable();

    public void OnGameCloudLoad() => ShowCloudUnavailable();

    public void StartGameCloudSave() => ShowCloudUnavailable();

    public void StartGameCloudLoad() => ShowCloudUnavailable();

    public void StartGoogleLoginCloudSave() => ShowCloudUnavailable();

    private static void ShowCloudUnavailable() =>
        PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), StringDatabase.GetString("UI_Lobby_CloudUnavailable"), PopupType.MB_OK);
}
