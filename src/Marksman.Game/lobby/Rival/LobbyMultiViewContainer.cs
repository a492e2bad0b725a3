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

/// <summary>
/// The rival view of the lobby: five stake rooms under their level gates, gold ceilings and fees,
/// the waiting room that searches for a rival, the simulated rival found with its made-up record
/// and the hand-over to the match, the offline battle of two players on one device, and the way
/// out of the waiting room.
/// </summary>
public sealed partial class LobbyMultiViewContainer : MonoBehaviour
{
    public const string FindRivalSound = "sys_find_rival";
    public const string PreparingText = "경기를 준비중 입니다.";

    /// <summary>Seconds from the rival found to the match's load: the prize counts up, then a short wait.</summary>
    public const float CountUpSeconds = 1f;
    public const float HandOverWait = 2f;

    public GameObject?[] multiTypeButtons = new GameObject?[StakeRooms.Count];
    public GameObject? selectedMultiModeObject;
    public GameObject? waitRoomContainer;
    public UILabel? roomStatusLabel;
    public GameObject? leaveRoomButton;
    public UITexture? player1_Icon;
    public UILabel? player1_NameLabel;
    public UISprite? player1_flag;
    public UITexture? player2_Icon;
    public UILabel? player2_NameLabel;
    public UISprite? player2_flag;
    public GameObject? player2_waitObjects;
    public GameObject? player2_RollingSprite;
    public UILabel? prizeLabel;
    public GameObject? coinEffect;
    public UILabel?[] multiLimitedLabels = new UILabel?[StakeRooms.Count];
    public bool isReadyStart;
    public bool isMatched;
    public float WaitingAITimer;
    public float multiInGameEnterWaitTimer;
    public int multiInGameEnterWaitingTime = 16;
    public bool isFindRivalSound;

    /// <summary>The waiting room's title: the search, then the rival found.</summary>
    public UILabel? searchTitleLabel;

    /// <summary>The search of the waiting room, which ends in <see cref="AIPlay"/>.</summary>
    public RivalSearchTimer? searchTimer;

    /// <summary>Where the simulated rival's made-up equipment is drawn from; tests script it.</summary>
    internal IMatchRandom random = EngineMatchRandom.Shared;

    /// <summary>A rival was found and the match's start is pending; leaving the view calls it off.</summary>
    public bool IsHandOverPending { get; private set; }

    protected override void OnEnable()
    {
        for (var room = 0; room < StakeRooms.Count && room < multiTypeButtons.Length; room++)
        {
            if (multiTypeButtons[room] is not { } button)
                continue;
            SetChildText(button, "PrizeLabel", NumberTexts.WithSeparatorsOrEmpty(StakeRooms.PrizeOf(room)));
            SetChildText(button, "OverseasGroup/EntryFeeLabel", NumberTexts.WithSeparatorsOrEmpty(StakeRooms.ShownEntryFee(room)));
            SetChildText(button, "OverseasGroup/RentalFeeLabel", StakeRooms.RentalFeeText(room));
            Show(button.transform.Find("OverseasGroup")?.gameObject, true);
        }
        Show(waitRoomContainer, false);
        Show(roomStatusLabel?.gameObject, false);
        Show(coinEffect, false);
        var level = Common.mainUserInfo?.level ?? 0;
        for (var room = 0; room < StakeRooms.Count && room < multiLimitedLabels.Length; room++)
        {
            if (multiLimitedLabels[room] is not { } label)
                continue;
            var locked = StakeRooms.IsLocked(room, level);
            label.gameObject.SetActive(locked);
            if (locked && StakeRooms.LimitOf(room) is { } limit)
                label.text = "LV." + limit.level.ToString(CultureInfo.InvariantCulture);
        }
        isMatched = false;
        multiInGameEnterWaitTimer = 0f;
    }

    /// <summary>
    /// Leaving the view stops the search sound; a search still running ends, and a found rival's
    /// pending start is called off, so no match loads behind another view.
    /// </summary>
    protected override void OnDisable()
    {
        SetFindRivalSound(false);
        if (IsHandOverPending || (searchTimer != null && searchTimer.isSearching))
            OnLeaveRoom();
    }

