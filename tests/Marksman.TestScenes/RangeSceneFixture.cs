/*
 * Stages a small shooting range from engine primitives and generated textures. Build writes the
 * shared RenderSettings first, then creates the sun, the camera, the ground, the wall, the sign,
 * the arrow and the boards, and returns a fixture holding the camera, the boards, the wall and the
 * ground. Board positions come from BoardPosition and the target picture from RingFace, both
 * public so that they can be used without building the range. The scene runs along +z from the
 * camera at z 0, with y 0 as ground level.
 */
using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.TestScenes;

/// <summary>
/// A small shooting range for render checks: grass, ring boards on posts (the first at 20 m),
/// a wall behind them, a sun, ambient light and linear fog; the camera stands at the firing line.
/// </summary>
public sealed class RangeSceneFixture
{
    /// <summary>
    /// The sign and the arrow stand at this distance too, and the rows of further boards are
    /// counted from it.
    /// </summary>
    public const float BoardDistance = 20f;
    /// <summary>
    /// Edge length of the square board. The post is sized from it, so changing it also moves the
    /// board's lower edge and shortens or lengthens the post.
    /// </summary>
    public const float BoardSize = 1.5f;
    /// <summary>
    /// Height of the board's centre, shared with the camera so that the unrotated camera looks
    /// straight at the middle of the first board.
    /// </summary>
    public const float BoardHeight = 1.5f;

    private RangeSceneFixture(Camera camera, List<GameObject> boards, GameObject wall, GameObject ground)
    {
        Camera = camera;
        Boards = boards;
        Wall = wall;
        Ground = ground;
    }

    public Camera Camera { get; }

    /// <summary>
    /// Boards[i] stands at BoardPosition(i). The post is a child of its board, so it moves and goes
    /// away with it.
    /// </summary>
    public IReadOnlyList<GameObject> Boards { get; }

    public GameObject Wall { get; }

    public GameObject Ground { get; }

