using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Packets;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The controller's turn-match entries, by the names the turn timer, the emoticon buttons, the
/// message boxes and the rival's messages call: time-outs, departures, emoticons, senders and handlers.
/// </summary>
public partial class InGameManager
{
    /// <summary>Emoticons the panel offers, named 0 to this count less one.</summary>
    public const int EmoticonCount = PacketReader.EmoticonCount;

    /// <summary>Turns of this game resolved so far, by a landing or by a time-out.</summary>
    public int TurnsPlayed => Turns.TurnsResolved;

    /// <summary>Where the simulated rival's draws come from; tests put a scripted source here.</summary>
    internal Rival.IMatchRandom turnRandom = Rival.EngineMatchRandom.Shared;

    /// <summary>The turn timer ran out: on the device's own turn the turn is lost (in the shoot-off, as a miss).</summary>
    public void OnMultiTurnTimeOut()
    {
        var network = NetworkManager.Instance;
        if (!isGamePlaying || !network.isMyTurn || !Turns.TakeTimeOut())
            return;
        if (mainPlayer != null)
        {
            mainPlayer.isTouchDragStart = false;
            mainPlayer.isPlayerControl = false;
        }
        if (network.isDeathMatch)
            network.mainPlayerDMDist = ShootOffDistance.Miss;
        Turns.SendTurnTimeOut();
        RunCoroutine(SetGameState(InGameFlowState.Network_TurnTimeOut));
    }

    /// <summary>The networked rival's time ran out: its turn is lost.</summary>
    public void OnTurnTimeOut(string recvPacketStr)
    {
        if (!isGamePlaying || !Turns.TakeTimeOut())
            return;
        var network = NetworkManager.Instance;
        if (network.isDeathMatch)
            network.rivalPlayerDMDist = ShootOffDistance.Miss;
        RunCoroutine(SetGameState(InGameFlowState.Network_TurnTimeOut));
    }

    public void OnDisconnectedRival()
    {
        if (MultiAIManager.Instance.isMultiAIStart || gameFlowState == InGameFlowState.Network_End || IsTurnResultShown)
            return;
        NetworkManager.Instance.isMyWin = true;
        PopupDialogController.Create(StringDatabase.GetString("SYSTEM_MSG_Error"), StringDatabase.GetString("SYSTEM_MSG_DisconnectedRival"), PopupType.MB_OK, gameObject, nameof(OnDisconnectRival), "OnCancel");
    }

    /// <summary>The rival-left message's OK: the device's side wins, and landings are ignored from now on.</summary>
    public void OnDisconnectRival()
    {
        isRivalDisConnected = true;
        RunCoroutine(SetGameState(InGameFlowState.Network_End));
    }

    /// <summary>The own connection was lost (also after a pause of a stake match): the box leads back to the lobby.</summary>
    public void OnDisconnected() =>
        PopupDialogController.Create(StringDatabase.GetString("SYSTEM_MSG_Error"), StringDatabase.GetString("SYSTEM_MSG_ConnectionClosed"), PopupType.MB_OK, gameObject, "OnExitButtonConfirm", "OnCancel");

    public void OnEmoticonOpen()
    {
        if (emoticonGroups != null)
            emoticonGroups.SetActive(!emoticonGroups.activeSelf);
    }

    /// <summary>An emoticon of the panel, named by its number: sent, shown on the device's panel, and the panel closes.</summary>
    public void OnSelectedEmoticon(GameObject button)
    {
        if (!int.TryParse(button.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var emoticon) || emoticon < 0 || emoticon >= EmoticonCount)
        {
            Debug.LogError("An emoticon button is not named by an emoticon number: \"" + button.name + "\".");
            return;
        }
        Turns.SendEmotionChat(emoticon);
        multiTunbaseInfoTop?.playerInfos[0]?.SetEmoticon(emoticon);
        OnEmoticonOpen();
    }

    /// <summary>The simulated rival answers its own shot: a cheer for 10 or more, a groan below, two seconds later.</summary>
    public System.Collections.IEnumerator SetAIEmotion(int point)
    {
        var cheer = turnRandom.Between(0, 1) != 0;
        var emoticon = point >= 10 ? (cheer ? 3 : 1) : (cheer ? 5 : 4);
        yield return new WaitForSeconds(2f);
        multiTunbaseInfoTop?.playerInfos[1]?.SetEmoticon(emoticon);
    }

    public void SendStartWait(Vector3 wind) => Turns.SendStartWait(wind);

    public void SendShootBullet(Vector3 rotation, Vector3 hitPosition) => Turns.SendShootBullet(rotation, hitPosition);

    public void SendEmotionChat(int emoticonIndex) => Turns.SendEmotionChat(emoticonIndex);

    public void OnRecvStartWait(string recvPacketStr)
    {
        if (Read(recvPacketStr) is not Packet_StartWait packet)
            return;
        netRivalWind = new Vector3(ParsedFloat(packet.windX), ParsedFloat(packet.windY), ParsedFloat(packet.windZ));
        RunCoroutine(SetGameState(InGameFlowState.Network_Wait));
    }

