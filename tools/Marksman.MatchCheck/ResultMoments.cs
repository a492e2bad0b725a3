using System;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Raylib;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;

namespace Marksman.MatchCheck;

/// <summary>
/// The result screens, each forced at once on the opened stage: a time race or the mini game gives
/// its result; a stage is cleared with the gold medal on a first clear that levels up (the level-up
/// panel and the screen after the count), then restarted and failed.
/// </summary>
internal static class ResultMoments
{
    public static int Run(CheckWindow window, InGameManager manager, UserInfo record, GamePlayMode mode, string folder)
    {
        var stage = Common.nowStageData!;
        if (mode is GamePlayMode.Single_Mode or GamePlayMode.Single_Mini)
        {
            manager.stageController!.currentScore = 37;
            manager.OnForceEndProcess();
            window.Frames(80, Path.Combine(folder, "r1-rush-result.png"));
            return 0;
        }

        var data = GameDataBase.GetInstance();
        // A first clear whose experience reaches the next level.
        record.currentStageIndex = stage.index;
        record.level = 1;
        record.expValue = (int)Math.Max(0f, data.DisplayNextExp(1) - (stage.rewardExp / 2f));
        manager.stageController!.currentScore = stage.score2;
        manager.OnForceEndProcess();
        var limit = 60 * 30;
        for (var frame = 0; frame < limit && !(manager.levelupGroup is { activeSelf: true }); frame++)
            window.Frames(1);
        window.Frames(18, Path.Combine(folder, "r2-level-up.png"));
        for (var frame = 0; frame < limit && manager.IsResultAnimating; frame++)
            window.Frames(1);
        window.Frames(70, Path.Combine(folder, "r3-stage-clear.png"));

        manager.OnRestart();
        for (var frame = 0; frame < limit && !(manager.mainPlayer is { isPlayerControl: true }); frame++)
            window.Frames(1);
        manager.stageController!.currentScore = 0;
        manager.OnForceEndProcess();
        window.Frames(40, Path.Combine(folder, "r4-stage-failed.png"));
        if (manager.ResultsBuilt != 2)
            Log.Error("The forced results were not built: " + manager.ResultsBuilt.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
        return 0;
    }
}
