/*
 * Compares Md5Hex with the platform's own MD5 over the same UTF-8 bytes, then compares its text
 * and ASCII forms with each other. The shared texts sit on both sides of a 256-byte limit.
 */
using System.Security.Cryptography;
using System.Text;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

public sealed class Md5HexTests
{
    /// <summary>Texts around the size up to which the bytes are hashed on the stack rather than in a pooled buffer.</summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "255 bytes", new string('a', 255) },
        { "256 bytes", new string('é', 128) },
        { "257 bytes", new string('é', 128) + "a" },
        { "a record-sized text", new string('Q', 4000) },
        { "a lone surrogate", "a\ud800b" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Lower_is_the_lower_case_hex_of_the_digest_of_the_utf8_bytes(string what, string text)
    {
        // The limit counts bytes, not characters: 128 times 'é' is 256 bytes. A lone surrogate has
        // no UTF-8 form, and the encoder replaces it with U+FFFD, so the expected value covers
        // that as well.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

        Assert.True(expected == Md5Hex.Lower(text), what);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_ascii_digits_are_the_utf8_bytes_of_the_text_digits(string what, string text)
    {
        // The caller owns the buffer and sizes it by Md5Hex.Length. A digit left unwritten would
        // stay a zero byte and fail the comparison below.
        var digits = new byte[Md5Hex.Length];

        Md5Hex.LowerAscii(Encoding.UTF8.GetBytes(text), digits);

        Assert.True(Md5Hex.Lower(text) == Encoding.ASCII.GetString(digits), what);
    }
}
