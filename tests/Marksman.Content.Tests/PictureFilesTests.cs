/*
 * Checks the picture files against fixed lists, the game data tables and the atlas descriptions.
 * Most tests build a path under Resources and pass it to Decode, which asserts that the file
 * exists, decodes it to RGBA and returns it for checks on size or colour. Pixel and Brightness
 * read single points from that result. Names from data come through ContentFiles, so a new row can
 * demand a new picture without a change here. The size budget is measured on the repository's
 * assets folder, not on the copy beside the test assembly.
 */
using System.IO;
using System.Text.Json;
using StbImageSharp;

namespace Marksman.Content.Tests;

/// <summary>The generated pictures: every sprite and texture the game loads by name exists, decodes and fits its use.</summary>
public sealed class PictureFilesTests
{
    /// <summary>
    /// Points at the copy of the assets in the test output folder, so a picture must be copied
    /// there by the build before these tests can see it.
    /// </summary>
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");

    /// <summary>
    /// Each name is a file stem in Atlas/UI and runs as its own case, so one missing sprite does
    /// not hide another.
    /// </summary>
    [Theory]
    [InlineData("jinbi")]
    [InlineData("zuanshi")]
    [InlineData("coin")]
    [InlineData("cash")]
    [InlineData("7_btn")]
    [InlineData("7_btn_2")]
    [InlineData("lobbyButtonWhite")]
    [InlineData("lobbyButtonWhite_down")]
    [InlineData("2kuangzi")]
    [InlineData("2kuangzi2")]
    [InlineData("lantiao")]
    [InlineData("lantiaodi")]
    [InlineData("BronzeMedal")]
    [InlineData("SilverMedal")]
    [InlineData("GoldMedal")]
    [InlineData("star")]
    [InlineData("star_2")]
    [InlineData("trophy")]
    [InlineData("trophy_lose")]
    [InlineData("trophy_bg")]
    [InlineData("Emoticon_0")]
    [InlineData("Emoticon_1")]
    [InlineData("Emoticon_3")]
    [InlineData("Emoticon_4")]
    [InlineData("Emoticon_5")]
    [InlineData("Emoticon_7")]
    [InlineData("cross_banner_icon_Dravmoor")]
    [InlineData("cross_banner_icon_Tobbrel")]
    [InlineData("cross_banner_icon_Quellin")]
    [InlineData("cross_banner_icon_Crownfall")]
    [InlineData("panel")]
    [InlineData("btn_primary")]
    [InlineData("btn_primary_pressed")]
    [InlineData("btn_secondary")]
    [InlineData("btn_secondary_pressed")]
    [InlineData("btn_disabled")]
    [InlineData("tab_on")]
    [InlineData("tab_off")]
    [InlineData("bar_bg")]
    [InlineData("bar_fill")]
    [InlineData("gauge_fill")]
    [InlineData("arrow_left")]
    [InlineData("arrow_right")]
    [InlineData("icon_close")]
    [InlineData("white")]
    public void UiSpriteExistsAndDecodes(string name)
    {
        var picture = Decode(Path.Combine(Resources, "Atlas", "UI", name + ".png"));
        // Both bounds are inclusive, so sprites of exactly 16 or 256 pixels pass.
        Assert.InRange(picture.Width, 16, 256);
        Assert.InRange(picture.Height, 16, 256);
    }

