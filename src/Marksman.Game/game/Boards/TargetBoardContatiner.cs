/*
 * Ties a target's movement, animation and hit handling together on one object. Start calls
 * ResetMovePotision, which gathers the path points and hands them to PathTween; the tween calls
 * OnCompletePath by name when it completes. StopMoveTarget freezes or releases the holder and its
 * descendants. A hit arrives through DamagedPostProcess, which may destroy the holder, plays the
 * close state and sets lastDisaApearTime; IsReadyTarget reads that time to tell when the target
 * may open again.
 */
using System;
using System.Collections.Generic;
using Marksman.Engine.Animation;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;
using Marksman.Game.Core.Util;

namespace Marksman.Game.InGame.Boards;

/// <summary>
/// The holder of a board: moves its pivot along a path, pauses and resumes everything that moves
/// below it, plays "Ready", "Open" and "Close", and reacts to hits (destroy, close, wait).
/// </summary>
public class TargetBoardContatiner : MonoBehaviour
{
    public const string ReadyState = "Ready";
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public GameObject? objectPivot;
    public GameObject? pathContainer;
    public float moveSpeed = 1f;
    public string easeType = "linear";
    public PathLoopType loopType = PathLoopType.None;
    public bool isLocalMove;
    public bool isOrienttopath;
    public float damagedDestroyTime = -1f;
    public float moveStartDelayTime;
    public bool isWeakTarget;
    public GameObject? targetHitEffect;
    public string targetHitSoundName = string.Empty;
    public bool isCompleteAutoDestory;
    public Animator? animator;
    public float aliveDelayTimeForRandomStage = 10f;
    public List<Transform> pathTrans = new();
    public float lastDisaApearTime;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        ResetMovePotision();
        if (animator != null)
            animator.Play(ReadyState);
    }

    /// <summary>(Re)starts the path movement from the first point.</summary>
    public void ResetMovePotision()
    {
        // Everything is paused while the path is rebuilt, and the matching call at the end resumes
        // it, the new path tween included. That call runs even without a path, so this method
        // leaves everything below the holder running.
        StopMoveTarget(true);
        if (pathContainer != null)
        {
            pathTrans.Clear();
            CollectActivePoints(pathContainer.transform, pathTrans);
            if (pathTrans.Count > 0 && objectPivot != null)
            {
                // The old path tween has to go first, or two tweens would move the same pivot.
                PathTween.Stop(objectPivot);
                objectPivot.transform.position = pathTrans[0].position;
                PathTween.MoveTo(objectPivot, PathTween.Hash(
                    "path", pathTrans.ToArray(),
                    "speed", moveSpeed,
                    "looptype", loopType,
                    "easetype", easeType,
                    "islocal", isLocalMove,
                    "delay", moveStartDelayTime,
                    "orienttopath", isOrienttopath,
                    "oncomplete", nameof(OnCompletePath),
                    "oncompletetarget", gameObject));
            }
        }
        StopMoveTarget(false);
    }

    /// <summary>
    /// Both lists are kept between calls to spare allocations and are emptied after use, so they
    /// hold no references to objects that may be destroyed.
    /// </summary>
    private List<GameObject> movingScratch = new();
    private List<Animator> animatorScratch = new();

    /// <summary>True pauses, false resumes the tweens, path tweens and animators of the holder and below.</summary>
    public void StopMoveTarget(bool isStop)
    {
        var all = movingScratch;
        all.Clear();
        all.Add(gameObject);
        // A null name matches every descendant; the holder itself was added by hand because the
        // search leaves it out.
        ZelkUtil.GetAllChilds(ref all, transform, (string?)null);
        foreach (var item in all)
        {
            if (item.GetComponent<UITweener>() is { } tweener)
                tweener.enabled = !isStop;
        }
        foreach (var item in all)
        {
            // GetComponent gives a single tweener per object, so a TweenPosition beside another
            // tweener may be missed by the first pass; this one reaches it.
            if (item.GetComponent<TweenPosition>() is { } position)
                position.enabled = !isStop;
        }
        foreach (var item in all)
        {
            if (item.GetComponent<PathTween>() is null)
                continue;
            if (isStop)
                PathTween.Pause(item);
            else
                PathTween.Resume(item);
        }
        var animators = animatorScratch;
        foreach (var item in all)
        {
            item.GetComponents(animators);
            // Resuming sets the speed to 1, whatever it was before the pause.
            foreach (var each in animators)
                each.speed = isStop ? 0f : 1f;
        }
        animators.Clear();
        all.Clear();
    }

    /// <summary>The holder's part of a hit: destroy as told, close and start the wait before it may open again.</summary>
    public void DamagedPostProcess()
    {
        // Zero destroys now, 0.5 destroys after half a second, -0.5 is raised to a delay of 0, and
        // -1 or less keeps the holder.
        if (damagedDestroyTime == 0f)
            Destroy(gameObject);
        else if (damagedDestroyTime > -1f)
            Destroy(gameObject, Math.Max(0f, damagedDestroyTime));
        if (animator == null)
            return;
        // With the default of 10, a hit at time 20 keeps IsReadyTarget false until time 30. A
        // holder without an animator never gets this far and has no such wait.
        lastDisaApearTime = Time.time + aliveDelayTimeForRandomStage;
        animator.Play(CloseState);
        // Undoes the zero speed that StopMoveTarget(true) leaves, so that a paused target can
        // still play its closing motion.
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(CloseState))
            animator.speed = 1f;
    }

    public void OnCompletePath()
    {
        if (isCompleteAutoDestory)
            Destroy(gameObject);
    }

    public bool OpenTarget()
    {
        if (animator != null)
            animator.Play(OpenState);
        return true;
    }

    public void CloseTarget()
    {
        if (animator != null)
            animator.Play(CloseState);
    }

    public bool IsReadyTarget()
    {
        if (animator == null)
            return true;
        // A target that is already open is not ready, even when its wait is over.
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(OpenState))
            return false;
        return Time.time >= lastDisaApearTime;
    }

    /// <summary>The active points below <paramref name="parent"/>, each before its children.</summary>
    private static void CollectActivePoints(Transform parent, List<Transform> into)
    {
        foreach (var child in parent)
        {
            // An inactive point is skipped but its children are still visited, so an active child
            // of an inactive parent stays on the path.
            if (child.gameObject.activeSelf)
                into.Add(child);
            CollectActivePoints(child, into);
        }
    }
}
