using System.Collections;
using Marksman.Engine.Animation;

namespace Marksman.Game.InGame.Boards;

/// <summary>A figure board whose animator plays its spawn and destroy motions.</summary>
public class HumanTargetBoard : TargetBoardBase
{
    public override IEnumerator AppearTargetBoard()
    {
        GetComponent<Animator>()?.SetTrigger("Spawn");
        yield return null;
    }

    public override IEnumerator DisapearTargetBoard()
    {
        GetComponent<Animator>()?.SetTrigger("Destroy");
        yield return null;
    }
}
