using BenchmarkDotNet.Attributes;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;

namespace Marksman.Bench;

/// <summary>
/// One save and one load of a player-sized record through the cipher layer (serialise, Base64,
/// digest, AES, store), with the PBKDF2 keys derived once per run against derived on every call.
/// </summary>
[MemoryDiagnoser]
public class CipherPrefsBench
{
    private const string Key = "Userinfo";
    private readonly PlayerSizedRecord record = new();

    [GlobalSetup]
    public void Setup() => SecurityPlayerPrefs.SetString(Key, Serializer.ObjectToStringSerialize(record));

    [Benchmark(Baseline = true)]
    public void SaveWithCachedKeys() => SecurityPlayerPrefs.SetString(Key, Serializer.ObjectToStringSerialize(record));

    [Benchmark]
    public PlayerSizedRecord? LoadWithCachedKeys() => Serializer.Deserialize<PlayerSizedRecord>(SecurityPlayerPrefs.GetString(Key, string.Empty));

    [Benchmark]
    public void SaveDerivingKeysEachTime()
    {
        SecurityPlayerPrefs.ResetForTests();
        SecurityPlayerPrefs.SetString(Key, Serializer.ObjectToStringSerialize(record));
    }

    [Benchmark]
    public PlayerSizedRecord? LoadDerivingKeysEachTime()
    {
        SecurityPlayerPrefs.ResetForTests();
        return Serializer.Deserialize<PlayerSizedRecord>(SecurityPlayerPrefs.GetString(Key, string.Empty));
    }
}
