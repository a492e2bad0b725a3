using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core;

/// <summary>
/// The game's process-wide state and tuning constants: the player's record, the stage handed from
/// the lobby to the match, the stake prizes and fees, continue prices, bonus chances, bullet and
/// wind factors. Also resource loading by path and a few cached scene look-ups.
/// </summary>
public static class Common
{
    public const string PatchFileTypeName = "";
    public const string GUIPrefabsDatapath = "Prefabs/GUI/";

    private const string InGameAttachGroupName = "ObjectAttachGroups";

    public static UserInfo? mainUserInfo;
    public static UserInfo? rivalUserInfo;
    public static float headShotIncValue = 4f;
    public static float heartShotIncValue = 2f;
    public static float contiComboLimitTime = 5f;
    public static int[] multiPrize = DefaultMultiPrize();
    public static float[] multiPrizeRentalFee = DefaultRentalFees();
    public static float multiMaxTime = 20f;
    public static int[] stageContinueCashValue = [3, 5, 7];
    public static int stageContinueAddBullet = 2;
    public static float apearBonusTargetPer = 6f;
    public static float apearCashTargetPer = 20f;
    public static float defaultZoomUIMeter = 50f;
    public static float defaultZoomValue = 7f;
    public static float defaultFlyBulletSpeed = 30f;
    public static float reloadDefaultSpeed = 2f;
    public static float flyAdjustValue = 0.75f;

    /// <summary>How fast the wind builds up on a flying bullet; the developer wind buttons change it at run time.</summary>
    public static float windPowerAdjustValue = DefaultWindPowerAdjustValue;

    public static int maxItemCount = 32;
    public static int maxSingleModeCount = 32;
    public static StageData? nowStageData;
    public static SingleModeData? singleModeData;
    public static int randomShowPackageProbability = 10;
    public static bool isRandomShowedMainMenu;
    public static int[] randomShowMainMenuProbability = [10, 40, 50];
    public static MainLobbyMenu[] randomShowMainMenu = [MainLobbyMenu.TimeRace, MainLobbyMenu.Multi, MainLobbyMenu.Stage];
    public static string userCountryCode = "none";
    public static int multiEasyLimitCoin = 30000;
    public static int multiNomalLimitCoin = 300000;
    public static string gdprCountryCode = "none";
    public static bool isGDPRCountry;

    private const float DefaultWindPowerAdjustValue = 0.0015f;

    private static GameObject? _attachTargetObject;
    private static readonly Dictionary<string, EngineObject?> _objectPool = new(StringComparer.Ordinal);

    /// <summary>The match controller of the loaded match scene; none in the lobby, found again after a change of scene.</summary>
    public static InGame.Match.InGameManager? InGmaeManager => InGame.Match.InGameManager.Current;

    /// <summary>The parent of the objects attached to targets, looked up again after its scene is gone.</summary>
    public static GameObject? AttachTargetObject
    {
        get
        {
            if (_attachTargetObject == null)
                _attachTargetObject = GameObject.Find(InGameAttachGroupName);
            return _attachTargetObject;
        }
    }

    /// <summary>The picture cache of the cross-promotion under the data folder.</summary>
    public static string PatchFileFullPathFromDisk => Application.persistentDataPath + "/attachments";

    public static string PrePatchFileFullPathFromDisk => "preattachments";

    public static string PatchAttachmentsFullPath => ApplicationDataPath + "/../Attachments/android/";

    public static string ResourceAssetbundleFullPath => ApplicationDataPath + "/Resource_Assetbundle/";

    /// <summary>The program's own folder, without a trailing separator.</summary>
    internal static string ApplicationDataPath => AppContext.BaseDirectory.TrimEnd('/', '\\');

    /// <summary>The object the pool holds under the path, else the resource at the path, else none.</summary>
    public static EngineObject? ResourceLoad(string filePath, FileType fileTypeforLoadEditor = FileType.none, bool isPool = false)
    {
        if (_objectPool.TryGetValue(filePath, out var pooled) && pooled != null)
            return pooled;
        return Resources.Load<EngineObject>(filePath);
    }

