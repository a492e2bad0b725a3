using System.Collections;

namespace Marksman.Game.InGame.Match.States;

/// <summary>A single game is over: everything stops and the result is built, once per game.</summary>
internal sealed class EndState : MatchState
{
    public EndState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        if (!Match.isGamePlaying)
            yield break;
        Match.isGamePlaying = false;
        Match.StopWarningSounds();
        Match.SetShown(Match.remainScopeTimeGameZoomUI, false);
        Match.SetShown(Match.exitButton, false);
        Match.Interface.SetShotButtonsEnabled(false);
        var player = Match.mainPlayer;
        if (player != null)
        {
            player.isPlayerControl = false;
            player.SetWaitPosition();
        }
        // Nothing is left to equip or use once the result stands.
        foreach (var button in new[] { Match.changeWeaponButton, Match.disableWindUseItemButton, Match.zoomUseItemButton, Match.bulletRemainCountGroup })
            Match.SetShown(button, false);
        Match.RepositionLeftButtons();
        Match.Results.Build();
    }
}
