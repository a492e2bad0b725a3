using System;
using System.Diagnostics.CodeAnalysis;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core;

/// <summary>
/// The persistent object that carries the run's state from scene to scene: play mode, interface
/// language, purchase and billing flags, the stake match's entry price and prize, the games counted
/// in this run and the cross-promotion banner. It also prices the stake rooms.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The prize field and the method that computes it keep their established names.")]
public sealed class GameManager : MonoBehaviour
{
    public const string IntroSceneName = "0_Intro";
    private const string ObjectName = "GameManager";

    private static GameManager? _instance;

    public LanguageType deviceLanguage;

    /// <summary>The language whose column the main string table reads.</summary>
    public LanguageType defalutLanguage;

    public GamePlayMode gamePlayMode;
    public string crossPromotionBannerImage_url = string.Empty;
    public string crossPromotionBannerLink_url = string.Empty;
    public bool crossPromotionBannerShowed;
    public Texture2D? crossPromotionBannerImage;
    public bool isFirstShowMoreGame;
    public int showedInterstitialAdCount;
    public int multiWinPrice;
    public int multiStartNeedPrice;

    /// <summary>Milliseconds since 1970-01-01 UTC when the manager was created.</summary>
    public double systemTime;

    public bool isPurchasing;
    public bool isBillingInitialize;

    /// <summary>Why the country list could not be read when the manager was created; null when it was read.</summary>
    public GameDataException? countryListError;

    public static GameManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<GameManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<GameManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    protected override void Awake()
    {
        deviceLanguage = Common.GetDeviceLang();
        defalutLanguage = Common.GetSystemLanguage();
        try
        {
            CountryCodeDatabase.Initialize();
            countryListError = null;
        }
        catch (GameDataException e)
        {
            // Kept for the start-up, which stops on it with the error box, as for the other data files.
            countryListError = e;
        }
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        systemTime = WallClock.UtcNow.ToUnixTimeMilliseconds();
    }

    /// <summary>Empties the game data and starts again from the intro, which reloads everything in the stored language.</summary>
    public void GameRestart()
    {
        GameDataBase.GetInstance().Initialize();
        defalutLanguage = Common.GetSystemLanguage();
        SceneManager.LoadScene(IntroSceneName);
    }

    /// <summary>The entry price of a stake level: half its prize, less the equipped gear's share.</summary>
    public int GetMultiPlayBettingPrice(int bettingNo)
    {
        multiStartNeedPrice = 0;
        if (bettingNo < 0)
            return 0;
        var need = Common.multiPrize[bettingNo] / 2;
        var arm = EquippedArm();
        if (arm.loseBonus > 0f && need > 0)
            need -= Nearest(need, arm.loseBonus);
        multiStartNeedPrice = need;
        return need;
    }

    /// <summary>The prize of a won stake match: the level's prize less its rental fee, plus the gear's bonus.</summary>
    public void MultiWinPrice(int bettingNo)
    {
        multiWinPrice = 0;
        if (bettingNo < 0)
            return;
        var prize = Common.multiPrize[bettingNo];
        var fee = Nearest(prize, Common.multiPrizeRentalFee[bettingNo]);
        var arm = EquippedArm();
        var bonus = arm.winBonus > 0f ? Nearest(prize, arm.winBonus) : 0;
        multiWinPrice = prize - fee + bonus;
    }

    /// <summary>Starts the store's set-up on the first call only.</summary>
    public void OnBillingInitialize()
    {
        if (isBillingInitialize)
            return;
        isBillingInitialize = true;
        Services.GameIABManager.Instance.Initialize();
    }

    /// <summary>The whole number nearest the 32-bit float product, halves to the even neighbour.</summary>
    internal static int Nearest(int amount, float factor)
    {
        float product = amount * factor;
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }

    private static ArmData EquippedArm()
    {
        var player = Common.mainUserInfo ?? throw new InvalidOperationException("Stake prices need the player's record to be loaded.");
        return GameDataBase.GetInstance().GetArmData(player.currentArmIndex);
    }

    internal static void ResetForTests() => _instance = null;
}
