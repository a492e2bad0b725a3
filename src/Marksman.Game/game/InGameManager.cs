using System.Collections.Generic;
using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame;

/// <summary>
/// The match controller on the scene object "InGameManager". For now it holds only what the
/// boards, the stage controller and the bullet use; the controller's state machine is built on it later.
/// </summary>
public class InGameManager : MonoBehaviour
{
    public const string SceneObjectName = "InGameManager";

    private static InGameManager? current;

    public InGameFlowState gameFlowState;

    /// <summary>A game is running and its result has not been built.</summary>
    public bool isGamePlaying;

    public StageControllerBase? stageController;

    /// <summary>The last landed bullet.</summary>
    public GameObject? bulletController;

    /// <summary>The main shooter's bullet camera, shaken by every scoring hit.</summary>
    public IBulletFollowCamera? mainBulletFollowCamera;

    private readonly List<BulletLanding> landings = new();

    /// <summary>The controller of the loaded match scene, found once by its object's name.</summary>
    public static InGameManager? Current
    {
        get
        {
            if (current == null)
                current = GameObject.Find(SceneObjectName)?.GetComponent<InGameManager>();
            return current;
        }
    }

    /// <summary>The landings taken while the game was playing, oldest first.</summary>
    public IReadOnlyList<BulletLanding> Landings => landings;

    /// <summary>A routine that sets the flow to <paramref name="state"/> at once and ends a frame later.</summary>
    public IEnumerator SetGameState(InGameFlowState state)
    {
        gameFlowState = state;
        yield return null;
    }

    /// <summary>
    /// A bullet's flight has ended with <paramref name="addScore"/> points (−1 a miss) and a bonus.
    /// Once the result is decided a landing changes nothing.
    /// </summary>
    public virtual void ReachedBullet(int addScore, GameObject bullet, int addScoreBonus)
    {
        if (!isGamePlaying)
            return;
        bulletController = bullet;
        landings.Add(new BulletLanding(addScore, addScoreBonus, bullet.GetComponent<BulletController>()?.beforeHitObject));
    }

    protected override void OnDestroy()
    {
        // Leaving the match mid-flight must not leave the game running fast or slow.
        Time.timeScale = 1f;
        if (current == this)
            current = null;
    }

    internal static void ResetForTests() => current = null;
}
