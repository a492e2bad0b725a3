/*
 * Handles what reaches the rival view from outside: network events, the rival's equipment message
 * and the ends of sign-in and cloud save. OnStartMultiPlay hands three of the connection handlers
 * and OnRecvPlayerInfo to NetworkManager before it connects to a room, so they act on the room
 * chosen there. An equipment message fills Common.rivalUserInfo and starts the match, while a lost
 * connection opens a message box whose OK calls back into this view by method name. The cloud-save
 * handlers go back to OnStartMultiPlay with the remembered room button.
 */
using System.Collections;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Packets;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Platform;

namespace Marksman.Game.Lobby.Rival;
/// <summary>The rival view's messages with the rival and the lobby's sign-in and cloud-save steps.</summary>
public sealed partial class LobbyMultiViewContainer
{
    public void OnSendPlayerInfo()
    {
        if (Common.mainUserInfo is not { } player)
            return;
        NetworkManager.Instance.SendPacket(new Packet_PlayerInfo
        {
            rifleIndex = player.currentRiffleIndex,
            scopeIndex = player.currentScopeIndex,
            bulletIndex = player.currentBulletIndex,
            armIndex = player.currentArmIndex,
        });
    }

    /// <summary>The networked rival's equipment; a message with an index outside the tables is dropped.</summary>
    public void OnRecvPlayerInfo(string text)
    {
        // The side that is not first answers with its own equipment, and does so before the
        // message is read, so even a dropped one gets a reply.
        if (!NetworkManager.Instance.isFirstPlayer)
            OnSendPlayerInfo();
        if (!PacketReader.TryRead(text, out _, out var packet, out var error) || packet is not Packet_PlayerInfo info)
        {
            Debug.LogError("Dropped a rival's player message: " + error + ".");
            return;
        }
        var rival = Common.rivalUserInfo ??= new UserInfo();
        rival.currentRiffleIndex = info.rifleIndex;
        rival.currentScopeIndex = info.scopeIndex;
        rival.currentBulletIndex = info.bulletIndex;
        rival.currentArmIndex = info.armIndex;
        // Starts the match at once, without the prize count-up and wait that AIPlay goes through.
        MainLobbyController._instance?.OnStartMultiGame(GameManager.Instance.gamePlayMode);
    }

    /// <summary>
    /// The box has this object as its listener, so both OK and the back key run OnLeaveRoom.
    /// </summary>
    public void OnDisconnected() => ErrorBox("SYSTEM_MSG_Error", "SYSTEM_MSG_DisconnectedServer", nameof(OnLeaveRoom));

    public void OnConnectedRival() { }

    public void OnDisconnectedRival() => ErrorBox("SYSTEM_MSG_Error", "SYSTEM_MSG_DisconnectedRivalBattleAgain", nameof(OnLeaveRoom));

    public void OnPlayerDisconnected()
    {
        isReadyStart = false;
        Show(waitRoomContainer, false);
        SetFindRivalSound(false);
        GameManager.Instance.gamePlayMode = GamePlayMode.Size;
        ErrorBox("UI_DialogTitleMessage", "SYSTEM_MSG_ConnectionClosed", nameof(OnUnConnectInternetConfirm));
    }

    public void OnLeavedRoom_GK()
    {
        isReadyStart = false;
        Show(waitRoomContainer, false);
        SetFindRivalSound(false);
        // No listener is passed, so OK only closes the box; gamePlayMode keeps its value.
        PopupDialogController.Create(StringDatabase.GetString("SYSTEM_MSG_Error"), StringDatabase.GetString("SYSTEM_MSG_BattleRoomOut"), PopupType.MB_OK);
    }

    public void OnActionPlayer1Icon_Loaded(Texture2D texture)
    {
        if (player1_Icon != null)
            player1_Icon.mainTexture = texture;
    }

    public void StartCloudSave() => ShowLobbyLoading(true);

    public void EndLoginCheck() => ShowLobbyLoading(true);

    public void EndCloudSave(string text)
    {
        ShowLobbyLoading(false);
        // OnStartMultiPlay sets this button before its fee check, so a room refused for its fee is
        // tried again here, with every check repeated.
        if (selectedMultiModeObject != null)
            OnStartMultiPlay(selectedMultiModeObject);
    }

    public void EndCloudSaveStartMultiPlay()
    {
        if (selectedMultiModeObject != null)
            OnStartMultiPlay(selectedMultiModeObject);
    }
}
