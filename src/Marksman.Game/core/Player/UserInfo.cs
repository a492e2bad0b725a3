using System;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Player;

/// <summary>
/// The player's saved state: level and experience, gold and cash, owned and equipped equipment,
/// medals, help items, best scores, bundles, stake prizes, country and the last rewarded video.
/// The members are stored in this order under these names; renaming or reordering one breaks saves.
/// </summary>
public sealed partial class UserInfo
{
    public int level;
    public int expValue;

    /// <summary>Durability of rifle i: -1 not owned, 0 worn out, up to the rifle row's durability.</summary>
    public int[] riffleDurability;

    public bool[] scope;

    /// <summary>Rounds left of bullet i; bullet 0 is the default bullet and is never used up.</summary>
    public int[] bulletCount;

    public bool[] arm;
    public int currentRiffleIndex;
    public int currentScopeIndex;
    public int currentBulletIndex;
    public int currentArmIndex;

    /// <summary>The medal won on each stage; <see cref="MedalType.Size"/> means none.</summary>
    public MedalType[] currentMedalTypes;

    public bool isAutoRepair;

    /// <summary>The furthest unlocked stage.</summary>
    public int currentStageIndex;

    public int gold;
    public int cash;
    public int noWindItemCount;
    public int zoomItemCount;
    public string countryCode;
    public int firstStagePoint;
    public bool firstMissShot;

    /// <summary>The former 32-bit total of stake prizes, moved into <see cref="battleStackPointTypeLong"/> on load.</summary>
    public int battleStackPoint;

    /// <summary>The last rewarded video, as a binary date (UTC).</summary>
    public long showRewardVideoTime;

    public long saveDate;
    public string userUUID;
    public bool[] package;
    public int[] singleModeBestScore;
    public long battleStackPointTypeLong;

    /// <summary>A fresh record sized by the item limits and the stage table, which must be loaded first.</summary>
    public UserInfo()
        : this(Common.maxItemCount, RaceSlots(), GameDataBase.GetInstance().stageDatase.Count)
    {
    }

    private UserInfo(int itemCount, int singleModeCount, int stageCount)
    {
        level = 1;
        riffleDurability = new int[itemCount];
        scope = new bool[itemCount];
        bulletCount = new int[itemCount];
        arm = new bool[itemCount];
        currentMedalTypes = new MedalType[stageCount];
        countryCode = "UN";
        userUUID = string.Empty;
        package = new bool[itemCount];
        singleModeBestScore = new int[singleModeCount];
    }

    /// <summary>The record <see cref="SaveData"/> writes and the current-record operations change.</summary>
    private static UserInfo Current(UserInfo fallback) => Common.mainUserInfo ?? fallback;

    private static GameDataBase Data => GameDataBase.GetInstance();
}
