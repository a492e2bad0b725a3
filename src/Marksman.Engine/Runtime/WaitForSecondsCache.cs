namespace Marksman.Engine.Runtime;

/// <summary>
/// One <see cref="WaitForSeconds"/> kept for a duration that rarely changes (a constant or a
/// component's field), so a routine that waits on it each time it runs allocates no new wait.
/// Asking for another duration replaces the kept wait.
/// </summary>
public sealed class WaitForSecondsCache
{
    private WaitForSeconds? wait;

    /// <summary>The kept wait if it lasts <paramref name="seconds"/>, otherwise a new one kept from now on.</summary>
    public WaitForSeconds For(float seconds)
    {
        if (wait == null || !wait.seconds.Equals(seconds))
            wait = new WaitForSeconds(seconds);
        return wait;
    }
}
