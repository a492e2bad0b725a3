using System;
using System.Collections.Generic;
using System.Text;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Packets;

namespace Marksman.Game.InGame.Rival;

/// <summary>
/// The turn state of a two-sided match (stake match or offline battle) and the match's messaging
/// point. There is no transport: nothing sets <see cref="isConnected"/>, so sends go nowhere, and
/// received texts arrive only through <see cref="ReceivePacket"/>, which checks them first.
/// </summary>
public sealed class NetworkManager : MonoBehaviour
{
    private const string ObjectName = "NetworkManager";

    private static NetworkManager? _instance;

    public static Dictionary<PacketHeader, Action<string>> packetEventHandlers = new();

    private static readonly Action<string> IgnorePacket = static _ => { };
    private static readonly Action IgnoreEvent = static () => { };

    public bool isConnected;
    public bool isFirstPlayer;
    public bool isMatchStarted;
    public int myPlayerNo_GK;
    public int rivalPlayerNo_GK;
    public bool isFirstStartNumberSend_GK;
    public string playerID = string.Empty;
    public string rivalPlayerID = string.Empty;

    /// <summary>Index of the set being played.</summary>
    public int setTurn;

    /// <summary>+0.5 per shot: a whole number means both sides have shot as often.</summary>
    public float turnCount;

    public bool isMyTurn;
    public int myScore;
    public int rivalScore;
    public bool isRivalLoadingComplete;
    public bool isSendCountryCode;
    public string rivalCountryCode = string.Empty;
    public bool isDeathMatch;

    /// <summary>Shoot-off distance from the centre: -1 not shot yet, <see cref="float.MaxValue"/> a miss or a time-out.</summary>
    public float mainPlayerDMDist = -1f;

    public float rivalPlayerDMDist = -1f;
    public bool isFindingMatch;
    public Action OnPlayDisconnected = IgnoreEvent;
    public Action OnDisconnected = IgnoreEvent;
    public Action OnConnectedRival = IgnoreEvent;
    public Action OnDisconnectedRival = IgnoreEvent;

    /// <summary>Winner of each set: 0 this device's player, 1 the rival, 2 a draw, -1 not decided.</summary>
    public int[] turnWinInfo = [-1, -1, -1];

    public bool isMyWin;

    /// <summary>Receives every message text that would go out on a transport; for tests.</summary>
    internal static Action<string>? sentPacketSink;

    public static NetworkManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<NetworkManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<NetworkManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    protected override void Awake() => InitializeNetwork();

    internal void InitializeNetwork()
    {
        rivalPlayerID = string.Empty;
        if (packetEventHandlers.Count > 0)
            return;
        for (var header = PacketHeader.StartPacket; header < PacketHeader.Size; header++)
            packetEventHandlers[header] = IgnorePacket;
        SetEventRecvFunction(PacketHeader.LoadingComplete, OnRecvLoadingComplete);
        ResetBattleInfo();
    }

    public void SetEventRecvFunction(PacketHeader packetHeader, Action<string> handlerFunction) =>
        packetEventHandlers[packetHeader] = handlerFunction;

    public void ResetBattleInfo()
    {
        isMyWin = false;
        isSendCountryCode = false;
        isFirstPlayer = false;
        isMyTurn = false;
        rivalCountryCode = string.Empty;
        setTurn = 0;
        turnCount = 0f;
        myScore = 0;
        rivalScore = 0;
        rivalPlayerID = string.Empty;
        Common.rivalUserInfo = null;
        isConnected = false;
        for (var i = 0; i < turnWinInfo.Length; i++)
            turnWinInfo[i] = -1;
        isMatchStarted = false;
        myPlayerNo_GK = 0;
        rivalPlayerNo_GK = 0;
        mainPlayerDMDist = -1f;
        rivalPlayerDMDist = -1f;
        isFirstStartNumberSend_GK = false;
        isDeathMatch = false;
    }

    public void ResetScore()
    {
        myScore = 0;
        rivalScore = 0;
    }

    public void LeaveRoom()
    {
        ResetBattleInfo();
        isFindingMatch = false;
    }

    public void ConnectRoom(GamePlayMode gamePlayMode)
    {
        GameManager.Instance.gamePlayMode = gamePlayMode;
        isFindingMatch = true;
    }

    /// <summary>A packet would go out: a networked rival is connected and the simulated one is not playing.</summary>
    public bool CanSendPacket => isConnected && !MultiAIManager.Instance.isMultiAIStart;

    public void SendPacket(JsonPacketBase packetBase)
    {
        if (!CanSendPacket)
            return;
        if (!isFindingMatch)
        {
            LeaveRoom();
            return;
        }
        var text = PacketJson.Write(packetBase);
        _ = Encoding.UTF8.GetBytes(text);
        sentPacketSink?.Invoke(text);
    }

    /// <summary>
    /// Hands a received message to the handler of its kind once every value in it has been checked;
    /// a message with a bad value is dropped with an error line.
    /// </summary>
    public bool ReceivePacket(string recvPacketStr)
    {
        if (!PacketReader.TryRead(recvPacketStr, out var header, out _, out var error))
        {
            Debug.LogError("Dropped a match message: " + error + ".");
            return false;
        }
        packetEventHandlers[header](recvPacketStr);
        return true;
    }

    public void SendLoadingCompelte()
    {
        if (isConnected && !MultiAIManager.Instance.isMultiAIStart)
            SendPacket(new Packet_LoadingCompelte());
    }

    public void OnRecvLoadingComplete(string recvPacketStr)
    {
        if (isConnected && !MultiAIManager.Instance.isMultiAIStart)
            isRivalLoadingComplete = true;
    }

    public void SendFirstCountryCode()
    {
        if (isSendCountryCode)
            return;
        isSendCountryCode = true;
        SendPacket(new FirstStartCheck_Packet { checkNo = 0, countryCode = PlayerCountryCode() });
    }

    public void SendFirstStartCheckNumber()
    {
        myPlayerNo_GK = EngineRandom.Range(1, 1000);
        SendPacket(new FirstStartCheck_Packet { checkNo = myPlayerNo_GK, countryCode = PlayerCountryCode() });
        isFirstStartNumberSend_GK = true;
    }

    public bool IsReadyStartGame() => false;

    public bool IsJoinedRoom() => false;

    public void OnPlayerDisconnected()
    {
        isConnected = false;
        OnPlayDisconnected();
    }

    public void OnActionPeersConnected(string[] participantsIds) { }

    public void OnActionPeersDisconnected(string[] disParticipantsIds) { }

    public void OnActionRoomAutomatching() => Debug.Log(nameof(OnActionRoomAutomatching));

    public void OnActionRoomConnecting() => Debug.Log(nameof(OnActionRoomConnecting));

    private static string PlayerCountryCode() =>
        Common.mainUserInfo?.countryCode ?? throw new InvalidOperationException("The player's record is not loaded.");

    internal static void ResetForTests()
    {
        _instance = null;
        packetEventHandlers = new Dictionary<PacketHeader, Action<string>>();
        sentPacketSink = null;
    }
}
