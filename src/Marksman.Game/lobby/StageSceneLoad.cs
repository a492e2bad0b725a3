using System;
using System.Collections;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.Lobby;

/// <summary>
/// Loads a stage's map scene with its activation held; once the load holds at its activation point
/// the stage is handed over, the scene may activate and the lobby music stops.
/// </summary>
internal static class StageSceneLoad
{
    /// <param name="unavailable">Runs when the scene cannot be loaded (the scene manager has said which name is unknown).</param>
    public static IEnumerator Run(StageData stageData, Action? unavailable = null)
    {
        var load = SceneManager.LoadSceneAsync(stageData.mapSceneName);
        if (load is null)
        {
            unavailable?.Invoke();
            yield break;
        }
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            if (load.progress >= SceneLoadOperation.ActivationHold)
            {
                Common.nowStageData = stageData;
                load.allowSceneActivation = true;
                SoundManager.Instance.StopBGM();
                yield break;
            }
            yield return null;
        }
    }
}
