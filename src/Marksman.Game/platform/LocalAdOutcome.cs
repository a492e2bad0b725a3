namespace Marksman.Game.Platform;

/// <summary>How a local ad network answers a show.</summary>
public enum LocalAdOutcome
{
    /// <summary>The advertisement panel shows; the player watches it to its end or closes it early (a skip).</summary>
    Watch = 0,

    /// <summary>No panel; the show is reported as watched to its end.</summary>
    Finish = 1,

    /// <summary>No panel; the show is reported as skipped.</summary>
    Skip = 2,

    /// <summary>No panel; the show is reported as failed.</summary>
    Fail = 3,

    /// <summary>No panel and no report, ever.</summary>
    NeverAnswer = 4,
}
