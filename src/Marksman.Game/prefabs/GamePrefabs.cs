using System;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Prefabs;

/// <summary>Registers every template the match loads by path.</summary>
public static class GamePrefabs
{
    /// <summary>The boards, effects and holes, and the stage templates of the rows in <paramref name="data"/>.</summary>
    public static void RegisterAll(GameDataBase data)
    {
        BoardPrefabs.RegisterAll();
        EffectPrefabs.RegisterAll();
        StageTemplates.RegisterAll(data);
    }
}
