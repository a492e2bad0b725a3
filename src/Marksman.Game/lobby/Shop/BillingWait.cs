using System;
using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;

namespace Marksman.Game.Lobby.Shop;

/// <summary>
/// The wait of a shop for the store's set-up: at once when it has been started, otherwise the busy
/// overlay for half a second, the set-up, and one more second. The waits are in real time, so a
/// shop opened over a paused match still fills.
/// </summary>
internal static class BillingWait
{
    public const float BeforeSetupSeconds = 0.5f;
    public const float AfterSetupSeconds = 1f;

    public static IEnumerator Run(GameObject? overlay, Action fill)
    {
        if (GameManager.Instance.isBillingInitialize)
        {
            fill();
            yield break;
        }
        if (overlay != null)
            overlay.SetActive(true);
        yield return new WaitForSecondsRealtime(BeforeSetupSeconds);
        GameManager.Instance.OnBillingInitialize();
        yield return new WaitForSecondsRealtime(AfterSetupSeconds);
        if (overlay != null)
            overlay.SetActive(false);
        fill();
    }
}
