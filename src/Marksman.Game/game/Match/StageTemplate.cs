using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.InGame.Match;

/// <summary>Makes a fresh stage from its template in the resource cache; the set-up, the continue, the restart and the next stage all start from one.</summary>
internal static class StageTemplate
{
    public static string PathOf(string stagePrefName) => InGameManager.StageFolder + stagePrefName;

    /// <summary>A new instance of <paramref name="stage"/>'s template with its data; null, with an error line, when the template is missing.</summary>
    public static StageControllerBase? Create(StageData? stage)
    {
        var name = stage?.stagePrefName;
        var template = name is null ? null : Common.ResourceLoad<GameObject>(PathOf(name));
        var instance = template is null ? null : EngineObject.Instantiate(template);
        var controller = instance?.GetComponent<StageControllerBase>();
        if (instance is null || controller == null)
        {
            if (instance is not null)
                EngineObject.Destroy(instance);
            Log.Error(InGameManager.MissingStageMessage + (name is null ? string.Empty : " (\"" + name + "\")"));
            return null;
        }
        instance.name = name!;
        controller.stageData = stage;
        return controller;
    }
}
