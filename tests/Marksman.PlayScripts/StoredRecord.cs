using Marksman.Engine.Storage;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;

namespace Marksman.PlayScripts;

/// <summary>The player's record as a new start would find it: the preferences saved, the file opened afresh and read.</summary>
public static class StoredRecord
{
    /// <summary>The record stored in <paramref name="dataFolder"/>'s preference file, or null when none is readable.</summary>
    public static UserInfo? Read(string dataFolder)
    {
        PlayerPrefs.Save();
        PlayerPrefs.Open(dataFolder);
        Prefs.Initialize();
        var text = SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty);
        if (text.Length == 0)
            return null;
        try
        {
            return Serializer.Deserialize<UserInfo>(text);
        }
        catch (System.IO.InvalidDataException)
        {
            return null;
        }
    }
}
