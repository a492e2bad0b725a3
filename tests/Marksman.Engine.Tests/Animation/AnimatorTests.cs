/*
 * Drives the animator's state machine with simulated frames and reads back the current state, its
 * normalized time, the animated height and the number of events fired. MakeBoard builds a
 * four-state graph on a new object, while the condition theory builds a two-state graph of its
 * own. A test sets triggers, parameters or speed, or calls Play, then advances time with the
 * inherited Step(frames, seconds) before it asserts. Parameters act only when a step runs, whereas
 * Play takes effect at once. Log capture and Time.timeScale are static, so the class belongs to
 * the shared static-state collection.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Animation;

[Collection("Engine static state")]
public sealed class AnimatorTests : EngineFixture
{
    private sealed class Listener : MonoBehaviour
    {
        /// <summary>
        /// Counts how often the clip's event has fired, and so how often Open was started from its
        /// beginning.
        /// </summary>
        public int Opened { get; private set; }

        /// <summary>
        /// Reached through the name given to the AnimationEvent in MakeBoard, so renaming it means
        /// changing that string too.
        /// </summary>
        public void OnOpened() => Opened++;
    }

    /// <summary>A board: Ready until "Spawn", Open (1 s, rising) then Idle at its end, Close from anywhere on "Destroy".</summary>
    private static Animator MakeBoard()
    {
        var rise = new AnimationClip("Open");
        // Height is twice the elapsed time: 0.5 s into the clip gives y = 1, and its end gives y =
        // 2.
        rise.SetCurve(string.Empty, "localPosition.y", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        // An event at time 0 fires on each start of the clip, which lets the tests tell a restart
        // from a continued run.
        rise.AddEvent(new AnimationEvent(0f, "OnOpened"));
        var controller = new AnimatorController("Board");
        controller.AddParameter("Spawn", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Destroy", AnimatorControllerParameterType.Trigger);
        // The state added first is where the board starts; no other call selects it.
        var ready = controller.AddState("Ready");
        var open = controller.AddState("Open", rise);
        var idle = controller.AddState("Idle");
        // This clip has no curves to take a length from, so the length is set by hand. Close also
        // has no transition out, so the board stays there.
        var close = controller.AddState("Close", new AnimationClip("Close") { length = 0.5f });
        ready.AddTransition(open).AddCondition(AnimatorConditionMode.If, 0f, "Spawn");
        open.AddTransition(idle).AtExitTime();
        controller.AddAnyStateTransition(close).AddCondition(AnimatorConditionMode.If, 0f, "Destroy");
        var go = new GameObject("board");
        go.AddComponent<Listener>();
        var animator = go.AddComponent<Animator>();
        // The starting state can be read straight after this assignment, before any step has run.
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static bool In(Animator animator, string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void A_trigger_moves_on_once_and_exit_time_ends_the_state()
    {
        var animator = MakeBoard();
        var listener = animator.GetComponent<Listener>()!;
        Assert.True(In(animator, "Ready"));

        Step(3, 0.1f);
        Assert.True(In(animator, "Ready"));

        animator.SetTrigger("Spawn");
        // Setting the trigger only arms it; the step evaluates the transition and moves to Open.
        Step(1, 0.1f);
        Assert.True(In(animator, "Open"));

        // The step that took the transition left Open at time 0, so five more bring it to 0.5 s
        // and y to 2 × 0.5 = 1.
        Step(5, 0.1f);
        Assert.True(In(animator, "Open"));
        Assert.Equal(1f, animator.transform.localPosition.y, 4);
        Assert.Equal(1, listener.Opened);

        // Five further steps complete the 1 s clip, so the exit-time transition leads to Idle,
        // where y keeps the curve's last value.
        Step(5, 0.1f);
        Assert.True(In(animator, "Idle"));
        Assert.Equal(2f, animator.transform.localPosition.y, 4);

        // The trigger was used up by the first transition: nothing sends the board round again.
        Assert.Equal(1, listener.Opened);
    }

    [Fact]
    public void Any_state_transition_fires_from_whichever_state_is_current()
    {
        var animator = MakeBoard();
        animator.SetTrigger("Spawn");
        // The first step enters Open and the second plays part of it, so the next trigger arrives
        // in the middle of a state.
        Step(2, 0.1f);

        animator.SetTrigger("Destroy");
        Step(1, 0.1f);

        Assert.True(In(animator, "Close"));
        // A state answers to its short name and to its name qualified by the layer.
        Assert.True(In(animator, "Base Layer.Close"));
        Step(3, 0.1f);
        Assert.True(In(animator, "Close"));
    }

    [Fact]
    public void Speed_zero_pauses_and_play_switches_at_once_from_the_start()
    {
        var animator = MakeBoard();
        animator.Play("Open");
        Step(3, 0.1f);
        var paused = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

        animator.speed = 0f;
        Step(10, 0.1f);
        // Compared without a tolerance, because at speed 0 a step must add nothing at all.
        Assert.Equal(paused, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.True(In(animator, "Open"));

        // Play is called while speed is still 0 and no step follows before the asserts, so the
        // switch cannot depend on time advancing.
        animator.Play("Close");
        Assert.True(In(animator, "Close"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).length);

        animator.speed = 1f;
        animator.Play("Open");
        // Open lasts 1 s, so a single step of 0.25 s gives a normalized time of 0.25.
        Step(1, 0.25f);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Play_restarts_a_state_and_replays_its_start_event()
    {
        var animator = MakeBoard();
        var listener = animator.GetComponent<Listener>()!;
        animator.Play("Open");
        Step(3, 0.1f);

        // Open is already current here. Play must still rewind it, so the event fires a second
        // time and the time ends at 0.1 rather than 0.4.
        animator.Play("Open");
        Step(1, 0.1f);

        Assert.Equal(2, listener.Opened);
        Assert.Equal(0.1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    /// <summary>
    /// Columns are parameter type, mode, threshold, value set and whether the transition is taken.
    /// Bool values are written as 0 or 1. The row with 0.5 against 0.5 pins Greater as a strict
    /// comparison.
    /// </summary>
    public static TheoryData<AnimatorControllerParameterType, AnimatorConditionMode, float, float, bool> Conditions => new()
    {
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.75f, true },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.25f, true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_test_their_parameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = new AnimatorController();
        controller.AddParameter("p", type);
        // A is added first and so is the starting state; being in B afterwards shows that the
        // condition held.
        var a = controller.AddState("A");
        var b = controller.AddState("B");
        a.AddTransition(b).AddCondition(mode, threshold, "p");
        var animator = new GameObject("x").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        switch (type)
        {
            case AnimatorControllerParameterType.Bool: animator.SetBool("p", value != 0f); break;
            case AnimatorControllerParameterType.Float: animator.SetFloat("p", value); break;
            // Handles Int, and would also catch any other type added to the table, so a Trigger
            // row would need its own case.
            default: animator.SetInteger("p", (int)value); break;
        }
        Step();

        Assert.Equal(moves, In(animator, "B"));
    }

    [Fact]
    public void Unknown_states_and_parameters_are_warnings_that_change_nothing()
    {
        var animator = MakeBoard();
        using var log = Log.Capture();

        animator.Play("Missing");
        animator.SetTrigger("Nope");
        // Spawn exists but is a Trigger, so setting it as a Bool must warn and must not arm it.
        // The step below would otherwise move the board to Open.
        animator.SetBool("Spawn", true);

        Assert.True(In(animator, "Ready"));
        Assert.Equal(3, log.Warnings.Count());
        Step();
        Assert.True(In(animator, "Ready"));
    }

    [Fact]
    public void Unscaled_update_mode_ignores_the_time_scale()
    {
        var animator = MakeBoard();
        animator.Play("Open");
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        // With scaled time the clip would stay at 0; two unscaled steps of 0.25 s bring it to 0.5.
        Time.timeScale = 0f;

        Step(2, 0.25f);

        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }
}
