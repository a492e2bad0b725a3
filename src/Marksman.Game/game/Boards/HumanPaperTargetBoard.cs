/*
 * Drives one figure's entrance and exit through coroutines that a caller has to run. Awake parks
 * the figure at startPosition; AppearTargetBoard parks it there again, so it can be replayed, then
 * moves it a little per frame and fires the animator triggers around the slide. Both positions are
 * world positions, and moveSpeed is in units per second.
 */
using System.Collections;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Boards;

/// <summary>A paper figure that slides from its start to its place when it appears.</summary>
public class HumanPaperTargetBoard : TargetBoardBase
{
    private const float ArrivalDistance = 0.1f;

    private static readonly WaitForSeconds HitShowWait = new(0.5f);

    public Vector3 startPosition;
    public Vector3 destPosition;
    public float moveSpeed;

    protected override void Awake()
    {
        transform.position = startPosition;
        base.Awake();
    }

    public override IEnumerator AppearTargetBoard()
    {
        transform.position = startPosition;
        var animator = GetComponent<Animator>();
        animator?.SetTrigger("Spawn");
        while (Vector3.Distance(transform.position, destPosition) > ArrivalDistance)
        {
            transform.position = Vector3.MoveTowards(transform.position, destPosition, moveSpeed * Time.deltaTime);
            yield return null;
        }
        // The loop stops up to 0.1 short, so the remaining gap is closed here before the
        // completion trigger.
        transform.position = destPosition;
        animator?.SetTrigger("SpawnComplete");
        yield return HitShowWait;
    }

    public override IEnumerator DisapearTargetBoard()
    {
        GetComponent<Animator>()?.SetTrigger("Destroy");
        yield return null;
    }

    public override void OnDamagedTarget() { }
}
