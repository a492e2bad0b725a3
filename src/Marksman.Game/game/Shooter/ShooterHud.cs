using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Shooter;

/// <summary>What the shooter shows and hides on the match screen: the column of equipment and help-item buttons, the scope-time bar, the tutorial hints.</summary>
internal static class ShooterHud
{
    private static InGameManager? Match => InGameManager.Current;

    /// <summary>The equipment and help-item buttons, while a game runs (after its result they stay hidden).</summary>
    public static void ShowLeftButtons()
    {
        if (Match is not { isGamePlaying: true } match)
            return;
        match.SetShown(match.changeWeaponButton, true);
        if (MatchMode.IsSingleMode)
        {
            match.SetShown(match.disableWindUseItemButton, true);
            match.SetShown(match.zoomUseItemButton, true);
        }
        match.RepositionLeftButtons();
    }

    public static void HideLeftButtons()
    {
        if (Match is not { } match)
            return;
        match.SetShown(match.changeWeaponButton, false);
        match.SetShown(match.disableWindUseItemButton, false);
        match.SetShown(match.zoomUseItemButton, false);
        match.SetShown(match.bulletRemainCountGroup, false);
        match.RepositionLeftButtons();
    }

    /// <summary>The scope is up with the shot ready: the scope-time bar on the device's own turn, and the tutorial's aim hint.</summary>
    public static void ShowScopeReady()
    {
        if (Match is not { } match)
            return;
        var ownTurn = NetworkManager.Instance.isMyTurn || !MatchMode.IsStakeMatch;
        match.SetShown(match.remainScopeTimeGameZoomUI, ownTurn);
        match.SetShown(match.warringAlertUI, false);
        if (MatchMode.IsTutorial)
        {
            match.SetShown(match.stageController?.transform.Find("TutorialPointSphere")?.gameObject, true);
            match.SetShown(match.tutorial_1_EquipRifle_Desc, false);
            match.SetShown(match.tutorial_2_Aim_Desc, true);
        }
    }

    /// <summary>The tutorial's aim has found the centre ring: the shot hint takes the aim hint's place.</summary>
    public static void ShowTutorialShotHint()
    {
        if (Match is not { } match)
            return;
        match.SetShown(match.tutorial_2_Aim_Desc, false);
        match.SetShown(match.tutorial_3_Shot_Desc, true);
        match.SetShown(match.stageController?.transform.Find("TutorialPointSphere")?.gameObject, false);
    }

    /// <summary>The tutorial's shot has been fired: its hint goes.</summary>
    public static void HideTutorialShotHint()
    {
        if (MatchMode.IsTutorial)
            Match?.SetShown(Match.tutorial_3_Shot_Desc, false);
    }
}
