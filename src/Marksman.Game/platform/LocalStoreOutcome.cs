namespace Marksman.Game.Platform;

/// <summary>How the local store answers a purchase the player confirmed in its dialog.</summary>
public enum LocalStoreOutcome
{
    /// <summary>The purchase is paid and reported finished.</summary>
    Succeed = 0,

    /// <summary>The payment fails; an error is reported.</summary>
    Fail = 1,

    /// <summary>The payment is cancelled; the cancel error is reported.</summary>
    Cancel = 2,

    /// <summary>The purchase is paid but never reported.</summary>
    NeverAnswer = 3,

    /// <summary>The purchase is paid and reported finished twice.</summary>
    AnswerTwice = 4,
}
