/*
 * Loads the more-games configuration and its pictures, and keeps the textures for the window and
 * its entries to read. Initialize must be run as a coroutine: it waits for the configuration, lets
 * TakeConfiguration fill the address fields, then runs one PictureLoad after another and stores
 * each result. The address fields link the two stages, since a picture whose address is empty is
 * skipped. A failed picture leaves its texture as it was and does not stop the others.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>
/// Fetches the remote more-games configuration once per start-up and the pictures it names, each
/// from its cached file when there is one, else from the web (then cached), and holds them for
/// the more-games window. One manager lives per process.
/// </summary>
public sealed class MoreGameManager : MonoBehaviour
{
    public const string ObjectName = "MoreGameManager";

    /// <summary>
    /// Filled on the first use of Instance and cleared when that manager is destroyed.
    /// </summary>
    private static MoreGameManager? _instance;

    public Texture2D? mainBGTexture;
    public Texture2D? closeBGTexture;
    public Texture2D? moreBGTexture;
    public Texture2D? startBGTexture;
    public Texture2D? itemBackBGTexture;
    public Texture2D? gotItTexture;

    public string? mainBG_URL;
    public string? gotIt_URL;
    public string? itemBackBG_URL;
    public string? moreBG_URL;
    public string? startBG_URL;
    public string? closeBG_URL;

    public List<MoreGamePackage> moreGamePackages = new();

    /// <summary>Set when the start-up routine has run to its end.</summary>
    public bool isDownloadComplete;

    /// <summary>The draw the configuration's rate is tested against, from 1 to 99; tests fix it.</summary>
    internal Func<int> rateDraw = static () => EngineRandom.Range(1, 100);

    /// <summary>The registered manager, else one among the scene objects, else a new persistent one.</summary>
    public static MoreGameManager Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            // A manager already in the scene is preferred, so that no second one is made. Only a
            // manager created below is made persistent here.
            _instance = FindObjectOfType<MoreGameManager>();
            if (_instance != null)
                return _instance;
            var host = new GameObject(ObjectName);
            _instance = host.AddComponent<MoreGameManager>();
            DontDestroyOnLoad(host);
            return _instance;
        }
    }

    /// <summary>The start-up routine: the configuration, then each picture in turn, then the flag.</summary>
    public IEnumerator Initialize()
    {
        // The old list is emptied before it is replaced, so code still holding it sees no outdated
        // packages.
        moreGamePackages.Clear();
        moreGamePackages = new List<MoreGamePackage>();
        var request = PlatformServices.Web.Get(GameDataBase.GetInstance().moreGameURL);
        // Polls the task without blocking the game; Result is read only once the task is complete,
        // as reading it earlier would block the thread.
        yield return new WaitUntil(() => request.IsCompleted);
        var reply = request.Result;
        if (reply.Ok && reply.Body.Length > 0)
        {
            // A refused configuration ends the routine here, so no picture is loaded and
            // isDownloadComplete is not set. A failed fetch or an empty reply only logs a warning
            // and carries on to the flag.
            if (!TakeConfiguration(reply.Text))
                yield break;
        }
        else
        {
            EngineLog.Warning("The more-games configuration could not be fetched: " + (reply.Ok ? "the reply is empty" : reply.Error));
        }

        foreach (var picture in Pictures())
        {
            if (string.IsNullOrEmpty(picture.Address))
                continue;
            var load = new PictureLoad(picture.Address, picture.Width, picture.Height);
            // The routine resumes only when the load has ended, so the pictures come one at a time
            // and Picture is final when it is read.
            yield return load.Run();
            if (load.Picture is { } loaded)
                picture.Set(loaded);
        }
        // Loops over a copy, because the list may change while the routine waits for a picture,
        // and that would break the enumeration.
        foreach (var package in moreGamePackages.ToArray())
        {
            if (string.IsNullOrEmpty(package.imageURL))
                continue;
            var load = new PictureLoad(package.imageURL, 128, 128);
            yield return load.Run();
            if (load.Picture is { } loaded)
                package.itemBGTexture = loaded;
        }
        isDownloadComplete = true;
        yield return null;
    }

    /// <summary>Reads the configuration and takes its addresses when the rate test passes; false when it is malformed.</summary>
    private bool TakeConfiguration(string text)
    {
        if (!MoreGameConfig.TryRead(text, out var config, out var problem))
        {
            EngineLog.Error("The more-games configuration is malformed and was ignored: " + problem + ".");
            return false;
        }
        var own = PlatformServices.Device.PackageName;
        if (config.denyAppIds.Contains(own, StringComparer.Ordinal))
            Debug.Log("The more-games configuration lists this game among its refused packages.");
        // A draw of 0 lets any rate from 0 up pass once the window has been closed in this run.
        // Otherwise the draw is 1 to 99: a rate of 30 passes for 1 to 30 and fails from 31, a rate
        // of 99 or more passes each time and a rate of 0 does not pass.
        var draw = GameManager.Instance.isFirstShowMoreGame ? 0 : rateDraw();
        // Losing the draw is not an error: the addresses stay as they were, null on a first run,
        // and the routine goes on to its end.
        if (config.rate < draw)
            return true;
        // The addresses are taken all together or not at all, so the window is not given a partly
        // replaced set. An address that is present but empty passes this test and is skipped when
        // the pictures are loaded.
        if (!config.HasAllPictures)
        {
            EngineLog.Error("The more-games configuration lacks one of its six picture addresses and was ignored.");
            return false;
        }
        mainBG_URL = config.mainBG;
        gotIt_URL = config.gotIt;
        itemBackBG_URL = config.itemBackBG;
        moreBG_URL = config.moreBG;
        startBG_URL = config.startBG;
        closeBG_URL = config.closeBG;
        return true;
    }

    /// <summary>
    /// Pairs each address with the size of its new texture and the field it fills. The entries are
    /// produced as the loop asks for them, so the address fields must be set before it starts.
    /// </summary>
    private IEnumerable<(string? Address, int Width, int Height, Action<Texture2D> Set)> Pictures()
    {
        yield return (mainBG_URL, 720, 1280, t => mainBGTexture = t);
        yield return (gotIt_URL, 168, 44, t => gotItTexture = t);
        yield return (itemBackBG_URL, 180, 180, t => itemBackBGTexture = t);
        yield return (moreBG_URL, 172, 133, t => moreBGTexture = t);
        yield return (startBG_URL, 412, 133, t => startBGTexture = t);
        yield return (closeBG_URL, 75, 75, t => closeBGTexture = t);
    }

    /// <summary>
    /// Only the registered manager clears the field; destroying a stray second one leaves the
    /// registration intact.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// Forgets the manager without destroying it, so the next use of Instance may find the same
    /// object again.
    /// </summary>
    internal static void ResetForTests() => _instance = null;

    /// <summary>One picture: from its cache file when that decodes, else downloaded and cached.</summary>
    private sealed class PictureLoad(string address, int width, int height)
    {
        /// <summary>
        /// Stays null unless a picture was decoded, which is how the caller tells success from
        /// failure.
        /// </summary>
        public Texture2D? Picture { get; private set; }

        public IEnumerator Run()
        {
            // Without a cache path the picture is given up altogether; it is not downloaded
            // either.
            var path = PictureCache.PathOf(address);
            if (path is null)
                yield break;
            if (PictureCache.Read(path) is { } cached)
            {
                Debug.Log("Load to" + path);
                var fromFile = NewPicture();
                if (fromFile.LoadImage(cached))
                {
                    Picture = fromFile;
                    yield break;
                }
                // A file cut short or damaged would otherwise fail on every start.
                EngineLog.Warning("The cached picture " + path + " does not decode; it is fetched again.");
                // After the damaged file is dropped, control falls through to the download below,
                // which writes a new one.
                PictureCache.Forget(path);
            }
            // The address is expected without its ending, which is added here; the cache path is
            // made from the address without it.
            Task<WebReply> request = PlatformServices.Web.Get(address + ".png");
            yield return new WaitUntil(() => request.IsCompleted);
            var reply = request.Result;
            if (!reply.Ok)
            {
                EngineLog.Warning("The cross-promotion picture " + address + ".png could not be fetched: " + reply.Error);
                yield break;
            }
            var downloaded = NewPicture();
            // Decoding comes before caching, so a reply that is not a picture never reaches the
            // cache file.
            if (!downloaded.LoadImage(reply.Body))
            {
                EngineLog.Warning("The cross-promotion picture " + address + ".png is not a readable picture.");
                yield break;
            }
            Picture = downloaded;
            PictureCache.Write(path, reply.Body);
        }

        /// <summary>
        /// Names the texture after the part behind the last slash: "art/lamp" gives "lamp". Without
        /// a slash LastIndexOf returns -1, the slice starts at 0 and the whole address is used.
        /// </summary>
        private Texture2D NewPicture() => new(width, height) { name = address[(address.LastIndexOf('/') + 1)..] };
    }
}
