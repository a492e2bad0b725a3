/*
 * Runs LoginManager.LoginCheck against sign-in services that answer or stay silent, with and
 * without a listener, and checks what the step leaves behind. The constructor installs an
 * unreachable network before each test. The nested ListenerProbe plays the lobby: it is called by
 * method name and records which manager called it and whether the overlay was still active at that
 * moment. The manager is reached through a static Instance, so the class belongs to the collection
 * for static state.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services;

[Collection("Game static state")]
public sealed class LoginManagerTests : CoreTestState
{
    private readonly FixedReachability reachability = new(reachable: false);

    public LoginManagerTests() => PlatformServices.NetworkReachability = reachability;

    [Fact]
    public void The_step_hides_the_overlay_then_calls_the_listener_by_name_with_the_manager_and_clears()
    {
        var overlay = new GameObject("Loading");
        var lobby = new GameObject("Lobby").AddComponent<ListenerProbe>();
        lobby.overlay = overlay;
        var login = LoginManager.Instance;

        login.LoginCheck(overlay, lobby.gameObject, "StartSocialCloudSave", adReset: true);

        Assert.Same(login, lobby.receivedFrom);
        Assert.False(lobby.overlayWasActive);
        Assert.Equal(1, reachability.Checks);
        // The call passed true, an overlay, a listener and a name, so these empty values show that
        // nothing of the request stays in the manager.
        Assert.Equal((false, (GameObject?)null, (GameObject?)null, string.Empty), (login.isAdReset, login.loadingObject, login.eventListenerObject, login.listenerFuncName));
    }

    [Theory]
    [InlineData(SignInOutcome.Fail)]
    [InlineData(SignInOutcome.Cancel)]
    [InlineData(SignInOutcome.Skip)]
    public void Every_answer_of_the_service_ends_the_step(SignInOutcome outcome)
    {
        PlatformServices.SignIn = new LocalSignInService { Outcome = outcome };
        var lobby = new GameObject("Lobby").AddComponent<ListenerProbe>();

        LoginManager.Instance.LoginCheck(null, lobby.gameObject, "StartSocialCloudSave", false);

        Assert.NotNull(lobby.receivedFrom);
    }

    [Fact]
    public void A_service_that_never_answers_keeps_the_step_open_until_it_is_ended()
    {
        PlatformServices.SignIn = new LocalSignInService { Outcome = SignInOutcome.NeverAnswer };
        var overlay = new GameObject("Loading");
        var lobby = new GameObject("Lobby").AddComponent<ListenerProbe>();
        var login = LoginManager.Instance;

        login.LoginCheck(overlay, lobby.gameObject, "StartSocialCloudSave", false);
        Assert.True(overlay.activeSelf);
        Assert.Null(lobby.receivedFrom);

        // EndLoginWork takes no arguments: it finishes the step with the overlay and listener that
        // LoginCheck left in the manager.
        login.EndLoginWork();
        Assert.False(overlay.activeSelf);
        Assert.Same(login, lobby.receivedFrom);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "StartSocialCloudSave")]
    [InlineData(true, "NoSuchHandler")]
    public void Without_a_listener_or_a_handler_only_the_overlay_is_hidden(bool withListener, string handler)
    {
        var overlay = new GameObject("Loading");
        var lobby = new GameObject("Lobby").AddComponent<ListenerProbe>();
        // Capturing starts before the call, so an error logged while looking up NoSuchHandler
        // would reach the last assertion.
        using var log = Marksman.Engine.Logging.Log.Capture();

        LoginManager.Instance.LoginCheck(overlay, withListener ? lobby.gameObject : null, handler, false);

        Assert.False(overlay.activeSelf);
        Assert.Null(lobby.receivedFrom);
        Assert.Empty(log.Errors);
    }

    private sealed class ListenerProbe : MonoBehaviour
    {
        public GameObject? overlay;
        public LoginManager? receivedFrom;
        /// <summary>
        /// Starts as true, so the test that asserts false passes only if the handler ran and found
        /// the overlay hidden.
        /// </summary>
        public bool overlayWasActive = true;

        public void StartSocialCloudSave(LoginManager manager)
        {
            receivedFrom = manager;
            overlayWasActive = overlay != null && overlay.activeSelf;
        }
    }
}
