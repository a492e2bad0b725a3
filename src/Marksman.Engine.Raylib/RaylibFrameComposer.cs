/*
 * Draws one frame in passes that share a RaylibSceneRenderer and its GPU cache. Draw runs the
 * normal camera pass, straight to the screen or through a blur target kept per camera, then the
 * interface hook, then a second camera pass with overlay set, and last the debug lines. The scene
 * renderer is created by the first frame that has a camera. Dispose releases the blur targets and
 * the scene renderer.
 */
using Marksman.Engine.Rendering;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Draws a whole frame: every enabled camera by depth into its viewport, the interface, the
/// objects queued over the interface, then debug lines. Without a camera it draws the title
/// placeholder. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibFrameComposer : IDisposable
{
    private readonly RaylibPlaceholderRenderer placeholder = new();
    private readonly List<Camera> cameras = new();
    private readonly List<DebugLine> lines = new();
    private readonly Dictionary<Camera, RaylibMotionBlurTarget> blurTargets = new();
    private readonly List<Camera> goneCameras = new();
    /// <summary>
    /// Null until Draw first finds a camera; Draw sets it before calling DrawBlurred, which relies
    /// on that.
    /// </summary>
    private RaylibSceneRenderer? scene;

    public void Draw()
    {
        RenderWorld.CamerasByDepth(cameras);
        if (cameras.Count == 0)
        {
            // No 3D view: the background, then the interface; the title only while nothing else shows.
            placeholder.DrawBackground();
            RaylibDrawHooks.DrawUi?.Invoke();
            if (Marksman.Engine.UI.UIDrawList.Current.Count == 0)
                placeholder.DrawTitle();
            // Returning here skips EndFrame and the blur sweep, so cached copies do not age while
            // there is no camera.
            return;
        }
        scene ??= new RaylibSceneRenderer();
        scene.Cache.UploadPreloads();
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        foreach (var camera in cameras)
        {
            var viewport = RectInt.FromCamera(camera, width, height);
            if (viewport.Width <= 0 || viewport.Height <= 0)
                continue;
            if (camera.GetComponent<MotionBlur>() is { enabled: true } blur)
                DrawBlurred(camera, blur.blurAmount, viewport, height);
            else
            {
                // The target stays in the dictionary while its camera is still listed, so turning
                // blur back on reuses it.
                if (blurTargets.TryGetValue(camera, out var unused))
                    unused.Forget();
                scene.DrawCamera(camera, viewport, overlay: false);
            }
        }
        RestoreScreen(width, height);

        RaylibDrawHooks.DrawUi?.Invoke();

        // This pass goes directly to the screen for blurred cameras too, so their overlay objects
        // stay sharp.
        foreach (var camera in cameras)
        {
            var viewport = RectInt.FromCamera(camera, width, height);
            if (viewport.Width > 0 && viewport.Height > 0)
                scene.DrawCamera(camera, viewport, overlay: true);
        }
        DebugDraw.TakeFrame(lines);
        // Without a main camera the lines use the last one in the list; the early return above
        // guarantees there is one.
        if (lines.Count > 0 && (Camera.main ?? cameras[^1]) is { } lineCamera)
            scene.DrawLines(lineCamera, RectInt.FromCamera(lineCamera, width, height), lines);
        RestoreScreen(width, height);
        scene.Cache.EndFrame();
        DropBlurTargetsOfGoneCameras();
    }

    public void Dispose()
    {
        foreach (var target in blurTargets.Values)
            target.Dispose();
        blurTargets.Clear();
        scene?.Dispose();
        scene = null;
    }

    private void DrawBlurred(Camera camera, float amount, RectInt viewport, int screenHeight)
    {
        if (!blurTargets.TryGetValue(camera, out var target))
        {
            target = new RaylibMotionBlurTarget();
            blurTargets[camera] = target;
        }
        target.EnsureSize(viewport.Width, viewport.Height);
        Rl.BeginTextureMode(target.Current);
        // The target is as large as the viewport, so the camera draws at its origin; Present then
        // places the result on the screen.
        scene!.DrawCamera(camera, new RectInt(0, 0, viewport.Width, viewport.Height), overlay: false);
        Rl.EndTextureMode();
        target.Present(amount, viewport, screenHeight);
    }

    private static void RestoreScreen(int width, int height)
    {
        // rlgl batches its draws, so pending ones are flushed before the viewport and scissor
        // state they were queued under change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
    }

    private void DropBlurTargetsOfGoneCameras()
    {
        if (blurTargets.Count == 0)
            return;
        foreach (var (camera, _) in blurTargets)
        {
            // A living camera that was not listed this frame loses its target as well, and gets a
            // new one if it returns with blur.
            if (camera.IsDestroyed || !cameras.Contains(camera))
                goneCameras.Add(camera);
        }
        foreach (var camera in goneCameras)
        {
            blurTargets[camera].Dispose();
            blurTargets.Remove(camera);
        }
        goneCameras.Clear();
    }
}
