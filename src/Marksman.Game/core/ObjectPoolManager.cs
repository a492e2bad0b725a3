using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Util;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Core;

/// <summary>
/// Loads an object by path from the game's own resources, else from a packed asset file
/// downloaded into the data folder (deciphered first when its folder is one the file cipher
/// covers), and keeps what it loaded in a pool. The game ships every resource, so nothing calls
/// it yet; it is the way in for downloaded content.
/// </summary>
public sealed class ObjectPoolManager : MonoBehaviour
{
    private static readonly Dictionary<string, EngineObject?> resourcePoolDatabase = new(StringComparer.Ordinal);
    private static SymmetricAlgorithm? cryptoProvider;

    /// <summary>The key and IV text of the file cipher, the same as the general helpers'.</summary>
    public static string SECRET_KEY => UtilSettings.FileCipherKey;

    /// <summary>Empties the pool.</summary>
    public static void Release() => resourcePoolDatabase.Clear();

    /// <summary>
    /// The pooled object of <paramref name="fileName"/> under <paramref name="path"/>, loaded first
    /// when the pool holds none; nothing when it cannot be loaded (a later call tries again).
    /// </summary>
    public static EngineObject? GetResource(string path, string fileName, FileType fileType)
    {
        // Pooled by the whole path: two folders may hold files of the same name.
        var filePath = path + "/" + fileName;
        if (resourcePoolDatabase.TryGetValue(filePath, out var pooled) && pooled != null)
            return pooled;
        var loaded = ResourceLoad(filePath, fileType);
        resourcePoolDatabase[filePath] = loaded;
        return loaded;
    }

    private static EngineObject? ResourceLoad(string filePath, FileType fileTypeforLoadEditor)
    {
        if (Resources.Load<EngineObject>(filePath) is { } resource)
            return resource;
        var folder = ResourcePath.PatchFileFullPathFromDisk + "/";
        var fullPath = folder + filePath;
        byte[]? bytes;
        if (Common.IsEncryptDir(fullPath))
        {
            InitializeCryptoProvider();
            bytes = DecryptFile(fullPath, cryptoProvider!);
        }
        else
        {
            bytes = ReadPlain(fullPath);
        }
        if (bytes is null)
        {
            EngineLog.Error("Load fail assetbundle-file. : " + filePath);
            return null;
        }
        var bundle = AssetBundle.LoadFromMemory(bytes);
        if (bundle?.mainAsset is not { } main)
        {
            EngineLog.Error("Not found resource. : " + filePath);
            return null;
        }
        bundle.Unload(false);
        Debug.Log(folder + filePath);
        return main;
    }

    /// <summary>Keys the file cipher once: the general helpers' cipher, whose key is <see cref="SECRET_KEY"/>.</summary>
    public static void InitializeCryptoProvider()
    {
        if (cryptoProvider is not null)
            return;
        ZelkUtil.InitializeCryptoProvider();
        cryptoProvider = ZelkUtil.CryptoProvider;
    }

    public static void EncryptFile(string targetFilePath, string cryptoFilePath, SymmetricAlgorithm key) =>
        ZelkUtil.EncryptFile(targetFilePath, cryptoFilePath, key);

    public static byte[]? DecryptFile(string cryptoFilePath, SymmetricAlgorithm key) => ZelkUtil.DecryptFile(cryptoFilePath, key);

    public static byte[]? DecryptMemory(TextAsset targetObject, SymmetricAlgorithm key) => ZelkUtil.DecryptMemory(targetObject.bytes, key);

    /// <summary>A plain folder's file; a missing or unreadable one is reported like a ciphered one, not thrown.</summary>
    private static byte[]? ReadPlain(string fullPath)
    {
        try
        {
            return File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Not found file." + fullPath);
            return null;
        }
    }

    internal static void ResetForTests()
    {
        resourcePoolDatabase.Clear();
        cryptoProvider = null;
    }
}
