using System;
using System.Collections.Generic;
using System.Linq;
namespace Marksman.Game.Core.Preferences;

/// <summary>
/// The fixed texts and bytes mixed into the stored checks and the cipher. Saves written by one build
/// are read by every later one only while these stay the same, so the defaults must never change.
/// They can be replaced before the preference layers are first used (tests use other values).
/// This is obfuscation against casual edits, not security: the values ship inside the program.
/// </summary>
public static class ProtectedPrefsSettings
{
    public const string DefaultPrivateKey = "5taix415dPIMU3apc9fpc7mQP3k";

    /// <summary>Five lower-case words of 10, 6, 7, 7 and 6 letters, in their fixed order.</summary>
    public static readonly IReadOnlyList<string> DefaultCheckWords = ["crosswinds", "muzzle", "lanyard", "chamber", "sights"];

    public static readonly IReadOnlyList<byte> DefaultSalt = [0x89, 0xc0, 0x9c, 0xcc, 0xf3, 0xde, 0x95, 0x88];

    public const string DefaultKeyNamePassword = "b2d36c912da15f33d2942ccfad2caa48";

    public const string DefaultValuePassword = "a179372ec454e367a272c23279f664d2";

    public const string DefaultRecordLibraryName = "Marksman.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Mixed into every check of the integrity-checked layer.</summary>
    public static string PrivateKey { get; set; } = DefaultPrivateKey;

    /// <summary>Handed to the integrity-checked layer by <see cref="Prefs.Initialize"/>.</summary>
    public static IReadOnlyList<string> CheckWords { get; set; } = DefaultCheckWords;

    /// <summary>The 8-byte salt of both key derivations of the cipher layer.</summary>
    public static IReadOnlyList<byte> Salt { get; set; } = DefaultSalt;

    /// <summary>Yields the suffix appended to a key before it is hashed into the stored key name.</summary>
    public static string KeyNamePassword { get; set; } = DefaultKeyNamePassword;

    /// <summary>Yields the cipher's key and initialisation vector.</summary>
    public static string ValuePassword { get; set; } = DefaultValuePassword;

    /// <summary>The library name the serialised records carry.</summary>
    public static string RecordLibraryName { get; set; } = DefaultRecordLibraryName;

    internal static void ResetForTests()
    {
        PrivateKey = DefaultPrivateKey;
        CheckWords = DefaultCheckWords;
        Salt = DefaultSalt;
        KeyNamePassword = DefaultKeyNamePassword;
        ValuePassword = DefaultValuePassword;
        RecordLibraryName = DefaultRecordLibraryName;
    }
}
