using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Runs one engine frame. The host (window backend, headless runner or test) calls
/// <see cref="Frame"/> once per frame with the real elapsed time. Order: audio playback moves on
/// by the real time; input; Start for
/// behaviours not yet started; fixed steps (FixedUpdate, then routines waiting for the fixed
/// step); Update; routines and Invoke calls due; LateUpdate; draw; end-of-frame routines;
/// pending destroys; a pending scene change.
/// </summary>
public static class EngineLoop
{
    private static readonly Action<MonoBehaviour> CallUpdate = static b => b.CallUpdate();
    private static readonly Action<MonoBehaviour> CallFixedUpdate = static b => b.CallFixedUpdate();
    private static readonly Action<MonoBehaviour> CallLateUpdate = static b => b.CallLateUpdate();

    private static double fixedAccumulator;

    static EngineLoop() => UseEngineClockForSmoothing();

    /// <summary>Smoothing helpers called without a delta time use the scaled frame time.</summary>
    internal static void UseEngineClockForSmoothing() => Maths.Mathf.DeltaTimeSource = static () => Time.deltaTime;
    private static bool shutDown;

    /// <summary>Runs at the start of each frame, before the input is latched: a backend may feed input here.</summary>
    public static event Action? InputPhase;

    /// <summary>Runs after each fixed step's FixedUpdate calls, before the fixed-step routines: physics steps here.</summary>
    public static event Action? PhysicsStep;

    /// <summary>Fixed steps the last frame ran.</summary>
    public static int LastFixedStepCount { get; private set; }

    public static void Frame(float realDeltaSeconds, Action? draw = null)
    {
        Application.isPlaying = true;
        Time.BeginFrame(realDeltaSeconds);
        Audio.AudioSystem.Advance(Time.unscaledDeltaTime);
        InputPhase?.Invoke();
        Marksman.Engine.Input.Input.NewFrame();
        World.RunStarts();
        RunFixedSteps();
        World.RunUpdates(World.Updaters, CallUpdate, "Update");
        Scheduler.RunFramePhase();
        Invoker.RunDue();
        World.RunUpdates(World.LateUpdaters, CallLateUpdate, "LateUpdate");
        draw?.Invoke();
        Scheduler.RunEndOfFramePhase();
        World.RunPendingDestroys();
        Scenes.SceneManager.RunPendingLoad();
        World.RunPendingDestroys();
        World.Compact();
        Scheduler.Compact();
    }

    /// <summary>
    /// Catches the fixed clock up with the scaled clock in steps of fixedDeltaTime. A frame runs
    /// at most as many steps as maximumDeltaTime (at the current scale) covers; time beyond that
    /// is dropped so a long stall cannot snowball into ever longer frames.
    /// </summary>
    private static void RunFixedSteps()
    {
        var step = (double)Time.fixedDeltaTime;
        fixedAccumulator += Time.deltaTime;
        var maxSteps = Math.Max(1, (int)Math.Floor((Time.maximumDeltaTime * Math.Max(Time.timeScale, 1f) / step) + 1e-6));
        var steps = 0;
        // A small tolerance keeps 0.02 + 0.02 + ... from missing a step to float rounding.
        while (fixedAccumulator + 1e-7 >= step && steps < maxSteps)
        {
            fixedAccumulator -= step;
            steps++;
            Time.AdvanceFixed();
            Time.inFixedTimeStep = true;
            try
            {
                World.RunUpdates(World.FixedUpdaters, CallFixedUpdate, "FixedUpdate");
                PhysicsStep?.Invoke();
                Scheduler.RunFixedPhase();
            }
            finally
            {
                Time.inFixedTimeStep = false;
            }
        }
        if (steps == maxSteps && fixedAccumulator >= step)
            fixedAccumulator %= step;
        if (fixedAccumulator < 0)
            fixedAccumulator = 0;
        LastFixedStepCount = steps;
    }

    /// <summary>The window was minimised (true) or restored (false): OnApplicationPause on every behaviour.</summary>
    public static void SetPaused(bool paused)
    {
        if (Application.isPaused == paused)
            return;
        Application.isPaused = paused;
        World.NotifyApplication(b => b.CallApplicationPause(paused), static c => c.HasApplicationPause, "OnApplicationPause");
    }

    /// <summary>The window gained or lost the input focus: OnApplicationFocus on every behaviour.</summary>
    public static void SetFocused(bool focused)
    {
        if (Application.isFocused == focused)
            return;
        Application.isFocused = focused;
        World.NotifyApplication(b => b.CallApplicationFocus(focused), static c => c.HasApplicationFocus, "OnApplicationFocus");
    }

    /// <summary>Ends the run once: OnApplicationQuit on every behaviour, then the preferences are saved and on disk.</summary>
    public static void Shutdown()
    {
        if (shutDown)
            return;
        shutDown = true;
        World.NotifyApplication(static b => b.CallApplicationQuit(), static c => c.HasApplicationQuit, "OnApplicationQuit");
        Storage.PlayerPrefs.Save();
        Storage.PlayerPrefs.Flush();
        Application.isPlaying = false;
    }

    internal static void ResetForTests()
    {
        fixedAccumulator = 0;
        shutDown = false;
        LastFixedStepCount = 0;
        InputPhase = null;
        PhysicsStep = null;
        UseEngineClockForSmoothing();
    }
}
