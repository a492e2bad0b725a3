/*
 * Fetches the cross-promotion banner in two web requests, one for the list and one for the picture
 * it names. It runs as a coroutine that the intro starts and does not wait for, so loading goes on
 * meanwhile. CrossPromotionReply checks the list, and the results go into fields of the shared
 * GameManager.
 */
using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;

namespace Marksman.Game.Core.Intro;

/// <summary>The start-up fetch of the cross-promotion banner: its list, then its picture, into the game manager's banner fields.</summary>
internal static class CrossPromotionCheck
{
    /// <summary>Asks for the cross-promotion banner list; an empty address asks nothing, a failure or a bad reply changes nothing.</summary>
    public static IEnumerator Run()
    {
        var url = GameDataBase.GetInstance().crossPromotionURL;
        if (string.IsNullOrEmpty(url))
            yield break;
        var request = PlatformServices.Web.Get(url);
        yield return new WaitUntil(() => request.IsCompleted);
        var reply = request.Result;
        if (!reply.Ok)
        {
            Log.Warning("The cross-promotion list could not be fetched: " + reply.Error);
            yield break;
        }
        if (!CrossPromotionReply.TryRead(reply.Body, out var banner, out var problem))
        {
            Log.Error("The cross-promotion list from " + url + " is malformed and was ignored: " + problem);
            yield break;
        }
        var manager = GameManager.Instance;
        // A valid but empty list gives null here, so the addresses already in the manager stay and
        // the checks below use them. With several rows the last one wins, and its "url" has ".png"
        // added: "a/b" becomes "a/b.png".
        if (banner is { } last)
        {
            manager.crossPromotionBannerImage_url = last.ImageUrl;
            manager.crossPromotionBannerLink_url = last.LinkUrl;
        }
        if (string.IsNullOrEmpty(manager.crossPromotionBannerImage_url))
        {
            // With no picture address there is nothing to show, so the banner counts as already
            // shown.
            manager.crossPromotionBannerShowed = true;
            yield break;
        }
        // Cleared before the download, so false does not mean the picture has arrived.
        manager.crossPromotionBannerShowed = false;
        var picture = PlatformServices.Web.Get(manager.crossPromotionBannerImage_url);
        yield return new WaitUntil(() => picture.IsCompleted);
        var image = picture.Result;
        if (!image.Ok)
            yield break;
        var texture = new Texture2D(1, 1) { name = "crossPromotionBanner" };
        if (texture.LoadImage(image.Body))
            manager.crossPromotionBannerImage = texture;
        else
            Log.Error("The cross-promotion picture from " + manager.crossPromotionBannerImage_url + " is not a readable picture.");
    }

}
