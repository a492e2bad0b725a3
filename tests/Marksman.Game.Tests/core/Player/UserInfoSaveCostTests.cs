using System.IO;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>
/// A save of the player's record into a real preference file, as a shot makes one for the rifle's
/// wear: it stores exactly the sealed Base64 text of the serialised record, and once its buffers have
/// grown it allocates nothing but the handle of the file it writes.
/// </summary>
[Collection("Game static state")]
public sealed class UserInfoSaveCostTests : CoreTestState
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-save-cost-" + Guid.NewGuid().ToString("N"));

    public UserInfoSaveCostTests()
    {
        GameDataFixture.Load();
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
    }

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_save_stores_the_sealed_text_of_the_record_and_allocates_no_more_than_the_file_handle()
    {
        var record = KnownPlayer.Record();
        Common.mainUserInfo = record;
        // The comparison entry is in the file before the buffers grow, so every measured save writes a file of the same size.
        SecurityPlayerPrefs.SetString("expected", Serializer.ObjectToStringSerialize(record));
        record.SaveData();
        record.SaveData();

        for (var shot = 0; shot < 3; shot++)
        {
            record.riffleDurability[2] -= 1;
            record.countryCode = shot == 1 ? "KR" : "TH";
            var handle = BytesToOpenAFile(Path.Combine(folder, "probe"));
            var bytes = BytesToSave(record);
            // Another test thread taking the seal's lock at the same moment makes this one wait, and
            // waiting can cost a few bytes once; an allocation of the save itself shows on every save.
            if (bytes > handle)
                bytes = BytesToSave(record);

            Assert.InRange(bytes, 0, handle);
            var stored = PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf(UserInfo.SaveKey));
            SecurityPlayerPrefs.SetString("expected", Serializer.ObjectToStringSerialize(record));
            Assert.Equal(PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf("expected")), stored);
        }

        PlayerPrefs.Open(folder);
        var fresh = new UserInfo();
        Common.mainUserInfo = fresh;
        fresh.LoadData();
        Assert.Equivalent(record, Common.mainUserInfo, strict: true);
    }

    private static long BytesToSave(UserInfo record)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        record.SaveData();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    /// <summary>What creating a file and closing its handle allocates: the handle object.</summary>
    private static long BytesToOpenAFile(string path)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }
}
