using System.Collections;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Match.States;

/// <summary>The bullet has landed: two seconds to look at the hit, then the next shot.</summary>
internal sealed class ReachedBulletState : MatchState
{
    public ReachedBulletState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        yield return new WaitForSeconds(2f);
        if (!Match.isGamePlaying)
            yield break;
        if (MatchMode.IsSingleMode || !MatchMode.IsTurnMode)
        {
            Enter(InGameFlowState.Wait);
            if (Match.gameFlowState != InGameFlowState.End && Match.isGamePlaying)
                Match.SetShown(Match.exitButton, true);
        }
        if (Match.isChangeDefaltBullet)
        {
            Match.isChangeDefaltBullet = false;
            Match.StartCoroutine(Match.ChangeDefaltBulletNotice());
        }
    }
}
