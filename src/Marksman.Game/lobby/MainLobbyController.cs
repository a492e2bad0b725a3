using System;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Platform;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby;

/// <summary>
/// Drives the lobby: the player bar, the main menu, one open view at a time (stage map, time race,
/// rival matches, equipment), the settings and shop windows, the free-coin video, the back key and
/// the quit question, and the launch of every kind of game. When the player comes back from a game
/// the lobby reopens the view that fits the mode just played, or the one left pending.
/// </summary>
public sealed partial class MainLobbyController : MonoBehaviour
{
    /// <summary>The free-coin button's caption, the same in every language.</summary>
    public const string FreeCoinText = "Free Coins";

    public const string FreeCoinLabelName = "FreeCoinDescLabel";
    public const string StageButtonName = nameof(SelectedLobbyType.Stage);
    public const string RifleTabName = nameof(MainMenuTab.Rifle);

    private const string BackSound = "sys_back_button";

    /// <summary>The lobby while its scene lives; message boxes, views, shops and purchases reach it here.</summary>
    public static MainLobbyController? _instance;

    /// <summary>Full-screen loading overlay; while it shows, the back key is ignored.</summary>
    public GameObject? loadingTopPanel;

    /// <summary>The four main buttons, indexed by <see cref="SelectedLobbyType"/>.</summary>
    public GameObject?[] mainLobbyButtons = new GameObject?[(int)SelectedLobbyType.Size];

    /// <summary>Everything that makes up the main menu, shown and hidden together.</summary>
    public GameObject?[] menuButtons = [];

    public GameObject? breakButton;
    public GameObject? currentViewTab;
    public GameObject? miniGameButton;
    public GameObject? freeCoinButton;

    public GameObject? lobbyViewContainer;
    public GameObject? timeRaceViewContainer;
    public GameObject? multiViewContainer;
    public GameObject? equipmentViewContainer;
    public GameObject? settingContainer;
    public GameObject? chargeShopContainer;

    public SelectedLobbyType selectedLobbyType = SelectedLobbyType.Size;
    public UIPanel? crossPromotionBannerPanel;
    public UITexture? crossPromotionBannerTexture;

    /// <summary>Lets the next stage selection through even when the stage view is the current one.</summary>
    public bool stageListReset;

    public UILabel? userLevelLabel;
    public UILabel? userExpLabel;
    public UILabel? goldLabel;
    public UILabel? cashLabel;
    public UIProgressBar? userExpProgressLabel;
    public UISprite? userFlagSprite;
    public UILabel? rewardVideoRemainTimeLabel;
    public bool isPossibleShowRewardVideo;
    public bool isRewardAdsSuccess;
    public int rewardVideoPrice;
    public UIRoot? uiRoot;
    public GameObject? iPhoneXPanel;
    public string moveSocialMenu = string.Empty;

    /// <summary>Set when the game data or the record could not be loaded; the lobby then only shows the error box.</summary>
    private bool loadFailed;

    protected override void Awake()
    {
        _instance = this;
        SetShown(breakButton, false);
        if (GameDataBase.GetInstance().stageDatase.Count == 0)
            loadFailed = !LobbyDataLoad.LoadWithoutIntro(gameObject);
        selectedLobbyType = SelectedLobbyType.Size;
        SetShown(lobbyViewContainer, false);
        SetShown(timeRaceViewContainer, false);
        SetShown(multiViewContainer, false);
        SetShown(equipmentViewContainer, false);
        SetShown(settingContainer, false);
        isRewardAdsSuccess = false;
        rewardVideoPrice = 0;
        if (freeCoinButton != null && freeCoinButton.transform.Find(FreeCoinLabelName)?.GetComponent<UILabel>() is { } caption)
            caption.text = FreeCoinText;
        // The root fits the screen height whatever is asked of it; there is no notch panel on a desktop.
        SetShown(iPhoneXPanel, false);
        Invoke(nameof(DelayAddMoney), 2f);
    }

