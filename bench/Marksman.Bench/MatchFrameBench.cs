using System;
using System.Collections.Generic;
using System.Numerics;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Preferences;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Raylib_cs;
using EngineVector3 = Marksman.Engine.Maths.Vector3;
using GameObject = Marksman.Engine.Objects.GameObject;
using Rl = Raylib_cs.Raylib;

namespace Marksman.Bench;

/// <summary>
/// One frame of a match on the outdoor range at 540×960: the engine's whole frame (the match
/// controller and the shooter running a stage, a bullet in flight with its ray tests, the stage's
/// clock, the boards, then the 3D drawing and the interface) against the same meshes, pictures,
/// colours and interface quads drawn by bare raylib calls with the same shader. Both alternate
/// frame by frame in one process and the medians are printed. Needs a display (xvfb-run).
/// </summary>
internal sealed class MatchFrameBench
{
    private const string Stage = "Stage_27";

    private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Texture2D Texture, Raylib_cs.Color Colour, Matrix4x4 Transform, int Lit, Vector4 Uv)> bare = new();
    private readonly List<(uint Texture, Marksman.Engine.UI.UIQuad Quad)> bareUi = new();
    private readonly Dictionary<Marksman.Engine.Rendering.Texture2D, Raylib_cs.Texture2D> bareUiTextures = new();
    private CheckWindow? window;
    private RaylibGpuCache? gpu;
    private Shader shader;
    private Raylib_cs.Material material;
    private Camera3D bareCamera;
    private BulletController? bullet;
    private IdleBulletCamera? watcher;

    public static void RunInterleaved(int frames)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("MatchFrameBench: no display; run it under xvfb-run. Skipped.");
            return;
        }
        var bench = new MatchFrameBench();
        if (!bench.Setup())
            return;
        var (bareMedian, ourMedian) = InterleavedFrames.Medians(frames, bench.Bare, () => bench.Ours());
        var items = bench.bare.Count;
        bench.Cleanup();
        Console.WriteLine(FormattableString.Invariant(
            $"Match frame, outdoor range with {Stage} ({items} drawn meshes, {bench.bareUi.Count} interface quads), {frames} frames each: bare raylib {bareMedian:0.000} ms, ours with logic {ourMedian:0.000} ms (median), ratio {ourMedian / bareMedian:0.00}."));
    }

    private bool Setup()
    {
        EngineState.ResetForTests();
        try
        {
            window = CheckWindow.Open("match frame bench", new CheckWindowOptions { Paced = false });
        }
        catch (InvalidOperationException exception)
        {
            Console.WriteLine($"MatchFrameBench: {exception.Message} Skipped.");
            return false;
        }
        Prefs.Initialize();
        var data = Marksman.Game.Core.Data.GameDataBase.GetInstance();
        data.LoadData();
        GameScenes.RegisterAll();
        var record = new Marksman.Game.Core.Player.UserInfo { currentStageIndex = 30 };
        Array.Fill(record.riffleDurability, 100);
        Marksman.Game.Core.Common.mainUserInfo = record;
        Marksman.Game.Core.GameManager.Instance.gamePlayMode = Marksman.Game.Core.Types.GamePlayMode.Single_Stage;
        Marksman.Game.Core.Common.nowStageData = System.Linq.Enumerable.First(data.stageDatase.Values, r => r.stagePrefName == Stage);
        SceneManager.LoadScene(MapScenes.OutDoor);
        // Through the opening until the shooter has control, as a player would see it.
        for (var i = 0; i < 600 && InGameManager.Current?.mainPlayer is not { isPlayerControl: true }; i++)
            Ours(fire: false);
        watcher = new GameObject("Bullet Camera").AddComponent<IdleBulletCamera>();
        for (var i = 0; i < 3; i++)
            Ours();
        BuildBare();
        for (var i = 0; i < 3; i++)
            Bare();
        return true;
    }

    private void Ours(bool fire = true)
    {
        if (fire && (bullet == null || bullet.isReachedToTarget))
            Fire();
        window!.Frames(1);
    }

    private void Bare()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(230, 244, 251, 255));
        Rl.DrawRectangleGradientV(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight(), new Raylib_cs.Color(159, 211, 242, 255), new Raylib_cs.Color(230, 244, 251, 255));
        Rl.BeginMode3D(bareCamera);
        var lastLit = -1;
        var lastUv = new Vector4(float.NaN);
        foreach (var (mesh, texture, colour, transform, lit, uv) in bare)
        {
            if (lit != lastLit)
            {
                Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "lit"), lit, ShaderUniformDataType.Int);
                lastLit = lit;
            }
            if (uv != lastUv)
            {
                Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "uvTransform"), uv, ShaderUniformDataType.Vec4);
                lastUv = uv;
            }
            unsafe
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
            }
            Rl.DrawMesh(mesh, material, transform);
        }
        Rl.EndMode3D();
        DrawBareUi();
        Rl.EndDrawing();
    }

    /// <summary>The interface quads taken from one frame of ours, drawn as plain textured quads.</summary>
    private void DrawBareUi()
    {
        var height = Rl.GetScreenHeight();
        var scale = height / (float)Marksman.Engine.UI.UIRoot.VirtualHeight;
        var middle = new Vector2(Rl.GetScreenWidth() / 2f, height / 2f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var (texture, quad) in bareUi)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            var c = quad.Color;
            Rlgl.Color4ub((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), (byte)(c.a * 255f));
            BareVertex(quad.P0, quad.Uv0, middle, scale);
            BareVertex(quad.P3, quad.Uv3, middle, scale);
            BareVertex(quad.P2, quad.Uv2, middle, scale);
            BareVertex(quad.P1, quad.Uv1, middle, scale);
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void BareVertex(Marksman.Engine.Maths.Vector2 p, Marksman.Engine.Maths.Vector2 uv, Vector2 middle, float scale)
    {
        Rlgl.TexCoord2f(uv.x, 1f - uv.y);
        Rlgl.Vertex2f(middle.X + (p.x * scale), middle.Y - (p.y * scale));
    }

    private unsafe void TakeUi()
    {
        var list = Marksman.Engine.UI.UIDrawList.Build();
        foreach (var quad in list.Quads)
        {
            var id = Rlgl.GetTextureIdDefault();
            if (quad.Texture is { } texture)
            {
                if (!bareUiTextures.TryGetValue(texture, out var gpuTexture))
                {
                    fixed (byte* pixels = texture.TopDownPixels)
                    {
                        var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        gpuTexture = Rl.LoadTextureFromImage(image);
                    }
                    Rl.SetTextureFilter(gpuTexture, TextureFilter.Bilinear);
                    bareUiTextures[texture] = gpuTexture;
                }
                id = gpuTexture.Id;
            }
            bareUi.Add((id, quad));
        }
    }

    private void Fire()
    {
        var muzzle = MapScenes.FiringPoint + new EngineVector3(0f, -0.1f, 0.8f);
        var aim = new EngineVector3(0f, BoardGeometry.CentreHeight, 30f);
        bullet = new GameObject("Bullet").AddComponent<BulletController>();
        bullet.transform.position = muzzle;
        bullet.transform.LookAt(aim);
        bullet.bulletFollowCamera = watcher;
        bullet.ShotBullet((aim - muzzle).normalized * 30f, 0.2f, new EngineVector3(1f, 0f, 0f), false, EngineVector3.zero);
    }

    /// <summary>Takes what the main camera draws now, uploaded once, as the bare variant's fixed list.</summary>
    private void BuildBare()
    {
        shader = Rl.LoadShaderFromMemory(RaylibShaderSource.Vertex, RaylibShaderSource.Fragment);
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        var ambient = RenderSettings.ambientLight;
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "ambient"), new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "emission"), Vector4.Zero, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "pointCount"), 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogOn"), 1, ShaderUniformDataType.Int);
        var fog = RenderSettings.fogColor;
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogColor"), new Vector3(fog.r, fog.g, fog.b), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogRange"), new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance), ShaderUniformDataType.Vec2);

        var camera = Marksman.Engine.Rendering.Camera.main!;
        var eye = RendererSpace.Point(camera.transform.position);
        var ahead = RendererSpace.Point(camera.transform.position + camera.transform.forward);
        bareCamera = new Camera3D(new Vector3(eye.x, eye.y, eye.z), new Vector3(ahead.x, ahead.y, ahead.z), Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective);
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "viewPosition"), new Vector3(eye.x, eye.y, eye.z), ShaderUniformDataType.Vec3);

        TakeUi();
        gpu = new RaylibGpuCache();
        var items = new List<RenderItem>();
        RenderWorld.Visible(camera, false, items);
        foreach (var item in items)
        {
            if (!gpu.TryGetMesh(item.Mesh, out var mesh))
                continue;
            var surface = item.Material;
            var scale = surface.mainTextureScale;
            var offset = surface.mainTextureOffset;
            bare.Add((mesh, gpu.Texture(item.Texture ?? surface.mainTexture), RaylibMatrix.From(surface.SurfaceColor() * item.Tint),
                RaylibMatrix.From(RendererSpace.Matrix(item.LocalToWorld)), surface.lit ? 1 : 0, new Vector4(scale.x, scale.y, offset.x, offset.y)));
        }
    }

    private void Cleanup()
    {
        gpu?.Dispose();
        foreach (var texture in bareUiTextures.Values)
            Rl.UnloadTexture(texture);
        Rl.UnloadShader(shader);
        window?.Dispose();
        EngineState.ResetForTests();
    }
}
