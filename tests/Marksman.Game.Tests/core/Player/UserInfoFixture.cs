using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>The fixture's game data loaded, a new player as the current record, and a count of saves.</summary>
public abstract class UserInfoFixture : CoreTestState
{
    private readonly LogCapture log;

    protected UserInfoFixture()
    {
        GameDataFixture.Load();
        Player = new UserInfo();
        Common.mainUserInfo = Player;
        Player.LoadData();
        log = Log.Capture();
    }

    protected UserInfo Player { get; }

    protected LogCapture Lines => log;

    protected int Saves => log.Entries.Count(e => e.Message == "Save complete. (userinfo)");

    /// <summary>Stores a record as an earlier run would have left it.</summary>
    protected static void Store(UserInfo record) =>
        SecurityPlayerPrefs.SetString(UserInfo.SaveKey, Serializer.ObjectToStringSerialize(record));

    /// <summary>Starts a run again: a fresh record is made current and loads what is stored.</summary>
    protected static UserInfo LoadStored()
    {
        var fresh = new UserInfo();
        Common.mainUserInfo = fresh;
        fresh.LoadData();
        return Common.mainUserInfo!;
    }

    protected override void Cleanup() => log.Dispose();
}