    protected override void Start()
    {
        if (loadFailed)
            return;
        MultiAIManager.Instance.isMultiAIStart = false;
        var sound = SoundManager.Instance;
        if (!sound.IsPlayBGM())
            sound.PlayBGM(BGMSound.bgm_lobby);

        var menu = MoveOpenMenuManager.Instance;
        var player = Player;
        if (menu.moveMainLobbyMenu == MainLobbyMenu.Size && player.currentStageIndex > LobbyStartView.RandomJumpAfterStage && !Common.isRandomShowedMainMenu)
        {
            var draw = EngineRandom.Range(1, 100);
            if (LobbyStartView.RandomJump(draw, Common.randomShowMainMenuProbability, Common.randomShowMainMenu) is { } jump)
                menu.moveMainLobbyMenu = jump;
        }
        Common.isRandomShowedMainMenu = true;

        var view = LobbyStartView.Choose(GameManager.Instance.gamePlayMode, menu.moveMainLobbyMenu, GameObject.Find(StageButtonName) != null);
        if (view is null)
            ShowMenuButtons();
        else
            SelectByName(view);

        menu.moveMainLobbyMenu = MainLobbyMenu.Size;
        UpdateUserInfo();
        SetShown(crossPromotionBannerPanel != null ? crossPromotionBannerPanel.gameObject : null, false);
        StartRewardVideoState();
        // Before the first start is marked over, so the very first lobby shows no promotion.
        CheckFirstShowMoreGame();

        GameManager.Instance.gamePlayMode = GamePlayMode.Size;
        if (Prefs.GetBoolean(PrefsKeys.isFirstPlay, true))
            Prefs.SetBoolean(PrefsKeys.isFirstPlay, false);
        // The cloud buttons ask whether the network is there; the answer is ready by the time they are pressed.
        PlatformServices.NetworkReachability.Check();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Refreshes the player bar: level, experience, gold, cash and the flag of the player's country.</summary>
    public void UpdateUserInfo()
    {
        if (Common.mainUserInfo is not { } player)
            return;
        SetText(userLevelLabel, PlayerBarText.Level(player.level));
        SetText(goldLabel, ZelkUtil.FormatComma(player.gold));
        SetText(cashLabel, ZelkUtil.FormatComma(player.cash));
        var (text, fill) = PlayerBarText.Experience(GameDataBase.GetInstance(), player.level, player.expValue);
        SetText(userExpLabel, text);
        if (userExpProgressLabel != null)
            userExpProgressLabel.value = fill;
        if (userFlagSprite != null)
            userFlagSprite.spriteName = Core.Strings.CountryCodeDatabase.GetNationalFlagName(player.countryCode);
    }

    /// <summary>Bound to the loading overlay's owners: shows it when hidden, hides it when shown.</summary>
    public void SetLoading()
    {
        if (loadingTopPanel != null)
            loadingTopPanel.SetActive(!loadingTopPanel.activeSelf);
    }

    public void CloseInterstitial() => SetShown(loadingTopPanel, false);

    /// <summary>The more-games button of a message box; there is no more-games page to open.</summary>
    public void OnClickMoreGame() { }

    /// <summary>The quit question's OK: the attribution service finishes, then the game ends (saving the preferences).</summary>
    public void OnConfirmApplicationQuit()
    {
        ExtraSDKManager.Instance.Release();
        Engine.Runtime.Application.Quit();
    }

    /// <summary>The error box of a lobby opened without the intro whose files could not be read.</summary>
    public void OnStartupErrorConfirm() => Engine.Runtime.Application.Quit();

    /// <summary>Scheduled two seconds after the lobby opens; it has nothing to add.</summary>
    public void DelayAddMoney() { }

    private static Core.Player.UserInfo Player =>
        Common.mainUserInfo ?? throw new InvalidOperationException("The lobby needs the player's record to be loaded.");

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }

    private static bool IsShown(GameObject? target) => target != null && target.activeInHierarchy;

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    private static void PlayBackSound() => SoundManager.Instance.PlaySFX(BackSound);

    internal static void ResetForTests() => _instance = null;

    private static void LogMissing(string what) => Log.Warning("The lobby has no " + what + ".");
}
