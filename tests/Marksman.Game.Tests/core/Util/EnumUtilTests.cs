/*
 * Checks that EnumUtil parses exact member names only, and that a refusal both throws and logs the
 * type with the offending text. Log.Capture is opened before the failing call so that its error
 * line can be inspected afterwards.
 */
using Marksman.Engine.Logging;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

[Collection("Game static state")]
public sealed class EnumUtilTests
{
    /// <summary>
    /// Public because public test methods take it as a parameter type, and nested because the
    /// logged name includes the outer class.
    /// </summary>
    public enum Language
    {
        English = 0,
        Korean = 1,
    }

    public static class Shop
    {
        public enum ChargeType
        {
            _Dia = 0,
            _Gold = 1,
        }
    }

    [Theory]
    [InlineData("English", Language.English)]
    [InlineData("Korean", Language.Korean)]
    public void A_member_name_parses_to_that_member(string name, Language expected) =>
        Assert.Equal(expected, EnumUtil<Language>.Parse(name));

    /// <summary>
    /// Enum.Parse alone would accept several of these: numbers, even undefined ones such as 99,
    /// comma-separated lists, and names with spaces around them.
    /// </summary>
    [Theory]
    [InlineData("english")]
    [InlineData("1")]
    [InlineData("99")]
    [InlineData("-1")]
    [InlineData("English,Korean")]
    [InlineData(" English")]
    [InlineData("English ")]
    [InlineData("")]
    [InlineData("Klingon")]
    public void Anything_but_an_exact_member_name_is_logged_and_refused(string text)
    {
        using var log = Log.Capture();

        Assert.Throws<ArgumentException>(() => EnumUtil<Language>.Parse(text));
        // The text follows the type name with no separator, and the namespace is not part of the
        // name.
        Assert.Contains(log.Errors, e => e.Message == "Not found Enum-Value : EnumUtilTests+Language" + text);
    }

    [Fact]
    public void A_nested_type_is_logged_with_its_outer_names_joined_by_plus()
    {
        using var log = Log.Capture();

        Assert.Equal(Shop.ChargeType._Gold, EnumUtil<Shop.ChargeType>.Parse("_Gold"));
        Assert.Throws<ArgumentException>(() => EnumUtil<Shop.ChargeType>.Parse("Gold"));
        Assert.Contains(log.Errors, e => e.Message == "Not found Enum-Value : EnumUtilTests+Shop+ChargeTypeGold");
    }
}
