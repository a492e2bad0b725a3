/*
 * Capture reads the live scene through RenderWorld and UIDrawList and flattens it into passes and
 * interface quads; Draw then replays those lists without looking at the scene again. Capture must
 * therefore run before Draw, and both need the raylib window, since Capture also uploads textures
 * and sizes blur targets. Draw runs the world passes first, then the interface, then the overlay
 * passes, and DrawPass sets and restores the GL state around each camera. Blur targets are kept by
 * camera across captures until Dispose, while the shader, material and interface texture table are
 * supplied by the caller.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Raylib_cs;
using EngineCamera = Marksman.Engine.Rendering.Camera;
using EngineTexture = Marksman.Engine.Rendering.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Marksman.Bench;

/// <summary>
/// What one frame of ours drew, taken after it (untimed) and replayed by bare raylib calls: every camera's
/// pass (viewport, clear, sky, matrices, lights, fog, its meshes with their pictures and colours,
/// its particles, its motion blur), the interface quads, then the passes over the interface. The
/// replay does the same GL work without the engine's scene walk, sorting and state tracking.
/// </summary>
internal sealed class BareMatchFrame : IDisposable
{
    private readonly List<Pass> passes = new();
    /// <summary>
    /// One target per camera, reused by later captures; Capture does not clear this table, only
    /// Dispose does.
    /// </summary>
    private readonly Dictionary<EngineCamera, RaylibMotionBlurTarget> blurTargets = new();
    /// <summary>
    /// This list and the two below are scratch space that RenderWorld fills. Nothing here empties
    /// them, so the code relies on each call replacing the previous contents.
    /// </summary>
    private readonly List<EngineCamera> cameras = new();
    private readonly List<RenderItem> items = new();
    private readonly List<Marksman.Engine.Rendering.Particles.ParticleSystem> systems = new();
    private readonly List<(uint Texture, UIQuad Quad)> interfaceQuads = new();
    /// <summary>
    /// Shared with the caller: TakeInterface adds the textures it uploads, and Dispose leaves them
    /// loaded.
    /// </summary>
    private readonly Dictionary<EngineTexture, Raylib_cs.Texture2D> interfaceTextures;
    private readonly Shader shader;
    /// <summary>
    /// The struct holds a pointer to its maps, so the albedo texture and colour that DrawPass
    /// writes also show through the caller's copy.
    /// </summary>
    private readonly Raylib_cs.Material material;
    /// <summary>
    /// Looked up once because these four change with every item; the uniforms that hold for a whole
    /// pass are looked up in Pass.SetUniforms.
    /// </summary>
    private readonly int litLoc, uvLoc, emissionLoc, fogColorLoc;

    public BareMatchFrame(Shader shader, Raylib_cs.Material material, Dictionary<EngineTexture, Raylib_cs.Texture2D> interfaceTextures)
    {
        this.shader = shader;
        this.material = material;
        this.interfaceTextures = interfaceTextures;
        litLoc = Rl.GetShaderLocation(shader, "lit");
        uvLoc = Rl.GetShaderLocation(shader, "uvTransform");
        emissionLoc = Rl.GetShaderLocation(shader, "emission");
        fogColorLoc = Rl.GetShaderLocation(shader, "fogColor");
    }

    /// <summary>
    /// Counts recorded draws, not distinct meshes: a mesh seen by two cameras counts twice, and one
    /// the GPU cache lacks is not counted.
    /// </summary>
    public int MeshCount { get; private set; }

    public int QuadCount => interfaceQuads.Count;

    /// <summary>Takes what the cameras and the interface show now; meshes and pictures come from <paramref name="gpu"/>.</summary>
    public void Capture(RaylibGpuCache gpu)
    {
        passes.Clear();
        interfaceQuads.Clear();
        MeshCount = 0;
        RenderWorld.CamerasByDepth(cameras);
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        // World passes are recorded before overlay passes. Draw picks each kind by its flag, so
        // what matters for the picture is the camera order within a kind.
        foreach (var overlay in new[] { false, true })
        {
            foreach (var camera in cameras)
            {
                var viewport = RectInt.FromCamera(camera, width, height);
                // A camera without area leaves no pass at all, not even its clear.
                if (viewport.Width <= 0 || viewport.Height <= 0)
                    continue;
                RenderWorld.Visible(camera, overlay, items);
                // An empty overlay pass would only clear depth, so it is dropped. An empty world
                // pass stays, because its clear, sky and particles still have to be replayed.
                if (overlay && items.Count == 0)
                    continue;
                var pass = new Pass(camera, viewport, overlay, blurTargets);
                foreach (var item in items)
                {
                    if (!gpu.TryGetMesh(item.Mesh, out var mesh))
                        continue;
                    var surface = item.Material;
                    var scale = surface.mainTextureScale;
                    var offset = surface.mainTextureOffset;
                    var emission = RaylibMatrix.Vector(surface.TryGetColor(Marksman.Engine.Rendering.Material.EmissionColorProperty, out var e) ? e : Marksman.Engine.Maths.Color.black);
                    // The item's own texture wins over the material's, and its tint multiplies the
                    // surface colour. The Vector4 packs texture scale in x and y and offset in z
                    // and w. Sprites are marked two-sided, so DrawPass turns culling off for them.
                    pass.Items.Add(new Item(mesh, gpu.Texture(item.Texture ?? surface.mainTexture), RaylibMatrix.From(surface.SurfaceColor() * item.Tint),
                        RaylibMatrix.From(RendererSpace.Matrix(item.LocalToWorld)), surface.lit ? 1 : 0, new Vector4(scale.x, scale.y, offset.x, offset.y),
                        emission, surface.blendMode, item.Renderer is SpriteRenderer));
                }
                // Taken for the world pass only; otherwise a camera with an overlay pass would
                // draw its particles twice.
                if (!overlay)
                    TakeParticles(camera, gpu, pass);
                MeshCount += pass.Items.Count;
                passes.Add(pass);
            }
        }
        TakeInterface();
    }

    public void Draw()
    {
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        foreach (var pass in passes)
        {
            if (pass.Overlay)
                continue;
            // A blurred camera draws into its own texture, so its pass starts at the texture's
            // corner: a 640 by 360 viewport at (640, 0) is drawn at (0, 0). Present then puts the
            // result at the real viewport.
            if (pass.Blur is { } blur)
            {
                blur.Target.EnsureSize(pass.Viewport.Width, pass.Viewport.Height);
                Rl.BeginTextureMode(blur.Target.Current);
                DrawPass(pass, new RectInt(0, 0, pass.Viewport.Width, pass.Viewport.Height));
                Rl.EndTextureMode();
                blur.Target.Present(blur.Amount, pass.Viewport, height);
            }
            else
            {
                DrawPass(pass, pass.Viewport);
            }
        }
        // Batched vertices are drawn with whatever viewport is set when the batch is flushed, so
        // flush before changing it. The last pass may have left a viewport smaller than the
        // window, and the interface needs the full one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        DrawInterface();
        // Overlay passes come after the interface so that their meshes appear on top of it.
        foreach (var pass in passes)
        {
            if (pass.Overlay)
                DrawPass(pass, pass.Viewport);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Frees only the blur targets, which are created here. The passes go too, because they hold
    /// references to those targets.
    /// </summary>
    public void Dispose()
    {
        foreach (var target in blurTargets.Values)
            target.Dispose();
        blurTargets.Clear();
        passes.Clear();
    }

    /// <summary>
    /// Draws one pass into the given rectangle, which differs from the pass's own viewport when
    /// rendering to a blur target. On return the depth test and scissor are off, and depth writes
    /// and back-face culling are on; the next pass and the interface build on that.
    /// </summary>
    private unsafe void DrawPass(Pass pass, RectInt viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A GL clear ignores the viewport but obeys the scissor, so without this one camera's
        // clear would wipe the whole target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (pass.Overlay || pass.Clear == CameraClearFlags.Depth)
        {
            // ClearScreenBuffers clears colour and depth together. Masking the colour writes
            // leaves the picture underneath and resets only depth.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else if (pass.Clear is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            Rlgl.ClearColor(pass.Background.R, pass.Background.G, pass.Background.B, pass.Background.A);
            Rlgl.ClearScreenBuffers();
            // Drawn before the depth test is enabled below: with the test off GL writes no depth,
            // so the sky cannot hide a mesh.
            if (pass.Clear == CameraClearFlags.Skybox)
                Sky();
        }
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The projection is pushed here and popped at the end; the model-view matrix is simply
        // reset to identity there.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(pass.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(pass.View);
        Rlgl.EnableDepthTest();
        pass.SetUniforms(shader);
        foreach (var item in pass.Items)
        {
            // Opaque items use alpha blending too; what sets them apart is that they write depth.
            // Blended items are tested against depth but do not write it, so their result depends
            // on the recorded order.
            Rl.BeginBlendMode(item.Blend == Marksman.Engine.Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            if (item.Blend == Marksman.Engine.Rendering.BlendMode.Opaque)
                Rlgl.EnableDepthMask();
            else
                Rlgl.DisableDepthMask();
            if (item.TwoSided)
                Rlgl.DisableBackfaceCulling();
            else
                Rlgl.EnableBackfaceCulling();
            // Under additive blending black adds nothing, so a glowing item fades out in fog
            // instead of adding the fog's colour to the picture.
            Rl.SetShaderValue(shader, fogColorLoc, item.Blend == Marksman.Engine.Rendering.BlendMode.Additive ? Vector3.Zero : pass.Fog, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, uvLoc, item.Uv, ShaderUniformDataType.Vec4);
            Rl.SetShaderValue(shader, emissionLoc, item.Emission, ShaderUniformDataType.Vec4);
            Rl.SetShaderValue(shader, litLoc, item.Lit, ShaderUniformDataType.Int);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Colour;
            // DrawMesh draws at once instead of joining the batch, so all the state and uniforms
            // above must be set before it.
            Rl.DrawMesh(item.Mesh, material, item.Transform);
        }
        // Particles follow the meshes so that the finished depth buffer can hide those behind
        // solid surfaces.
        DrawParticles(pass);
        // The batch uses the matrices current when it is flushed, so this must come before the
        // projection is popped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndBlendMode();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Relies on the matrices and depth test set by DrawPass, and leaves depth writes and culling
    /// off for DrawPass to restore.
    /// </summary>
    private static void DrawParticles(Pass pass)
    {
        if (pass.Particles.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rl.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (texture, corners, colour) in pass.Particles)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            for (var i = 0; i < 4; i++)
            {
                // Gives corners 0 to 3 the coordinates (0,1), (1,1), (1,0) and (0,0), matching the
                // corner order built in TakeParticles: the lower edge of the quad gets v = 1.
                Rlgl.TexCoord2f(i is 1 or 2 ? 1f : 0f, i < 2 ? 1f : 0f);
                Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Fills the viewport with a vertical gradient. With both matrices at identity, the corners
    /// from -1 to 1 are clip coordinates, so the camera has no influence. The flush must precede
    /// the pops, or the quad would be drawn with the restored matrices.
    /// </summary>
    private static void Sky()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(159, 211, 242, 255);
        Rlgl.Vertex2f(-1f, 1f);
        // This colour holds for both lower corners, and equals the background that Pass uses for a
        // skybox clear.
        Rlgl.Color4ub(230, 244, 251, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Color4ub(159, 211, 242, 255);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>
    /// Works out the camera-facing corners during capture, so the replay only submits finished
    /// vertices.
    /// </summary>
    private void TakeParticles(EngineCamera camera, RaylibGpuCache gpu, Pass pass)
    {
        RenderWorld.VisibleParticles(camera, systems);
        var right = RendererSpace.Direction(camera.transform.right);
        var up = RendererSpace.Direction(camera.transform.up);
        foreach (var system in systems)
        {
            var texture = gpu.Texture(system.Texture).Id;
            foreach (var particle in system.LiveParticles)
            {
                var centre = RendererSpace.Point(particle.position);
                var half = particle.size * 0.5f;
                var (sin, cos) = MathF.SinCos(particle.rotation * Marksman.Engine.Maths.Mathf.Deg2Rad);
                // Turns the camera's right and up axes by the particle's rotation and scales them
                // to half its size. With size 2 and rotation 90, sin is 1 and cos 0, so axisX
                // becomes up and axisY becomes minus right: corner 0 moves from lower left to
                // lower right.
                var axisX = ((right * cos) + (up * sin)) * half;
                var axisY = ((up * cos) - (right * sin)) * half;
                Vector3[] corners = [RaylibMatrix.From(centre - axisX - axisY), RaylibMatrix.From(centre + axisX - axisY), RaylibMatrix.From(centre + axisX + axisY), RaylibMatrix.From(centre - axisX + axisY)];
                pass.Particles.Add((texture, corners, RaylibMatrix.From(particle.color)));
            }
        }
    }

    /// <summary>
    /// Resolves every quad to a texture id, uploading a picture the first time it is met. A picture
    /// already in the table is not uploaded again, even if its pixels have changed since.
    /// </summary>
    private unsafe void TakeInterface()
    {
        foreach (var quad in UIDrawList.Build().Quads)
        {
            // Raylib's default texture is plain white, so a quad without a picture shows just its
            // own colour.
            var id = Rlgl.GetTextureIdDefault();
            if (quad.Texture is { } texture)
            {
                if (!interfaceTextures.TryGetValue(texture, out var gpuTexture))
                {
                    // The image borrows the managed array's memory, so the upload has to finish
                    // while the array is pinned, and the image must not be unloaded.
                    fixed (byte* pixels = texture.TopDownPixels)
                    {
                        var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        gpuTexture = Rl.LoadTextureFromImage(image);
                    }
                    Rl.SetTextureFilter(gpuTexture, TextureFilter.Bilinear);
                    interfaceTextures[texture] = gpuTexture;
                }
                id = gpuTexture.Id;
            }
            interfaceQuads.Add((id, quad));
        }
    }

    private void DrawInterface()
    {
        var height = Rl.GetScreenHeight();
        // Only the height sets the scale, and the origin is the middle of the screen. On a screen
        // twice VirtualHeight high the scale is 2, so the point (10, 10) lands 20 to the right of
        // and 20 above the middle.
        var scale = height / (float)UIRoot.VirtualHeight;
        var middle = new Vector2(Rl.GetScreenWidth() / 2f, height / 2f);
        Rlgl.DrawRenderBatchActive();
        // With culling off, the winding of the corners cannot make a quad vanish.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var (texture, quad) in interfaceQuads)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            var c = quad.Color;
            // The cast truncates, so 0.5 becomes 127, and it does not clamp: channels are expected
            // to lie between 0 and 1.
            Rlgl.Color4ub((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), (byte)(c.a * 255f));
            Vertex(quad.P0, quad.Uv0, middle, scale);
            Vertex(quad.P3, quad.Uv3, middle, scale);
            Vertex(quad.P2, quad.Uv2, middle, scale);
            Vertex(quad.P1, quad.Uv1, middle, scale);
            Rlgl.End();
        }
        // Flushed before culling returns, so that the quads are really drawn without it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Turns y-up interface coordinates into y-down screen coordinates. The v coordinate is flipped
    /// as well, because pictures are uploaded top row first: uv.y = 0 becomes 1, the bottom row.
    /// The texture coordinate has to be set first, since each vertex takes the one current when it
    /// is issued.
    /// </summary>
    private static void Vertex(Marksman.Engine.Maths.Vector2 p, Marksman.Engine.Maths.Vector2 uv, Vector2 middle, float scale)
    {
        Rlgl.TexCoord2f(uv.x, 1f - uv.y);
        Rlgl.Vertex2f(middle.X + (p.x * scale), middle.Y - (p.y * scale));
    }

    /// <summary>
    /// Transform, colours and blend mode are values, so later scene changes do not reach the
    /// replay. Mesh and Texture are handles to GPU data from the cache, which must stay loaded
    /// until the last Draw.
    /// </summary>
    private readonly record struct Item(Raylib_cs.Mesh Mesh, Raylib_cs.Texture2D Texture, Color Colour, Matrix4x4 Transform, int Lit, Vector4 Uv,
        Vector4 Emission, Marksman.Engine.Rendering.BlendMode Blend, bool TwoSided);

    /// <summary>One camera's pass as it was when taken.</summary>
    private sealed class Pass
    {
        private readonly Vector3 ambient, sunDirection, sunColour, eye;
        /// <summary>
        /// The light arrays have full shader length because SetUniforms sends them whole; entries
        /// from pointCount on stay zero.
        /// </summary>
        private readonly Vector3[] pointPositions = new Vector3[RaylibShaderSource.MaxPointLights];
        private readonly Vector3[] pointColours = new Vector3[RaylibShaderSource.MaxPointLights];
        private readonly float[] pointRanges = new float[RaylibShaderSource.MaxPointLights];
        private readonly int pointCount;
        private readonly bool fogOn;
        private readonly Vector2 fogRange;

        /// <summary>
        /// Copies everything it needs from the camera, lights and render settings, so it must run
        /// while they still show the frame being captured.
        /// </summary>
        public Pass(EngineCamera camera, RectInt viewport, bool overlay, Dictionary<EngineCamera, RaylibMotionBlurTarget> blurTargets)
        {
            Viewport = viewport;
            Overlay = overlay;
            Clear = camera.clearFlags;
            Background = RaylibMatrix.From(Clear == CameraClearFlags.Skybox ? new Marksman.Engine.Maths.Color(230 / 255f, 244 / 255f, 251 / 255f, 1f) : camera.backgroundColor);
            Projection = RaylibMatrix.From(camera.projectionMatrix);
            View = RaylibMatrix.From(RendererSpace.View(camera.transform.position, camera.transform.rotation));
            eye = RaylibMatrix.From(RendererSpace.Point(camera.transform.position));
            var a = RenderSettings.ambientLight;
            ambient = new Vector3(a.r, a.g, a.b);
            var sun = RenderWorld.Sun();
            // Without a sun the direction still gets a valid vector, and the black colour below
            // cancels its light.
            sunDirection = RaylibMatrix.From(sun is null ? Marksman.Engine.Maths.Vector3.down : RendererSpace.Direction(sun.transform.forward));
            var s = sun is null ? Marksman.Engine.Maths.Color.black : sun.color * sun.intensity;
            sunColour = new Vector3(s.r, s.g, s.b);
            foreach (var light in RenderWorld.EnabledLights)
            {
                // Takes point lights in the order RenderWorld lists them, without sorting by
                // distance or strength; those beyond MaxPointLights are left out.
                if (light.type != LightType.Point || pointCount == RaylibShaderSource.MaxPointLights)
                    continue;
                var colour = light.color * light.intensity;
                pointPositions[pointCount] = RaylibMatrix.From(RendererSpace.Point(light.transform.position));
                pointColours[pointCount] = new Vector3(colour.r, colour.g, colour.b);
                pointRanges[pointCount] = light.range;
                pointCount++;
            }
            fogOn = RenderSettings.fog;
            Fog = new Vector3(RenderSettings.fogColor.r, RenderSettings.fogColor.g, RenderSettings.fogColor.b);
            fogRange = new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
            // Overlay passes get no blur, so Draw can send them straight to the window.
            if (!overlay && camera.GetComponent<MotionBlur>() is { enabled: true } blur)
            {
                if (!blurTargets.TryGetValue(camera, out var target))
                {
                    target = new RaylibMotionBlurTarget();
                    blurTargets[camera] = target;
                }
                // Made at its size now, so the timed replay does not.
                target.EnsureSize(viewport.Width, viewport.Height);
                Blur = (target, blur.blurAmount);
            }
        }

        public RectInt Viewport { get; }

        public bool Overlay { get; }

        public CameraClearFlags Clear { get; }

        public Color Background { get; }

        public Matrix4x4 Projection { get; }

        public Matrix4x4 View { get; }

        public Vector3 Fog { get; }

        /// <summary>
        /// Null when the pass draws directly into its viewport.
        /// </summary>
        public (RaylibMotionBlurTarget Target, float Amount)? Blur { get; }

        public List<Item> Items { get; } = new();

        public List<(uint Texture, Vector3[] Corners, Color Colour)> Particles { get; } = new();

        /// <summary>
        /// Sends the values shared by all items of the pass. They stay in the shader program until
        /// set again, so DrawPass calls this once, before its item loop. Fog colour is missing here
        /// because DrawPass chooses it for each item.
        /// </summary>
        public void SetUniforms(Shader shader)
        {
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "ambient"), ambient, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "sunDirection"), sunDirection, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "sunColor"), sunColour, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "pointCount"), pointCount, ShaderUniformDataType.Int);
            Rl.SetShaderValueV(shader, Rl.GetShaderLocation(shader, "pointPositions"), pointPositions, ShaderUniformDataType.Vec3, RaylibShaderSource.MaxPointLights);
            Rl.SetShaderValueV(shader, Rl.GetShaderLocation(shader, "pointColors"), pointColours, ShaderUniformDataType.Vec3, RaylibShaderSource.MaxPointLights);
            Rl.SetShaderValueV(shader, Rl.GetShaderLocation(shader, "pointRanges"), pointRanges, ShaderUniformDataType.Float, RaylibShaderSource.MaxPointLights);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "viewPosition"), eye, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogOn"), fogOn ? 1 : 0, ShaderUniformDataType.Int);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogRange"), fogRange, ShaderUniformDataType.Vec2);
        }
    }
}
