using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core.Sound;

namespace Marksman.Game.Tests.Lobby;

/// <summary>
/// A lobby without its controller: a UI root taking the pointer, the game's templates, a stage
/// table of pages of 20 stages on the three maps, five time races and the mini game, and the map
/// scenes as empty scenes a launch can load.
/// </summary>
public abstract class LobbyListState : SoundTestState
{
    public static readonly string[] Maps = ["InDoorStadiumMap", "OutDoorStadiumMap", "NightCityMap"];

    protected LobbyListState()
    {
        Screen.SetResolution(540, 960, fullScreen: false);
        GamePrefabs.RegisterAll();
        Root = new GameObject("UI Root");
        Root.AddComponent<UIRoot>();
        Root.AddComponent<UICamera>();
        foreach (var map in Maps)
            SceneManager.Register(map, static () => { });
        StringDatabase.Install(new Dictionary<string, string>
        {
            ["UI_SingleMode_0"] = "Indoor Sprint",
            ["UI_SingleMode_1"] = "Outdoor Sprint",
        });
    }

    protected GameObject Root { get; }

    protected static GameDataBase Data => GameDataBase.GetInstance();

    /// <summary>Stages 0 to count - 1, 20 to a map, cycling through the three maps; stage 3 pays nothing for bronze.</summary>
    protected static void Stages(int count)
    {
        Data.stageDatase.Clear();
        for (var i = 0; i < count; i++)
        {
            Data.stageDatase[i] = new StageData
            {
                index = i,
                stagePrefName = "Stage_" + i,
                mapSceneName = Maps[i / 20 % Maps.Length],
                score0 = 50 + i,
                score1 = 1500 + i,
                score2 = 2000 + i,
                rewardGold0 = i == 3 ? 0 : 100,
                rewardGold1 = 1250,
                rewardGold2 = 2500,
                rewardExp = 40,
            };
        }
    }

    /// <summary>Races 0 to count - 1, opening at the stages given (the last value repeats).</summary>
    protected static void Races(int count, params int[] limitStages)
    {
        Data.singleModeDatase.Clear();
        for (var i = 0; i < count; i++)
        {
            Data.singleModeDatase[i] = new SingleModeData
            {
                index = i,
                stagePrefName = "Stage_TimeRace_" + i,
                mapSceneName = Maps[i % Maps.Length],
                limitStage = limitStages[Math.Min(i, limitStages.Length - 1)],
                limitBullet = 50,
                limitTime = 60 + i,
                distStart = 100,
                distEnd = 150 + i,
                windMin = 0.5f,
                windMax = 1.5f,
            };
        }
        Data.singleMiniDatase = new SingleModeData
        {
            index = 0,
            stagePrefName = "Stage_MiniGame_0",
            mapSceneName = "OutDoorStadiumMap",
            limitBullet = 10,
            limitTime = 30,
            distStart = 100,
            distEnd = 150,
            windMax = 1f,
        };
    }

    /// <summary>A player who has reached <paramref name="currentStageIndex"/>, with the medals given from stage 0 on.</summary>
    protected static UserInfo Player(int currentStageIndex, params MedalType[] medals)
    {
        var player = new UserInfo { currentStageIndex = currentStageIndex };
        Array.Fill(player.currentMedalTypes, MedalType.Size);
        medals.CopyTo(player.currentMedalTypes, 0);
        Common.mainUserInfo = player;
        return player;
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(1f / 60f);
    }

    /// <summary>Presses and releases the pointer over the object's centre, as a finger would.</summary>
    protected static void Click(GameObject target)
    {
        var at = target.transform.position;
        InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(at.x, at.y)));
        Frames(1);
        InputFeed.SetButton(0, true);
        Frames(1);
        InputFeed.SetButton(0, false);
        Frames(1);
    }
}
