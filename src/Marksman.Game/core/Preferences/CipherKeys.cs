using System;
using System.Collections.Generic;
using System.Linq;
using System.Security.Cryptography;
using System.Text;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// What the cipher layer derives from its fixed settings: the suffix appended to key names before
/// hashing, and the AES-256 key and IV. Both come from PBKDF2 with HMAC-SHA1 and 1000 iterations,
/// which is slow on purpose, so the layer derives them once per run.
/// </summary>
internal sealed class CipherKeys
{
    public const int Iterations = 1000;
    public const int KeySizeBits = 256;
    public const int BlockSizeBits = 128;

    private CipherKeys(string keyNameSuffix, byte[] key, byte[] iv)
    {
        KeyNameSuffix = keyNameSuffix;
        Key = key;
        Iv = iv;
        Cipher = Aes.Create();
        Cipher.Key = key;
    }

    /// <summary>24 Base64 characters: the first 16 derived bytes of the key-name password.</summary>
    public string KeyNameSuffix { get; }

    public byte[] Key { get; }

    /// <summary>The same for every value, so equal values give equal stored texts.</summary>
    public byte[] Iv { get; }

    public Aes Cipher { get; }

    public static CipherKeys Derive(IReadOnlyList<byte> salt, string keyNamePassword, string valuePassword)
    {
        var saltBytes = salt.ToArray();
        var suffix = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(keyNamePassword), saltBytes, Iterations, HashAlgorithmName.SHA1, BlockSizeBits / 8);
        // One derivation of 48 bytes: the key, then the IV from the bytes that follow it.
        var keyAndIv = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(valuePassword), saltBytes, Iterations, HashAlgorithmName.SHA1, (KeySizeBits + BlockSizeBits) / 8);
        return new CipherKeys(
            Convert.ToBase64String(suffix),
            keyAndIv[..(KeySizeBits / 8)],
            keyAndIv[(KeySizeBits / 8)..]);
    }

    public static CipherKeys FromSettings() =>
        Derive(ProtectedPrefsSettings.Salt, ProtectedPrefsSettings.KeyNamePassword, ProtectedPrefsSettings.ValuePassword);
}