    /// <summary>As <see cref="ResourceLoad(string, FileType, bool)"/>, for callers that know what the path holds.</summary>
    public static T? ResourceLoad<T>(string filePath, FileType fileTypeforLoadEditor = FileType.none, bool isPool = false)
        where T : EngineObject
    {
        if (_objectPool.TryGetValue(filePath, out var pooled) && pooled != null && pooled is T typed)
            return typed;
        return Resources.Load<T>(filePath);
    }

    public static void ResourceUnload(string filePath)
    {
        if (_objectPool.TryGetValue(filePath, out var pooled) && pooled != null)
            _objectPool.Remove(filePath);
    }

    public static void ReleaseObjectPool()
    {
        foreach (var pooled in _objectPool.Values)
            EngineObject.Destroy(pooled);
        Debug.Log("Release ObjectPool (" + _objectPool.Count + ")");
        _objectPool.Clear();
    }

    /// <summary>True for the paths the asset-file loader deciphers: those outside the picture, sound, prefab and movie folders.</summary>
    public static bool IsEncryptDir(string pathFullName) =>
        !pathFullName.Contains("/Graphics", StringComparison.Ordinal)
        && !pathFullName.Contains("/Sounds", StringComparison.Ordinal)
        && !pathFullName.Contains("/Prefabs", StringComparison.Ordinal)
        && !pathFullName.Contains("/Movie", StringComparison.Ordinal);

    /// <summary>The stored interface language; a missing or unknown name becomes English and is stored as such.</summary>
    public static LanguageType GetSystemLanguage()
    {
        var stored = Prefs.GetString(PrefsKeys.Language, string.Empty);
        if (stored.Length > 0)
        {
            // An unknown name is logged; the fallback below takes over.
            if (EnumUtil<LanguageType>.TryParse(stored, out var language))
                return language;
        }
        Prefs.SetString(PrefsKeys.Language, nameof(LanguageType.English));
        return LanguageType.English;
    }

    public static LanguageType GetDeviceLang() => LanguageType.English;

    public static void GetCountryCode() { }

    public static void GetGDPRCountryCode()
    {
        gdprCountryCode = Platform.ConsentSettings.CountryCode;
        userCountryCode = string.IsNullOrEmpty(gdprCountryCode) || gdprCountryCode == "none" ? "none" : gdprCountryCode;
    }

    private static int[] DefaultMultiPrize() => [1000, 10000, 100000, 1000000, 5000000];

    private static float[] DefaultRentalFees() => [0f, 0.02f, 0.05f, 0.05f, 0.05f];

    internal static void ResetForTests()
    {
        mainUserInfo = null;
        rivalUserInfo = null;
        headShotIncValue = 4f;
        heartShotIncValue = 2f;
        contiComboLimitTime = 5f;
        multiPrize = DefaultMultiPrize();
        multiPrizeRentalFee = DefaultRentalFees();
        multiMaxTime = 20f;
        stageContinueCashValue = [3, 5, 7];
        stageContinueAddBullet = 2;
        apearBonusTargetPer = 6f;
        apearCashTargetPer = 20f;
        defaultZoomUIMeter = 50f;
        defaultZoomValue = 7f;
        defaultFlyBulletSpeed = 30f;
        reloadDefaultSpeed = 2f;
        flyAdjustValue = 0.75f;
        windPowerAdjustValue = DefaultWindPowerAdjustValue;
        maxItemCount = 32;
        maxSingleModeCount = 32;
        nowStageData = null;
        singleModeData = null;
        randomShowPackageProbability = 10;
        isRandomShowedMainMenu = false;
        randomShowMainMenuProbability = [10, 40, 50];
        randomShowMainMenu = [MainLobbyMenu.TimeRace, MainLobbyMenu.Multi, MainLobbyMenu.Stage];
        userCountryCode = "none";
        multiEasyLimitCoin = 30000;
        multiNomalLimitCoin = 300000;
        gdprCountryCode = "none";
        isGDPRCountry = false;
        _attachTargetObject = null;
        _objectPool.Clear();
    }
}
