/*
 * Assembles the widget tree shown at the end of a turn match and wires it to a
 * MultiResultController on the same container. Build lays down the dimmed window, adds the
 * controller, then calls Side once per player so that each column can write its widgets into the
 * controller's p1 or p2 fields. The prize, close button and confetti follow, and the finished
 * controller is returned. The container ends up inactive, and the parts that are revealed step by
 * step carry their own hidden state inside it.
 */
using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The result panel of a turn match: the two sides facing each other with their portraits, flags
/// and names, a row of set trophies and the shoot-off distance under each, the winner's glow,
/// the coin piles and the prize, and the button back to the lobby.
/// </summary>
public static class MatchResultPanel
{
    public const string CloseButtonName = "CloseButton";

    /// <summary>
    /// Orders this whole panel against other panels, while the depth numbers passed to the widgets
    /// below only order them within it.
    /// </summary>
    private const int Depth = 40;

    public static MultiResultController Build(GameObject container, InGameManager match)
    {
        var panel = container.AddComponent<UIPanel>();
        panel.depth = Depth;
        var dim = UiKit.Sprite(container, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        // The hit area makes the full 2400 by 1400 dim sprite a touch target, so presses beside
        // the window land on it.
        dim.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(container, "Window");
        UiKit.Sprite(window, "Plate", "panel", 0f, 0f, 660, 820, 1);
        UiKit.Sprite(window, "Header", "panel_header", 0f, 360f, 660, 90, 2);
        var title = UiKit.Label(window, "Title", string.Empty, 48, 0f, 362f, 600, 64, 3);
        title.gameObject.AddComponent<StringText>().key = "UI_Multi_Result";
        MatchTurnScreens.Shadowed(title);
        MatchTurnScreens.Shadowed(UiKit.Label(window, "VS", "VS", UiKit.TitleSize, 0f, 180f, 100, 60, 3, UiKit.SecondaryText));

        // The controller has to exist before the two Side calls, because they fill its fields
        // directly instead of returning their widgets.
        var result = container.AddComponent<MultiResultController>();
        Side(window, result, first: true);
        Side(window, result, first: false);

        var prize = UiKit.Child(window, "PrizeGroup", 0f, -220f);
        UiKit.Sprite(prize, "Plate", "slot", 0f, 0f, 360, 76, 3);
        UiKit.Sprite(prize, "Coin", "coin", -130f, 0f, 52, 52, 4, sliced: false);
        var prizeLabel = UiKit.Label(prize, "PrizeLabel", string.Empty, 44, 30f, 2f, 250, 60, 4, UiKit.Hex(0xF5C542));
        MatchTurnScreens.Shadowed(prizeLabel);
        prizeLabel.gameObject.AddComponent<DecreaseCountLabel>();
        result.prizeGroup = prize;
        result.prizeLabel = prizeLabel;

        var close = UiKit.Button(window, CloseButtonName, primary: true, "OK", 0f, -330f, 360, 100, 5, match, nameof(InGameManager.OnResultConfirm));
        // The label is looked up under the new button, with true so that an inactive child counts
        // too; the button must therefore come with a UILabel.
        var closeLabel = close.GetComponentInChildren<UILabel>(true)!;
        closeLabel.fontSize = UiKit.TitleSize;
        closeLabel.gameObject.AddComponent<StringText>().key = "UI_DialogBox_Confirm";
        result.CloseButton = close.gameObject;

        var confetti = UiKit.Child(window, "WinConfetti", 0f, 120f);
        MatchTurnScreens.Confetti(confetti, 600f, 620f);
        confetti.SetActive(false);
        result.winConfetti = confetti;

        MatchTurnScreens.Pop(window, 0.9f);
        container.SetActive(false);
        // Hidden separately from the container, so activating the panel does not bring the button
        // up. It needs its own SetActive(true) through result.CloseButton.
        close.gameObject.SetActive(false);
        return result;
    }

    /// <summary>One side's column: the device's player on the left in blue, the other on the right in red.</summary>
    private static void Side(GameObject window, MultiResultController result, bool first)
    {
        // Both columns use the same child coordinates and differ only in this offset: an icon at
        // 0, 180 in its column lands at -160, 180 for the first side and 160, 180 for the second.
        var x = first ? -160f : 160f;
        var column = UiKit.Child(window, first ? "Player1" : "Player2", x, 0f);
        var effect = UiKit.Child(column, "WinnerEffect", 0f, 180f);
        var ray = UiKit.Sprite(effect, "Ray", "win_ray", 0f, 0f, 280, 280, 2, sliced: false);
        ray.color = new Color(1f, 0.85f, 0.3f, 0.9f);
        var win = UiKit.Label(effect, "WinLabel", string.Empty, UiKit.TitleSize, 0f, 95f, 200, 44, 6, UiKit.Hex(0x7CD65A));
        win.gameObject.AddComponent<StringText>().key = MatchTurnScreens.WinKey;
        MatchTurnScreens.Shadowed(win);
        // Ray and win label are children of this object, so one switch shows or hides them
        // together.
        effect.SetActive(false);

        UiKit.Sprite(column, "IconFrame", "frame", 0f, 180f, 150, 150, 3);
        var icon = UiKit.Child(column, "Icon", 0f, 180f).AddComponent<UITexture>();
        icon.mainTexture = Resources.Load<Texture2D>(first ? MultiResultController.BlueIconPath : MultiResultController.RedIconPath);
        icon.SetDimensions(132, 132);
        icon.depth = 4;
        // Laid out without a country: nothing writes the flags, so none is shown rather than a wrong one.
        var flag = UiKit.Sprite(column, "Flag", string.Empty, 52f, 122f, 45, 30, 5, sliced: false);
        // The flag pictures come from their own atlas, so the one set by UiKit.Sprite is replaced
        // here.
        flag.atlas = UIAtlas.Load(TopBarsLayout.FlagAtlasPath);
        flag.gameObject.SetActive(false);
        var name = UiKit.Label(column, "Name", string.Empty, UiKit.BodySize, 0f, 78f, 260, 40, 4, first ? UiKit.Hex(0x37C8F0) : UiKit.Hex(0xFF4A6E));
        name.gameObject.AddComponent<StringText>().key = first ? "UI_Multi_Player1" : "UI_Multi_Player2";
        MatchTurnScreens.Shadowed(name);

        // Slots 0 to 2 hold the trophies of the three sets and slot 3 the shoot-off distance, so
        // code that walks this array must not treat its last entry as a trophy.
        var trophies = new GameObject?[4];
        UiKit.Sprite(column, "TrophyRow", "slot", 0f, 20f, 240, 80, 3);
        for (var set = 0; set < 3; set++)
        {
            // Offsets run -70, 0 and 70 around the column's centre, while the names count from
            // one: set 0 becomes Trophy_1 at -70.
            var trophy = UiKit.Sprite(column, "Trophy_" + (set + 1).ToString(CultureInfo.InvariantCulture), "trophy", (set - 1) * 70f, 20f, 56, 56, 5, sliced: false);
            // As a child of the trophy the backing appears and pops with it. Depth 4 keeps it
            // above the row's plate at 3 and behind the trophy at 5.
            UiKit.Sprite(trophy.gameObject, "BG", "trophy_bg", 0f, 0f, 80, 80, 4, sliced: false);
            MatchTurnScreens.Pop(trophy.gameObject, 1.6f);
            trophy.gameObject.SetActive(false);
            trophies[set] = trophy.gameObject;
        }
        var distance = UiKit.Child(column, "ShootOffDistance", 0f, -50f);
        UiKit.Sprite(distance, "Plate", "panel_dark", 0f, 0f, 220, 52, 3);
        MatchTurnScreens.Shadowed(UiKit.Label(distance, "Label", string.Empty, UiKit.BodySize, 0f, 2f, 200, 44, 4));
        distance.SetActive(false);
        trophies[3] = distance;

        var coins = UiKit.Child(column, "Coins", 0f, -130f);
        // The pile is centred on its parent: x runs -39, -13, 13, 39 and y alternates 0 and 10.
        // Coins 56 wide at 26 apart overlap, so the rising depth, 5 to 8, puts each one over its
        // left neighbour.
        for (var i = 0; i < 4; i++)
            UiKit.Sprite(coins, "Coin" + i.ToString(CultureInfo.InvariantCulture), "coin", (i - 1.5f) * 26f, (i % 2) * 10f, 56, 56, 5 + i, sliced: false);
        coins.SetActive(false);

        // The same widgets go to one set of fields or the other; a widget added to the column for
        // the controller needs an assignment in both branches.
        if (first)
        {
            result.p1_winnerEffect = effect;
            result.p1_icon = icon;
            result.p1_flag = flag;
            result.p1_name = name;
            result.p1_trophys = trophies;
            result.p1_coin = coins;
        }
        else
        {
            result.p2_winnerEffect = effect;
            result.p2_icon = icon;
            result.p2_flag = flag;
            result.p2_name = name;
            result.p2_trophys = trophies;
            result.p2_coin = coins;
        }
    }
}
