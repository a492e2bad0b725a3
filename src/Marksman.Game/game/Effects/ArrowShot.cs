using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Effects;

/// <summary>Leaves an arrow behind where its object stands (an animation event), gone 4 s later.</summary>
public class ArrowShot : MonoBehaviour
{
    private const float ArrowLifeSeconds = 4f;

    public GameObject? arrow;

    public virtual void End()
    {
        if (arrow == null)
            return;
        var copy = Instantiate(arrow, transform.position, Quaternion.identity);
        Destroy(copy, ArrowLifeSeconds);
    }

    public virtual void Main()
    {
    }
}
