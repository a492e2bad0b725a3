/*
 * Checks the country list that ContentFiles parses: field contents, uniqueness of the codes and
 * flag sprites, and the presence of the codes that the game hands out itself.
 */
using System.Text.Json;

namespace Marksman.Content.Tests;

public sealed class CountryTableTests
{
    private static List<JsonElement> Rows() => ContentFiles.Countries.GetProperty("countryCode").EnumerateArray().ToList();

    [Fact]
    public void EveryRowHasItsFourFieldsAndCodesAreUnique()
    {
        var rows = Rows();
        Assert.True(rows.Count > 240, "the ISO list has about 250 countries");
        Assert.All(rows, r =>
        {
            // TryGetInt32 rejects fractions and values beyond 32 bits, so the GetInt32 calls
            // further down cannot fail on them.
            Assert.True(r.GetProperty("nCode").TryGetInt32(out var numeric) && numeric > 0);
            Assert.False(string.IsNullOrWhiteSpace(r.GetProperty("name").GetString()));
            var code = r.GetProperty("a2Code").GetString()!;
            Assert.True(code.Length == 2 && code.All(char.IsAsciiLetterUpper), "alpha-2 code " + code);
            Assert.False(string.IsNullOrWhiteSpace(r.GetProperty("spriteName").GetString()));
        });

        foreach (var field in new[] { "a2Code", "spriteName" })
        {
            var values = rows.Select(r => r.GetProperty(field).GetString()).ToList();
            // Duplicates make the distinct count smaller: 250 rows with one repeated code give 249
            // against 250.
            Assert.Equal(values.Distinct(StringComparer.Ordinal).Count(), values.Count);
        }

        var numerics = rows.Select(r => r.GetProperty("nCode").GetInt32()).ToList();
        Assert.Equal(numerics.Distinct().Count(), numerics.Count);
    }

    /// <summary>
    /// Assert.Single fails on no match and on two, so a missing code and a doubled one are both
    /// caught.
    /// </summary>
    [Theory]
    [InlineData("UN")] // a new player's country and a made-up rival's
    [InlineData("US")] // the other made-up rival's
    [InlineData("KR")]
    [InlineData("JP")]
    [InlineData("TW")]
    [InlineData("PT")]
    [InlineData("ES")]
    [InlineData("ID")]
    public void CodesThatTheGameAssignsHaveAFlag(string code) =>
        Assert.Single(Rows(), r => r.GetProperty("a2Code").GetString() == code);
}
