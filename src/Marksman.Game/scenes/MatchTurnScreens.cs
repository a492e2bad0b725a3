/*
 * Dresses scene objects, found by name under the scene root, with sprites, labels, tweens and
 * buttons. Build is the entry point: it looks up each object and hands it to a helper, so the
 * match scene's objects must exist before it runs. The winner effects and the confetti are moved
 * under the set-result group and share its place and visibility. Entrance tweens are left switched
 * off for other code to start, while the ray and confetti tweens are set to loop.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The turn match's screens in the match scene: the turn banner, the set result with its effects
/// and confetti, the time-out notice, the rival's-turn alert, the emoticon button and panel, and the
/// result panel of the match. They start hidden; the match controller shows them.
/// </summary>
public static class MatchTurnScreens
{
    /// <summary>
    /// The two side colours as text; SetResult and the rival's-turn notice repeat the same values
    /// as hex numbers, so a change here has to be made there too.
    /// </summary>
    public const string BlueTeam = "#37C8F0";
    public const string RedTeam = "#FF4A6E";

    /// <summary>The word over a set's or a match's winner.</summary>
    public const string WinKey = "UI_Multi_Win";

    public static void Build(GameObject root, InGameManager match)
    {
        var ui = root.transform;
        TurnBanner(Find(ui, "playerTurnGroup"));
        SetResult(ui, Find(ui, "setWinnerGroup"));
        Notice(Find(ui, "multiTurnTimeOut"), "UI_Multi_TimeOut", UiKit.Hex(0xFF5A4E), 120f);
        Notice(Find(ui, "rivalTurnAlertUI"), "UI_Multi_RivalTurn", UiKit.Hex(0xFF4A6E), -430f, small: true);
        Emoticons(ui, match);
        MatchResultPanel.Build(Find(ui, "multiResultContainer"), match);
    }

    private static void TurnBanner(GameObject banner)
    {
        banner.transform.localPosition = new Vector3(0f, 120f, 0f);
        // The first sprite takes the colour of the side in play.
        var plate = UiKit.Sprite(banner, "Plate", "white_round", 0f, 0f, 620, 120, 20);
        plate.color = new Color(0f, 0.87f, 1f, 0.82f);
        UiKit.Sprite(banner, "Frame", "frame", 0f, 0f, 628, 128, 21);
        var label = UiKit.Label(banner, NetworkWaitStateNames.TurnLabel, string.Empty, UiKit.TitleSize + 8, 0f, 2f, 580, 90, 22);
        Shadowed(label);
        Pop(banner, 0.9f);
    }

    private static void SetResult(Transform ui, GameObject group)
    {
        group.transform.localPosition = new Vector3(0f, 60f, 0f);
        UiKit.Sprite(group, "Plate", "panel", 0f, 0f, 600, 320, 20);
        UiKit.Sprite(group, "Header", "panel_header", 0f, 112f, 600, 96, 21);
        Shadowed(UiKit.Label(group, NetworkWaitStateNames.TurnLabel, string.Empty, UiKit.TitleSize, 0f, 112f, 540, 60, 23));
        Shadowed(UiKit.Label(group, "VS", "VS", UiKit.TitleSize, 0f, -30f, 100, 60, 23, UiKit.SecondaryText));
        Shadowed(UiKit.Label(group, "Player1ScoreLabel", "0", 72, -150f, -30f, 200, 100, 23, UiKit.Hex(0x37C8F0)));
        Shadowed(UiKit.Label(group, "Player2ScoreLabel", "0", 72, 150f, -30f, 200, 100, 23, UiKit.Hex(0xFF4A6E)));
        // Each set winner's effect sits behind that side's score; a draw lights both.
        Effect(ui, group, "player_WinEffectObject_Me", -150f);
        Effect(ui, group, "player_WinEffectObject_Rival", 150f);
        var draw = Find(ui, "player_WinEffectObject_Draw");
        draw.transform.SetParent(group.transform, false);
        draw.transform.localPosition = new Vector3(0f, -30f, 0f);
        var drawn = UiKit.Label(draw, "DrawLabel", string.Empty, UiKit.TitleSize, 0f, -86f, 300, 56, 24, UiKit.Hex(0xF5C542));
        drawn.gameObject.AddComponent<StringText>().key = "UI_Multi_Draw";
        Shadowed(drawn);
        var confetti = Find(ui, "confettiEffect");
        // SetParent with false keeps the local position, and none is set here, so the confetti
        // sits at whatever offset its scene object already had.
        confetti.transform.SetParent(group.transform, false);
        Confetti(confetti, 300f, 180f);
        Pop(group, 0.9f);
    }

    private static void Effect(Transform ui, GameObject group, string name, float x)
    {
        var effect = Find(ui, name);
        effect.transform.SetParent(group.transform, false);
        effect.transform.localPosition = new Vector3(x, -30f, 0f);
        // Depth 22 puts the ray over the plate at 20 and under the score at 23, while the word at
        // 24 stays on top.
        var ray = UiKit.Sprite(effect, "Ray", "win_ray", 0f, 0f, 230, 230, 22, sliced: false);
        ray.color = new Color(1f, 0.85f, 0.3f, 0.9f);
        Spin(ray.gameObject);
        var win = UiKit.Label(effect, "WinLabel", string.Empty, UiKit.LabelSize + 4, 0f, -86f, 200, 40, 24, UiKit.Hex(0x7CD65A));
        win.gameObject.AddComponent<StringText>().key = WinKey;
        Shadowed(win);
    }

    private static void Notice(GameObject notice, string textKey, Color colour, float y, bool small = false)
    {
        notice.transform.localPosition = new Vector3(0f, y, 0f);
        var width = small ? 360 : 520;
        var height = small ? 72 : 120;
        var plate = UiKit.Sprite(notice, "Plate", "panel_dark", 0f, 0f, width, height, 20);
        plate.color = new Color(1f, 1f, 1f, 0.92f);
        var label = UiKit.Label(notice, "Label", string.Empty, small ? UiKit.BodySize : 56, 0f, 2f, width - 40, height - 20, 22, colour);
        label.gameObject.AddComponent<StringText>().key = textKey;
        Shadowed(label);
        // A start of 1 equals the end scale, so the small notice carries the same tween but shows
        // no growth.
        Pop(notice, small ? 1f : 0.9f);
    }

    /// <summary>The emoticon button under the turn timer and its panel of faces, each button named by its number.</summary>
    private static void Emoticons(Transform ui, InGameManager match)
    {
        var button = Find(ui, "emoticonButton");
        button.transform.localPosition = new Vector3(0f, 405f, 0f);
        var plate = UiKit.Sprite(button, "Plate", "btn_secondary", 0f, 0f, 96, 88, 20);
        plate.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(button, "Face", "Emoticon_0", 0f, 2f, 60, 60, 21, sliced: false);
        button.AddComponent<UIHitArea>();
        var click = button.AddComponent<UIButton>();
        EventDelegate.Add(click.onClick, match, nameof(InGameManager.OnEmoticonOpen));

        var panel = Find(ui, "emoticonGroups");
        panel.transform.localPosition = new Vector3(0f, 290f, 0f);
        const int cell = 96;
        // Adds 16 to each side of the row: five faces, for example, need 5 * 96 + 32 = 512.
        var width = (cell * InGameManager.EmoticonCount) + 32;
        UiKit.Sprite(panel, "Plate", "panel", 0f, 0f, width, 124, 24);
        for (var i = 0; i < InGameManager.EmoticonCount; i++)
        {
            // Centres the row on zero. Dividing by 2f matters for an even count: four faces land
            // at -144, -48, 48 and 144, whereas whole-number division would shift them all by half
            // a cell.
            var x = (i - ((InGameManager.EmoticonCount - 1) / 2f)) * cell;
            var face = UiKit.Sprite(panel, i.ToString(CultureInfo.InvariantCulture), "Emoticon_" + i.ToString(CultureInfo.InvariantCulture), x, 0f, 80, 80, 25, sliced: false);
            face.gameObject.AddComponent<UIHitArea>();
            var faceButton = face.gameObject.AddComponent<UIButton>();
            // Passes the face object itself, so the handler can tell from its name which number
            // was pressed.
            UIHelper.AddOnClickEventForUI(match, faceButton, nameof(InGameManager.OnSelectedEmoticon), face.gameObject);
        }
        Pop(panel, 0.9f);
    }

    /// <summary>Bits of coloured paper drifting down over <paramref name="width"/> by <paramref name="height"/>.</summary>
    internal static void Confetti(GameObject host, float width, float height)
    {
        Color[] colours = [UiKit.Hex(0xF5C542), UiKit.Hex(0x7CD65A), UiKit.Hex(0x48C6EF), UiKit.Hex(0xFF5A4E), UiKit.Hex(0xF4F1E8)];
        for (var i = 0; i < 18; i++)
        {
            // 37 leaves 1 when divided by 18, so the remainder is simply i and the bits spread
            // evenly from edge to edge: at width 300, bit 0 is at -150 and bit 17 at 150. A new
            // bit count means changing the 18 and the 17 here as well.
            var x = ((i * 37 % 18) / 17f - 0.5f) * width;
            // The remainders run 0, 4, 1, 5, 2, 6, 3 and repeat, which staggers the bits by up to
            // 72 below the top edge: at height 180 the first three start at 90, 42 and 78.
            var y = height / 2f - (i * 53 % 7) * 12f;
            var bit = UiKit.Sprite(host, "Bit" + i.ToString(CultureInfo.InvariantCulture), "white", x, y, 10 + (i % 3 * 4), 16, 30, sliced: false);
            bit.color = colours[i % colours.Length];
            bit.transform.localRotation = Quaternion.Euler(0f, 0f, i * 29f);
            var fall = bit.gameObject.AddComponent<TweenPosition>();
            fall.from = new Vector3(x, y, 0f);
            // Each bit falls the full height from its own start, so the lowest starters end 72
            // below the bottom edge; even bits drift 24 to the right, odd ones to the left.
            fall.to = new Vector3(x + ((i % 2 == 0 ? 1 : -1) * 24f), y - height, 0f);
            fall.duration = 1.6f + (i % 4 * 0.2f);
            fall.style = TweenStyle.Loop;
        }
    }

    internal static void Shadowed(UILabel label)
    {
        label.effectStyle = UILabelEffect.Shadow;
        label.effectColor = UiKit.Outline;
        label.effectDistance = new Vector2(2f, 2f);
    }

    /// <summary>An entrance from <paramref name="from"/> of its size with a slight overshoot, played when the controller replays the tweens.</summary>
    internal static void Pop(GameObject target, float from)
    {
        var scale = target.AddComponent<TweenScale>();
        scale.from = new Vector3(from, from, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.25f;
        scale.animationCurve = Easing.Find("easeOutBack");
        // Left off so that building the screen doesn't play it; until it is started the object
        // keeps its own scale.
        scale.enabled = false;
    }

    private static void Spin(GameObject target)
    {
        var spin = target.AddComponent<TweenRotation>();
        spin.from = Vector3.zero;
        // A full turn ends at the angle it began, so the loop restarts without a jump; at 6
        // seconds that is 60 degrees a second.
        spin.to = new Vector3(0f, 0f, -360f);
        spin.duration = 6f;
        spin.style = TweenStyle.Loop;
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: if the lookup gives null, the failure
    /// shows up at the caller's first use of the object.
    /// </summary>
    private static GameObject Find(Transform ui, string name) => MatchInterface.Child(ui, name)!;
}

/// <summary>Child names the turn start fills.</summary>
internal static class NetworkWaitStateNames
{
    public const string TurnLabel = "TurnLabel";
}
