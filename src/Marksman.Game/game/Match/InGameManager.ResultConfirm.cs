using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Intro;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match;

/// <summary>The way out of a turn match's result and of its connection box: the match state ends and the lobby loads.</summary>
public partial class InGameManager
{
    /// <summary>The result's close button: the stake match's room is left (an offline battle's state reset), then the lobby.</summary>
    public void OnResultConfirm()
    {
        if (isGoMainLobby)
            return;
        isGoMainLobby = true;
        MultiAIManager.Instance.isMultiAIStart = false;
        if (MatchMode.IsStakeMatch)
            NetworkManager.Instance.LeaveRoom();
        else if (MatchMode.IsOfflineBattle)
            NetworkManager.Instance.ResetBattleInfo();
        Time.timeScale = 1f;
        SceneManager.LoadScene(IntroLoading.LobbySceneName);
    }

    /// <summary>The connection-closed box's OK: out of the match to the lobby.</summary>
    public void OnExitButtonConfirm() => OnResultConfirm();
}
