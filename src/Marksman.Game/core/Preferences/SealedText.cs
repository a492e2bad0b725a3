using System;
using System.Buffers;
using System.Buffers.Text;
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

    // The buffers of the sealed player record, kept from one save to the next and grown only with it.
    private static readonly object BuffersGate = new();
    private static byte[] plainBuffer = [];
    private static byte[] cipherBuffer = [];
    private static char[] sealedBuffer = [];

    /// <summary>
    /// The stored form of the Base64 text of <paramref name="data"/>, the same characters
    /// <c>Seal(keys, Convert.ToBase64String(data))</c> gives, made without a string: the Base64
    /// digits are ASCII, so they are written straight as the value's UTF-8 bytes. The characters
    /// live in a buffer kept for the next seal; the caller copies them before sealing again.
    /// </summary>
    public static ReadOnlySpan<char> SealBase64Of(CipherKeys keys, ReadOnlySpan<byte> data)
    {
        lock (BuffersGate)
        {
            var valueLength = Base64.GetMaxEncodedToUtf8Length(data.Length);
            var plainLength = valueLength + Md5Hex.Length;
            var cipherLength = keys.Cipher.GetCiphertextLengthCbc(plainLength, PaddingMode.PKCS7);
            var sealedLength = Base64.GetMaxEncodedToUtf8Length(cipherLength);
            Grow(ref plainBuffer, cipherLength);
            Grow(ref cipherBuffer, cipherLength);
            Grow(ref sealedBuffer, sealedLength);
            Base64.EncodeToUtf8(data, plainBuffer, out _, out var encoded);
            Md5Hex.LowerAscii(plainBuffer.AsSpan(0, encoded), plainBuffer.AsSpan(encoded, Md5Hex.Length));
            // PKCS#7: every padding byte holds the padding's length, a whole block when none is needed.
            plainBuffer.AsSpan(plainLength, cipherLength - plainLength).Fill((byte)(cipherLength - plainLength));
            var written = keys.EncryptPaddedCbc(plainBuffer, cipherLength, cipherBuffer);
            Convert.TryToBase64Chars(cipherBuffer.AsSpan(0, written), sealedBuffer, out var chars);
            return sealedBuffer.AsSpan(0, chars);
        }
    }

    private static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[length];
    }
}
