using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Preferences;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame;

/// <summary>
/// A bare range for flight tests: a playing match controller, the effect and hole templates, a
/// bullet camera, and helpers to put boards up and fire on a stepped clock.
/// </summary>
public abstract class RangeTestState : CoreTestState
{
    protected const float Step = 0.02f;

    protected RangeTestState()
    {
        Prefs.Initialize();
        EffectPrefabs.RegisterAll();
        ScorePopupPrefabs.RegisterAll();
        Manager = new GameObject(InGameManager.SceneObjectName).AddComponent<InGameManager>();
        Manager.runSetUpOnStart = false;
        Manager.isGamePlaying = true;
        Camera = new GameObject("Bullet Camera").AddComponent<RecordingBulletCamera>();
        Time.fixedDeltaTime = Step;
    }

    protected InGameManager Manager { get; }

    protected RecordingBulletCamera Camera { get; }

    /// <summary>Centre of the face of a board standing at <paramref name="foot"/>.</summary>
    protected static Vector3 CentreOf(Vector3 foot) => foot + new Vector3(0f, BoardGeometry.CentreHeight, 0f);

    protected static GameObject PutUp(BoardStyle style, Vector3 foot, string name = "Board")
    {
        var board = BoardPrefabs.Build(name, style);
        board.transform.position = foot;
        return board;
    }

    protected static GameObject Wall(float depth)
    {
        var wall = new GameObject("End Wall");
        wall.transform.position = new Vector3(3f, 2.5f, depth);
        wall.transform.localScale = new Vector3(20f, 5f, 1f);
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    /// <summary>Fires a free shot from <paramref name="muzzle"/> at <paramref name="aim"/> (flight speed 30, as the gun gives).</summary>
    protected BulletController Fire(Vector3 muzzle, Vector3 aim, float power = 0f, Vector3 wind = default, Vector3 forcedPoint = default, bool lastBullet = false)
    {
        var bullet = new GameObject("Bullet").AddComponent<BulletController>();
        bullet.transform.position = muzzle;
        bullet.transform.LookAt(aim);
        bullet.bulletFollowCamera = Camera;
        bullet.ShotBullet((aim - muzzle).normalized * 30f, power, wind, lastBullet, forcedPoint);
        return bullet;
    }

    /// <summary>Runs frames of one fixed step each until the bullet lands; fails after <paramref name="limit"/> frames.</summary>
    protected static int FlyToEnd(BulletController bullet, int limit = 2000)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (bullet.isReachedToTarget)
                return frame;
            EngineLoop.Frame(Step / Time.timeScale);
        }
        Assert.Fail("The bullet was still flying after " + limit + " frames.");
        return limit;
    }
}
