using System;

namespace Marksman.Game.Platform;

/// <summary>The game-services sign-in.</summary>
public interface ISignInService
{
    /// <summary>Signs in; the answer comes on the main thread (possibly at once), or never.</summary>
    void SignIn(Action<SignInOutcome> onAnswer);
}
