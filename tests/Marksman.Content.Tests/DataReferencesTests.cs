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

    public static TheoryData<string, string> ItemIcons()
    {
        var data = new TheoryData<string, string>();
        foreach (var table in new[] { "RifleData", "ScopeData", "BulletData", "ArmData", "HelpItemData" })
        {
            foreach (var row in ContentFiles.Rows(table))
                data.Add(table, row.GetProperty("prefab").GetString()!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ItemIcons))]
    public void Every_item_row_has_its_icon(string table, string prefab) =>
        Assert.True(File.Exists(Path.Combine(Resources, "Atlas", "Items", prefab + ".png")), $"{table} names {prefab}, which has no icon");
}
