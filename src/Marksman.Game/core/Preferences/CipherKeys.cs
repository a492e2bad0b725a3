using System;
using System.Collections.Generic;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// What the cipher layer derives from its settings: the suffix appended to key names before
/// hashing, and the AES-256 key and IV. Both come from PBKDF2 with HMAC-SHA1 and 1000 iterations,
/// which is slow on purpose (milliseconds), so a derivation is kept for as long as the salt and
/// passwords it came from stay the same. Used from the main thread only.
/// </summary>
internal sealed class CipherKeys
{
    public const int Iterations = 1000;
    public const int KeySizeBits = 256;
    public const int BlockSizeBits = 128;

    private static int derivations;

    private readonly byte[] salt;
    private readonly string keyNamePassword;
    private readonly string valuePassword;
    // Key names are names in code ("Userinfo"), so this stays as small as the set of keys the game uses.
    private readonly Dictionary<string, string> storeKeys = new(StringComparer.Ordinal);
    private readonly byte[] lastBlock = new byte[BlockSizeBits / 8];
    private ICryptoTransform? blockEncryptor;

    private CipherKeys(byte[] salt, string keyNamePassword, string valuePassword, string keyNameSuffix, byte[] key, byte[] iv)
    {
        this.salt = salt;
        this.keyNamePassword = keyNamePassword;
        this.valuePassword = valuePassword;
        KeyNameSuffix = keyNameSuffix;
        Key = key;
        Iv = iv;
        Cipher = Aes.Create();
        Cipher.Key = key;
    }

    /// <summary>How many derivations ran in this process; a save that derives shows up here.</summary>
    public static int Derivations => Volatile.Read(ref derivations);

    /// <summary>24 Base64 characters: the first 16 derived bytes of the key-name password.</summary>
    public string KeyNameSuffix { get; }

    public byte[] Key { get; }

    /// <summary>The same for every value, so equal values give equal stored texts.</summary>
    public byte[] Iv { get; }

    public Aes Cipher { get; }

    /// <summary>
    /// AES-256-CBC under the key and IV of the first <paramref name="length"/> bytes of
    /// <paramref name="padded"/>, already padded to whole blocks, into <paramref name="destination"/>;
    /// the bytes written. The first block of <paramref name="padded"/> is changed. One encryptor is
    /// kept for every call, since a one-shot encryption makes a native context each time. It carries
    /// on from the last block it wrote; a fresh start would begin from the IV, and since the first
    /// block enters as (block XOR previous), starting from (block XOR IV XOR last block) gives exactly
    /// what a fresh start gives.
    /// </summary>
    public int EncryptPaddedCbc(byte[] padded, int length, byte[] destination)
    {
        if (blockEncryptor is null)
        {
            var aes = Aes.Create();
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.None;
            blockEncryptor = aes.CreateEncryptor(Key, Iv);
            Iv.CopyTo(lastBlock, 0);
        }
        for (var i = 0; i < lastBlock.Length; i++)
            padded[i] ^= (byte)(Iv[i] ^ lastBlock[i]);
        var written = blockEncryptor.TransformBlock(padded, 0, length, destination, 0);
        destination.AsSpan(written - lastBlock.Length, lastBlock.Length).CopyTo(lastBlock);
        return written;
    }

    public static CipherKeys Derive(IReadOnlyList<byte> salt, string keyNamePassword, string valuePassword)
    {
        Interlocked.Increment(ref derivations);
        var saltBytes = salt.ToArray();
        var suffix = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(keyNamePassword), saltBytes, Iterations, HashAlgorithmName.SHA1, BlockSizeBits / 8);
        // One derivation of 48 bytes: the key, then the IV from the bytes that follow it.
        var keyAndIv = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(valuePassword), saltBytes, Iterations, HashAlgorithmName.SHA1, (KeySizeBits + BlockSizeBits) / 8);
        return new CipherKeys(
            saltBytes,
            keyNamePassword,
            valuePassword,
            Convert.ToBase64String(suffix),
            keyAndIv[..(KeySizeBits / 8)],
            keyAndIv[(KeySizeBits / 8)..]);
    }

    public static CipherKeys FromSettings() =>
        Derive(ProtectedPrefsSettings.Salt, ProtectedPrefsSettings.KeyNamePassword, ProtectedPrefsSettings.ValuePassword);

    /// <summary>Whether these keys were derived from the settings as they are now.</summary>
    public bool MatchSettings() =>
        string.Equals(keyNamePassword, ProtectedPrefsSettings.KeyNamePassword, StringComparison.Ordinal)
        && string.Equals(valuePassword, ProtectedPrefsSettings.ValuePassword, StringComparison.Ordinal)
        && SaltIs(ProtectedPrefsSettings.Salt);

    /// <summary>The store key of a caller's key: the MD5 of the key and the suffix, worked out once per key.</summary>
    public string StoreKeyOf(string key)
    {
        if (!storeKeys.TryGetValue(key, out var storeKey))
        {
            storeKey = Md5Hex.Lower(key + KeyNameSuffix);
            storeKeys.Add(key, storeKey);
        }
        return storeKey;
    }

    private bool SaltIs(IReadOnlyList<byte> current)
    {
        if (current.Count != salt.Length)
            return false;
        for (var i = 0; i < salt.Length; i++)
        {
            if (current[i] != salt[i])
                return false;
        }
        return true;
    }
}