    public void OnRecvEquipWeapon(string recvPacketStr)
    {
        if (Read(recvPacketStr) is Packet_EquipWeapon && rivalPlayer != null)
            rivalPlayer.StartCoroutine(rivalPlayer.ForceEquipWeaponDirection());
    }

    public void OnRecvEquipWeaponCancel(string recvPacketStr)
    {
        if (Read(recvPacketStr) is Packet_EquipWeaponCancel)
            rivalPlayer?.ForceEquipWeaponCancelDirection();
    }

    public void OnRecvMoveAim(string recvPacketStr)
    {
        if (Read(recvPacketStr) is Packet_MoveAim packet)
            rivalPlayer?.ForcePlayerRotation(new Vector3(ParsedFloat(packet.rotX), ParsedFloat(packet.rotY), ParsedFloat(packet.rotZ)));
    }

    public void OnRecvShootBullet(string recvPacketStr)
    {
        if (Read(recvPacketStr) is not Packet_ShootBullet packet || rivalPlayer == null)
            return;
        var rotation = new Vector3(ParsedFloat(packet.rotX), ParsedFloat(packet.rotY), ParsedFloat(packet.rotZ));
        var hit = new Vector3(ParsedFloat(packet.hitX), ParsedFloat(packet.hitY), ParsedFloat(packet.hitZ));
        rivalPlayer.ForceShoot(rotation, hit);
    }

    public void OnRecvChangeWeapon(string recvPacketStr)
    {
        if (Read(recvPacketStr) is not Packet_ChangeWeapon packet || Common.rivalUserInfo is not { } rival)
            return;
        rival.currentRiffleIndex = packet.rifleIndex;
        rival.currentScopeIndex = packet.scopeIndex;
        rival.currentBulletIndex = packet.bulletIndex;
        rival.currentArmIndex = packet.armIndex;
        rivalPlayer?.ResetPlayerItem();
    }

    public void OnRecvEmoticonChat(string recvPacketStr)
    {
        if (Read(recvPacketStr) is Packet_EmoticonChat packet)
            multiTunbaseInfoTop?.playerInfos[1]?.SetEmoticon(packet.emoticonIndex);
    }

    /// <summary>The turn-match result is on screen.</summary>
    private bool IsTurnResultShown => multiResultContainer != null && multiResultContainer.activeInHierarchy;

    /// <summary>The emoticon panel closes itself after its waiting time, counted while it is open.</summary>
    protected override void FixedUpdate()
    {
        if (emoticonGroups == null || !emoticonGroups.activeSelf)
            return;
        emoticonTimer += Time.fixedDeltaTime;
        if (emoticonTimer > emoticonWaitingTime)
        {
            emoticonGroups.SetActive(false);
            emoticonTimer = 0f;
        }
    }

    /// <summary>A paused stake match is forfeited once: the room is left, play stops, and unless the result shows, the box says why.</summary>
    private void ForfeitPausedStakeMatch()
    {
        if (isMultiPauseLeaveRoom)
            return;
        isMultiPauseLeaveRoom = true;
        var resultShown = IsTurnResultShown;
        NetworkManager.Instance.LeaveRoom();
        if (resultShown)
            return;
        isGamePlaying = false;
        Turns.CloseTurns();
        multiTunbaseInfoTop?.PauseTimmer();
        foreach (var player in new[] { mainPlayer, rivalPlayer })
        {
            if (player != null)
                player.isPlayerControl = false;
        }
        OnDisconnected();
    }

    /// <summary>Registers the rival's message handlers: only a networked stake match receives any.</summary>
    internal void RegisterTurnReceivers()
    {
        var network = NetworkManager.Instance;
        network.OnDisconnectedRival = OnDisconnectedRival;
        network.OnDisconnected = OnDisconnected;
        if (!MatchMode.IsStakeMatch || MultiAIManager.Instance.isMultiAIStart)
            return;
        network.SetEventRecvFunction(PacketHeader.StartWait, OnRecvStartWait);
        network.SetEventRecvFunction(PacketHeader.EquipWeapon, OnRecvEquipWeapon);
        network.SetEventRecvFunction(PacketHeader.EquipWeaponCancel, OnRecvEquipWeaponCancel);
        network.SetEventRecvFunction(PacketHeader.MoveAim, OnRecvMoveAim);
        network.SetEventRecvFunction(PacketHeader.ShootBullet, OnRecvShootBullet);
        network.SetEventRecvFunction(PacketHeader.ChangeWeapon, OnRecvChangeWeapon);
        network.SetEventRecvFunction(PacketHeader.EmoticonChat, OnRecvEmoticonChat);
        network.SetEventRecvFunction(PacketHeader.TurnTimeOut, OnTurnTimeOut);
    }

    /// <summary>A message read and checked; a bad one is dropped with an error line.</summary>
    private static JsonPacketBase? Read(string text)
    {
        if (PacketReader.TryRead(text, out _, out var packet, out var error))
            return packet;
        Debug.LogError("Dropped a match message: " + error + ".");
        return null;
    }

    private static float ParsedFloat(string text) => PacketJson.TryParseFloat(text, out var value) ? value : 0f;
}