    public void OnStartMultiPlay(GameObject roomButton)
    {
        if (!int.TryParse(roomButton.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var room) || room < 0 || room >= StakeRooms.Count)
        {
            Debug.LogError("A stake room button is not named by its room: \"" + roomButton.name + "\".");
            return;
        }
        var player = Common.mainUserInfo;
        if (player is null || StakeRooms.IsLocked(room, player.level))
            return;
        if (!StakeRooms.UnderCeiling(room, player.gold))
        {
            var ceiling = StakeRooms.GoldCeilingOf(room) ?? 0;
            PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"),
                Fill(StringDatabase.GetString("UI_MultiPlayLimitCoin"), NumberTexts.WithSeparators(ceiling)), PopupType.MB_OK);
            return;
        }
        if (!PlatformServices.NetworkReachability.IsReachable)
        {
            PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), StringDatabase.GetString("SYSTEM_MSG_UnableConnectNetwork"),
                PopupType.MB_OK, gameObject, nameof(OnUnConnectInternetConfirm), "OnCancel");
            return;
        }
        selectedMultiModeObject = roomButton;
        var manager = GameManager.Instance;
        var fee = manager.GetMultiPlayBettingPrice(room);
        if (player.gold < fee)
        {
            PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"),
                Fill(StringDatabase.GetString("UI_MultiStartNeedPrice"), NumberTexts.WithSeparators(fee)),
                PopupType.MB_OKCancle, gameObject, nameof(OnChargeButton), string.Empty);
            return;
        }
        manager.MultiWinPrice(room);

        isReadyStart = false;
        IsHandOverPending = false;
        Show(coinEffect, false);
        var network = NetworkManager.Instance;
        network.myPlayerNo_GK = 0;
        network.rivalPlayerNo_GK = 0;
        WaitingAITimer = 0f;
        MultiAIManager.Instance.isMultiAIStart = false;
        network.ResetBattleInfo();
        isMatched = false;
        multiInGameEnterWaitTimer = 0f;
        if (roomStatusLabel != null)
            roomStatusLabel.text = PreparingText;

        network.OnDisconnected = OnDisconnected;
        network.OnConnectedRival = OnConnectedRival;
        network.OnDisconnectedRival = OnDisconnectedRival;
        network.SetEventRecvFunction(PacketHeader.SendPlayerInfo, OnRecvPlayerInfo);

        Show(leaveRoomButton, false);
        SetIcon(player1_Icon, MultiResultController.BlueIconPath);
        SetIcon(player2_Icon, MultiResultController.RedIconPath);
        if (player2_NameLabel != null)
            player2_NameLabel.text = string.Empty;
        if (player1_flag != null)
            player1_flag.spriteName = CountryCodeDatabase.GetNationalFlagName(player.countryCode);
        Show(player2_flag?.gameObject, false);
        if (prizeLabel != null)
            prizeLabel.text = NumberTexts.WithSeparatorsOrEmpty(StakeRooms.PrizeOf(room));
        Show(player2_RollingSprite, true);
        Show(player2_waitObjects, true);
        SetTitle("UI_Multi_Searching");
        Show(waitRoomContainer, true);
        UIHelper.ResetForwardTweener(waitRoomContainer, isChild: true);

        network.ConnectRoom(StakeRooms.ModeOf(room));
        SetFindRivalSound(true);
        searchTimer?.Begin(MultiAIManager.Instance.multiAIWaitingTime);
    }

    /// <summary>The search ended: a simulated rival with made-up equipment for the room, the turn state of the match, and the hand-over.</summary>
    public void AIPlay()
    {
        var network = NetworkManager.Instance;
        var mode = GameManager.Instance.gamePlayMode;
        network.LeaveRoom();
        searchTimer?.Stop();
        isReadyStart = false;
        isMatched = true;
        WaitingAITimer = 0f;
        Show(leaveRoomButton, false);
        Show(player2_waitObjects, false);
        Show(player2_RollingSprite, false);
        SetFindRivalSound(false);

        Common.rivalUserInfo = MadeUpRival(mode);
        var ai = MultiAIManager.Instance;
        network.rivalCountryCode = ai.GetAIPlaterCountryCode();
        SetUpTurnState(network);
        ai.mybeforScore = 0;
        ai.isMultiAIStart = true;

        if (player2_flag != null)
        {
            player2_flag.spriteName = CountryCodeDatabase.GetNationalFlagName(network.rivalCountryCode);
            player2_flag.gameObject.SetActive(true);
        }
        SoundManager.Instance.PlaySFX("sys_coin", 0f, false);
        Show(coinEffect, true);
        SetTitle("UI_Multi_Found");
        IsHandOverPending = true;
        var room = (int)mode - (int)GamePlayMode.Multi_1;
        var prize = room >= 0 && room < StakeRooms.Count ? StakeRooms.PrizeOf(room) : 0;
        if (prizeLabel != null && prizeLabel.GetComponent<IncreaseCountLabel>() is { } counter)
            StartCoroutine(counter.StartCounter(prize, CountUpSeconds, gameObject, nameof(StartAIPlay)));
        else
            StartAIPlay();
    }

    /// <summary>The prize has counted up: two seconds later the lobby loads the match, unless the start was called off.</summary>
    public void StartAIPlay()
    {
        if (IsHandOverPending)
            StartCoroutine(HandOver());
    }

    private IEnumerator HandOver()
    {
        yield return new WaitForSeconds(HandOverWait);
        if (!IsHandOverPending)
            yield break;
        IsHandOverPending = false;
        MainLobbyController._instance?.OnStartMultiGame(GameManager.Instance.gamePlayMode);
    }

    /// <summary>The two-player battle on one device: no fee, no prize, both players with the player's own equipment.</summary>
    public void OnOfflineBattle()
    {
        var manager = GameManager.Instance;
        // The match state first: made on first use, it starts from an empty battle, rival record included.
        var network = NetworkManager.Instance;
        manager.multiWinPrice = 0;
        manager.multiStartNeedPrice = 0;
        manager.gamePlayMode = GamePlayMode.OfflineBattle;
        Common.rivalUserInfo = Common.mainUserInfo;
        SetUpTurnState(network);
        MainLobbyController._instance?.StartOfflineBattle();
    }

    public void OnLeaveRoom()
    {
        NetworkManager.Instance.LeaveRoom();
        searchTimer?.Stop();
        Show(waitRoomContainer, false);
        SetFindRivalSound(false);
        isReadyStart = false;
        IsHandOverPending = false;
        GameManager.Instance.gamePlayMode = GamePlayMode.Size;
        isMatched = false;
        WaitingAITimer = 0f;
        multiInGameEnterWaitTimer = 0f;
        MultiAIManager.Instance.isMultiAIStart = false;
    }

    /// <summary>The fee box's OK: the currency shop on its gold tab.</summary>
    public void OnChargeButton()
    {
        var carrier = new GameObject("_Gold");
        try
        {
            MainLobbyController._instance?.OnChargeButton(carrier);
        }
        finally
        {
            Destroy(carrier);
        }
    }

    public void OnUnConnectInternetConfirm() => Show(waitRoomContainer, false);

    public void SetFindRivalSound(bool isOn)
    {
        if (isOn == isFindRivalSound)
            return;
        if (isOn)
            SoundManager.Instance.PlaySFX(FindRivalSound, 0f, true);
        else
            SoundManager.Instance.StopSFX(FindRivalSound);
        isFindRivalSound = isOn;
    }

    /// <summary>
    /// A simulated rival's record: a new player's, with equipment drawn for the room: at the lowest
    /// stake only the bullet varies (0 to 2); higher up rifle, sight and bullet each 0 to 4, within the tables.
    /// </summary>
    internal UserInfo MadeUpRival(GamePlayMode mode)
    {
        var rival = new UserInfo();
        var data = Core.Data.GameDataBase.GetInstance();
        if (mode == GamePlayMode.Multi_1)
        {
            rival.currentBulletIndex = Draw(2, data.bulletDatase.Count);
            rival.currentRiffleIndex = 0;
            rival.currentArmIndex = 0;
            rival.currentScopeIndex = 0;
        }
        else
        {
            rival.currentBulletIndex = Draw(4, data.bulletDatase.Count);
            rival.currentRiffleIndex = Draw(4, data.rifleDatase.Count);
            rival.currentScopeIndex = Draw(4, data.scopeDatase.Count);
            rival.currentArmIndex = 0;
        }
        return rival;
    }

    /// <summary>A draw from 0 to <paramref name="highest"/>, kept inside a table of <paramref name="rows"/> rows.</summary>
    private int Draw(int highest, int rows) => System.Math.Min(random.Between(0, highest), System.Math.Max(0, rows - 1));

    /// <summary>The turn state both kinds of match start from: the device's side first, the rival ready.</summary>
    private static void SetUpTurnState(NetworkManager network)
    {
        network.turnCount = 0f;
        network.setTurn = 0;
        network.isConnected = false;
        network.isRivalLoadingComplete = true;
        network.isMyTurn = true;
        network.isFirstPlayer = true;
        for (var i = 0; i < network.turnWinInfo.Length; i++)
            network.turnWinInfo[i] = -1;
    }

    private void SetTitle(string key)
    {
        if (searchTitleLabel == null)
            return;
        if (searchTitleLabel.GetComponent<StringText>() is { } text)
            text.key = key;
        searchTitleLabel.text = StringDatabase.GetString(key);
    }

    private void ErrorBox(string title, string text, string confirm) =>
        PopupDialogController.Create(StringDatabase.GetString(title), StringDatabase.GetString(text), PopupType.MB_OK, gameObject, confirm);

    private static void ShowLobbyLoading(bool shown)
    {
        if (MainLobbyController._instance is { } lobby)
            Show(lobby.loadingTopPanel, shown);
    }

    private static string Fill(string format, string value) => format.Replace("{0}", value, System.StringComparison.Ordinal);

    private static void SetIcon(UITexture? icon, string path)
    {
        if (icon != null && Common.ResourceLoad(path) is Texture2D texture)
            icon.mainTexture = texture;
    }

    private static void SetChildText(GameObject parent, string path, string text)
    {
        if (parent.transform.Find(path)?.GetComponent<UILabel>() is { } label)
            label.text = text;
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
