using System;
using System.Collections.Generic;
using System.Linq;

namespace Marksman.Game.Core.Util;

/// <summary>
/// Fixed values of the general helpers. Files ciphered with the key and ids shown with the
/// multiplier stay compatible only while the defaults never change; replace them (tests do)
/// before the helpers are first used.
/// </summary>
public static class UtilSettings
{
    public const string DefaultFileCipherKey = "KtOIn3Z";
    public const long DefaultSuidMultiplier = 738290117L;
    public const string DefaultPackedAssetSignature = "MKPAK";

    /// <summary>Seven characters; the DES key and IV are its ASCII bytes followed by one zero byte.</summary>
    public static string FileCipherKey { get; set; } = DefaultFileCipherKey;

    public static long SuidMultiplier { get; set; } = DefaultSuidMultiplier;

    /// <summary>The five characters a packed asset file begins with; such a file is never ciphered.</summary>
    public static string PackedAssetSignature { get; set; } = DefaultPackedAssetSignature;

    internal static void ResetForTests()
    {
        FileCipherKey = DefaultFileCipherKey;
        SuidMultiplier = DefaultSuidMultiplier;
        PackedAssetSignature = DefaultPackedAssetSignature;
    }
}
