using Marksman.Engine.Objects;
using Marksman.Game.Platform;

namespace Marksman.Game.Services;

/// <summary>
/// The sign-in step the lobby runs before opening achievements or leaderboards: it signs in, hides
/// the caller's loading overlay and calls the caller's handler by name with this manager.
/// </summary>
public sealed class LoginManager : MonoBehaviour
{
    private const string ObjectName = "LoginManager";

    private static LoginManager? _instance;

    /// <summary>Handed in by the caller and cleared at the end of the step.</summary>
    public bool isAdReset;

    public GameObject? loadingObject;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;

    public static LoginManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<LoginManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<LoginManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    public void Initialize() => Clear();

    public void LoginCheck(GameObject? loading, GameObject? listener, string funcName, bool adReset)
    {
        loadingObject = loading;
        eventListenerObject = listener;
        listenerFuncName = funcName ?? string.Empty;
        isAdReset = adReset;
        // Asked as the sign-in flow always does; the step goes on whatever it answers.
        PlatformServices.NetworkReachability.Check();
        PlatformServices.SignIn.SignIn(_ => EndLoginWork());
    }

    public void EndLoginWork()
    {
        if (loadingObject != null)
            loadingObject.SetActive(false);
        if (eventListenerObject != null && !string.IsNullOrEmpty(listenerFuncName))
            eventListenerObject.SendMessage(listenerFuncName, this);
        Clear();
    }

    public void OnPeersConnected() => EndLoginWork();

    public void OnPeersDisconnected() => EndLoginWork();

    private void Clear()
    {
        isAdReset = false;
        loadingObject = null;
        eventListenerObject = null;
        listenerFuncName = string.Empty;
    }

    internal static void ResetForTests() => _instance = null;
}
