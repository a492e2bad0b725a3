/*
 * Opens a match, raises the rifle until the scope is in use, and compares three things in screen
 * pixels: the sight camera's picture, the ring texture and the black textures around it. OnScreen
 * converts widget corners so that they can be compared with the camera's rectangle.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>Through the scope the screen shows the sight's picture inside its ring and black everywhere else.</summary>
[Collection("Game static state")]
public sealed class ScopeViewTests : MatchSceneState
{
    [Fact]
    public void The_ring_sits_on_the_sights_picture_and_black_covers_the_whole_screen_around_it()
    {
        Open(PlainStage());
        RaiseRifle();
        var sight = Player.equipGunController!.sightCamera!;
        Assert.True(sight.enabled);
        Assert.True(Player.scopeView!.activeSelf);

        var r = sight.rect;
        // The camera's rect is given in fractions of the screen, so it is scaled by width and
        // height to pixels.
        var picture = new Rect(r.x * Screen.width, r.y * Screen.height, r.width * Screen.width, r.height * Screen.height);
        var ring = Player.scopeView.GetComponent<UITexture>()!;
        var (ringMin, ringMax) = OnScreen(ring);
        // Precision 0 compares whole pixels, which absorbs small rounding in the conversion.
        Assert.Equal(picture.xMin, ringMin.x, 0);
        Assert.Equal(picture.yMin, ringMin.y, 0);
        Assert.Equal(picture.xMax, ringMax.x, 0);
        Assert.Equal(picture.yMax, ringMax.y, 0);

        // The ring is left out, as are disabled textures, so neither can count as cover.
        var surround = Player.scopeView.GetComponentsInChildren<UITexture>().Where(t => t != ring && t.isActiveAndEnabled).Select(OnScreen).ToList();
        // Samples pixel centres, 0.5, 7.5, 14.5 and so on, in both directions.
        for (var y = 0.5f; y < Screen.height; y += 7f)
        {
            for (var x = 0.5f; x < Screen.width; x += 7f)
            {
                if (picture.Contains(new Vector2(x, y)))
                    continue;
                Assert.True(surround.Any(s => x >= s.Min.x && x <= s.Max.x && y >= s.Min.y && y <= s.Max.y), $"the range shows at ({x}, {y})");
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) OnScreen(UIWidget widget)
    {
        var corners = widget.worldCorners;
        // Corners 0 and 2 lie diagonally opposite, lower left and upper right, so two points
        // describe the whole box.
        var min = UIRoot.UiToScreen(new Vector2(corners[0].x, corners[0].y));
        var max = UIRoot.UiToScreen(new Vector2(corners[2].x, corners[2].y));
        return (min, max);
    }
}
