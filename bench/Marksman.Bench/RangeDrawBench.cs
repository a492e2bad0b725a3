using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.TestScenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace Marksman.Bench;

/// <summary>
/// One drawn frame of the range with 50 boards (on posts), ground, wall and sign: through our
/// renderer, and as the same primitives drawn by bare raylib calls with the same shader, lights
/// and fog set once, so that both draw the same picture and the difference is what our renderer
/// adds. Needs a display (run under xvfb-run); without one both benchmarks do nothing and say so.
/// </summary>
public class RangeDrawBench
{
    private const int BoardCount = 50;

    private Shader shader;
    private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 Transform)> bare = new();
    private CheckWindow? window;
    private Camera3D bareCamera;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("RangeDrawBench: no display; run it under xvfb-run. Skipped.");
            return;
        }
        EngineState.ResetForTests();
        try
        {
            window = CheckWindow.Open("range draw bench", new CheckWindowOptions { Paced = false, DrawInterface = false });
        }
        catch (InvalidOperationException exception)
        {
            Console.WriteLine($"RangeDrawBench: {exception.Message} Skipped.");
            return;
        }
        RangeSceneFixture.Build(BoardCount);
        BuildBareScene();
        // Warm up: uploads happen on the first frames.
        for (var i = 0; i < 3; i++)
        {
            Ours();
            Bare();
        }
    }

    /// <summary>
    /// Both variants alternating frame by frame in one process, so that a busy machine slows
    /// both alike; prints the median frame time of each and the overhead of ours.
    /// </summary>
    public static void RunInterleaved(int frames)
    {
        var bench = new RangeDrawBench();
        bench.Setup();
        if (bench.window is null)
            return;
        var (bareMedian, ourMedian) = InterleavedFrames.Medians(frames, bench.Bare, bench.Ours);
        bench.Cleanup();
        Console.WriteLine(FormattableString.Invariant(
            $"Range, {BoardCount} boards, {frames} frames each: bare raylib {bareMedian:0.000} ms, ours {ourMedian:0.000} ms (median), ours adds {(ourMedian / bareMedian - 1) * 100:0.0} %."));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (window is null)
            return;
        foreach (var (mesh, _, _) in bare.DistinctBy(b => b.Mesh.VaoId))
            Rl.UnloadMesh(mesh);
        Rl.UnloadShader(shader);
        window.Dispose();
        window = null;
        EngineState.ResetForTests();
    }

    [Benchmark(Baseline = true)]
    public void Bare()
    {
        if (window is null)
            return;
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.SkyBlue);
        Rl.DrawRectangleGradientV(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight(), new Color(159, 211, 242, 255), new Color(230, 244, 251, 255));
        Rl.BeginMode3D(bareCamera);
        foreach (var (mesh, material, transform) in bare)
            Rl.DrawMesh(mesh, material, transform);
        Rl.EndMode3D();
        Rl.EndDrawing();
    }

    private readonly List<RenderItem> scratch = new();

    /// <summary>The part of ours that is plain CPU work: the main camera's sorted draw list and the material reads per item.</summary>
    [Benchmark]
    public void DrawListOnly()
    {
        if (window is null)
            return;
        RenderWorld.Visible(Marksman.Engine.Rendering.Camera.main!, false, scratch);
        foreach (var item in scratch)
        {
            _ = item.Material.blendMode;
            _ = item.Material.mainTextureScale;
            _ = item.Material.mainTextureOffset;
            _ = item.Material.lit;
            _ = item.Material.SurfaceColor();
        }
    }

    [Benchmark]
    public void Ours()
    {
        if (window is null)
            return;
        window.Redraw();
    }

    /// <summary>The same primitives in raylib's own space (z mirrored), with our shader and fixed uniforms.</summary>
    private void BuildBareScene()
    {
        shader = Rl.LoadShaderFromMemory(RaylibShaderSource.Vertex, RaylibShaderSource.Fragment);
        SetUniform("uvTransform", new Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
        SetUniform("emission", Vector4.Zero, ShaderUniformDataType.Vec4);
        SetUniform("lit", 1, ShaderUniformDataType.Int);
        var ambient = RenderSettings.ambientLight;
        SetUniform("ambient", new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        var sun = Marksman.Engine.Maths.Quaternion.Euler(50f, -30f, 0f) * Marksman.Engine.Maths.Vector3.forward;
        SetUniform("sunDirection", new Vector3(sun.x, sun.y, -sun.z), ShaderUniformDataType.Vec3);
        SetUniform("sunColor", new Vector3(0.8f, 0.776f, 0.72f), ShaderUniformDataType.Vec3);
        SetUniform("pointCount", 0, ShaderUniformDataType.Int);
        SetUniform("viewPosition", new Vector3(0f, RangeSceneFixture.BoardHeight, 0f), ShaderUniformDataType.Vec3);
        SetUniform("fogOn", 1, ShaderUniformDataType.Int);
        var fog = RenderSettings.fogColor;
        SetUniform("fogColor", new Vector3(fog.r, fog.g, fog.b), ShaderUniformDataType.Vec3);
        SetUniform("fogRange", new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance), ShaderUniformDataType.Vec2);

        bareCamera = new Camera3D(new Vector3(0f, RangeSceneFixture.BoardHeight, 0f), new Vector3(0f, RangeSceneFixture.BoardHeight, -1f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var plane = Rl.GenMeshPlane(1f, 1f, 10, 10);
        var quad = Rl.GenMeshPlane(1f, 1f, 1, 1);
        var cube = Rl.GenMeshCube(1f, 1f, 1f);
        var ringTexture = Upload(RangeSceneFixture.RingFace(256));
        var board = Coloured(Color.White);
        Rl.SetMaterialTexture(ref board, MaterialMapIndex.Albedo, ringTexture);
        var grass = Coloured(new Color(94, 140, 58, 255));
        var wall = Coloured(new Color(138, 106, 69, 255));
        var post = Coloured(new Color(90, 70, 45, 255));

        bare.Add((plane, grass, Place(new Vector3(0f, 0f, 40f), new Vector3(100f, 1f, 100f))));
        bare.Add((cube, wall, Place(new Vector3(0f, 3f, 45f), new Vector3(60f, 6f, 1f))));
        bare.Add((quad, wall, Place(new Vector3(2.5f, 1f, RangeSceneFixture.BoardDistance), new Vector3(0.8f, 0.8f, 0.8f), standUp: true)));
        for (var i = 0; i < BoardCount; i++)
        {
            var p = RangeSceneFixture.BoardPosition(i);
            var position = new Vector3(p.x, p.y, p.z);
            bare.Add((quad, board, Place(position, new Vector3(RangeSceneFixture.BoardSize, 1f, RangeSceneFixture.BoardSize), standUp: true)));
            var postHeight = p.y - (RangeSceneFixture.BoardSize / 2f);
            bare.Add((cube, post, Place(new Vector3(p.x, postHeight / 2f, p.z + 0.05f), new Vector3(0.08f, postHeight, 0.05f))));
        }
    }

    /// <summary>A transform at our (z-forward) position, mirrored into raylib's space; quads stand up to face the eye.</summary>
    private static Matrix4x4 Place(Vector3 position, Vector3 scale, bool standUp = false)
    {
        var m = Matrix4x4.CreateScale(scale);
        if (standUp)
            m *= Matrix4x4.CreateRotationX(MathF.PI / 2f);
        m *= Matrix4x4.CreateTranslation(position.X, position.Y, -position.Z);
        // raylib's bindings read the matrix transposed relative to System.Numerics' row-vector form.
        return Matrix4x4.Transpose(m);
    }

    private void SetUniform<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged =>
        Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, name), value, type);

    private Raylib_cs.Material Coloured(Color color)
    {
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        }
        return material;
    }

    private static unsafe Texture2D Upload(Marksman.Engine.Rendering.Texture2D texture)
    {
        var image = new Image { Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Texture2D gpu;
        fixed (byte* data = texture.TopDownPixels)
        {
            image.Data = data;
            gpu = Rl.LoadTextureFromImage(image);
        }
        Rl.GenTextureMipmaps(ref gpu);
        Rl.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return gpu;
    }
}
