using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.StageMap;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The stage popup of the stage map: the stage's number and the player's medal, a row per medal with
/// the score it needs and the gold it pays, the experience of a first clear, and the start and
/// close buttons. Its parts carry the names the stage map fills by.
/// </summary>
internal static class StagePopupBuilder
{
    private const int Width = 600;
    private const int Height = 820;

    public static GameObject Build(GameObject parent, LobbyStageViewContainer view, int depth)
    {
        var root = UiKit.Child(parent, "StageInfoPopup");
        var panel = root.AddComponent<UIPanel>();
        panel.depth = depth;

        // The dim takes every press outside the window, so the map under it does not react.
        var dim = UiKit.Sprite(root, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        dim.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(root, "BG", "panel", 0f, 0f, Width, Height, 1);

        UiKit.Label(root, StagePopupFiller.TitleName, string.Empty, UiKit.TitleSize, 0f, 340f, 360, 64, 3);
        // The empty medal shows until one is won and covers it.
        UiKit.Sprite(root, "MedalSlot", "NoMedal", 0f, 220f, 128, 128, 3, sliced: false);
        var medal = UiKit.Sprite(root, "LastMedalSprite", "GoldMedal", 0f, 220f, 128, 128, 4, sliced: false);
        UiKit.Sprite(medal.gameObject, "WinRay", "win_ray", 0f, 0f, 240, 240, 2, sliced: false);

        Caption(root, "UI_StageInfo_Goal", -30f, 110f, 220);
        Caption(root, "UI_StageInfo_Prize", 170f, 110f, 180);
        string[] tiers = ["Gold", "Silver", "Bronze"];
        for (var i = 0; i < tiers.Length; i++)
        {
            var y = 40f - (i * 90f);
            UiKit.Sprite(root, tiers[i] + "MedalIcon", tiers[i] + "Medal", -220f, y, 72, 72, 3, sliced: false);
            UiKit.Label(root, tiers[i] + "ScoreLabel", string.Empty, UiKit.BodySize + 4, -30f, y, 200, 56, 3);
            UiKit.Sprite(root, tiers[i] + "PrizeCoin", "jinbi", 95f, y, 36, 36, 3, sliced: false);
            UiKit.Label(root, tiers[i] + "PrizeLabel", string.Empty, UiKit.BodySize, 185f, y, 150, 56, 3, UiKit.Hex(0xF5C542));
            UiKit.Sprite(root, tiers[i] + "CompleteLabel", "icon_check", 258f, y, 40, 40, 4, sliced: false);
        }
        UiKit.Sprite(root, "Divider", "white", 0f, -200f, Width - 64, 2, 2).color = UiKit.Outline;
        var exp = UiKit.Label(root, StagePopupFiller.ExpName, string.Empty, UiKit.BodySize + 4, 90f, -250f, 200, 56, 3, UiKit.Hex(0x7CD65A));
        Caption(exp.gameObject, "UI_StageInfo_Exp", -190f, 0f, 180);

        UiKit.Button(root, "StartButton", primary: true, string.Empty, 0f, -335f, 360, 100, 4, view, nameof(LobbyStageViewContainer.OnStartStage))
            .GetComponentInChildren<UILabel>(includeInactive: true)!.gameObject.AddComponent<StringText>().key = "UI_StageInfo_Start";
        var close = UiKit.Button(root, "CloseButton", primary: false, string.Empty, 250f, 360f, 88, 88, 4, view, nameof(LobbyStageViewContainer.OnCloseStagePopup));
        UiKit.Sprite(close.gameObject, "Icon", "icon_close", 0f, 0f, 48, 48, 6, sliced: false);

        view.stageInfoPopup = root;
        UiKit.PopIn(panel, root);
        root.SetActive(false);
        return root;
    }

    private static void Caption(GameObject parent, string key, float x, float y, int width)
    {
        var label = UiKit.Label(parent, "Caption", string.Empty, UiKit.LabelSize, x, y, width, 40, 3, UiKit.SecondaryText);
        label.gameObject.AddComponent<StringText>().key = key;
    }
}
