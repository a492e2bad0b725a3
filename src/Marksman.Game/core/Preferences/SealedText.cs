using System;
using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// The stored form of a protected value: Base64 of AES-256-CBC (PKCS#7) over the UTF-8 bytes of
/// the value followed by the MD5 digits of the value. Built in pooled buffers, since the player's
/// record passes through here on every save: the digits are ASCII, so they are written straight
/// after the value's bytes instead of joining two texts and encoding them again.
/// </summary>
internal static class SealedText
{
    public static string Seal(CipherKeys keys, string value)
    {
        var valueLength = Encoding.UTF8.GetByteCount(value);
        var plainLength = valueLength + Md5Hex.Length;
        var cipherLength = keys.Cipher.GetCiphertextLengthCbc(plainLength, PaddingMode.PKCS7);
        var plain = ArrayPool<byte>.Shared.Rent(plainLength);
        var cipher = ArrayPool<byte>.Shared.Rent(cipherLength);
        try
        {
            Encoding.UTF8.GetBytes(value, plain);
            Md5Hex.LowerAscii(plain.AsSpan(0, valueLength), plain.AsSpan(valueLength, Md5Hex.Length));
            var written = keys.Cipher.EncryptCbc(plain.AsSpan(0, plainLength), keys.Iv, cipher, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher.AsSpan(0, written));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }
}