    /// <summary>
    /// Paths are relative to Resources and have no extension; the numbers are the exact width and
    /// height in pixels.
    /// </summary>
    [Theory]
    [InlineData("Textures/Boards/board_rings", 1024, 1024)]
    [InlineData("Textures/Boards/board_silhouette", 1024, 1024)]
    [InlineData("Textures/Boards/board_back", 512, 512)]
    [InlineData("Textures/Bonus/crate_gold", 512, 512)]
    [InlineData("Textures/Bonus/crate_cyan", 512, 512)]
    [InlineData("Textures/Bonus/parachute", 512, 512)]
    [InlineData("Textures/Scope/scope_view", 1024, 1024)]
    [InlineData("Textures/Environment/grass", 512, 512)]
    [InlineData("Textures/Environment/soil", 512, 512)]
    [InlineData("Textures/Environment/sand_berm", 512, 512)]
    [InlineData("Textures/Environment/concrete", 512, 512)]
    [InlineData("Textures/Environment/wood", 512, 512)]
    [InlineData("Textures/Environment/backstop_wall", 512, 512)]
    [InlineData("Textures/Environment/backstop_indoor", 512, 512)]
    [InlineData("Textures/Environment/sky", 64, 512)]
    [InlineData("Textures/Environment/sky_night", 512, 512)]
    [InlineData("Textures/Environment/tree", 512, 1024)]
    [InlineData("Textures/Environment/backdrop_hills", 1024, 256)]
    [InlineData("Textures/Environment/backdrop_city", 1024, 512)]
    [InlineData("Textures/Signs/sign_50", 256, 128)]
    [InlineData("Textures/Signs/sign_300", 256, 128)]
    [InlineData("Graphics/Texture/man_icon_blue", 128, 128)]
    [InlineData("Graphics/Texture/man_icon_red", 128, 128)]
    [InlineData("Graphics/Texture/GooglePlayerIcon/icon_0", 128, 128)]
    [InlineData("Graphics/Texture/GooglePlayerIcon/icon_9", 128, 128)]
    public void TextureExistsWithItsSize(string path, int width, int height)
    {
        var picture = Decode(Path.Combine(Resources, path + ".png"));
        // Comparing tuples checks both sides at once, so a failure shows the full expected and
        // actual size.
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    /// <summary>
    /// Samples three points of the 1024 x 1024 board, whose centre is taken as (512, 512). The
    /// thresholds leave room for shading and texture, so the test fixes the colour layout and not
    /// exact values.
    /// </summary>
    [Fact]
    public void RingBoardHasAWhiteEdgeABlackAimingDiscAndARedCentre()
    {
        var board = Decode(Path.Combine(Resources, "Textures", "Boards", "board_rings.png"));
        // This is the point (42, 512), 470 pixels left of the centre.
        Assert.True(Brightness(board, 512 - 470, 512) > 200, "ring 1 is on the white face");
        // This is the point (342, 552), about 175 pixels from the centre.
        Assert.True(Brightness(board, 512 - 170, 512 + 40) < 60, "ring 7 is on the black disc");
        var (r, g, b, _) = Pixel(board, 512, 512);
        // Brightness would not tell red from grey, so the channels are tested separately: strong
        // red with green and blue both below 140.
        Assert.True(r > 200 && g < 140 && b < 140, "the best zone at the centre is red");
    }

    [Fact]
    public void TexturesTheDataNamesExist()
    {
        var paths = new List<string>();
        // Stages may share a map, so Distinct keeps the same background from being decoded once
        // per stage.
        paths.AddRange(ContentFiles.Rows("StageData").Select(r => "Graphics/MapLobbyBackground/" + r.GetProperty("mapname").GetString()).Distinct(StringComparer.Ordinal));
        foreach (var table in new[] { "SingleModeData", "SingleMiniData" })
            paths.AddRange(ContentFiles.Rows(table).Select(r => "Graphics/Texture/" + r.GetProperty("prefab").GetString()));
        // The picture name is composed from the row index: index 3 needs package3.png.
        paths.AddRange(ContentFiles.Rows("PackageData").Select(r => "Graphics/Texture/package" + r.GetProperty("index").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // Assert.All visits the whole list and reports the failures together, so one run shows
        // each missing or undecodable picture.
        Assert.All(paths, p => Decode(Path.Combine(Resources, p + ".png")));
        // Only the lobby backgrounds have a fixed size, so the list is filtered by its path
        // prefix.
        Assert.All(paths.Where(p => p.StartsWith("Graphics/MapLobbyBackground/", StringComparison.Ordinal)), p =>
        {
            var picture = Decode(Path.Combine(Resources, p + ".png"));
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
        });
    }

    [Fact]
    public void EveryItemRowHasItsIcon()
    {
        var names = new[] { "RifleData", "ScopeData", "BulletData", "ArmData", "HelpItemData" }
            .SelectMany(ContentFiles.Rows)
            .Select(r => r.GetProperty("prefab").GetString()!)
            .ToList();
        // Assert.All passes on an empty list, so without this line tables with no rows would look
        // like success.
        Assert.NotEmpty(names);
        Assert.All(names, n => Decode(Path.Combine(Resources, "Atlas", "Items", n + ".png")));
    }

    [Fact]
    public void EveryCountryRowHasItsFlag()
    {
        var names = ContentFiles.Countries.GetProperty("countryCode").EnumerateArray().Select(r => r.GetProperty("spriteName").GetString()!).ToList();
        // Flags from the table are checked for existence only; just the two named below are
        // decoded, and those are required whether or not a row names them.
        Assert.All(names, n => Assert.True(File.Exists(Path.Combine(Resources, "Atlas", "Flags", n + ".png")), "missing flag " + n));
        Decode(Path.Combine(Resources, "Atlas", "Flags", "flag_un.png"));
        Decode(Path.Combine(Resources, "Atlas", "Flags", "flag_us.png"));
    }

    /// <summary>
    /// Walks each atlas folder and checks the sprites listed in its atlas.json against the pictures
    /// beside it. Borders are the margins of sliced sprites, in pixels, and opposite borders
    /// together may not exceed the picture.
    /// </summary>
    [Fact]
    public void AtlasFilesNameExistingSpritesWithBordersThatFit()
    {
        var atlases = Directory.GetDirectories(Path.Combine(Resources, "Atlas"));
        Assert.Contains(atlases, a => Path.GetFileName(a) == "UI");
        var checkedOne = false;
        foreach (var atlas in atlases)
        {
            var file = Path.Combine(atlas, "atlas.json");
            // An atlas without a description has no borders to check and is passed over.
            if (!File.Exists(file))
                continue;
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var sprite in json.RootElement.GetProperty("sprites").EnumerateObject())
            {
                // The JSON property name doubles as the file stem, so renaming a picture means
                // renaming its key too.
                var picture = Decode(Path.Combine(atlas, sprite.Name + ".png"));
                var border = sprite.Value.GetProperty("border").EnumerateArray().Select(v => v.GetInt32()).ToArray();
                // The order is left, bottom, right, top. The length is asserted first because the
                // checks below index all four.
                Assert.Equal(4, border.Length);
                Assert.All(border, b => Assert.True(b >= 0, sprite.Name + " has a negative border"));
                // The sum may equal the width: in a 64-pixel picture, 20 and 44 pass while 20 and
                // 45 fail.
                Assert.True(border[0] + border[2] <= picture.Width, sprite.Name + ": left and right borders wider than the picture");
                Assert.True(border[1] + border[3] <= picture.Height, sprite.Name + ": bottom and top borders taller than the picture");
                checkedOne = true;
            }
        }

        // Guards against a hollow pass when no atlas.json exists or none lists a sprite.
        Assert.True(checkedOne, "no sliced sprite was found in any atlas.json");
    }

    [Fact]
    public void AssetsStayUnderFortyMegabytes()
    {
        var assets = Path.Combine(ContentFiles.RepositoryRoot(), "assets");
        var bytes = new DirectoryInfo(assets).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        // The limit is 41,943,040 bytes, and a total of exactly that fails.
        Assert.True(bytes < 40L * 1024 * 1024, "assets/ holds " + bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes");
    }

    /// <summary>
    /// Forces four channels whatever the file stores. Pixel depends on this, since it steps through
    /// the data four bytes at a time.
    /// </summary>
    private static ImageResult Decode(string path)
    {
        // Asserting existence first gives a clear message with the path instead of a file
        // exception from the read.
        Assert.True(File.Exists(path), "missing picture " + path);
        var picture = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.True(picture.Width > 0 && picture.Height > 0, "empty picture " + path);
        return picture;
    }

    private static (byte R, byte G, byte B, byte A) Pixel(ImageResult picture, int x, int y)
    {
        // Rows are stored one after another: in a picture 1024 wide, (42, 512) starts at (512 *
        // 1024 + 42) * 4 = 2097320.
        var i = ((y * picture.Width) + x) * 4;
        return (picture.Data[i], picture.Data[i + 1], picture.Data[i + 2], picture.Data[i + 3]);
    }

    private static int Brightness(ImageResult picture, int x, int y)
    {
        var (r, g, b, _) = Pixel(picture, x, y);
        // The bytes are added as int, so the sum cannot wrap. Alpha is ignored, so a transparent
        // pixel counts by its stored colour.
        return (r + g + b) / 3;
    }
}
