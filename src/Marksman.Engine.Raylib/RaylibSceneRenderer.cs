/*
 * Renders one camera's view: meshes and sprites through the scene shader, particles and debug
 * lines through raylib's own vertex batch. DrawCamera collects the visible items, clears the
 * viewport, loads the camera's matrices, uploads the per-camera uniforms and passes the items to
 * DrawItem, which sends only state that differs from the last draw. That works only while the
 * "last" fields match what the shader and GL hold, so a change made outside DrawItem must be
 * followed by ForgetDrawState before the next item. Begin3D and End3D must stay paired, with
 * queued vertices flushed before the viewport or matrices change.
 */
using System.Numerics;
using Marksman.Engine.Rendering;
using Raylib_cs;
using EngineColor = Marksman.Engine.Maths.Color;

namespace Marksman.Engine.Raylib;

/// <summary>Draws what one camera sees into its viewport of the current render target.</summary>
internal sealed class RaylibSceneRenderer : IDisposable
{
    private static readonly EngineColor SkyTop = new(0x9F / 255f, 0xD3 / 255f, 0xF2 / 255f, 1f);
    private static readonly EngineColor SkyHorizon = new(0xE6 / 255f, 0xF4 / 255f, 0xFB / 255f, 1f);

    private readonly RaylibGpuCache cache = new();
    /// <summary>
    /// Refilled for each pass and kept between calls to avoid allocating, so one DrawCamera must
    /// finish before another starts.
    /// </summary>
    private readonly List<RenderItem> items = new(256);
    private readonly List<Rendering.Particles.ParticleSystem> particleSystems = new(16);
    /// <summary>
    /// The three point-light arrays share an index and go to the shader at full length. Slots past
    /// the current count may hold lights from an earlier pass; the shader's pointCount keeps them
    /// out.
    /// </summary>
    private readonly Vector3[] pointPositions = new Vector3[RaylibShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[RaylibShaderSource.MaxPointLights];
    private readonly float[] pointRanges = new float[RaylibShaderSource.MaxPointLights];
    private readonly Shader shader;
    /// <summary>
    /// One material serves all items: DrawItem overwrites its albedo texture and colour just before
    /// each DrawMesh.
    /// </summary>
    private Raylib_cs.Material material;
    // What the shader and GL state hold now, so a draw sets only what differs from the last one.
    private Vector4 lastUvTransform;
    private Vector4 lastEmission;
    private int lastLit = -1;
    private Rendering.BlendMode? lastBlend;
    private bool? lastTwoSided;
    /// <summary>
    /// The scene's fog colour, kept so DrawItem can put it back after an additive item has set the
    /// uniform to black.
    /// </summary>
    private Vector3 sceneFogColor;
    private readonly int uvTransformLoc, emissionLoc, litLoc, ambientLoc, sunDirectionLoc, sunColorLoc;
    private readonly int pointCountLoc, pointPositionsLoc, pointColorsLoc, pointRangesLoc;
    private readonly int viewPositionLoc, fogOnLoc, fogColorLoc, fogRangeLoc;

    /// <summary>
    /// Needs an open window, because compiling a shader and finding its uniforms require a GL
    /// context.
    /// </summary>
    public RaylibSceneRenderer()
    {
        shader = Rl.LoadShaderFromMemory(RaylibShaderSource.Vertex, RaylibShaderSource.Fragment);
        if (!Rl.IsShaderValid(shader))
            Logging.Log.Error("The scene shader did not compile; 3D objects are drawn with raylib's default shader.");
        // The default material arrives with raylib's default shader, which stays in place when the
        // scene shader is not valid.
        material = Rl.LoadMaterialDefault();
        if (Rl.IsShaderValid(shader))
            material.Shader = shader;
        uvTransformLoc = Location("uvTransform");
        emissionLoc = Location("emission");
        litLoc = Location("lit");
        ambientLoc = Location("ambient");
        sunDirectionLoc = Location("sunDirection");
        sunColorLoc = Location("sunColor");
        pointCountLoc = Location("pointCount");
        pointPositionsLoc = Location("pointPositions");
        pointColorsLoc = Location("pointColors");
        pointRangesLoc = Location("pointRanges");
        viewPositionLoc = Location("viewPosition");
        fogOnLoc = Location("fogOn");
        fogColorLoc = Location("fogColor");
        fogRangeLoc = Location("fogRange");
    }

    public RaylibGpuCache Cache => cache;

    /// <summary>
    /// Draws the camera into <paramref name="viewport"/> (pixels from the bottom-left of the target):
    /// clears as the camera says, then its items below the overlay queue, or, for the overlay
    /// pass, clears depth only and draws the items from queue 4000 up.
    /// </summary>
    public void DrawCamera(Camera camera, RectInt viewport, bool overlay)
    {
        // Runs before any GL call, so an overlay pass with nothing to draw returns with depth and
        // state untouched. A scene pass goes on even with no items, since it must still clear and
        // may have particles.
        RenderWorld.Visible(camera, overlay, items);
        if (overlay && items.Count == 0)
            return;
        // Vertices queued earlier belong to the old viewport and matrices, so they have to be
        // drawn before either changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A GL clear ignores the viewport but obeys the scissor; without it, this camera's clear
        // would wipe the whole target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // Fresh depth lets overlay items cover the scene while still hiding one another by
        // distance.
        Clear(overlay ? CameraClearFlags.Depth : camera.clearFlags, camera.backgroundColor);
        Begin3D(camera);
        SetSceneUniforms(camera);
        // SetSceneUniforms has just rewritten the fog colour, and End3D of an earlier pass reset
        // blending, culling and depth writes, so the remembered values no longer hold.
        ForgetDrawState();
        foreach (var item in items)
            DrawItem(item);
        // Particles come after the items so that they blend over them; the depth test is still on,
        // so nearer surfaces that wrote depth hide them.
        if (!overlay)
            DrawParticles(camera);
        End3D();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Particles as camera-facing quads, blended over the scene without writing depth.</summary>
    private void DrawParticles(Camera camera)
    {
        RenderWorld.VisibleParticles(camera, particleSystems);
        if (particleSystems.Count == 0)
            return;
        // These quads use raylib's batch and its default shader, not the scene shader, so scene
        // lights and fog do not affect them.
        Rlgl.DrawRenderBatchActive();
        Rl.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = RendererSpace.Direction(camera.transform.right);
        var up = RendererSpace.Direction(camera.transform.up);
        foreach (var system in particleSystems)
        {
            Rlgl.SetTexture(cache.Texture(system.Texture).Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var particle in system.LiveParticles)
            {
                var centre = RendererSpace.Point(particle.position);
                // Size is the full edge length, so each axis reaches half of it from the centre.
                var half = particle.size * 0.5f;
                var angle = particle.rotation * Maths.Mathf.Deg2Rad;
                var (sin, cos) = MathF.SinCos(angle);
                // Turns the camera's right and up axes by the particle's angle. With size 2 and
                // rotation 90, sin is 1 and cos 0, so axisX becomes up and axisY becomes -right: a
                // quarter turn from right towards up.
                var axisX = ((right * cos) + (up * sin)) * half;
                var axisY = ((up * cos) - (right * sin)) * half;
                var c = (Maths.Color32)particle.color;
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                // The lower corners take v = 1 because textures are stored top row first and this
                // path skips the scene shader's flip of v.
                Corner(centre - axisX - axisY, 0f, 1f);
                Corner(centre + axisX - axisY, 1f, 1f);
                Corner(centre + axisX + axisY, 1f, 0f);
                Corner(centre - axisX + axisY, 0f, 0f);
            }
            Rlgl.End();
            // Draws the quads while depth writes and culling are still off; left in the batch,
            // they would be drawn under the state restored below.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndBlendMode();
        // Blending, depth writes and culling were changed here without updating the remembered
        // values.
        ForgetDrawState();

        static void Corner(Maths.Vector3 point, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(point.x, point.y, point.z);
        }
    }

    /// <summary>Debug lines over everything, seen through <paramref name="camera"/>.</summary>
    public void DrawLines(Camera camera, RectInt viewport, List<DebugLine> lines)
    {
        if (lines.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Begin3D(camera);
        // Begin3D has just turned the depth test on; off again, the lines show through nearer
        // surfaces. They wait in the batch until End3D flushes it with the camera's matrices still
        // loaded.
        Rlgl.DisableDepthTest();
        foreach (var line in lines)
            Rl.DrawLine3D(RaylibMatrix.From(RendererSpace.Point(line.Start)), RaylibMatrix.From(RendererSpace.Point(line.End)), RaylibMatrix.From(line.Color));
        End3D();
    }

    /// <summary>
    /// Call while the window is still open, since the shader can only be unloaded with its GL
    /// context alive.
    /// </summary>
    public void Dispose()
    {
        cache.Dispose();
        if (Rl.IsShaderValid(shader))
            Rl.UnloadShader(shader);
    }

    private void ForgetDrawState()
    {
        // NaN never equals a value, so the first draw of a pass sets everything.
        lastUvTransform = new Vector4(float.NaN);
        lastEmission = new Vector4(float.NaN);
        lastLit = -1;
        lastBlend = null;
        lastTwoSided = null;
    }

    /// <summary>
    /// OpenGL ignores writes to location -1, so a uniform that is missing does no harm when set.
    /// </summary>
    private int Location(string name) => Rl.IsShaderValid(shader) ? Rl.GetShaderLocation(shader, name) : -1;

    /// <summary>
    /// A flag without a case here clears nothing, leaving the colour and depth already in the
    /// target.
    /// </summary>
    private static void Clear(CameraClearFlags flags, EngineColor background)
    {
        switch (flags)
        {
            case CameraClearFlags.SolidColor:
                var c = RaylibMatrix.From(background);
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Skybox:
                var horizon = RaylibMatrix.From(SkyHorizon);
                Rlgl.ClearColor(horizon.R, horizon.G, horizon.B, 255);
                // Needed for the depth it resets; the gradient then covers the colour.
                Rlgl.ClearScreenBuffers();
                DrawSkyGradient();
                break;
            case CameraClearFlags.Depth:
                // ClearScreenBuffers clears colour and depth together, so masking the colour
                // channels keeps the picture and resets depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>A vertical gradient over the whole viewport, drawn in clip space behind everything.</summary>
    private static void DrawSkyGradient()
    {
        var top = RaylibMatrix.From(SkyTop);
        var horizon = RaylibMatrix.From(SkyHorizon);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // With an identity projection, -1 to 1 spans the viewport at any size. Corners run
        // counter-clockwise, so back-face culling keeps the quad, and the colours set at the top
        // and bottom corners blend between them.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.End();
        // The batch takes the projection in force when it is flushed, so this must come before the
        // matrices are popped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>
    /// Does not flush, so callers do that first. Only the projection is pushed; End3D pops it and
    /// resets the model-view to identity.
    /// </summary>
    private static void Begin3D(Camera camera)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibMatrix.From(camera.projectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibMatrix.From(RendererSpace.View(camera.transform.position, camera.transform.rotation)));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Flushes under the camera's matrices, then returns to the state 2D drawing expects. Depth
    /// writes must come back on, because a blended last item leaves them off and GL would then skip
    /// the next depth clear.
    /// </summary>
    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndBlendMode();
    }

    private void SetSceneUniforms(Camera camera)
    {
        var ambient = RenderSettings.ambientLight;
        Rl.SetShaderValue(shader, ambientLoc, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        var sun = RenderWorld.Sun();
        // Without a sun the colour is black, so the direction adds no light and only has to be a
        // valid vector. Lights, eye and models all pass through RendererSpace, so the shader
        // compares them in one space.
        var sunDirection = sun is null ? Maths.Vector3.down : RendererSpace.Direction(sun.transform.forward);
        var sunColor = sun is null ? EngineColor.black : sun.color * sun.intensity;
        Rl.SetShaderValue(shader, sunDirectionLoc, RaylibMatrix.From(sunDirection), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, sunColorLoc, new Vector3(sunColor.r, sunColor.g, sunColor.b), ShaderUniformDataType.Vec3);

        var count = 0;
        foreach (var light in RenderWorld.EnabledLights)
        {
            // The first MaxPointLights point lights in list order win, whatever their distance
            // from the camera; later ones are skipped.
            if (light.type != LightType.Point || count == RaylibShaderSource.MaxPointLights)
                continue;
            var colour = light.color * light.intensity;
            pointPositions[count] = RaylibMatrix.From(RendererSpace.Point(light.transform.position));
            pointColors[count] = new Vector3(colour.r, colour.g, colour.b);
            pointRanges[count] = light.range;
            count++;
        }
        Rl.SetShaderValue(shader, pointCountLoc, count, ShaderUniformDataType.Int);
        Rl.SetShaderValueV(shader, pointPositionsLoc, pointPositions, ShaderUniformDataType.Vec3, RaylibShaderSource.MaxPointLights);
        Rl.SetShaderValueV(shader, pointColorsLoc, pointColors, ShaderUniformDataType.Vec3, RaylibShaderSource.MaxPointLights);
        Rl.SetShaderValueV(shader, pointRangesLoc, pointRanges, ShaderUniformDataType.Float, RaylibShaderSource.MaxPointLights);

        Rl.SetShaderValue(shader, viewPositionLoc, RaylibMatrix.From(RendererSpace.Point(camera.transform.position)), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, fogOnLoc, RenderSettings.fog ? 1 : 0, ShaderUniformDataType.Int);
        var fog = RenderSettings.fogColor;
        sceneFogColor = new Vector3(fog.r, fog.g, fog.b);
        Rl.SetShaderValue(shader, fogColorLoc, sceneFogColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, fogRangeLoc, new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance), ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Uniforms stay in the shader program until overwritten, which is why unchanged values can be
    /// skipped. An item whose mesh is not available is dropped before any state changes.
    /// </summary>
    private unsafe void DrawItem(RenderItem item)
    {
        if (!cache.TryGetMesh(item.Mesh, out var mesh))
            return;
        var surface = item.Material;
        var blend = surface.blendMode;
        if (blend != lastBlend)
        {
            // Opaque items also use alpha blending and differ by writing depth, so an alpha below
            // 1 still lets the background through.
            Rl.BeginBlendMode(blend == Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            if (blend == Rendering.BlendMode.Opaque)
                Rlgl.EnableDepthMask();
            else
                Rlgl.DisableDepthMask();
            // Fog fades an added glow to nothing rather than adding the fog's colour on top.
            if ((blend == Rendering.BlendMode.Additive) != (lastBlend == Rendering.BlendMode.Additive) || lastBlend is null)
                Rl.SetShaderValue(shader, fogColorLoc, blend == Rendering.BlendMode.Additive ? Vector3.Zero : sceneFogColor, ShaderUniformDataType.Vec3);
            lastBlend = blend;
        }
        // Sprites show from both sides, as flat cut-outs do; meshes only from the front.
        var twoSided = item.Renderer is SpriteRenderer;
        if (twoSided != lastTwoSided)
        {
            if (twoSided)
                Rlgl.DisableBackfaceCulling();
            else
                Rlgl.EnableBackfaceCulling();
            lastTwoSided = twoSided;
        }

        var scale = surface.mainTextureScale;
        var offset = surface.mainTextureOffset;
        var uvTransform = new Vector4(scale.x, scale.y, offset.x, offset.y);
        if (uvTransform != lastUvTransform)
        {
            Rl.SetShaderValue(shader, uvTransformLoc, uvTransform, ShaderUniformDataType.Vec4);
            lastUvTransform = uvTransform;
        }
        // A material without an emission colour gets black, which also clears what the previous
        // item left in the uniform.
        var emission = RaylibMatrix.Vector(surface.TryGetColor(Rendering.Material.EmissionColorProperty, out var e) ? e : EngineColor.black);
        if (emission != lastEmission)
        {
            Rl.SetShaderValue(shader, emissionLoc, emission, ShaderUniformDataType.Vec4);
            lastEmission = emission;
        }
        var lit = surface.lit ? 1 : 0;
        if (lit != lastLit)
        {
            Rl.SetShaderValue(shader, litLoc, lit, ShaderUniformDataType.Int);
            lastLit = lit;
        }

        // Points into the material's own map array, so the writes below reach the DrawMesh call.
        // An item's own texture goes before its material's.
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = cache.Texture(item.Texture ?? surface.mainTexture);
        map->Color = RaylibMatrix.From(surface.SurfaceColor() * item.Tint);
        Rl.DrawMesh(mesh, material, RaylibMatrix.From(RendererSpace.Matrix(item.LocalToWorld)));
    }
}
