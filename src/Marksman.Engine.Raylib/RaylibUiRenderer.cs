using System.Numerics;
using Marksman.Engine.UI;
using Raylib_cs;
using EngineTexture = Marksman.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Draws the interface over the frame: builds the toolkit's draw list and sends its quads to the
/// GPU in order, cutting each panel's widgets by its clip region (a scissor, with the soft border
/// faded at the quads' corners). Textures are uploaded when first drawn and again when they change;
/// when only some rows changed (glyphs added to the glyph atlas) only those rows are sent.
/// </summary>
public static class RaylibUiRenderer
{
    private const int PruneAbove = 512;

    /// <summary>Fades fragments over the clip's soft border; clipRect is left, bottom, right, top in framebuffer pixels.</summary>
    private const string SoftClipShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 clipRect;
        uniform vec2 softness;
        out vec4 finalColor;
        void main()
        {
            vec2 p = gl_FragCoord.xy;
            float fx = softness.x > 0.0 ? clamp(min(p.x - clipRect.x, clipRect.z - p.x) / softness.x, 0.0, 1.0) : 1.0;
            float fy = softness.y > 0.0 ? clamp(min(p.y - clipRect.y, clipRect.w - p.y) / softness.y, 0.0, 1.0) : 1.0;
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(colour.rgb, colour.a * min(fx, fy));
        }
        """;

    private static readonly Dictionary<EngineTexture, Uploaded> Uploads = new();
    private static Shader softClip;
    private static bool softClipTried;
    private static int clipRectLocation;
    private static int softnessLocation;
    private static readonly List<EngineTexture> Dead = new();
    private static readonly List<EngineTexture> Preloads = new();

    private static readonly Color Bars = new(0, 0, 0, 255);

    public static void DrawUi()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var scale = height / (float)UIRoot.VirtualHeight;
        var middle = new Vector2(width / 2f, height / 2f);
        DrawLetterbox(width, height, scale);
        UploadPreloads();
        var list = UIDrawList.Build();
        if (list.Count == 0)
            return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var currentClip = -1;
        var scissor = false;
        var shaded = false;
        // Glyph quads come in long runs over one atlas page: look each texture up once per run.
        EngineTexture? lastTexture = null;
        var lastId = Rlgl.GetTextureIdDefault();
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Clip != currentClip)
            {
                Rlgl.DrawRenderBatchActive();
                if (scissor)
                    Rl.EndScissorMode();
                if (shaded)
                {
                    Rl.EndShaderMode();
                    shaded = false;
                }
                scissor = quad.Clip >= 0;
                if (scissor)
                {
                    var clipping = list.Clips[quad.Clip];
                    var r = clipping.Rect;
                    var left = middle.X + (r.xMin * scale);
                    var top = middle.Y - (r.yMax * scale);
                    var right = middle.X + (r.xMax * scale);
                    var bottom = middle.Y - (r.yMin * scale);
                    var x = (int)MathF.Floor(left);
                    var y = (int)MathF.Floor(top);
                    Rl.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
                    if (ShaderReady() && (clipping.Softness.x > 0f || clipping.Softness.y > 0f))
                    {
                        Rl.BeginShaderMode(softClip);
                        // The shader works in framebuffer pixels from the bottom-left.
                        Rl.SetShaderValue(softClip, clipRectLocation, new Vector4(left, height - bottom, right, height - top), ShaderUniformDataType.Vec4);
                        Rl.SetShaderValue(softClip, softnessLocation, new Vector2(clipping.Softness.x * scale, clipping.Softness.y * scale), ShaderUniformDataType.Vec2);
                        shaded = true;
                    }
                }
                currentClip = quad.Clip;
            }
            var clip = quad.Clip >= 0 && !shaded ? list.Clips[quad.Clip] : (UIClip?)null;
            if (!ReferenceEquals(quad.Texture, lastTexture))
            {
                lastTexture = quad.Texture;
                lastId = quad.Texture is null ? Rlgl.GetTextureIdDefault() : Upload(quad.Texture).Id;
            }
            Rlgl.SetTexture(lastId);
            Rlgl.Begin(DrawMode.Quads);
            Vertex(quad.P0, quad.Uv0, quad, clip, middle, scale);
            Vertex(quad.P3, quad.Uv3, quad, clip, middle, scale);
            Vertex(quad.P2, quad.Uv2, quad, clip, middle, scale);
            Vertex(quad.P1, quad.Uv1, quad, clip, middle, scale);
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (shaded)
            Rl.EndShaderMode();
        if (scissor)
            Rl.EndScissorMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        if (Uploads.Count > PruneAbove)
            Prune();
    }

    /// <summary>Frees the GPU copies and the shader; call before the window closes.</summary>
    public static void Release()
    {
        foreach (var uploaded in Uploads.Values)
            Rl.UnloadTexture(uploaded.Gpu);
        Uploads.Clear();
        if (softClipTried && softClip.Id != Rlgl.GetShaderIdDefault() && softClip.Id != 0)
            Rl.UnloadShader(softClip);
        softClip = default;
        softClipTried = false;
    }

    /// <summary>Loads the soft-clip shader once; without it the soft border fades at the quads' corners instead.</summary>
    private static bool ShaderReady()
    {
        if (!softClipTried)
        {
            softClipTried = true;
            softClip = Rl.LoadShaderFromMemory(null, SoftClipShader);
            clipRectLocation = Rl.GetShaderLocation(softClip, "clipRect");
            softnessLocation = Rl.GetShaderLocation(softClip, "softness");
        }
        return softClip.Id != 0 && softClip.Id != Rlgl.GetShaderIdDefault() && clipRectLocation >= 0 && softnessLocation >= 0;
    }

    /// <summary>A window wider than the portrait layout gets plain bars beside it.</summary>
    private static void DrawLetterbox(int width, int height, float scale)
    {
        var content = (int)MathF.Round(UIRoot.VirtualWidth * scale);
        if (content >= width)
            return;
        var side = (width - content) / 2;
        Rl.DrawRectangle(0, 0, side, height, Bars);
        Rl.DrawRectangle(width - side, 0, side, height, Bars);
    }

    private static void Vertex(Maths.Vector2 p, Maths.Vector2 uv, in UIQuad quad, UIClip? clip, Vector2 middle, float scale)
    {
        var c = quad.Color;
        var fade = clip is { } soft ? SoftFactor(soft, p) : 1f;
        Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * fade));
        // Texture rows are uploaded top-down, while UI texture coordinates start at the bottom.
        Rlgl.TexCoord2f(uv.x, 1f - uv.y);
        Rlgl.Vertex2f(middle.X + (p.x * scale), middle.Y - (p.y * scale));
    }

    /// <summary>1 inside the clip's soft border, falling to 0 at its edge.</summary>
    private static float SoftFactor(UIClip clip, Maths.Vector2 p)
    {
        var r = clip.Rect;
        var s = clip.Softness;
        var fx = s.x > 0f ? Math.Clamp(MathF.Min(p.x - r.xMin, r.xMax - p.x) / s.x, 0f, 1f) : 1f;
        var fy = s.y > 0f ? Math.Clamp(MathF.Min(p.y - r.yMin, r.yMax - p.y) / s.y, 0f, 1f) : 1f;
        return MathF.Min(fx, fy);
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>Sends the pictures the scene named for the interface to the GPU now, so that the frame that first shows one uploads nothing.</summary>
    private static void UploadPreloads()
    {
        Rendering.GpuPreload.TakePendingInterface(Preloads);
        foreach (var texture in Preloads)
        {
            if (!texture.IsDestroyed)
                Upload(texture);
        }
        Preloads.Clear();
    }

    private static unsafe GpuTexture Upload(EngineTexture texture)
    {
        if (Uploads.TryGetValue(texture, out var uploaded) && uploaded.Version == texture.Version
            && uploaded.Gpu.Width == texture.width && uploaded.Gpu.Height == texture.height)
            return uploaded.Gpu;
        var pixels = texture.TopDownPixels;
        fixed (byte* data = pixels)
        {
            if (uploaded.Gpu.Id != 0 && uploaded.Gpu.Width == texture.width && uploaded.Gpu.Height == texture.height)
            {
                // Whole rows are contiguous in the pixels, so a band of rows goes up without a copy.
                if (texture.TryTakeChangedRows(uploaded.Version, out var top, out var rows))
                    Rl.UpdateTextureRec(uploaded.Gpu, new Rectangle(0, top, texture.width, rows), data + ((long)top * texture.width * 4));
                else
                    Rl.UpdateTexture(uploaded.Gpu, data);
                Uploads[texture] = uploaded with { Version = texture.Version };
                return uploaded.Gpu;
            }
            if (uploaded.Gpu.Id != 0)
                Rl.UnloadTexture(uploaded.Gpu);
            var image = new Image
            {
                Data = data,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(gpu, texture.filterMode == Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Uploads[texture] = new Uploaded(gpu, texture.Version);
            return gpu;
        }
    }

    /// <summary>Frees the GPU copies of textures that no longer exist.</summary>
    private static void Prune()
    {
        Dead.Clear();
        foreach (var (texture, uploaded) in Uploads)
        {
            if (!texture.IsAlive)
            {
                Rl.UnloadTexture(uploaded.Gpu);
                Dead.Add(texture);
            }
        }
        foreach (var texture in Dead)
            Uploads.Remove(texture);
    }

    private readonly record struct Uploaded(GpuTexture Gpu, int Version);
}
