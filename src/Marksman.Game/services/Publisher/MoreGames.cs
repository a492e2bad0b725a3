using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Platform;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Services.Publisher;

/// <summary>
/// The publisher's more-games hub: the promoted games read from a text resource, their pictures,
/// the three panels it shows and hides (the promotion popup, the more-games page, the quit panel)
/// and the store pages it opens. One hub lives per process; the first one made wins.
/// </summary>
public sealed class MoreGames : MonoBehaviour
{
    /// <summary>Promotion pages, page dots, review counts and click flags all come in this number.</summary>
    public const int PromotionPages = 3;

    public const string ClickFlagPrefix = "url_";

    private static MoreGames? _instance;

    public Texture2D?[] icon_sprite = [];
    public Texture2D?[] big_sprite = [];
    public TextAsset? gameInfo;
    public GameObject? moreGameObj;
    public GameObject? quitGameObj;
    public GameObject? popAdObj;
    public PlainText? title;
    public PlainText? des;
    public GameObject? btn;
    public string[] moregame_titles = [];
    public string[] moregame_des = [];
    public string[] moregame_url = [];
    public bool isQuit_More;

    /// <summary>The number of titles read from the list.</summary>
    public static int count;

    /// <summary>The store's app-details page up to the package identifier.</summary>
    public static string pre_url => StorePages.AppDetailsPage(string.Empty);

    /// <summary>The registered hub, else one among the scene objects.</summary>
    public static MoreGames? Instance
    {
        get
        {
            if (_instance == null)
                _instance = FindObjectOfType<MoreGames>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (gameInfo is null)
            EngineLog.Error("The more-games hub has no list of promoted games.");
        (moregame_titles, moregame_url, moregame_des) = GameInfoList.Read(gameInfo?.text ?? string.Empty);
        count = moregame_titles.Length;
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        _instance = this;
        SetShown(popAdObj, false);
        SetShown(moreGameObj, false);
        SetShown(quitGameObj, false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Shows the promotion popup alone, until every promoted game has been opened once.</summary>
    public void ShowLocalAd()
    {
        if (AllClickUrl())
            return;
        SetShown(popAdObj, true);
        SetShown(moreGameObj, false);
        SetShown(quitGameObj, false);
    }

    public static bool AllClickUrl()
    {
        for (var idx = 0; idx < PromotionPages; idx++)
        {
            if (PlayerPrefs.GetInt(ClickFlagPrefix + idx.ToString(CultureInfo.InvariantCulture)) <= 0)
                return false;
        }
        return true;
    }

    /// <summary>Remembers that promoted game <paramref name="idx"/> was opened; only the three pages have flags.</summary>
    public static void SaveClickUrlIdx(int idx)
    {
        if (idx is < 0 or >= PromotionPages)
            return;
        PlayerPrefs.SetInt(ClickFlagPrefix + idx.ToString(CultureInfo.InvariantCulture), idx + 1);
    }

    /// <summary>Opens the store page of promoted game <paramref name="idx"/>; an index beyond the list opens nothing.</summary>
    public static void ClickUrl(int idx)
    {
        var hub = Instance;
        if (hub == null || idx < 0 || idx >= hub.moregame_url.Length)
        {
            EngineLog.Warning("No promoted game has the index " + idx.ToString(CultureInfo.InvariantCulture) + "; nothing is opened.");
            return;
        }
        PlatformServices.Device.OpenUrl(pre_url + hub.moregame_url[idx]);
        SaveClickUrlIdx(idx);
    }

    public static void ClickSpecialUrl(int idx) => ClickUrl(idx);

    public void RateApp() => RateCurApp();

    /// <summary>Opens this game's own store page; only the Android build knows its package.</summary>
    public static void RateCurApp() => StorePages.OpenCurrentAppPage();

    public void OpenMoreGames() => VarnuSdk.Instance?.OpenMoreGame();

    public void OpenMoreGamesFromQuit() => VarnuSdk.Instance?.OpenMoreGame();

    public void OpenQuitGame() => VarnuSdk.Instance?.OpenMoreGame();

    public void CloseQuitGame() => SetShown(quitGameObj, false);

    public void ClosePopAd() => SetShown(popAdObj, false);

    public void CloseMoreGames() { }

    public void CloseApp() => Application.Quit();

    public void DownloadForFree() => Debug.Log("download for free!");

    public void DownGame() => Debug.Log("download game!");

    public static Texture2D? GetBannerIconTexture(int idx) => Picture(Instance?.icon_sprite, idx);

    public static Texture2D? GetNormalIconTexture(int idx) => Picture(Instance?.icon_sprite, idx);

    public static Texture2D? GetBannerTexture(int idx) => Picture(Instance?.big_sprite, idx);

    public static string GetBannerTitle(int idx) => Entry(Instance?.moregame_titles, idx);

    public static string GetMoreGameTitle(int idx) => Entry(Instance?.moregame_titles, idx);

    public static string GetMoreGameDes(int idx) => Entry(Instance?.moregame_des, idx);

    internal static void ResetForTests()
    {
        _instance = null;
        count = 0;
    }

    private static Texture2D? Picture(Texture2D?[]? pictures, int idx) =>
        pictures is not null && idx >= 0 && idx < pictures.Length ? pictures[idx] : null;

    private static string Entry(string[]? entries, int idx) =>
        entries is not null && idx >= 0 && idx < entries.Length ? entries[idx] : string.Empty;

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
