using System.IO;

namespace Marksman.Content.Tests;

/// <summary>Names the game data hands to the sound and picture loaders exist as files.</summary>
public sealed class DataReferencesTests
{
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");

    public static TheoryData<string> ShotSounds() =>
        new(ContentFiles.Rows("RifleData").Select(r => r.GetProperty("shotsoundname").GetString()!).Distinct());

    [Theory]
    [MemberData(nameof(ShotSounds))]
    public void Every_rifle_shot_sound_exists(string name) =>
        Assert.True(
            File.Exists(Path.Combine(Resources, "Sound", "SFX", name + ".wav")) || File.Exists(Path.Combine(Resources, "Sound", "SFX", name + ".ogg")),
            $"Sound/SFX/{name} is named by RifleData but has no file");

    /// <summary>One case per row: rows may share an icon (the help items' packs of one item), and each is named by its index.</summary>
    public static TheoryData<string, int, string> ItemIcons()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var table in new[] { "RifleData", "ScopeData", "BulletData", "ArmData", "HelpItemData" })
        {
            foreach (var row in ContentFiles.Rows(table))
                data.Add(table, row.GetProperty("index").GetInt32(), row.GetProperty("prefab").GetString()!);
        }
        return data;
    }

    [Fact]
    public void Every_item_row_is_a_case_of_its_own()
    {
        // The runner skips a case equal to an earlier one, so a row that looked like another would go unchecked.
        var cases = ItemIcons().Select(c => string.Join("|", c)).ToList();
        Assert.Equal(cases.Count, cases.Distinct().Count());
        Assert.Equal(new[] { "RifleData", "ScopeData", "BulletData", "ArmData", "HelpItemData" }.Sum(t => ContentFiles.Rows(t).Count()), cases.Count);
    }

    [Theory]
    [MemberData(nameof(ItemIcons))]
    public void Every_item_row_has_its_icon(string table, int index, string prefab) =>
        Assert.True(File.Exists(Path.Combine(Resources, "Atlas", "Items", prefab + ".png")), $"{table} row {index} names {prefab}, which has no icon");
}
