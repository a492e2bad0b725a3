using System.Linq;
using Marksman.Game.Core.Data;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.RangeCheck;

/// <summary>
/// The stage row a match is started with, as the lobby would choose it, for any stage template.
/// Rows of the time races, the mini game and the stake matches are not stage rows, so those get one
/// that names their template, their map and their band of distances.
/// </summary>
internal static class StageChoice
{
    /// <summary>The row for the template named <paramref name="stage"/>, or null when no template has that name.</summary>
    public static StageData? Find(GameDataBase data, string stage)
    {
        var row = data.stageDatase.Values.FirstOrDefault(r => r.stagePrefName == stage);
        if (row is not null)
            return row;
        var layout = StageTemplates.Layouts(data).FirstOrDefault(l => l.Name == stage);
        if (layout is null)
            return null;
        return new StageData
        {
            index = layout.Index,
            stageName = layout.Name,
            stagePrefName = layout.Name,
            distStart = layout.DistStart,
            distEnd = layout.DistEnd,
            mapSceneName = MapOf(data, layout),
        };
    }

    /// <summary>The time races and the mini game name their map; the stake matches are shot outdoors.</summary>
    private static string MapOf(GameDataBase data, StageLayout layout)
    {
        var single = data.singleModeDatase.Values.FirstOrDefault(r => layout.Name.StartsWith(r.stagePrefName + "_", System.StringComparison.Ordinal));
        var map = layout.Kind switch
        {
            StageKind.Sliders => data.singleMiniDatase?.mapSceneName,
            StageKind.RandomFigures or StageKind.PopUps => single?.mapSceneName,
            _ => null,
        };
        return string.IsNullOrEmpty(map) ? MapScenes.OutDoor : map;
    }
}
