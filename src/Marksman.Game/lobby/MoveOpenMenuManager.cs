using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

/// <summary>
/// Remembers across scene changes which lobby view opens when the player next reaches the lobby,
/// and knows the level limits of the stake rooms. After a level-up the result screen asks it
/// whether the new level opens a room or an item; its unlock notices then return to the lobby with
/// that view pending.
/// </summary>
public sealed class MoveOpenMenuManager : MonoBehaviour
{
    private const string ObjectName = "MoveOpenMenuManager";

    private static MoveOpenMenuManager? _instance;

    /// <summary>The view the lobby opens at its next start; <see cref="MainLobbyMenu.Size"/> for none.</summary>
    public MainLobbyMenu moveMainLobbyMenu = MainLobbyMenu.Size;

    public MainLobbyMenu mainLobbyMenu = MainLobbyMenu.Size;
    public MainLobbyMenu itemOpenMainLobbyMenu = MainLobbyMenu.Size;

    /// <summary>The level that opens room 0.</summary>
    public MenuLimitedData? multi_1_LimitedData;

    /// <summary>The level that opens room 1.</summary>
    public MenuLimitedData? multi_2_LimitedData;

    /// <summary>The level that opens rooms 2 to 4.</summary>
    public MenuLimitedData? multi_3_LimitedData;

    public MenuLimitedData? rushModeLimitedData;
    public MenuLimitedData? crazyModeLimitedData;

    /// <summary>
    /// Confirms the running match's result and returns to the lobby. The match controller sets it
    /// while a match scene is loaded and clears it when the scene ends.
    /// </summary>
    public static Action? resultConfirm;

    public static MoveOpenMenuManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<MoveOpenMenuManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<MoveOpenMenuManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    /// <summary>Clears the three views and caches the room limits; the game data must be loaded.</summary>
    public void Initialize()
    {
        moveMainLobbyMenu = MainLobbyMenu.Size;
        mainLobbyMenu = MainLobbyMenu.Size;
        itemOpenMainLobbyMenu = MainLobbyMenu.Size;
        var data = GameDataBase.GetInstance();
        multi_1_LimitedData = data.GetMenuLimitedData(GamePlayMode.Multi_1);
        multi_2_LimitedData = data.GetMenuLimitedData(GamePlayMode.Multi_2);
        multi_3_LimitedData = data.GetMenuLimitedData(GamePlayMode.Multi_3);
    }

    /// <summary>True when the player's new level is exactly the limit of a room; only that level-up announces it.</summary>
    public bool CheckOpenMenu()
    {
        moveMainLobbyMenu = MainLobbyMenu.Size;
        mainLobbyMenu = MainLobbyMenu.Size;
        var level = PlayerLevel();
        var limits = new[] { multi_1_LimitedData, multi_2_LimitedData, multi_3_LimitedData };
        if (!limits.Any(row => row is not null && row.level == level))
            return false;
        mainLobbyMenu = MainLobbyMenu.Multi;
        return true;
    }

    /// <summary>True when an item of any shop table has the player's new level as its limit.</summary>
    public bool CheckOpenItem()
    {
        itemOpenMainLobbyMenu = MainLobbyMenu.Size;
        moveMainLobbyMenu = MainLobbyMenu.Size;
        var level = PlayerLevel();
        if (!ShopTables().Any(table => OpensAt(table, level)))
            return false;
        itemOpenMainLobbyMenu = MainLobbyMenu.ItemShop;
        return true;
    }

    public void OnMoveMenu()
    {
        moveMainLobbyMenu = mainLobbyMenu;
        ReturnToLobby();
    }

    public void OnMoveItemOpenMenu()
    {
        moveMainLobbyMenu = itemOpenMainLobbyMenu;
        ReturnToLobby();
    }

    private static void ReturnToLobby()
    {
        if (resultConfirm is null)
        {
            Debug.LogError("An unlock notice asked to return to the lobby, but no match is running.");
            return;
        }
        resultConfirm();
    }

    private static IEnumerable<IEnumerable<KeyValuePair<int, ItemData>>> ShopTables()
    {
        var data = GameDataBase.GetInstance();
        yield return data.rifleDatase.Select(Row);
        yield return data.scopeDatase.Select(Row);
        yield return data.bulletDatase.Select(Row);
        yield return data.armDatase.Select(Row);
        yield return data.helpItemDatase.Select(Row);

        static KeyValuePair<int, ItemData> Row<T>(KeyValuePair<int, T> pair)
            where T : ItemData => new(pair.Key, pair.Value);
    }

    // Walks the keys 0 to count - 1 in order, as the tables are numbered; a gap in the numbering
    // skips the missing row instead of stopping the result screen.
    private static bool OpensAt(IEnumerable<KeyValuePair<int, ItemData>> table, int level)
    {
        var rows = table.ToDictionary(p => p.Key, p => p.Value);
        for (var key = 0; key < rows.Count; key++)
        {
            if (rows.TryGetValue(key, out var item) && item.limitLevel == level)
                return true;
        }
        return false;
    }

    private static int PlayerLevel() =>
        (Common.mainUserInfo ?? throw new InvalidOperationException("The unlock checks need the player's record.")).level;

    internal static void ResetForTests()
    {
        _instance = null;
        resultConfirm = null;
    }
}
