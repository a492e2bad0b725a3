/*
 * Runs the screen tour once per language and hands every screen to a checker, either LabelFit for
 * size and glyphs or EnglishLeftovers for untranslated words. The language is chosen through the
 * stored preference, which must be set before the screens open. The last test checks the measuring
 * itself on a single label.
 */
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Tests.Lobby;
using Marksman.PlayScripts;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Every label of every screen the game shows headless, in each interface language, fits its box as
/// the toolkit prints it and has a glyph for each character. Figures the game writes at run time are
/// measured at a player's longest (see the tour's figures).
/// </summary>
[Collection("Game static state")]
public sealed class TextFitTests : LobbySceneState
{
    /// <summary>
    /// Rows come from the enum itself, so a newly added language is tested without an edit here.
    /// Size is left out.
    /// </summary>
    public static TheoryData<LanguageType> Languages() => new(Enum.GetValues<LanguageType>().Where(l => l != LanguageType.Size));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_on_every_screen_fits_its_box_with_every_glyph(LanguageType language)
    {
        Prefs.Initialize();
        Prefs.SetString(PrefsKeys.Language, language.ToString());
        var fit = new LabelFit();
        var tour = new ScreenTour(fit.Measure);

        tour.Intro();
        // Written again after the intro, so the remaining screens use the tested language whatever
        // the intro leaves in the preference.
        Prefs.SetString(PrefsKeys.Language, language.ToString());
        tour.Lobby();
        tour.RivalSearch();
        tour.Matches();

        // Without this floor, a tour that found no labels would report no faults and pass.
        Assert.True(fit.Measured > 200, "the tour measured only " + fit.Measured + " labels");
        Assert.True(fit.Faults.Count == 0, language + ": labels that do not fit:\n" + string.Join("\n", fit.Faults));
    }

    /// <summary>
    /// Listed by hand because the check needs a script other than Latin, where an English word
    /// stands out.
    /// </summary>
    public static TheoryData<LanguageType> OtherScripts() => new(
        LanguageType.Korean, LanguageType.Japanese, LanguageType.Chinese_Simplified, LanguageType.Chinese_Traditional,
        LanguageType.Russian, LanguageType.Thai, LanguageType.Hindi);

    [Theory]
    [MemberData(nameof(OtherScripts))]
    public void A_language_in_another_script_shows_no_english_word_but_the_fixed_ones(LanguageType language)
    {
        Prefs.Initialize();
        Prefs.SetString(PrefsKeys.Language, language.ToString());
        var english = new EnglishLeftovers();
        var tour = new ScreenTour(english.Look);

        tour.Intro();
        Prefs.SetString(PrefsKeys.Language, language.ToString());
        tour.Lobby();
        tour.RivalSearch();
        tour.Matches();

        Assert.True(english.Found.Count == 0, language + ": English words on labels:\n" + string.Join("\n", english.Found));
    }

    /// <summary>
    /// The text, font size 24 and height 30 stay the same, so only width and rule decide. At 200
    /// the heading fits; at 40 ShrinkContent reports a smaller print and ClampContent lost lines,
    /// while ResizeFreely reports nothing because its box is no limit.
    /// </summary>
    [Theory]
    [InlineData(Engine.UI.UILabelOverflow.ShrinkContent, 200, "fits")]
    [InlineData(Engine.UI.UILabelOverflow.ShrinkContent, 40, "shrunk")]
    [InlineData(Engine.UI.UILabelOverflow.ClampContent, 40, "lines dropped")]
    [InlineData(Engine.UI.UILabelOverflow.ResizeFreely, 40, "fits")]
    public void A_label_is_measured_by_its_overflow_rule(Engine.UI.UILabelOverflow overflow, int width, string expected)
    {
        var label = new Engine.Objects.GameObject("Title").AddComponent<Engine.UI.UILabel>();
        label.overflowMethod = overflow;
        label.fontSize = 24;
        label.width = width;
        label.height = 30;
        label.text = "A rather long heading";
        var fit = new LabelFit();

        // Measure is given only a screen name and finds the label itself, so the label must be
        // complete before this call.
        fit.Measure("a test");

        if (expected == "fits")
            Assert.Empty(fit.Faults);
        else
            Assert.Contains(expected, Assert.Single(fit.Faults), StringComparison.Ordinal);
    }
}
