/*
 * Drives pop-up, fixed and moving target boards through the engine loop and checks their states,
 * hit reactions and removal. Each test builds a holder with a board inside it, runs at least one
 * frame so the components are set up, then acts on the holder or calls DamagedTarget on the board.
 * The Frames helper advances EngineLoop by a constant Step, so elapsed time is counted in frames.
 * Results are read from the animator state, the pivot's angle, the materials and whether the
 * holder still exists.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;
using Marksman.Game.InGame.Boards;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Boards;

/// <summary>
/// Test classes carrying the same collection name do not run in parallel, which matters because
/// Time and EngineLoop are static and shared.
/// </summary>
[Collection("Game static state")]
public sealed class TargetBoardTests : RangeTestState
{
    [Fact]
    public void A_pop_up_board_goes_ready_open_close_and_is_ready_again_after_its_wait()
    {
        var holder = PutUp(BoardStyle.PopUp, new Vector3(0f, 0f, 10f)).GetComponent<TargetBoardContatiner>()!;
        var board = holder.GetComponentInChildren<TargetBoardBase>()!;
        Frames(2);
        Assert.Equal(TargetBoardContatiner.ReadyState, StateOf(holder));
        Assert.True(holder.IsReadyTarget());

        Assert.True(holder.OpenTarget());
        Frames(30);
        Assert.Equal(TargetBoardContatiner.OpenState, StateOf(holder));
        Assert.False(holder.IsReadyTarget());
        Assert.Equal(0f, Pivot(holder).localEulerAngles.x, 1);

        // Taken before the hit, because the wait for readiness is measured from the moment of
        // damage and not from the end of the closing animation.
        var hitAt = Time.time;
        board.DamagedTarget(8);
        Assert.Equal(TargetBoardContatiner.CloseState, StateOf(holder));
        Frames(60);
        Assert.InRange(Pivot(holder).localEulerAngles.x, 80f, 90f);
        Assert.False(holder.IsReadyTarget());

        // Stops 0.1 s short of the wait to prove the board is still unready, then ten more frames
        // carry it past the limit.
        while (Time.time < hitAt + holder.aliveDelayTimeForRandomStage - 0.1f)
            Frames(1);
        Assert.False(holder.IsReadyTarget());
        Frames(10);
        Assert.True(holder.IsReadyTarget());
    }

    [Fact]
    public void A_board_held_open_is_never_ready_and_one_without_an_animator_always_is()
    {
        var popUp = PutUp(BoardStyle.PopUp, new Vector3(0f, 0f, 10f)).GetComponent<TargetBoardContatiner>()!;
        var still = PutUp(BoardStyle.Fixed, new Vector3(2f, 0f, 10f)).GetComponent<TargetBoardContatiner>()!;
        Frames(1);
        popUp.OpenTarget();
        still.GetComponentInChildren<TargetBoardBase>()!.DamagedTarget(5);

        // Long enough to outlast a wait that might have started: the open board was never hit, so
        // it must stay unready, while the fixed one stays ready in spite of its hit.
        Frames(700);

        Assert.False(popUp.IsReadyTarget());
        Assert.True(still.IsReadyTarget());
    }

    /// <summary>
    /// Zero removes the holder by the next frame, 2.5 s falls between 100 and 160 frames, and a
    /// negative time keeps the holder for good.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, false)]
    [InlineData(2.5f, 100, true)]
    [InlineData(2.5f, 160, false)]
    [InlineData(-1f, 400, true)]
    public void A_hit_removes_the_holder_as_its_destroy_time_says(float destroyTime, int framesAfter, bool stillThere)
    {
        var holderObject = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 10f));
        var holder = holderObject.GetComponent<TargetBoardContatiner>()!;
        holder.damagedDestroyTime = destroyTime;
        Frames(1);

        holderObject.GetComponentInChildren<TargetBoardBase>()!.DamagedTarget(10);
        Frames(framesAfter);

        // The variable is never reassigned, so this relies on the engine's own comparison, which
        // treats a destroyed object as null.
        Assert.Equal(stillThere, holderObject != null);
    }

    [Fact]
    public void Two_quick_hits_pulse_twice_and_the_board_returns_to_its_own_size()
    {
        var board = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 10f)).GetComponentInChildren<TargetBoardBase>()!;
        Frames(1);
        var face = board.targetResourceBase!.transform;
        var original = face.localScale;

        board.DamagedTarget(7);
        Frames(2);
        board.DamagedTarget(7);
        // The second pulse multiplies the already enlarged face, giving 1.1 × 1.1 = 1.21 times the
        // size. The board must therefore remember its unpulsed scale, or the return would end at
        // 1.1.
        Assert.Equal(original.x * 1.1f * 1.1f, face.localScale.x, 4);

        Frames(12);
        Assert.Equal(original, face.localScale);
    }

    [Theory]
    [InlineData(BoardStyle.Fixed, 9, true)]
    [InlineData(BoardStyle.Fixed, -1, false)]
    [InlineData(BoardStyle.Fixed, 13, false)]
    [InlineData(BoardStyle.Paper, 9, false)]
    public void The_points_blink_on_a_solid_board_for_points_it_has_a_picture_of(BoardStyle style, int points, bool blinks)
    {
        var board = PutUp(style, new Vector3(0f, 0f, 10f)).GetComponentInChildren<TargetBoardBase>()!;
        Frames(1);
        // Slot 1 holds the overlay that shows the points; its tint alpha is what makes it visible.
        var alert = board.targetResourceBase!.GetComponent<MeshRenderer>()!.materials[1]!;

        board.DamagedTarget(points);
        Frames(1);

        Assert.Equal(blinks, alert.GetColor(Material.TintColorProperty).a > 0f);
        // Guarded because points such as -1 cannot index the texture array.
        if (blinks)
            Assert.Same(board.alertTextures![points], alert.mainTexture);
        Frames(130);
        Assert.Equal(0f, alert.GetColor(Material.TintColorProperty).a);
    }

    [Fact]
    public void Stopping_a_holder_pauses_its_path_and_animators_and_restarting_goes_back_to_the_first_point()
    {
        var holderObject = BoardPrefabs.Build("Slider", BoardStyle.Fixed, moves: true);
        var path = new GameObject("Path");
        path.transform.SetParent(holderObject.transform, false);
        foreach (var x in new[] { -1f, 1f })
        {
            var point = new GameObject("Point");
            point.transform.SetParent(path.transform, false);
            point.transform.localPosition = new Vector3(x, 0f, 0f);
        }
        var holder = holderObject.GetComponent<TargetBoardContatiner>()!;
        // The path and speed are set before the first frame, so the holder already has them when
        // it starts up.
        holder.pathContainer = path;
        holder.moveSpeed = 1f;
        var animator = holderObject.AddComponent<Animator>();
        Frames(75);
        var pivot = holder.objectPivot!.transform;
        Assert.True(pivot.position.x > -1f);

        holder.StopMoveTarget(true);
        var stoppedAt = pivot.position;
        Frames(20);
        Assert.Equal(stoppedAt, pivot.position);
        Assert.Equal(0f, animator.speed);

        holder.StopMoveTarget(false);
        Assert.Equal(1f, animator.speed);
        holder.ResetMovePotision();
        // No frame runs after the reset, so the jump to the first point at x = -1 has to happen
        // inside the call itself.
        Assert.Equal(-1f, pivot.position.x, 4);
        Assert.Contains(pivot.GetComponents<PathTween>(), t => t.isRunning);
    }

    private static Transform Pivot(TargetBoardContatiner holder) => holder.transform.Find(HolderAnimations.PivotPath)!;

    /// <summary>
    /// Names the current state on layer 0. The "?" fallback makes a failed assertion show that none
    /// of the three states was active.
    /// </summary>
    private static string StateOf(TargetBoardContatiner holder)
    {
        var info = holder.animator!.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { TargetBoardContatiner.ReadyState, TargetBoardContatiner.OpenState, TargetBoardContatiner.CloseState })
        {
            if (info.IsName(name))
                return name;
        }
        return "?";
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(Step);
    }
}
