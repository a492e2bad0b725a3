using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The phone's back key during a match closes the topmost thing open: a message box, the currency
/// shop, the equipment view's ability help, the equipment view, a stake match's result; in the
/// single modes and the offline battle it then leaves a finished game from its result or asks
/// whether to leave a game in play. Nothing answers it while a loading overlay shows.
/// </summary>
internal sealed class MatchBackKey
{
    /// <summary>The turn-match result's button that leaves for the lobby.</summary>
    public const string ResultCloseButtonName = "CloseButton";

    private readonly InGameManager match;

    public MatchBackKey(InGameManager match) => this.match = match;

    /// <summary>Answers the key when it was pressed this frame; false when the frame's work ends here.</summary>
    public bool Step()
    {
        if (IsShown(match.loadingTopPanel) || IsShown(match.loadingPanel))
            return false;
        if (!EngineInput.GetKeyDown(KeyCode.Escape))
            return true;
        return Press();
    }

    /// <summary>One press of the key; false when the frame's work ends here.</summary>
    public bool Press()
    {
        if (PopupDialogController.Current is { } box)
        {
            box.AndroidBackKey();
            return true;
        }
        if (EngineObject.FindObjectOfType<ChargeShopContainer>() is { } shop && shop.gameObject.activeInHierarchy)
        {
            PlayBackSound();
            shop.OnClose();
            return true;
        }
        if (match.EquipmentView is { } view && view != null && view.gameObject.activeInHierarchy)
        {
            PlayBackSound();
            if (IsShown(view.abilityHelpInfoPopup))
                view.OnCloseAbilityInfoPopup();
            else
                view.OnClose();
            return true;
        }
        if (MatchMode.IsStakeMatch)
        {
            if (ResultCloseButton() is { } close && close.activeInHierarchy)
            {
                PlayBackSound();
                match.OnResultConfirm();
            }
            return true;
        }
        if (match.isGoMainLobby)
            return false;
        if (!MatchMode.IsSingleMode && GameManager.Instance.gamePlayMode != GamePlayMode.OfflineBattle)
            return true;
        if (SingleResultButtonsShown())
        {
            match.OnExitButtonCancel();
            match.OnResultConfirm();
            PlayBackSound();
        }
        else if (match.exitDialogObject == null && match.isGamePlaying)
        {
            PlayBackSound();
            match.OnExitButton();
        }
        return true;
    }

    private bool SingleResultButtonsShown()
    {
        foreach (var group in new[] { match.stageSuccessResultGroup, match.stageFailResultGroup, match.rushResultGroup })
        {
            if (group != null && group.transform.Find(MatchResults.ButtonsPath) is { } buttons && buttons.gameObject.activeInHierarchy)
                return true;
        }
        return false;
    }

    private GameObject? ResultCloseButton() =>
        match.multiResultContainer != null ? MatchInterface.Child(match.multiResultContainer.transform, ResultCloseButtonName) : null;

    private static void PlayBackSound() => SoundManager.Instance.PlaySFX(InGameManager.BackSound);

    private static bool IsShown(GameObject? target) => target != null && target.activeInHierarchy;
}
