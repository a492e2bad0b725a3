using System.Collections;
using System.Diagnostics;
using System.IO;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services.CrossPromotion;

/// <summary>
/// A fresh data folder and a loopback server for the more-games configuration and its pictures;
/// the manager's start-up routine is run frame by frame until it ends.
/// </summary>
public abstract class CrossPromotionState : CoreTestState
{
    protected const string ConfigPath = "/moregames.json";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-promo-" + Guid.NewGuid().ToString("N"));

    protected CrossPromotionState()
    {
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        Server = new LoopbackWebServer();
        PlatformServices.Web = new HttpWebClient(TimeSpan.FromSeconds(20), 1024 * 1024);
        GameDataBase.GetInstance().moreGameURL = Server.Url(ConfigPath);
    }

    protected LoopbackWebServer Server { get; }

    protected string CacheFolder => Common.PatchFileFullPathFromDisk;

    /// <summary>A real picture of the game's own, as a server would send it.</summary>
    protected static byte[] Png { get; } = File.ReadAllBytes(Path.Combine(Resources.RootPath, "Graphics", "Texture", "man_icon_blue.png"));

    protected override void Cleanup()
    {
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A configuration whose six pictures sit under "/p/" on the server, named after their role.</summary>
    protected string Config(int rate = 100, string deny = "com.other.game") =>
        "{\"DENY_APPID\":\"" + deny + "\",\"RATE\":" + rate.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"BG_IMG_URL_COL\":\"" + Server.Url("/p/bg") + "\",\"GOTIT_IMG_URL\":\"" + Server.Url("/p/gotit")
        + "\",\"ICONBACK_IMG_URL\":\"" + Server.Url("/p/iconback") + "\",\"MORE_IMG_URL\":\"" + Server.Url("/p/more")
        + "\",\"START_IMG_URL\":\"" + Server.Url("/p/start") + "\",\"X_IMG_URL\":\"" + Server.Url("/p/x") + "\"}";

    protected static readonly string[] PictureNames = ["bg", "gotit", "iconback", "more", "start", "x"];

    protected void ServeAllPictures()
    {
        foreach (var name in PictureNames)
            Server.Serve("/p/" + name + ".png", Png);
    }

    /// <summary>Runs the start-up routine on a host object until it ends (bounded by a wall-clock guard).</summary>
    protected static MoreGameManager RunInitialize(Action<MoreGameManager>? prepare = null)
    {
        var manager = MoreGameManager.Instance;
        prepare?.Invoke(manager);
        var host = new GameObject("intro").AddComponent<Host>();
        var ended = false;
        host.StartCoroutine(Wrap(manager.Initialize(), () => ended = true));
        var guard = Stopwatch.StartNew();
        while (!ended)
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The more-games routine did not end.");
            EngineLoop.Frame(1f / 35f);
            System.Threading.Thread.Sleep(1);
        }
        EngineObject.Destroy(host.gameObject);
        EngineLoop.Frame(1f / 35f);
        return manager;
    }

    private static IEnumerator Wrap(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    private sealed class Host : MonoBehaviour
    {
    }
}
