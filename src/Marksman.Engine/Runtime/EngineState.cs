/*
 * Brings the static state of the engine's subsystems back to a starting point by calling their
 * resets one after another on the caller's thread. EngineLoop's reset drops the subscribers of
 * InputPhase and PhysicsStep, so a test attaches its handlers after this call, not before.
 */
namespace Marksman.Engine.Runtime;

/// <summary>The one reset point for the engine's static state, used by test fixtures.</summary>
internal static class EngineState
{
    public static void ResetForTests()
    {
        Objects.SpawnPool.ResetForTests();
        World.ResetForTests();
        Scheduler.ResetForTests();
        Invoker.ResetForTests();
        Scenes.SceneManager.ResetForTests();
        Assets.Resources.ResetForTests();
        Assets.Prefabs.ResetForTests();
        EngineLoop.ResetForTests();
        Time.ResetForTests();
        WallClock.ResetForTests();
        Application.ResetForTests();
        Screen.ResetForTests();
        Storage.PlayerPrefs.ResetForTests();
        Maths.Random.ResetForTests();
        Marksman.Engine.Input.Input.ResetForTests();
        Text.TextEngine.ResetForTests();
        Marksman.Engine.Physics.Physics.ResetForTests();
        Audio.AudioSystem.ResetForTests();
        Rendering.RenderWorld.ResetForTests();
        Rendering.GpuPreload.ResetForTests();
        Rendering.RenderSettings.ResetForTests();
        Rendering.DebugDraw.ResetForTests();
        Rendering.ScreenCapture.ResetForTests();
        Rendering.Primitives.ResetForTests();
        Rendering.SpriteRenderer.ResetForTests();
        UI.UIState.ResetForTests();
        // The log level is set here directly, so a test that changed it does not alter what the
        // next one logs.
        Logging.Log.MinimumLevel = Logging.LogLevel.Info;
    }
}
