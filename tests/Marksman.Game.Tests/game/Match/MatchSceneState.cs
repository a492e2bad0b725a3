using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>
/// A match in a real map scene with a real stage template, on a stepped clock of 0.02 s frames,
/// with the mouse (the touch) and the fire button scripted.
/// </summary>
public abstract class MatchSceneState : CoreTestState
{
    protected const float Step = 0.02f;

    protected MatchSceneState()
    {
        Prefs.Initialize();
        Data = GameDataBase.GetInstance();
        Data.LoadData();
        GamePrefabs.RegisterAll(Data);
        GameScenes.RegisterAll();
        Record = new UserInfo { currentStageIndex = 5 };
        Array.Fill(Record.riffleDurability, 100);
        Common.mainUserInfo = Record;
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
        Time.fixedDeltaTime = Step;
    }

    protected GameDataBase Data { get; }

    protected UserInfo Record { get; }

    protected InGameManager Manager => InGameManager.Current!;

    protected PlayerManager Player => Manager.mainPlayer!;

    /// <summary>Loads <paramref name="stage"/>'s map with that stage and runs the opening until the shooter has control.</summary>
    protected void Open(StageData stage)
    {
        Common.nowStageData = stage;
        SceneManager.LoadScene(stage.mapSceneName);
        Frames(2);
        FramesUntil(() => Player.isPlayerControl, 400);
    }

    /// <summary>A plain stage: no clock, no rush, a few bullets.</summary>
    protected StageData PlainStage() =>
        Data.stageDatase.Values.First(r => r.limitTime == 0 && !r.isRushMode && r.limitBullet >= 3 && r.mapSceneName == MapScenes.OutDoor);

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(Step / Time.timeScale);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="limit"/> frames.</summary>
    protected static int FramesUntil(Func<bool> condition, int limit)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (condition())
                return frame;
            EngineLoop.Frame(Step / Time.timeScale);
        }
        Assert.Fail("The condition did not hold within " + limit + " frames.");
        return limit;
    }

    /// <summary>Touch down in the lower half and hold still until the shot is ready.</summary>
    protected void RaiseRifle()
    {
        InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
        InputFeed.SetButton(0, true);
        FramesUntil(() => Player.playerState == PlayerActionState.FireReady, 600);
    }

    protected static void Lift()
    {
        InputFeed.SetButton(0, false);
        Frames(1);
    }

    /// <summary>Turns the shooter so its muzzle line runs through <paramref name="point"/>, with no wind on the shot.</summary>
    protected void AimAt(Vector3 point)
    {
        Player.transform.LookAt(point);
        Player.playerControlRotateValue = Player.transform.rotation;
        Manager.windVector = Vector3.zero;
    }

    protected static BulletController? Flying() =>
        Engine.Objects.Object.FindObjectsOfType<BulletController>().FirstOrDefault(b => !b.isReachedToTarget);
}
