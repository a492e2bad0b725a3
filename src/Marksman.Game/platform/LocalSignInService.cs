using System;

namespace Marksman.Game.Platform;

/// <summary>The desktop's sign-in: there is no game service, so it answers at once with <see cref="Outcome"/>.</summary>
public sealed class LocalSignInService : ISignInService
{
    public SignInOutcome Outcome { get; set; } = SignInOutcome.Succeed;

    public void SignIn(Action<SignInOutcome> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (Outcome != SignInOutcome.NeverAnswer)
            onAnswer(Outcome);
    }
}
