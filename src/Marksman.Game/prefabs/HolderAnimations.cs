using System;
using Marksman.Engine.Animation;
using Marksman.Game.InGame.Boards;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The animator of a pop-up holder: in "Ready" the board lies folded back out of sight, "Open"
/// swings it up, "Close" folds it back. "Spawn" opens and "Destroy" closes as triggers too.
/// </summary>
public static class HolderAnimations
{
    public const string PivotPath = "Pivot";
    private const float FoldedAngle = 88f;
    private const float OpenTime = 0.45f;
    private const float CloseTime = 0.3f;

    public static AnimatorController PopUp()
    {
        var controller = new AnimatorController("PopUpHolder");
        controller.AddParameter("Spawn", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("SpawnComplete", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Destroy", AnimatorControllerParameterType.Trigger);
        var ready = controller.AddState(TargetBoardContatiner.ReadyState, Fold("Ready", FoldedAngle, FoldedAngle, 0.1f));
        var open = controller.AddState(TargetBoardContatiner.OpenState, Fold("Open", FoldedAngle, 0f, OpenTime));
        var close = controller.AddState(TargetBoardContatiner.CloseState, Fold("Close", 0f, FoldedAngle, CloseTime));
        controller.defaultState = ready;
        controller.AddAnyStateTransition(open).AddCondition(AnimatorConditionMode.If, 0f, "Spawn");
        controller.AddAnyStateTransition(close).AddCondition(AnimatorConditionMode.If, 0f, "Destroy");
        return controller;
    }

    private static AnimationClip Fold(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name) { wrapMode = WrapMode.ClampForever };
        clip.SetCurve(PivotPath, "localEulerAngles.x", AnimationCurve.EaseInOut(0f, from, seconds, to));
        return clip;
    }
}
