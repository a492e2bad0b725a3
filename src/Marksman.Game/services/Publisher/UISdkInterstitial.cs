/*
 * Runs a looping three-page promotion strip inside the quit popup. Enabling the object restarts
 * the clock, draws new review counts and starts SetUp, which loads the banners and places page 0 a
 * moment later. From then on Update alone drives the cycle: time picks the phase, distance is the
 * strip's x offset, and _index tells the icon, title, count and link buttons which page is meant.
 * MoreGames supplies the pictures and titles and opens the store pages.
 */
using System.Collections;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Game.Services.Publisher;

/// <summary>
/// The quit popup: a strip of three promotion pages that rests on each for three seconds of game
/// time and slides on to the next, with page dots, the current page's icon, title and a review
/// count, and the buttons to quit, stay or see more games.
/// </summary>
public sealed class UISdkInterstitial : MonoBehaviour
{
    /// <summary>The strip's offset that shows page 0; page 1 is at 0 and page 2 at minus this.</summary>
    public const float PageOffset = 892f;

    private const float PageSeconds = 3f;

    private static UISdkInterstitial? _instanceRegistered;

    /// <summary>The page in view, 0 to 2.</summary>
    public static int _index;

    /// <summary>
    /// Moved as a whole by MoveStrip, which overwrites its local position, y and z included, on
    /// each Update.
    /// </summary>
    public Transform? content;
    public float distance;
    public Vector3 contentVec;
    public float bounceFri = 3000f;
    public float time;
    public PlainImage? dot1;
    public PlainImage? dot2;
    public PlainImage? dot3;
    public PlainRawImage?[] pop_image = [];
    public PlainRawImage? pop_icon;
    public PlainText? pop_name;
    public PlainText? pop_pinglun;
    public string[] pinglunNum = new string[MoreGames.PromotionPages];

    public static UISdkInterstitial? Instance => _instanceRegistered;

    protected override void Start()
    {
        _instanceRegistered = this;
        InvokeRepeating(nameof(UpdateCurBanner), 2f, 2f);
        InvokeRepeating(nameof(CheckDot), 0f, 0.5f);
    }

    protected override void OnEnable()
    {
        time = 0f;
        for (var i = 0; i < pinglunNum.Length; i++)
            pinglunNum[i] = GetPinglunNum();
        StartCoroutine(SetUp());
    }

    /// <summary>
    /// _index is static and outlives a hidden popup, so it is put back here; the buttons that hide
    /// the popup end up here through SetActive(false).
    /// </summary>
    protected override void OnDisable()
    {
        _index = 0;
        time = 0f;
    }

    protected override void OnDestroy()
    {
        if (_instanceRegistered == this)
            _instanceRegistered = null;
    }

    private IEnumerator SetUp()
    {
        yield return new WaitForSeconds(0.1f);
        for (var i = 0; i < pop_image.Length; i++)
        {
            if (pop_image[i] is { } image)
                image.texture = MoreGames.GetBannerTexture(i);
        }
        // Needed before the first slide: distance starts at 0, which is page 1's place, and the
        // first phase of Update only moves the strip while distance is above 0.
        distance = PageOffset;
        _index = 0;
        MoveStrip();
        Dots(0);
    }

    protected override void Update()
    {
        time += Time.deltaTime;
        // Resting follows game time but sliding uses unscaled time, so a slide already begun still
        // finishes at time scale 0. At 3000 units a second, one page of 892 takes about 0.3
        // seconds.
        var slide = Time.unscaledDeltaTime * bounceFri;
        // Once distance reaches 0 this branch stops, so it cannot set _index back to 1 during the
        // third page's phase.
        if (time > PageSeconds && distance > 0f)
        {
            distance = Mathf.Max(0f, distance - slide);
            Dots(1);
            _index = 1;
        }
        if (time > PageSeconds * 2f && time < PageSeconds * 3f)
        {
            distance = Mathf.Max(-PageOffset, distance - slide);
            Dots(2);
            _index = 2;
        }
        // After nine seconds the strip jumps straight back to page 0 without sliding, and the
        // cycle starts again.
        if (time > PageSeconds * 3f)
        {
            distance = PageOffset;
            Dots(0);
            time = 0f;
            _index = 0;
        }
        MoveStrip();
        if (pop_icon != null)
            pop_icon.texture = MoreGames.GetBannerIconTexture(_index);
        if (pop_name != null)
            pop_name.text = MoreGames.GetBannerTitle(_index);
        if (pop_pinglun != null && _index < pinglunNum.Length)
            pop_pinglun.text = pinglunNum[_index];
    }

    /// <summary>
    /// _index changes when a slide begins, so a click during the slide opens the incoming page's
    /// game.
    /// </summary>
    public void OpenBigURL() => MoreGames.ClickSpecialUrl(_index);

    public void OpenCurBannerUrl(GameObject? clicked) => MoreGames.ClickSpecialUrl(_index);

    public void QuitGame_BtnYes() => Application.Quit();

    public void QuitGame_BtnNo() => gameObject.SetActive(false);

    public void OnBtnCloseClick(GameObject? clicked) => gameObject.SetActive(false);

    public void QuitGame_BtnMoreGame() => VarnuSdk.Instance?.OpenMoreGame();

    public void OnDownloadClick() { }

    public void UpdateCurBanner() { }

    public void CheckDot() { }

    /// <summary>A made-up review count from 1,000 to 4,999, between parentheses.</summary>
    public static string GetPinglunNum() => FormatReviewCount(EngineRandom.Range(1000, 5000));

    /// <summary>
    /// The remainder is padded to three digits to keep its zeros: 4007 gives 4 and 007, shown as
    /// "(4,007)".
    /// </summary>
    internal static string FormatReviewCount(int n) =>
        "(" + (n / 1000).ToString(CultureInfo.InvariantCulture) + "," + (n % 1000).ToString("D3", CultureInfo.InvariantCulture) + ")";

    internal static void ResetForTests()
    {
        _instanceRegistered = null;
        _index = 0;
    }

    private void MoveStrip()
    {
        contentVec = new Vector3(distance, 0f, 0f);
        if (content != null)
            content.localPosition = contentVec;
    }

    private void Dots(int current)
    {
        SetDot(dot1, current == 0);
        SetDot(dot2, current == 1);
        SetDot(dot3, current == 2);
    }

    private static void SetDot(PlainImage? dot, bool current)
    {
        if (dot != null)
            dot.color = current ? Color.gray : Color.white;
    }
}
