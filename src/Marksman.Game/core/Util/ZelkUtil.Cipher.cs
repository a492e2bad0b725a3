using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    private static DES? cryptoProvider;

    /// <summary>The DES cipher of the file helpers, keyed once from <see cref="UtilSettings.FileCipherKey"/>.</summary>
    public static SymmetricAlgorithm? CryptoProvider => cryptoProvider;

    public static string Md5Sum(string strToEncrypt) => Md5Hex.Lower(strToEncrypt);

    /// <summary>AES-CBC with PKCS#7 over the UTF-8 text; the key's 16, 24 or 32 ASCII bytes choose the key size.</summary>
    public static string Encrypt(string prm_key, string prm_iv, string data)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(prm_key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(data), Encoding.ASCII.GetBytes(prm_iv), PaddingMode.PKCS7));
    }

    public static string Decrypt(string prm_key, string prm_iv, string data)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(prm_key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(data), Encoding.ASCII.GetBytes(prm_iv), PaddingMode.PKCS7));
    }

    public static void InitializeCryptoProvider()
    {
        if (cryptoProvider is not null)
            return;
        var des = DES.Create();
        des.Key = FileCipherKeyBytes();
        des.IV = FileCipherKeyBytes();
        cryptoProvider = des;
    }

    /// <summary>
    /// DES takes 8 key bytes and the key text has 7: the key and IV are its ASCII bytes followed by
    /// one zero byte, the same for every build that reads these files.
    /// </summary>
    internal static byte[] FileCipherKeyBytes()
    {
        var key = new byte[8];
        Encoding.ASCII.GetBytes(UtilSettings.FileCipherKey, 0, 7, key, 0);
        return key;
    }

    public static void EncryptFile(string targetFilePath, string cryptoFilePath, SymmetricAlgorithm key)
    {
        if (!File.Exists(targetFilePath))
        {
            Debug.LogError("Not found file." + targetFilePath);
            return;
        }
        using var encryptor = key.CreateEncryptor();
        var plain = File.ReadAllBytes(targetFilePath);
        WriteAtomically(cryptoFilePath, encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    /// <summary>The file's plain bytes: unchanged when it begins with the packed-asset signature, else deciphered; nothing on failure.</summary>
    public static byte[]? DecryptFile(string cryptoFilePath, SymmetricAlgorithm key)
    {
        if (!File.Exists(cryptoFilePath))
        {
            Debug.LogError("Not found file." + cryptoFilePath);
            return null;
        }
        return DecryptMemory(File.ReadAllBytes(cryptoFilePath), key);
    }

    /// <summary>As <see cref="DecryptFile"/>, on bytes already loaded (a text resource's bytes).</summary>
    public static byte[]? DecryptMemory(byte[] data, SymmetricAlgorithm key)
    {
        const int signatureLength = 5;
        var head = Encoding.UTF8.GetString(data, 0, Math.Min(signatureLength, data.Length));
        if (head.Length < signatureLength)
            Debug.LogError("Error LoadFile] the data is too short to hold a signature (" + data.Length + " bytes).");
        else if (head == UtilSettings.PackedAssetSignature)
            return (byte[])data.Clone();

        try
        {
            using var decryptor = key.CreateDecryptor();
            return decryptor.TransformFinalBlock(data, 0, data.Length);
        }
        catch (CryptographicException e)
        {
            Debug.LogError("Error DecryptFile] " + e.Message);
            return null;
        }
    }

    internal static void ResetForTests()
    {
        cryptoProvider?.Dispose();
        cryptoProvider = null;
    }
}
