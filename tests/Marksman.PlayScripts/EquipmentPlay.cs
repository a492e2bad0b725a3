/*
 * Plays a purchase, an equip, a repair and a help item purchase through the lobby's equipment
 * view, then compares the record in memory with the stored one. Run is a lazy iterator: each step
 * happens only as the caller asks for the next line, so Failures is complete only after the whole
 * sequence has been read. A lobby, view or rifle entry that cannot be found ends the run, while a
 * wrong box, charge or grant is noted and the run goes on. Each step relies on the state left by
 * the one before, so their order matters.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;

namespace Marksman.PlayScripts;

/// <summary>
/// In the lobby's equipment view, headless, as a player's taps would: buys the first gold-priced
/// rifle and equips it, repairs it once it is worn, buys a help item; then reads the record back
/// from the preference file. One line per step says what was charged and granted.
/// </summary>
public sealed class EquipmentPlay
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// Used both to work out the repair price beforehand and to wear the rifle later; the two must
    /// agree, or the expected charge would be wrong.
    /// </summary>
    private const int WornDurability = 37;

    private readonly string dataFolder;
    private readonly GameDataBase data;
    private readonly List<string> failures = new();

    public EquipmentPlay(string dataFolder, GameDataBase data)
    {
        this.dataFolder = dataFolder;
        this.data = data;
    }

    public IReadOnlyList<string> Failures => failures;

    public IEnumerable<string> Run()
    {
        // The check stays on this machine: the lobby asks whether the network is there.
        PlatformServices.NetworkReachability = new Offline();
        var record = new UserInfo();
        Common.mainUserInfo = record;
        record.LoadData();
        // Taken again from Common after loading, so the checks below look at the same record the
        // game is using.
        record = Common.mainUserInfo!;

        // First throws when no rifle matches, so the game data must hold at least one gold-priced
        // rifle with an index of 1 or more, and one gold-priced help item.
        var rifle = data.rifleDatase.Values.First(r => r.index >= 1 && r.gold > 0);
        var help = data.helpItemDatase.Values.First(h => h.gold > 0);
        var repair = rifle.GetRepairPriceGold(WornDurability);
        // A new player is let in as if it had played: the level and the gold the purchases need, in memory.
        var (level, held) = (record.level, record.gold);
        record.level = Math.Max(level, rifle.limitLevel);
        // Covers all three purchases at once and never lowers what the player has. With prices of
        // 1000, 200 and 50, a player holding 300 is raised to 1250, while one holding 5000 keeps
        // 5000.
        record.gold = Math.Max(held, rifle.gold + repair + help.gold);
        // Lists only what was really raised, such as "level:1->5,gold:300->1250"; entries left
        // empty are filtered out, and with none left the line has no raised part.
        var raised = string.Join(",", new[]
        {
            record.level > level ? Line($"level:{level}->{record.level}") : string.Empty,
            record.gold > held ? Line($"gold:{held}->{record.gold}") : string.Empty,
        }.Where(r => r.Length > 0));
        yield return Line($"player level={record.level} gold={record.gold} cash={record.cash}") + (raised.Length > 0 ? " raised=" + raised : string.Empty);

        SceneManager.LoadScene(GameScenes.Lobby);
        Frames(3);
        var lobby = MainLobbyController._instance;
        if (lobby is null)
        {
            failures.Add("the lobby did not open.");
            yield break;
        }
        var equipment = lobby.mainLobbyButtons[(int)SelectedLobbyType.Equipment]!;
        // Runs the button's own click handlers, so the view opens by the same path as a player's
        // tap.
        EventDelegate.Execute(equipment.GetComponent<UIButton>()!.onClick);
        Frames(2);
        var view = EngineObject.FindObjectsOfType<EquipmentViewContainer>().FirstOrDefault();
        if (view is null)
        {
            failures.Add("the equipment view did not open.");
            yield break;
        }

        // Gold before the step. It is read again ahead of each later purchase, so every charge is
        // measured on its own.
        var gold = record.gold;
        // List entries are named after the rifle's index, which is how the wanted rifle is found
        // among them.
        var entry = view.itemList.FirstOrDefault(e => e.name == rifle.index.ToString(CultureInfo.InvariantCulture));
        if (entry is null)
        {
            failures.Add($"rifle {rifle.index} is not on the gold-priced rifles.");
            yield break;
        }
        // The purchase takes two taps on the same entry, and Confirm then requires the buying
        // question to be open.
        Tap(view, entry);
        Tap(view, entry);
        Confirm("UI_BuyItemDesc");
        yield return Line($"bought tab=Rifle item={rifle.index} charged=gold:{gold - record.gold} granted=durability:{record.riffleDurability[rifle.index]} gold={gold}->{record.gold}");
        Expect(record.riffleDurability[rifle.index] == rifle.durability && gold - record.gold == rifle.gold, "the rifle's purchase");

        // Equips the item still selected from the purchase, so no other entry may be tapped in
        // between.
        view.SetEquipItem();
        yield return Line($"equipped tab=Rifle item={record.currentRiffleIndex}");
        Expect(record.currentRiffleIndex == rifle.index, "equipping the rifle");

        // Play wears a rifle; here it is worn in memory, then repaired from the owned rifles.
        record.riffleDurability[rifle.index] = WornDurability;
        // The repair starts from the owned rifles, so the tab has to change and the rifle be
        // selected again in the new list.
        view.SelectSubTab(SubMenuTab.Owned);
        Tap(view, view.itemList.First(e => e.name == rifle.index.ToString(CultureInfo.InvariantCulture)));
        gold = record.gold;
        view.OnRifleRepair();
        // A repair brings up two boxes in turn, the question and then the notice that it is done;
        // both need their OK before the view can go on.
        Confirm("UI_RifleRepairBuyDesc");
        Confirm("UI_RifleRepairBuyCompleteDesc");
        yield return Line($"repaired item={rifle.index} durability={WornDurability}->{record.riffleDurability[rifle.index]} charged=gold:{gold - record.gold} gold={gold}->{record.gold}");
        Expect(record.riffleDurability[rifle.index] == rifle.durability && gold - record.gold == repair, "the repair");

        view.SelectMainTab(MainMenuTab.HelpItem);
        var row = view.helpItemGrid!.transform.Find(help.index.ToString(CultureInfo.InvariantCulture))!.gameObject;
        // The help item may add to either counter, so both are kept and the growth of their sum is
        // compared with the item's count. Going from 2 and 1 to 5 and 1 is a grant of 3.
        var before = (record.noWindItemCount, record.zoomItemCount);
        gold = record.gold;
        view.OnSelectedHelpItem(row);
        view.OnSelectedHelpItem(row);
        Confirm("UI_BuyItemDesc");
        yield return Line($"bought tab=HelpItem item={help.index} charged=gold:{gold - record.gold} granted={help.prefName}:+{record.noWindItemCount - before.noWindItemCount + record.zoomItemCount - before.zoomItemCount} gold={gold}->{record.gold}");
        Expect(gold - record.gold == help.gold && record.noWindItemCount + record.zoomItemCount - before.noWindItemCount - before.zoomItemCount == help.count, "the help item's purchase");

        var stored = ReadBack();
        // Everything the steps changed is compared with the stored record: gold, the repaired
        // durability, the equipped rifle and both help item counters. A record that could not be
        // read counts as not saved.
        var holds = stored is not null && stored.gold == record.gold && stored.riffleDurability[rifle.index] == rifle.durability
            && stored.currentRiffleIndex == rifle.index && stored.noWindItemCount == record.noWindItemCount && stored.zoomItemCount == record.zoomItemCount;
        yield return Line($"record read back gold={stored?.gold} rifle{rifle.index}={stored?.riffleDurability[rifle.index]} equipped={stored?.currentRiffleIndex} noWind={stored?.noWindItemCount} zoom={stored?.zoomItemCount} saved={(holds ? "yes" : "no")}");
        Expect(holds, "the record read back");
    }

    private static void Tap(EquipmentViewContainer view, GameObject entry)
    {
        view.OnSelectedItem(entry);
        Frames(1);
    }

    /// <summary>Presses OK on the open message box, which must say <paramref name="key"/>'s text.</summary>
    private void Confirm(string key)
    {
        var box = PopupDialogController.Current;
        var expected = Game.Core.Strings.StringDatabase.GetString(key);
        var shown = box?.contextLabel?.text ?? string.Empty;
        // The shown text has its placeholders filled in, so only the part before the first brace
        // can be compared: for "Buy {0}?" the box must start with "Buy ".
        var head = expected.Split('{')[0];
        if (box is null || !shown.StartsWith(head, StringComparison.Ordinal))
        {
            // The wrong box is left open and the run goes on, so the step's own Expect may add a
            // second failure for the same cause.
            failures.Add($"expected the box \"{key}\", found {(box is null ? "none" : "\"" + shown + "\"")}.");
            return;
        }
        box.OnConfirm();
        Frames(1);
    }

    private void Expect(bool held, string what)
    {
        if (!held)
            failures.Add(what + " did not charge or grant what it should.");
    }

    private UserInfo? ReadBack() => StoredRecord.Read(dataFolder);

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(FrameTime);
    }

    /// <summary>
    /// Formats numbers the same way whatever the machine's language, which keeps the printed lines
    /// comparable between machines.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Answers at once, within the call to Check. It stays installed after Run ends, so a caller
    /// that continues with other checks must set its own reachability again, as FullRound does.
    /// </summary>
    private sealed class Offline : INetworkReachability
    {
        public bool IsReachable => false;

        public void Check(Action<bool>? onAnswer = null) => onAnswer?.Invoke(false);
    }
}
