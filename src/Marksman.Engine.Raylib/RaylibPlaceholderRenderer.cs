using System.Numerics;
using Marksman.Engine.Scenes;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Draws the game's title and the active scene's name on the deep background colour.
/// Stands in until the scene and interface renderers draw the real picture.
/// </summary>
internal sealed class RaylibPlaceholderRenderer
{
    private static readonly Color Background = new(0x1E, 0x2A, 0x32, 0xFF);
    private static readonly Color TitleColour = new(0xF4, 0xF1, 0xE8, 0xFF);
    private static readonly Color SecondaryColour = new(0xB9, 0xC3, 0xC7, 0xFF);

    public void DrawBackground() => Rl.ClearBackground(Background);

    public void DrawTitle()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        // Sized by the height, as the portrait layout is, but never wider than a narrow window.
        var scale = MathF.Min(height, width * 16f / 9f);
        var titleSize = MathF.Max(12f, scale * 0.075f);
        var nameSize = MathF.Max(8f, scale * 0.03f);
        var middle = height * 0.45f;

        DrawCentred("Marksman", titleSize, middle - titleSize, width, TitleColour);
        var scene = SceneManager.activeSceneName;
        if (scene.Length > 0)
            DrawCentred(scene, nameSize, middle + nameSize * 0.6f, width, SecondaryColour);
    }

    private static void DrawCentred(string text, float size, float top, int width, Color colour)
    {
        var font = Rl.GetFontDefault();
        var spacing = size / 10f;
        var extent = Rl.MeasureTextEx(font, text, size, spacing);
        Rl.DrawTextEx(font, text, new Vector2(MathF.Round((width - extent.X) / 2f), MathF.Round(top)), size, spacing, colour);
    }
}
