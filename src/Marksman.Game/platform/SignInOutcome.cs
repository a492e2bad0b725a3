namespace Marksman.Game.Platform;

/// <summary>How the local sign-in service answers.</summary>
public enum SignInOutcome
{
    Succeed = 0,
    Fail = 1,
    Cancel = 2,
    Skip = 3,
    NeverAnswer = 4,
}
