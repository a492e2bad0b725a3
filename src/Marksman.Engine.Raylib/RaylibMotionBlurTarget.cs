using System.Numerics;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// A camera's motion blur: the camera draws into <see cref="Current"/>; the accumulation keeps
/// (amount) of the frames before and (1 - amount) of this one, and is what reaches the screen.
/// </summary>
internal sealed class RaylibMotionBlurTarget : IDisposable
{
    private RenderTexture2D current;
    private RenderTexture2D accumulated;
    private bool hasHistory;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D Current => current;

    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height && current.Id != 0)
            return;
        Dispose();
        current = Rl.LoadRenderTexture(width, height);
        accumulated = Rl.LoadRenderTexture(width, height);
        Width = width;
        Height = height;
        hasHistory = false;
    }

    /// <summary>Blends the frame just drawn into the accumulation and draws that into the screen viewport.</summary>
    public void Present(float amount, RectInt viewport, int screenHeight)
    {
        var source = new Rectangle(0f, 0f, Width, -Height);
        Rl.BeginTextureMode(accumulated);
        var alpha = hasHistory ? (byte)MathF.Round((1f - amount) * 255f) : (byte)255;
        // Blend colour only: the accumulation stays opaque, so presenting it hides what the
        // screen held before instead of mixing old frames in.
        if (hasHistory)
            Rlgl.ColorMask(true, true, true, false);
        Rl.DrawTextureRec(current.Texture, source, Vector2.Zero, new Color((byte)255, (byte)255, (byte)255, alpha));
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rl.EndTextureMode();
        hasHistory = true;
        // Raylib's 2D drawing measures from the top-left.
        Rl.DrawTextureRec(accumulated.Texture, source, new Vector2(viewport.X, screenHeight - viewport.Y - viewport.Height), Color.White);
    }

    public void Forget() => hasHistory = false;

    public void Dispose()
    {
        if (current.Id != 0)
            Rl.UnloadRenderTexture(current);
        if (accumulated.Id != 0)
            Rl.UnloadRenderTexture(accumulated);
        current = default;
        accumulated = default;
        Width = 0;
        Height = 0;
    }
}
