using System;
using System.Buffers;
using System.Collections.Generic;
using System.Linq;
using System.Security.Cryptography;
using System.Text;

namespace Marksman.Game.Core.Util;

/// <summary>MD5 of the UTF-8 bytes of a text as 32 hexadecimal digits; the stored checks depend on it.</summary>
internal static class Md5Hex
{
    /// <summary>The number of hexadecimal digits of a digest.</summary>
    public const int Length = MD5.HashSizeInBytes * 2;

    private const int StackLimit = 256;

    public static string Lower(string text)
    {
        var byteCount = Encoding.UTF8.GetByteCount(text);
        byte[]? rented = null;
        Span<byte> bytes = byteCount <= StackLimit ? stackalloc byte[StackLimit] : (rented = ArrayPool<byte>.Shared.Rent(byteCount));
        try
        {
            bytes = bytes[..Encoding.UTF8.GetBytes(text, bytes)];
            Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
            MD5.HashData(bytes, digest);
            return Convert.ToHexStringLower(digest);
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Writes the lower-case digits of the MD5 of <paramref name="data"/> as ASCII bytes, the same bytes UTF-8 gives for <see cref="Lower"/>.</summary>
    public static void LowerAscii(ReadOnlySpan<byte> data, Span<byte> destination)
    {
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(data, digest);
        var digits = "0123456789abcdef"u8;
        for (var i = 0; i < digest.Length; i++)
        {
            destination[2 * i] = digits[digest[i] >> 4];
            destination[(2 * i) + 1] = digits[digest[i] & 0xF];
        }
    }

    public static string Upper(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));
}
