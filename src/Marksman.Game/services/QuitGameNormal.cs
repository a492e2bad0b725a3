/*
 * Holds the quit dialog's panel and lets other code show it through the static Instance, as
 * VarnuSdk.OnQuitGame does. Awake decides which copy is registered; the buttons pass on to
 * VarnuSdk or quit the application.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Game.Services;

/// <summary>The plain quit dialog: one per process, the first one created wins and survives scene changes.</summary>
public sealed class QuitGameNormal : MonoBehaviour
{
    private static QuitGameNormal? _instance;

    public GameObject? quitgameObj;

    /// <summary>The registered dialog, or null.</summary>
    public static QuitGameNormal? Instance => _instance;

    protected override void Awake()
    {
        // A later copy leaves before registering or being kept across scenes, so Instance goes on
        // pointing to the first.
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
        if (_instance == null)
            _instance = this;
    }

    public void ShowUI() => SetShown(true);

    public void UnShowUI() => SetShown(false);

    public void RateApp() => VarnuSdk.Instance?.RateApp();

    public void MoreGame() => VarnuSdk.Instance?.OpenMoreGame();

    public void QuitGame() => Application.Quit();

    private void SetShown(bool shown)
    {
        // Without a panel assigned, showing and hiding do nothing.
        if (quitgameObj != null)
            quitgameObj.SetActive(shown);
    }

    internal static void ResetForTests() => _instance = null;
}