    /// <summary>Builds the range with <paramref name="boardCount"/> boards (the first dead ahead at 20 m).</summary>
    public static RangeSceneFixture Build(int boardCount = 1)
    {
        // These settings are static and stay in force after Build returns, replacing whatever
        // ambient light and fog were set before.
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.5f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.86f, 0.93f, 0.97f, 1f);
        // With linear fog the first board at 20 m is about 5% fogged ((20 - 15) / 105), while the
        // wall at 45 m is about 29% fogged.
        RenderSettings.fogStartDistance = 15f;
        RenderSettings.fogEndDistance = 120f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.97f, 0.9f, 1f);
        sun.intensity = 0.8f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, BoardHeight, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 500f;
        camera.clearFlags = CameraClearFlags.Skybox;

        var ground = Primitives.Create(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.position = new Vector3(0f, 0f, 40f);
        ground.transform.localScale = new Vector3(10f, 1f, 10f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = Coloured("Grass", new Color(0.37f, 0.55f, 0.23f, 1f));

        var wall = Primitives.Create(PrimitiveType.Cube);
        wall.name = "End Wall";
        // The centre is half the wall's height, so the 6 m wall reaches from y 0 to y 6. It stands
        // at z 45: rows 0 to 5 of further boards end at z 43, so up to 61 boards fit in front of
        // it.
        wall.transform.position = new Vector3(0f, 3f, 45f);
        wall.transform.localScale = new Vector3(60f, 6f, 1f);
        wall.GetComponent<MeshRenderer>()!.sharedMaterial = Coloured("Wall", new Color(0.54f, 0.42f, 0.27f, 1f));

        // At 2.5 m to either side, the sign and the arrow clear the first board, which reaches
        // 0.75 m from the centre line.
        Sign(new Vector3(2.5f, 1f, BoardDistance));
        Arrow(new Vector3(-2.5f, 2.2f, BoardDistance));

        // One face and one post material serve all boards, so the ring texture is drawn once;
        // changing either shared material changes every board.
        var face = new Material("Standard") { name = "Board", mainTexture = RingFace(256) };
        var postMaterial = Coloured("Post", new Color(0.35f, 0.27f, 0.18f, 1f));
        // A count of zero gives a range without boards; a negative count makes the list
        // constructor throw.
        var boards = new List<GameObject>(boardCount);
        for (var i = 0; i < boardCount; i++)
            boards.Add(Board(i, BoardPosition(i), face, postMaterial));
        return new RangeSceneFixture(camera, boards, wall, ground);
    }

    /// <summary>The first board dead ahead at 20 m; the rest in rows of ten further back.</summary>
    public static Vector3 BoardPosition(int index)
    {
        // Index 0 is kept out of the grid so that the first board stays alone on the centre line;
        // the grid counts from index 1.
        if (index == 0)
            return new Vector3(0f, BoardHeight, BoardDistance);
        var row = (index - 1) / 10;
        var column = (index - 1) % 10;
        // Subtracting 4.5 centres the ten columns. Index 1 gives x -11.25 and z 23, index 10 gives
        // x 11.25 in the same row, and index 11 starts the next row at z 27.
        return new Vector3((column - 4.5f) * 2.5f, BoardHeight, BoardDistance + 3f + (row * 4f));
    }

    /// <summary>A ring target face: white with rings 1 to 10, a black aiming disc under 7 to 10 and the small "12" disc.</summary>
    public static Texture2D RingFace(int size)
    {
        var texture = new Texture2D(size, size) { name = "RingFace" };
        var black = new Color32(20, 20, 20, 255);
        var white = new Color32(245, 243, 236, 255);
        var pixels = new Color32[size * size];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre (hence the 0.5) to the middle of the face, as a
                // share of half the width: 1 at the middle of an edge, about 1.41 in the corners.
                var r = MathF.Sqrt(((x + 0.5f - half) * (x + 0.5f - half)) + ((y + 0.5f - half) * (y + 0.5f - half))) / half;
                var ring = r * 10f;
                var onAimingDisc = r < 0.4f;
                // Ring borders lie at whole numbers of ring, and a line covers 0.06 to either
                // side: at size 256 one ring is 12.8 pixels, so a line is about 1.5 pixels wide.
                // The limit on r keeps lines out of the corners.
                var onLine = MathF.Abs(ring - MathF.Round(ring)) < 0.06f && r <= 1f;
                Color32 colour;
                // Tested first, because ring is near 0 here and would otherwise count as a line.
                // At the edge of the aiming disc the line changes colour: ring 3.97 is white, ring
                // 4.03 is black.
                if (r < 0.05f)
                    colour = new Color32(220, 60, 50, 255);
                else if (onAimingDisc)
                    colour = onLine ? white : black;
                else
                    colour = onLine ? black : white;
                pixels[(y * size) + x] = colour;
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static GameObject Board(int index, Vector3 position, Material face, Material postMaterial)
    {
        var board = Primitives.Create(PrimitiveType.Quad);
        board.name = index == 0 ? "Board 20m" : "Board " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        board.transform.position = position;
        board.transform.localScale = new Vector3(BoardSize, BoardSize, 1f);
        board.GetComponent<MeshRenderer>()!.sharedMaterial = face;

        var post = Primitives.Create(PrimitiveType.Cube);
        post.name = "Post";
        // Parent first, keeping local values; the world position set next then puts the post in
        // place whatever the board's own transform is.
        post.transform.SetParent(board.transform, false);
        // Half the height of the board's lower edge: for a centre at 1.5 the edge is at 0.75 and
        // the post's centre at 0.375. The 0.05 puts the post behind the face as the camera sees
        // it.
        post.transform.position = new Vector3(position.x, (position.y - (BoardSize / 2f)) / 2f, position.z + 0.05f);
        // The board's scale multiplies the child's, so x and y are divided by BoardSize: 0.75 /
        // 1.5 = 0.5 yields a post 0.75 m high. The board's z scale is 1 and needs no division.
        post.transform.localScale = new Vector3(0.08f / BoardSize, (position.y - (BoardSize / 2f)) / BoardSize, 0.05f);
        post.GetComponent<MeshRenderer>()!.sharedMaterial = postMaterial;
        return board;
    }

    /// <summary>
    /// A distance sign right of the lane, light bar on top: it shows at a glance whether a picture
    /// is mirrored or upside down.
    /// </summary>
    private static void Sign(Vector3 position)
    {
        var texture = new Texture2D(32, 32) { name = "SignFace", mipmaps = false };
        var pixels = new Color32[32 * 32];
        // i / 32 is the pixel's row, so the light bar takes rows 24 to 31, a quarter of the sign.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i / 32 >= 24 ? new Color32(240, 240, 230, 255) : new Color32(40, 90, 60, 255);
        texture.SetPixels32(pixels);
        texture.Apply();
        var sign = Primitives.Create(PrimitiveType.Quad);
        sign.name = "MeterSign";
        sign.transform.position = position;
        sign.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // An unlit material keeps the sign's two colours independent of the sun's direction.
        sign.GetComponent<MeshRenderer>()!.sharedMaterial = new Material("Unlit/Texture") { name = "Sign", mainTexture = texture };
    }

    /// <summary>A sprite arrow pointing right (+x) on a transparent ground, for blending and sprite orientation.</summary>
    private static void Arrow(Vector3 position)
    {
        var texture = new Texture2D(32, 16) { name = "Arrow", mipmaps = false };
        var pixels = new Color32[32 * 16];
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                var shaft = x < 20 && y is >= 6 and < 10;
                // The head narrows to the right: at x 20 the limit is 7.7 and all 16 rows are
                // filled, at x 30 it is 0.7 and only rows 7 and 8 remain, at x 31 none.
                var head = x >= 20 && MathF.Abs(y - 7.5f) <= (31 - x) * 0.7f;
                // Clear pixels keep the arrow's red with alpha 0, so filtering along the outline
                // blends no foreign colour in.
                pixels[(y * 32) + x] = shaft || head ? new Color32(255, 90, 78, 255) : new Color32(255, 90, 78, 0);
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        var arrow = new GameObject("WindDirArrow").AddComponent<SpriteRenderer>();
        // At 32 pixels per unit the arrow is 1 unit wide and 0.5 high, centred on its position.
        arrow.sprite = Sprite.Create(texture, new Rect(0f, 0f, 32f, 16f), new Vector2(0.5f, 0.5f), 32f);
        arrow.transform.position = position;
    }

    private static Material Coloured(string name, Color color) => new("Standard") { name = name, color = color };
}
