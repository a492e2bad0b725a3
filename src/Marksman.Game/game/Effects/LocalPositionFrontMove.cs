using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Easing;

namespace Marksman.Game.InGame.Effects;

/// <summary>
/// Slides its object forward by <see cref="frontMoveValue"/>, easing in. The easing's end value is
/// the slide time itself, so a slide of 0.5 s covers about half the distance and a slide of 1 s
/// or more the whole of it.
/// </summary>
public sealed class LocalPositionFrontMove : MonoBehaviour
{
    public float frontMoveValue;
    public float frontMoveSpendTime = 0.5f;
    public float currentPlayTime;
    public Vector3 targetPosition;
    public Vector3 startPosition;

    protected override void Start()
    {
        startPosition = transform.position;
        targetPosition = startPosition + (transform.forward.normalized * frontMoveValue);
    }

    protected override void Update() => Step(Time.deltaTime);

    internal void Step(float deltaTime)
    {
        if (currentPlayTime > frontMoveSpendTime)
            return;
        if (frontMoveSpendTime <= 0f)
        {
            // No time to slide in: a zero duration would make the easing divide by zero.
            transform.position = targetPosition;
            currentPlayTime = 1f;
            return;
        }
        var u = currentPlayTime / frontMoveSpendTime;
        var f = EasingCurveCalc.easeInCubic(0f, frontMoveSpendTime, u);
        transform.position = Vector3.Lerp(startPosition, targetPosition, f);
        currentPlayTime += deltaTime;
    }
}
