using System;
using System.IO;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.TestScenes;

namespace Marksman.RenderCheck;

/// <summary>
/// Opens a window, draws the test range at field of view 60 and 30, with a scope camera over
/// the main view and with motion blur, and saves a screenshot of each into the folder given as
/// the first argument.
/// </summary>
internal static class Program
{
    private static readonly float[] FieldsOfView = [60f, 30f];

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        // The range draws no interface, and the developer build shows the debug line to the aim point.
        return CheckWindow.Run("Marksman render check", new CheckWindowOptions { DrawInterface = false }, window =>
        {
            Application.isDevelopmentBuild = true;
            var range = RangeSceneFixture.Build();
            AddDust(range);
            foreach (var fov in FieldsOfView)
            {
                range.Camera.fieldOfView = fov;
                var centre = range.Camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
                // Drawn from beside the eye, so the line to the aim point shows instead of collapsing to a dot.
                var muzzle = range.Camera.transform.position + new Vector3(0.3f, -0.3f, 0f);
                DebugDraw.Line(muzzle, centre.GetPoint(RangeSceneFixture.BoardDistance), Color.red, 1f);
                Console.WriteLine("centre ray hits: " + DescribeCentreHit(centre));
                window.Frames(3, Path.Combine(folder, FormattableString.Invariant($"range-fov{fov:0}.png")));
            }

            // A scope view over the main one: a second camera with its own viewport, drawn after it.
            range.Camera.fieldOfView = 60f;
            var scope = new GameObject("Scope Camera").AddComponent<Camera>();
            scope.transform.position = range.Camera.transform.position;
            scope.fieldOfView = 6f;
            scope.depth = 1f;
            scope.rect = new Rect(0.2f, 0.6f, 0.6f, 0.3f);
            scope.clearFlags = CameraClearFlags.SolidColor;
            scope.backgroundColor = Color.black;
            window.Frames(3, Path.Combine(folder, "range-scope.png"));
            Marksman.Engine.Objects.Object.Destroy(scope.gameObject);

            // Motion blur while the view swings right: the boards smear to the left.
            var blur = range.Camera.gameObject.AddComponent<MotionBlur>();
            blur.blurAmount = 0.8f;
            for (var frame = 0; frame < 12; frame++)
            {
                range.Camera.transform.rotation = Quaternion.Euler(0f, frame * 0.8f, 0f);
                window.Frames(1, frame == 11 ? Path.Combine(folder, "range-blur.png") : null);
            }
            return 0;
        });
    }

    /// <summary>A puff of dust beside the board, to see particles drawn as billboards.</summary>
    private static void AddDust(RangeSceneFixture range)
    {
        var dust = new Marksman.Engine.Objects.GameObject("Dust").AddComponent<Marksman.Engine.Rendering.Particles.ParticleSystem>();
        dust.transform.position = RangeSceneFixture.BoardPosition(0) + new Vector3(-1.5f, -0.5f, 0f);
        dust.main.startSpeed = 0.6f;
        dust.main.startSize = 0.35f;
        dust.main.startColor = new Color(0.55f, 0.45f, 0.32f, 0.8f);
        dust.emission.rateOverTime = 60f;
        dust.Simulate(1.5f);
        dust.Play();
        _ = range;
    }

    /// <summary>What the ray from the screen centre hits first, by object name and distance.</summary>
    private static string DescribeCentreHit(Ray ray) =>
        Marksman.Engine.Physics.Physics.Raycast(ray, out var hit)
            ? FormattableString.Invariant($"{hit.collider!.gameObject.name} at {hit.distance:0.00} m")
            : "nothing";
}
