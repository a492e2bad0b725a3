/*
 * Checks the helpers in Common: choosing the interface language, deciding which paths are
 * ciphered, finding the attach group, loading resources and setting the country codes.
 * CoreTestState empties the preference store and resets the core statics around each test, so
 * stored values and cached objects do not carry over.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Tests.Core;

[Collection("Game static state")]
public sealed class CommonTests : CoreTestState
{
    /// <summary>
    /// The base constructor runs first and wipes the store; Prefs is then initialised on the empty
    /// store.
    /// </summary>
    public CommonTests() => Prefs.Initialize();

    [Theory]
    [InlineData("Korean", LanguageType.Korean, "Korean")]
    [InlineData("Hindi", LanguageType.Hindi, "Hindi")]
    [InlineData("", LanguageType.English, "English")]
    [InlineData("Klingon", LanguageType.English, "English")]
    [InlineData("korean", LanguageType.English, "English")]
    [InlineData("1", LanguageType.English, "English")]
    public void The_interface_language_is_the_stored_member_name_or_english(string stored, LanguageType expected, string storedAfter)
    {
        // The empty case stores nothing and so covers a missing key. The others show that names
        // are matched by exact case and that a number is refused, even though enum parsing would
        // normally accept one.
        if (stored.Length > 0)
            Prefs.SetString(PrefsKeys.Language, stored);

        Assert.Equal(expected, Common.GetSystemLanguage());
        // The fallback "unset" would appear here if the look-up did not also write its choice back
        // to the store.
        Assert.Equal(storedAfter, Prefs.GetString(PrefsKeys.Language, "unset"));
    }

    /// <summary>
    /// Folder names match by case: Prefabs is plain, prefabs is ciphered.
    /// </summary>
    [Theory]
    [InlineData("/data/x/Prefabs/a.bytes", false)]
    [InlineData("/data/Movie/intro", false)]
    [InlineData("/data/Graphics", false)]
    [InlineData("/data/Sounds/shot", false)]
    [InlineData("/home/player/.local/share/marksman/pack.bytes", true)]
    [InlineData("/data/prefabs/a.bytes", true)]
    public void Only_paths_outside_the_plain_folders_are_ciphered(string path, bool ciphered) =>
        Assert.Equal(ciphered, Common.IsEncryptDir(path));

    [Fact]
    public void The_attach_group_is_found_again_after_its_object_is_destroyed()
    {
        Assert.Null(Common.AttachTargetObject);

        var first = new GameObject("ObjectAttachGroups");
        Assert.Same(first, Common.AttachTargetObject);
        Marksman.Engine.Objects.Object.Destroy(first);
        // Destroy takes effect when the frame runs, so without this step the first object could
        // still be found.
        EngineLoop.Frame(1f / 60f);
        var second = new GameObject("ObjectAttachGroups");

        Assert.Same(second, Common.AttachTargetObject);
    }

    [Fact]
    public void Resources_load_by_path_and_a_missing_path_gives_none()
    {
        Assert.Null(Common.ResourceLoad("Data/nothing_here", FileType.json));
        Assert.IsType<TextAsset>(Common.ResourceLoad("Data/iso3166-1", FileType.json));
        Assert.NotNull(Common.ResourceLoad<TextAsset>("Data/localString"));
    }

    [Fact]
    public void The_consent_country_code_is_the_fixed_one()
    {
        Common.GetGDPRCountryCode();

        Assert.Equal(("csf", "csf"), (Common.gdprCountryCode, Common.userCountryCode));
    }
}
